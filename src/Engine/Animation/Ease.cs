namespace AnimalDiner.Engine.Animation;

/// <summary>Easing curves for tweens and eased keyframes. Tweens that name none use <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    InOutQuad,
    OutCubic,
    InCubic,
    InOutCubic,
    OutBack,
    InBack,
    InOutBack,
    InSine,
    OutSine,
    InOutSine,
    OutBounce,
    OutElastic,
}
