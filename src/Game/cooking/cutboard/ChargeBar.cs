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
        var width = current / maximum * texture.Width;

        // Nothing (or no sensible maximum) still shows a sliver so the bar's start stays visible.
        if (!(width > 0f))
        {
            width = 1f;
        }

        width = MathF.Min(width, texture.Width);

        // Set every frame by the tools; a bar that has not moved keeps its sprite instead of making a new one.
        if (sprite.Rect == new PixelRect(0, 0, width, texture.Height) && sprite.Pivot == new Vector2(0f, 0.5f))
        {
            return;
        }

        sr.Sprite = Sprite.Create(texture, new PixelRect(0, 0, width, texture.Height), new Vector2(0f, 0.5f), sprite.PixelsPerUnit, name: sprite.Name);
    }
}
