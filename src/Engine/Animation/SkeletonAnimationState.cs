namespace AnimalDiner.Engine.Animation;

/// <summary>The playback of one animation on a skeleton, as returned by Play, FadeIn and the go-to operations.</summary>
public sealed class SkeletonAnimationState
{
    internal SkeletonAnimationState(SkeletonAnimationData data, int playTimes)
    {
        Data = data;
        PlayTimes = playTimes;
    }

    public SkeletonAnimationData Data { get; }

    public string Name => Data.Name;

    /// <summary>Seconds into the current cycle.</summary>
    public float CurrentTime { get; internal set; }

    public float TotalTime => Data.Duration;

    /// <summary>Cycles to play; 0 loops.</summary>
    public int PlayTimes { get; }

    /// <summary>Cycles finished so far.</summary>
    public int CurrentPlayTimes { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>All cycles played (never for a loop).</summary>
    public bool IsCompleted { get; internal set; }

    /// <summary>Progress through the current cycle, 0..1.</summary>
    public float Progress => TotalTime > 0f ? CurrentTime / TotalTime : 1f;
}
