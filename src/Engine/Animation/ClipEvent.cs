namespace AnimalDiner.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into a clip, calls <see cref="Method"/> on the components of the playing object.</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument = null);
