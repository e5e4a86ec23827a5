using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>A slot's keys in one animation: its tint colour and which of its displays shows (−1 hides it).</summary>
public sealed class SlotTimeline
{
    public List<AnimationKey<Color>> Color { get; } = new();

    public List<AnimationKey<int>> Display { get; } = new();

    internal void Sort()
    {
        Color.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Display.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }
}
