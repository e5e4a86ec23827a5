/*
 * Registers the cutting-board scene's fixed pictures in ArtCatalog; the ingredients are registered
 * separately by FoodSkeleton. Register ties each path to a canvas size and a painter, and the
 * coordinates in a painter hold for that size alone. The painters keep no state and work from back
 * to front, so the order of their calls decides what covers what.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.board;

/// <summary>The cutting-board scene's own pictures: kitchen, board, peeler, charge bar, icon frames and the beef tip.</summary>
public static class BoardArt
{
    public const string Kitchen = "Art/Board/Kitchen";
    public const string Board = "Art/Board/Board";
    public const string Peeler = "Art/Board/Peeler";
    public const string ChargeFrame = "Art/Board/ChargeFrame";
    public const string ChargeFill = "Art/Board/ChargeFill";
    public const string IconFrame = "Art/Board/IconFrame";
    public const string BeefTip = "Art/Board/BeefTip";

    private static readonly Color Wood = Color.FromHex("#8A5530");

    /// <summary>
    /// Runs without a check for earlier registration, so each call hands the recipes to the catalog
    /// again.
    /// </summary>
    public static void Register()
    {
        ArtCatalog.Register(Kitchen, ArtRecipe.Vector(1920, 1080, PaintKitchen));
        ArtCatalog.Register(Board, ArtRecipe.Vector(1340, 800, PaintBoard));
        ArtCatalog.Register(Peeler, ArtRecipe.Vector(150, 330, PaintPeeler));
        ArtCatalog.Register(ChargeFrame, ArtRecipe.Vector(600, 84, c =>
            c.RoundRect(6, 6, 588, 66, 33, ArtFill.Vertical("#7A4A2A", "#5A321A"), new ArtStroke(Color.FromHex("#FFF3DC"), 5), ArtShadow.Soft)));
        // Sized to lie inside the frame's 588 by 66 bar, with 14 pixels to spare at each end and
        // 11 above and below. The pivot at the middle of the left edge makes scaling in x grow the
        // bar to the right.
        ArtCatalog.Register(ChargeFill, ArtRecipe.Vector(560, 44, c =>
        {
            c.RoundRect(0, 0, 560, 44, 22, ArtFill.Linear(0f, Color.FromHex("#FFE15A"), Color.FromHex("#FF9A3C"), Color.FromHex("#FF5E5E")));
            c.RoundRect(12, 6, 536, 12, 6, ArtFill.Solid(new Color(1f, 1f, 1f, 0.45f)));
        }, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(IconFrame, ArtRecipe.Vector(150, 150, c =>
            c.RoundRect(8, 8, 134, 134, 36, ArtFill.Radial("#FFFBF0", "#F3DDB5"), new ArtStroke(Wood, 5), ArtShadow.Soft)));
        ArtCatalog.Register(BeefTip, ArtRecipe.Vector(300, 220, PaintBeefTip));
    }

    private static void PaintKitchen(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#FFE9C8", "#FFD9A6"));
        // Rows start at 0, 96 and so on to 480. The last row's tiles reach y 570, and the counter
        // painted later from 560 hides their lower edge.
        for (var y = 0; y < 560; y += 96)
        {
            // Odd rows start at -48, half a tile to the left, for a brick pattern: 20 tiles in
            // even rows, 21 in odd ones, with the outer two cut by the canvas.
            for (var x = (y / 96) % 2 * -48; x < 1920; x += 96)
            {
                c.RoundRect(x + 6, y + 6, 84, 84, 18, ArtFill.Vertical("#FFF6E6", "#FBE6C6"), new ArtStroke(new Color(0.9f, 0.75f, 0.55f, 0.5f), 3));
            }
        }

        // Runs 20 pixels past the left, right and bottom edges, so the outline shows along the top
        // alone.
        c.RoundRect(-20, 560, 1960, 540, 30, ArtFill.Vertical("#C98A52", "#9A5E30"), new ArtStroke(Color.FromHex("#6E3E1C"), 6));
        c.RoundRect(-20, 560, 1960, 38, 18, ArtFill.Vertical("#E0A86C", "#C98A52"));
        foreach (var y in new[] { 680f, 800f, 920f, 1040f })
        {
            // Each grain line sags towards y + 14 and ends 6 pixels higher than it began: the
            // first goes from 680 to 674.
            c.Stroke($"M 0 {y} Q 960 {y + 14} 1920 {y - 6}", new Color(0.45f, 0.25f, 0.1f, 0.25f), 5);
        }

        // A shelf with jars, a window of sky: the warmth of a little diner kitchen.
        c.RoundRect(1420, 80, 380, 260, 40, ArtFill.Vertical("#9EE0FF", "#D8F3FF"), new ArtStroke(Wood, 10));
        // The bars cross at (1610, 210), the centre of the window. The sun comes next and fits
        // wholly inside the upper left pane.
        c.Stroke("M 1610 80 L 1610 340 M 1420 210 L 1800 210", Wood, 8);
        c.Circle(1500, 150, 34, ArtFill.Radial("#FFFFFF", "#FFF3C4"));
        c.RoundRect(110, 300, 520, 28, 12, ArtFill.Vertical("#B07040", "#7A4A2A"), null, ArtShadow.Soft);
        // Jars end at y 302, two pixels into the shelf that starts at 300, so no gap shows. They
        // follow the shelf to stand in front of it.
        foreach (var (x, top, bottom) in new[] { (150f, "#FF8A7A", "#E2584A"), (290f, "#FFE07A", "#F0B43A"), (430f, "#9AE08A", "#4EAA4A") })
        {
            c.RoundRect(x, 190, 100, 112, 26, ArtFill.Vertical(top, bottom), new ArtStroke(Color.FromHex("#6E3E1C"), 4), ArtShadow.Soft);
            // Centred on the jar, (100 - 72) / 2 = 14, and reaching 8 pixels below its top edge.
            c.RoundRect(x + 14, 172, 72, 26, 10, ArtFill.Solid("#FFF6E6"), new ArtStroke(Color.FromHex("#6E3E1C"), 4));
        }
    }

    private static void PaintBoard(ArtCanvas c)
    {
        // Leaves 20 pixels at the sides but 30 below, where the shadow falls.
        c.RoundRect(20, 20, 1300, 750, 110, ArtFill.Vertical("#F6CF98", "#DFA366"), new ArtStroke(Wood, 8), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.45f), 0, 18, 26));
        c.RoundRect(44, 40, 1252, 60, 40, ArtFill.Solid(new Color(1f, 1f, 1f, 0.18f)));
        // The bend's sign alternates so neighbouring lines curve opposite ways. The first, with
        // bend 16, starts at 160, is pulled towards 176 and ends at 152.
        foreach (var (y, bend) in new[] { (160f, 16f), (280f, -12f), (400f, 18f), (520f, -10f), (640f, 12f) })
        {
            c.Stroke($"M 120 {y} Q 670 {y + bend} 1220 {y - (bend / 2)}", new Color(0.62f, 0.36f, 0.16f, 0.22f), 5);
        }

        c.Ellipse(980, 560, 60, 22, null, new ArtStroke(new Color(0.55f, 0.3f, 0.12f, 0.25f), 4));
        c.Circle(1220, 110, 26, ArtFill.Solid("#B8763F"), new ArtStroke(Wood, 6));
    }

    private static void PaintPeeler(ArtCanvas c)
    {
        var ink = new ArtStroke(Color.FromHex("#4A3A4A"), 5);
        c.RoundRect(45, 150, 60, 170, 28, ArtFill.Vertical("#FF8FB0", "#E0507A"), ink, ArtShadow.Soft);
        // No fill, so the frame stays open and the board shows through around the blade.
        c.Path("M 20 20 L 130 20 L 130 150 L 20 150 Z", null, new ArtStroke(Color.FromHex("#9AA5B1"), 14));
        // The blade is a broad light stroke; the thin dark one along the same line makes its slit.
        c.Path("M 30 70 L 120 70", null, new ArtStroke(Color.FromHex("#E8EEF4"), 12));
        c.Stroke("M 30 70 L 120 70", Color.FromHex("#6A7480"), 3);
    }

    private static void PaintBeefTip(ArtCanvas c)
    {
        // A rounded bubble whose tail ends at (150, 214), halfway across the canvas, so it points
        // straight down.
        c.Path("M 30 20 L 270 20 Q 290 20 290 40 L 290 160 Q 290 180 270 180 L 170 180 L 150 214 L 130 180 L 30 180 Q 10 180 10 160 L 10 40 Q 10 20 30 20 Z",
            ArtFill.Vertical("#FFFFFF", "#FFF1DA"), new ArtStroke(Color.FromHex("#C0602A"), 6), ArtShadow.Soft);
        c.Emoji("🥩", 100, 100, 110);
        // A double arrow, mirrored about y 100, the same height as the emoji beside it: tips at 40
        // and 160, shaft from x 194 to 226.
        c.Path("M 210 40 L 250 84 L 226 84 L 226 116 L 250 116 L 210 160 L 170 116 L 194 116 L 194 84 L 170 84 Z", ArtFill.Vertical("#FFB03A", "#FF5E3A"), new ArtStroke(Color.FromHex("#A8321A"), 4));
    }
}
