namespace AnimalDiner.Engine.Animation;

/// <summary>Keys of one property of the object at <see cref="Path"/> ("" = the player's own object, "a/b" = a child).</summary>
public sealed record ClipCurve(string Path, ClipProperty Property, List<AnimationKey<float>> Keys);
