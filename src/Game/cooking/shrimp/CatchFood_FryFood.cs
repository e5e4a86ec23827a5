/*
 * Takes one ingredient through the batter phase as a chain of states. A tap asks CatchFood_AddFood
 * for a slot and starts the flight (touch); on landing the piece waits, and taps coat it once the
 * bowl counts as full. After the last coat it is disabled for a pause, then grows back (other),
 * and is disabled again as it reports to FinishedAddFood. The bowl ends the phase when its count
 * of pieces runs out, so each piece must report exactly once.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// An ingredient for the batter: a tap sends it into its slot in the bowl; once every ingredient is in, each
/// tap coats it a little more (it dims and shrinks), and the last coat puffs it back up to full size.
/// </summary>
public class CatchFood_FryFood : Common_Item
{
    /// <summary>World units per second of the flight into the bowl.</summary>
    public const float FlySpeed = 30f;

    /// <summary>Seconds between the last coat and the puffing up.</summary>
    public const float PuffDelay = 1f;

    public SpriteRenderer? sr;
    public ClipAnimation? animationFry;
    /// <summary>
    /// Sprite opacity after each coat. Its length is also the number of coats needed, so it must
    /// hold at least one entry for the piece ever to finish.
    /// </summary>
    public float[] transparents = Array.Empty<float>();

    [MayBeEmpty("handed out by the bowl when tapped")]
    public SceneObject? objDest;
    public int touchTimes;
    public Vector3 originScale;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        originScale = Transform.LocalScale;
        state = State.idle;
    }

    public override void TouchDown()
    {
        // Passing itself lets the bowl move the finger on to another piece. The slot counts as
        // taken from this tap, not from the landing, so IsSetupFull can turn true while the last
        // piece is still flying.
        objDest = CatchFood_AddFood.Instance.GetPosObj(this);
        if (objDest == null)
        {
            return;
        }

        state = State.touch;
        AudioManager.Instance.PlayEffect(SceneObject.Name.Contains("虾肉", StringComparison.Ordinal) ? "摆放装饰" : "按钮");
    }

    public override void UpdateTouch()
    {
        if (objDest == null || objDest.IsDestroyed)
        {
            state = State.idle;
            return;
        }

        var target = new Vector2(objDest.Transform.Position.X, objDest.Transform.Position.Y);
        // Measured before this frame's move, so the landing is noticed on the frame after the step
        // that reaches the slot.
        var distance = Vector2.Distance(Position2D, target);
        Transform.Position = new Vector3(MoveTowards(Position2D, target, FlySpeed * Time.DeltaTime), 0f);
        if (distance > 0.01f)
        {
            return;
        }

        originPos = Position2D;
        state = State.wait;
        GetComponent<ClipAnimation>()?.Play();
        AudioManager.Instance.PlayEffect("摆放菜品");
    }

    public override void UpdateWait()
    {
        KeepTouchAreaMarked();
        // The check on touchTimes also keeps the index into transparents below within range.
        if (!Input.PointerDown || !CatchFood_AddFood.Instance.IsSetupFull() || touchTimes >= transparents.Length)
        {
            return;
        }

        // Waiting pieces poll the same pointer press, so each one must confirm that the press
        // picked its own touch object.
        var hit = AssistMode.PickAt(PointerWorld, mask);
        if (hit == null || objTouch == null || hit.SceneObject != objTouch)
        {
            return;
        }

        AudioManager.Instance.PlayEffect("沾蛋液");
        if (sr != null)
        {
            sr.Color = sr.Color.WithAlpha(transparents[touchTimes]);
        }

        // The shrinking compounds: three coats leave 0.9 * 0.9 * 0.9 = 0.729 of the starting size.
        Transform.LocalScale *= 0.9f;
        var clip = GetComponent<ClipAnimation>();
        clip?.Rewind();
        clip?.Play();
        touchTimes++;
        if (touchTimes < transparents.Length)
        {
            return;
        }

        // Leaves the wait state at once; the growth starts only when the delayed callback sets
        // State.other.
        state = State.disable;
        WaitToDoSomething.Instance.DoThis(PuffDelay, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            animationFry?.Play();
            state = State.other;
        });
    }

    public override void UpdateOther()
    {
        // Grows by 1/6 of a scale unit per second, capped at the starting X: from 0.729 back to 1
        // takes about 1.6 seconds. X is used for all three axes.
        var x = MathF.Min(Transform.LocalScale.X + (Time.DeltaTime / 6f), originScale.X);
        Transform.LocalScale = new Vector3(x, x, x);
        if (x < originScale.X)
        {
            return;
        }

        // Set before reporting, so that the growth step doesn't run again and count this piece
        // twice.
        state = State.disable;
        CatchFood_AddFood.Instance.FinishedAddFood();
    }
}
