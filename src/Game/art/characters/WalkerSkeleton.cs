/*
 * Builds the side-view rig of one animal: Build places the bones, hangs the pictures on them, has
 * AddWalk, AddSaliva and AddIdle each add one animation, and then finishes the rig. The animations
 * address bones and parts by the names used in Build, so a rename must be made in both places. Key
 * times are fractions of the cycle constants, and movements start and end on the same pose so the
 * loop does not jump. The drool drop is the exception: it is faded out before it starts over.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// The standing and walking animal seen from the side, facing left, feet on its origin: "Walk" (a looping
/// stride), "Saliva" (hungry, rubbing its tummy and drooling) and "Idle" (breathing).
/// </summary>
internal static class WalkerSkeleton
{
    /// <summary>
    /// Seconds for one full stride, two steps: a leg swings out and back within 0.64 s, so a new
    /// step falls every 0.32 s. The keys are computed from it, so changing it retimes the walk
    /// without changing its shape.
    /// </summary>
    public const float WalkCycle = 0.64f;
    public const float SalivaCycle = 2f;
    public const float IdleCycle = 2.4f;
    private const Ease Smooth = Ease.InOutSine;

    public static SkeletonData Build(AnimalLook look)
    {
        // Sets the far arm and leg apart from the near ones, which use the same "Arm" and
        // "LegSide" pictures.
        var shade = new Color(0.82f, 0.8f, 0.8f);
        // Limbs, tail and head hang from "body", so its bob, lean and squash carry them along,
        // while "root" stays on the ground. The "drool" bone hangs from the head near the
        // side-view mouth, so the drop follows the head's nod.
        var rig = new CharacterRig(look.Kind + "Walker", look)
            .Bone("root", null, 0, 0)
            .Bone("body", "root", 0, 0.52f)
            .Bone("legBack", "body", 0.1f, 0.04f)
            .Bone("legFront", "body", -0.1f, 0.04f)
            .Bone("tail", "body", 0.4f, 0.22f, -10f)
            .Bone("armBack", "body", 0.14f, 0.8f, 8f)
            .Bone("armFront", "body", -0.1f, 0.8f, -4f)
            .Bone("head", "body", -0.02f, 0.9f)
            .Bone("drool", "head", FaceLayout.Mouth(HeadView.Side).X + 0.08f, FaceLayout.Mouth(HeadView.Side).Y - 0.06f);
        // The parts run from the far side to the near side, with the near arm last so that it
        // passes in front of the torso and head.
        rig.Ground("root", 0.8f)
            .Part("Tail", "tail", "Tail")
            .Part("ArmBack", "armBack", "Arm", tint: shade)
            .Part("LegBack", "legBack", "LegSide", tint: shade)
            .Part("LegFront", "legFront", "LegSide")
            .Part("Torso", "body", "Torso", 0.86f)
            .Part("Head", "head", "HeadSide")
            .Eyes("head", HeadView.Side, 0.95f)
            .Mouth("head", HeadView.Side)
            .Effect("Drool", "drool", "Drool")
            .Part("ArmFront", "armFront", "Arm");
        AddWalk(rig);
        AddSaliva(rig);
        AddIdle(rig);
        return rig.Build();
    }

    private static void AddWalk(CharacterRig rig)
    {
        const float t = WalkCycle;
        const float q = t / 4f;
        // The legs are spread widest at 0 and 2q, where the body is lowest, and pass each other at
        // q and 3q (0.16 s and 0.48 s), where it is highest. Each leg is lifted by 0.08 only while
        // it turns from 30 back to -30: the back leg around q, the front leg around 3q.
        rig.Animation("Walk", t, 0, a => a
            .Rotate("legFront", Smooth, (0, -30), (2 * q, 30), (t, -30))
            .Rotate("legBack", Smooth, (0, 30), (2 * q, -30), (t, 30))
            .Translate("legFront", Smooth, (0, 0, 0), (2 * q, 0, 0), (3 * q, 0, 0.08f), (t, 0, 0))
            .Translate("legBack", Smooth, (0, 0, 0), (q, 0, 0.08f), (2 * q, 0, 0), (t, 0, 0))
            .Rotate("armFront", Smooth, (0, 30), (2 * q, -30), (t, 30))
            .Rotate("armBack", Smooth, (0, -30), (2 * q, 30), (t, -30))
            .Translate("body", Smooth, (0, 0, -0.03f), (q, 0, 0.05f), (2 * q, 0, -0.03f), (3 * q, 0, 0.05f), (t, 0, -0.03f))
            .Rotate("body", Smooth, (0, 3), (q, 5), (2 * q, 3), (3 * q, 5), (t, 3))
            .Rotate("head", Smooth, (0, -3), (q, 1), (2 * q, -3), (3 * q, 1), (t, -3))
            .Rotate("tail", Smooth, (0, -14), (q, 14), (2 * q, -14), (3 * q, 14), (t, -14))
            .Scale("body", Smooth, (0, 1.02f, 0.98f), (q, 0.99f, 1.02f), (2 * q, 1.02f, 0.98f), (3 * q, 0.99f, 1.02f), (t, 1.02f, 0.98f)));
    }

    private static void AddSaliva(CharacterRig rig)
    {
        const float t = SalivaCycle;
        // "drool" is the bone that stretches and falls, "Drool" the part that is shown and faded.
        // The drop grows until 1.4 s, then falls and is fully transparent from 1.9 s, which hides
        // its jump back to the mouth. The front arm rubs twice per cycle, reaching -60 at 0.5 s
        // and 1.5 s.
        rig.Animation("Saliva", t, 0, a => a
            .Rotate("legFront", (0, -5), (t, -5))
            .Rotate("legBack", (0, 6), (t, 6))
            .Rotate("body", Smooth, (0, 1), (t / 2, -2), (t, 1))
            .Scale("body", Smooth, (0, 1, 1), (t / 2, 1.02f, 1.03f), (t, 1, 1))
            .Rotate("head", Smooth, (0, -6), (t / 2, -12), (t, -6))
            .Rotate("armFront", Smooth, (0, -42), (t * 0.25f, -60), (t * 0.5f, -42), (t * 0.75f, -60), (t, -42))
            .Rotate("armBack", Smooth, (0, 10), (t / 2, 16), (t, 10))
            .Rotate("tail", Smooth, (0, -6), (t / 2, 10), (t, -6))
            .Display("Mouth", (0, CharacterRig.MouthDrool))
            .Display("EyeL", (0, CharacterRig.EyeOpen), (t * 0.3f, CharacterRig.EyeHappy), (t * 0.8f, CharacterRig.EyeOpen))
            .Display("EyeR", (0, CharacterRig.EyeOpen), (t * 0.3f, CharacterRig.EyeHappy), (t * 0.8f, CharacterRig.EyeOpen))
            .Display("Drool", (0, 0))
            .Scale("drool", Ease.OutQuad, (0, 0.3f, 0.3f), (t * 0.55f, 1f, 1.3f), (t * 0.7f, 1f, 1.4f), (t, 1f, 1.4f))
            .Translate("drool", Ease.InQuad, (0, 0, 0), (t * 0.7f, 0, -0.02f), (t * 0.95f, 0, -0.55f), (t, 0, -0.6f))
            .Color("Drool", (0, Color.White), (t * 0.75f, Color.White), (t * 0.95f, Color.White.WithAlpha(0)), (t, Color.White.WithAlpha(0))));
    }

    private static void AddIdle(CharacterRig rig)
    {
        const float t = IdleCycle;
        // The eyes shut at 1.92 s and open at 2.04 s, a blink of 0.12 s. Both eyes need the same
        // times or the animal winks. The leg keys hold one value from start to end, which keeps a
        // slightly spread stance.
        rig.Animation("Idle", t, 0, a => a
            .Rotate("legFront", (0, -4), (t, -4))
            .Rotate("legBack", (0, 5), (t, 5))
            .Scale("body", Smooth, (0, 1, 1), (t / 2, 1.02f, 1.035f), (t, 1, 1))
            .Translate("head", Smooth, (0, 0, 0), (t / 2, 0, 0.02f), (t, 0, 0))
            .Rotate("head", Smooth, (0, 0), (t / 2, 2), (t, 0))
            .Rotate("armFront", Smooth, (0, 0), (t / 2, -5), (t, 0))
            .Rotate("armBack", Smooth, (0, 0), (t / 2, 5), (t, 0))
            .Rotate("tail", Smooth, (0, -6), (t / 2, 8), (t, -6))
            .Display("EyeL", (0, CharacterRig.EyeOpen), (t * 0.8f, CharacterRig.EyeClosed), (t * 0.85f, CharacterRig.EyeOpen))
            .Display("EyeR", (0, CharacterRig.EyeOpen), (t * 0.8f, CharacterRig.EyeClosed), (t * 0.85f, CharacterRig.EyeOpen)));
    }
}
