using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using V2 = System.Numerics.Vector2;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>
/// Skeletons of the dumpling phases: the filling heap that gets finer stage by stage, the cleaver, the mixing
/// bowl whose filling takes on each seasoning, the spoon circling in it, and the wrapper that folds, seals
/// and pleats. Bones a later animation leaves unkeyed return to their rest pose while slot displays stay, so
/// every animation after the fold keys the folded front again.
/// </summary>
public static class DumplingSkeletons
{
    public const string HeapSlot = "馅";
    public const string ChopAnimation = "Chop";

    /// <summary>Pleat spots along the wrapper's rim: angles in degrees about its centre.</summary>
    public static readonly float[] PleatAngles = { 150f, 114f, 66f, 30f };

    /// <summary>World units from the wrapper's centre to a pleat.</summary>
    public const float PleatRadius = 2.45f;

    /// <summary>The chopping heap: "Cut1".."Cut5" each squash it and leave it one stage finer.</summary>
    public static SkeletonData Heap(FillingPalette p)
    {
        var displays = Enumerable.Range(0, FillingArt.Stages).Select(s => new SlotDisplayData(FillingArt.Heap(p, s), V2.Zero, 0f, V2.One)).ToArray();
        var b = new SkeletonBuilder("馅料堆").Bone("root").Bone("heap", "root")
            .Slot(HeapSlot, "heap", 0, Color.White, displays);
        for (var s = 1; s <= FillingArt.Stages; s++)
        {
            var display = Math.Min(s, FillingArt.Stages - 1);
            b.Animation("Cut" + s, 0.25f, a => a
                .Scale("heap", Ease.OutQuad, (0f, 1.06f, 0.86f), (0.1f, 0.97f, 1.04f), (0.25f, 1f, 1f))
                .Display(HeapSlot, (0f, display)));
        }

        return b.Build();
    }

    /// <summary>The cleaver, pivoting at its handle: "Chop" drops the blade onto the board and lifts it again.</summary>
    public static SkeletonData Knife() => new SkeletonBuilder("菜刀")
        .Bone("root")
        .Bone("blade", "root")
        .Slot("knife", "blade", FillingArt.Knife, 0, 0, -20f)
        .Animation(ChopAnimation, 0.28f, a => a
            .Translate("blade", Ease.InQuad, (0f, 0f, 0f), (0.07f, 0f, -0.95f), (0.28f, 0f, 0f))
            .Rotate("blade", (0f, 0f), (0.07f, 6f), (0.28f, 0f)))
        .Build();

    /// <summary>
    /// The bowl's filling: "AddSoy", "AddSalt", "AddOil" fade the next look in over the current one and leave
    /// it showing; "Idle" breathes gently.
    /// </summary>
    public static SkeletonData Bowl(FillingPalette p)
    {
        var looks = Enumerable.Range(0, FillingArt.Seasonings).Select(s => new SlotDisplayData(FillingArt.InBowl(p, s), V2.Zero, 0f, V2.One)).ToArray();
        var b = new SkeletonBuilder("馅料碗").Bone("root").Bone("filling", "root", 0f, 0.55f)
            .Slot("碗后", "root", SeasoningArt.BowlBack, 0, 0.7f)
            .Slot("馅料", "filling", 0, Color.White, looks)
            .Slot("新馅料", "filling", -1, Color.White.WithAlpha(0), looks)
            .Slot("碗前", "root", SeasoningArt.BowlFront, 0, -1.05f);
        foreach (var (name, look) in new[] { ("AddSoy", 1), ("AddSalt", 2), ("AddOil", 3) })
        {
            b.Animation(name, 1.2f, a => a
                .Display("新馅料", (0f, look))
                .Color("新馅料", (0f, Color.White.WithAlpha(0)), (1.1f, Color.White), (1.2f, Color.White.WithAlpha(0)))
                .Display("馅料", (0f, look - 1), (1.19f, look))
                .Scale("filling", Ease.InOutQuad, (0f, 1f, 1f), (0.6f, 1.03f, 0.97f), (1.2f, 1f, 1f)));
        }

        b.Animation("Idle", 2f, a => a.Scale("filling", Ease.InOutQuad, (0f, 1f, 1f), (1f, 1.015f, 0.99f), (2f, 1f, 1f)));
        return b.Build();
    }

    /// <summary>World units of the spoon's circle in the bowl: half width and half height.</summary>
    public static readonly V2 StirRadius = new(1.9f, 0.55f);

    /// <summary>The spoon circling clockwise in the bowl ("Stir1", "Stir2"), with a settle after each turn; its root is the circle's centre.</summary>
    public static SkeletonData Spoon()
    {
        var rest = new V2(0f, StirRadius.Y);
        var ring = Enumerable.Range(0, 13).Select(i =>
        {
            // clockwise seen from above: from the far side round by the right
            var a = (MathF.PI / 2) - (i * MathF.Tau / 12);
            return (i / 12f, (MathF.Cos(a) * StirRadius.X) - rest.X, (MathF.Sin(a) * StirRadius.Y) - rest.Y);
        }).ToArray();
        var b = new SkeletonBuilder("勺子").Bone("root").Bone("spoon", "root", rest.X, rest.Y, -18f)
            .Slot("勺子", "spoon", SeasoningArt.Spoon);
        foreach (var n in new[] { "Stir1", "Stir2" })
        {
            b.Animation(n, 1f, a => a.Translate("spoon", ring));
            b.Animation(n + "Done", 0.35f, a => a.Rotate("spoon", Ease.InOutQuad, (0f, 0f), (0.15f, 10f), (0.35f, 0f)));
        }

        return b.Build();
    }

