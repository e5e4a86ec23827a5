using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.steamer;

/// <summary>
/// The steaming scene: a steel pot with a bamboo tray, its glass dome lid, raw and steamed dumplings, the plate
/// they wait on, the steam fog laid over the whole view and the droplet patches to rub off it.
/// </summary>
public static class SteamerArt
{
    public const string Pot = "Art/Steamer/Pot";
    public const string Tray = "Art/Steamer/Tray";
    public const string Lid = "Art/Steamer/Lid";
    public const string Plate = "Art/Steamer/Plate";
    public const string Dumpling = "Art/Steamer/Dumpling";
    public const string DumplingSteamed = "Art/Steamer/DumplingSteamed";
    public const string Fog = "Art/Steamer/Fog";
    public const string Droplets = "Art/Steamer/Droplets";

    private static readonly ArtShadow Drop = new(new Color(0.3f, 0.18f, 0.08f, 0.35f), 0, 8, 10);

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Pot, ArtRecipe.Vector(620, 300, PaintPot, new Vector2(0.5f, 1f)));
        ArtCatalog.Register(Tray, ArtRecipe.Vector(600, 150, PaintTray));
        ArtCatalog.Register(Lid, ArtRecipe.Vector(640, 360, PaintLid, new Vector2(0.5f, 0f)));
        ArtCatalog.Register(Plate, ArtRecipe.Vector(380, 150, PaintPlate));
        ArtCatalog.Register(Dumpling, ArtRecipe.Vector(180, 130, c => PaintDumpling(c, false)));
        ArtCatalog.Register(DumplingSteamed, ArtRecipe.Vector(180, 130, c => PaintDumpling(c, true)));
        ArtCatalog.Register(Fog, ArtRecipe.Vector(960, 540, PaintFog));
        ArtCatalog.Register(Droplets, ArtRecipe.Vector(200, 200, PaintDroplets));
    }

    private static ArtStroke Line(string hex, float w = 5f) => new(Color.FromHex(hex), w);

    private static void PaintPot(ArtCanvas c)
    {
        // Handles, then the steel body with a rim; the pivot is the rim's top edge.
        foreach (var x in new[] { 14f, 566f })
        {
            c.RoundRect(x, 50, 40, 60, 18, ArtFill.Vertical("#5A4A48", "#2E2624"), Line("#1E1816", 4));
        }

        c.Path("M 40 30 L 580 30 L 560 260 Q 556 290 520 290 L 100 290 Q 64 290 60 260 Z", ArtFill.Linear(0f, Color.FromHex("#9AA6B4"), Color.FromHex("#E8EEF4"), Color.FromHex("#B6C0CC"), Color.FromHex("#7C8896")), Line("#4A5462"), Drop);
        c.RoundRect(24, 6, 572, 40, 18, ArtFill.Vertical("#F2F6FA", "#A8B4C2"), Line("#4A5462"));
        c.Stroke("M 120 80 L 110 250", new Color(1f, 1f, 1f, 0.55f), 12);
    }

    private static void PaintTray(ArtCanvas c)
    {
        // The bamboo tray seen from the front, slats and a bound rim.
        c.RoundRect(10, 20, 580, 120, 30, ArtFill.Vertical("#F0D49A", "#C89A56"), Line("#7A5424"), Drop);
        foreach (var y in new[] { 52f, 84f, 116f })
        {
            c.Stroke($"M 26 {y} L 574 {y}", new Color(0.55f, 0.36f, 0.14f, 0.5f), 4);
        }

        c.RoundRect(6, 10, 588, 30, 14, ArtFill.Vertical("#F8E2B0", "#D8AE6A"), Line("#7A5424", 4));
    }

    private static void PaintLid(ArtCanvas c)
    {
        // A clear glass dome: a faint body, a bright rim and highlights, a wooden knob. Pivot at the rim.
        c.Path("M 24 340 Q 30 110 320 96 Q 610 110 616 340 Z", ArtFill.Vertical(new Color(0.85f, 0.95f, 1f, 0.35f), new Color(0.75f, 0.88f, 0.96f, 0.18f)), new ArtStroke(new Color(0.42f, 0.55f, 0.66f, 0.9f), 5));
        c.Stroke("M 90 300 Q 100 170 240 130", new Color(1f, 1f, 1f, 0.8f), 12);
        c.Stroke("M 500 150 Q 560 200 572 260", new Color(1f, 1f, 1f, 0.45f), 8);
        c.RoundRect(14, 326, 612, 30, 14, ArtFill.Vertical("#E8EEF4", "#8A96A4"), Line("#4A5462", 4));
        c.RoundRect(282, 52, 76, 50, 22, ArtFill.Vertical("#C9814A", "#7A4422"), Line("#4A2812", 4));
        c.RoundRect(300, 30, 40, 30, 12, ArtFill.Vertical("#D8905A", "#8A4F26"), Line("#4A2812", 4));
    }

    private static void PaintPlate(ArtCanvas c)
    {
        c.Ellipse(190, 82, 180, 60, ArtFill.Radial("#FFFFFF", "#DDE6EE"), Line("#8A9AAA"), Drop);
        c.Ellipse(190, 76, 130, 38, ArtFill.Radial("#F4F8FB", "#E2EAF0"), new ArtStroke(new Color(0.55f, 0.62f, 0.7f, 0.5f), 3));
        c.Stroke("M 40 70 Q 80 40 150 34", new Color(0.35f, 0.55f, 0.85f, 0.6f), 5);
    }

    private static void PaintDumpling(ArtCanvas c, bool steamed)
    {
        // A crescent dumpling with pleats along its top; steamed, it turns glossy and shows the pink filling.
        var body = steamed
            ? ArtFill.Radial(new Color(1f, 0.97f, 0.88f, 0.95f), new Color(0.96f, 0.84f, 0.66f, 0.95f))
            : ArtFill.Radial("#FFFFFF", "#E6E2DA");
        c.Path("M 14 96 Q 20 30 90 26 Q 160 30 166 96 Q 150 118 90 118 Q 30 118 14 96 Z", body, Line(steamed ? "#B08A5A" : "#A8A098", 4), Drop);
        if (steamed)
        {
            c.Ellipse(90, 82, 46, 18, ArtFill.Solid(new Color(0.95f, 0.55f, 0.5f, 0.45f)));
            c.Ellipse(70, 78, 10, 6, ArtFill.Solid(new Color(0.4f, 0.7f, 0.3f, 0.55f)));
            c.Stroke("M 44 58 Q 70 44 100 44", new Color(1f, 1f, 1f, 0.9f), 7);
        }

        foreach (var x in new[] { 48f, 70f, 92f, 114f, 136f })
        {
            c.Stroke($"M {x} {36 + Math.Abs(x - 90) * 0.2f} Q {x + 6} 50 {x - 2} 62", steamed ? new Color(0.7f, 0.55f, 0.35f, 0.7f) : new Color(0.62f, 0.6f, 0.56f, 0.7f), 4);
        }
    }

    private static void PaintFog(ArtCanvas c)
    {
        // A thick, slightly uneven steam: a pale base with soft puffs, drawn at half size and stretched over the view.
        c.RoundRect(0, 0, 960, 540, 0, ArtFill.Vertical(new Color(0.96f, 0.97f, 0.98f, 0.93f), new Color(0.9f, 0.92f, 0.94f, 0.95f)));
        var rnd = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            var x = (float)(rnd.NextDouble() * 960);
            var y = (float)(rnd.NextDouble() * 540);
            var r = 40f + (float)(rnd.NextDouble() * 90);
            c.Circle(x, y, r, ArtFill.Radial(new Color(1f, 1f, 1f, 0.5f), new Color(1f, 1f, 1f, 0f)));
        }
    }

    private static void PaintDroplets(ArtCanvas c)
    {
        // Condensed drops on the fogged view: a cloudy patch with beads of water.
        c.Circle(100, 100, 92, ArtFill.Radial(new Color(0.78f, 0.84f, 0.9f, 0.75f), new Color(0.85f, 0.9f, 0.95f, 0f)));
        var rnd = new Random(3);
        for (var i = 0; i < 14; i++)
        {
            var a = rnd.NextDouble() * Math.PI * 2;
            var d = rnd.NextDouble() * 62;
            var x = 100 + (float)(Math.Cos(a) * d);
            var y = 100 + (float)(Math.Sin(a) * d);
            var r = 6f + (float)(rnd.NextDouble() * 10);
            c.Circle(x, y, r, ArtFill.Radial(new Color(1f, 1f, 1f, 0.95f), new Color(0.55f, 0.68f, 0.8f, 0.85f)), new ArtStroke(new Color(0.4f, 0.52f, 0.65f, 0.8f), 2));
            c.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.3f, ArtFill.Solid(Color.White));
        }
    }
}
