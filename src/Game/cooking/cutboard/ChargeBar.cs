using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>Draws a horizontal charge bar by showing the full bar's texture from its left edge.</summary>
public static class ChargeBar
{
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    public static void SetValue(SpriteRenderer? sr, float current, float maximum)
    {
        var sprite = sr?.Sprite;
        if (sr == null || sprite == null)
        {
            return;
        }

        var texture = sprite.Texture;
        var width = current / maximum * texture.PaintedWidth;

        // Nothing (or no sensible maximum) still shows a sliver so the bar's start stays visible.
        if (!(width > 0f))
        {
            width = texture.PixelScale;
        }

        width = MathF.Min(width, texture.PaintedWidth);

        // Set every frame by the tools: the sprite is made once, then only the shown part changes.
        WholeTexture(sr, sprite);
        sr.ShownPart = new Vector2(width / texture.PaintedWidth, 1f);
    }

    private static void WholeTexture(SpriteRenderer sr, Sprite sprite)
    {
        // Near, not equal: at a paint scale other than 1 the sprite's rectangle comes back through design pixels.
        var texture = sprite.Texture;
        var shown = sprite.Rect;
        if (shown.X == 0 && shown.Y == 0 && MathF.Abs(shown.Width - texture.PaintedWidth) < 1e-3f && MathF.Abs(shown.Height - texture.PaintedHeight) < 1e-3f && sprite.Pivot == LeftMiddle)
        {
            return;
        }

        sr.Sprite = Sprite.Create(texture, new PixelRect(0, 0, texture.PaintedWidth, texture.PaintedHeight), LeftMiddle, sprite.PixelsPerUnit, name: sprite.Name);
    }
}
