/*
 * Puts the orchard game's pictures into the art catalog, some drawn as vector shapes and some
 * taken from emoji. Register does it all in one pass and skips the work if the backdrop is already
 * in the catalog. Fruits come in pairs built from one emoji table: a fresh look and a spoiled one
 * with the same index. Callers ask for them by that index through Fruit and Spoiled. Shapes are
 * painted back to front, and where a pivot is given it is a share of the canvas, with height
 * counted from the bottom.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art.fruit;

/// <summary>
/// The orchard: a sunny sky over green hills with fruit trees and a grass strip, the wooden bow and its arrow,
/// the fruit looks with their spoiled twins, the basket, the countdown bar, bubbles, bombs and crates.
/// </summary>
public static class HarvestingFruitArt
{
    public const string Backdrop = "Art/Fruit/Backdrop";
    public const string Grass = "Art/Fruit/Grass";
    public const string Bow = "Art/Fruit/Bow";
    public const string Arrow = "Art/Fruit/Arrow";
    public const string Guide = "Art/Fruit/Guide";
    public const string Basket = "Art/Fruit/Basket";
    public const string Bar = "Art/Fruit/Bar";
    public const string BarFrame = "Art/Fruit/BarFrame";
    public const string Pin = "Art/Fruit/Pin";
    public const string Bubble = "Art/Fruit/Bubble";
    public const string Bomb = "Art/Fruit/Bomb";
    public const string Crate = "Art/Fruit/Crate";
    public const string Cloud = "Art/Fruit/Cloud";
    public const string Spark = "Art/Fruit/Spark";
    public const string Lock = "Art/Fruit/Lock";
    public const string LevelButton = "Art/Fruit/LevelButton";
    public const string Quiver = "Art/Fruit/Quiver";
    public const string Finger = "Art/Fruit/Finger";

    /// <summary>
    /// The index is the look number. Adding an emoji adds both a fresh and a spoiled picture, since
    /// Register loops over the length.
    /// </summary>
    public static readonly string[] FruitEmoji = { "🍎", "🍐", "🍊", "🍑" };

    private static readonly Color Outline = Color.FromHex("#5A3A2A");

    /// <summary>
    /// Looks run from 0 to FruitEmoji.Length - 1; the number isn't checked, and one outside that
    /// range gives a name that Register doesn't add.
    /// </summary>
    public static string Fruit(int look) => "Art/Fruit/Fruit" + look;

    public static string Spoiled(int look) => "Art/Fruit/Spoiled" + look;

    public static void Register()
    {
        // The backdrop stands for the whole set, so it has to stay among the pictures registered
        // below. If its name is already taken, none of the others are added.
        if (ArtCatalog.IsRegistered(Backdrop))
        {
            return;
        }

        ArtCatalog.Register(Backdrop, ArtRecipe.Vector(1920, 1080, PaintBackdrop));
        ArtCatalog.Register(Grass, ArtRecipe.Vector(2400, 160, c =>
        {
            c.RoundRect(0, 30, 2400, 130, 0, ArtFill.Vertical("#7CC95A", "#4E9A3A"));
            // Fifty tufts, the last from x 2352 to x 2400, so the row ends flush with the strip.
            // Each starts and ends at y 34, just under the band's top edge at y 30, which leaves
            // no gap between grass and ground.
            for (var x = 0; x < 2400; x += 48)
            {
                c.Path($"M {x} 34 Q {x + 12} 0 {x + 24} 34 Q {x + 36} 8 {x + 48} 34 Z", ArtFill.Solid("#8FD86A"));
            }
        }));
        // The pivot is 0.2 × 90 = 18 px above the bottom, at y 72. The limb ends are at y 18, 54
        // px away, and that is the 0.54 named below. Moving the curve's ends or the pivot shifts
        // where the string has to be tied.
        ArtCatalog.Register(Bow, ArtRecipe.Vector(200, 90, c =>
        {
            // limbs bend towards the shot (down in the picture): the bow's local −y is its forward; the pivot
            // (from the bottom) sits on the grip, so the limb ends are 0.54 behind it, where the string is tied
            c.Path("M 12 18 Q 100 120 188 18", null, new ArtStroke(Color.FromHex("#6B3F1D"), 16));
            // The same curve again, 9 px wide over 16, leaves a dark edge of 3.5 px on both sides.
            c.Path("M 12 18 Q 100 120 188 18", null, new ArtStroke(Color.FromHex("#C8873E"), 9));
            c.RoundRect(86, 52, 28, 30, 8, ArtFill.Solid("#E2584A"), new ArtStroke(Outline, 3));
        }, new System.Numerics.Vector2(0.5f, 0.2f)));
        // The arrow lies along x with its tip to the right. The shaft comes first, so that head
        // and feathers cover its two ends.
        ArtCatalog.Register(Arrow, ArtRecipe.Vector(130, 30, c =>
        {
            c.RoundRect(14, 12, 96, 6, 3, ArtFill.Solid("#9C6A3C"));
            c.Path("M 106 4 L 128 15 L 106 26 Z", ArtFill.Solid("#B8C2CC"), new ArtStroke(Outline, 2));
            c.Path("M 2 4 L 22 12 L 22 18 L 2 26 L 10 15 Z", ArtFill.Solid("#F2704E"), new ArtStroke(Outline, 2));
        }));
        // Four dots, centred at y 10, 34, 58 and 82. The pivot is the middle of the top edge, so
        // the trail hangs down from its origin.
        ArtCatalog.Register(Guide, ArtRecipe.Vector(24, 100, c =>
        {
            for (var y = 4; y < 100; y += 24)
            {
                c.Circle(12, y + 6, 6, ArtFill.Solid(Color.White.WithAlpha(0.85f)));
            }
        }, new System.Numerics.Vector2(0.5f, 1f)));
        ArtCatalog.Register(Basket, ArtRecipe.Emoji("🧺", 190, ArtShadow.Soft));
        ArtCatalog.Register(Bar, ArtRecipe.Vector(120, 20, c => c.RoundRect(0, 0, 120, 20, 8, ArtFill.Vertical("#9BE36A", "#3FA34D"))));
        // The frame is 6 px larger than the bar on each side, 132 by 32 against 120 by 20. Its
        // pivot is the middle of the left edge. In eight-digit colours the last pair is the
        // opacity, so 88 is about 53%.
        ArtCatalog.Register(BarFrame, ArtRecipe.Vector(132, 32, c => c.RoundRect(2, 2, 128, 28, 12, ArtFill.Solid("#5A3A2A88"), new ArtStroke(Color.White, 3)), new System.Numerics.Vector2(0f, 0.5f)));
        ArtCatalog.Register(Pin, ArtRecipe.Vector(40, 40, c => c.Circle(20, 20, 14, ArtFill.Radial("#FFE27A", "#C8873E"), new ArtStroke(Outline, 3))));
        ArtCatalog.Register(Bubble, ArtRecipe.Vector(120, 120, c =>
        {
            c.Circle(60, 60, 54, ArtFill.Radial("#E8F8FF55", "#7FD3F7AA"), new ArtStroke(Color.White, 4));
            c.Ellipse(40, 38, 14, 8, ArtFill.Solid("#FFFFFFCC"));
        }));
        ArtCatalog.Register(Bomb, ArtRecipe.Emoji("💣", 110, ArtShadow.Soft));
        ArtCatalog.Register(Crate, ArtRecipe.Vector(110, 110, c =>
        {
            c.RoundRect(4, 4, 102, 102, 10, ArtFill.Vertical("#D9A066", "#A8703A"), new ArtStroke(Outline, 5));
            c.Stroke("M 12 12 L 98 98 M 98 12 L 12 98", Color.FromHex("#7A4A22"), 8);
        }));
        // Three puffs and a rounded base. The outer puffs end at y 140 and 138, about level with
        // the base at y 140, which gives the cloud its flat bottom.
        ArtCatalog.Register(Cloud, ArtRecipe.Vector(300, 150, c =>
        {
            var white = ArtFill.Solid("#FFFFFFEE");
            c.Circle(90, 90, 50, white);
            c.Circle(150, 65, 60, white);
            c.Circle(215, 92, 46, white);
            c.RoundRect(50, 90, 210, 50, 25, white);
        }));
        ArtCatalog.Register(Spark, ArtRecipe.Emoji("✨", 64));
        ArtCatalog.Register(Lock, ArtRecipe.Emoji("🔒", 90, ArtShadow.Soft));
        // The pivot is the top centre, so the raised fingertip, not the hand's middle, lands on
        // the spot being pointed at.
        ArtCatalog.Register(Finger, ArtRecipe.Emoji("👆", 120, ArtShadow.Soft, new System.Numerics.Vector2(0.5f, 1f)));
        ArtCatalog.Register(Quiver, ArtRecipe.Emoji("🏹", 90, ArtShadow.Soft));
        ArtCatalog.Register(LevelButton, ArtRecipe.Vector(180, 180, c =>
            c.RoundRect(8, 8, 164, 164, 36, ArtFill.Vertical("#FFD56B", "#F29E3C"), new ArtStroke(Color.White, 8), ArtShadow.Soft)));
        for (var i = 0; i < FruitEmoji.Length; i++)
        {
            // Declared inside the loop, so each spoiled painter keeps its own emoji. Reading
            // FruitEmoji[i] in the painter after the loop would use i = 4 and run off the array.
            var emoji = FruitEmoji[i];
            ArtCatalog.Register(Fruit(i), ArtRecipe.Emoji(emoji, 110, ArtShadow.Soft));
            // The fruit is drawn first, then a brown veil at 60% opacity and two darker spots, so
            // the fruit still shows through. The canvas matches the 110 px size of the fresh
            // emoji.
            ArtCatalog.Register(Spoiled(i), ArtRecipe.Vector(110, 110, c =>
            {
                c.Emoji(emoji, 55, 55, 100);
                c.Circle(55, 58, 44, ArtFill.Solid("#5B3A1E99"));
                c.Circle(38, 48, 9, ArtFill.Solid("#3A2414CC"));
                c.Circle(70, 70, 7, ArtFill.Solid("#3A2414CC"));
            }));
        }
    }

    /// <summary>
    /// Painted from far to near: sky, sun, back hill, front hill, trees. The sky fills the whole
    /// canvas and must come first.
    /// </summary>
    private static void PaintBackdrop(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#8FD3FF", "#E6F7FF"));
        c.Circle(1700, 170, 90, ArtFill.Radial("#FFF6B0", "#FFD24A"));
        c.Path("M 0 760 Q 420 600 860 740 Q 1300 860 1920 690 L 1920 1080 L 0 1080 Z", ArtFill.Vertical("#A6E07E", "#6DBB52"));
        c.Path("M 0 860 Q 600 760 1200 880 Q 1600 940 1920 840 L 1920 1080 L 0 1080 Z", ArtFill.Vertical("#7CC95A", "#5DAE45"));
        // Each entry is the top centre of a trunk and a scale. For (520, 690, 0.8) the trunk is
        // 22.4 px wide and 96 px tall, and the crown has radius 72 round (520, 666), so it covers
        // the trunk's top.
        foreach (var (x, y, s) in new[] { (180f, 700f, 1f), (520f, 690f, 0.8f), (1420f, 720f, 0.9f), (1760f, 680f, 1.1f) })
        {
            c.RoundRect(x - (14 * s), y, 28 * s, 120 * s, 8, ArtFill.Solid("#8A5530"));
            c.Circle(x, y - (30 * s), 90 * s, ArtFill.Radial("#7FD36A", "#3F9A3A"));
            c.Circle(x - (30 * s), y - (50 * s), 12 * s, ArtFill.Solid("#F0504A"));
            c.Circle(x + (35 * s), y - (10 * s), 12 * s, ArtFill.Solid("#FF9A3C"));
        }
    }
}
