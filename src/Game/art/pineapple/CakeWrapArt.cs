/*
 * Registers the vector art for wrapping pineapple cakes: tools, dough, cakes and their box.
 * Register runs once and stores each recipe under a string id; CakeSkeletons names several of
 * those ids in its slots but does not call Register itself. The dough is cut into three textures
 * whose sizes and pivots have to fit that skeleton's bones and fold animations. The raw cake and
 * the icon share PaintCake, which takes its proportions from the canvas and finishes with Lattice.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pineapple;

/// <summary>The wrapping table: the filling dispenser, a ball of filling, the dough sheet in three parts, the mould, the cakes and their box.</summary>
public static class CakeWrapArt
{
    public const string Dispenser = "Art/PineappleWrap/Dispenser";
    public const string FillingBall = "Art/PineappleWrap/FillingBall";
    public const string Spot = "Art/PineappleWrap/Spot";
    public const string SheetLeft = "Art/PineappleWrap/SheetLeft";
    public const string SheetMiddle = "Art/PineappleWrap/SheetMiddle";
    public const string SheetRight = "Art/PineappleWrap/SheetRight";
    public const string Mould = "Art/PineappleWrap/Mould";
    public const string RawCake = "Art/PineappleWrap/RawCake";
    public const string Box = "Art/PineappleWrap/Box";
    public const string BoxFront = "Art/PineappleWrap/BoxFront";
    public const string Mat = "Art/PineappleWrap/Mat";
    public const string Icon = "Art/PineappleWrap/Icon";

    /// <summary>Width of one third of the dough sheet, pixels (the sheet is 3 × this wide, 160 tall).</summary>
    public const int Third = 110;

    /// <summary>
    /// Outline of the dough and of the mould's handle. The sheet parts reuse its colour and width
    /// for strokes that leave out the inner edges.
    /// </summary>
    private static readonly ArtStroke Ink = new(Color.FromHex("#6A3A22"), 5);
    private static readonly ArtFill Dough = ArtFill.Radial("#FFF3D6", "#F2D49C");
    private static bool registered;

    public static void Register()
    {
        // Later calls return here, so callers may call Register whenever they need the art without
        // registering a recipe twice.
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Dispenser, ArtRecipe.Vector(360, 520, PaintDispenser));
        ArtCatalog.Register(FillingBall, ArtRecipe.Vector(140, 120, c =>
        {
            c.Ellipse(70, 64, 60, 48, ArtFill.Radial("#FFCB5A", "#D98A1C"), new ArtStroke(Color.FromHex("#9A5A10"), 4), ArtShadow.Soft);
            c.Stroke("M 40 46 Q 60 32 84 38", new Color(1, 1, 1, 0.55f), 8);
        }));
        // As large as the whole unfolded sheet, 3 × 110 = 330 by 160. The ellipse's half width is
        // 165 - 6 = 159, which leaves a 6 pixel margin at each side for the outline.
        ArtCatalog.Register(Spot, ArtRecipe.Vector(3 * Third, 160, c =>
        {
            c.Ellipse(3 * Third / 2f, 80, (3 * Third / 2f) - 6, 72, Dough, Ink, ArtShadow.Soft);
            c.Ellipse(3 * Third / 2f, 80, 40, 24, ArtFill.Solid(new Color(0.85f, 0.6f, 0.3f, 0.25f)));
        }));

        // the three thirds sit side by side as one sheet; the outer ones fold over the middle about their inner edge
        ArtCatalog.Register(SheetLeft, ArtRecipe.Vector(Third, 160, c =>
        {
            // The fill is a closed shape, but the stroke that follows leaves out the closing Z, so
            // no ink line runs down the inner edge and the three parts look like one sheet. The
            // pivot (1, 0.5) lies on that inner edge: when the skeleton scales the flap to -0.5 in
            // x, its 110 pixels turn over and cover 55 of the middle part.
            c.Path($"M {Third} 8 Q 0 8 0 80 Q 0 152 {Third} 152 Z", Dough);
            c.Stroke($"M {Third} 8 Q 0 8 0 80 Q 0 152 {Third} 152", Ink.Color, Ink.Width);
        }, new Vector2(1f, 0.5f)));
        ArtCatalog.Register(SheetRight, ArtRecipe.Vector(Third, 160, c =>
        {
            // Mirror image of the left part, with its pivot on the left edge. Folded to -0.5 it
            // covers the other 55 pixels of the middle, so the flaps meet at the centre.
            c.Path($"M 0 8 Q {Third} 8 {Third} 80 Q {Third} 152 0 152 Z", Dough);
            c.Stroke($"M 0 8 Q {Third} 8 {Third} 80 Q {Third} 152 0 152", Ink.Color, Ink.Width);
        }, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(SheetMiddle, ArtRecipe.Vector(Third, 160, c =>
        {
            // The edges at y = 8 and 152 match where the side parts' curves end. Only the top and
            // bottom are inked, as the sides are joins; moving either edge here alone would break
            // the outline.
            c.RoundRect(0, 8, Third, 144, 0, Dough);
            c.Stroke($"M 0 8 L {Third} 8 M 0 152 L {Third} 152", Ink.Color, Ink.Width);
        }));
        ArtCatalog.Register(Mould, ArtRecipe.Vector(260, 300, c =>
        {
            c.RoundRect(110, 0, 40, 150, 16, ArtFill.Vertical("#C98B5A", "#8A5430"), Ink);
            c.RoundRect(70, 0, 120, 40, 20, ArtFill.Vertical("#E0A46C", "#A8683A"), Ink, ArtShadow.Soft);
            // Painted after the handle, so the press head, which starts at y = 140, covers the
            // stem's last 10 pixels.
            c.RoundRect(20, 140, 220, 150, 18, ArtFill.Vertical("#E8ECF0", "#9AA5B1"), new ArtStroke(Color.FromHex("#4A5460"), 6), ArtShadow.Soft);
            c.RoundRect(44, 160, 172, 110, 10, ArtFill.Vertical("#C7CFD8", "#E8ECF0"));
        }));
        ArtCatalog.Register(RawCake, ArtRecipe.Vector(220, 170, c => PaintCake(c, "#FFF1CF", "#F0D39A", "#C8A060")));
        ArtCatalog.Register(Box, ArtRecipe.Vector(420, 260, c =>
        {
            c.Path("M 30 60 L 390 60 L 410 250 L 10 250 Z", ArtFill.Vertical("#8A2A22", "#5A1A14"), new ArtStroke(Color.FromHex("#3A100C"), 6), ArtShadow.Soft);
        }));
        // Uses the same 420 by 260 canvas as Box, so the two line up when placed at one point. The
        // front starts at y = 140 and leaves the back visible from 60 to 140 above it.
        ArtCatalog.Register(BoxFront, ArtRecipe.Vector(420, 260, c =>
        {
            c.Path("M 0 140 L 420 140 L 400 256 L 20 256 Z", ArtFill.Vertical("#E04A3A", "#B02A22"), new ArtStroke(Color.FromHex("#6A1A12"), 6));
            c.Emoji("🍍", 210, 198, 70);
        }));
        ArtCatalog.Register(Mat, ArtRecipe.Vector(900, 520, c =>
        {
            c.RoundRect(10, 10, 880, 500, 60, ArtFill.Vertical("#E2AE72", "#C08048"), new ArtStroke(Color.FromHex("#8A5430"), 8), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.4f), 0, 10, 18));
            // Each grain line starts at y, is pulled towards y + bend and ends at y - bend: 110
            // with 16 runs from 110 to 94. The bends alternate in sign, so neighbouring lines do
            // not run parallel.
            foreach (var (y, bend) in new[] { (110f, 16f), (210f, -12f), (320f, 14f), (420f, -10f) })
            {
                c.Stroke($"M 40 {y} Q 450 {y + bend} 860 {y - bend}", new Color(0.5f, 0.28f, 0.1f, 0.25f), 5);
            }
        }));
        ArtCatalog.Register(Icon, ArtRecipe.Vector(160, 130, c => PaintCake(c, "#F5C45A", "#D98A2A", "#8A4A12")));
    }

    /// <summary>A square pineapple cake seen from the front-top, with the pineapple stamp on top.</summary>
    public static void PaintCake(ArtCanvas c, string top, string side, string line)
    {
        var w = c.Width;
        var h = c.Height;
        var edge = new ArtStroke(Color.FromHex(line), 5);
        // The front face goes first and the top covers its upper part. On a canvas 170 high the
        // face spans about 54 to 160 and the top 8 to 113, which leaves some 46 pixels of front
        // showing. The line colour also serves as the lower end of the face's gradient.
        c.RoundRect(8, h * 0.32f, w - 16, h * 0.62f, 18, ArtFill.Vertical(side, line), edge, ArtShadow.Soft);
        c.RoundRect(8, 8, w - 16, h * 0.62f, 18, ArtFill.Radial(top, side), edge);
        Lattice(c, 8, 8, w - 16, h * 0.62f, Color.FromHex(line));
    }

    /// <summary>The lattice the mould presses into a cake's top, within the given box (pixels).</summary>
    public static void Lattice(ArtCanvas c, float x, float y, float w, float h, Color line)
    {
        var ink = line.WithAlpha(0.6f);
        // Three crosses share the width, one per quarter step, each 0.8 of a step wide. For x = 8
        // and w = 204 the step is 51: the first cross starts at about 36 and the last ends at
        // about 179, inside the box's right edge at 212.
        var step = w / 4f;
        for (var i = 0; i < 3; i++)
        {
            var d = x + (step * 0.55f) + (i * step);
            c.Stroke($"M {d} {y + (h * 0.2f)} L {d + (step * 0.8f)} {y + (h * 0.85f)}", ink, 4);
            c.Stroke($"M {d + (step * 0.8f)} {y + (h * 0.2f)} L {d} {y + (h * 0.85f)}", ink, 4);
        }
    }

    private static void PaintDispenser(ArtCanvas c)
    {
        // hopper of filling on a stand, a nozzle and a big red button
        c.RoundRect(130, 300, 100, 200, 20, ArtFill.Vertical("#C9D2DC", "#8E98A5"), new ArtStroke(Color.FromHex("#4A5460"), 5));
        c.RoundRect(60, 470, 240, 40, 18, ArtFill.Vertical("#8E98A5", "#5A6470"), new ArtStroke(Color.FromHex("#3A4450"), 5), ArtShadow.Soft);
        c.Path("M 20 40 L 340 40 L 250 300 L 110 300 Z", ArtFill.Vertical("#F4F8FC", "#C9D8E6"), new ArtStroke(Color.FromHex("#4A5460"), 6), ArtShadow.Soft);
        c.Path("M 50 110 L 310 110 L 246 284 L 114 284 Z", ArtFill.Vertical("#FFCB5A", "#D98A1C"));
        for (var i = 0; i < 9; i++)
        {
            // Nine highlights 26 pixels apart, from x = 80 to 288; i % 3 repeats the heights 122,
            // 132 and 142, so they do not form a straight row.
            c.Circle(80 + (i * 26), 122 + ((i % 3) * 10), 10, ArtFill.Solid(new Color(1f, 0.95f, 0.6f, 0.7f)));
        }

        c.Stroke("M 60 60 L 90 270", new Color(1, 1, 1, 0.6f), 10);
        c.RoundRect(10, 20, 340, 36, 18, ArtFill.Vertical("#E0593A", "#B03A22"), new ArtStroke(Color.FromHex("#7A2A16"), 5));
        // The nozzle starts at y = 300, where the funnel ends, and is painted over the column so
        // that it stays visible; the button after it sits on the column for the same reason.
        c.Path("M 150 300 L 210 300 L 196 350 L 164 350 Z", ArtFill.Vertical("#8E98A5", "#5A6470"), new ArtStroke(Color.FromHex("#3A4450"), 4));
        c.Circle(180, 400, 34, ArtFill.Radial("#FF8A6A", "#D03A22"), new ArtStroke(Color.FromHex("#7A1A0C"), 5), ArtShadow.Soft);
        c.Circle(170, 390, 10, ArtFill.Solid(new Color(1, 1, 1, 0.6f)));
    }
}