    /// <summary>
    /// The wrapper: "Fold" flips the front half over the filling, "Seal" crimps the rim from left to right,
    /// "Pleat1".."Pleat4" tuck one pleat each, "Complete" gives a happy hop; each step has a short "…Done" bounce.
    /// </summary>
    public static SkeletonData Wrapper(FillingPalette p)
    {
        var seams = Enumerable.Range(0, WrapperArt.SeamSteps).Select(s => new SlotDisplayData(WrapperArt.Seam(p, s), V2.Zero, 0f, V2.One)).ToArray();
        var b = new SkeletonBuilder("饺子")
            .Bone("root")
            .Bone("body", "root")
            .Bone("back", "body")
            .Bone("filling", "body", 0f, 0.25f)
            .Bone("front", "body")
            .Slot("皮后", "back", WrapperArt.Back(p))
            .Slot("馅", "filling", WrapperArt.Filling(p))
            .Slot("皮前", "front", 0, Color.White, new SlotDisplayData(WrapperArt.FrontInside(p), V2.Zero, 0f, V2.One), new SlotDisplayData(WrapperArt.FrontOutside(p), V2.Zero, 0f, V2.One))
            .Slot("封口", "body", -1, Color.White, seams);
        for (var i = 0; i < PleatAngles.Length; i++)
        {
            var a = PleatAngles[i] * MathF.PI / 180f;
            b.Bone("pleat" + (i + 1), "body", MathF.Cos(a) * PleatRadius, MathF.Sin(a) * PleatRadius, PleatAngles[i] - 90f)
                .Slot("褶" + (i + 1), "pleat" + (i + 1), -1, Color.White, new SlotDisplayData(WrapperArt.Pleat(p), V2.Zero, 0f, V2.One));
        }

        b.Animation("Fold", 1f, a => a
            .Scale("front", (0f, 1f, 1f), (1f, 1f, -1f))
            .Display("皮前", (0f, 0), (0.5f, 1))
            .Scale("filling", (0f, 1f, 1f), (1f, 1.05f, 0.8f)));
        b.Animation("FoldDone", 0.35f, a => Folded(a).Scale("body", Ease.OutQuad, (0f, 1.06f, 0.92f), (0.35f, 1f, 1f)));
        b.Animation("Seal", 1f, a => Folded(a)
            .Display("封口", Enumerable.Range(0, WrapperArt.SeamSteps + 1).Select(s => (s * 0.999f / WrapperArt.SeamSteps, s - 1)).ToArray()));
        b.Animation("SealDone", 0.35f, a => Folded(a).Scale("body", Ease.OutQuad, (0f, 1.05f, 0.94f), (0.35f, 1f, 1f)));
        for (var i = 1; i <= PleatAngles.Length; i++)
        {
            var bone = "pleat" + i;
            b.Animation("Pleat" + i, 0.5f, a => Folded(a)
                .Display("褶" + bone[^1], (0f, 0))
                .Scale(bone, Ease.OutQuad, (0f, 0.2f, 0.2f), (0.3f, 1.25f, 1.25f), (0.5f, 1f, 1f)));
        }

        b.Animation("Complete", 0.6f, a => Folded(a)
            .Translate("body", Ease.OutQuad, (0f, 0f, 0f), (0.25f, 0f, 0.5f), (0.6f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.25f, 0.95f, 1.06f), (0.5f, 1.05f, 0.95f), (0.6f, 1f, 1f)));
        return b.Build();
    }

    /// <summary>The frying pan, its handle to the left: its oil film slot "油光" stays hidden until the cooking shows it; "Cook" shivers on the fire.</summary>
    public static SkeletonData Pan() => new SkeletonBuilder("平底锅")
        .Bone("root")
        .Bone("pan", "root")
        .Bone("handle", "pan", -3.85f, 0.25f, 166f)
        .Slot("锅柄", "handle", PanArt.PanHandle)
        .Slot("锅", "pan", PanArt.Pan)
        .Slot("油光", "pan", -1, Color.White, new SlotDisplayData(PanArt.Oil, new V2(0f, 0.08f), 0f, V2.One))
        .Animation("Cook", 0.3f, a => a
            .Translate("pan", Ease.InOutQuad, (0f, 0f, 0f), (0.1f, 0.02f, 0.015f), (0.2f, -0.02f, 0f), (0.3f, 0f, 0f)))
        .Build();

    private static SkeletonAnimationBuilder Folded(SkeletonAnimationBuilder a) => a
        .Scale("front", (0f, 1f, -1f))
        .Scale("filling", (0f, 1.05f, 0.8f));
}
