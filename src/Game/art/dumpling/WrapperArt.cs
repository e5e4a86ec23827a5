/*
 * Draws the dumpling wrapper as separate layers that can be stacked and folded, plus the finished
 * dumpling and its browned underside. Register walks the palettes once and registers a set of
 * pictures for each, under names built from the palette's key; the crust and the pleat marker are
 * shared by both dishes. The name methods take the same palette, so a caller gets back the name
 * that Register used. Back, front and seam pictures put their pivot on the fold line, so they join
 * when placed at one point. Painters work in fixed canvas pixels.
 */
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>
/// The wrapper in pieces for folding (the back half, the filling, the front half seen from inside and from
/// outside, the sealed seam in four lengths, a pleat) and the finished dumpling, raw and pan-browned, per dish.
/// The wrapper's radius is 260 px; its halves meet on the fold line.
/// </summary>
public static class WrapperArt
{
    /// <summary>
    /// The arc paths also hold this number in their end points: 20 and 540 are 2 × 260 apart, which
    /// makes each arc an exact half circle. Changing it means changing those points, the 560 by 290
    /// canvases and the pivots too.
    /// </summary>
    public const int Radius = 260;
    /// <summary>
    /// PaintSeam divides the rim into 24 parts, so a step count that divides 24 gives seams of
    /// equal growth; 4 gives 6 parts a step.
    /// </summary>
    public const int SeamSteps = 4;
    public const string Crust = "Art/Dumpling/Crust";

    /// <summary>A soft dotted ring marking where to hold for a pleat.</summary>
    public const string PleatSpot = "Art/Dumpling/PleatSpot";

    private static readonly ArtStroke Ink = new(Color.FromHex("#8A6A4A"), 5);
    private static bool registered;

    public static string Back(FillingPalette p) => $"Art/Dumpling/{p.Key}/WrapBack";

    public static string Filling(FillingPalette p) => $"Art/Dumpling/{p.Key}/WrapFilling";

    public static string FrontInside(FillingPalette p) => $"Art/Dumpling/{p.Key}/WrapFrontIn";

    public static string FrontOutside(FillingPalette p) => $"Art/Dumpling/{p.Key}/WrapFrontOut";

    /// <summary>
    /// Steps run from 0 to SeamSteps - 1, and step 3 is the full rim. Another number yields a name
    /// that Register never adds.
    /// </summary>
    public static string Seam(FillingPalette p, int step) => $"Art/Dumpling/{p.Key}/Seam{step}";

    public static string Pleat(FillingPalette p) => $"Art/Dumpling/{p.Key}/Pleat";

    /// <summary>The finished raw dumpling (icons, plate, pan).</summary>
    public static string Dumpling(FillingPalette p) => $"Art/Dumpling/{p.Key}/Dumpling";

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        foreach (var p in FillingPalette.All)
        {
            var skin = Skin(p);
            // The fold line is at y 280 on a 290 px canvas, 10 px above the bottom edge, hence the
            // pivot 10 / 290.
            ArtCatalog.Register(Back(p), ArtRecipe.Vector(560, 290, c =>
                c.Path($"M 20 280 A {Radius} {Radius} 0 0 1 540 280 Z", ArtFill.Radial(skin, Color.Lerp(skin, Color.FromHex("#E8D2B0"), 0.6f)), Ink, ArtShadow.Soft), new Vector2(0.5f, 10f / 290f)));
            ArtCatalog.Register(Filling(p), ArtRecipe.Vector(320, 170, c => PaintFilling(c, p)));
            // The mirror image of the back half: the arc sweeps downwards from a fold line at y
            // 10, so the pivot is 280 px above the bottom. Sharing the back's origin closes the
            // two into a full circle.
            ArtCatalog.Register(FrontInside(p), ArtRecipe.Vector(560, 290, c =>
                c.Path($"M 20 10 A {Radius} {Radius} 0 0 0 540 10 Z", ArtFill.Radial(skin, Color.Lerp(skin, Color.FromHex("#E8D2B0"), 0.6f)), Ink, ArtShadow.Soft), new Vector2(0.5f, 280f / 290f)));
            ArtCatalog.Register(FrontOutside(p), ArtRecipe.Vector(560, 290, c => PaintOutside(c, p), new Vector2(0.5f, 280f / 290f)));
            for (var s = 0; s < SeamSteps; s++)
            {
                // The painter captures a copy because the loop has a single s. Run after the loop,
                // it would read s as 4, ask for a share of 1.25 and put beads beyond the right
                // end.
                var step = s;
                ArtCatalog.Register(Seam(p, s), ArtRecipe.Vector(560, 290, c => PaintSeam(c, (step + 1) / (float)SeamSteps), new Vector2(0.5f, 10f / 290f)));
            }

            ArtCatalog.Register(Pleat(p), ArtRecipe.Vector(110, 90, c =>
            {
                c.Path("M 8 70 Q 30 10 55 8 Q 80 10 102 70 Q 55 86 8 70 Z", ArtFill.Vertical(Color.White, skin), Ink, ArtShadow.Soft);
                c.Stroke("M 34 66 Q 48 30 56 16", Color.FromHex("#B89A78"), 4);
                c.Stroke("M 76 66 Q 62 30 56 16", Color.FromHex("#B89A78"), 4);
            }));
            ArtCatalog.Register(Dumpling(p), ArtRecipe.Vector(280, 180, c => PaintDumpling(c, p)));
        }

