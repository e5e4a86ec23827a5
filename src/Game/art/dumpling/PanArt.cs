/*
 * Puts four vector pictures into the art catalog under fixed names: pan, handle, oil film and
 * tray. Register is the way in and has to run before a name is looked up. Each recipe pairs a
 * canvas size in pixels with a painter that lays shapes back to front, so later shapes cover
 * earlier ones.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>The flat frying pan, its handle, the oil film that shines once poured, and the tray the raw dumplings wait on.</summary>
public static class PanArt
{
    public const string Pan = "Art/Dumpling/Pan";
    public const string PanHandle = "Art/Dumpling/PanHandle";
    public const string Oil = "Art/Dumpling/PanOil";
    public const string Tray = "Art/Dumpling/Tray";

    private static readonly ArtStroke Ink = new(Color.FromHex("#2A2426"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        // Raised before the registrations, so a call made while this one is still running also
        // returns at once.
        registered = true;
        ArtCatalog.Register(Pan, ArtRecipe.Vector(820, 440, c =>
        {
            c.Ellipse(410, 230, 396, 196, ArtFill.Vertical("#5A5458", "#2A2528"), Ink, new ArtShadow(new Color(0.15f, 0.08f, 0.04f, 0.45f), 0, 14, 18));
            c.Ellipse(410, 222, 352, 166, ArtFill.Radial("#4A4448", "#2E292C"));
            c.Stroke("M 120 170 Q 250 80 420 74", new Color(1, 1, 1, 0.18f), 14);
            c.Stroke("M 560 370 Q 680 330 730 250", new Color(1, 1, 1, 0.1f), 10);
        }));
        // Shank, grip and hole share the centre height y 55, and the pivot is the middle of the
        // left edge, so the handle is placed and turned by its shank end.
        ArtCatalog.Register(PanHandle, ArtRecipe.Vector(420, 110, c =>
        {
            c.RoundRect(0, 38, 110, 34, 12, ArtFill.Vertical("#8E98A5", "#5A6470"), Ink);
            c.RoundRect(96, 20, 316, 70, 35, ArtFill.Vertical("#3A3438", "#1E1A1C"), Ink, ArtShadow.Soft);
            c.Circle(370, 55, 13, ArtFill.Solid("#6A6468"));
            c.Stroke("M 130 40 L 330 40", new Color(1, 1, 1, 0.25f), 8);
        }, new Vector2(0f, 0.5f)));
        // Both radii are 6 px short of the pan's inner floor (346 by 160 against 352 by 166),
        // which leaves a rim of bare pan when the two are centred.
        ArtCatalog.Register(Oil, ArtRecipe.Vector(720, 340, c =>
        {
            c.Ellipse(360, 170, 346, 160, ArtFill.Radial(new Color(1f, 0.85f, 0.35f, 0.42f), new Color(1f, 0.75f, 0.25f, 0.12f)));
            c.Stroke("M 130 110 Q 250 50 400 56", new Color(1, 1, 0.85f, 0.7f), 12);
            c.Circle(520, 230, 16, ArtFill.Solid(new Color(1, 1, 0.9f, 0.6f)));
            c.Circle(250, 250, 11, ArtFill.Solid(new Color(1, 1, 0.9f, 0.6f)));
        }));
        ArtCatalog.Register(Tray, ArtRecipe.Vector(340, 900, c =>
        {
            c.RoundRect(14, 14, 312, 872, 60, ArtFill.Vertical("#E9B98A", "#B8824E"), new ArtStroke(Color.FromHex("#7A4A26"), 6), ArtShadow.Soft);
            c.RoundRect(40, 40, 260, 820, 46, ArtFill.Vertical("#F6D3A8", "#DDAA76"));
            // Seven lines, at y 120, 230 and on to 780; the next, 890, would miss the inner panel,
            // which ends at 860.
            for (var y = 120; y < 860; y += 110)
            {
                c.Stroke($"M 60 {y} L 280 {y}", new Color(0.6f, 0.36f, 0.18f, 0.18f), 4);
            }
        }));
    }
}
