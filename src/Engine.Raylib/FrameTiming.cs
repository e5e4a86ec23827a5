namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// One timed round: frames per second of wall time, process CPU (every thread, the GL driver's too) per frame,
/// and the frame loop's own thread's CPU per frame.
/// </summary>
public readonly record struct FrameTiming(int Frames, double Fps, double CpuMs, double MainMs)
{
    /// <summary>The better of two rounds on each figure, so load from other processes hurts both sides alike.</summary>
    public static FrameTiming Best(FrameTiming a, FrameTiming b) =>
        a.Frames == 0 ? b : b.Frames == 0 ? a : new(a.Frames + b.Frames, Math.Max(a.Fps, b.Fps), Math.Min(a.CpuMs, b.CpuMs), Math.Min(a.MainMs, b.MainMs));
}