        // Same canvas size as the finished dumpling, so the crust lies over its lower edge when
        // both are placed alike.
        ArtCatalog.Register(Crust, ArtRecipe.Vector(280, 180, PaintCrust));
        ArtCatalog.Register(PleatSpot, ArtRecipe.Vector(120, 120, c =>
        {
            c.Circle(60, 60, 48, ArtFill.Radial(new Color(1f, 0.95f, 0.6f, 0.5f), new Color(1f, 0.85f, 0.4f, 0.05f)));
            // Twelve dots, 30 degrees apart, on the edge of the glow.
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12;
                c.Circle(60 + (MathF.Cos(a) * 48), 60 + (MathF.Sin(a) * 48), 5, ArtFill.Solid("#FF9A3C"));
            }
        }));
    }

    /// <summary>
    /// A palette other than Steamed gets the chive skin tone. PaintOutside and PaintDumpling test
    /// for Chive instead and give other palettes the blush, so a third palette would mix both looks
    /// until all three places are extended.
    /// </summary>
    private static Color Skin(FillingPalette p) => p == FillingPalette.Steamed ? Color.FromHex("#FFF8F0") : Color.FromHex("#FFF3DC");

    private static void PaintFilling(ArtCanvas c, FillingPalette p)
    {
        c.Ellipse(160, 90, 140, 66, ArtFill.Radial(p.Mix, p.MixDark), new ArtStroke(Color.Lerp(p.MixDark, Color.Black, 0.3f), 4), ArtShadow.Soft);
        // A fixed seed, 8 for Chive and 10 for Steamed, repeats the same scatter at each painting.
        // Renaming a key to another length, or drawing the numbers in another order, changes the
        // picture.
        var rng = new Random(3 + p.Key.Length);
        for (var i = 0; i < 40; i++)
        {
            var t = (float)rng.NextDouble() * MathF.Tau;
            // The square root spreads pieces evenly over the area; a plain random radius would
            // crowd the middle. A draw of 0.25 gives 0.5, and half the radius holds a quarter of
            // the area.
            var r = MathF.Sqrt((float)rng.NextDouble());
            // Pieces takes its colours in turn, so five colours get eight dots each; an empty
            // array would divide by zero here.
            c.Circle(160 + (MathF.Cos(t) * r * 120), 90 + (MathF.Sin(t) * r * 52), 6, ArtFill.Solid(p.Pieces[i % p.Pieces.Length]));
        }

        c.Stroke("M 80 60 Q 140 36 210 44", new Color(1, 1, 1, 0.5f), 8);
    }

    /// <summary>The front half seen from outside; drawn upside down, as it shows once flipped over the filling.</summary>
    private static void PaintOutside(ArtCanvas c, FillingPalette p)
    {
        var skin = Skin(p);
        c.Path($"M 20 10 A {Radius} {Radius} 0 0 0 540 10 Z", ArtFill.Vertical(Color.Lerp(skin, Color.FromHex("#E8D2B0"), 0.35f), skin), Ink, ArtShadow.Soft);

        // what shows through the thin skin: chives for the chive dumplings, a warm blush for the steamed ones
        if (p == FillingPalette.Chive)
        {
            var rng = new Random(11);
            for (var i = 0; i < 18; i++)
            {
                var x = 90 + ((float)rng.NextDouble() * 380);
                var y = 40 + ((float)rng.NextDouble() * 150);
                // The stroke is relative to its start: 22, 28 or 34 px to the right, and 6 px down
                // or up by turns.
                c.Stroke($"M {F(x)} {F(y)} l {F(22 + (i % 3 * 6))} {F((i % 2 == 0 ? 1 : -1) * 6)}", new Color(0.3f, 0.7f, 0.25f, 0.55f), 6);
            }
        }
        else
        {
            c.Ellipse(280, 80, 170, 60, ArtFill.Radial(new Color(1f, 0.62f, 0.45f, 0.45f), new Color(1f, 0.7f, 0.55f, 0f)));
        }

        c.Stroke("M 110 40 Q 280 80 450 40", new Color(1, 1, 1, 0.55f), 10);
    }

    private static void PaintSeam(ArtCanvas c, float share)
    {
        // the crimped rim along the top arc, from the left end to the given share
        var steps = (int)(24 * share);
        for (var i = 0; i <= steps; i++)
        {
            // Runs from pi at the left end to 0 at the right. Part 6 is 135 degrees, which puts
            // the first seam's last bead near (103, 103), on a circle 10 px inside the wrapper's
            // edge.
            var a = MathF.PI * (1f - (i / 24f));
            var x = 280 + (MathF.Cos(a) * (Radius - 10));
            var y = 280 - (MathF.Sin(a) * (Radius - 10));
            c.Circle(x, y, 11, ArtFill.Radial("#FFFFFF", "#EAD8BC"), new ArtStroke(Color.FromHex("#B89A78"), 3));
        }
    }

    /// <summary>
    /// Draws in the coordinates of a 280 by 180 canvas and does no scaling, so a caller has to
    /// supply that space.
    /// </summary>
    internal static void PaintDumpling(ArtCanvas c, FillingPalette p)
    {
        var skin = Skin(p);
        c.Path("M 20 150 Q 30 30 140 24 Q 250 30 260 150 Q 140 176 20 150 Z", ArtFill.Vertical(Color.White, Color.Lerp(skin, Color.FromHex("#E8D2B0"), 0.5f)), Ink, ArtShadow.Soft);
        foreach (var x in new[] { 70f, 110f, 150f, 190f })
        {
            // Folds begin higher the further they are from x 140: at y 36 for x 70, but at y 48
            // for x 150. Each ends 4 px to the right of its start.
            c.Stroke($"M {F(x)} {F(50 - (MathF.Abs(x - 140) * 0.2f))} Q {F(x + 8)} 70 {F(x + 4)} 96", Color.FromHex("#C8AE8C"), 5);
        }

        if (p == FillingPalette.Chive)
        {
            c.Stroke("M 70 120 l 26 -6", new Color(0.3f, 0.7f, 0.25f, 0.5f), 6);
            c.Stroke("M 160 128 l 30 4", new Color(0.3f, 0.7f, 0.25f, 0.5f), 6);
        }
        else
        {
            c.Ellipse(140, 118, 80, 26, ArtFill.Radial(new Color(1f, 0.6f, 0.45f, 0.4f), new Color(1f, 0.7f, 0.55f, 0f)));
        }

        c.Stroke("M 60 80 Q 100 46 150 44", new Color(1, 1, 1, 0.8f), 8);
    }

    internal static void PaintCrust(ArtCanvas c)
    {
        // the golden underside that lay in the pan, with a few toasty freckles
        c.Path("M 22 142 Q 140 126 258 142 Q 262 150 256 153 Q 140 176 24 153 Q 18 150 22 142 Z", ArtFill.Vertical("#F2B552", "#B86A24"));
        c.Path("M 30 128 Q 140 108 250 128 L 256 146 Q 140 130 24 146 Z", ArtFill.Solid(new Color(0.98f, 0.72f, 0.3f, 0.4f)));
        c.Stroke("M 50 150 Q 140 164 230 150", new Color(1f, 0.9f, 0.6f, 0.65f), 4);
        foreach (var (x, y, r) in new[] { (80f, 146f, 5f), (150f, 150f, 4f), (205f, 145f, 5f) })
        {
            c.Circle(x, y, r, ArtFill.Solid(new Color(0.6f, 0.32f, 0.1f, 0.45f)));
        }
    }

    /// <summary>
    /// Path text needs a dot as the decimal mark, whatever the player's language settings; a comma
    /// would split one number into two. One decimal is kept at most, so 96 stays 96.
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
