using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

// The static creators. Each returns a running handle; chain settings on it in the same frame.
public abstract partial class Tween
{
    /// <summary>Number of tweens and sequences still running (nested ones not counted).</summary>
    public static int ActiveCount => TweenRunner.Count;

    public static Tween Move(Transform t, Vector3 end, float duration) =>
        Vec3(t, duration, () => t.Position, v => t.Position = v, end);

    /// <summary>World move in the plane; the depth stays.</summary>
    public static Tween Move(Transform t, Vector2 end, float duration) =>
        Vec2(t, duration, () => Xy(t.Position), v => t.Position = new Vector3(v, t.Position.Z), end);

    public static Tween MoveX(Transform t, float x, float duration) =>
        Float(t, duration, () => t.Position.X, v => t.Position = t.Position with { X = v }, x);

    public static Tween MoveY(Transform t, float y, float duration) =>
        Float(t, duration, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y);

    public static Tween LocalMove(Transform t, Vector3 end, float duration) =>
        Vec3(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, end);

    public static Tween LocalMove(Transform t, Vector2 end, float duration) =>
        Vec2(t, duration, () => Xy(t.LocalPosition), v => t.LocalPosition = new Vector3(v, t.LocalPosition.Z), end);

    public static Tween LocalMoveX(Transform t, float x, float duration) =>
        Float(t, duration, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x);

    public static Tween LocalMoveY(Transform t, float y, float duration) =>
        Float(t, duration, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y);

    public static Tween Scale(Transform t, Vector3 end, float duration) =>
        Vec3(t, duration, () => t.LocalScale, v => t.LocalScale = v, end);

    public static Tween Scale(Transform t, float end, float duration) => Scale(t, new Vector3(end, end, end), duration);

    /// <summary>World rotation about z to <paramref name="degrees"/>, the short way round.</summary>
    public static Tween Rotate(Transform t, float degrees, float duration) =>
        Angle(t, duration, () => t.Rotation, v => t.Rotation = v, degrees);

    public static Tween LocalRotate(Transform t, float degrees, float duration) =>
        Angle(t, duration, () => t.LocalRotation, v => t.LocalRotation = v, degrees);

    /// <summary>Fades the alpha of a sprite, image or text; its colour stays.</summary>
    public static Tween Fade(IColorTarget target, float alpha, float duration) =>
        Float(target, duration, () => target.Color.A, v => target.Color = target.Color.WithAlpha(v), alpha);

    public static Tween ColorTo(IColorTarget target, Color end, float duration) =>
        To(() => target.Color, v => target.Color = v, end, duration, target);

    /// <summary>
    /// Shakes the local position around where it stands: about <paramref name="vibrato"/> direction changes per
    /// second, each turned up to <paramref name="randomness"/> degrees off the reverse of the last, with the
    /// strength falling to zero over the shake when <paramref name="fadeOut"/>; it ends exactly where it began.
    /// </summary>
    public static Tween ShakePosition(Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tween = new Tweener(duration, t, t.SceneObject, () =>
        {
            var start = t.LocalPosition;
            var points = ShakePoints(duration, strength, vibrato, randomness, fadeOut);
            return p =>
            {
                var seg = Math.Min(points.Length - 1, (int)(p * points.Length));
                var from = seg == 0 ? Vector3.Zero : points[seg - 1];
                var f = (p * points.Length) - seg;
                t.LocalPosition = p >= 1f ? start : start + Vector3.Lerp(from, points[seg], Math.Clamp(f, 0f, 1f));
            };
        });
        tween.SetEase(Ease.Linear);
        return tween;
    }

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Float(target, duration, getter, setter, end);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Vec2(target, duration, getter, setter, end);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Vec3(target, duration, getter, setter, end);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        new Tweener(duration, target, OwnerOf(target), () =>
        {
            var s = getter();
            return e => setter(new Color(Mix(s.R, end.R, e), Mix(s.G, end.G, e), Mix(s.B, end.B, e), Mix(s.A, end.A, e)));
        });

