/*
 * Draws the home screen's gold and hint pictures and puts them into the art catalog. Most names
 * come from HomeSprites, while the sparkle's is built here on the same prefix. The two hint
 * bubbles share one balloon painter, which is handed the icon to draw on top. Register keeps no
 * flag, so each call registers the five pictures again.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.home;

/// <summary>The gold coin (100×100), the gold counter's icon (140×120), a sparkle, and the two hint bubbles (200×190, tail down).</summary>
internal static class CoinPainter
{
    public const string Sparkle = HomeSprites.Ui + "Sparkle";

    public static void Register()
    {
        ArtCatalog.Register(HomeSprites.Coin, ArtRecipe.Vector(100, 100, PaintCoin));
        ArtCatalog.Register(HomeSprites.GoldIcon, ArtRecipe.Vector(140, 120, PaintGoldIcon));
        ArtCatalog.Register(Sparkle, ArtRecipe.Vector(48, 48, PaintSparkle));
        // Bottom centre: the tail's tip is at y 184 of 190, so a bubble placed on a spot stands
        // just above it and points down at it.
        var tail = new Vector2(0.5f, 0f);
        ArtCatalog.Register(HomeSprites.HintSeat, ArtRecipe.Vector(200, 190, c => PaintBubble(c, PaintStoolIcon), tail));
        ArtCatalog.Register(HomeSprites.HintDish, ArtRecipe.Vector(200, 190, c => PaintBubble(c, PaintDishIcon), tail));
    }

    private static void PaintCoin(ArtCanvas c)
    {
        var rim = new ArtStroke(Color.FromHex("#A8691A"), 5);
        c.Circle(50, 50, 44, ArtFill.Radial("#FFF3A0", "#F2B22E"), rim, new ArtShadow(Shapes.Shade(0.3f), 0, 4, 6));
        c.Circle(50, 50, 32, Shapes.Down("#FFD54A", "#E9A21F"), new ArtStroke(Color.FromHex("#C98A2B"), 3));
        c.Path("M 50 28 L 56 43 L 72 44 L 60 54 L 64 70 L 50 61 L 36 70 L 40 54 L 28 44 L 44 43 Z", Shapes.Down("#FFF6C0", "#FFD54A"), new ArtStroke(Color.FromHex("#C98A2B"), 2.5f));
        c.Ellipse(36, 30, 10, 5, Shapes.Fill(Shapes.White(0.7f)));
    }

    private static void PaintGoldIcon(ArtCanvas c)
    {
        // a little stack with one coin standing in front
        var rim = new ArtStroke(Color.FromHex("#A8691A"), 4);
        // Listed from the bottom coin up, so each one covers the back edge of the coin below. The
        // steps of 16 px are less than a coin's 24 px height, which keeps the stack closed.
        foreach (var y in new[] { 96f, 80f, 64f })
        {
            c.Ellipse(50, y, 40, 12, Shapes.Down("#FFD54A", "#E0961C"), rim);
        }

        c.Circle(92, 66, 38, ArtFill.Radial("#FFF3A0", "#F2B22E"), rim, new ArtShadow(Shapes.Shade(0.3f), 0, 4, 6));
        c.Circle(92, 66, 26, Shapes.Down("#FFD54A", "#E9A21F"), new ArtStroke(Color.FromHex("#C98A2B"), 3));
        c.Path("M 92 48 L 97 60 L 110 61 L 100 69 L 103 82 L 92 75 L 81 82 L 84 69 L 74 61 L 87 60 Z", Shapes.Fill("#FFF6C0"), new ArtStroke(Color.FromHex("#C98A2B"), 2));
    }

    /// <summary>
    /// Four points, with the curves pulled in to 3 px from the centre at 24, which makes the sides
    /// hollow and the tips sharp.
    /// </summary>
    private static void PaintSparkle(ArtCanvas c) =>
        c.Path("M 24 2 Q 27 21 46 24 Q 27 27 24 46 Q 21 27 2 24 Q 21 21 24 2 Z", ArtFill.Radial("#FFFFFF", "#FFE88A"));

    /// <summary>
    /// The icon painter runs last, in the bubble's own coordinates with no shift or clipping. It
    /// has to keep within the balloon's body, x 10 to 190 and y 10 to 150, and clear of the tail
    /// below.
    /// </summary>
    private static void PaintBubble(ArtCanvas c, Action<ArtCanvas> icon)
    {
        c.Path("M 40 10 L 160 10 Q 190 10 190 40 L 190 120 Q 190 150 160 150 L 122 150 L 100 184 L 78 150 L 40 150 Q 10 150 10 120 L 10 40 Q 10 10 40 10 Z", Shapes.Fill("#FFFFFF"), Shapes.Outline, Shapes.Soft);
        icon(c);
    }

    private static void PaintStoolIcon(ArtCanvas c)
    {
        c.RoundRect(68, 74, 12, 60, 5, Shapes.Down("#B97A48", "#8E5630"), Shapes.Thin);
        c.RoundRect(120, 74, 12, 60, 5, Shapes.Down("#B97A48", "#8E5630"), Shapes.Thin);
        // Painted after the legs, whose tops at y 74 it hides; the seat spans y 55 to 89.
        c.Ellipse(100, 72, 46, 17, Shapes.Down("#F48FA0", "#D8667C"), Shapes.Outline);
        // The clear fill keeps the open arrow lines from being filled in as a shape. The arrow's
        // tip stops at y 52, just above the seat.
        c.Path("M 100 22 L 100 50 M 88 38 L 100 52 L 112 38", Shapes.Fill(Color.Clear), new ArtStroke(Color.FromHex("#4FA54A"), 7));
    }

    private static void PaintDishIcon(ArtCanvas c)
    {
        c.Ellipse(100, 112, 66, 14, Shapes.Down("#FFFFFF", "#E6E0D8"), Shapes.Outline);
        c.Path("M 46 106 Q 48 50 100 48 Q 152 50 154 106 Z", Shapes.Down("#E6EAF2", "#B9C0CE"), Shapes.Outline);
        // The knob reaches down to y 51 and the dome peaks at y 48, so it is painted second and
        // seems to sit on top.
        c.Circle(100, 42, 9, Shapes.Down("#E6EAF2", "#B9C0CE"), Shapes.Thin);
        c.Ellipse(80, 70, 14, 8, Shapes.Fill(Shapes.White(0.8f)));
        c.Path("M 150 30 L 154 40 L 164 42 L 154 45 L 150 56 L 146 45 L 136 42 L 146 40 Z", Shapes.Fill("#FFD54A"), Shapes.Thin);
    }
}
