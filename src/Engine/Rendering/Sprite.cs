using System.Numerics;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> texture pixels per world unit.
/// The pivot is in 0..1 of the rectangle with (0, 0) at its bottom-left, so a bar cut to a shorter width with
/// pivot (0, 0.5) keeps its left edge where it was.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    // Kept in design pixels (texture pixels divided by the texture's paint scale), so a sprite follows its
    // texture when that is repainted at another scale: same world size, pivot and borders.
    private readonly PixelRect designRect;
    private readonly float designPixelsPerUnit;
    private readonly Vector4 designBorder;

    private Sprite(string name, Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Pivot = pivot;
        var k = texture.PixelScale;
        designRect = new PixelRect(rect.X / k, rect.Y / k, rect.Width / k, rect.Height / k);
        designPixelsPerUnit = pixelsPerUnit / k;
        designBorder = border / k;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The rectangle in texture pixels at the texture's current paint scale.</summary>
    public PixelRect Rect
    {
        get
        {
            var k = Texture.PixelScale;
            return new PixelRect(designRect.X * k, designRect.Y * k, designRect.Width * k, designRect.Height * k);
        }
    }

    /// <summary>The rectangle in design pixels (texture pixels at paint scale 1); the same at every paint scale.</summary>
    public PixelRect DesignRect => designRect;

    /// <summary>Design pixels per world unit; the same at every paint scale.</summary>
    public float DesignPixelsPerUnit => designPixelsPerUnit;

    /// <summary>Nine-slice borders in design pixels; the same at every paint scale.</summary>
    public Vector4 DesignBorder => designBorder;

    /// <summary>0..1 of the rectangle, (0, 0) = bottom-left, (0.5, 0.5) = centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit at the texture's current paint scale.</summary>
    public float PixelsPerUnit => designPixelsPerUnit * Texture.PixelScale;

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top (zero = not sliced).</summary>
    public Vector4 Border => designBorder * Texture.PixelScale;

    /// <summary>Texture coordinates of the rectangle's top-left corner (v grows downwards).</summary>
    public Vector2 UvMin
    {
        get
        {
            var t = Texture;
            var k = t.PixelScale;
            return new Vector2(designRect.X * k / t.Width, designRect.Y * k / t.Height);
        }
    }

    /// <summary>Texture coordinates of the rectangle's bottom-right corner.</summary>
    public Vector2 UvMax
    {
        get
        {
            var t = Texture;
            var k = t.PixelScale;
            return new Vector2((designRect.X + designRect.Width) * k / t.Width, (designRect.Y + designRect.Height) * k / t.Height);
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(designRect.Width / designPixelsPerUnit, designRect.Height / designPixelsPerUnit);

    /// <summary>Local bottom-left corner in world units relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * WorldSize;

    /// <summary>Local top-right corner in world units relative to the pivot.</summary>
    public Vector2 LocalMax => (Vector2.One - Pivot) * WorldSize;

    /// <summary>
    /// Cuts a sprite from a texture's pixel rectangle. Rectangle, pixels per unit and borders are in texture pixels
    /// at the texture's current paint scale; no pixels per unit means <see cref="DefaultPixelsPerUnit"/> design pixels.
    /// </summary>
    public static Sprite Create(Texture2D texture, PixelRect rect, Vector2 pivot, float? pixelsPerUnit = null, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width < 0 || rect.Height < 0 || rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > texture.Width + 0.001f || rect.Y + rect.Height > texture.Height + 0.001f)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rect {rect} lies outside texture {texture}");
        }

        return new Sprite(name ?? texture.Name, texture, rect, pivot, pixelsPerUnit ?? (DefaultPixelsPerUnit * texture.PixelScale), border);
    }

    /// <summary>The whole texture as a sprite with a centred pivot.</summary>
    public static Sprite Create(Texture2D texture) => Create(texture, PixelRect.Whole(texture), new Vector2(0.5f, 0.5f));

    public override string ToString() => $"{Name} {Rect.Width}x{Rect.Height}";
}
