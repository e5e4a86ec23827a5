/*
 * Puts the drawings of the tofu press into ArtCatalog, each as a vector recipe with a canvas size
 * and a callback that paints on it. The string constants are the catalogue keys, so callers should
 * name the art through them. Register must run before the keys can be resolved, and a static flag
 * makes repeated calls harmless. Within a recipe, later shapes lie over earlier ones, so the order
 * of the drawing calls matters.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.tofu;

/// <summary>The tofu press: the wooden mould, the curd in its cloth, the cover board, the iron weights and their slot markers.</summary>
public static class PressArt
{
    public const string MouldBack = "Art/Tofu/MouldBack";
    public const string MouldFront = "Art/Tofu/MouldFront";
    public const string CurdBlock = "Art/Tofu/CurdBlock";
    public const string Board = "Art/Tofu/CoverBoard";
    public const string Weight = "Art/Tofu/Weight";
    public const string SlotMarker = "Art/Tofu/SlotMarker";
    public const string Water = "Art/Tofu/WaterDrop";
    public const string Tray = "Art/Tofu/Tray";

    private static readonly ArtStroke Ink = new(Color.FromHex("#3A2A26"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        // Set before the first registration, so a call made while this one is still running
        // returns at once.
        registered = true;
        ArtCatalog.Register(Tray, ArtRecipe.Vector(880, 120, c =>
            c.RoundRect(6, 20, 868, 90, 40, ArtFill.Vertical("#D8E4EE", "#9AAFC0"), Ink, ArtShadow.Soft)));
        ArtCatalog.Register(MouldBack, ArtRecipe.Vector(700, 360, c =>
            c.RoundRect(10, 10, 680, 340, 20, ArtFill.Vertical("#9A6036", "#6A3A1E"), Ink)));
        ArtCatalog.Register(MouldFront, ArtRecipe.Vector(720, 200, c =>
        {
            c.RoundRect(6, 6, 708, 188, 18, ArtFill.Vertical("#E0A46A", "#B87444"), Ink, ArtShadow.Soft);
            // The four dots mirror each other about the canvas middle at x 360: 120 pairs with
            // 600, and 260 with 460.
            foreach (var x in new[] { 120f, 260f, 460f, 600f })
            {
                c.Circle(x, 150, 12, ArtFill.Solid("#6A3A1E"));
            }

            c.Stroke("M 30 60 Q 360 80 690 56", new Color(0.5f, 0.28f, 0.1f, 0.35f), 5);
        }));
        ArtCatalog.Register(CurdBlock, ArtRecipe.Vector(640, 300, c =>
        {
            c.RoundRect(6, 6, 628, 288, 60, ArtFill.Vertical("#FFFDF2", "#F0DFAE"), new ArtStroke(Color.FromHex("#C9A866"), 5));
            // The control point at y 30 only pulls the curve: its middle reaches 0.25 * 70 + 0.5 *
            // 30 + 0.25 * 70 = 50.
            c.Stroke("M 40 70 Q 320 30 600 70", new Color(0.85f, 0.72f, 0.45f, 0.6f), 6);
            c.Stroke("M 60 150 Q 320 120 580 160", new Color(0.85f, 0.72f, 0.45f, 0.4f), 5);
        }));
        ArtCatalog.Register(Board, ArtRecipe.Vector(680, 90, c =>
        {
            c.RoundRect(6, 10, 668, 72, 18, ArtFill.Vertical("#F0C48C", "#C98A52"), Ink, ArtShadow.Soft);
            c.Stroke("M 40 40 Q 340 30 640 46", new Color(0.55f, 0.3f, 0.12f, 0.3f), 5);
        }));
        ArtCatalog.Register(Weight, ArtRecipe.Vector(220, 220, c =>
        {
            // A null fill leaves this path as an outline only, so the 18-wide stroke itself forms
            // the handle, centred on x 110 like the body below it.
            c.Path("M 80 60 Q 80 10 110 10 Q 140 10 140 60", null, new ArtStroke(Color.FromHex("#3A424C"), 18));
            c.Path("M 40 70 L 180 70 L 210 200 Q 212 214 198 214 L 22 214 Q 8 214 10 200 Z", ArtFill.Vertical("#6A7480", "#2E343C"), Ink, ArtShadow.Soft);
            c.Stroke("M 60 96 L 44 190", new Color(1, 1, 1, 0.3f), 10);
            // The caption is painted into the picture, so a weight with another value needs its
            // own recipe and key.
            c.Text("5kg", 84, 160, new TextStyle { FontSize = 46, Bold = true, Color = Color.FromHex("#E8ECF0") });
        }));
        ArtCatalog.Register(SlotMarker, ArtRecipe.Vector(240, 120, c =>
        {
            c.Ellipse(120, 60, 110, 48, ArtFill.Solid(new Color(1f, 0.95f, 0.55f, 0.45f)), new ArtStroke(Color.FromHex("#FFB23A"), 6));
            // The second M lifts the pen: first the shaft from y 20 to 80, then the head, whose
            // two arms meet at the tip (120, 84).
            c.Stroke("M 120 20 L 120 80 M 96 58 L 120 84 L 144 58", Color.FromHex("#E0593A"), 8);
        }));
        ArtCatalog.Register(Water, ArtRecipe.Vector(40, 56, c =>
            c.Path("M 20 4 Q 38 32 34 42 Q 30 54 20 54 Q 10 54 6 42 Q 2 32 20 4 Z", ArtFill.Radial("#E8F7FF", "#6EB7F0"))));
    }
}
