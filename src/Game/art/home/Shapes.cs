using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.home;

/// <summary>Shared colours and little painting helpers of the street and restaurant art.</summary>
internal static class Shapes
{
    /// <summary>The sorting layer behind the characters (the engine's first layer).</summary>
    public const string BackLayer = "Background";

    public static readonly Color Ink = Color.FromHex("#5A3626");
    public static readonly ArtStroke Outline = new(Ink, 5f);
    public static readonly ArtStroke Thin = new(Ink, 3f);
    public static readonly ArtShadow Soft = new(new Color(0.3f, 0.15f, 0.05f, 0.3f), 0f, 6f, 10f);

    public static ArtFill Fill(string hex) => ArtFill.Solid(hex);

    public static ArtFill Fill(Color c) => ArtFill.Solid(c);

    public static ArtFill Down(string top, string bottom) => ArtFill.Vertical(top, bottom);

    public static Color White(float a) => new(1, 1, 1, a);

    public static Color Shade(float a) => new(0.3f, 0.15f, 0.05f, a);

    public static string P(FormattableString s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A fluffy cloud of overlapping puffs inside the box (x, y, w, h).</summary>
    public static void Cloud(ArtCanvas c, float x, float y, float w, float h, Color colour)
    {
        var fill = ArtFill.Vertical(colour, Color.Lerp(colour, Color.FromHex("#CFE6F7"), 0.6f));
        c.RoundRect(x + (w * 0.05f), y + (h * 0.45f), w * 0.9f, h * 0.5f, h * 0.25f, fill, null, new ArtShadow(new Color(0.2f, 0.4f, 0.6f, 0.18f), 0, 6, 10));
        c.Circle(x + (w * 0.3f), y + (h * 0.52f), h * 0.32f, fill);
        c.Circle(x + (w * 0.55f), y + (h * 0.4f), h * 0.4f, fill);
        c.Circle(x + (w * 0.76f), y + (h * 0.58f), h * 0.28f, fill);
    }

    /// <summary>A simple flower: petals round a centre.</summary>
    public static void Flower(ArtCanvas c, float x, float y, float r, string petal, string centre = "#FFD54A")
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2 / 5;
            c.Circle(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), r * 0.75f, Fill(petal), Thin);
        }

        c.Circle(x, y, r * 0.6f, Fill(centre), Thin);
    }
}
