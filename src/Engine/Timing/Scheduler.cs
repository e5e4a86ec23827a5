/*
 * Sequences are stacks of iterators that advance from one yielded wait to the next, and deferred
 * calls are actions with a due time. Start steps a sequence at once up to its first wait; after
 * that ResumeFrame and ResumeEndOfFrame test the waits and step again, and ResumeFrame finishes by
 * running due calls. Iterators and actions may start, stop or cancel entries while a pass is under
 * way, so the passes work on a copy or a fixed count. The lists have no lock, so use them from one
 * thread.
 */
using System.Collections;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Timing;

/// <summary>
/// Resumes timed sequences and runs deferred calls. Everything here runs in game time unless a wait says
/// otherwise, so a time scale of 0 freezes it; nothing scheduled in a frame resumes in that same frame.
/// </summary>
public static class Scheduler
{
    /// <summary>
    /// Slack in seconds for rounding in summed times: a wait due at 2.5 counts as over at
    /// 2.49999995.
    /// </summary>
    private const double Epsilon = 1e-7;
    private static readonly List<TimedSequence> Sequences = new();
    private static readonly List<DeferredCall> Calls = new();

    /// <summary>
    /// A sequence that ends by itself stays in this count until a resume pass sweeps it out.
    /// </summary>
    public static int RunningSequenceCount => Sequences.Count;

    internal static TimedSequence Start(Component owner, IEnumerator routine)
    {
        var seq = new TimedSequence(owner, routine);
        // Added before the first step, so code in that step can already find and stop it through
        // its owner.
        Sequences.Add(seq);
        Step(seq);
        return seq;
    }

    internal static void Stop(TimedSequence? seq)
    {
        if (seq == null)
        {
            return;
        }

        // The flag ends a Step in progress and releases sequences waiting on this one; leaving the
        // list alone would do neither.
        seq.IsRunning = false;
        Sequences.Remove(seq);
    }

    internal static void StopAll(Component owner)
    {
        // Backwards, so RemoveAt shifts only entries already checked.
        for (var i = Sequences.Count - 1; i >= 0; i--)
        {
            if (Sequences[i].Owner == owner)
            {
                Sequences[i].IsRunning = false;
                Sequences.RemoveAt(i);
            }
        }
    }

    internal static void Invoke(Component owner, Action action, string? name, float delay, float repeatRate)
    {
        // A negative delay counts as zero. The current frame number is stored so that even a zero
        // delay waits for a later frame.
        Calls.Add(new DeferredCall(owner, action, name, Time.TimeExact + Math.Max(0, delay), repeatRate, Time.FrameCount));
    }

    /// <summary>
    /// A null name matches all calls of the owner. A one-shot call is removed before its action
    /// runs, so it no longer counts from inside it.
    /// </summary>
    internal static bool IsInvoking(Component owner, string? name) =>
        Calls.Any(c => c.Owner == owner && (name == null || c.Name == name));

    internal static void CancelInvoke(Component owner, string? name) =>
        Calls.RemoveAll(c => c.Owner == owner && (name == null || c.Name == name));

    internal static void Reset()
    {
        foreach (var s in Sequences)
        {
            s.IsRunning = false;
        }

        Sequences.Clear();
        Calls.Clear();
    }

    /// <summary>After the frame's updates: sequences whose wait is over, then deferred calls that are due.</summary>
    internal static void ResumeFrame()
    {
        var count = Sequences.Count;
        // Sequences started during the pass are appended beyond the starting count; the second
        // test covers a Stop that shrinks the list meanwhile.
        for (var i = 0; i < count && i < Sequences.Count; i++)
        {
            var seq = Sequences[i];
            if (!seq.IsRunning || seq.Current is Wait.EndOfFrameWait)
            {
                continue;
            }

            if (IsReady(seq))
            {
                Step(seq);
            }
        }

        Sequences.RemoveAll(static s => !s.IsRunning);
        RunCalls();
    }

    internal static void ResumeEndOfFrame()
    {
        var any = false;
        foreach (var seq in Sequences)
        {
            any |= seq.IsRunning && seq.Current is Wait.EndOfFrameWait;
        }

        if (!any)
        {
            return;
        }

        // Stepping can change the list, which would break a foreach over it. The copy also gives
        // each sequence one step, even if it yields another end-of-frame wait.
        using (var copy = new PooledCopy<TimedSequence>(Sequences))
        {
            foreach (var seq in copy.Items)
            {
                if (seq.IsRunning && seq.Current is Wait.EndOfFrameWait)
                {
                    Step(seq);
                }
            }
        }

        Sequences.RemoveAll(static s => !s.IsRunning);
    }

