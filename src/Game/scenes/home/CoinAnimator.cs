/*
 * Builds a coin's animator from two clips, a one-shot pop and a looping bob, chosen by one integer
 * parameter.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The coin's states: "state" 0 pops it (appearing or tapped), 2 makes it bob and wait for a tap.</summary>
public static class CoinAnimator
{
    public static AnimatorController Create(SceneObject picture)
    {
        // The clips address the picture by this name, so it must not be renamed afterwards.
        var path = picture.Name;
        // Overshoots to 1.25, then settles at 1, the scale idle starts from, so the switch shows
        // no jump.
        var pop = new AnimationClip("pop")
            .Curve(path, ClipProperty.ScaleX, (0f, 0.2f), (0.25f, 1.25f), (0.4f, 1f))
            .Curve(path, ClipProperty.ScaleY, (0f, 0.2f), (0.25f, 1.25f), (0.4f, 1f));
        var bob = new AnimationClip("idle", ClipWrapMode.Loop)
            .Curve(path, ClipProperty.PositionY, (0f, 0f), (0.5f, 0.15f), (1f, 0f))
            .Curve(path, ClipProperty.ScaleX, (0f, 1f), (0.5f, 0.85f), (1f, 1f));
        var c = new AnimatorController("金币").Int("state").State("pop", pop).State("idle", bob);
        c.Transition(null, "pop").WhenEquals("state", 0);
        // A value such as 1 matches neither transition.
        c.Transition(null, "idle").WhenEquals("state", 2);
        return c;
    }
}
