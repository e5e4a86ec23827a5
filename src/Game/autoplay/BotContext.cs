using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// The scripted player's hands: gestures as sequences of per-frame pointer steps, and waits on the scene.
/// Positions are converted to window pixels through the main camera, so bots think in world units or UI objects.
/// </summary>
public sealed class BotContext
{
    private Vector2 last;

    public BotContext(string sceneName, string dish)
    {
        SceneName = sceneName;
        Dish = dish;
    }

    /// <summary>The scene this bot plays.</summary>
    public string SceneName { get; }

    /// <summary>The dish the run orders in the restaurant ("炒面" by default).</summary>
    public string Dish { get; }

    /// <summary>Longest wait for one condition, in real seconds.</summary>
    public float WaitLimit { get; set; } = 60f;

    public Vector2 LastPointer => last;

    public static Vector2 ToScreen(Vector3 world) => ScreenMapping.WorldToScreen(world);

    /// <summary>The screen centre of a UI element (its rect transform) or of a world object.</summary>
    public static Vector2 ScreenPointOf(SceneObject obj)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt != null)
        {
            var r = rt.ScreenRect;
            return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        }

        return ToScreen(obj.Transform.Position);
    }

    /// <summary>Pointer up where it last was, for the given real seconds.</summary>
    public IEnumerable<PointerStep> Idle(float seconds)
    {
        var end = Time.UnscaledTimeExact + seconds;
        do
        {
            yield return new PointerStep(last, false);
        }
        while (Time.UnscaledTimeExact < end);
    }

    /// <summary>Idles until the condition holds; throws <see cref="AutoplayStuckException"/> after the limit.</summary>
    public IEnumerable<PointerStep> WaitUntil(Func<bool> condition, string what, float? maxSeconds = null)
    {
        var limit = maxSeconds ?? WaitLimit;
        var end = Time.UnscaledTimeExact + limit;
        while (!SafeCheck(condition))
        {
            if (Time.UnscaledTimeExact > end)
            {
                throw new AutoplayStuckException(SceneName, what, limit);
            }

            yield return new PointerStep(last, false);
        }
    }

    /// <summary>Waits until an active object of that name exists, then returns nothing more (use <see cref="Find"/> after).</summary>
    public IEnumerable<PointerStep> WaitForObject(string name, float? maxSeconds = null) =>
        WaitUntil(() => SceneObject.Find(name) != null, $"object \"{name}\"", maxSeconds);

    public static SceneObject? Find(string name) => SceneObject.Find(name);

    public IEnumerable<PointerStep> TapScreen(Vector2 screen, int holdFrames = 3)
    {
        last = screen;
        yield return new PointerStep(screen, false);
        for (var i = 0; i < Math.Max(1, holdFrames); i++)
        {
            yield return new PointerStep(screen, true);
        }

        yield return new PointerStep(screen, false);
        yield return new PointerStep(screen, false);
    }

    public IEnumerable<PointerStep> TapWorld(Vector3 world, int holdFrames = 3) => TapScreen(ToScreen(world), holdFrames);

    /// <summary>Taps the centre of a UI element or world object (looked up when the tap starts).</summary>
    public IEnumerable<PointerStep> Tap(SceneObject obj, int holdFrames = 3) => TapScreen(ScreenPointOf(obj), holdFrames);

    /// <summary>Holds the finger down at a point for real seconds, then lifts it.</summary>
    public IEnumerable<PointerStep> HoldWorld(Vector3 world, float seconds) => HoldScreen(ToScreen(world), seconds);

    public IEnumerable<PointerStep> HoldScreen(Vector2 screen, float seconds)
    {
        last = screen;
        yield return new PointerStep(screen, false);
        var end = Time.UnscaledTimeExact + seconds;
        do
        {
            yield return new PointerStep(screen, true);
        }
        while (Time.UnscaledTimeExact < end);
        yield return new PointerStep(screen, false);
    }

    /// <summary>Presses at the first point and moves through the path (world units) over about <paramref name="seconds"/>.</summary>
    public IEnumerable<PointerStep> DragWorld(IReadOnlyList<Vector3> path, float seconds, bool release = true) =>
        DragScreen(path.Select(ToScreen).ToArray(), seconds, release);

    public IEnumerable<PointerStep> DragScreen(IReadOnlyList<Vector2> path, float seconds, bool release = true)
    {
        if (path.Count == 0)
        {
            yield break;
        }

        last = path[0];
        yield return new PointerStep(path[0], false);
        yield return new PointerStep(path[0], true);
        yield return new PointerStep(path[0], true);
        var start = Time.UnscaledTimeExact;
        var t = 0.0;
        while (t < 1.0)
        {
            t = seconds <= 0 ? 1.0 : Math.Min(1.0, (Time.UnscaledTimeExact - start) / seconds);
            last = PointOnPath(path, (float)t);
            yield return new PointerStep(last, true);
        }

        if (release)
        {
            yield return new PointerStep(last, false);
            yield return new PointerStep(last, false);
        }
    }

    private static bool SafeCheck(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex) when (ex is NullReferenceException or InvalidOperationException)
        {
            return false;
        }
    }

    private static Vector2 PointOnPath(IReadOnlyList<Vector2> path, float t)
    {
        if (path.Count == 1)
        {
            return path[0];
        }

        var segs = path.Count - 1;
        var f = Math.Clamp(t, 0, 1) * segs;
        var i = Math.Min((int)f, segs - 1);
        return Vector2.Lerp(path[i], path[i + 1], f - i);
    }
}
