using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;

namespace AnimalDiner.App;

/// <summary>
/// Headless per-scene report: every registered scene runs for 20 s of game time, played by its bot where it has
/// one (idle frames otherwise), and prints the engine's work per frame (also over the frames the finger is down,
/// where drags and wiping cost most), physics steps and allocations.
/// </summary>
internal static class SceneBench
{
    private const float Seconds = 20f;

    public static int Run(string? onlyScene)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "animal-diner-bench-" + Guid.NewGuid().ToString("N"));
        var names = SceneManager.Entries
            .Where(e => e.Category != "test" && (onlyScene == null || e.Name == onlyScene))
            .Select(e => e.Name)
            .ToList();
        Console.WriteLine($"{"scene",-20} {"frames",7} {"mean ms",8} {"held ms",8} {"p99 ms",8} {"max ms",8} {"steps/f",8} {"alloc/f",10}  bot");
        var worst = 0.0;
        foreach (var name in names)
        {
            var r = Measure(name, dataDir);
            worst = Math.Max(worst, r.MeanMs);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{Pad(name, 20)} {r.Frames,7} {r.MeanMs,8:F3} {r.HeldMeanMs,8:F3} {r.P99Ms,8:F3} {r.MaxMs,8:F3} {r.StepsPerFrame,8:F1} {FormatBytes(r.AllocPerFrame),10}  {(r.HasBot ? "yes" : "idle")}{(r.Failure != null ? "  (" + r.Failure + ")" : string.Empty)}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst mean engine work per frame: {worst:F3} ms"));
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private static Result Measure(string scene, string dataDir)
    {
        var host = EngineHarness.StartFresh(dataDir);
        Log.Verbose = false;
        var player = new AutoPlayer { IsGoal = _ => false, SceneLimit = float.MaxValue };
        var hasBot = AutoPlayer.Bots.ContainsKey(scene);
        host.InputSource = player.NextInput;
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();

        // A second of warm-up so first-use painting and JIT do not count as frame work.
        host.RunSeconds(1f, 600);
        var work = new List<double>();
        var held = new List<double>();
        var steps = 0L;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var end = Time.TimeExact + Seconds;
        var guard = 0;
        while (Time.TimeExact < end && guard++ < 20_000)
        {
            host.Frame();
            work.Add(GameLoop.LastFrameWorkSeconds * 1000.0);
            if (Engine.Platform.Input.PointerHeld)
            {
                held.Add(work[^1]);
            }
            steps += GameLoop.LastFramePhysicsSteps;
            if (Time.TimeScale == 0 && guard > Seconds * 60)
            {
                break;
            }
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        work.Sort();
        var n = Math.Max(1, work.Count);
        return new Result(
            work.Count,
            work.Count == 0 ? 0 : work.Average(),
            held.Count == 0 ? 0 : held.Average(),
            work.Count == 0 ? 0 : work[Math.Min(work.Count - 1, (int)Math.Ceiling(0.99 * work.Count) - 1)],
            work.Count == 0 ? 0 : work[^1],
            steps / (double)n,
            bytes / (double)n,
            hasBot,
            player.Failure);
    }

    // Chinese characters take two columns in a terminal.
    private static string Pad(string s, int width)
    {
        var cols = s.Sum(c => c >= 0x2E80 ? 2 : 1);
        return s + new string(' ', Math.Max(1, width - cols));
    }

    private static string FormatBytes(double b) =>
        b >= 1024 * 1024 ? string.Create(CultureInfo.InvariantCulture, $"{b / (1024 * 1024):F1} MB")
        : b >= 1024 ? string.Create(CultureInfo.InvariantCulture, $"{b / 1024:F1} KB")
        : string.Create(CultureInfo.InvariantCulture, $"{b:F0} B");

    private sealed record Result(int Frames, double MeanMs, double HeldMeanMs, double P99Ms, double MaxMs, double StepsPerFrame, double AllocPerFrame, bool HasBot, string? Failure);
}
