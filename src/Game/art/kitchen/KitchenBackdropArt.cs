/*
 * Supplies the kitchen's wall and counter, and three small glow, flame and sparkle pictures, to
 * ArtCatalog. Register stores a canvas size and a painter under each key, does so once because of
 * the static flag, and must run before the keys are used. PaintWall and PaintCounter draw from
 * back to front, so later shapes cover earlier ones.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.kitchen;

/// <summary>The kitchen behind the cooking: a tiled wall with a window of warm light, and a wooden counter.</summary>
public static class KitchenBackdropArt
{
    public const string Wall = "Art/Kitchen/Wall";
    public const string Counter = "Art/Kitchen/Counter";
    public const string SoftDot = "Art/Kitchen/SoftDot";
    public const string FlameDrop = "Art/Kitchen/FlameDrop";
    public const string Sparkle = "Art/Kitchen/Sparkle";

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Wall, ArtRecipe.Vector(1920, 1080, PaintWall));
        ArtCatalog.Register(Counter, ArtRecipe.Vector(1920, 380, PaintCounter));
        // The rim is white with alpha 0, not some other transparent colour, so the dot fades out
        // without a change of hue.
        ArtCatalog.Register(SoftDot, ArtRecipe.Vector(64, 64, c => c.Circle(32, 32, 30, ArtFill.Radial(Color.White, Color.White.WithAlpha(0)))));
        ArtCatalog.Register(FlameDrop, ArtRecipe.Vector(64, 96, c =>
        {
            c.Path("M 32 4 Q 58 50 54 66 Q 50 92 32 92 Q 14 92 10 66 Q 6 50 32 4 Z", ArtFill.Radial(new Color(1, 1, 0.85f), new Color(1, 0.55f, 0.1f, 0.9f)));
        }));
        ArtCatalog.Register(Sparkle, ArtRecipe.Vector(64, 64, c =>
            c.Path("M 32 2 Q 36 28 62 32 Q 36 36 32 62 Q 28 36 2 32 Q 28 28 32 2 Z", ArtFill.Radial("#FFFFFF", "#FFE38A"))));
    }

    private static void PaintWall(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#FFF1DA", "#F6D9B0"));
        var grout = new Color(0.85f, 0.68f, 0.5f, 0.35f);
        for (var y = 40; y < 1080; y += 120)
        {
            c.Stroke($"M 0 {y} L 1920 {y}", grout, 4);
            // Integer division numbers the rows: y = 40 gives row 0 and no shift, y = 160 gives
            // row 1 and a shift of 60, half a tile. The upright joints of neighbouring rows are
            // staggered that way.
            var shift = (y / 120) % 2 == 0 ? 0 : 60;
            for (var x = shift; x < 1920; x += 120)
            {
                c.Stroke($"M {x} {y} L {x} {y + 120}", grout, 4);
            }
        }

        // a window with sunlight and a little plant
        c.RoundRect(1340, 90, 420, 300, 40, ArtFill.Vertical("#BFE7FF", "#E8F7FF"), new ArtStroke(Color.FromHex("#B77A4A"), 14), ArtShadow.Soft);
        c.Stroke("M 1550 96 L 1550 384", Color.FromHex("#B77A4A"), 10);
        c.Stroke("M 1346 236 L 1754 236", Color.FromHex("#B77A4A"), 10);
        c.Circle(1440, 170, 40, ArtFill.Radial("#FFFBE0", "#FFE7A0"));
        c.RoundRect(1320, 380, 460, 26, 12, ArtFill.Vertical("#D69A66", "#A96E42"), null, ArtShadow.Soft);
        c.Emoji("🪴", 1700, 330, 110);

        // a shelf with jars
        c.RoundRect(120, 230, 520, 24, 12, ArtFill.Vertical("#D69A66", "#A96E42"), null, ArtShadow.Soft);
        // Height and size are chosen together: 180 + 90 / 2 and 185 + 80 / 2 both give 225, just
        // above the shelf's top at 230. A new size needs a new y to stay on the shelf.
        c.Emoji("🫙", 200, 180, 90);
        c.Emoji("🧂", 320, 185, 80);
        c.Emoji("🍶", 430, 180, 90);
        c.Emoji("🥢", 560, 190, 80);
    }

    private static void PaintCounter(ArtCanvas c)
    {
        c.RoundRect(0, 30, 1920, 350, 0, ArtFill.Vertical("#D9A066", "#B07040"), null, new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.4f), 0, -6, 16));
        c.RoundRect(0, 18, 1920, 40, 20, ArtFill.Vertical("#F0C48C", "#D49A5E"), new ArtStroke(Color.FromHex("#9A6036"), 4));
        foreach (var (y, bend) in new[] { (120f, 14f), (200f, -10f), (290f, 12f) })
        {
            // The floats are whole numbers, so their text has no decimal separator, which would
            // vary with the current culture and could spoil the path. The sign of bend sets the
            // bow: 120 and 14 give a control point at 134 and an end at 106.
            c.Stroke($"M 0 {y} Q 960 {y + bend} 1920 {y - bend}", new Color(0.55f, 0.3f, 0.12f, 0.25f), 5);
        }
    }
}
