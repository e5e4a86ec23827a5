/*
 * Builds the four looping clips that Tips_Touch plays on its tip by the shared Clip constants. An
 * empty path keys the tip itself, and "Ripple" keys its child. Each clip draws one fixed motion in
 * the tip's local space, and the overlay's position, rotation and mirroring turn it into the
 * direction wanted. Loops hide their restart either by ending on the starting pose or by fading to
 * alpha 0 before the jump.
 */
using AnimalDiner.Engine.Animation;

namespace AnimalDiner.Game.ui;

/// <summary>
/// The four clips of the hint tip. Each keys the tip's position, scale and alpha and whether its "Ripple"
/// child shows, so one clip never leaves the next one a stray pose. At overlay rotation 0 the move clip
/// slides the arrow downward.
/// </summary>
public static class HintClips
{
    public static AnimationClip Click()
    {
        var clip = new AnimationClip(Tips_Touch.ClipClick, ClipWrapMode.Loop);
        clip.Curve(string.Empty, ClipProperty.PositionX, (0f, 0f), (1f, 0f));
        // Falls from 0.7 to 0 by 0.35 s, rests until 0.6 s and is back at 0.7 at 1 s, so the loop
        // closes without a jump.
        clip.Curve(string.Empty, ClipProperty.PositionY, Ease.InQuad, (0f, 0.7f), (0.35f, 0f), (0.6f, 0f), (1f, 0.7f));
        clip.Curve(string.Empty, ClipProperty.ScaleX, (0f, 1f), (0.35f, 1.08f), (0.45f, 1f), (1f, 1f));
        clip.Curve(string.Empty, ClipProperty.ScaleY, (0f, 1f), (0.35f, 0.82f), (0.45f, 1f), (1f, 1f));
        clip.Curve(string.Empty, ClipProperty.ColorA, (0f, 1f), (1f, 1f));
        // The ripple starts at 0.35 s, just as the tip touches down, and is gone before the next
        // fall.
        clip.Active("Ripple", (0f, false), (0.35f, true), (0.95f, false));
        clip.Curve("Ripple", ClipProperty.ScaleX, Ease.OutQuad, (0.35f, 0.2f), (0.95f, 1.3f));
        clip.Curve("Ripple", ClipProperty.ScaleY, Ease.OutQuad, (0.35f, 0.2f), (0.95f, 1.3f));
        clip.Curve("Ripple", ClipProperty.ColorA, (0.35f, 1f), (0.95f, 0f));
        return clip;
    }

    public static AnimationClip Move()
    {
        var clip = new AnimationClip(Tips_Touch.ClipMove, ClipWrapMode.Loop);
        clip.Curve(string.Empty, ClipProperty.PositionX, (0f, 0f), (1.2f, 0f));
        clip.Curve(string.Empty, ClipProperty.PositionY, Ease.InOutQuad, (0f, 1.2f), (1f, -1.2f), (1.2f, -1.2f));
        Steady(clip, 1.2f);
        // Alpha is 0 from 1.1 s on, which hides the jump from -1.2 back to 1.2 at the restart.
        clip.Curve(string.Empty, ClipProperty.ColorA, (0f, 0f), (0.2f, 1f), (0.8f, 1f), (1.1f, 0f), (1.2f, 0f));
        return clip;
    }

    public static AnimationClip Rotate()
    {
        var clip = new AnimationClip(Tips_Touch.ClipRotate, ClipWrapMode.Loop);
        clip.Curve(string.Empty, ClipProperty.PositionX, (0f, 0f), (1.4f, 0f));
        clip.Curve(string.Empty, ClipProperty.PositionY, (0f, 0f), (1.4f, 0f));
        // Sweeps 150 degrees clockwise, from 30 to -120; Tips_Touch mirrors the overlay for
        // rotateLeft, so the player sees it anticlockwise.
        clip.Curve(string.Empty, ClipProperty.Rotation, Ease.InOutQuad, (0f, 30f), (1.2f, -120f), (1.4f, -120f));
        Steady(clip, 1.4f);
        clip.Curve(string.Empty, ClipProperty.ColorA, (0f, 0f), (0.25f, 1f), (1f, 1f), (1.4f, 0f));
        return clip;
    }

    /// <summary>Back and forth along the overlay's x axis (the overlay's angle sets the line).</summary>
    public static AnimationClip GoBack()
    {
        // Rotation is left unkeyed, so the -45 degrees that ShowGoBack gives the tip survive
        // playback.
        var clip = new AnimationClip(Tips_Touch.ClipGoBack, ClipWrapMode.Loop);
        clip.Curve(string.Empty, ClipProperty.PositionX, Ease.InOutQuad, (0f, -1f), (0.8f, 1f), (1.6f, -1f));
        clip.Curve(string.Empty, ClipProperty.PositionY, (0f, 0f), (1.6f, 0f));
        Steady(clip, 1.6f);
        clip.Curve(string.Empty, ClipProperty.ColorA, (0f, 1f), (1.6f, 1f));
        return clip;
    }

    /// <summary>
    /// Undoes the squash and ripple Click may have left; callers pass their clip's own end time as
    /// length.
    /// </summary>
    private static void Steady(AnimationClip clip, float length)
    {
        clip.Curve(string.Empty, ClipProperty.ScaleX, (0f, 1f), (length, 1f));
        clip.Curve(string.Empty, ClipProperty.ScaleY, (0f, 1f), (length, 1f));
        clip.Active("Ripple", (0f, false));
    }
}
