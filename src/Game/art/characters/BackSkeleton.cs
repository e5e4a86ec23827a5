/*
 * Builds the skeleton of an animal walking away from the viewer. Build lays out the bones, hangs
 * the back-view parts on them through CharacterRig and adds the single "Walk" animation. It
 * declares no eyes, mouth or effect slots, so the rig has no rest displays to add to the
 * animation.
 */
using AnimalDiner.Engine.Animation;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// The animal seen from behind, walking in through the restaurant door: "Walk" plays two strides once while it
/// steps up and away (getting smaller), so it can end the street scene on its "complete" event.
/// </summary>
internal static class BackSkeleton
{
    public const float WalkTime = 1.6f;
    private const Ease Smooth = Ease.InOutSine;

    public static SkeletonData Build(AnimalLook look)
    {
        var rig = new CharacterRig(look.Kind + "Back", look)
            .Bone("root", null, 0, 0)
            .Bone("body", "root", 0, 0.52f)
            .Bone("legL", "body", -0.2f, 0.04f)
            .Bone("legR", "body", 0.2f, 0.04f)
            .Bone("armL", "body", -0.44f, 0.78f, -12f)
            .Bone("armR", "body", 0.44f, 0.78f, 12f)
            .Bone("tail", "body", -0.04f, 0.18f, 20f)
            .Bone("head", "body", 0, FrontSkeleton.HeadY);
        rig.Ground("root", 0.85f)
            .Part("ArmL", "armL", "Arm")
            .Part("ArmR", "armR", "Arm")
            .Part("LegL", "legL", "Leg")
            .Part("LegR", "legR", "Leg")
            .Part("Torso", "body", "TorsoBack")
            .Part("Tail", "tail", "Tail")
            .Part("Head", "head", "HeadBack");
        const float t = WalkTime;
        // One step takes a quarter of the walk, 0.4 seconds. The left foot is up in steps one and
        // three, highest at 0.2 and 1.0 seconds; the right in steps two and four, highest at 0.6
        // and 1.4.
        const float s = t / 4f;
        // A play count of 1 stops it looping. The root moves linearly for an even pace and ends
        // raised by 0.9 at 0.8 size, not back at its start. Limbs and body do return to their
        // starting pose. Each lifted leg is also shortened to 0.86 at the same key, which reads as
        // a bent knee from behind.
        rig.Animation("Walk", t, 1, a => a
            .Translate("root", Ease.Linear, (0, 0, 0), (t, 0, 0.9f))
            .Scale("root", Ease.Linear, (0, 1, 1), (t, 0.8f, 0.8f))
            .Translate("legL", Smooth, (0, 0, 0), (s / 2, 0, 0.1f), (s, 0, 0), (2 * s, 0, 0), (2.5f * s, 0, 0.1f), (3 * s, 0, 0), (t, 0, 0))
            .Translate("legR", Smooth, (0, 0, 0), (s, 0, 0), (1.5f * s, 0, 0.1f), (2 * s, 0, 0), (3 * s, 0, 0), (3.5f * s, 0, 0.1f), (t, 0, 0))
            .Scale("legL", Smooth, (0, 1, 1), (s / 2, 1, 0.86f), (s, 1, 1), (2 * s, 1, 1), (2.5f * s, 1, 0.86f), (3 * s, 1, 1), (t, 1, 1))
            .Scale("legR", Smooth, (0, 1, 1), (s, 1, 1), (1.5f * s, 1, 0.86f), (2 * s, 1, 1), (3 * s, 1, 1), (3.5f * s, 1, 0.86f), (t, 1, 1))
            .Rotate("body", Smooth, (0, 0), (s / 2, 3), (1.5f * s, -3), (2.5f * s, 3), (3.5f * s, -3), (t, 0))
            .Translate("body", Smooth, (0, 0, 0), (s / 2, 0, 0.05f), (s, 0, 0), (1.5f * s, 0, 0.05f), (2 * s, 0, 0), (2.5f * s, 0, 0.05f), (3 * s, 0, 0), (3.5f * s, 0, 0.05f), (t, 0, 0))
            .Rotate("armL", Smooth, (0, 0), (s / 2, 12), (1.5f * s, -12), (2.5f * s, 12), (3.5f * s, -12), (t, 0))
            .Rotate("armR", Smooth, (0, 0), (s / 2, 12), (1.5f * s, -12), (2.5f * s, 12), (3.5f * s, -12), (t, 0))
            .Rotate("tail", Smooth, (0, 10), (s, -10), (2 * s, 10), (3 * s, -10), (t, 10)));
        return rig.Build();
    }
}
