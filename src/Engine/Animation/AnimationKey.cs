namespace AnimalDiner.Engine.Animation;

/// <summary>
/// One keyframe: the value at <see cref="Time"/> seconds. The segment to the next key follows
/// <see cref="Ease"/> (linear by default), or holds this value until the next key when <see cref="Stepped"/>.
/// </summary>
public readonly record struct AnimationKey<T>(float Time, T Value, Ease Ease = Ease.Linear, bool Stepped = false);
