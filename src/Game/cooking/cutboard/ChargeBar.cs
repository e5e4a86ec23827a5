using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>Draws a horizontal charge bar by cropping the full bar's texture from its left edge.</summary>
public static class ChargeBar
{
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
        var rect = new PixelRect(0, 0, width, texture.PaintedHeight);

        // Set every frame by the tools; a bar that has not moved keeps its sprite instead of making a new one.
        // (Near, not equal: at a paint scale other than 1 the sprite's rectangle comes back through design pixels.)
        var shown = sprite.Rect;
        if (MathF.Abs(shown.Width - rect.Width) < 1e-3f && MathF.Abs(shown.Height - rect.Height) < 1e-3f && shown.X == 0 && shown.Y == 0 && sprite.Pivot == new Vector2(0f, 0.5f))
        {
            return;
        }

        sr.Sprite = Sprite.Create(texture, rect, new Vector2(0f, 0.5f), sprite.PixelsPerUnit, name: sprite.Name);
    }
}
