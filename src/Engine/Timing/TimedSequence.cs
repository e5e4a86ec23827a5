using System.Collections;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Timing;

/// <summary>A running timed sequence: an iterator owned by a component, resumed by the scheduler.</summary>
public sealed class TimedSequence
{
    internal static readonly TimedSequence Finished = new() { IsRunning = false };

    internal readonly Stack<IEnumerator> Stack = new();

    private TimedSequence()
    {
    }

    internal TimedSequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    // The current wait: when it was started (frame and times) and what it is.
    internal object? Current { get; set; }

    internal int WaitFrame { get; set; }

    internal double WaitDue { get; set; }
}
