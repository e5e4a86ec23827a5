/*
 * Draws the restaurant's table, stool, rug, lamp and plant and puts them into the art catalog.
 * Register ties each name to a canvas size, a painter and, for most, a pivot where the piece
 * touches something: the floor, the ceiling or the table top. Pot and leaves are separate
 * pictures, so they can be placed and moved apart. The lamp's glow is painted by PropPainter.
 * There is no flag here, so each call registers the whole set again.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.home;

/// <summary>The restaurant's furniture and props: table, stool, the rug under them, hanging lamp, potted plant.</summary>
internal static class FurniturePainter
{
    public const string Table = HomeSprites.Restaurant + "Table";
    public const string Stool = HomeSprites.Restaurant + "Stool";
    public const string Lamp = HomeSprites.Restaurant + "Lamp";
    public const string LampGlow = HomeSprites.Restaurant + "LampGlow";
    public const string PlantPot = HomeSprites.Restaurant + "PlantPot";
    public const string PlantLeaves = HomeSprites.Restaurant + "PlantLeaves";
    public const string TableRug = HomeSprites.Restaurant + "TableRug";

    /// <summary>Table: 460×150, its origin on the top surface 70 px from the left end (where the diner sits).</summary>
    public static readonly Vector2 TablePivot = new(70f / 460f, 1f - (22f / 150f));

    public static void Register()
    {
        ArtCatalog.Register(Table, ArtRecipe.Vector(460, 150, PaintTable, TablePivot));
        // The origin is 24 px below the top edge, on the seat, which spans y 8 to 48, so a sitter
        // can be placed at the same point.
        ArtCatalog.Register(Stool, ArtRecipe.Vector(130, 120, PaintStool, new Vector2(0.5f, 1f - (24f / 120f))));
        // Hangs from the top centre, where the cord starts at y 0, so the lamp can swing from its
        // ceiling point.
        ArtCatalog.Register(Lamp, ArtRecipe.Vector(160, 320, PaintLamp, new Vector2(0.5f, 1f)));
        ArtCatalog.Register(LampGlow, ArtRecipe.Vector(260, 260, PropPainter.Glow));
        ArtCatalog.Register(PlantPot, ArtRecipe.Vector(140, 120, PaintPlantPot, new Vector2(0.5f, 0f)));
        // The pivot is the bottom centre, 4 px below the point at y 256 where the leaves meet, so
        // the bunch turns about its root.
        ArtCatalog.Register(PlantLeaves, ArtRecipe.Vector(240, 260, PaintLeaves, new Vector2(0.5f, 0f)));
        ArtCatalog.Register(TableRug, ArtRecipe.Vector(640, 150, PaintTableRug));
    }

    private static void PaintTableRug(ArtCanvas c)
    {
        // An oval rug seen from the side: fringes at the ends, a cream border, petals round a centre medallion.
        for (var y = 48f; y <= 102; y += 9)
        {
            c.Stroke(Shapes.P($"M 6 {y} L 26 {y}"), Color.FromHex("#FFF1D0"), 4);
            c.Stroke(Shapes.P($"M 614 {y} L 634 {y}"), Color.FromHex("#FFF1D0"), 4);
        }

        c.Ellipse(320, 75, 298, 66, Shapes.Down("#8CCB9B", "#5FA877"), Shapes.Thin, Shapes.Soft);
        c.Ellipse(320, 75, 270, 52, Shapes.Fill(Color.Clear), new ArtStroke(Color.FromHex("#FFF1D0"), 6));
        c.Ellipse(320, 75, 236, 40, Shapes.Down("#F7B6A0", "#EE9A86"));
        for (var i = 0; i < 12; i++)
        {
            // Twelve petals, 30 degrees apart on a flattened ring: petal 0 is at (510, 75) and
            // petal 3 at (320, 101), inside the pink field.
            var a = i * MathF.PI * 2 / 12;
            c.Ellipse(320 + (MathF.Cos(a) * 190), 75 + (MathF.Sin(a) * 26), 16, 6, Shapes.Fill("#FFF1D0"));
        }

        c.Ellipse(320, 75, 70, 15, Shapes.Fill("#FFD98A"), new ArtStroke(Color.FromHex("#FFF1D0"), 4));
        c.Ellipse(320, 60, 230, 14, Shapes.Fill(Shapes.White(0.12f)));
    }

    private static void PaintTable(ArtCanvas c)
    {
        c.Ellipse(230, 140, 210, 9, Shapes.Fill(Shapes.Shade(0.25f)), null, new ArtShadow(Shapes.Shade(0.2f), 0, 0, 8));
        c.RoundRect(10, 8, 440, 126, 18, Shapes.Fill("#FFFDF7"), Shapes.Outline, Shapes.Soft);
        using (var clip = new SkiaSharp.SKPath())
        {
            // The same shape as the cloth: this rectangle takes right and bottom edges, so 10 +
            // 440 = 450 and 8 + 126 = 134. The stripes below run past the cloth and rely on this
            // clip to be cut at its rounded corners.
            clip.AddRoundRect(new SkiaSharp.SKRect(10, 8, 450, 134), 18, 18);
            c.Skia.Save();
            c.Skia.ClipPath(clip, antialias: true);
            var check = new Color(0.94f, 0.4f, 0.3f, 0.55f);
            // Eight columns, 28 px wide with gaps as wide. Three rows cross them, and where two
            // stripes of 55% opacity overlap the colour rises to about 80%, which makes the
            // checks.
            for (var x = 10; x < 450; x += 56)
            {
                c.RoundRect(x, 8, 28, 130, 0, Shapes.Fill(check));
            }

            for (var y = 36; y < 140; y += 40)
            {
                c.RoundRect(0, y, 460, 20, 0, Shapes.Fill(check));
            }

            c.RoundRect(0, 8, 460, 30, 0, Shapes.Fill(Shapes.White(0.35f)));
            // Ends the clip before the outline and hem are drawn; left in force, it would cut off
            // the outer half of the outline and the hem's lowest points.
            c.Skia.Restore();
        }

        // A second outline, with no fill, because the stripes have covered the inner half of the
        // first.
        c.RoundRect(10, 8, 440, 126, 18, Shapes.Fill(Color.Clear), Shapes.Outline);
        c.Path("M 10 120 Q 40 146 70 124 Q 100 146 130 124 Q 160 146 190 124 Q 220 146 250 124 Q 280 146 310 124 Q 340 146 370 124 Q 400 146 430 124 Q 445 134 450 120 L 450 110 L 10 110 Z", Shapes.Fill("#FFFDF7"), Shapes.Thin);
    }

    private static void PaintStool(ArtCanvas c)
    {
        c.RoundRect(26, 30, 14, 84, 6, Shapes.Down("#B97A48", "#8E5630"), Shapes.Thin);
        c.RoundRect(90, 30, 14, 84, 6, Shapes.Down("#B97A48", "#8E5630"), Shapes.Thin);
        c.RoundRect(30, 80, 70, 10, 4, Shapes.Fill("#8E5630"), Shapes.Thin);
        // Comes after the legs and crossbar, since it hides the leg tops at y 30.
        c.Ellipse(65, 28, 58, 20, Shapes.Down("#F48FA0", "#D8667C"), Shapes.Outline, Shapes.Soft);
        c.Ellipse(58, 22, 30, 7, Shapes.Fill(Shapes.White(0.35f)));
    }

    private static void PaintLamp(ArtCanvas c)
    {
        c.Stroke("M 80 0 L 80 210", Shapes.Ink, 5);
        c.Path("M 20 290 Q 20 220 80 210 Q 140 220 140 290 Z", Shapes.Down("#FFD16B", "#F0A23A"), Shapes.Outline, Shapes.Soft);
        // Painted over the shade, with its lower half showing below the shade's rim at y 290.
        c.Ellipse(80, 292, 22, 14, ArtFill.Radial("#FFFFFF", "#FFE88A"), Shapes.Thin);
        c.Ellipse(60, 240, 16, 8, Shapes.Fill(Shapes.White(0.45f)));
    }

    private static void PaintPlantPot(ArtCanvas c)
    {
        c.Path("M 14 18 L 126 18 L 110 116 L 30 116 Z", Shapes.Down("#7FB0E8", "#5585C4"), Shapes.Outline, Shapes.Soft);
        c.RoundRect(6, 6, 128, 26, 10, Shapes.Down("#93C0F0", "#6C9AD6"), Shapes.Outline);
        c.Circle(70, 70, 14, Shapes.Fill(Shapes.White(0.5f)));
    }

    private static void PaintLeaves(ArtCanvas c)
    {
        var leaf = ArtFill.Vertical("#8BD86E", "#3F9444");
        // Angles lean left when negative and right when positive. List order is paint order, so
        // the two leaves at -12 and 14 degrees come last and fill the middle in front of the
        // others.
        foreach (var (angle, len) in new[] { (-60f, 130f), (-30f, 190f), (0f, 230f), (30f, 190f), (60f, 130f), (-12f, 160f), (14f, 170f) })
        {
            // Each leaf is drawn upright and turned about the shared root. Without the save and
            // restore the turns would add up, and the second leaf would stand at -90 degrees
            // instead of -30.
            c.Skia.Save();
            c.Skia.RotateDegrees(angle, 120, 256);
            c.Path(Shapes.P($"M 120 256 Q 90 {256 - (len * 0.6f)} 120 {256 - len} Q 150 {256 - (len * 0.6f)} 120 256 Z"), leaf, Shapes.Thin);
            // The vein stops 16 px short of the tip: for a length of 130 the tip is at y 126 and
            // the vein ends at y 142.
            c.Stroke(Shapes.P($"M 120 250 L 120 {256 - len + 16}"), new Color(0.2f, 0.45f, 0.2f, 0.5f), 3);
            c.Skia.Restore();
        }
    }
}
