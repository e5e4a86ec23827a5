/*
 * Registers the pictures of an oven, its parts and its cakes in ArtCatalog under string names.
 * Each entry pairs a name with a canvas size and a paint callback, except the hand, which is an
 * emoji. PaintOven draws both oven states from one set of mouth constants, and the same constants
 * size the door and feed MouthCentre, so these follow together when the mouth is moved or resized.
 * Register must run before the catalog is asked for these names.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pineapple;

/// <summary>The oven (mouth open, or closed and glowing), its door, the switch, the tray and the cakes raw and baked.</summary>
public static class OvenArt
{
    public const string Open = "Art/Oven/Open";
    public const string Closed = "Art/Oven/Closed";
    public const string Door = "Art/Oven/Door";
    public const string Switch = "Art/Oven/Switch";
    public const string Tray = "Art/Oven/Tray";
    public const string RawCakes = "Art/Oven/RawCakes";
    public const string BakedCakes = "Art/Oven/BakedCakes";
    public const string Hand = "Art/Oven/Hand";

    /// <summary>The oven picture, pixels; its mouth, in pixels from the picture's top-left.</summary>
    public const int Width = 900;
    public const int Height = 740;
    /// <summary>
    /// The mouth spans x 90 to 690 and y 170 to 570. PaintOven puts its control panel at a fixed x
    /// of 720 and the mouth's frame ends at 710, so a mouth more than 10 pixels wider would run
    /// under the panel.
    /// </summary>
    public const int MouthX = 90;
    public const int MouthY = 170;
    public const int MouthW = 600;
    /// <summary>
    /// MouthCentre takes 100 pixels as one world unit and flips y, because picture y runs downward:
    /// x is (90 + 300 - 450) / 100 = -0.6 and y is (370 - (170 + 200)) / 100 = 0.
    /// </summary>
    public const int MouthH = 400;

    private static readonly ArtStroke Ink = new(Color.FromHex("#4A3A36"), 7);
    private static bool registered;

    /// <summary>World offset of the mouth's centre from the oven's centre.</summary>
    public static Vector2 MouthCentre => new((MouthX + (MouthW / 2f) - (Width / 2f)) / 100f, ((Height / 2f) - (MouthY + (MouthH / 2f))) / 100f);

    public static void Register()
    {
        // Repeat calls stop here, so the names are entered in the catalog by the first call only.
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Open, ArtRecipe.Vector(Width, Height, c => PaintOven(c, false)));
        ArtCatalog.Register(Closed, ArtRecipe.Vector(Width, Height, c => PaintOven(c, true)));
        // The door's canvas has the mouth's own size, so at equal scale it covers the opening edge
        // to edge.
        ArtCatalog.Register(Door, ArtRecipe.Vector(MouthW, MouthH, PaintDoor, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(Switch, ArtRecipe.Vector(150, 150, c =>
        {
            c.Circle(75, 75, 64, ArtFill.Radial("#FFFFFF", "#C7CFD8"), Ink, ArtShadow.Soft);
            c.Circle(75, 75, 38, ArtFill.Radial("#FF8A6A", "#D03A22"), new ArtStroke(Color.FromHex("#7A1A0C"), 5));
            c.Stroke("M 75 52 L 75 76 M 60 60 Q 48 78 60 94 Q 75 106 90 94 Q 102 78 90 60", Color.White, 7);
        }));
        ArtCatalog.Register(Tray, ArtRecipe.Vector(520, 130, c =>
        {
            c.Path("M 20 20 L 500 20 L 516 110 L 4 110 Z", ArtFill.Vertical("#D8DEE6", "#8E98A5"), new ArtStroke(Color.FromHex("#4A5460"), 6), ArtShadow.Soft);
            c.Path("M 40 30 L 480 30 L 490 92 L 30 92 Z", ArtFill.Vertical("#B8C2CC", "#E8ECF0"));
        }));
        // Raw and baked cakes differ only in colours, so swapping one picture for the other leaves
        // the cakes in place.
        ArtCatalog.Register(RawCakes, ArtRecipe.Vector(480, 150, c => PaintRow(c, "#FFF1CF", "#F0D39A", "#C8A060")));
        ArtCatalog.Register(BakedCakes, ArtRecipe.Vector(480, 150, c => PaintRow(c, "#F8C45A", "#D98A2A", "#8A4A12")));
        ArtCatalog.Register(Hand, ArtRecipe.Emoji("👉", 120));
    }

    private static void PaintOven(ArtCanvas c, bool closed)
    {
        c.RoundRect(10, 30, Width - 20, Height - 50, 60, ArtFill.Vertical("#FF9A6A", "#D9583A"), Ink, new ArtShadow(new Color(0.25f, 0.1f, 0.05f, 0.45f), 0, 14, 22));
        c.RoundRect(40, 60, Width - 80, 70, 30, ArtFill.Vertical("#FFB890", "#F07A50"));
        c.RoundRect(MouthX - 20, MouthY - 20, MouthW + 40, MouthH + 40, 36, ArtFill.Vertical("#F4F1EC", "#C9C2B8"), Ink);
        if (closed)
        {
            c.RoundRect(MouthX, MouthY, MouthW, MouthH, 24, ArtFill.Radial("#FFB040", "#A03A10"));
        }
        else
        {
            c.RoundRect(MouthX, MouthY, MouthW, MouthH, 24, ArtFill.Vertical("#2A2226", "#4A3E42"));
            // Two rack bars, at y 300 and 440, drawn after the dark interior so that they stay
            // visible on it.
            foreach (var y in new[] { MouthY + 130, MouthY + 270 })
            {
                c.Stroke($"M {MouthX + 20} {y} L {MouthX + MouthW - 20} {y}", Color.FromHex("#8E98A5"), 6);
            }
        }

        // control panel with a little window
        c.RoundRect(720, MouthY - 20, 140, MouthH + 40, 30, ArtFill.Vertical("#F4F1EC", "#C9C2B8"), Ink);
        c.RoundRect(740, MouthY + 10, 100, 60, 12, ArtFill.Solid(closed ? "#FF6A3A" : "#3A3438"), new ArtStroke(Color.FromHex("#2A2226"), 4));
        c.Circle(790, MouthY + 330, 26, ArtFill.Radial("#FFFFFF", "#C7CFD8"), new ArtStroke(Color.FromHex("#4A3A36"), 4));
        // The feet start at y 700 and end at 734, while the body ends at 720, so 14 pixels show
        // below it and still fit the 740 canvas.
        foreach (var x in new[] { 140, Width - 140 })
        {
            c.RoundRect(x - 50, Height - 40, 100, 34, 12, ArtFill.Vertical("#4A3A36", "#2A2226"));
        }
    }

    // a frame round a glass window, so the cakes show through while they bake
    private static void PaintDoor(ArtCanvas c)
    {
        // The window is 480 by 250 at (60, 60). The four body strips below are placed around it,
        // so the middle of the door is left unpainted until the translucent glass goes on.
        const int wx = 60, wy = 60, ww = MouthW - 120, wh = MouthH - 150;
        var body = ArtFill.Vertical("#FFB890", "#E0683E");
        c.RoundRect(4, 4, MouthW - 8, wy - 4, 20, body);
        c.RoundRect(4, wy + wh, MouthW - 8, MouthH - wy - wh - 4, 20, body);
        c.RoundRect(4, 20, wx - 4, MouthH - 40, 0, body);
        c.RoundRect(wx + ww, 20, MouthW - wx - ww - 4, MouthH - 40, 0, body);
        // Outline without a fill: a filled one would cover the window opening.
        c.RoundRect(4, 4, MouthW - 8, MouthH - 8, 24, null, Ink);
        c.RoundRect(wx, wy, ww, wh, 20, ArtFill.Solid(new Color(1f, 0.8f, 0.55f, 0.18f)), new ArtStroke(Color.FromHex("#4A3A36"), 5));
        c.Stroke($"M 90 80 L 170 {MouthH - 110}", new Color(1, 1, 1, 0.35f), 12);
        c.RoundRect(MouthW - 70, 120, 30, 160, 14, ArtFill.Vertical("#E8ECF0", "#9AA5B1"), new ArtStroke(Color.FromHex("#4A5460"), 4));
    }

    private static void PaintRow(ArtCanvas c, string top, string side, string line)
    {
        for (var i = 0; i < 3; i++)
        {
            // Cakes start at x 20, 170 and 320; at 140 wide they leave 10 pixel gaps and the last
            // ends at 460 of 480.
            var x = 20 + (i * 150);
            var edge = new ArtStroke(Color.FromHex(line), 5);
            // The side is painted first and the top 40 pixels higher over it, which leaves a 40
            // pixel strip visible as the cake's front.
            c.RoundRect(x, 50, 140, 90, 16, ArtFill.Vertical(side, line), edge, ArtShadow.Soft);
            c.RoundRect(x, 10, 140, 90, 16, ArtFill.Radial(top, side), edge);
            CakeWrapArt.Lattice(c, x, 10, 140, 90, Color.FromHex(line));
        }
    }
}
