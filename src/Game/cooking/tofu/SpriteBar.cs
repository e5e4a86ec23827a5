using System.Numerics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The tofu scenes' bars: a sprite cut from its full texture. The blending bar grows right from its left edge,
/// the thermometer up from its bottom. Both show a 1-pixel sliver at nothing and the whole texture at most.
/// </summary>
public static class SpriteBar
{
    public static void Horizontal(SpriteRenderer? sr, float current, float maximum) => ChargeBar.SetValue(sr, current, maximum);

    public static void Vertical(SpriteRenderer? sr, float current, float maximum)
    {
        var sprite = sr?.Sprite;
        if (sr == null || sprite == null)
        {
            return;
        }

        var texture = sprite.Texture;
        var height = current / maximum * texture.Height;
        if (!(height > 0f))
        {
            height = 1f;
        }

        height = MathF.Min(height, texture.Height);

        // texture rows count from the top: the bottom part starts Height − height rows down
        sr.Sprite = Sprite.Create(texture, new PixelRect(0, texture.Height - height, texture.Width, height), new Vector2(0.5f, 0f), sprite.PixelsPerUnit, name: sprite.Name);
    }
}
