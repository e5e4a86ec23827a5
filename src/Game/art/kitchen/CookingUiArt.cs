/*
 * Puts the fire scene's control pictures into ArtCatalog as vector recipes, each a canvas size
 * plus a painter, under the string keys declared here. Register has to run before these keys can
 * be resolved, and the static flag makes repeat calls do nothing. RoundButton draws both buttons,
 * and PaintLevel draws the six heat pictures.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.kitchen;

/// <summary>The fire scene's controls: the cooking bar, the heat gauge, plus and minus, the heat pictures and panel.</summary>
public static class CookingUiArt
{
    public const string BarFrame = "Art/CookUi/BarFrame";
    public const string BarFill = "Art/CookUi/BarFill";
    public const string GaugeFrame = "Art/CookUi/GaugeFrame";
    public const string GaugeFill = "Art/CookUi/GaugeFill";
    public const string Plus = "Art/CookUi/Plus";
    public const string Minus = "Art/CookUi/Minus";
    public const string Marker = "Art/CookUi/Marker";
    public const string Panel = "Art/CookUi/Panel";

    private static readonly ArtStroke Ink = new(Color.FromHex("#6A3A22"), 5);
    private static bool registered;

    /// <summary>The picture of a heat level: that many flames.</summary>
    public static string Level(int level) => "Art/CookUi/Level" + level;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        // The radius 31 is half the height 62, which makes the ends full half circles. The canvas
        // is 40 wider and 30 taller than that of BarFill, so a centred fill leaves 20 at each end
        // and 15 above and below.
        ArtCatalog.Register(BarFrame, ArtRecipe.Vector(720, 70, c =>
            c.RoundRect(4, 4, 712, 62, 31, ArtFill.Vertical("#FFF6E6", "#F1D9B8"), Ink, ArtShadow.Soft)));

        // the fill is cut from its left corner as the cooking goes on: square ends keep the crop clean
        ArtCatalog.Register(BarFill, ArtRecipe.Vector(680, 40, c =>
            c.RoundRect(0, 0, 680, 40, 12, ArtFill.Linear(0, Color.FromHex("#FFD45A"), Color.FromHex("#FF9A3C"), Color.FromHex("#E8552E")))));
        ArtCatalog.Register(GaugeFrame, ArtRecipe.Vector(90, 270, c =>
            c.RoundRect(4, 4, 82, 262, 36, ArtFill.Vertical("#FFF6E6", "#F1D9B8"), Ink, ArtShadow.Soft)));
        ArtCatalog.Register(GaugeFill, ArtRecipe.Vector(54, 230, c =>
            c.RoundRect(0, 0, 54, 230, 14, ArtFill.Vertical("#E8352E", "#FFD45A"))));
        ArtCatalog.Register(Plus, ArtRecipe.Vector(140, 140, c => RoundButton(c, "#7CC46A", "#4E9A3C", "M 70 36 L 70 104 M 36 70 L 104 70")));
        ArtCatalog.Register(Minus, ArtRecipe.Vector(140, 140, c => RoundButton(c, "#6EB7F0", "#3A86C8", "M 36 70 L 104 70")));
        ArtCatalog.Register(Marker, ArtRecipe.Vector(56, 76, c =>
        {
            c.Path("M 28 72 L 10 44 Q 4 30 14 18 Q 28 2 42 18 Q 52 30 46 44 Z", ArtFill.Vertical("#FFFFFF", "#FFE3C4"), Ink);
            c.Emoji("🔥", 28, 30, 28);
        }));
        ArtCatalog.Register(Panel, ArtRecipe.Vector(420, 200, c =>
            c.RoundRect(6, 6, 408, 188, 40, ArtFill.Vertical("#FFFBF2", "#FFE7C6"), new ArtStroke(Color.FromHex("#E0593A"), 6), ArtShadow.Soft)));
        for (var level = 0; level <= 5; level++)
        {
            // A for loop has one variable for all its rounds, so a lambda that captured level and
            // ran after the loop would see 6. The copy gives each recipe its own number.
            var n = level;
            ArtCatalog.Register(Level(level), ArtRecipe.Vector(300, 80, c => PaintLevel(c, n)));
        }
    }

    private static void RoundButton(ArtCanvas c, string light, string dark, string sign)
    {
        c.Circle(70, 70, 62, ArtFill.Vertical(light, dark), new ArtStroke(Color.FromHex("#2E4A22"), 5), ArtShadow.Soft);
        c.Stroke(sign, Color.White, 20);
    }

    private static void PaintLevel(ArtCanvas c, int level)
    {
        // The five places are centred at x = 30, 90, 150, 210 and 270 on the 300 wide canvas.
        // Level 3 gives flames at the first three and pale dots at the last two; level 0 gives
        // only dots and level 5 only flames.
        for (var i = 0; i < 5; i++)
        {
            var x = 30 + (i * 60);
            if (i < level)
            {
                c.Emoji("🔥", x, 42, 52);
            }
            else
            {
                c.Circle(x, 44, 14, ArtFill.Solid(new Color(0.6f, 0.45f, 0.35f, 0.25f)));
            }
        }
    }
}
