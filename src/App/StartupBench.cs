using System.Diagnostics;
using System.Globalization;
using AnimalDiner.Engine.RaylibBackend;
using Raylib_cs;

namespace AnimalDiner.App;

/// <summary>
/// Launch → first frame of the game (the title street, as a player starts it) against a minimal Raylib-cs window
/// with the same flags, each a fresh process of this executable, alternated in pairs after one unmeasured launch
/// of each (disk cache). The game's launches share one data folder, so they start as a returning player's do.
/// </summary>
internal static class StartupBench
{
    public const int Pairs = 3;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    public static bool Recording
    {
        get => AnimalDiner.Engine.Core.LaunchMarks.Recording;
        set => AnimalDiner.Engine.Core.LaunchMarks.Recording = value;
    }

    public static int Run(bool msaa)
    {
        var data = Path.Combine(Path.GetTempPath(), "animal-diner-startup-" + Guid.NewGuid().ToString("N"));
        var extra = msaa ? new[] { "--msaa" } : Array.Empty<string>();
        string[] minimal = ["--bench-child", "window", .. extra];
        string[] game = ["--bench-child", "first-frame", "--data-dir", data, .. extra];
        Console.WriteLine($"start-up bench: launch -> first frame, {Pairs} pairs after one unmeasured launch of each; msaa {(msaa ? "on" : "off")}");
        if (Launch(minimal) == null || Launch(game) == null)
        {
            return 1;
        }

        var plainMs = new List<double>();
        var gameMs = new List<double>();
        for (var pair = 0; pair < Pairs; pair++)
        {
            var m = Launch(minimal);
            var g = Launch(game);
            if (m == null || g == null)
            {
                return 1;
            }

            plainMs.Add(m["first-frame"]);
            gameMs.Add(g["first-frame"]);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"pair {pair + 1}: minimal window {m["first-frame"],7:F0} ms | game {g["first-frame"],7:F0} ms ({string.Join(", ", g.Where(kv => kv.Key != "first-frame").Select(kv => $"{kv.Key} {kv.Value:F0}"))}) | ratio {g["first-frame"] / m["first-frame"]:F2}"));
        }

        var medianPlain = Median(plainMs);
        var medianGame = Median(gameMs);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"median: minimal window {medianPlain:F0} ms, game {medianGame:F0} ms, ratio {medianGame / medianPlain:F2}"));
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    /// <summary>Notes a point of the launch (no-op unless this process is a measured launch).</summary>
    public static void Mark(string name)
    {
        AnimalDiner.Engine.Core.LaunchMarks.Mark(name);
    }

    /// <summary>Prints the marks for the parent and ends the launch's recording.</summary>
    public static void Report()
    {
        if (Recording)
        {
            // Monotonic clock stamps (the same clock in every process on Linux); the parent subtracts its launch.
            BenchProcess.Print(AnimalDiner.Engine.Core.LaunchMarks.Take().Select(m => (m.Name, (object)m.Stamp)).ToArray());
        }
    }

    /// <summary>The minimal program: a window with the game's flags, one cleared frame, closed.</summary>
    public static int MinimalWindow(bool msaa)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(RaylibHost.WindowFlags(uncapped: false, msaa: msaa));
        Raylib.InitWindow(1280, 720, RaylibHost.Title);
        if (!Raylib.IsWindowReady())
        {
            return 3;
        }

        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.EndDrawing();
        BenchProcess.Print(("first-frame", Stopwatch.GetTimestamp()));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>One launch; its marks in milliseconds after the start, or null (reported) when it failed.</summary>
    private static Dictionary<string, double>? Launch(string[] args)
    {
        var figures = BenchProcess.Run(args, Timeout, out var launched, out var error);
        if (figures == null || !figures.ContainsKey("first-frame"))
        {
            Console.WriteLine($"start-up bench: {string.Join(' ', args)} failed: {error}");
            return null;
        }

        return figures.ToDictionary(kv => kv.Key, kv => Stopwatch.GetElapsedTime(launched, long.Parse(kv.Value, CultureInfo.InvariantCulture)).TotalMilliseconds);
    }

    private static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[(s.Count / 2) - 1] + s[s.Count / 2]) / 2;
    }
}
