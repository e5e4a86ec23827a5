/*
 * Compares the game's drawing speed, processor time and memory with a bare loop that draws the
 * same load. Run is the parent: per scene it starts one child that ends in SceneChild, then passes
 * the quads and pixels measured there to a second child that ends in PlainChild. The children hand
 * their results back as named figures through BenchProcess.Print, and Run looks them up by those
 * names, so a name has to change on both sides at once.
 */
using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.language;
using Raylib_cs;

namespace AnimalDiner.App;

/// <summary>
/// The window bench: each scene in a process of its own, idle (no input), against the plain Raylib-cs loop with
/// the scene's quads and pixel area, alternated in the same window; then the plain loop alone in a process of
/// its own for its memory. Prints one row per scene with the ratios game / plain.
/// </summary>
internal static class WindowBench
{
    public const float DefaultSeconds = 0.5f;

    /// <summary>
    /// Applies to each child separately, so one scene with its two children can take up to twice
    /// this.
    /// </summary>
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromMinutes(3);

    public static int Run(IReadOnlyList<string> scenes, float seconds, bool msaa)
    {
        // The random name keeps benches that run side by side apart; the scene children of one run
        // share the folder.
        var data = Path.Combine(Path.GetTempPath(), "animal-diner-bench-" + Guid.NewGuid().ToString("N"));
        var extra = msaa ? new[] { "--msaa" } : Array.Empty<string>();
        // Also passed to the children as an argument, so it must read 0.5 and not 0,5 whatever the
        // system's culture.
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"window bench: idle scenes vs the plain Raylib-cs loop with the same quads and pixels, {DrawBenchmark.Pairs} pairs of {s} s after {DrawBenchmark.WarmupFrames} warm-up frames; best round of each; uncapped; msaa {(msaa ? "on" : "off")}");
        Console.WriteLine($"{"scene",-18} {"quads",6} {"screens",7} | {"fps",7} {"plain",7} {"ratio",6} | {"cpu ms",7} {"plain",7} {"ratio",6} | {"main ms",7} {"plain",7} {"ratio",6} | {"RSS MB",7} {"plain",7} {"ratio",6}");
        var failed = 0;
        var fpsRatios = new List<double>();
        foreach (var scene in scenes)
        {
            var game = BenchProcess.Run(
                new[] { "--bench-child", "scene", "--scene", scene, "--seconds", s, "--data-dir", data }.Concat(extra), ChildTimeout, out _, out var error);
            // A failed scene prints its own row and the bench goes on, but the exit code becomes
            // 1.
            if (game == null)
            {
                Console.WriteLine($"{Pad(scene, 18)} failed: {error}");
                failed++;
                continue;
            }

            var quads = (int)game.Number("quads");
            var pixels = game.Number("pixels");
            // Can only start now, because its load comes from the scene's figures. Only its memory
            // is used in the row; the plain speed and times come from the scene child, measured in
            // the same window.
            var plain = BenchProcess.Run(
                new[]
                {
                    "--bench-child", "plain", "--bench-quads", quads.ToString(CultureInfo.InvariantCulture),
                    "--bench-pixels", pixels.ToString("R", CultureInfo.InvariantCulture), "--seconds", s,
                }.Concat(extra),
                ChildTimeout,
                out _,
                out error);
            // NaN lets the row still print when the plain child failed. Such a failure is noted at
            // the end of the row and does not count towards the exit code.
            var plainRss = plain?.Number("rss") ?? double.NaN;
            // Below 1 the game is slower: 300 fps against 400 gives 0.75. The time and memory
            // ratios read the other way, where above 1 the game costs more.
            var fpsRatio = game.Number("fps") / game.Number("plain_fps");
            fpsRatios.Add(fpsRatio);
            // Turns the pixel area into full screens: 1,843,200 pixels on 1280 x 720 (921,600)
            // print as 2.00.
            var screen = game.Number("screen_w") * game.Number("screen_h");
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{Pad(scene, 18)} {quads,6} {pixels / screen,7:F2} | {game.Number("fps"),7:F1} {game.Number("plain_fps"),7:F1} {fpsRatio,6:F2} | {game.Number("cpu"),7:F2} {game.Number("plain_cpu"),7:F2} {game.Number("cpu") / game.Number("plain_cpu"),6:F2} | {game.Number("main"),7:F2} {game.Number("plain_main"),7:F2} {game.Number("main") / game.Number("plain_main"),6:F2} | {game.Number("rss") / 1048576,7:F0} {plainRss / 1048576,7:F0} {game.Number("rss") / plainRss,6:F2}{(game.TryGetValue("left", out var left) ? "  (moved on to " + left + ")" : string.Empty)}{(plain == null ? "  (plain memory run failed: " + error + ")" : string.Empty)}"));
        }

