using System.Diagnostics;
using System.Globalization;
using System.Text;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Wall time of every window frame, split into the engine's tick, the draw and the buffer swap (which holds the
/// vsync wait), with the scene that was showing. Frames are kept in memory and written when the run ends, so
/// logging costs the frame nothing but a struct copy.
/// </summary>
public sealed class FrameLog
{
    /// <summary>A frame this long or longer is a visible hitch (three missed refreshes at 60 Hz).</summary>
    public const double SlowMilliseconds = 50;

    private readonly List<Entry> frames = new(1 << 14);
    private readonly List<string> sceneNames = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frameStart = -1;
    private long tickStart;
    private long drawStart;
    private long swapStart;
    private string? lastScene;

    public int FrameCount => frames.Count;

    /// <summary>The frames of at least <see cref="SlowMilliseconds"/>, with their scene (the scene switched to, when it changed in that frame).</summary>
    public IEnumerable<(int Frame, string Scene, double Ms, double TickMs, double DrawMs, double SwapMs)> Slow() =>
        frames.Where(f => f.TotalMs >= SlowMilliseconds).Select(f => (f.Frame, Label(f), f.TotalMs, f.TickMs, f.DrawMs, f.SwapMs));

    internal void BeginFrame()
    {
        var now = clock.ElapsedTicks;
        if (frameStart < 0)
        {
            frameStart = now;
        }

        tickStart = now;
    }

    internal void BeginDraw() => drawStart = clock.ElapsedTicks;

    internal void BeginSwap() => swapStart = clock.ElapsedTicks;

    /// <summary>Closes the frame begun by <see cref="BeginFrame"/>: its length runs to the next frame's start.</summary>
    internal void EndFrame()
    {
        var now = clock.ElapsedTicks;
        var scene = SceneManager.ActiveSceneName;
        var from = lastScene != null && lastScene != scene ? SceneIndex(lastScene) : -1;
        lastScene = scene;
        frames.Add(new Entry(
            Time.FrameCount,
            SceneIndex(scene),
            from,
            Ms(now - frameStart),
            Ms(drawStart - tickStart),
            Ms(swapStart - drawStart),
            Ms(now - swapStart)));
        frameStart = now;
    }

    /// <summary>One line per frame: frame, scene, total, tick, draw and swap in milliseconds (tab-separated).</summary>
    public void Write(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        var sb = new StringBuilder("frame\tscene\tms\ttick_ms\tdraw_ms\tswap_ms\n");
        foreach (var f in frames)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{f.Frame}\t{Label(f)}\t{f.TotalMs:F2}\t{f.TickMs:F2}\t{f.DrawMs:F2}\t{f.SwapMs:F2}\n");
        }

        File.WriteAllText(file, sb.ToString());
    }

    /// <summary>The line printed at exit: how many frames ran and every slow one.</summary>
    public string Summary()
    {
        var slow = Slow().ToList();
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"frames: {frames.Count}, over {SlowMilliseconds:F0} ms: {slow.Count}");
        foreach (var s in slow)
        {
            sb.Append(CultureInfo.InvariantCulture, $"\n  frame {s.Frame} {s.Scene}: {s.Ms:F1} ms (tick {s.TickMs:F1}, draw {s.DrawMs:F1}, swap {s.SwapMs:F1})");
        }

        return sb.ToString();
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private string Label(Entry f) => f.FromScene >= 0 ? $"{sceneNames[f.FromScene]} → {sceneNames[f.Scene]}" : sceneNames[f.Scene];

    private int SceneIndex(string name)
    {
        var i = sceneNames.IndexOf(name);
        if (i < 0)
        {
            sceneNames.Add(name);
            i = sceneNames.Count - 1;
        }

        return i;
    }

    private readonly record struct Entry(int Frame, int Scene, int FromScene, double TotalMs, double TickMs, double DrawMs, double SwapMs);
}
