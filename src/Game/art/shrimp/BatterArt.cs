/*
 * Registers the pictures for making batter in ArtCatalog and builds the skeletons that animate
 * them: the bowl, the chopsticks, a cracking egg and a splat. The pictures and skeletons meet
 * through the art names, so Register must run before a skeleton's pictures are looked up. The bowl
 * and the coated pieces also use names from SeasoningArt and ShrimpFryArt, which Register here
 * does not add. The bowl's clips follow BowlSteps in order, and each moves the contents from one
 * PaintContent step to the next.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.dumpling;
using V2 = System.Numerics.Vector2;

namespace AnimalDiner.Game.art.shrimp;

/// <summary>
/// The batter: a flour bag, the bowl filling up (flour, salt, one egg, two eggs, smooth batter), chopsticks
/// that beat it, thrown eggs that crack or splat, the plain ingredients before coating and their saucers.
/// </summary>
public static class BatterArt
{
    public const string Flour = "Art/Batter/FlourBag";
    public const string Saucer = "Art/Batter/Saucer";
    public const string Chopsticks = "Art/Batter/Chopsticks";
    /// <summary>
    /// At rest the egg skeleton shows only this picture. In "Put" it fades out over the first 0.1
    /// seconds, while the two shell halves fade in.
    /// </summary>
    public const string Egg = "Art/Batter/Egg";
    /// <summary>
    /// In "Put" the top half moves from (0, 0.3) to (-0.6, 0.6) and turns 30 degrees within 0.5
    /// seconds, then fades out between 0.7 and 0.8.
    /// </summary>
    public const string EggTop = "Art/Batter/EggTop";
    /// <summary>
    /// Mirrors the top half: it moves from (0, -0.3) to (0.6, -0.4), turns the other way and fades
    /// at the same times.
    /// </summary>
    public const string EggBottom = "Art/Batter/EggBottom";
    /// <summary>
    /// Falls 2.6 units during "Put" with a quadratic ease-in, so halfway, at 0.4 seconds, it has
    /// dropped just a quarter of that, 0.65. It fades while falling and is gone at the end of the
    /// clip.
    /// </summary>
    public const string Yolk = "Art/Batter/Yolk";
    public const string Splat = "Art/Batter/Splat";
    public const string Swirl = "Art/Batter/Swirl";
    public const string PlainShrimp = "Art/Batter/Plain/Shrimp";
    public const string PlainOnion = "Art/Batter/Plain/Onion";
    public const string PlainPepper = "Art/Batter/Plain/Pepper";
    public const string PlainMushroom = "Art/Batter/Plain/Mushroom";
    public const string PlainSquid = "Art/Batter/Plain/Squid";

    /// <summary>What the bowl holds, in order: "AddFlour", "AddSalt", "Egg1", "Egg2" each show the next.</summary>
    public static readonly string[] BowlSteps = { "AddFlour", "AddSalt", "Egg1", "Egg2" };

    /// <summary>
    /// One look for the empty bowl plus one for each entry in BowlSteps. A new step needs this
    /// raised by one and a case in PaintContent, or its clip would point at a look that does not
    /// exist.
    /// </summary>
    private const int Contents = 5;
    private static readonly ArtStroke Ink = new(Color.FromHex("#5A3A26"), 5);
    private static bool registered;

    /// <summary>Each saved ingredient with its plain look and its wet-battered look.</summary>
    public static IReadOnlyList<(string Name, string Plain, string Coated)> Pieces { get; } = new[]
    {
        ("虾肉", PlainShrimp, ShrimpFryArt.RawShrimp),
        ("洋葱", PlainOnion, ShrimpFryArt.RawOnion),
        ("青椒", PlainPepper, ShrimpFryArt.RawPepper),
        ("蘑菇", PlainMushroom, ShrimpFryArt.RawMushroom),
        ("鱿鱼", PlainSquid, ShrimpFryArt.RawSquid),
    };

    /// <summary>
    /// The number is both the step that PaintContent draws and the index of the look in the bowl's
    /// slots, so the two must keep the same order.
    /// </summary>
    public static string Content(int i) => "Art/Batter/Content/" + i;

    public static void Register()
    {
        // A second call returns here, so the names are entered once.
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Flour, ArtRecipe.Vector(200, 320, c =>
        {
            c.Path("M 30 60 L 170 60 L 186 300 Q 100 316 14 300 Z", ArtFill.Vertical("#FFFFFF", "#E6DCCB"), Ink, ArtShadow.Soft);
            c.Path("M 30 60 L 56 20 L 144 20 L 170 60 Z", ArtFill.Vertical("#F2EADB", "#D8CCB4"), Ink);
            c.Circle(100, 180, 46, ArtFill.Radial("#FFE7A8", "#F2B84A"), new ArtStroke(Color.FromHex("#B5781E"), 4));
            c.Emoji("🌾", 100, 180, 60);
        }));
        ArtCatalog.Register(Saucer, ArtRecipe.Vector(240, 120, c =>
        {
            c.Ellipse(120, 64, 112, 46, ArtFill.Radial("#FFFFFF", "#DDE6EE"), new ArtStroke(Color.FromHex("#9AAAB8"), 5), ArtShadow.Soft);
            c.Ellipse(120, 60, 80, 28, ArtFill.Solid("#F4F7FA"));
        }));
        ArtCatalog.Register(Chopsticks, ArtRecipe.Vector(140, 420, c =>
        {
            c.Path("M 40 10 L 58 10 L 64 410 L 52 410 Z", ArtFill.Vertical("#D8A060", "#9A6030"), new ArtStroke(Color.FromHex("#5A3A1A"), 3));
            c.Path("M 82 10 L 100 10 L 90 410 L 78 410 Z", ArtFill.Vertical("#D8A060", "#9A6030"), new ArtStroke(Color.FromHex("#5A3A1A"), 3));
            c.RoundRect(36, 10, 68, 60, 10, ArtFill.Solid("#C8462A"));
        }, new V2(0.5f, 0.05f)));
        ArtCatalog.Register(Egg, ArtRecipe.Vector(120, 150, c => c.Ellipse(60, 78, 52, 66, ArtFill.Radial("#FFF8EC", "#EBD6B4"), new ArtStroke(Color.FromHex("#A88A62"), 4), ArtShadow.Soft)));
        ArtCatalog.Register(EggTop, ArtRecipe.Vector(120, 80, c => c.Path("M 8 70 Q 10 6 60 6 Q 110 6 112 70 L 90 58 L 72 72 L 54 56 L 36 72 L 20 58 Z", ArtFill.Radial("#FFF8EC", "#EBD6B4"), new ArtStroke(Color.FromHex("#A88A62"), 4))));
        ArtCatalog.Register(EggBottom, ArtRecipe.Vector(120, 80, c => c.Path("M 8 10 L 20 22 L 36 8 L 54 24 L 72 8 L 90 22 L 112 10 Q 110 74 60 74 Q 10 74 8 10 Z", ArtFill.Radial("#FFF8EC", "#EBD6B4"), new ArtStroke(Color.FromHex("#A88A62"), 4))));
        ArtCatalog.Register(Yolk, ArtRecipe.Vector(100, 90, c =>
        {
            c.Ellipse(50, 48, 46, 38, ArtFill.Solid(new Color(1f, 1f, 0.96f, 0.85f)));
            c.Circle(50, 46, 22, ArtFill.Radial("#FFD24A", "#F29A1A"));
        }));
        ArtCatalog.Register(Splat, ArtRecipe.Vector(200, 140, c =>
        {
            c.Path("M 20 80 Q 40 30 90 40 Q 130 10 170 50 Q 196 90 160 110 Q 110 136 60 120 Q 10 110 20 80 Z", ArtFill.Solid(new Color(1f, 1f, 0.95f, 0.9f)));
            c.Circle(100, 78, 26, ArtFill.Radial("#FFD24A", "#F29A1A"));
            c.Path("M 150 30 L 176 20 L 168 46 Z", ArtFill.Solid("#EBD6B4"), new ArtStroke(Color.FromHex("#A88A62"), 3));
        }));
        ArtCatalog.Register(Swirl, ArtRecipe.Vector(440, 200, c =>
        {
            c.Ellipse(220, 100, 200, 82, ArtFill.Radial("#FFE9A8", "#F4CC6A"));
            c.Stroke("M 90 100 Q 160 40 240 80 Q 320 120 360 90", new Color(1f, 1f, 1f, 0.6f), 10);
            c.Stroke("M 120 130 Q 220 160 320 120", new Color(0.9f, 0.7f, 0.3f, 0.5f), 8);
        }));
        for (var i = 0; i < Contents; i++)
        {
            // A for loop has one shared variable, so painters run after the loop would find i at 5
            // if they used it directly. The copy gives each painter its own step.
            var step = i;
            ArtCatalog.Register(Content(i), ArtRecipe.Vector(440, 200, c => PaintContent(c, step)));
        }

        ArtCatalog.Register(PlainShrimp, ArtRecipe.Vector(500, 250, FoodPaint.Shrimp));
        // Onion, pepper and squid are the same ring in different colours.
        ArtCatalog.Register(PlainOnion, ArtRecipe.Vector(180, 180, c => Ring(c, "#F6E4F0", "#B0558A")));
        ArtCatalog.Register(PlainPepper, ArtRecipe.Vector(180, 180, c => Ring(c, "#5FC44A", "#2E8A2C")));
        ArtCatalog.Register(PlainSquid, ArtRecipe.Vector(180, 180, c => Ring(c, "#FFF4F0", "#E8A49C")));
        ArtCatalog.Register(PlainMushroom, ArtRecipe.Vector(180, 180, c =>
        {
            c.RoundRect(70, 90, 40, 70, 16, ArtFill.Vertical("#FFF6E6", "#E4CFAE"), new ArtStroke(Color.FromHex("#8A6A46"), 5));
            // The cap and the stem above have the same geometry as PlatedFoodArt.PaintMushroom, so
            // the plain and battered mushrooms share one outline on equal canvases.
            c.Path("M 18 100 Q 20 24 90 20 Q 160 24 162 100 Q 90 118 18 100 Z", ArtFill.Vertical("#C98A58", "#8A5230"), new ArtStroke(Color.FromHex("#5A321A"), 5), ArtShadow.Soft);
        }));
    }

    /// <summary>The batter bowl: the contents change look with each seasoning and egg.</summary>
    public static SkeletonData Bowl()
    {
        // Both batter slots get the same list, so one index means the same contents in either of
        // them.
        var looks = Enumerable.Range(0, Contents).Select(i => new SlotDisplayData(Content(i), V2.Zero, 0f, V2.One)).ToArray();
        // The contents are split over two slots between the bowl's back and front: one holds the
        // current look, and the second, empty and transparent at rest, carries the incoming look
        // during a clip.
        var b = new SkeletonBuilder("面糊碗").Bone("root").Bone("content", "root", 0f, 0.55f)
            .Slot("碗后", "root", SeasoningArt.BowlBack, 0, 0.7f)
            .Slot("面糊", "content", 0, Color.White, looks)
            .Slot("新面糊", "content", -1, Color.White.WithAlpha(0), looks)
            .Slot("碗前", "root", SeasoningArt.BowlFront, 0, -1.05f);
        for (var i = 0; i < BowlSteps.Length; i++)
        {
            // Step i leads from look i to look i + 1. "Egg1", for example, is entry 2: it starts
            // at look 2, flour with salt, and ends at look 3, one egg. The clips have to be played
            // in order, because each begins by setting its own starting look.
            var look = i + 1;
            // The incoming look fades in over the current one until 0.9, then fades out by 1, and
            // the lower slot takes over the new look at 0.99. The clip thus ends with the new
            // contents in the lower slot and the upper one clear again. The scale keys add a small
            // squash that returns to 1.
            b.Animation(BowlSteps[i], 1f, a => a
                .Display("新面糊", (0f, look))
                .Color("新面糊", (0f, Color.White.WithAlpha(0)), (0.9f, Color.White), (1f, Color.White.WithAlpha(0)))
                .Display("面糊", (0f, look - 1), (0.99f, look))
                .Scale("content", Ease.InOutQuad, (0f, 1f, 1f), (0.5f, 1.04f, 0.96f), (1f, 1f, 1f)));
        }

        // Starts and ends at scale 1, so it can loop without a jump. It has no display keys, so it
        // does not choose any contents itself.
        b.Animation("Idle", 2f, a => a.Scale("content", Ease.InOutQuad, (0f, 1f, 1f), (1f, 1.015f, 0.99f), (2f, 1f, 1f)));
        return b.Build();
    }

    /// <summary>The chopsticks beating the eggs in two turns ("Mix1", "Mix2"), the smooth batter swirling in as they go.</summary>
    public static SkeletonData Beater()
    {
        // A wide, flat ellipse, for a bowl seen at a slant. Its height also places the sticks
        // bone, so changing it moves the path and the rest position together.
        var radius = new V2(1.9f, 0.55f);
        var ring = Enumerable.Range(0, 13).Select(i =>
        {
            // Thirteen keys, 30 degrees apart, starting at the top and running clockwise; the last
            // repeats the first to close the turn. The offsets are relative to the bone's rest
            // position at the top of the ellipse, hence the subtracted radius. Key 0 gives (0, 0),
            // key 3 at 0.25 seconds gives (1.9, -0.55) and key 6 gives (0, -1.1).
            var a = (MathF.PI / 2) - (i * MathF.Tau / 12);
            return (i / 12f, MathF.Cos(a) * radius.X, (MathF.Sin(a) * radius.Y) - radius.Y);
        }).ToArray();
        var b = new SkeletonBuilder("筷子").Bone("root").Bone("swirl", "root", 0f, 0f).Bone("sticks", "root", 0f, radius.Y, -15f)
            .Slot("面糊", "swirl", 0, Color.White.WithAlpha(0), new SlotDisplayData(Swirl, V2.Zero, 0f, V2.One))
            .Slot("筷子", "sticks", Chopsticks);
        // The opacity of the smooth batter at the start and end of each turn. The second turn
        // starts at 0.5, where the first ends, so the batter does not jump between them.
        var alphas = new[] { (0f, 0.5f), (0.5f, 1f) };
        for (var k = 0; k < 2; k++)
        {
            var (from, to) = alphas[k];
            b.Animation("Mix" + (k + 1), 1f, a => a
                .Translate("sticks", ring)
                .Color("面糊", (0f, Color.White.WithAlpha(from)), (1f, Color.White.WithAlpha(to))));
            // A short wobble after the turn. The colour keys hold the opacity reached by the turn,
            // so the batter keeps its look while this clip plays.
            b.Animation("Mix" + (k + 1) + "Done", 0.35f, a => a
                .Rotate("sticks", Ease.InOutQuad, (0f, 0f), (0.15f, 10f), (0.35f, 0f))
                .Color("面糊", (0f, Color.White.WithAlpha(to)), (0.35f, Color.White.WithAlpha(to))));
        }

        return b.Build();
    }

    /// <summary>A thrown egg: whole in flight; "Put" cracks it, the halves part and the yolk drops into the bowl.</summary>
    public static SkeletonData EggSkeleton() => new SkeletonBuilder("鸡蛋").Bone("root")
        .Bone("whole", "root").Bone("top", "root", 0f, 0.3f).Bone("bottom", "root", 0f, -0.3f).Bone("yolk", "root")
        .Slot("蛋", "whole", Egg)
        .Slot("上壳", "top", 0, Color.White.WithAlpha(0), new SlotDisplayData(EggTop, V2.Zero, 0f, V2.One))
        .Slot("下壳", "bottom", 0, Color.White.WithAlpha(0), new SlotDisplayData(EggBottom, V2.Zero, 0f, V2.One))
        .Slot("蛋黄", "yolk", 0, Color.White.WithAlpha(0), new SlotDisplayData(Yolk, V2.Zero, 0f, V2.One))
        .Animation("Put", 0.8f, a => a
            .Color("蛋", (0f, Color.White), (0.1f, Color.White.WithAlpha(0)))
            .Color("上壳", (0f, Color.White.WithAlpha(0)), (0.1f, Color.White), (0.7f, Color.White), (0.8f, Color.White.WithAlpha(0)))
            .Color("下壳", (0f, Color.White.WithAlpha(0)), (0.1f, Color.White), (0.7f, Color.White), (0.8f, Color.White.WithAlpha(0)))
            .Color("蛋黄", (0f, Color.White.WithAlpha(0)), (0.15f, Color.White), (0.8f, Color.White.WithAlpha(0)))
            .Translate("top", Ease.OutQuad, (0f, 0f, 0f), (0.5f, -0.6f, 0.3f))
            .Rotate("top", (0f, 0f), (0.5f, 30f))
            .Translate("bottom", Ease.OutQuad, (0f, 0f, 0f), (0.5f, 0.6f, -0.1f))
            .Rotate("bottom", (0f, 0f), (0.5f, -30f))
            .Translate("yolk", Ease.InQuad, (0f, 0f, 0f), (0.8f, 0f, -2.6f)))
        .Build();

    /// <summary>A broken egg lying where it was tapped.</summary>
    public static SkeletonData SplatSkeleton() => new SkeletonBuilder("碎蛋").Bone("root").Slot("碎蛋", "root", Splat).Build();

    private static void PaintContent(ArtCanvas c, int step)
    {
        // 0: nothing yet; 1: flour; 2: flour with salt; 3: one egg on it; 4: two eggs.
        if (step == 0)
        {
            return;
        }

        c.Ellipse(220, 100, 190, 74, ArtFill.Radial("#FFFFFF", "#EFE8DC"));
        // The checks build up: a later step keeps what the earlier ones drew, so step 4 has flour,
        // salt and both eggs.
        if (step >= 2)
        {
            // The fixed seed puts the 30 grains at the same spots in steps 2, 3 and 4, so they do
            // not jump when one look fades into the next. They come before the eggs, which cover
            // them.
            var rnd = new Random(3);
            for (var i = 0; i < 30; i++)
            {
                c.Circle(60 + (rnd.NextSingle() * 320), 50 + (rnd.NextSingle() * 100), 3, ArtFill.Solid("#D8E2EC"));
            }
        }

        if (step >= 3)
        {
            c.Ellipse(170, 96, 60, 40, ArtFill.Solid(new Color(1f, 1f, 0.95f, 0.9f)));
            c.Circle(170, 94, 24, ArtFill.Radial("#FFD24A", "#F29A1A"));
        }

        if (step >= 4)
        {
            // The second egg lies 100 pixels to the right and 12 lower. The whites are 60 in
            // half-width, so they run into each other.
            c.Ellipse(270, 108, 60, 40, ArtFill.Solid(new Color(1f, 1f, 0.95f, 0.9f)));
            c.Circle(270, 106, 24, ArtFill.Radial("#FFD24A", "#F29A1A"));
        }
    }

    private static void Ring(ArtCanvas c, string flesh, string edge)
    {
        c.Circle(90, 90, 74, ArtFill.Radial(flesh, edge), new ArtStroke(Color.FromHex(edge), 8), ArtShadow.Soft);
        // The hole is painted white, not cut out, so the background does not show through the
        // ring.
        c.Circle(90, 90, 40, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex(edge), 6));
        c.Circle(90, 90, 26, ArtFill.Solid(new Color(1f, 1f, 1f, 0f)));
    }
}
