/*
 * Draws the diner's interface pictures in code and files them in ArtCatalog under fixed path keys.
 * Register pairs a key with a canvas size in pixels and a painter, which the catalog runs later,
 * when the picture is first needed. The painters keep no state and layer their shapes back to
 * front, with y growing downwards, so the order of calls decides what covers what.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>Recipes of the diner's UI pieces: cards, panels, pill buttons, switches, speech bubbles, the wallpaper.</summary>
public static class DinerUiArt
{
    public const string Wallpaper = "Art/UI/Wallpaper";
    public const string Card = "Art/UI/Card";
    public const string Panel = "Art/UI/Panel";
    public const string Button = "Art/UI/Button";
    public const string ToggleOn = "Art/UI/ToggleOn";
    public const string ToggleOff = "Art/UI/ToggleOff";
    public const string Bubble = "Art/UI/Bubble";

    public static readonly Color Brown = Color.FromHex("#6B3E22");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Tomato = Color.FromHex("#F0674B");

    /// <summary>
    /// GameArt invokes this by reflection as a public static method without parameters; a name or
    /// signature its RegisterMethod does not look for would make RegisterAll throw.
    /// </summary>
    public static void Register()
    {
        ArtCatalog.Register(Wallpaper, ArtRecipe.Vector(1920, 1080, PaintWallpaper));
        ArtCatalog.Register(Card, ArtRecipe.Vector(210, 250, PaintCard));
        ArtCatalog.Register(Panel, ArtRecipe.Vector(560, 300, PaintPanel));
        ArtCatalog.Register(Button, ArtRecipe.Vector(250, 96, PaintButton));
        ArtCatalog.Register(ToggleOn, ArtRecipe.Vector(140, 80, c => PaintToggle(c, true)));
        ArtCatalog.Register(ToggleOff, ArtRecipe.Vector(140, 80, c => PaintToggle(c, false)));
        ArtCatalog.Register(Bubble, ArtRecipe.Vector(720, 170, PaintBubble));
    }

    private static void PaintWallpaper(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#FFE9C7", "#FFD3A1"));
        // Soft wallpaper dots.
        for (var y = 40; y < 760; y += 80)
        {
            // Integer division gives the row number, and odd rows start 40 px in: y = 40 is row 0
            // with x = 0, y = 120 is row 1 with x = 40.
            for (var x = (y / 80 % 2) * 40; x < 1920; x += 80)
            {
                c.Circle(x, y, 7, ArtFill.Solid(new Color(1, 1, 1, 0.35f)));
            }
        }

        // A wooden shelf rail and a gingham tablecloth along the bottom.
        c.RoundRect(0, 760, 1920, 28, 0, ArtFill.Vertical("#C98A55", "#9C6236"));
        c.RoundRect(0, 788, 1920, 292, 0, ArtFill.Solid("#FFF8EE"));
        const int cell = 48;
        for (var i = 0; i < 1920 / cell + 1; i += 2)
        {
            c.RoundRect(i * cell, 788, cell, 292, 0, ArtFill.Solid(new Color(0.94f, 0.4f, 0.3f, 0.35f)));
        }

        // 292 / 48 floors to 6, so the + 1 lets j = 6 in: that stripe starts at y = 1076 and fills
        // the last 4 px, the canvas cutting off the rest. Where stripes cross, two 0.35 layers add
        // up to about 0.58 cover, which makes the darker squares.
        for (var j = 0; j < 292 / cell + 1; j += 2)
        {
            c.RoundRect(0, 788 + (j * cell), 1920, cell, 0, ArtFill.Solid(new Color(0.94f, 0.4f, 0.3f, 0.35f)));
        }

        // Shade below the rail, painted after the stripes so that it darkens them as well.
        c.RoundRect(0, 788, 1920, 16, 0, ArtFill.Vertical(new Color(0.35f, 0.18f, 0.08f, 0.25f), new Color(0.35f, 0.18f, 0.08f, 0f)));
    }

    private static void PaintCard(ArtCanvas c)
    {
        c.RoundRect(12, 10, 186, 224, 34, ArtFill.Vertical("#FFFDF8", "#FFEBD2"), new ArtStroke(Color.FromHex("#E2B184"), 4), new ArtShadow(new Color(0.45f, 0.22f, 0.08f, 0.3f), 0, 8, 14));
        c.Circle(105, 98, 72, ArtFill.Radial("#FFFFFF", "#F3E4D2"), new ArtStroke(Color.FromHex("#E9CDB0"), 4));
        c.Circle(105, 98, 56, null, new ArtStroke(new Color(0.85f, 0.7f, 0.55f, 0.5f), 2));
    }

    private static void PaintPanel(ArtCanvas c)
    {
        var outline = new ArtStroke(Brown, 5);
        c.RoundRect(14, 14, 532, 266, 40, ArtFill.Vertical("#FFFBF3", "#FFEEDB"), outline, new ArtShadow(new Color(0.4f, 0.2f, 0.08f, 0.35f), 0, 12, 18));
        using var header = new SkiaSharp.SKPath();
        header.AddRoundRect(new SkiaSharp.SKRect(14, 14, 546, 86), 40, 40);
        // The clip has to be undone before the divider and the outline are drawn, or both would be
        // cut off at y = 86.
        c.Skia.Save();
        c.Skia.ClipRect(new SkiaSharp.SKRect(0, 0, 560, 86));
        c.Path(header, ArtFill.Vertical("#F88A5E", "#E8593E"));
        c.Skia.Restore();
        c.Stroke("M 16 86 L 544 86", Brown, 4);
        // The header has covered the inner part of the first outline, so the outline is stroked
        // again, without a fill.
        c.RoundRect(14, 14, 532, 266, 40, null, outline);
    }

    private static void PaintButton(ArtCanvas c)
    {
        c.RoundRect(8, 10, 234, 76, 38, ArtFill.Vertical("#FFD36A", "#F59B2B"), new ArtStroke(Brown, 5), new ArtShadow(new Color(0.45f, 0.2f, 0.05f, 0.4f), 0, 7, 8));
        c.RoundRect(30, 18, 190, 22, 11, ArtFill.Solid(new Color(1, 1, 1, 0.38f)));
        // The text box has the x and width of the button body (8 and 234), so centring in it
        // centres on the button. The label is part of the picture.
        c.Text("开始 Start", 8, 13, new TextStyle { FontSize = 40, Bold = true, Color = Brown, MaxWidth = 234, Align = TextAlign.Center, LineSpacing = 1.6f });
    }

    private static void PaintToggle(ArtCanvas c, bool on)
    {
        c.RoundRect(6, 8, 128, 64, 32, on ? ArtFill.Vertical("#9BE0BF", "#4FB98B") : ArtFill.Vertical("#E4DAD0", "#C2B4A6"), new ArtStroke(Brown, 4), new ArtShadow(new Color(0.4f, 0.2f, 0.05f, 0.3f), 0, 4, 6));
        // The track spans x 6 to 134 and the knob's radius is 25, so 100 and 40 both leave 9 px
        // between the knob and its end of the track.
        var x = on ? 100f : 40f;
        c.Circle(x, 40, 25, ArtFill.Radial("#FFFFFF", "#EFE6DC"), new ArtStroke(Brown, 3), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.35f), 0, 3, 4));
    }

    private static void PaintBubble(ArtCanvas c)
    {
        using var path = new SkiaSharp.SKPath();
        // SKRect takes left, top, right and bottom, unlike RoundRect's width and height: the body
        // is 690 by 120.
        path.AddRoundRect(new SkiaSharp.SKRect(10, 10, 700, 130), 56, 56);
        // The tail's base lies above the body's lower edge (y 120 and 124 against 130), so the
        // union is one shape and its outline does not run across the join.
        using var tail = SkiaSharp.SKPath.ParseSvgPathData("M 90 120 L 70 164 L 150 124 Z");
        using var both = path.Op(tail, SkiaSharp.SKPathOp.Union);
        c.Path(both, ArtFill.Vertical("#FFFFFF", "#FFF1DE"), new ArtStroke(Brown, 5), new ArtShadow(new Color(0.4f, 0.2f, 0.05f, 0.3f), 0, 8, 12));
    }
}
