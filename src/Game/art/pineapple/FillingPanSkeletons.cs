/*
 * Builds the filling pan and the maltose ladle as skeletons. The pan's clips are generated from a
 * table of stages: Fry holds one stage's look and Mix blends it into the next, so played in the
 * order of PanAnimations each clip's food starts where the last one ended. Neither skeleton method
 * registers the FillingPanArt textures its slots name. In the ladle's clip the drip turns by -55
 * while its parent turns by 55, which keeps the syrup hanging upright.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pineapple;

/// <summary>
/// The filling pan and the maltose ladle. The pan cooks in stages: chopped pineapple ("Fry_1"), stirred
/// ("Mix_1") into a glossy filling ("Fry_2"), stirred again ("Mix_2") into a thick amber jam ("Fry_3").
/// </summary>
public static class FillingPanSkeletons
{
    /// <summary>The pan's animations in the order the cooking walks through them.</summary>
    public static readonly string[] PanAnimations = { "Fry_1", "Mix_1", "Fry_2", "Mix_2", "Fry_3" };

    /// <summary>
    /// The spoon bone's position in the pan. Translate keys are offsets from it, so Mix subtracts
    /// it from each point of its path.
    /// </summary>
    private static readonly Vector2 SpoonRest = new(1.75f, 0.95f);
    private static readonly Vector2 StirCentre = new(0f, 0.5f);

    /// <summary>
    /// From stage to stage the chunks fade (1, 0.6, 0), the jam goes from clear to opaque amber,
    /// and the filling gets narrower and taller. One entry yields a Fry clip, and a Mix clip if
    /// another follows; PanAnimations is written by hand and has to be extended along with this
    /// table.
    /// </summary>
    private static readonly Stage[] Stages =
    {
        new(1f, new Color(1f, 1f, 1f, 0f), new Vector2(1f, 1f)),
        new(0.6f, new Color(1f, 0.88f, 0.62f, 1f), new Vector2(0.97f, 1.14f)),
        new(0f, new Color(0.84f, 0.56f, 0.3f, 1f), new Vector2(0.94f, 1.3f)),
    };

    public static SkeletonData Pan()
    {
        var b = new SkeletonBuilder("凤梨锅")
            .Bone("root")
            .Bone("pan", "root")
            .Bone("handle", "pan", -2.95f, 0.75f, -8f, -0.8f, 0.9f)
            .Bone("filling", "pan", 0f, 0.45f)
            .Bone("b1", "filling", -0.9f, 0.15f)
            .Bone("b2", "filling", 0.7f, 0.05f)
            .Bone("b3", "filling", 0.05f, 0.35f)
            .Bone("spoon", "pan", SpoonRest.X, SpoonRest.Y, -28f)
            .Slot("handle", "handle", FillingPanArt.PanHandle)
            .Slot("pan", "pan", FillingPanArt.Pan)
            .Slot("jam", "filling", 0, new Color(1f, 1f, 1f, 0f), new SlotDisplayData(FillingPanArt.Jam, Vector2.Zero, 0f, Vector2.One))
            .Slot("chunks", "filling", 0, Color.White, new SlotDisplayData(FillingPanArt.Chunks, Vector2.Zero, 0f, Vector2.One));
        // Bubbles start transparent and only the Fry clips have tracks for them.
        foreach (var bubble in new[] { "b1", "b2", "b3" })
        {
            b.Slot(bubble, bubble, 0, new Color(1f, 1f, 1f, 0f), new SlotDisplayData(FillingPanArt.Bubble, Vector2.Zero, 0f, Vector2.One));
        }

        b.Slot("spoon", "spoon", FillingPanArt.WoodSpoon);
        for (var stage = 0; stage < Stages.Length; stage++)
        {
            // The lambdas capture s and next, which are new in each pass, and not the loop
            // variable, which changes as the loop goes on.
            var s = Stages[stage];
            b.Animation($"Fry_{stage + 1}", 0.6f, a => Fry(a, s));
            // The last stage has nothing to blend into, so three stages give Fry_1 to Fry_3 but
            // only Mix_1 and Mix_2.
            if (stage + 1 < Stages.Length)
            {
                var next = Stages[stage + 1];
                b.Animation($"Mix_{stage + 1}", 1f, a => Mix(a, s, next));
            }
        }

        return b.Build();
    }

    /// <summary>The ladle of maltose: "Drop" tips it over the pan and a string of syrup runs down.</summary>
    public static SkeletonData Ladle() => new SkeletonBuilder("麦芽糖勺")
        .Bone("root")
        .Bone("ladle", "root")
        .Bone("drip", "ladle", -0.05f, 0.05f)
        .Slot("drip", "drip", 0, new Color(1f, 1f, 1f, 0f), new SlotDisplayData(FillingPanArt.Drip, Vector2.Zero, 0f, Vector2.One))
        .Slot("ladle", "ladle", FillingPanArt.Ladle)
        .Animation("Drop", 1.4f, a => a
            .Rotate("ladle", Ease.InOutQuad, (0f, 0f), (0.35f, 55f), (1.1f, 55f), (1.4f, 0f))
            .Rotate("drip", (0f, 0f), (0.35f, -55f), (1.1f, -55f), (1.4f, 0f))
            .Scale("drip", (0f, 1f, 0.1f), (0.35f, 1f, 0.2f), (0.7f, 1f, 1.2f), (1.1f, 1f, 0.9f), (1.4f, 1f, 0.1f))
            .Color("drip", (0f, new Color(1f, 1f, 1f, 0f)), (0.3f, new Color(1f, 1f, 1f, 0f)), (0.4f, Color.White), (1.1f, Color.White), (1.3f, new Color(1f, 1f, 1f, 0f))))
        .Build();

    /// <summary>
    /// The pan's shake and the filling's scale end on the values they start with, and the colours
    /// stay constant, so the clip can repeat without a jump.
    /// </summary>
    private static void Fry(SkeletonAnimationBuilder a, Stage s)
    {
        a.Translate("pan", Ease.InOutQuad, (0f, 0f, 0f), (0.15f, -0.03f, 0.02f), (0.3f, 0f, 0f), (0.45f, 0.03f, 0.02f), (0.6f, 0f, 0f))
            .Scale("filling", Ease.InOutQuad, (0f, s.Scale.X, s.Scale.Y), (0.3f, s.Scale.X * 1.02f, s.Scale.Y * 0.97f), (0.6f, s.Scale.X, s.Scale.Y))
            .Color("chunks", (0f, Color.White.WithAlpha(s.Chunks)), (0.6f, Color.White.WithAlpha(s.Chunks)))
            .Color("jam", (0f, s.Jam), (0.6f, s.Jam));
        var phase = 0f;
        foreach (var bubble in new[] { "b1", "b2", "b3" })
        {
            // Bubbles start 0.14 apart, at 0, 0.14 and 0.28, and each is gone 0.32 later. The
            // third ends at 0.28 + 0.32 = 0.6, exactly the clip's length; a fourth at this spacing
            // would need keys at 0.74, past the end.
            var t0 = phase;
            a.Scale(bubble, (0f, 0.2f, 0.2f), (t0, 0.2f, 0.2f), (t0 + 0.25f, 1f, 1f), (0.6f, 1.1f, 1.1f))
                .Color(bubble, (0f, Color.White.WithAlpha(0f)), (t0, Color.White.WithAlpha(0f)), (t0 + 0.1f, Color.White), (t0 + 0.28f, Color.White), (t0 + 0.32f, Color.White.WithAlpha(0f)), (0.6f, Color.White.WithAlpha(0f)));
            phase += 0.14f;
        }
    }

    /// <summary>The spoon goes once round clockwise while the pan turns from one stage into the next.</summary>
    private static void Mix(SkeletonAnimationBuilder a, Stage from, Stage to)
    {
        const int steps = 8;
        // Nine keys for eight steps, as the last repeats the first position to close the loop.
        var path = new (float, float, float)[steps + 1];
        var tilt = new (float, float)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Runs from 0 to 1 and serves directly as the key time, which works because the Mix
            // clips have a length of 1.
            var t = i / (float)steps;
            // Starts at 45 degrees and falls by a full turn, which makes the motion clockwise. At
            // i = 1 the angle is 0: the point is (1.3, 0.5), or (-0.45, -0.45) as an offset from
            // rest, and the tilt is 10 degrees.
            var angle = MathF.PI / 4f - (t * MathF.Tau);
            var p = StirCentre + new Vector2(1.3f * MathF.Cos(angle), 0.42f * MathF.Sin(angle)) - SpoonRest;
            path[i] = (t, p.X, p.Y);
            tilt[i] = (t, 10f * MathF.Cos(angle));
        }

        a.Translate("spoon", path)
            .Rotate("spoon", tilt)
            .Scale("filling", Ease.InOutQuad, (0f, from.Scale.X, from.Scale.Y), (1f, to.Scale.X, to.Scale.Y))
            .Rotate("filling", (0f, 0f), (0.25f, -3f), (0.75f, 3f), (1f, 0f))
            .Color("chunks", (0f, Color.White.WithAlpha(from.Chunks)), (1f, Color.White.WithAlpha(to.Chunks)))
            .Color("jam", (0f, from.Jam), (1f, to.Jam));
    }

    /// <summary>
    /// One cooking stage: the chunks' opacity from 0 to 1, the jam's slot colour including its
    /// alpha, and the scale of the filling bone, which carries the bubbles too.
    /// </summary>
    private readonly record struct Stage(float Chunks, Color Jam, Vector2 Scale);
}
