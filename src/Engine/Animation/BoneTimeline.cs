using System.Numerics;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A bone's keys in one animation, all relative to its rest pose: rotation in degrees added to the rest
/// rotation, translation added to the rest position, scale multiplied with the rest scale.
/// </summary>
public sealed class BoneTimeline
{
    public List<AnimationKey<float>> Rotate { get; } = new();

    public List<AnimationKey<Vector2>> Translate { get; } = new();

    public List<AnimationKey<Vector2>> Scale { get; } = new();

    internal void Sort()
    {
        Rotate.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Translate.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Scale.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }
}
