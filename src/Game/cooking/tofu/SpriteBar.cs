using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The tofu scenes' bars: part of their full texture shown. The blending bar grows right from its left edge,
/// the thermometer up from its bottom. Both show a 1-pixel sliver at nothing and the whole texture at most.
/// The bar keeps one sprite of its whole texture and only changes the part it shows, so a moving bar
/// allocates nothing.
/// </summary>
public static class SpriteBar
{
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    public static void Horizontal(SpriteRenderer? sr, float current, float maximum)
    {
        if (sr?.Sprite is not { } sprite)
        {
            return;
        }

        var texture = sprite.Texture;
        var width = Clamp(current / maximum * texture.PaintedWidth, texture.PaintedWidth, texture.PixelScale);
        WholeTexture(sr, sprite, LeftMiddle);
        sr.ShownPart = new Vector2(width / texture.PaintedWidth, 1f);
    }

    public static void Vertical(SpriteRenderer? sr, float current, float maximum)
    {
        if (sr?.Sprite is not { } sprite)
        {
            return;
        }

        var texture = sprite.Texture;
        var height = Clamp(current / maximum * texture.PaintedHeight, texture.PaintedHeight, texture.PixelScale);
        WholeTexture(sr, sprite, BottomMiddle);
        sr.ShownPart = new Vector2(1f, height / texture.PaintedHeight);
    }

    // The sliver is one design pixel (one texture pixel at the design scale).
    private static float Clamp(float size, float full, float sliver) => MathF.Min(size > 0f ? size : sliver, full);

    /// <summary>Gives the renderer a sprite of the whole painted texture pivoted on the edge the bar grows from, once.</summary>
    private static void WholeTexture(SpriteRenderer sr, Sprite sprite, Vector2 pivot)
    {
        // Near, not equal: at a paint scale other than 1 the sprite's rectangle comes back through design pixels.
        var texture = sprite.Texture;
        var shown = sprite.Rect;
        if (MathF.Abs(shown.X) < 1e-3f && MathF.Abs(shown.Y) < 1e-3f && MathF.Abs(shown.Width - texture.PaintedWidth) < 1e-3f && MathF.Abs(shown.Height - texture.PaintedHeight) < 1e-3f && sprite.Pivot == pivot)
        {
            return;
        }

        sr.Sprite = Sprite.Create(texture, new PixelRect(0, 0, texture.PaintedWidth, texture.PaintedHeight), pivot, sprite.PixelsPerUnit, name: sprite.Name);
    }
}
