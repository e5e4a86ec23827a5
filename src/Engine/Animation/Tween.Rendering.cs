using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Animation;

// Fades and colour tweens of world sprites.
public abstract partial class Tween
{
    /// <summary>Fades a sprite's alpha; its colour stays.</summary>
    public static Tween Fade(SpriteRenderer sprite, float alpha, float duration) =>
        Float(sprite, duration, () => sprite.Color.A, v => sprite.Color = sprite.Color.WithAlpha(v), alpha);

    public static Tween ColorTo(SpriteRenderer sprite, Color end, float duration) =>
        To(() => sprite.Color, v => sprite.Color = v, end, duration, sprite);
}
