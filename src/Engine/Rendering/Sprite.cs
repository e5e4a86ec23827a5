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

    private Sprite(string name, Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        UvMin = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        UvMax = new Vector2((rect.X + rect.Width) / texture.Width, (rect.Y + rect.Height) / texture.Height);
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public PixelRect Rect { get; }

    /// <summary>0..1 of the rectangle, (0, 0) = bottom-left, (0.5, 0.5) = centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top (zero = not sliced).</summary>
    public Vector4 Border { get; }

    /// <summary>Texture coordinates of the rectangle's top-left corner (v grows downwards).</summary>
    public Vector2 UvMin { get; }

    /// <summary>Texture coordinates of the rectangle's bottom-right corner.</summary>
    public Vector2 UvMax { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bottom-left corner in world units relative to the pivot.</summary>
    public Vector2 LocalMin => -Pivot * WorldSize;

    /// <summary>Local top-right corner in world units relative to the pivot.</summary>
    public Vector2 LocalMax => (Vector2.One - Pivot) * WorldSize;

    /// <summary>Cuts a sprite from a texture's pixel rectangle.</summary>
    public static Sprite Create(Texture2D texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width < 0 || rect.Height < 0 || rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > texture.Width + 0.001f || rect.Y + rect.Height > texture.Height + 0.001f)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rect {rect} lies outside texture {texture}");
        }

        return new Sprite(name ?? texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>The whole texture as a sprite with a centred pivot.</summary>
    public static Sprite Create(Texture2D texture) => Create(texture, PixelRect.Whole(texture), new Vector2(0.5f, 0.5f));

    public override string ToString() => $"{Name} {Rect.Width}x{Rect.Height}";
}
