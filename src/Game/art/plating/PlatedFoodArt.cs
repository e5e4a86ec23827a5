/*
 * Registers the food pieces that lie on a plate, and dotted outlines of their shapes, in
 * ArtCatalog. Five pieces come in two looks, entered under a bare name and under the names that
 * Look builds; the battered rings and the mushroom have a bare name only. The guides reuse the
 * path constants or dimensions of the painters, so a changed shape needs its guide checked as
 * well. Crumbs come from seeded random numbers, which keeps a picture the same each time it is
 * painted. Register must run before the names are looked up.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Game.art.plating;

/// <summary>The dishes' pieces as they sit on the plate, two looks each, and the dotted guide of each shape.</summary>
public static class PlatedFoodArt
{
    public const string ChiveDumpling = "Art/Plating/Food/ChiveDumpling";
    public const string SteamedDumpling = "Art/Plating/Food/SteamedDumpling";
    public const string PineappleCake = "Art/Plating/Food/PineappleCake";
    public const string Tofu = "Art/Plating/Food/Tofu";
    public const string FriedShrimp = "Art/Plating/Food/FriedShrimp";
    public const string FriedOnion = "Art/Plating/Food/FriedOnion";
    public const string FriedPepper = "Art/Plating/Food/FriedPepper";
    public const string FriedMushroom = "Art/Plating/Food/FriedMushroom";
    public const string FriedSquid = "Art/Plating/Food/FriedSquid";

    /// <summary>
    /// The guide canvases match those of the pieces they outline: 240 by 170 for dumplings, 190 by
    /// 170 for the cake, 300 by 180 for the shrimp and 180 by 180 for the round pieces.
    /// </summary>
    public const string CrescentGuide = "Art/Plating/Guide/Crescent";
    public const string SquareGuide = "Art/Plating/Guide/Square";
    public const string ShrimpGuide = "Art/Plating/Guide/Shrimp";
    public const string RoundGuide = "Art/Plating/Guide/Round";

    /// <summary>
    /// Shared by PaintDumpling and the crescent guide, so that outline and piece have one shape.
    /// The arch peaks at (120, 50).
    /// </summary>
    private const string Crescent = "M 22 112 Q 120 -12 218 112 Q 120 156 22 112 Z";
    /// <summary>
    /// The body without its tail; PaintShrimp adds the tail separately, so the shrimp guide shows
    /// no tail.
    /// </summary>
    private const string ShrimpBody = "M 40 60 Q 150 10 250 70 Q 280 110 240 140 Q 150 170 70 120 Q 30 95 40 60 Z";
    private static readonly Color GuideInk = Color.FromHex("#E0705A");
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        // Each piece has two looks; the bare name is the first of them.
        foreach (var v in new[] { -1, 0, 1 })
        {
            // The value -1 stands for the bare name and is raised to look 0 for painting. For the
            // tofu this enters "Art/Plating/Food/Tofu" and "Art/Plating/Food/Tofu/0" with the same
            // look, then "Art/Plating/Food/Tofu/1" with the other.
            var look = Math.Max(0, v);
            string Name(string piece) => v < 0 ? piece : Look(piece, v);
            ArtCatalog.Register(Name(ChiveDumpling), ArtRecipe.Vector(240, 170, c => PaintDumpling(c, look, fried: true)));
            ArtCatalog.Register(Name(SteamedDumpling), ArtRecipe.Vector(240, 170, c => PaintDumpling(c, look, fried: false)));
            ArtCatalog.Register(Name(PineappleCake), ArtRecipe.Vector(190, 170, c => PaintCake(c, look)));
            ArtCatalog.Register(Name(Tofu), ArtRecipe.Vector(180, 170, c => PaintTofu(c, look)));
            ArtCatalog.Register(Name(FriedShrimp), ArtRecipe.Vector(300, 180, c => PaintShrimp(c, look)));
        }

        // These four are entered once, outside the loop, so calling Look on their names gives a
        // name that is not registered here.
        ArtCatalog.Register(FriedOnion, ArtRecipe.Vector(180, 180, c => Battered(c, "#F4E7C2", ring: true)));
        ArtCatalog.Register(FriedPepper, ArtRecipe.Vector(180, 180, c => Battered(c, "#5DAA3C", ring: true)));
        // The lambda is needed: PaintMushroom has a second, optional parameter, and a method with
        // one cannot be passed directly as a callback taking only the canvas.
        ArtCatalog.Register(FriedMushroom, ArtRecipe.Vector(180, 180, c => PaintMushroom(c)));
        ArtCatalog.Register(FriedSquid, ArtRecipe.Vector(180, 180, c => Battered(c, "#FFFFFF", ring: true)));

        ArtCatalog.Register(CrescentGuide, ArtRecipe.Vector(240, 170, c => Guide(c, Crescent)));
        ArtCatalog.Register(SquareGuide, ArtRecipe.Vector(190, 170, c => Guide(c, "M 22 22 L 168 22 L 168 150 L 22 150 Z")));
        ArtCatalog.Register(ShrimpGuide, ArtRecipe.Vector(300, 180, c => Guide(c, ShrimpBody)));
        // A circle of radius 76 round (90, 90), the same as the one in Battered. The arc ends at
        // 89.9 instead of 90 because an SVG arc whose start and end coincide draws nothing; Z
        // closes the tiny gap.
        ArtCatalog.Register(RoundGuide, ArtRecipe.Vector(180, 180, c => Guide(c, "M 90 14 A 76 76 0 1 1 89.9 14 Z")));
    }

    /// <summary>The art name of look <paramref name="v"/> (0 or 1) of a piece with two looks.</summary>
    public static string Look(string piece, int v) => piece + "/" + v;

    private static void Guide(ArtCanvas c, string svg)
    {
        // The path is a native Skia object owned by this method. It is used for the fill and then
        // for the dots, and released on return.
        using var path = SKPath.ParseSvgPathData(svg);
        c.Path(path, ArtFill.Solid(new Color(1f, 1f, 1f, 0.35f)));
        PlatingArt.Dotted(c, path, GuideInk, 7, 2, 16);
    }

    /// <summary>
    /// The look moves only the filling specks and the pleats; fried picks the colours and adds the
    /// crisp base. The order is back to front, so the specks and pleats lie on top of the crisp
    /// base.
    /// </summary>
    private static void PaintDumpling(ArtCanvas c, int look, bool fried)
    {
        var skin = new ArtStroke(Color.FromHex(fried ? "#9A6232" : "#B9A58C"), 5);
        c.Path(Crescent, ArtFill.Vertical(fried ? "#FFF3D8" : "#FFFDF6", fried ? "#F2D7A6" : "#EDE6DA"), skin, ArtShadow.Soft);
        if (fried)
        {
            // The golden, crispy side that lay in the pan.
            c.Path("M 26 110 Q 120 150 214 110 Q 204 132 120 142 Q 36 132 26 110 Z", ArtFill.Vertical("#E8A648", "#A9561E"));
            c.Stroke("M 50 126 Q 120 144 190 126", new Color(1f, 0.85f, 0.5f, 0.7f), 4);
        }

        // Filling showing through the thin wrapper: chives green, a blush of pork.
        var specks = look == 0 ? new[] { (80f, 88f), (118f, 70f), (150f, 92f), (102f, 104f), (170f, 104f) } : new[] { (70f, 98f), (104f, 80f), (140f, 74f), (162f, 98f), (126f, 104f) };
        foreach (var (x, y) in specks)
        {
            c.Ellipse(x, y, 11, 5, ArtFill.Solid(fried ? new Color(0.36f, 0.66f, 0.26f, 0.55f) : new Color(0.95f, 0.55f, 0.45f, 0.35f)));
        }

        // Pleats along the ridge.
        for (var i = 0; i < 5; i++)
        {
            // Pleats are 23 pixels apart, from x 74 to 166, and look 1 shifts them 4 to the right.
            // Their tops are at y 64, 56, 48, 56 and 64, which follows the arch of the crescent.
            var x = 74 + (i * 23) + (look * 4);
            c.Stroke($"M {x} {48 + (MathF.Abs(i - 2) * 8)} q 8 14 2 28", Color.FromHex(fried ? "#C08A52" : "#CDBBA2"), 4);
        }

        c.Stroke("M 60 70 Q 110 40 160 52", new Color(1, 1, 1, 0.8f), 6);
    }

    private static void PaintCake(ArtCanvas c, int look)
    {
        c.RoundRect(16, 20, 158, 134, 22, ArtFill.Vertical("#F6C46A", "#C97C2E"), new ArtStroke(Color.FromHex("#8A4E1E"), 5), ArtShadow.Soft);
        c.RoundRect(30, 30, 130, 50, 18, ArtFill.Solid(new Color(1f, 0.92f, 0.66f, 0.6f)));
        // A pressed lattice, as the moulds leave on the top.
        for (var i = 0; i < 3; i++)
        {
            // Three separate crosses: for look 0 they start at x 36, 70 and 104, and each is 28
            // wide, so 6 pixels remain between them. Look 1 moves them 8 right, to end at 140,
            // still inside the cake.
            var d = 36 + (i * 34) + (look * 8);
            c.Stroke($"M {d} 60 L {d + 28} 140", Color.FromHex("#A8642A"), 4);
            c.Stroke($"M {d + 28} 60 L {d} 140", Color.FromHex("#A8642A"), 4);
        }
    }

    private static void PaintTofu(ArtCanvas c, int look)
    {
        // The whole block is painted with its outline first; the top and right faces then go over
        // it, and what stays uncovered is the front face.
        c.Path("M 20 56 L 60 22 L 164 22 L 164 126 L 124 156 L 20 156 Z", ArtFill.Vertical("#FFFDF2", "#EFE6CC"), new ArtStroke(Color.FromHex("#B8A882"), 5), ArtShadow.Soft);
        c.Path("M 20 56 L 60 22 L 164 22 L 124 56 Z", ArtFill.Solid("#FFFFFF"));
        c.Path("M 124 56 L 164 22 L 164 126 L 124 156 Z", ArtFill.Solid("#E6DAB8"));
        // The look changes the colour of this mark and moves the dot below from x 52 to 82.
        c.Stroke("M 40 110 q 30 -14 60 0", Color.FromHex(look == 0 ? "#7A4A2A" : "#4E8E3A"), 8);
        c.Circle(52 + (look * 30), 86, 6, ArtFill.Solid("#6DBA4A"));
    }

    /// <summary>A battered shrimp, golden when <paramref name="fried"/>, pale with wet batter before.</summary>
    public static void PaintShrimp(ArtCanvas c, int look, bool fried = true)
    {
        // The tail goes first so that the body covers the end where they join.
        c.Path("M 236 80 L 292 44 L 286 92 L 294 140 L 238 112 Z", ArtFill.Vertical("#FF6A4A", "#C8321E"), new ArtStroke(Color.FromHex("#8A2A18"), 5));
        c.Path(ShrimpBody, fried ? ArtFill.Vertical("#F8C25A", "#C7782A") : ArtFill.Vertical("#FFF6DC", "#EAD7A4"), new ArtStroke(Color.FromHex(fried ? "#8A4E1E" : "#B09A6A"), 5), ArtShadow.Soft);
        // The look serves only as part of the seed. Wet and golden versions of one look therefore
        // get the same crumbs. The draws are taken as x, y, then size, and reordering them would
        // move the crumbs.
        var rnd = new Random(7 + look);
        for (var i = 0; i < 26; i++)
        {
            var x = 60 + (rnd.NextSingle() * 180);
            var y = 55 + (rnd.NextSingle() * 70);
            c.Circle(x, y, 4 + (rnd.NextSingle() * 5), ArtFill.Solid(new Color(1f, 0.88f, 0.55f, 0.75f)));
        }

        c.Stroke("M 80 60 Q 150 34 220 66", new Color(1, 1, 1, 0.55f), 6);
    }

    /// <summary>A battered ring or round, golden when <paramref name="fried"/>, pale with wet batter before.</summary>
    public static void Battered(ArtCanvas c, string inside, bool ring, bool fried = true)
    {
        c.Circle(90, 90, 76, fried ? ArtFill.Radial("#F8CB6A", "#C67A2C") : ArtFill.Radial("#FFF8E2", "#E8D6A6"), new ArtStroke(Color.FromHex(fried ? "#8A4E1E" : "#B09A6A"), 5), ArtShadow.Soft);
        if (ring)
        {
            c.Circle(90, 90, 36, ArtFill.Solid(Color.FromHex(inside)), new ArtStroke(Color.FromHex("#B06A28"), 6));
            // The hole is a pale disc, not a cut-out, so whatever lies beneath the ring does not
            // show through it.
            c.Circle(90, 90, 22, ArtFill.Solid("#FFF8EC"));
        }

        // The seed is the length of the colour text. A "#RRGGBB" value gives 7, so the onion,
        // pepper and squid rings have identical crumbs and differ in the inner colour alone.
        var rnd = new Random(inside.Length);
        for (var i = 0; i < 18; i++)
        {
            var a = rnd.NextSingle() * MathF.PI * 2;
            // Crumb centres lie 46 to 70 from the middle and crumbs are at most 8 in radius, so
            // they reach in no further than 38 and stay off the inner circle of 36.
            var r = 46 + (rnd.NextSingle() * 24);
            c.Circle(90 + (r * MathF.Cos(a)), 90 + (r * MathF.Sin(a)), 4 + (rnd.NextSingle() * 4), ArtFill.Solid(new Color(1f, 0.9f, 0.6f, 0.8f)));
        }
    }

    /// <summary>A battered mushroom, golden when <paramref name="fried"/>, pale with wet batter before.</summary>
    public static void PaintMushroom(ArtCanvas c, bool fried = true)
    {
        var ink = new ArtStroke(Color.FromHex(fried ? "#8A4E1E" : "#B09A6A"), 5);
        // The stem starts at y 90, above the lower edge of the cap, and is painted first so that
        // the cap hides its top.
        c.RoundRect(70, 90, 40, 70, 16, fried ? ArtFill.Vertical("#F8D590", "#C98A3A") : ArtFill.Vertical("#FFFAEA", "#EEE0B8"), ink);
        c.Path("M 18 100 Q 20 24 90 20 Q 160 24 162 100 Q 90 118 18 100 Z", fried ? ArtFill.Vertical("#F8C25A", "#B86A26") : ArtFill.Vertical("#FFF6DC", "#EAD7A4"), ink, ArtShadow.Soft);
        for (var i = 0; i < 7; i++)
        {
            // Seven crumbs from x 40 to 142, alternating between y 60 and 76.
            c.Circle(40 + (i * 17), 60 + ((i % 2) * 16), 6, ArtFill.Solid(new Color(1f, 0.9f, 0.6f, 0.8f)));
        }
    }
}
