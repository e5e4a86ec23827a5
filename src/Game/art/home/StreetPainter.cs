using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.home;

/// <summary>
/// The street backdrop, 1920×1080 (19.2 × 10.8 units round its middle): sky, hills, the diner's front with its
/// two windows and the door opening (x −1..1, y −2.7..0.2 in world units), and the pavement below y −2.7.
/// The door leaf, awnings, sign, lamps, tree, pots and clouds are separate props.
/// </summary>
internal static class StreetPainter
{
    public static void Paint(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 860, 0, Shapes.Down("#7CCBFF", "#E4F6FF"));
        c.Circle(250, 150, 120, ArtFill.Radial(new Color(1f, 0.96f, 0.7f, 0.7f), new Color(1f, 0.96f, 0.7f, 0f)));
        c.Circle(250, 150, 64, Shapes.Down("#FFF27A", "#FFC93C"), new Engine.Art.ArtStroke(Color.FromHex("#F0A02A"), 4));
        Hills(c);
        Facade(c);
        Pavement(c);
    }

    private static void Hills(ArtCanvas c)
    {
        c.Path("M 0 690 Q 240 560 480 650 Q 720 540 960 640 Q 1200 560 1440 650 Q 1680 560 1920 640 L 1920 860 L 0 860 Z", Shapes.Down("#A8E08E", "#79C26A"));
        // little far-away houses either side of the diner
        foreach (var (x, w, h, roof) in new[] { (40f, 150f, 150f, "#F08A6C"), (210f, 120f, 200f, "#8AB7F0"), (1560f, 140f, 180f, "#F3B54A"), (1730f, 160f, 140f, "#E77FA4") })
        {
            var top = 810 - h;
            c.RoundRect(x, top, w, h, 8, Shapes.Down("#FFF4E2", "#F3DFC2"), Shapes.Thin);
            c.Path(Shapes.P($"M {x - 14} {top + 6} L {x + (w / 2)} {top - 60} L {x + w + 14} {top + 6} Z"), Shapes.Fill(roof), Shapes.Thin);
            for (var wy = top + 30; wy < 760; wy += 60)
            {
                c.RoundRect(x + 24, wy, 30, 30, 6, Shapes.Fill("#BFE6FF"), Shapes.Thin);
                c.RoundRect(x + w - 54, wy, 30, 30, 6, Shapes.Fill("#BFE6FF"), Shapes.Thin);
            }
        }
    }

    private static void Facade(ArtCanvas c)
    {
        // the wall with a soft shadow behind it
        c.RoundRect(430, 190, 1060, 630, 18, Shapes.Down("#FFE7B8", "#FFD494"), Shapes.Outline, Shapes.Soft);
        for (var y = 250; y < 760; y += 44)
        {
            c.RoundRect(440, y, 1040, 3, 0, Shapes.Fill(Shapes.Shade(0.06f)));
        }

        // roof cornice with a scalloped edge
        c.RoundRect(400, 160, 1120, 70, 20, Shapes.Down("#E8654F", "#C9473A"), Shapes.Outline);
        for (var x = 410; x < 1510; x += 56)
        {
            c.Path(Shapes.P($"M {x} 226 Q {x + 28} 262 {x + 56} 226 Z"), Shapes.Fill("#E8654F"), Shapes.Thin);
        }

        c.RoundRect(430, 760, 1060, 56, 8, Shapes.Down("#C99A72", "#A87952"), Shapes.Outline);
        Window(c, 510);
        Window(c, 1130);

        // the door opening: warm light inside, a frame and a step
        c.RoundRect(842, 500, 236, 316, 24, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline);
        c.RoundRect(860, 520, 200, 290, 16, Shapes.Down("#FFD98A", "#FFB45C"));
        c.RoundRect(880, 640, 160, 60, 10, Shapes.Fill(Shapes.Shade(0.12f)));
        c.Circle(960, 600, 30, Shapes.Fill(Shapes.White(0.35f)));
        c.RoundRect(820, 806, 280, 22, 8, Shapes.Down("#D9C2A8", "#B89C7E"), Shapes.Thin);
    }

    private static void Window(ArtCanvas c, float x)
    {
        c.RoundRect(x, 520, 280, 210, 18, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline);
        c.RoundRect(x + 16, 536, 248, 178, 10, Shapes.Down("#FFF0C8", "#FFCF86"));
        // a peek inside: a lamp and a table with a cloth
        c.Circle(x + 140, 570, 18, Shapes.Fill("#FFE27A"), Shapes.Thin);
        c.RoundRect(x + 60, 650, 160, 20, 8, Shapes.Fill("#F07B6A"), Shapes.Thin);
        c.RoundRect(x + 80, 668, 12, 46, 4, Shapes.Fill("#A86B3C"));
        c.RoundRect(x + 188, 668, 12, 46, 4, Shapes.Fill("#A86B3C"));
        c.Path(Shapes.P($"M {x + 30} 546 L {x + 90} 546 L {x + 40} 620 Z"), Shapes.Fill(Shapes.White(0.45f)));
        c.RoundRect(x + 132, 536, 16, 178, 0, Shapes.Down("#B97A48", "#8E5630"));
        c.RoundRect(x + 16, 618, 248, 12, 0, Shapes.Down("#B97A48", "#8E5630"));

        // flower box under the sill
        c.RoundRect(x - 10, 724, 300, 40, 10, Shapes.Down("#8CC36A", "#5E9E4A"), Shapes.Outline);
        foreach (var (fx, col) in new[] { (30f, "#FF8FA8"), (90f, "#FFD54A"), (150f, "#FF8FA8"), (210f, "#B8A1FF"), (262f, "#FFD54A") })
        {
            Shapes.Flower(c, x + fx, 718, 11, col);
        }
    }

    private static void Pavement(ArtCanvas c)
    {
        c.RoundRect(0, 816, 1920, 264, 0, Shapes.Down("#F4DDBE", "#E9C9A2"));
        c.RoundRect(0, 810, 1920, 14, 0, Shapes.Down("#C9A27E", "#B28A66"));
        for (var x = -40; x < 1960; x += 160)
        {
            c.Stroke(Shapes.P($"M {x} 824 L {x - 60} 1080"), Shapes.Shade(0.12f), 3);
        }

        foreach (var y in new[] { 900f, 990f })
        {
            c.RoundRect(0, y, 1920, 3, 0, Shapes.Fill(Shapes.Shade(0.1f)));
        }
    }
}
