using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A running tween or sequence: the handle returned by the static creators (<see cref="Move(Transform, System.Numerics.Vector3, float)"/>,
/// <see cref="Sequence"/>, …). Settings are fluent and take effect before the first update. Tweens run in game
/// time (standing still at time scale 0) unless <see cref="SetUpdate"/> asks for unscaled time; a tween whose
/// target object is destroyed stops silently (no completion callback). Start values are read when the tween
/// first runs (after its delay), so a tween created before another one moves the object picks up that move.
/// </summary>
public abstract partial class Tween
{
    private Action? onComplete;
    private Action? onStart;
    private Action? onStepComplete;
    private Action? onUpdate;
    private double position;
    private int stepsDone;
    private int lastCycle;
    private bool started;

    protected Tween(float duration, object? target, SceneObject? owner)
    {
        Duration = Math.Max(0f, duration);
        Target = target;
        Owner = owner;
        CreatedFrame = Time.FrameCount;
    }

    /// <summary>Seconds of one cycle (without delay).</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Cycles to play; −1 repeats without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on unscaled (real) time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates (a transform, a renderer, …); used by <see cref="KillTweensOf"/>.</summary>
    public object? Target { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds run so far, delay included.</summary>
    public double Elapsed => position;

    /// <summary>Delay plus all cycles; infinity for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>The scene object whose destruction stops this tween.</summary>
    internal SceneObject? Owner { get; set; }

    internal bool IsNested { get; set; }

    internal int CreatedFrame { get; }

    internal bool IsOwnerGone => Owner is { IsDestroyed: true } || Target is Component { IsDestroyed: true };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (−1 without end) in the given mode.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>With true the tween ignores the time scale (runs while the game is paused).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Called at the end of every cycle (the last one included).</summary>
    public Tween OnStepComplete(Action callback)
    {
        onStepComplete += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Complete();
        }

        IsKilled = true;
    }

    /// <summary>Jumps to the end (an endless loop to the end of its current cycle) and completes.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (Loops < 0)
        {
            EnsureStarted();
            ApplyAt(Duration);
            IsComplete = true;
            onComplete?.Invoke();
            return;
        }

        GoTo(FullDuration);
    }

    /// <summary>Moves the tween to <paramref name="time"/> seconds (delay included) and applies the values there.</summary>
    internal void GoTo(double time)
    {
        var end = FullDuration;
        if (time < position && IsNested)
        {
            // a sequence rewinding its children
            IsComplete = false;
            stepsDone = 0;
            lastCycle = 0;
        }

        position = time;
        if (time < Delay)
        {
            if (started)
            {
                ApplyAt(0f);
            }

            return;
        }

        EnsureStarted();
        var t = time - Delay;
        int cycle;
        float local;
        var done = false;
        if (Loops >= 0 && time >= end)
        {
            cycle = Loops - 1;
            local = Duration;
            done = true;
        }
        else if (Duration <= 0f)
        {
            cycle = 0;
            local = 0f;
        }
        else
        {
            cycle = (int)Math.Floor(t / Duration);
            local = (float)(t - ((double)cycle * Duration));
        }

        if (cycle != lastCycle)
        {
            if (cycle > lastCycle && LoopType == LoopType.Restart)
            {
                OnCycleRestart();
            }

            lastCycle = cycle;
        }

        var backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        ApplyAt(backwards ? Duration - local : local);
        onUpdate?.Invoke();

        var finishedCycles = done ? cycle + 1 : cycle;
        while (stepsDone < finishedCycles)
        {
            stepsDone++;
            onStepComplete?.Invoke();
        }

        if (done && !IsComplete)
        {
            IsComplete = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Applies the animated values at <paramref name="local"/> seconds into a cycle (already mirrored for yoyo).</summary>
    protected abstract void ApplyAt(float local);

    /// <summary>Reads start values; called once, when the tween first runs.</summary>
    protected virtual void Startup()
    {
    }

    /// <summary>Called when a restart loop wraps to its next cycle, before the new cycle's values apply.</summary>
    protected virtual void OnCycleRestart()
    {
    }

    private void EnsureStarted()
    {
        if (started)
        {
            return;
        }

        started = true;
        Startup();
        onStart?.Invoke();
    }
}
