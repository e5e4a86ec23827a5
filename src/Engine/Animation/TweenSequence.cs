using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> alongside the last appended one, <see cref="AppendInterval"/> adds a pause and
/// <see cref="AppendCallback"/> a call. Nested tweens are driven only by their sequence (their own delays count
/// as part of their length) and their completion callbacks fire as the timeline passes their ends.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Item> items = new();
    private float lastAppendStart;
    private float lastLocal;

    public TweenSequence()
        : base(0f, null, null)
    {
        SetEase(Ease.Linear);
        TweenRunner.Add(this);
    }

    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the last appended (or inserted) tween.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float time, Action callback)
    {
        items.Add(new Item(Math.Max(0f, time), null, callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    public TweenSequence Insert(float time, Tween tween)
    {
        if (tween.IsNested || tween == this)
        {
            Log.Error("a tween can belong to one sequence only");
            return this;
        }

        if (tween.Loops < 0)
        {
            Log.Warning("endless loop inside a sequence plays once");
            tween.SetLoops(1, tween.LoopType);
        }

        tween.IsNested = true;
        TweenRunner.Remove(tween);
        time = Math.Max(0f, time);
        items.Add(new Item(time, tween, null));
        lastAppendStart = time;
        Duration = Math.Max(Duration, (float)(time + tween.FullDuration));
        return this;
    }

    internal bool HasChild(Func<Tween, bool> match)
    {
        foreach (var item in items)
        {
            if (item.Tween != null && (match(item.Tween) || (item.Tween is TweenSequence s && s.HasChild(match))))
            {
                return true;
            }
        }

        return false;
    }

    protected override void ApplyAt(float local)
    {
        var forward = local >= lastLocal;
        if (forward)
        {
            for (var i = 0; i < items.Count; i++)
            {
                Drive(items[i], local, forward: true);
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                Drive(items[i], local, forward: false);
            }
        }

        lastLocal = local;
    }

    protected override void OnCycleRestart()
    {
        // finish the cycle that just ended, then rewind children (latest first) so the first tween's start values win
        ApplyAt(Duration);
        lastLocal = 0f;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Fired = false;
            if (items[i].Tween is { } t && !t.IsOwnerGone)
            {
                t.GoTo(0);
            }
        }
    }

    private void Drive(Item item, float local, bool forward)
    {
        if (item.Callback != null)
        {
            if (forward && !item.Fired && item.Time <= local)
            {
                item.Fired = true;
                item.Callback();
            }
            else if (item.Time > local)
            {
                item.Fired = false;
            }

            return;
        }

        var tween = item.Tween!;
        if (tween.IsKilled || tween.IsOwnerGone)
        {
            return;
        }

        var childTime = local - item.Time;
        if (childTime < 0f)
        {
            if (!forward && tween.Elapsed > 0)
            {
                tween.GoTo(0);
            }

            return;
        }

        var childEnd = tween.FullDuration;
        if (forward && tween.IsComplete && childTime >= childEnd)
        {
            return;
        }

        tween.GoTo(Math.Min(childTime, childEnd));
    }

    private sealed class Item(float time, Tween? tween, Action? callback)
    {
        public float Time { get; } = time;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Fired { get; set; }
    }
}
