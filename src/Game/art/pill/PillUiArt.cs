/*
 * Registers vector recipes for the pill game's HUD under fixed string ids, which other code uses
 * to name the textures. Register does the work once and returns at once on later calls. Each
 * recipe pairs a canvas size in pixels with a painter, and shapes painted later cover earlier
 * ones. The two ribbons share one painter and differ only in colour.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pill;

/// <summary>The pill game's HUD pieces: the power thermometer, badges and the panels' ribbons.</summary>
public static class PillUiArt
{
    public const string PowerFrame = "Art/Pill/UI/PowerFrame";
    public const string PowerFill = "Art/Pill/UI/PowerFill";
    public const string Badge = "Art/Pill/UI/Badge";
    public const string Ribbon = "Art/Pill/UI/Ribbon";
    public const string SadRibbon = "Art/Pill/UI/SadRibbon";
    public const string MarkTag = "Art/Pill/UI/MarkTag";
    public const string Bubble = "Art/Pill/UI/Bubble";

    /// <summary>The fill's texture height: the full bar.</summary>
    public const int FillHeight = 473;

    /// <summary>
    /// The frame's tube is 92 wide, so a centred fill leaves 18 pixels of tube on each side.
    /// </summary>
    public const int FillWidth = 56;

    private static readonly ArtStroke Ink = new(Color.FromHex("#6A3A22"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(PowerFrame, ArtRecipe.Vector(120, 600, c =>
        {
            // The radius of 46 is half the width of 92, which makes the tube's ends full half
            // circles; the bulb is painted next and covers the lower end.
            c.RoundRect(14, 10, 92, 520, 46, ArtFill.Vertical("#FFFFFF", "#FFF1DE"), Ink, ArtShadow.Soft);
            c.Circle(60, 540, 52, ArtFill.Radial("#FF9A8A", "#E0483E"), Ink, ArtShadow.Soft);
            c.Circle(46, 526, 14, ArtFill.Solid(new Color(1, 1, 1, 0.6f)));
            // Seven tick marks, at y = 80, 140 and so on to 440; 500 is excluded. They stop at x =
            // 100, inside the tube's right edge at 106.
            for (var y = 80; y < 500; y += 60)
            {
                c.Stroke($"M 86 {y} L 100 {y}", Color.FromHex("#C9A27E"), 4);
            }
        }));
        ArtCatalog.Register(PowerFill, ArtRecipe.Vector(FillWidth, FillHeight, c =>
            c.RoundRect(0, 0, FillWidth, FillHeight, 26, ArtFill.Linear(90f, Color.FromHex("#FF5A4E"), Color.FromHex("#FFB84D"), Color.FromHex("#FFE066"), Color.FromHex("#7ED957")))));
        // The corners reach x = 4 + 40 = 44, so a border of 44 keeps them whole and leaves 96 - 88
        // = 8 pixels between the borders.
        ArtCatalog.Register(Badge, ArtRecipe.Vector(
            96,
            96,
            c => c.RoundRect(4, 2, 88, 88, 40, ArtFill.Vertical("#FFFFFF", "#FFEFD9"), new ArtStroke(Color.FromHex("#E8A25C"), 5)),
            border: new Vector4(44, 44, 44, 44)));
        ArtCatalog.Register(Ribbon, ArtRecipe.Vector(520, 140, c => PaintRibbon(c, "#FF8A65", "#E0483E")));
        ArtCatalog.Register(SadRibbon, ArtRecipe.Vector(520, 140, c => PaintRibbon(c, "#9FB4C8", "#6C8299")));
        ArtCatalog.Register(MarkTag, ArtRecipe.Vector(130, 56, c =>
            c.Path("M 0 28 L 20 6 L 122 6 Q 128 6 128 12 L 128 44 Q 128 50 122 50 L 20 50 Z", ArtFill.Vertical("#FFFFFF", "#FFE9C7"), new ArtStroke(Color.FromHex("#C0622B"), 4))));
        ArtCatalog.Register(Bubble, ArtRecipe.Vector(
            160,
            120,
            c =>
            {
                c.RoundRect(6, 6, 148, 92, 36, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex("#E8A25C"), 5), ArtShadow.Soft);
                // The tail has no outline and is painted after the body, so it covers the body's
                // outline where the two meet.
                c.Path("M 40 96 L 30 116 L 64 96 Z", ArtFill.Solid("#FFFFFF"));
            },
            border: new Vector4(50, 40, 50, 40)));
    }

    /// <summary>
    /// Coordinates are fixed for a 520 pixel wide canvas. The tails mirror each other about x = 260
    /// (6 against 514) and come first, so the band, from 40 to 480, hides their inner 20 pixels.
    /// The bottom colour tints both the tails and the band's lower end.
    /// </summary>
    private static void PaintRibbon(ArtCanvas c, string top, string bottom)
    {
        c.Path("M 6 40 L 60 40 L 60 124 L 32 106 L 6 124 Z", ArtFill.Solid(Color.FromHex(bottom).WithAlpha(0.8f)));
        c.Path("M 514 40 L 460 40 L 460 124 L 488 106 L 514 124 Z", ArtFill.Solid(Color.FromHex(bottom).WithAlpha(0.8f)));
        c.RoundRect(40, 16, 440, 96, 30, ArtFill.Vertical(top, bottom), new ArtStroke(Color.White, 6), ArtShadow.Soft);
    }
}