    /// <summary>An empty sequence to fill with Append, Join, AppendInterval and AppendCallback.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of (game) time.</summary>
    public static TweenSequence DelayedCall(float delay, Action callback)
    {
        var s = new TweenSequence();
        s.AppendInterval(delay).AppendCallback(callback);
        return s;
    }

    /// <summary>
    /// Kills the running tweens of <paramref name="target"/>; a scene object or transform also matches the
    /// tweens of that object's components. Returns how many were killed.
    /// </summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        var matching = TweenRunner.ActiveTweens.Where(t => Matches(t, target)).ToList();
        foreach (var t in matching)
        {
            t.Kill(complete);
        }

        return matching.Count;
    }

    public static int KillAll(bool complete = false)
    {
        var all = TweenRunner.ActiveTweens.ToList();
        foreach (var t in all)
        {
            t.Kill(complete);
        }

        return all.Count;
    }

    public static bool IsTweening(object target) => TweenRunner.ActiveTweens.Any(t => Matches(t, target));

    private static bool Matches(Tween tween, object target)
    {
        if (ReferenceEquals(tween.Target, target))
        {
            return true;
        }

        var obj = target switch
        {
            SceneObject o => o,
            Transform tr => tr.SceneObject,
            _ => null,
        };
        return (obj != null && tween.Owner == obj)
            || (tween is TweenSequence s && s.HasChild(c => ReferenceEquals(c.Target, target) || (obj != null && c.Owner == obj)));
    }

    private static SceneObject? OwnerOf(object? target) => target switch
    {
        Transform t => t.SceneObject,
        Component c => c.SceneObject,
        SceneObject o => o,
        _ => null,
    };

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    // a * (1 - e) + b * e is exact at both ends (e = 0 gives a, e = 1 gives b), unlike a + (b - a) * e.
    private static float Mix(float a, float b, float e) => (a * (1f - e)) + (b * e);

    private static Tween Float(object? target, float duration, Func<float> get, Action<float> set, float end) =>
        new Tweener(duration, target, OwnerOf(target), () =>
        {
            var s = get();
            return e => set(Mix(s, end, e));
        });

    private static Tween Vec2(object? target, float duration, Func<Vector2> get, Action<Vector2> set, Vector2 end) =>
        new Tweener(duration, target, OwnerOf(target), () =>
        {
            var s = get();
            return e => set(new Vector2(Mix(s.X, end.X, e), Mix(s.Y, end.Y, e)));
        });

    private static Tween Vec3(object? target, float duration, Func<Vector3> get, Action<Vector3> set, Vector3 end) =>
        new Tweener(duration, target, OwnerOf(target), () =>
        {
            var s = get();
            return e => set(new Vector3(Mix(s.X, end.X, e), Mix(s.Y, end.Y, e), Mix(s.Z, end.Z, e)));
        });

    private static Tween Angle(object? target, float duration, Func<float> get, Action<float> set, float end) =>
        new Tweener(duration, target, OwnerOf(target), () =>
        {
            var s = get();
            var delta = ((((end - s) % 360f) + 540f) % 360f) - 180f;
            return e => set(e >= 1f ? end : s + (delta * e));
        });

    private static Vector3[] ShakePoints(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var n = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var points = new Vector3[n];
        var angle = GameRandom.Range(0f, 360f);
        for (var i = 0; i < n - 1; i++)
        {
            if (i > 0)
            {
                angle = angle - 180f + GameRandom.Range(-randomness, randomness);
            }

            var k = fadeOut ? 1f - ((float)i / n) : 1f;
            var rad = angle * MathF.PI / 180f;
            points[i] = new Vector3(MathF.Cos(rad) * strength.X * k, MathF.Sin(rad) * strength.Y * k, 0f);
        }

        points[n - 1] = Vector3.Zero;
        return points;
    }
}
