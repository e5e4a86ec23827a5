using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.board;

// The three delicacies of the steamed dumplings: peeled shrimp, celery and a rolled egg crepe.
public static partial class FoodPaint
{
    public static void ShrimpMeat(ArtCanvas c)
    {
        // Three peeled shrimps side by side, pink-striped and curled.
        foreach (var x in new[] { 30f, 190f, 350f })
        {
            c.Path($"M {x + 10} 160 Q {x} 60 {x + 70} 44 Q {x + 140} 40 {x + 140} 110 Q {x + 130} 150 {x + 96} 150 Q {x + 104} 110 {x + 72} 100 Q {x + 44} 104 {x + 50} 170 Z", ArtFill.Radial("#FFF2EC", "#FFB8A0"), Outline("#C8604A", 4), Drop);
            foreach (var k in new[] { 0f, 26f, 52f })
            {
                c.Stroke($"M {x + 40 + k} {58 + (k / 3)} Q {x + 52 + k} 74 {x + 44 + k} {92 + (k / 4)}", new Color(0.95f, 0.45f, 0.35f, 0.7f), 6);
            }
        }
    }

    public static void Celery(ArtCanvas c)
    {
        // Two trimmed stalks lying together.
        foreach (var (y, top, bottom) in new[] { (40f, "#D2F49A", "#6CB83A"), (110f, "#C0EC84", "#5AA432") })
        {
            c.RoundRect(20, y, 540, 60, 26, ArtFill.Vertical(top, bottom), Outline("#3F7A22", 4), Drop);
            foreach (var dy in new[] { 18f, 32f, 46f })
            {
                c.Stroke($"M 36 {y + dy} L 544 {y + dy - 2}", new Color(0.3f, 0.55f, 0.18f, 0.5f), 3);
            }

            c.Stroke($"M 40 {y + 12} L 520 {y + 10}", Shine(0.6f), 5);
        }
    }

    public static void EggCrepe(ArtCanvas c)
    {
        // A thin egg crepe rolled into a log, its spiral showing at the end.
        c.RoundRect(24, 40, 460, 160, 70, ArtFill.Vertical("#FFE680", "#F2B630"), Outline("#B07A12", 5), Drop);
        c.Stroke("M 60 70 Q 250 56 450 70", Shine(0.55f), 10);
        c.Circle(440, 120, 72, ArtFill.Radial("#FFF4B0", "#F6C640"), Outline("#B07A12", 4));
        c.Stroke("M 440 120 m -12 0 a 12 12 0 1 1 24 0 a 26 26 0 1 1 -48 0 a 40 40 0 1 1 72 0", Color.FromHex("#C8901E"), 4);
        foreach (var x in new[] { 130f, 240f, 330f })
        {
            c.Circle(x, 150, 6, ArtFill.Solid(new Color(0.3f, 0.6f, 0.2f, 0.6f)));
        }
    }
}
