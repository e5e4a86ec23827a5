/*
 * Shows a movement hint through one of two visuals: objArrow, a plain arrow, or boneTips, a
 * skeletal clip. Both Show overloads store the type, place this object and switch a visual on.
 * OnFrame then moves this object for the free type, while a fixed arrow leaves its motion to the
 * animator. Close hides both visuals but keeps the type, which is why OnFrame also checks that the
 * arrow is active.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// The direction hint: an arrow that either glides again and again from one point to another, or bobs in a
/// fixed direction (its animator), or a skeletal arrow showing a back-and-forth or turning gesture.
/// </summary>
public class TipsDirection : Singleton<TipsDirection>
{
    /// <summary>World units per second of the gliding arrow.</summary>
    public const float GlideSpeed = 5f;

    /// <summary>Our arrow art points down at rotation 0; the fixed directions are given for an arrow pointing left.</summary>
    public const float ArtRotation = -90f;

    public Animator? animator;
    public SceneObject? objArrow;
    public SkeletalAnimation? boneTips;
    public TipsDirectionType type = TipsDirectionType.down;
    public Vector2 startPos;
    public Vector2 endPos;

    public void Show(Vector2 pos1, Vector2 pos2)
    {
        type = TipsDirectionType.free;
        startPos = pos1;
        endPos = pos2;
        if (animator != null)
        {
            // OnFrame supplies the motion of a glide, so the animator is off here; the other
            // overload turns it back on.
            animator.Enabled = false;
        }

        Place(pos1);
        if (objArrow != null)
        {
            // Point along the glide.
            var d = pos2 - pos1;
            // Atan2 counts from pointing right but the art points down at 0, hence the extra 90: a
            // glide to the right gives 0 + 90 = 90, one straight up 90 + 90 = 180.
            objArrow.Transform.LocalRotation = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) + 90f;
            objArrow.Transform.LocalPosition = Vector3.Zero;
            objArrow.SetActive(true);
        }
    }

    /// <summary>
    /// The free type has no case in the switch; a glide is started through the two-point overload,
    /// which also sets its end points.
    /// </summary>
    public void Show(Vector2 pos, TipsDirectionType type)
    {
        this.type = type;
        if (animator != null)
        {
            animator.Enabled = true;
        }

        Place(pos);
        switch (type)
        {
            case TipsDirectionType.upDown:
                ShowBone(0f, "upNdown");
                break;
            case TipsDirectionType.leftRight:
                ShowBone(90f, "upNdown");
                break;
            case TipsDirectionType.rotate:
                ShowBone(0f, "Clockwise");
                break;
            case TipsDirectionType.up:
                ShowArrow(-90f);
                break;
            case TipsDirectionType.down:
                ShowArrow(90f);
                break;
            case TipsDirectionType.left:
                ShowArrow(0f);
                break;
            case TipsDirectionType.right:
                ShowArrow(180f);
                break;
        }
    }

    public void Close()
    {
        if (boneTips != null && boneTips.SceneObject.ActiveSelf)
        {
            boneTips.Stop();
            boneTips.SceneObject.SetActive(false);
        }

        objArrow?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (type != TipsDirectionType.free || objArrow is not { ActiveSelf: true })
        {
            return;
        }

        // Arrival is tested before moving, so the arrow spends a frame at endPos before it jumps
        // back to startPos.
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (Vector2.Distance(at, endPos) <= 0.01f)
        {
            Place(startPos);
            return;
        }

        var step = GlideSpeed * Time.DeltaTime;
        var to = endPos - at;
        // The last step is cut short to avoid overshooting: at 60 frames a second a step is about
        // 0.083, so with 0.05 left the arrow lands exactly on endPos. The early return above keeps
        // a zero vector out of Normalize.
        Place(to.Length() <= step ? endPos : at + (Vector2.Normalize(to) * step));
    }

    private void Place(Vector2 pos) => Transform.Position = new Vector3(pos, Transform.Position.Z);

    private void ShowBone(float rotation, string animation)
    {
        if (boneTips == null)
        {
            return;
        }

        boneTips.Transform.LocalRotation = rotation;
        boneTips.SceneObject.SetActive(true);
        boneTips.Play(animation);
    }

    private void ShowArrow(float rotation)
    {
        if (objArrow == null)
        {
            return;
        }

        // Adding ArtRotation converts from an arrow pointing left to the art: left becomes 0 - 90
        // = -90, down 90 - 90 = 0.
        objArrow.Transform.LocalRotation = rotation + ArtRotation;
        objArrow.SetActive(true);
    }
}
