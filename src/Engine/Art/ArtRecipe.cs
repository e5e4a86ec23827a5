using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// How to paint one named sprite: a function producing its texture, plus the pivot, pixels per unit and
/// nine-slice border of the sprite cut from it. Painting runs once, on first use (see <see cref="ArtCatalog"/>).
/// </summary>
public sealed class ArtRecipe
{
    public ArtRecipe(Func<string, Texture2D> paint, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, Vector4 border = default)
    {
        PaintTexture = paint;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>Paints the texture; the argument is the resource path (used as the texture's name).</summary>
    public Func<string, Texture2D> PaintTexture { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    /// <summary>
    /// Design pixels of the picture when known ahead (0 when not): painting ahead starts with the largest, which
    /// take longest, so they are not the last a scene waits for.
    /// </summary>
    public long Area { get; init; }

    /// <summary>Vector shapes painted on a transparent canvas of width × height pixels.</summary>
    public static ArtRecipe Vector(int width, int height, Action<ArtCanvas> paint, Vector2? pivot = null, Vector4 border = default) =>
        new(name => SkiaImages.Render(name, width, height, c => paint(new ArtCanvas(c, width, height))), pivot, Sprite.DefaultPixelsPerUnit, border)
        {
            Area = (long)width * height,
        };

    /// <summary>A colour emoji on a square of <paramref name="size"/> pixels, optionally with a soft shadow.</summary>
    public static ArtRecipe Emoji(string emoji, int size = 128, ArtShadow? shadow = null, Vector2? pivot = null) =>
        new(_ => EmojiPainter.Paint(emoji, size, shadow), pivot) { Area = (long)size * size };

    /// <summary>Painted text (e.g. a localized title image).</summary>
    public static ArtRecipe Text(string text, TextStyle style, Vector2? pivot = null) => new(_ => TextPainter.Paint(text, style), pivot);
}
