using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The tofu scenes' bars: a sprite cut from its full texture. The blending bar grows right from its left edge,
/// the thermometer up from its bottom. Both show a 1-pixel sliver at nothing and the whole texture at most.
/// A bar redrawn at the size it already shows keeps its sprite, so a bar standing still allocates nothing.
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
        Show(sr, sprite, new PixelRect(0, 0, width, texture.PaintedHeight), LeftMiddle);
    }

    public static void Vertical(SpriteRenderer? sr, float current, float maximum)
    {
        if (sr?.Sprite is not { } sprite)
        {
            return;
        }

        var texture = sprite.Texture;
        var height = Clamp(current / maximum * texture.PaintedHeight, texture.PaintedHeight, texture.PixelScale);

        // texture rows count from the top: the bottom part starts Height − height rows down
        Show(sr, sprite, new PixelRect(0, texture.PaintedHeight - height, texture.PaintedWidth, height), BottomMiddle);
    }

    // The sliver is one design pixel (one texture pixel at the design scale).
    private static float Clamp(float size, float full, float sliver) => MathF.Min(size > 0f ? size : sliver, full);

    private static void Show(SpriteRenderer sr, Sprite sprite, PixelRect rect, Vector2 pivot)
    {
        // Near, not equal: at a paint scale other than 1 the sprite's rectangle comes back through design pixels.
        var shown = sprite.Rect;
        if (MathF.Abs(shown.X - rect.X) < 1e-3f && MathF.Abs(shown.Y - rect.Y) < 1e-3f && MathF.Abs(shown.Width - rect.Width) < 1e-3f && MathF.Abs(shown.Height - rect.Height) < 1e-3f && sprite.Pivot == pivot)
        {
            return;
        }

        sr.Sprite = Sprite.Create(sprite.Texture, rect, pivot, sprite.PixelsPerUnit, name: sprite.Name);
    }
}
