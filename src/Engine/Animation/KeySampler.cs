/*
 * Finds the value of a keyframe list at a given time. The typed overloads supply the blend for
 * their type and share the generic Sample, which picks the surrounding pair of keys by binary
 * search and eases between them. SampleStepped uses the same search but never blends. Keys must be
 * in ascending time order, or the search picks the wrong one.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>Samples sorted keyframe lists; before the first key the first value holds, after the last the last.</summary>
public static class KeySampler
{
    public static float Sample(IReadOnlyList<AnimationKey<float>> keys, float time) =>
        Sample(keys, time, static (a, b, t) => a + ((b - a) * t));

    public static Vector2 Sample(IReadOnlyList<AnimationKey<Vector2>> keys, float time) =>
        Sample(keys, time, static (a, b, t) => a + ((b - a) * t));

    public static Color Sample(IReadOnlyList<AnimationKey<Color>> keys, float time) =>
        Sample(keys, time, static (a, b, t) => new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t)));

    /// <summary>Discrete values (display indices, active flags) always hold until the next key.</summary>
    public static T SampleStepped<T>(IReadOnlyList<AnimationKey<T>> keys, float time)
    {
        // The index is -1 before the first key, so Max makes the first value hold there. The list
        // must not be empty, since keys[0] is read regardless.
        var i = IndexAt(keys, time);
        return keys[Math.Max(0, i)].Value;
    }

    public static T Sample<T>(IReadOnlyList<AnimationKey<T>> keys, float time, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 0)
        {
            throw new ArgumentException("no keys", nameof(keys));
        }

        var i = IndexAt(keys, time);
        if (i < 0)
        {
            return keys[0].Value;
        }

        if (i >= keys.Count - 1)
        {
            return keys[^1].Value;
        }

        var a = keys[i];
        var b = keys[i + 1];
        // In a sorted list the next key is later than time, so the time comparison only matters
        // for unsorted keys, where it prevents a division by zero or a negative span.
        if (a.Stepped || b.Time <= a.Time)
        {
            return a.Value;
        }

        // The ease of the earlier key shapes the whole segment. With keys at 1 and 3, time 1.5
        // gives t = 0.25 before easing.
        var t = (time - a.Time) / (b.Time - a.Time);
        return lerp(a.Value, b.Value, EaseCurves.Evaluate(a.Ease, t));
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>, −1 before the first.</summary>
    private static int IndexAt<T>(IReadOnlyList<AnimationKey<T>> keys, float time)
    {
        var lo = 0;
        var hi = keys.Count - 1;
        var found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            // Accepting equal times and moving on to the right makes the last of several keys at
            // one time win: for times 0, 1, 1, 2 and time 1 the result is index 2.
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }
}
