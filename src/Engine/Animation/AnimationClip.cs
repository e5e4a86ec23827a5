/*
 * Holds a clip's curves and events as plain data and builds them through chained calls. Position,
 * Scale, Rotation, Color and Active all end in the Curve overload that takes an ease, which sorts
 * the keys and adds a curve for one float property; Event keeps the events in time order. The
 * lists are public, and a change made to them directly skips that sorting. Length is worked out
 * from both lists on every read until a value is set.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A keyframed clip over an object and its children: transform, colour and active-flag curves and events.
/// Its <see cref="Length"/> is the last key or event time unless set.
/// </summary>
public sealed class AnimationClip
{
    private float? length;

    public AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public ClipWrapMode WrapMode { get; set; }

    public List<ClipCurve> Curves { get; } = new();

    public List<ClipEvent> Events { get; } = new();

    public float Length
    {
        get => length ?? LastTime();
        // Once set, the length stays fixed: keys and events added later no longer change it.
        // Negative values become 0.
        set => length = Math.Max(0f, value);
    }

    public bool Loops => WrapMode is ClipWrapMode.Loop or ClipWrapMode.PingPong;

    public AnimationClip Curve(string path, ClipProperty property, params (float Time, float Value)[] keys) =>
        Curve(path, property, Ease.Linear, keys);

    public AnimationClip Curve(string path, ClipProperty property, Ease ease, params (float Time, float Value)[] keys)
    {
        // Active keys hold 0 or 1 until the next key, so no value in between arises whatever the
        // ease.
        var stepped = property == ClipProperty.Active;
        // OrderBy is stable, so keys with equal times keep the order they were passed in.
        var list = keys.Select(k => new AnimationKey<float>(k.Time, k.Value, ease, stepped)).OrderBy(k => k.Time).ToList();
        Curves.Add(new ClipCurve(path, property, list));
        return this;
    }

    public AnimationClip Position(string path, params (float Time, float X, float Y)[] keys) =>
        Curve(path, ClipProperty.PositionX, keys.Select(k => (k.Time, k.X)).ToArray())
            .Curve(path, ClipProperty.PositionY, keys.Select(k => (k.Time, k.Y)).ToArray());

    public AnimationClip Scale(string path, params (float Time, float Scale)[] keys) =>
        Curve(path, ClipProperty.ScaleX, keys).Curve(path, ClipProperty.ScaleY, keys);

    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) => Curve(path, ClipProperty.Rotation, keys);

    public AnimationClip Color(string path, params (float Time, Color Color)[] keys) =>
        Curve(path, ClipProperty.ColorR, keys.Select(k => (k.Time, k.Color.R)).ToArray())
            .Curve(path, ClipProperty.ColorG, keys.Select(k => (k.Time, k.Color.G)).ToArray())
            .Curve(path, ClipProperty.ColorB, keys.Select(k => (k.Time, k.Color.B)).ToArray())
            .Curve(path, ClipProperty.ColorA, keys.Select(k => (k.Time, k.Color.A)).ToArray());

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, ClipProperty.Active, keys.Select(k => (k.Time, k.Active ? 1f : 0f)).ToArray());

    // Read several times a frame while the clip plays, and the lists are open to change: a plain scan, no caching.
    private float LastTime()
    {
        // Starting at 0 gives an empty clip length 0. With keys at 0 and 0.5 and an event at 0.8,
        // the result is 0.8.
        var last = 0f;
        foreach (var c in Curves)
        {
            foreach (var k in c.Keys)
            {
                last = Math.Max(last, k.Time);
            }
        }

        foreach (var e in Events)
        {
            last = Math.Max(last, e.Time);
        }

        return last;
    }

    public AnimationClip Event(float time, string method, object? argument = null)
    {
        Events.Add(new ClipEvent(time, method, argument));
        // Sorting on each add lets events be added in any order; List.Sort is not stable, so
        // events sharing a time have no guaranteed order.
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
