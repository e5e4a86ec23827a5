namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A named skeleton animation: bone and slot timelines over <see cref="Duration"/> seconds, how many times it
/// plays when the caller leaves the count to the animation (0 = loop), and its default fade-in time.
/// </summary>
public sealed class SkeletonAnimationData
{
    public SkeletonAnimationData(string name, float duration)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
    }

    public string Name { get; }

    public float Duration { get; }

    public int PlayTimes { get; set; } = 1;

    public float FadeInTime { get; set; } = 0.3f;

    public Dictionary<string, BoneTimeline> Bones { get; } = new();

    public Dictionary<string, SlotTimeline> Slots { get; } = new();

    /// <summary>Named events at times within the animation, raised as playback passes them.</summary>
    public List<(float Time, string Name)> Events { get; } = new();

    public BoneTimeline Bone(string name)
    {
        if (!Bones.TryGetValue(name, out var t))
        {
            t = new BoneTimeline();
            Bones[name] = t;
        }

        return t;
    }

    public SlotTimeline Slot(string name)
    {
        if (!Slots.TryGetValue(name, out var t))
        {
            t = new SlotTimeline();
            Slots[name] = t;
        }

        return t;
    }

    internal void Sort()
    {
        foreach (var b in Bones.Values)
        {
            b.Sort();
        }

        foreach (var s in Slots.Values)
        {
            s.Sort();
        }

        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }
}