        // Min and Max throw on an empty list, which is what remains when no scene succeeded.
        if (fpsRatios.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps ratio: worst {fpsRatios.Min():F2}, best {fpsRatios.Max():F2} over {fpsRatios.Count} scenes"));
        }

        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and so is ignored too.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>The child that times one scene: its figures, and the plain loop's in the same window.</summary>
    public static int SceneChild(string scene, float seconds, bool msaa)
    {
        using var host = new RaylibHost();
        host.Open(uncapped: true, msaa: msaa);
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();
        var r = DrawBenchmark.CompareWithPlain(host, seconds);
        // The memory figure is the peak of the whole process, read after the comparison, so it
        // covers the plain loop's rounds in this window as well.
        var figures = new List<(string, object)>
        {
            ("quads", r.Quads), ("pixels", r.Pixels), ("fps", r.Game.Fps), ("cpu", r.Game.CpuMs),
            ("plain_fps", r.Plain.Fps), ("plain_cpu", r.Plain.CpuMs), ("main", r.Game.MainMs), ("plain_main", r.Plain.MainMs), ("rss", ProcessMemory.PeakRssBytes()),
            ("screen_w", Raylib.GetScreenWidth()), ("screen_h", Raylib.GetScreenHeight()),
        };
        // Present only when the scene changed during the run; Run therefore reads it with
        // TryGetValue and marks the row as moved on.
        if (r.LeftTo != null)
        {
            figures.Add(("left", r.LeftTo));
        }

        BenchProcess.Print(figures.ToArray());
        return 0;
    }

    /// <summary>The plain loop alone in a window with the game's flags: its speed and its peak memory.</summary>
    public static int PlainChild(int quads, double pixels, float seconds, bool msaa)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib takes these flags into account when the window is created, so they must be set
        // before InitWindow.
        Raylib.SetConfigFlags(RaylibHost.WindowFlags(uncapped: true, msaa: msaa));
        Raylib.InitWindow(1280, 720, RaylibHost.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the plain bench window did not open");
            return 3;
        }

        // Zero means no frame limit, so the loop runs as fast as it can.
        Raylib.SetTargetFPS(0);
        FrameTiming timing;
        using (var plain = new PlainQuads(quads, pixels))
        {
            // Unmeasured warm-up frames, so first-use costs stay out of the timing.
            for (var i = 0; i < 100; i++)
            {
                plain.Frame();
            }

            timing = plain.Measure(seconds);
        }

        // Printed after the quads are disposed; the memory figure is a peak, so it still includes
        // them.
        BenchProcess.Print(("fps", timing.Fps), ("cpu", timing.CpuMs), ("rss", ProcessMemory.PeakRssBytes()));
        Raylib.CloseWindow();
        return 0;
    }

    // Chinese characters take two columns in a terminal.
    internal static string Pad(string s, int width)
    {
        // A two-character Chinese name counts as 4 columns and gets 14 spaces at width 18. A name
        // that is too wide still gets one space, so it does not run into the next column.
        var cols = s.Sum(c => c >= 0x2E80 ? 2 : 1);
        return s + new string(' ', Math.Max(1, width - cols));
    }
}
