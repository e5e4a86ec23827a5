/*
 * Holds the shadow, outline and highlight helpers of the partial class, along with beef, pepper,
 * carrot, mushroom and pork. A BoardFood carries one of these painters, and FoodSkeleton crops the
 * finished painting along the cut lines into pieces. The methods keep no state and draw the body
 * first, then details over it.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.board;

/// <summary>
/// Vector paintings of the board's ingredients, lying flat as seen from above the board. Each fills its canvas
/// edge to edge (less a margin for outline and shadow) so the cut pieces can be cropped from it.
/// </summary>
public static partial class FoodPaint
{
    /// <summary>
    /// Falls 7 pixels down with a blur of 10, so a painting needs free space below its outline.
    /// Details are mostly drawn without it, which keeps them flat on the food.
    /// </summary>
    private static readonly ArtShadow Drop = new(new Color(0.32f, 0.16f, 0.05f, 0.38f), 0, 7, 10);

    /// <summary>
    /// The default width suits a food's main contour; details pass smaller values such as 3 or 4.
    /// </summary>
    private static ArtStroke Outline(string hex, float w = 5f) => new(Color.FromHex(hex), w);

    private static Color Shine(float a = 0.55f) => new(1f, 1f, 1f, a);

    public static void Beef(ArtCanvas c)
    {
        c.Path("M 40 70 Q 60 24 150 30 L 380 26 Q 480 30 486 90 L 490 210 Q 484 272 400 274 L 120 278 Q 34 276 30 200 Z", ArtFill.Vertical("#E5525A", "#A8243A"), Outline("#6E1426"), Drop);
        // Fat veins, each path paired with its own width, from 9 down to 5, so they don't look
        // uniform.
        foreach (var (d, w) in new[] { ("M 80 90 Q 170 120 250 80 Q 330 50 440 100", 9f), ("M 70 180 Q 160 150 240 200 Q 330 240 450 190", 7f), ("M 160 240 Q 220 220 300 250", 5f) })
        {
            c.Stroke(d, new Color(1f, 0.9f, 0.88f, 0.85f), w);
        }

        c.Stroke("M 70 60 Q 120 40 200 44", Shine(0.5f), 8);
    }

    public static void Pepper(ArtCanvas c)
    {
        c.Path("M 60 130 Q 50 50 150 46 L 360 52 Q 430 58 432 130 Q 430 204 360 210 L 150 214 Q 50 212 60 130 Z", ArtFill.Vertical("#5FC44A", "#2E8A2C"), Outline("#1F5E22"), Drop);
        // A crease without fill, in the dark green that ends the body's gradient.
        c.Path("M 150 120 Q 250 100 400 118", null, Outline("#2E8A2C", 4));
        c.Stroke("M 120 80 Q 240 66 370 84", Shine(), 12);
        // Painted last so that it overlaps the body, whose left edge lies near x 60, and looks
        // attached.
        c.RoundRect(8, 112, 60, 34, 14, ArtFill.Vertical("#8BC34A", "#4E7D2A"), Outline("#2F4F1A", 4));
    }

    public static void Carrot(ArtCanvas c)
    {
        // Tapers to the right, from 106 pixels high at x 120 to 10 at x 540.
        c.Path("M 120 48 Q 300 56 540 96 Q 552 100 540 106 Q 300 150 120 154 Q 96 100 120 48 Z", ArtFill.Vertical("#FFA83E", "#E56A12"), Outline("#9A420A"), Drop);
        foreach (var x in new[] { 190f, 270f, 350f, 430f })
        {
            // The rings shorten with the taper, losing 0.05 pixels at each end per pixel along: at
            // x 190 one runs from 65.5 to 136.5, at 430 from 77.5 to 124.5.
            c.Stroke($"M {x} {62 + ((x - 120) * 0.05f)} Q {x + 8} 100 {x} {140 - ((x - 120) * 0.05f)}", new Color(0.75f, 0.3f, 0.02f, 0.45f), 4);
        }

        c.Stroke("M 140 70 Q 300 72 480 92", Shine(0.5f), 8);
        // dy fans the leaves out and rot shifts the tip further the same way, in pixels rather
        // than degrees: the tips lie at y 52, 100 and 148.
        foreach (var (dy, rot) in new[] { (-30f, -18f), (0f, 0f), (30f, 18f) })
        {
            c.Path($"M 124 {100 + (dy / 3)} Q 70 {100 + dy - 20} 18 {100 + dy + rot} Q 70 {100 + dy + 14} 124 {104 + (dy / 3)} Z", ArtFill.Vertical("#7DD957", "#3C9A30"), Outline("#27682A", 4));
        }
    }

    public static void Mushroom(ArtCanvas c)
    {
        // The stalk comes before the cap, whose lower edge then hides the stalk's top at y 150.
        c.RoundRect(130, 150, 100, 150, 40, ArtFill.Vertical("#FFF4DC", "#E2C89A"), Outline("#8A6A40"), Drop);
        c.Path("M 20 170 Q 20 24 180 20 Q 340 24 340 170 Q 180 196 20 170 Z", ArtFill.Radial("#B8754A", "#6E3E22"), Outline("#4A2612"), Drop);
        foreach (var (x, y, r) in new[] { (110f, 80f, 14f), (200f, 60f, 11f), (260f, 110f, 12f), (160f, 130f, 9f) })
        {
            c.Circle(x, y, r, ArtFill.Solid(new Color(1f, 0.93f, 0.8f, 0.8f)));
        }
    }

    public static void Pork(ArtCanvas c)
    {
        c.Path("M 30 80 Q 40 30 120 30 L 420 34 Q 492 36 490 100 L 486 220 Q 480 262 410 262 L 110 258 Q 30 256 30 200 Z", ArtFill.Vertical("#FFC2C0", "#F08A90"), Outline("#A2485A"), Drop);
        // The fat layer sits about 12 pixels inside the top edge and has no outline, so the body's
        // contour remains visible around it.
        c.Path("M 34 92 Q 40 44 120 42 L 420 46 Q 484 48 484 104 L 484 120 Q 260 100 34 124 Z", ArtFill.Vertical("#FFF6EE", "#F6DCCD"), null);
        // A pale vein through the lean part, well below the fat's lower edge.
        c.Stroke("M 60 190 Q 200 160 300 196 Q 380 220 450 186", new Color(1f, 0.94f, 0.92f, 0.8f), 8);
    }
}
