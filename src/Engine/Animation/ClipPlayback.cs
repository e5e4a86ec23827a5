/*
 * Plays one clip against a root object and the children its curves name by path. Advance moves the
 * unwrapped time, has Sample write the pose for that moment, then sends the events in the span
 * just passed, so event receivers already see the new pose. Sampling first gathers the values of
 * the curves per object and only then touches the scene, so an object with several curves is
 * written once. Path lookups and colour checks are cached for the life of the playback, and the
 * pose dictionary is reused between frames.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// One clip playing on a root object: keeps the unwrapped time, raises the events the time passes (each loop
/// again) and writes the sampled curves. Shared by the clip player and the animator.
/// </summary>
internal sealed class ClipPlayback
{
    private readonly SceneObject root;
    /// <summary>
    /// Misses are cached as null too, so an unknown path is searched for and logged once, not on
    /// every frame.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> targets = new();
    private readonly Dictionary<string, bool> colorCurves = new();

    // The pose being written this frame, per target object; kept so that sampling allocates nothing.
    // (A sample inside a sample, from an activation callback, gets a dictionary of its own.)
    private readonly Dictionary<SceneObject, (Vector3 Pos, float Rot, Vector3 Scale, Color? Color, bool? Active)> poses = new();
    /// <summary>
    /// True while a Sample call is on the stack; a second call that finds it set must not touch the
    /// shared dictionary, which the outer call is still enumerating.
    /// </summary>
    private bool sampling;
    /// <summary>
    /// Set by the first pass over the events. Until then an event exactly at the starting time
    /// counts as passed, which is how an event at 0 gets sent.
    /// </summary>
    private bool eventsAtStartDone;

    public ClipPlayback(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        this.root = root;
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played, not wrapped.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Elapsed over length (can exceed 1 for loops).</summary>
    public float NormalizedTime => Clip.Length > 0f ? Elapsed / Clip.Length : 1f;

    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool ReachedEnd => !Clip.Loops && Elapsed >= Clip.Length;

    /// <summary>
    /// A negative dt counts as 0, so time never runs backwards. Without looping, time stops at the
    /// clip's length; later calls then have from equal to to, and no event is sent again.
    /// </summary>
    public void Advance(float dt)
    {
        var from = Elapsed;
        var to = from + Math.Max(0f, dt);
        if (!Clip.Loops)
        {
            to = Math.Min(to, Clip.Length);
        }

        Elapsed = to;
        Sample();
        RaiseEvents(from, to);
    }

    /// <summary>Writes the pose at the current time.</summary>
    public void Sample()
    {
        var t = WrappedTime();
        var nested = sampling;
        var positions = nested ? new Dictionary<SceneObject, (Vector3 Pos, float Rot, Vector3 Scale, Color? Color, bool? Active)>() : poses;
        sampling = true;
        try
        {
            Write(t, positions);
        }
        finally
        {
            // Clearing here, even after an exception, makes the next sample start from the
            // objects' current values instead of a leftover pose. Restoring the flag to its
            // earlier value keeps the outer call marked as running when a nested one ends.
            positions.Clear();
            sampling = nested;
        }
    }

    private void Write(float t, Dictionary<SceneObject, (Vector3 Pos, float Rot, Vector3 Scale, Color? Color, bool? Active)> positions)
    {
        foreach (var curve in Clip.Curves)
        {
            if (curve.Keys.Count == 0)
            {
                continue;
            }

            var obj = Target(curve.Path);
            if (obj == null)
            {
                continue;
            }

            if (!positions.TryGetValue(obj, out var p))
            {
                // The entry starts from the object's current local values, so a property without a
                // curve is written back unchanged. Colour is read only if the path has a colour
                // curve; otherwise it stays null and the tint is left alone.
                p = (obj.Transform.LocalPosition, obj.Transform.LocalRotation, obj.Transform.LocalScale, null, null);
                if (HasColorCurve(curve.Path))
                {
                    ColorAccess.TryGet(obj, out var color);
                    p.Color = color;
                }
            }

            var v = KeySampler.Sample(curve.Keys, t);
            switch (curve.Property)
            {
                case ClipProperty.PositionX: p.Pos.X = v; break;
                case ClipProperty.PositionY: p.Pos.Y = v; break;
                case ClipProperty.PositionZ: p.Pos.Z = v; break;
                case ClipProperty.Rotation: p.Rot = v; break;
                case ClipProperty.ScaleX: p.Scale.X = v; break;
                case ClipProperty.ScaleY: p.Scale.Y = v; break;
                case ClipProperty.ColorR: p.Color = p.Color!.Value with { R = v }; break;
                case ClipProperty.ColorG: p.Color = p.Color!.Value with { G = v }; break;
                case ClipProperty.ColorB: p.Color = p.Color!.Value with { B = v }; break;
                case ClipProperty.ColorA: p.Color = p.Color!.Value with { A = v }; break;
                // The sampled float becomes a flag at one half: 0.5 shows the object, 0.49 hides
                // it.
                case ClipProperty.Active: p.Active = v >= 0.5f; break;
            }

            positions[obj] = p;
        }

        // Writing waits until the curves are all sampled, and each transform setter runs only when
        // its value differs from the current one.
        foreach (var (obj, p) in positions)
        {
            var tr = obj.Transform;
            if (tr.LocalPosition != p.Pos)
            {
                tr.LocalPosition = p.Pos;
            }

            if (tr.LocalRotation != p.Rot)
            {
                tr.LocalRotation = p.Rot;
            }

            if (tr.LocalScale != p.Scale)
            {
                tr.LocalScale = p.Scale;
            }

            if (p.Color is { } c)
            {
                ColorAccess.TrySet(obj, c);
            }

            // The root ignores its own active curve, so a clip cannot switch off the object it
            // plays on. This comes last for each object because SetActive can run callbacks that
            // sample again.
            if (p.Active is { } active && obj != root)
            {
                obj.SetActive(active);
            }
        }
    }

    private bool HasColorCurve(string path)
    {
        if (!colorCurves.TryGetValue(path, out var has))
        {
            has = AnyColorCurve(Clip, path);
            colorCurves[path] = has;
        }

        return has;
    }

    // Apart from the cached lookup: a lambda capturing the path would cost an allocation on every call.
    private static bool AnyColorCurve(AnimationClip clip, string path) =>
        clip.Curves.Any(c => c.Path == path && c.Property is ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.ColorA);

    /// <summary>
    /// Maps the unwrapped time into the clip. With length 2 and 5 seconds played, Loop gives 1,
    /// PingPong gives 1 and the other modes hold at 2. A length of 0 or less gives 0, which also
    /// avoids a modulo by zero.
    /// </summary>
    private float WrappedTime()
    {
        var len = Clip.Length;
        if (len <= 0f)
        {
            return 0f;
        }

        return Clip.WrapMode switch
        {
            ClipWrapMode.Loop => Elapsed % len,
            ClipWrapMode.PingPong => PingPong(Elapsed, len),
            _ => Math.Min(Elapsed, len),
        };
    }

    /// <summary>
    /// A full there-and-back takes twice the length, and its second half is mirrored: with length
    /// 2, time 3.5 gives 4 - 3.5 = 0.5.
    /// </summary>
    private static float PingPong(float t, float len)
    {
        var m = t % (2f * len);
        return m <= len ? m : (2f * len) - m;
    }

    private SceneObject? Target(string path)
    {
        if (!targets.TryGetValue(path, out var obj))
        {
            obj = path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject;
            if (obj == null)
            {
                Log.Warning($"clip {Clip.Name} on {root.Name}: no child {path}");
            }

            targets[path] = obj;
        }

        // A destroyed target stays in the cache but is reported as null, so its curves are skipped
        // without a new search or warning.
        return obj is { IsDestroyed: false } ? obj : null;
    }

    /// <summary>
    /// Sends events in the span after from, up to and including to. The open start keeps an event
    /// on the border of two steps from being sent by both.
    /// </summary>
    private void RaiseEvents(float from, float to)
    {
        if (Clip.Events.Count == 0)
        {
            return;
        }

        var len = Clip.Length;
        var includeStart = !eventsAtStartDone;
        eventsAtStartDone = true;
        if (!Clip.Loops || len <= 0f)
        {
            foreach (var e in Clip.Events)
            {
                if ((e.Time > from || (includeStart && e.Time >= from)) && e.Time <= to)
                {
                    Send(e);
                }
            }

            return;
        }

        // Each cycle the step touches is checked with event times shifted by whole lengths. With
        // length 1 and a step from 0.9 to 1.2, k runs from 0 to 1, and an event at 0.1 is sent as
        // 1.1. A step longer than the clip therefore sends the event once per cycle passed.
        var first = (int)Math.Floor(from / len);
        var last = (int)Math.Floor(to / len);
        for (var k = first; k <= last; k++)
        {
            foreach (var e in Clip.Events)
            {
                var at = e.Time + (k * len);
                if ((at > from || (includeStart && at >= from)) && at <= to)
                {
                    Send(e);
                }
            }
        }
    }

    private void Send(ClipEvent e)
    {
        var handled = false;
        // Walks a copy because a receiver may add or remove components; those destroyed along the
        // way are skipped.
        using var components = new PooledCopy<Component>(root.Components);
        foreach (var c in components.Items)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            try
            {
                handled |= c.SendMessage(e.Method, e.Argument);
            }
            catch (Exception ex)
            {
                Log.Error($"animation event {e.Method} of clip {Clip.Name} on {root.Name}: {ex.InnerException ?? ex}");
                // A receiver that threw still existed, so this prevents a misleading "no receiver"
                // warning after the error.
                handled = true;
            }
        }

        if (!handled)
        {
            Log.Warning($"animation event {e.Method} of clip {Clip.Name}: no receiver on {root.Name}");
        }
    }
}