    private static void RunCalls()
    {
        if (Calls.Count == 0)
        {
            return;
        }

        var now = Time.TimeExact;
        var frame = Time.FrameCount;
        using var calls = new PooledCopy<DeferredCall>(Calls);
        foreach (var call in calls.Items)
        {
            // The Contains test skips calls that an earlier action in this pass cancelled, since
            // the copy still holds them.
            if (call.Due > now + Epsilon || call.Frame >= frame || !Calls.Contains(call))
            {
                continue;
            }

            if (call.Owner.IsDestroyed)
            {
                Calls.Remove(call);
                continue;
            }

            if (call.RepeatRate >= 0)
            {
                // Counted from the due time, not from now, so lateness doesn't add up: due at 1.0
                // with rate 0.5 and run at 1.02, it is next due at 1.5. After a long frame it
                // catches up by one run per frame. A negative rate means run once.
                call.Due += call.RepeatRate;
                call.Frame = frame;
            }
            else
            {
                Calls.Remove(call);
            }

            AllocationSites.Enter(call.Owner.GetType());
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                // Reflection wraps an action's exception, so the inner one is logged. The error
                // stays here and the remaining calls still run.
                Log.Error($"deferred call {call.Name ?? "action"} of {call.Owner}: {(ex is System.Reflection.TargetInvocationException t ? t.InnerException : ex)}");
            }
            finally
            {
                AllocationSites.Exit();
            }
        }
    }

    private static bool IsReady(TimedSequence seq)
    {
        // An inactive owner ends the sequence for good rather than pausing it. Deferred calls
        // differ: they check only for a destroyed owner.
        if (seq.Owner is { } owner && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
        {
            seq.IsRunning = false;
            return false;
        }

        switch (seq.Current)
        {
            case null:
            case Wait.NextFrameWait:
                return Time.FrameCount > seq.WaitFrame;
            case Wait.SecondsWait s:
                var now = s.Realtime ? Time.UnscaledTimeExact : Time.TimeExact;
                return Time.FrameCount > seq.WaitFrame && now + Epsilon >= seq.WaitDue;
            case Wait.ConditionWait c:
                return c.Done;
            case TimedSequence other:
                // Finished, stopped and failed all count as over.
                return !other.IsRunning;
            case SceneLoad load:
                return load.IsDone;
            default:
                // Any other yielded value waits one frame.
                return Time.FrameCount > seq.WaitFrame;
        }
    }

    /// <summary>Advances a sequence to its next wait, descending into nested iterators at once.</summary>
    private static void Step(TimedSequence seq)
    {
        while (seq.IsRunning && seq.Stack.Count > 0)
        {
            var top = seq.Stack.Peek();
            bool moved;
            AllocationSites.Enter(top.GetType());
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"timed sequence of {seq.Owner} failed: {ex}");
                // A failure in a nested iterator ends the whole sequence; the outer iterators
                // don't resume.
                seq.IsRunning = false;
                return;
            }
            finally
            {
                AllocationSites.Exit();
            }

            if (!moved)
            {
                seq.Stack.Pop();
                // The outer iterator goes on in the same frame, so nesting itself costs no frame.
                continue;
            }

            var y = top.Current;
            if (y is IEnumerator nested)
            {
                seq.Stack.Push(nested);
                continue;
            }

            seq.Current = y;
            // Stepped in frame 10, a plain wait is over in frame 11 at the earliest.
            seq.WaitFrame = Time.FrameCount;
            if (y is Wait.SecondsWait s)
            {
                seq.WaitDue = (s.Realtime ? Time.UnscaledTimeExact : Time.TimeExact) + s.Duration;
            }
            else if (y is Wait.ConditionWait c && c.Done)
            {
                // Unity-style: a condition that already holds still yields one frame.
                seq.Current = null;
            }

            return;
        }

        seq.IsRunning = false;
    }

    private sealed class DeferredCall
    {
        public DeferredCall(Component owner, Action action, string? name, double due, float repeatRate, int frame)
        {
            Owner = owner;
            Action = action;
            Name = name;
            Due = due;
            RepeatRate = repeatRate;
            Frame = frame;
        }

        public Component Owner { get; }

        public Action Action { get; }

        public string? Name { get; }

        public double Due { get; set; }

        public float RepeatRate { get; }

        public int Frame { get; set; }
    }
}
