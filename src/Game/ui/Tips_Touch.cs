using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The hint overlay. Its own object is the anchor that the operations move and turn; the tip (a sprite with
/// the hint clips) and the pointing finger hang under it. Positions are world positions.
/// </summary>
public partial class Tips_Touch : Singleton<Tips_Touch>
{
    public const string ClipClick = "提示点击";
    public const string ClipMove = "提示移动";
    public const string ClipRotate = "提示旋转";
    public const string ClipGoBack = "提示来回拖动";
    public const string FingerAnimation = "newAnimation";

    public SceneObject? objFinger;
    public ClipAnimation? animationTip;
    public Sprite? spArrow;
    public Sprite? spRotateArrow;
    public Sprite? spFinger;
    public List<SceneObject> _tipList = new();

    /// <summary>Builds a copy of the tip for the extra markers (scene data, like the tip itself).</summary>
    public ObjectTemplate? prefTip;

    private SpriteRenderer? TipRenderer => animationTip?.GetComponent<SpriteRenderer>();

    /// <summary>
    /// True while a hint of the overlay (tip or finger) or the moving finger is up. Tools that hint on their own
    /// wait for this to clear, so the player sees one hint at a time, in the order to act.
    /// </summary>
    public bool IsShowing =>
        objFinger is { ActiveSelf: true } || animationTip is { SceneObject.ActiveSelf: true } || Finger_Tips.exists && Finger_Tips.Instance.SceneObject.ActiveSelf;

    public void ShowClick(Vector2 pos)
    {
        ResetTip(pos);
        animationTip?.Play(ClipClick);
        objFinger?.SetActive(false);
    }

    public void Show(Vector2 pos, MoveType type)
    {
        ResetTip(pos);
        switch (type)
        {
            case MoveType.left:
                PlayMove(-90f);
                break;
            case MoveType.right:
                PlayMove(90f);
                break;
            case MoveType.up:
                PlayMove(180f);
                break;
            case MoveType.down:
                PlayMove(0f);
                break;
            case MoveType.rotateRight:
                animationTip?.SceneObject.SetActive(false);
                Finger_Tips.Instance.ShowRotateFinger(new Vector2(0.5f, 0f));
                break;
            case MoveType.rotateLeft:
                animationTip?.Play(ClipRotate);
                SetTipSprite(spRotateArrow);
                Mirror(true);
                break;
        }
    }

    public void Show(Vector2 pos, MoveType type, Vector2 offset)
    {
        ResetTip(pos);
        if (type == MoveType.rotateRight)
        {
            animationTip?.SceneObject.SetActive(false);
            Finger_Tips.Instance.ShowRotateFinger(offset);
            return;
        }

        // No clip for the other kinds here: the arrow stands still where it was put.
        animationTip?.Stop();
    }

    public void ShowGoBack(Vector2 pos, float angle)
    {
        PlaceTip(pos, angle, spFinger);
        if (animationTip != null)
        {
            animationTip.Transform.LocalRotation = -45f;
            animationTip.Play(ClipGoBack);
        }
    }

    public void ShowFinger(Vector2 pos, float angle)
    {
        PlaceTip(pos, angle, spFinger);
        animationTip?.Stop();
    }

    public void ShowFinger1(Vector2 pos, Vector2 offset, float angle)
    {
        if (objFinger == null)
        {
            return;
        }

        objFinger.SetActive(true);
        MoveOverlay(pos + offset, 0f);
        objFinger.Transform.LocalRotation = angle;
    }

    /// <summary>The pressing finger: shrinks from 0.7 to 0.4 in 3 s, again and again, for press-and-hold.</summary>
    public void ShowFinger2(Vector2 pos, Vector2 offset)
    {
        if (objFinger == null)
        {
            return;
        }

        objFinger.SetActive(true);
        objFinger.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Tween.KillTweensOf(objFinger.Transform);
        objFinger.GetComponent<SkeletalAnimation>()?.Play(FingerAnimation, -1);
        MoveOverlay(pos + offset, 0f);
        Tween.Scale(objFinger.Transform, new Vector3(0.4f, 0.4f, 1f), 3f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Restart);
    }

    public void SetColor(Color color)
    {
        if (TipRenderer is { } r)
        {
            r.Color = color;
        }
    }

    public void Close()
    {
        objFinger?.SetActive(false);
        animationTip?.SceneObject.SetActive(false);
    }

    private void PlayMove(float rotation)
    {
        animationTip?.Play(ClipMove);
        Transform.LocalRotation = rotation;
    }

    /// <summary>Shows the tip at <paramref name="pos"/>: overlay unturned there, tip at its origin with the arrow.</summary>
    private void ResetTip(Vector2 pos) => PlaceTip(pos, 0f, spArrow);

    private void PlaceTip(Vector2 pos, float angle, Sprite? sprite)
    {
        animationTip?.SceneObject.SetActive(true);
        MoveOverlay(pos, angle);
        if (animationTip != null)
        {
            var tip = animationTip.Transform;
            tip.LocalPosition = new Vector3(0f, 0f, tip.LocalPosition.Z);
            tip.LocalRotation = 0f;
            tip.LocalScale = Vector3.One;
        }

        SetTipSprite(sprite);
    }

    private void MoveOverlay(Vector2 pos, float angle)
    {
        Transform.Position = new Vector3(pos, Transform.Position.Z);
        Transform.LocalRotation = angle;
        Mirror(false);
    }

    // Turning the overlay half around the vertical axis shows the tip mirrored left to right.
    private void Mirror(bool mirrored)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(mirrored ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
    }

    private void SetTipSprite(Sprite? sprite)
    {
        if (TipRenderer is { } r)
        {
            r.Sprite = sprite;
        }
    }
}
