using System.Diagnostics;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// Points of a launch on the monotonic clock, noted only while a start-up bench measures this process, so the
/// bench can say where the time before the first frame goes. Any thread may mark.
/// </summary>
public static class LaunchMarks
{
    private static readonly List<(string Name, long Stamp)> Marks = new();

    public static bool Recording { get; set; }

    public static void Mark(string name)
    {
        if (Recording)
        {
            lock (Marks)
            {
                Marks.Add((name, Stopwatch.GetTimestamp()));
            }
        }
    }

    /// <summary>The marks so far in the order they happened; recording stops.</summary>
    public static (string Name, long Stamp)[] Take()
    {
        lock (Marks)
        {
            Recording = false;
            var taken = Marks.OrderBy(m => m.Stamp).ToArray();
            Marks.Clear();
            return taken;
        }
    }
}
