/*
 * Builds two separate hint objects: the Tips_Touch overlay and the Finger_Tips moving finger. Add
 * makes both but returns the overlay, while AddOverlay and AddMovingFinger can be called on their
 * own when the caller needs both references. The overlay receives its sprites, a template for
 * further tips, one ready tip and a pressing finger, the last two inactive until a hint is wanted.
 * Sprite renderers go through Front, which puts them on one layer and leaves the order to decide
 * what covers what.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Scene data of the hints: the overlay (<see cref="Tips_Touch"/>) with its tip, clips, pointing finger and
/// sprites, and the moving finger (<see cref="Finger_Tips"/>). Both draw on the front layer above the scene.
/// </summary>
public static class HintOverlaySetup
{
    /// <summary>
    /// Base of the drawing order within the Front layer: arc 898, ripple 899, tip arrow 900,
    /// pressing finger 901, moving hand 902. Keep the offsets apart when adding a piece.
    /// </summary>
    public const int SortingOrder = 900;

    /// <summary>The overlay and the moving finger.</summary>
    public static Tips_Touch Add()
    {
        AddMovingFinger();
        return AddOverlay();
    }

    public static Tips_Touch AddOverlay()
    {
        var overlay = new SceneObject("Tips_Touch");
        var tips = overlay.AddComponent<Tips_Touch>();
        tips.spArrow = HintArt.Get(HintArt.Arrow);
        tips.spRotateArrow = HintArt.Get(HintArt.RotateArrow);
        tips.spFinger = HintArt.Get(HintArt.Finger);
        // The template gets the build method itself, so copies have the same parts as the tip
        // built below.
        tips.prefTip = new ObjectTemplate("Tip", BuildTip);

        var tip = BuildTip();
        tip.Transform.SetParent(overlay.Transform, false);
        tip.SetActive(false);
        // Relies on BuildTip having added the ClipAnimation to the tip's own root.
        tips.animationTip = tip.GetComponent<ClipAnimation>();

        var finger = BuildPressingFinger();
        finger.Transform.SetParent(overlay.Transform, false);
        finger.SetActive(false);
        tips.objFinger = finger;
        return tips;
    }

    /// <summary>
    /// The arc starts hidden and the hand visible, and the component is added to the root after
    /// both children exist.
    /// </summary>
    public static Finger_Tips AddMovingFinger()
    {
        var root = new SceneObject("Finger_Tips");
        var arc = new SceneObject("Arc", root);
        arc.Transform.LocalPosition = new Vector3(-1f, -1f, 0.01f);
        Front(arc.AddComponent<SpriteRenderer>(), HintArt.Arc, SortingOrder - 2).Color = new Color(1f, 1f, 1f, 0.9f);
        arc.SetActive(false);
        var hand = new SceneObject("Finger", root);
        Front(hand.AddComponent<SpriteRenderer>(), HintArt.Finger, SortingOrder + 2);
        return root.AddComponent<Finger_Tips>();
    }

    /// <summary>The tip: the arrow sprite with the four clips, and a ripple ring for taps.</summary>
    private static SceneObject BuildTip()
    {
        var tip = new SceneObject("Tip");
        Front(tip.AddComponent<SpriteRenderer>(), HintArt.Arrow, SortingOrder);
        var ripple = new SceneObject("Ripple", tip);
        ripple.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        Front(ripple.AddComponent<SpriteRenderer>(), HintArt.Ripple, SortingOrder - 1);
        ripple.SetActive(false);
        var clips = tip.AddComponent<ClipAnimation>();
        clips.AddClip(HintClips.Click()).AddClip(HintClips.Move()).AddClip(HintClips.Rotate()).AddClip(HintClips.GoBack());
        return tip;
    }

    /// <summary>The pointing finger: a hand that presses down and sends out a ring, over and over.</summary>
    private static SceneObject BuildPressingFinger()
    {
        // One loop lasts 1.1 seconds. The hand moves from (0.25, 0.35) to the origin by 0.4,
        // shrinks to 0.92, holds until 0.7 and returns, ending on its first pose so the loop has
        // no jump. The ring fades in small until 0.4, then grows to 1.2 while fading out by 1.0.
        // It is invisible at 1.1, which hides its snap back to 0.1.
        var data = new SkeletonBuilder("HintFinger")
            .Bone("root")
            .Bone("ring", "root")
            .Bone("hand", "root", 0.25f, 0.35f)
            .Slot("ring", "ring", HintArt.Ripple, scale: 1.6f)
            .Slot("hand", "hand", HintArt.Finger, scale: 1.6f)
            .Animation(Tips_Touch.FingerAnimation, 1.1f, a => a
                .PlayTimes(0)
                .Translate("hand", Ease.InOutQuad, (0f, 0.25f, 0.35f), (0.4f, 0f, 0f), (0.7f, 0f, 0f), (1.1f, 0.25f, 0.35f))
                .Scale("hand", (0f, 1f, 1f), (0.4f, 0.92f, 0.92f), (0.7f, 1f, 1f), (1.1f, 1f, 1f))
                .Scale("ring", Ease.OutQuad, (0f, 0.1f, 0.1f), (0.4f, 0.1f, 0.1f), (1f, 1.2f, 1.2f), (1.1f, 1.2f, 1.2f))
                .Color("ring", (0f, Color.Clear), (0.4f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)), (1.1f, Color.Clear)))
            .Build();
        var finger = new SceneObject("Finger");
        var skeleton = finger.AddComponent<SkeletalAnimation>().Setup(data);
        skeleton.SortingLayerName = "Front";
        skeleton.SortingOrder = SortingOrder + 1;
        // Uses the same constant as the animation defined above, so the two names cannot drift
        // apart.
        skeleton.AutoPlay = Tips_Touch.FingerAnimation;
        return finger;
    }

    /// <summary>
    /// Returns the renderer so a caller can go on setting it, as the arc does with its colour.
    /// </summary>
    private static SpriteRenderer Front(SpriteRenderer renderer, string sprite, int order)
    {
        renderer.Sprite = HintArt.Get(sprite);
        renderer.SortingLayerName = "Front";
        renderer.SortingOrder = order;
        return renderer;
    }
}
