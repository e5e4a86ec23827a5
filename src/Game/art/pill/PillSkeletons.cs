/*
 * Builds three skeletons with their clips: a launcher that carries a pill, and two short hit
 * effects. Each method first registers the art its slots name, then chains bones, slots and
 * animations on a SkeletonBuilder and returns the built data. Tracks find bones and slots by name
 * string, so a rename has to reach every track that uses it. The launcher's clips hand over to one
 * another through matching key values, while both effects end fully transparent.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pill;

/// <summary>
/// The launcher ("Idle", "Load1".."Load3", "Draw", "Shoot") and the two hit effects ("Idle"). The launcher lies
/// along +x from its root; the scene turns it to the shooting angle.
/// </summary>
public static class PillSkeletons
{
    /// <summary>Where the loaded pill rests inside the barrel (root space).</summary>
    public static readonly Vector2 PillRest = new(0.55f, 0f);

    /// <summary>The needle's point (root space): where shot pills appear.</summary>
    public const float TipX = 3.9f;

    /// <summary>
    /// The pill slot starts at display -1, which shows nothing, and the clips switch it to 0 to
    /// show the pill. Draw ends with the plunger at -1.05, the pill at -0.35 and the body scaled
    /// 1.03 by 1.08; Shoot starts from the same values, so changing one clip alone makes the
    /// launcher jump. Shoot hides the pill at 0.45, as it reaches 0.55 + 1.9 = 2.45 along the body
    /// bone.
    /// </summary>
    public static SkeletonData Needle()
    {
        NeedleArt.Register();
        var hidden = new Color(1, 1, 1, 0);
        return new SkeletonBuilder("针筒")
            .Bone("root")
            .Bone("body", "root")
            .Bone("plunger", "body", -0.55f, 0f)
            .Bone("pill", "body", PillRest.X, PillRest.Y)
            .Bone("tip", "body", 2.25f, 0f)
            .Bone("hopper", "root", 0.55f, 1.05f, -60f)
            .Slot("hopper", "hopper", NeedleArt.Hopper)
            .Slot("plunger", "plunger", NeedleArt.Plunger)
            .Slot("pill", "pill", -1, Color.White, new SlotDisplayData(NeedleArt.LoadedPill))
            .Slot("tip", "tip", NeedleArt.Tip)
            .Slot("body", "body", 0, Color.White, new SlotDisplayData(NeedleArt.Barrel))
            .Animation("Idle", 1.6f, a => a
                .Scale("body", Ease.InOutQuad, (0f, 1f, 1f), (0.8f, 1.02f, 0.97f), (1.6f, 1f, 1f))
                .Rotate("hopper", Ease.InOutQuad, (0f, 0f), (0.8f, 3f), (1.6f, 0f)))
            .Animation("Load1", 0.7f, a => Load(a, 6f))
            .Animation("Load2", 0.7f, a => Load(a, 10f))
            .Animation("Load3", 0.7f, a => Load(a, 14f))
            .Animation("Draw", 1f, a => a
                .Display("pill", (0f, 0))
                .Translate("plunger", (0f, 0f, 0f), (1f, -1.05f, 0f))
                .Translate("pill", (0f, 0f, 0f), (1f, -0.35f, 0f))
                .Scale("body", (0f, 1f, 1f), (1f, 1.03f, 1.08f)))
            .Animation("Shoot", 0.5f, a => a
                .Display("pill", (0f, 0), (0.45f, -1))
                .Translate("plunger", Ease.OutQuad, (0f, -1.05f, 0f), (0.4f, 0.2f, 0f), (0.5f, 0f, 0f))
                .Translate("pill", Ease.InQuad, (0f, -0.35f, 0f), (0.45f, 1.9f, 0f))
                .Translate("body", (0f, 0f, 0f), (0.42f, 0f, 0f), (0.46f, -0.18f, 0f), (0.5f, 0f, 0f))
                .Scale("body", (0f, 1.03f, 1.08f), (0.4f, 1f, 1f), (0.45f, 0.95f, 1.06f), (0.5f, 1f, 1f)))
            .Build();

        // The three Load clips differ only in the hopper's swing: a wiggle of 14 gives 14, -14, 7,
        // then 0. The pill stays hidden until 0.3, appears 0.9 above its rest and settles by 0.6;
        // the body's squash peaks at 0.62, so it reads as the pill's impact.
        static void Load(SkeletonAnimationBuilder a, float wiggle) => a
            .Display("pill", (0f, -1), (0.3f, 0))
            .Translate("pill", Ease.OutBack, (0f, 0f, 0f), (0.3f, 0f, 0.9f), (0.6f, 0f, 0f))
            .Rotate("hopper", Ease.InOutQuad, (0f, 0f), (0.15f, wiggle), (0.3f, -wiggle), (0.45f, wiggle / 2f), (0.7f, 0f))
            .Scale("body", Ease.OutQuad, (0f, 1f, 1f), (0.55f, 1f, 1f), (0.62f, 0.96f, 1.06f), (0.7f, 1f, 1f));
    }

    /// <summary>The landing burst: a ring that widens and sparks that fly out, all fading.</summary>
    public static SkeletonData LandingEffect()
    {
        PillArt.Register();
        var b = new SkeletonBuilder("落地特效").Bone("root").Bone("ring", "root")
            .Slot("ring", "ring", PillArt.Ring, 0, 0, 0, 0.5f);
        // The names and the count of 6 have to agree with the loop inside the animation, which
        // addresses these bones and slots again.
        for (var i = 0; i < 6; i++)
        {
            b.Bone("spark" + i, "root").Slot("spark" + i, "spark" + i, PillArt.Spark, 0, 0, 0, 0.6f);
        }

        return b.Animation("Idle", 0.8f, a =>
        {
            a.Scale("ring", Ease.OutQuad, (0f, 0.3f, 0.3f), (0.8f, 2.2f, 2.2f))
                .Color("ring", (0f, Color.White), (0.8f, new Color(1, 1, 1, 0)));
            for (var i = 0; i < 6; i++)
            {
                // The sparks leave 60 degrees apart: i = 1 gives (0.5, 0.866) times 1.3, so that
                // spark ends near (0.65, 1.13).
                var angle = i * MathF.PI / 3f;
                var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.3f;
                a.Translate("spark" + i, Ease.OutQuad, (0f, 0f, 0f), (0.8f, d.X, d.Y))
                    .Rotate("spark" + i, (0f, 0f), (0.8f, 180f))
                    .Color("spark" + i, (0f, Color.White), (0.5f, Color.White), (0.8f, new Color(1, 1, 1, 0)));
            }
        }).Build();
    }

    /// <summary>The bounce puff: a quick white pop.</summary>
    public static SkeletonData BounceEffect()
    {
        PillArt.Register();
        return new SkeletonBuilder("反弹特效").Bone("root").Bone("puff", "root")
            .Slot("puff", "puff", PillArt.Puff)
            .Animation("Idle", 0.4f, a => a
                .Scale("puff", Ease.OutQuad, (0f, 0.3f, 0.3f), (0.4f, 1.1f, 1.1f))
                .Color("puff", (0f, Color.White), (0.4f, new Color(1, 1, 1, 0))))
            .Build();
    }
}
