/*
 * Adds named keyframe animations to a CharacterRig, addressing bones and slots by the string names
 * FrontSkeleton gives them. Bones carry movement, rotation and scale; slots carry the displayed
 * sprite index and the colour. Key times are in seconds and rise from 0, and most tracks return to
 * their starting value at the end so the pose does not jump afterwards. Eyes, Blink and Pop hold
 * the key patterns that several animations share.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using R = AnimalDiner.Game.art.characters.CharacterRig;

namespace AnimalDiner.Game.art.characters;

/// <summary>Keyframes of the facing-camera animal: idle, one bite, a noodle slurp, the two ratings and the waiter's welcome.</summary>
internal static class FrontAnimations
{
    /// <summary>
    /// These lengths set the final key of each animation, but most inner keys are literal times.
    /// Shortening one needs a check of those keys: EatTime is 0.8 and its last inner key is at
    /// 0.72.
    /// </summary>
    public const float IdleCycle = 2.4f;
    public const float EatTime = 0.8f;
    public const float EatNoodleTime = 1.6f;
    public const float DeliciousTime = 1.6f;
    public const float TerribleTime = 1.8f;
    public const float WelcomeTime = 2f;
    private const Ease Smooth = Ease.InOutSine;

    public static void AddIdle(CharacterRig rig, bool seated)
    {
        const float t = IdleCycle;
        rig.Animation("Idle", t, 0, a =>
        {
            // First and last keys match on each track, so the cycle can repeat without a visible
            // jump. The body is tallest at the halfway point, 1.2 s, when the head is also at its
            // highest.
            a.Scale("body", Smooth, (0, 1, 1), (t / 2, 1.02f, 1.035f), (t, 1, 1))
                .Translate("head", Smooth, (0, 0, 0), (t / 2, 0, 0.02f), (t, 0, 0))
                .Rotate("head", Smooth, (0, -2), (t / 2, 2), (t, -2))
                .Rotate("armL", Smooth, (0, 0), (t / 2, -4), (t, 0))
                .Rotate("armR", Smooth, (0, 0), (t / 2, 4), (t, 0))
                .Rotate("tail", Smooth, (0, -6), (t / 2, 8), (t, -6));
            // With t at 2.4 the eyes shut at 1.8 s and open again at 1.92 s.
            Blink(a, t * 0.75f);
            if (seated)
            {
                // The legs take turns: the left peaks at 0.6 s and is back at rest by 1.2 s, then
                // the right peaks at 1.8 s. The right leg's key at t / 2 holds it still until its
                // turn.
                a.Rotate("legL", Smooth, (0, 0), (t / 4, -12), (t / 2, 0), (t, 0))
                    .Rotate("legR", Smooth, (0, 0), (t / 2, 0), (t * 0.75f, 12), (t, 0));
            }
        });
    }

    public static void AddEat(CharacterRig rig)
    {
        const float t = EatTime;
        rig.Animation("Eat", t, 1, a =>
        {
            // The head dips to the food at 0.16 s with the mouth open, then chews twice. The wide,
            // flat head scales at 0.3 and 0.54 s fall inside the two MouthChew spans (0.26 to 0.38
            // and 0.5 to 0.62), so retiming one track means retiming the other.
            a.Translate("head", Smooth, (0, 0, 0), (0.16f, 0, -0.08f), (0.28f, 0, 0.02f), (0.4f, 0, -0.02f), (0.52f, 0, 0.02f), (0.64f, 0, -0.01f), (t, 0, 0))
                .Scale("head", Smooth, (0, 1, 1), (0.16f, 1.03f, 1.03f), (0.3f, 1.05f, 0.97f), (0.42f, 0.99f, 1.02f), (0.54f, 1.05f, 0.97f), (0.66f, 0.99f, 1.01f), (t, 1, 1))
                .Rotate("armL", Smooth, (0, 0), (0.2f, -26), (0.6f, -20), (t, 0))
                .Rotate("armR", Smooth, (0, 0), (0.2f, 26), (0.6f, 20), (t, 0))
                .Rotate("legL", Smooth, (0, 0), (0.4f, -14), (t, 0))
                .Rotate("legR", Smooth, (0, 0), (0.4f, 14), (t, 0))
                .Display("Mouth", (0, R.MouthOpen), (0.26f, R.MouthChew), (0.38f, R.MouthSmile), (0.5f, R.MouthChew), (0.62f, R.MouthSmile));
            Eyes(a, (0, R.EyeOpen), (0.22f, R.EyeHappy), (0.72f, R.EyeOpen));
        });
    }

    public static void AddEatNoodle(CharacterRig rig)
    {
        const float t = EatNoodleTime;
        rig.Animation("EatNoodle", t, 1, a =>
        {
            // The strands shrink to a tenth of their height while rising 0.5 towards the mouth,
            // then vanish at 1.08 s. Display -1 hides them until 1.3 s, while scale and position
            // travel back to the bowl; without that gap the return trip would be seen.
            a.Display("Bowl", (0, 0))
                .Display("Noodles", (0, 0), (1.08f, -1), (1.3f, 0))
                .Rotate("armL", (0, 12), (t, 12))
                .Rotate("armR", (0, -12), (t, -12))
                .Translate("bowl", Smooth, (0, 0, 0), (0.3f, 0, 0.06f), (1.1f, 0, 0.04f), (t, 0, 0))
                .Scale("noodles", Ease.OutQuad, (0, 1, 0.3f), (0.32f, 1, 1.05f), (0.4f, 1, 1f), (1.08f, 1, 0.1f), (1.3f, 1, 0.3f), (t, 1, 0.3f))
                .Translate("noodles", Ease.InQuad, (0, 0, 0), (0.4f, 0, 0), (1.08f, 0, 0.5f), (1.3f, 0, 0), (t, 0, 0))
                .Translate("head", Smooth, (0, 0, 0), (0.3f, 0, -0.05f), (1.1f, 0, 0.02f), (1.3f, 0, -0.02f), (t, 0, 0))
                .Scale("head", Smooth, (0, 1, 1), (0.7f, 1.04f, 0.98f), (1.1f, 1.07f, 0.96f), (1.3f, 0.99f, 1.02f), (1.45f, 1.04f, 0.98f), (t, 1, 1))
                .Display("Mouth", (0, R.MouthOpen), (0.34f, R.MouthO), (1.1f, R.MouthChew), (1.25f, R.MouthSmile), (1.4f, R.MouthChew));
            Eyes(a, (0, R.EyeOpen), (0.36f, R.EyeHappy), (1.5f, R.EyeOpen));
        });
    }

    public static void AddDelicious(CharacterRig rig, bool seated)
    {
        const float t = DeliciousTime;
        rig.Animation("Delicious", t, 1, a =>
        {
            // A crouch at 0.14 s leads into a jump that peaks at 0.48 units at 0.4 s and lands at
            // 0.66 s, followed by a smaller hop of 0.18 at 1.1 s. The body scale squashes at the
            // crouch and at the landing and stretches during the rise.
            a.Translate("body", Ease.OutQuad, (0, 0, 0), (0.14f, 0, -0.06f), (0.4f, 0, 0.48f), (0.66f, 0, 0), (0.76f, 0, -0.05f), (0.9f, 0, 0), (1.1f, 0, 0.18f), (1.3f, 0, 0), (t, 0, 0))
                .Scale("body", Smooth, (0, 1, 1), (0.14f, 1.08f, 0.9f), (0.3f, 0.94f, 1.08f), (0.66f, 1.06f, 0.92f), (0.86f, 1, 1), (t, 1, 1))
                .Rotate("armL", Ease.OutBack, (0, 0), (0.3f, -150), (0.55f, -125), (0.8f, -155), (1.05f, -125), (1.3f, -150), (t, 0))
                .Rotate("armR", Ease.OutBack, (0, 0), (0.3f, 150), (0.55f, 125), (0.8f, 155), (1.05f, 125), (1.3f, 150), (t, 0))
                .Rotate("head", Smooth, (0, 0), (0.4f, 8), (0.8f, -8), (1.2f, 6), (t, 0))
                .Display("Mouth", (0, R.MouthOpen), (1.45f, R.MouthSmile));
            if (seated)
            {
                // Only the seated animal kicks, in time with the jump: the legs spread at 0.3 s,
                // come together at the 0.66 s landing and spread less on the second hop.
                a.Rotate("legL", Smooth, (0, 0), (0.3f, -28), (0.66f, 0), (1.1f, -20), (t, 0))
                    .Rotate("legR", Smooth, (0, 0), (0.3f, 28), (0.66f, 0), (1.1f, 20), (t, 0));
            }

            Eyes(a, (0, R.EyeHappy));
            // Staggered starts and different drifts keep the three effects apart: one heart floats
            // left, one right and the star straight up, and all have faded out at t.
            Pop(a, "heartA", "FxHeartA", 0.2f, t, -0.15f);
            Pop(a, "heartB", "FxHeartB", 0.4f, t, 0.15f);
            Pop(a, "star", "FxStar", 0.55f, t, 0f);
            // Pop sets no rotation keys, so the star's spin can be added here without clashing
            // with it.
            a.Rotate("star", (0.55f, -20), (t, 40));
        });
    }

    public static void AddTerrible(CharacterRig rig)
    {
        const float t = TerribleTime;
        var gloom = Color.FromHex("#C5CDE0");
        rig.Animation("Terrible", t, 1, a =>
        {
            // The head lowers first, then shakes between 12 and -12 degrees from 0.45 to 1.05 s.
            // Body, arms and tint hold their gloomy values until 1.5 s, then ease back to neutral
            // by 1.8 s, while the cloud starts fading at 1.45 s.
            a.Rotate("head", Smooth, (0, 0), (0.3f, 0), (0.45f, 12), (0.65f, -12), (0.85f, 12), (1.05f, -12), (1.25f, 6), (1.45f, 0), (t, 0))
                .Translate("head", Smooth, (0, 0, 0), (0.3f, 0, -0.06f), (1.5f, 0, -0.06f), (t, 0, 0))
                .Translate("body", Smooth, (0, 0, 0), (0.25f, 0, -0.05f), (1.5f, 0, -0.05f), (t, 0, 0))
                .Scale("body", Smooth, (0, 1, 1), (0.25f, 1.03f, 0.95f), (1.5f, 1.03f, 0.95f), (t, 1, 1))
                .Rotate("armL", Smooth, (0, 0), (0.3f, 10), (1.5f, 10), (t, 0))
                .Rotate("armR", Smooth, (0, 0), (0.3f, -10), (1.5f, -10), (t, 0))
                .Color("Head", (0, Color.White), (0.4f, gloom), (1.5f, gloom), (t, Color.White))
                .Color("Torso", (0, Color.White), (0.4f, gloom), (1.5f, gloom), (t, Color.White))
                .Display("Mouth", (0, R.MouthFrown))
                .Display("FxCloud", (0, 0))
                .Scale("cloud", Ease.OutBack, (0, 0.1f, 0.1f), (0.35f, 1, 1), (t, 1, 1))
                .Translate("cloud", Smooth, (0, 0, -0.3f), (0.35f, 0, 0), (0.8f, 0.08f, 0.04f), (1.3f, -0.08f, 0), (t, 0, 0.04f))
                .Color("FxCloud", (0, Color.White), (1.45f, Color.White), (t, Color.White.WithAlpha(0)));
            Eyes(a, (0, R.EyeSad));
        });
    }

    public static void AddWelcome(CharacterRig rig)
    {
        const float t = WelcomeTime;
        rig.Animation("Welcome", t, 1, a =>
        {
            // Two gestures follow each other and meet at 1.2 s: armR waves and returns to rest,
            // then armL folds in for a bow held from 1.45 to 1.8 s. The bow is suggested by
            // flattening the body to 0.9 and lowering the head by 0.14, since a front view cannot
            // lean forward.
            a.Rotate("armR", Smooth, (0, 0), (0.25f, 140), (0.42f, 110), (0.6f, 145), (0.78f, 110), (0.96f, 140), (1.2f, 0), (t, 0))
                .Rotate("armL", Smooth, (0, 0), (1.2f, 0), (1.45f, 46), (1.8f, 46), (t, 0))
                .Rotate("head", Smooth, (0, 0), (0.3f, 8), (0.96f, 8), (1.2f, 0), (t, 0))
                .Scale("body", Smooth, (0, 1, 1), (1.2f, 1, 1), (1.45f, 1.02f, 0.9f), (1.8f, 1.02f, 0.9f), (t, 1, 1))
                .Translate("head", Smooth, (0, 0, 0), (1.2f, 0, 0), (1.45f, 0, -0.14f), (1.8f, 0, -0.14f), (t, 0, 0))
                .Display("Mouth", (0, R.MouthSmile), (0.2f, R.MouthOpen), (1.2f, R.MouthSmile));
            Eyes(a, (0, R.EyeOpen), (0.2f, R.EyeHappy), (1.9f, R.EyeOpen));
            // The star belongs to the wave, so it is gone by 1.4 s, before the bow reaches its
            // lowest point.
            Pop(a, "star", "FxStar", 0.3f, 1.4f, 0f);
        });
    }

    private static void Blink(SkeletonAnimationBuilder a, float at) =>
        Eyes(a, (0, R.EyeOpen), (at, R.EyeClosed), (at + 0.12f, R.EyeOpen));

    /// <summary>
    /// Sends the same keys to both eye slots so the eyes change together.
    /// </summary>
    private static void Eyes(SkeletonAnimationBuilder a, params (float Time, int Index)[] keys)
    {
        a.Display("EyeL", keys);
        a.Display("EyeR", keys);
    }

    /// <summary>An effect that pops in at <paramref name="from"/>, floats up and fades out by <paramref name="until"/>.</summary>
    private static void Pop(SkeletonAnimationBuilder a, string bone, string slot, float from, float until, float drift)
    {
        // Fading takes the last 30 percent of the effect's life: from 0.2 to 1.6 s gives 1.6 - 1.4
        // × 0.3 = 1.18 s. For the scale keys to stay in order, until must be later than from +
        // 0.3, and from must be above 0.
        var fade = until - ((until - from) * 0.3f);
        // The sprite stays hidden until from and starts at a scale of 0.01, so it grows from a
        // point, overshoots to 1.15 and settles at 1 after 0.3 s.
        a.Display(slot, (0, -1), (from, 0))
            .Scale(bone, Ease.OutBack, (0, 0.01f, 0.01f), (from, 0.01f, 0.01f), (from + 0.2f, 1.15f, 1.15f), (from + 0.3f, 1, 1), (until, 1, 1))
            .Translate(bone, Ease.OutQuad, (0, 0, 0), (from, 0, 0), (until, drift, 0.55f))
            .Color(slot, (0, Color.White), (fade, Color.White), (until, Color.White.WithAlpha(0)));
    }
}
