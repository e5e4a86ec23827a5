/*
 * Runs the launcher, one method per state, called from OnFrame's switch. A shot goes from wait
 * (load clip) to immobile (waiting for a press), moving (drawing while held) and shoot (release
 * clip, then a new pill), and ends in disable. That state has no method, so the launcher rests
 * until Pill.Miss sets wait again. The hold time is handed to the pill through realTouchTime, and
 * the height of _parent is read as the power shown.
 */
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.smallgames.pill;

// The steps of the shot cycle, one per state.
public partial class Game
{
    /// <summary>Height of the full power bar in reference pixels.</summary>
    public const float FullBarHeight = 473f;

    /// <summary>Builds the label that marks the power of the last shot (scene data).</summary>
    public ObjectTemplate? goSignTemplate;

    /// <summary>
    /// Starts at -1, which no bar height of zero or more can give, so the first update writes the
    /// label even at 0%.
    /// </summary>
    private int livePercent = -1;
    private string? liveText;

    private void UpdateWait()
    {
        if (needleAnim != null)
        {
            // shootOutNum starts at 1 and stops at 3: the shots load with Load1, Load2, then Load3
            // from there on.
            if (shootOutNum > 2)
            {
                needleAnimState = needleAnim.Play("Load3", 1);
            }
            else
            {
                needleAnimState = needleAnim.Play("Load" + shootOutNum.ToString(CultureInfo.InvariantCulture), 1);
                shootOutNum += 1;
            }
        }

        // The state moves on while the load clip still plays; presses are ignored until
        // OnNeedleComplete sets canTouch.
        gameState = SmallGameState.immobile;
    }

    private void UpdateImmobile()
    {
        // A press on a panel or the pause button is not a press on the launcher.
        if (!Input.PointerDown || !canTouch || EventSystem.IsPointerOverUI)
        {
            return;
        }

        var w = ScreenMapping.ScreenToWorld(Input.PointerPosition);
        // With a zero direction the ray tests just the pressed point, and the hit must be the
        // launcher's own collider.
        var hit = Physics2D.Raycast(new Vector2(w.X, w.Y), Vector2.Zero, 1f, mask);
        if (hit.Collider != null && hit.Collider == boxCollider2D)
        {
            AudioManager.Instance.PlayEffect("碰1");
            gameState = SmallGameState.moving;
            if (_goSign != null)
            {
                _goSign.SetActive(true);
            }
        }
    }

    private void UpdateMoving()
    {
        if (Input.PointerHeld)
        {
            touchTime += Time.DeltaTime;
            realTouchTime = touchTime;
            // Past targetTime the draw and the zoom hold their last values, while realTouchTime
            // runs on and is capped by Pill. With targetTime 2.5, a hold of 1.25 s gives 0.5 and a
            // camera size of 5.4 - 0.2 = 5.2.
            if (touchTime <= targetTime)
            {
                movingAnimPercentage = touchTime / targetTime;
                SetCameraSize(Math.Max(5f, 5.4f - (0.4f * movingAnimPercentage)));
            }
        }

        needleAnimState = needleAnim?.GoToProgress("Draw", movingAnimPercentage);
        UpdateLiveLabel();
        if (!Input.PointerUp)
        {
            return;
        }

        SetCameraSize(5.4f);
        // Only touchTime is cleared for the next press; realTouchTime must survive until the new
        // pill reads it in its first frame.
        touchTime = 0f;
        gameState = SmallGameState.shoot;
        // A weaker draw enters the Shoot clip later: drawn to 0.75, it starts at 0.25.
        shootingAnimPercentage = 1f - movingAnimPercentage;
        LeavePowerMark();
    }

    private void UpdateShoot()
    {
        // The whole clip takes a tenth of a second, so a start at 0.5 leaves 0.05 s before the
        // pill appears.
        shootingAnimPercentage = Math.Min(1f, shootingAnimPercentage + (Time.DeltaTime * 10f));
        if (shootingAnimPercentage < 1f)
        {
            needleAnimState = needleAnim?.GoToProgress("Shoot", shootingAnimPercentage);
            return;
        }

        movingAnimPercentage = 0f;
        shootingAnimPercentage = 0f;
        needleAnimState = needleAnim?.PlayFromProgress("Shoot", 1f, 1);
        if (pillTemplate != null && pillBornPos != null)
        {
            SceneObject.Instantiate(pillTemplate, pillBornPos.Position, 0f);
        }

        gameState = SmallGameState.disable;
    }

    private static void SetCameraSize(float size)
    {
        if (Camera.Main is { } cam)
        {
            cam.OrthographicSize = size;
        }
    }

    private string PowerText() => PowerPercent(BarHeight()).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The bar's height as a whole percentage of the full bar.</summary>
    public static int PowerPercent(float barHeight) => (int)MathF.Round(barHeight / FullBarHeight * 100f, MidpointRounding.AwayFromZero);

    private float BarHeight() => _parent?.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;

    // Every frame the pad is held: the text is made only when the per cent shown changes.
    private void UpdateLiveLabel()
    {
        var label = _goSign?.GetComponentInChildren<Text>();
        var percent = PowerPercent(BarHeight());
        // The reference check also rewrites the label when its text was replaced elsewhere while
        // the per cent stayed the same.
        if (label != null && (percent != livePercent || !ReferenceEquals(label.Value, liveText)))
        {
            livePercent = percent;
            liveText = PowerText();
            label.Value = liveText;
        }
    }

    // The shot's power stays on the bar as a small label, only the latest one.
    private void LeavePowerMark()
    {
        _goSign?.SetActive(false);
        if (goSignTemplate == null || _parent == null || _container == null)
        {
            return;
        }

        var height = BarHeight();
        var copy = SceneObject.Instantiate(goSignTemplate, _parent.Transform);
        copy.SetActive(true);
        var text = copy.GetComponentInChildren<Text>();
        if (text != null)
        {
            text.Value = PowerText();
        }

        // Moves the mark out of the bar into _container, keeping its local values rather than its
        // world position.
        copy.Transform.SetParent(_container.Transform, false);
        var rt = copy.GetComponent<RectTransform>();
        if (rt != null)
        {
            // Anchored to the bottom centre, the mark's Y equals the bar height at release; its X
            // stays as it was.
            rt.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), rt.Pivot, new Vector2(rt.AnchoredPosition.X, height), rt.SizeDelta);
        }

        // The new mark is added last, so child 0 is the previous shot's.
        if (_container.Transform.ChildCount >= 2)
        {
            SceneObject.Destroy(_container.Transform.GetChild(0).SceneObject);
        }
    }
}
