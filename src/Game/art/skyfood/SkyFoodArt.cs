/*
 * Defines the foods that are thrown and cut in the air, and paints the sky and the slash mark.
 * Each BoardFood joins a canvas size, a painter and a set of vertical cuts; Register hands the
 * foods in the Foods list to FoodSkeleton, then adds Sky and Slash to ArtCatalog. A private flag
 * makes later Register calls return at once. Painters and cuts share the same canvas coordinates,
 * so moving a shape can change which piece it falls in.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.art.skyfood;

/// <summary>
/// The ingredients thrown through the air, each painted whole and cut by vertical lines into the pieces that
/// spring apart one tap at a time (their skeletons come from <see cref="FoodSkeleton"/>), and the sky behind.
/// </summary>
public static class SkyFoodArt
{
    public const string Sky = "Art/SkyFood/Sky";
    public const string Slash = "Art/SkyFood/Slash";

    private static readonly ArtShadow Drop = new(new Color(0.2f, 0.1f, 0.05f, 0.3f), 0, 6, 10);
    private static bool registered;

    /// <summary>
    /// Must stay declared above Foods, as must the other three: static initializers run in textual
    /// order, and Foods would otherwise capture null. Cuts at 95 and 170 split the 260 width into
    /// pieces of 95, 75 and 90.
    /// </summary>
    public static BoardFood Onion { get; } = new("空中洋葱", 260, 240, PaintOnion, Cuts(95, 170));

    /// <summary>
    /// Shares the board's pepper painter and its larger canvas; the 0.6 scale in Foods brings 460
    /// down to 276, near the onion's 260.
    /// </summary>
    public static BoardFood Pepper { get; } = new("空中青椒", 460, 260, FoodPaint.Pepper, Cuts(170, 300));

    /// <summary>
    /// The single cut at 120 runs down the middle of both the cap and the stalk, which spans 90 to
    /// 150.
    /// </summary>
    public static BoardFood Mushroom { get; } = new("空中蘑菇", 240, 220, PaintMushroom, Cuts(120));

    /// <summary>
    /// Three cuts make four pieces. The first, at 110, lies right of the tentacles and the eye, so
    /// both stay whole in the first piece.
    /// </summary>
    public static BoardFood Squid { get; } = new("空中鱿鱼", 320, 180, PaintSquid, Cuts(110, 170, 230));

    /// <summary>Every thrown ingredient with the name it is saved under and the scale it flies at.</summary>
    public static IReadOnlyList<(string Saved, BoardFood Food, float Scale)> Foods { get; } = new[]
    {
        ("洋葱", Onion, 1f),
        ("青椒", Pepper, 0.6f),
        ("蘑菇", Mushroom, 1f),
        ("鱿鱼", Squid, 0.95f),
    };

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        foreach (var (_, food, _) in Foods)
        {
            FoodSkeleton.Register(food);
        }

        ArtCatalog.Register(Sky, ArtRecipe.Vector(1920, 1080, PaintSky));
        ArtCatalog.Register(Slash, ArtRecipe.Vector(240, 60, c =>
        {
            // Both curves share their end points, so the mark tapers to a tip at each side and is
            // about 9 thick in the middle.
            c.Path("M 6 40 Q 120 -6 234 20 Q 120 12 6 40 Z", ArtFill.Solid(new Color(1f, 1f, 1f, 0.95f)));
            c.Stroke("M 30 34 Q 120 6 210 22", new Color(0.6f, 0.85f, 1f, 0.6f), 4);
        }));
    }

    /// <summary>
    /// Turns x positions, measured on the food's own canvas, into downward cuts in the order given;
    /// n positions give n + 1 pieces.
    /// </summary>
    private static BoardCut[] Cuts(params float[] at) => at.Select(x => new BoardCut(CutDirection.down, x)).ToArray();

    private static void PaintOnion(ArtCanvas c)
    {
        c.Path("M 130 20 Q 150 40 170 52 Q 246 80 244 150 Q 240 226 130 230 Q 20 226 16 150 Q 14 80 90 52 Q 110 40 130 20 Z", ArtFill.Radial("#F6D2E6", "#B0558A"), new ArtStroke(Color.FromHex("#6E2A52"), 5), Drop);
        foreach (var d in new[] { "M 130 40 Q 60 110 100 222", "M 130 40 Q 200 110 160 222", "M 130 40 L 130 226" })
        {
            c.Stroke(d, new Color(0.55f, 0.2f, 0.4f, 0.45f), 4);
        }

        c.Stroke("M 60 110 Q 70 80 100 66", new Color(1, 1, 1, 0.6f), 9);
    }

    private static void PaintMushroom(ArtCanvas c)
    {
        // The stalk goes first so the cap hides its top: at the centre the cap reaches y 131,
        // covering the stalk's first 21.
        c.RoundRect(90, 110, 60, 100, 24, ArtFill.Vertical("#FFF6E6", "#E4CFAE"), new ArtStroke(Color.FromHex("#8A6A46"), 5), Drop);
        c.Path("M 14 120 Q 14 16 120 14 Q 226 16 226 120 Q 120 142 14 120 Z", ArtFill.Vertical("#C98A58", "#8A5230"), new ArtStroke(Color.FromHex("#5A321A"), 5), Drop);
        foreach (var (x, y, r) in new[] { (70f, 60f, 12f), (140f, 46f, 9f), (170f, 90f, 11f), (100f, 100f, 8f) })
        {
            c.Circle(x, y, r, ArtFill.Solid(new Color(1f, 0.95f, 0.85f, 0.7f)));
        }
    }

    private static void PaintSquid(ArtCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            var y = 50 + (i * 20);
            // The end offset (i - 2) * 8 runs from -16 to 16, fanning the five tentacles evenly:
            // the first goes from y 50 to 34, the last from 130 to 146. They are drawn before the
            // body, which then covers their roots at x 60.
            c.Stroke($"M 60 {y} q -24 10 -50 {(i - 2) * 8}", Color.FromHex("#F2A4A0"), 12);
        }

        c.Path("M 50 40 Q 180 20 270 60 L 312 90 L 270 120 Q 180 160 50 140 Q 30 90 50 40 Z", ArtFill.Vertical("#FFE4E0", "#F0A49C"), new ArtStroke(Color.FromHex("#A0504A"), 5), Drop);
        c.Circle(90, 76, 9, ArtFill.Solid("#3A2A26"));
        c.Circle(87, 73, 3, ArtFill.Solid("#FFFFFF"));
        c.Stroke("M 120 60 Q 200 50 260 72", new Color(1, 1, 1, 0.7f), 7);
    }

    private static void PaintSky(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#8FD3F4", "#E8F7FF"));
        foreach (var (x, y, s) in new[] { (260f, 200f, 1f), (1380f, 150f, 1.3f), (900f, 330f, 0.8f), (1700f, 420f, 0.9f) })
        {
            // All offsets and radii are multiplied by s, so a cloud keeps its shape at any size.
            // With s = 1.3 at (1380, 150), the second puff is centred at (1471, 116.2).
            c.Ellipse(x, y, 120 * s, 46 * s, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
            c.Ellipse(x + (70 * s), y - (26 * s), 80 * s, 50 * s, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
            c.Ellipse(x - (60 * s), y - (16 * s), 60 * s, 40 * s, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
        }

        // The kitchen's window sill and the counter top the throws rise from.
        c.RoundRect(0, 860, 1920, 220, 0, ArtFill.Vertical("#D9A772", "#A8703E"));
        // Drawn last, and reaching y 876, so it covers the top edge of the counter at 860.
        c.RoundRect(0, 840, 1920, 36, 0, ArtFill.Vertical("#F2D2A6", "#C99A64"));
    }
}
