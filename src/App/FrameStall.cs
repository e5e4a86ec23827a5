using System.Diagnostics;

namespace AnimalDiner.App;

/// <summary>
/// A check switch: holds three frames of the running game for a given time (at 2, 3.5 and 5 s of real time
/// after the first frame), the way a slow machine or a scene switch would, so a recording can show whether
/// the sound kept flowing. Each held frame is printed.
/// </summary>
public sealed class FrameStall
{
    private static readonly double[] At = { 2.0, 3.5, 5.0 };

    private readonly int milliseconds;
    private readonly Stopwatch clock = new();
    private int next;
    private int frame;

    public FrameStall(float seconds) => milliseconds = (int)Math.Round(seconds * 1000);

    /// <summary>Called after every frame; returns after the hold when one is due.</summary>
    public void AfterFrame()
    {
        frame++;
        if (!clock.IsRunning)
        {
            clock.Start();
        }

        if (next >= At.Length || clock.Elapsed.TotalSeconds < At[next])
        {
            return;
        }

        var when = clock.Elapsed.TotalSeconds;
        Thread.Sleep(milliseconds);
        next++;
        Console.WriteLine($"frame stall: held frame {frame} for {milliseconds} ms at {when:0.00} s");
    }
}
