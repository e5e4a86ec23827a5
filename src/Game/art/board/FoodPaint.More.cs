/*
 * Paints pineapple, butter, tofu and shrimp for the board. The pineapple comes as two matching
 * pictures: FoodSkeleton registers flesh and skin at the same canvas size and lays the skin on top
 * until the peel. Both call Crown, so the leaves stay in place when the skin goes. A change to the
 * outline or crown of one has to be weighed against the other.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.board;

public static partial class FoodPaint
{
    /// <summary>The peeled pineapple; <see cref="PineappleSkin"/> is painted over it until it is peeled.</summary>
    public static void PineappleFlesh(ArtCanvas c)
    {
        c.Path("M 40 150 Q 44 54 230 50 Q 410 54 414 150 Q 410 246 230 250 Q 44 246 40 150 Z", ArtFill.Radial("#FFF27A", "#F5BE2A"), Outline("#B07A10"), Drop);
        c.Ellipse(228, 150, 150, 22, ArtFill.Solid(new Color(1f, 0.98f, 0.8f, 0.75f)));
        Crown(c);
    }

    /// <summary>
    /// Reaches 4 to 6 pixels beyond the flesh on each side, so it hides the flesh and its outline.
    /// It casts no shadow, since the flesh below already has one.
    /// </summary>
    public static void PineappleSkin(ArtCanvas c)
    {
        c.Path("M 36 150 Q 40 48 230 44 Q 414 48 418 150 Q 414 252 230 256 Q 40 252 36 150 Z", ArtFill.Vertical("#E0A030", "#A5621A"), Outline("#6A3A0C"));
        // Each x gives two crossing diagonals 200 pixels wide. Starting at x -120, whose lines end
        // at 80, carries the lattice across the left end as well.
        for (var i = -4; i <= 8; i++)
        {
            var x = 40 + (i * 40);
            c.Stroke($"M {x} 44 L {x + 200} 256", new Color(0.42f, 0.24f, 0.05f, 0.55f), 4);
            c.Stroke($"M {x + 200} 44 L {x} 256", new Color(0.42f, 0.24f, 0.05f, 0.55f), 4);
        }

        Crown(c);
    }

    public static void Butter(ArtCanvas c)
    {
        c.RoundRect(30, 40, 360, 170, 26, ArtFill.Vertical("#FFF2A8", "#F6D258"), Outline("#B08A20"), Drop);
        // The wrapper repeats the block's left edge, height and corner radius, so it fits exactly
        // over the first 120 of its 360 pixels. The highlight starts at 180, clear of it.
        c.RoundRect(30, 40, 120, 170, 26, ArtFill.Vertical("#FFFFFF", "#E6EEF6"), Outline("#8A9AB0"));
        c.Stroke("M 60 70 L 120 70 M 60 90 L 110 90", Color.FromHex("#5A8AD0"), 6);
        c.Stroke("M 180 62 Q 280 56 370 64", Shine(0.7f), 10);
    }

    public static void Tofu(ArtCanvas c)
    {
        c.RoundRect(26, 26, 420, 270, 34, ArtFill.Vertical("#FFFDF2", "#F0E3C2"), Outline("#B49A6A"), Drop);
        c.RoundRect(40, 38, 392, 40, 20, ArtFill.Solid(new Color(1f, 1f, 1f, 0.65f)));
        foreach (var (x, y) in new[] { (120f, 160f), (300f, 220f), (340f, 120f), (180f, 250f), (80f, 230f) })
        {
            c.Circle(x, y, 5, ArtFill.Solid(new Color(0.85f, 0.78f, 0.6f, 0.5f)));
        }
    }

    public static void Shrimp(ArtCanvas c)
    {
        c.Path("M 40 150 Q 60 60 200 54 Q 360 50 420 110 Q 440 150 400 170 Q 300 200 200 196 Q 90 200 40 150 Z", ArtFill.Vertical("#FFB48A", "#F0704A"), Outline("#A83E22"), Drop);
        // Shell stripes bow 16 pixels to the right, and are painted over the body before the tail
        // and eye.
        foreach (var x in new[] { 130f, 190f, 250f, 310f, 360f })
        {
            c.Stroke($"M {x} 64 Q {x + 16} 130 {x} 190", new Color(1f, 0.9f, 0.8f, 0.7f), 5);
        }

        c.Stroke("M 70 120 Q 220 96 400 124", Color.FromHex("#7A3A22"), 4);
        // The tail starts at (420, 110), a point on the body's own outline, so the two join
        // without a gap.
        c.Path("M 420 110 L 470 70 L 478 150 Z", ArtFill.Vertical("#FF8A5A", "#D0482A"), Outline("#A83E22", 4));
        c.Circle(80, 120, 7, ArtFill.Solid("#2B1A14"));
    }

    /// <summary>
    /// Leaves grow from x 414, the flesh's right edge, around the middle line y 150, and reach x
    /// 530; the canvas must be wide enough for them.
    /// </summary>
    private static void Crown(ArtCanvas c)
    {
        // dy spreads the base and bend, tip sets where the point ends. The first leaf leaves from
        // y 133, bends through 116 to a tip at 80, and returns to 143, so its base is 10 pixels
        // wide.
        foreach (var (dy, tip) in new[] { (-34f, -70f), (-12f, -30f), (10f, 24f), (32f, 70f) })
        {
            c.Path($"M 414 {150 + (dy / 2)} Q 470 {150 + dy} 530 {150 + tip} Q 480 {150 + dy + 12} 414 {160 + (dy / 2)} Z", ArtFill.Vertical("#7BD04A", "#2F8A2C"), Outline("#1F5E22", 4));
        }
    }
}
