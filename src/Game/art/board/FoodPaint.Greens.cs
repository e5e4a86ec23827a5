/*
 * Paints the board's leafy and green ingredients: chives, leek, coriander and melon. Each method
 * has the shape BoardFood.Paint expects and draws in canvas pixels, so the food's width and height
 * must suit these coordinates. Outlines, highlights and the drop shadow come from the helpers
 * shared by the whole partial class.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.board;

public static partial class FoodPaint
{
    public static void Chives(ArtCanvas c)
    {
        // Stalks are 22 high but 18 apart, so each covers 4 pixels of the one before. The last
        // alone casts a shadow, which keeps shadows from falling between stalks.
        for (var i = 0; i < 6; i++)
        {
            var y = 34 + (i * 18);
            var shade = i % 2 == 0 ? ("#8FE06A", "#3E9E34") : ("#74CC52", "#2F8A2C");
            c.RoundRect(20 + ((i % 3) * 8), y, 560 - ((i % 3) * 14), 22, 11, ArtFill.Vertical(shade.Item1, shade.Item2), Outline("#21642A", 3), i == 5 ? Drop : null);
        }

        // The tie spans y 30 to 154, a little beyond the bundle's 34 to 146, and is painted last
        // to wrap it.
        c.RoundRect(380, 30, 34, 124, 10, ArtFill.Vertical("#F4E0A0", "#D6B562"), Outline("#8A6A2A", 3));
    }

    public static void Leek(ArtCanvas c)
    {
        c.Path("M 24 66 Q 24 36 60 36 L 580 30 Q 604 30 604 64 Q 604 98 580 98 L 60 96 Q 24 96 24 66 Z", ArtFill.Linear(0f, Color.FromHex("#FFFFFF"), Color.FromHex("#F2F8E6"), Color.FromHex("#9EDB6C"), Color.FromHex("#4EA83A")), Outline("#3F7A32"), Drop);
        c.Stroke("M 60 52 Q 300 46 560 48", Shine(0.7f), 8);
        // Despite its name, dx mostly spreads the roots downward: 10 ends at y 63 and 32 at y 74.
        foreach (var dx in new[] { 10f, 22f, 32f })
        {
            c.Stroke($"M 26 {58 + dx / 4} L {14 - dx / 6} {58 + dx / 2}", Color.FromHex("#C9B58A"), 3);
        }
    }

    public static void Coriander(ArtCanvas c)
    {
        // The three stems share one starting point, which the tie painted at the end covers; the
        // leaves cover their far ends.
        c.Stroke("M 30 130 Q 200 120 420 70", Color.FromHex("#6BBF4A"), 8);
        c.Stroke("M 30 130 Q 220 140 430 170", Color.FromHex("#5EAE40"), 8);
        c.Stroke("M 30 130 L 440 120", Color.FromHex("#79C957"), 8);
        foreach (var (x, y) in new[] { (420f, 66f), (440f, 120f), (430f, 172f), (330f, 92f), (340f, 150f), (250f, 118f) })
        {
            // Five circles stand 72 degrees apart on a ring of radius 18. Neighbours are about 21
            // pixels apart with radius 15, so they merge into one leaf.
            foreach (var a in new[] { 0f, 72f, 144f, 216f, 288f })
            {
                var r = a * MathF.PI / 180f;
                c.Circle(x + (MathF.Cos(r) * 18), y + (MathF.Sin(r) * 18), 15, ArtFill.Radial("#8EE06A", "#3E9A34"), Outline("#2A6A26", 2.5f));
            }
        }

        c.RoundRect(14, 116, 40, 28, 10, ArtFill.Solid("#E8D9A8"), Outline("#9A8450", 3));
    }

    public static void Melon(ArtCanvas c)
    {
        c.Path("M 30 160 Q 40 40 240 36 Q 440 40 450 160 Q 440 262 240 264 Q 40 262 30 160 Z", ArtFill.Vertical("#7FB86A", "#3E7A3A"), Outline("#28502A"), Drop);
        // The flesh lies about 30 pixels inside the rind, leaving the green ring visible.
        c.Path("M 62 160 Q 70 70 240 66 Q 410 70 418 160 Q 410 232 240 234 Q 70 232 62 160 Z", ArtFill.Radial("#FFFFF4", "#E4F0D0"), null);
        foreach (var (x, y) in new[] { (200f, 140f), (240f, 170f), (280f, 140f), (220f, 190f), (262f, 196f) })
        {
            c.Ellipse(x, y, 8, 5, ArtFill.Solid("#E8DDB0"));
        }
    }
}
