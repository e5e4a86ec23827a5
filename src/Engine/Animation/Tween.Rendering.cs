using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Animation;

// Fades, colour tweens and UI moves of the engine's drawn things.
public abstract partial class Tween
{
    /// <summary>Fades a sprite's alpha; its colour stays.</summary>
    public static Tween Fade(SpriteRenderer sprite, float alpha, float duration) =>
        Float(sprite, duration, () => sprite.Color.A, v => sprite.Color = sprite.Color.WithAlpha(v), alpha);

    public static Tween ColorTo(SpriteRenderer sprite, Color end, float duration) =>
        To(() => sprite.Color, v => sprite.Color = v, end, duration, sprite);

    /// <summary>Fades a world text's alpha.</summary>
    public static Tween Fade(TextRenderer text, float alpha, float duration) =>
        Float(text, duration, () => text.Color.A, v => text.Color = text.Color.WithAlpha(v), alpha);

    /// <summary>Fades a UI image's or text's alpha.</summary>
    public static Tween Fade(Graphic graphic, float alpha, float duration) =>
        Float(graphic, duration, () => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), alpha);

    public static Tween ColorTo(Graphic graphic, Color end, float duration) =>
        To(() => graphic.Color, v => graphic.Color = v, end, duration, graphic);

    /// <summary>Moves a UI element's anchored x (reference pixels).</summary>
    public static Tween AnchorPosX(RectTransform rect, float x, float duration) =>
        Float(rect, duration, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x);

    public static Tween AnchorPosY(RectTransform rect, float y, float duration) =>
        Float(rect, duration, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y);

    public static Tween AnchorPos(RectTransform rect, System.Numerics.Vector2 end, float duration) =>
        Vec2(rect, duration, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end);
}
