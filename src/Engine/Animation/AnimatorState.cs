namespace AnimalDiner.Engine.Animation;

/// <summary>A state of an animator: the clip it plays (none: it just waits) at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);
