/*
 * Registers vector recipes for three kitchen tools, each with its canvas size and a painter that
 * ArtCatalog runs when the picture is needed. The painters are independent and stack parts back to
 * front, hiding joints under later shapes.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>Vector recipes of the kitchen tools: the knife, the frying pan and the cutting board.</summary>
public static class KitchenToolArt
{
    public const string Knife = "Art/Tools/Knife";
    public const string Pan = "Art/Tools/Pan";
    public const string Board = "Art/Tools/CuttingBoard";

    private static readonly Color Ink = Color.FromHex("#5A3420");

    public static void Register()
    {
        ArtCatalog.Register(Knife, ArtRecipe.Vector(400, 120, PaintKnife));
        // The pivot falls at (152, 130) on the canvas, about the middle of the round pan; the
        // default would not allow for the handle.
        ArtCatalog.Register(Pan, ArtRecipe.Vector(400, 260, PaintPan, new Vector2(0.38f, 0.5f)));
        ArtCatalog.Register(Board, ArtRecipe.Vector(460, 300, PaintBoard));
    }

    private static void PaintKnife(ArtCanvas c)
    {
        var outline = new ArtStroke(Ink, 5);
        // Blade: a straight spine on top and a curved edge rising to the tip.
        c.Path(
            "M 150 26 L 330 26 Q 392 30 388 62 Q 300 100 150 96 Z",
            ArtFill.Vertical("#FDFEFF", "#AEB9C6"),
            outline,
            ArtShadow.Soft);
        c.Stroke("M 166 44 L 330 44", new Color(1, 1, 1, 0.85f), 6);
        c.RoundRect(18, 34, 150, 54, 24, ArtFill.Vertical("#C9814A", "#8A4F26"), outline, ArtShadow.Soft);
        // Covers the joint where the handle overlaps the blade, so it comes after both.
        c.RoundRect(140, 30, 22, 62, 8, ArtFill.Vertical("#E3E7EC", "#9AA5B1"), outline);
        foreach (var x in new[] { 52f, 94f, 128f })
        {
            c.Circle(x, 61, 7, ArtFill.Radial("#FFF6E4", "#D9B98F"), new ArtStroke(Ink, 2.5f));
        }
    }

    private static void PaintPan(ArtCanvas c)
    {
        var outline = new ArtStroke(Color.FromHex("#2B2128"), 5);
        c.RoundRect(250, 108, 140, 40, 20, ArtFill.Vertical("#6B4B3A", "#3E2A22"), outline, ArtShadow.Soft);
        c.Circle(368, 128, 8, ArtFill.Solid("#2B2128"));
        // Painted over the handle's inner end: the bowl reaches x = 288, the handle starts at 250.
        c.Ellipse(150, 134, 138, 112, ArtFill.Radial("#5B5560", "#25212A"), outline, new ArtShadow(new Color(0.2f, 0.1f, 0.05f, 0.4f), 0, 10, 14));
        // Sits 6 px higher than the outer ellipse, so the rim shows 18 px at the top and 30 px at
        // the bottom.
        c.Ellipse(150, 128, 112, 88, ArtFill.Radial("#4A4650", "#2C2932"), new ArtStroke(Color.FromHex("#1D1A20"), 3));
        c.Stroke("M 84 88 Q 110 66 150 62", new Color(1, 1, 1, 0.35f), 8);
    }

    private static void PaintBoard(ArtCanvas c)
    {
        c.RoundRect(14, 14, 432, 266, 46, ArtFill.Vertical("#F2C48A", "#D89858"), new ArtStroke(Color.FromHex("#8A5530"), 6), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.35f), 0, 12, 18));
        foreach (var (y, bend) in new[] { (70f, 10f), (120f, -8f), (175f, 12f), (225f, -6f) })
        {
            // For y = 70 and bend 10 this gives "M 60 70 Q 230 80 400 65". The bends are even, so
            // no decimal mark, which varies with the culture, gets into the path.
            c.Stroke($"M 60 {y} Q 230 {y + bend} 400 {y - (bend / 2)}", new Color(0.62f, 0.36f, 0.16f, 0.28f), 4);
        }

        c.Circle(404, 56, 14, ArtFill.Solid("#B8763F"), new ArtStroke(Color.FromHex("#8A5530"), 4));
    }
}
