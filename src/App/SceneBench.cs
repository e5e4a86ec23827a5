using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;

namespace AnimalDiner.App;

/// <summary>
/// Headless per-scene report: every registered scene runs for 20 s of game time, played by its bot where it has
/// one (idle frames otherwise), and prints the engine's work per frame (also over the frames the finger is down,
/// where drags and wiping cost most), physics steps and the bytes the frame loop allocates on its thread, the
/// bot's own allocations left out: the median frame's (steady state: 0 is the goal), the mean (with the frames
/// where the scene builds or spawns something), and the share of frames that allocate at all. With
/// <c>--alloc-sites</c> each row is followed by the sites that allocate most (component types, engine systems,
/// renderers, timed sequences), in bytes per frame over the measured frames.
/// </summary>
internal static class SceneBench
{
    private const float Seconds = 20f;
    private const string ScriptedPlayerSite = "(scripted player)";

    public static int Run(string? onlyScene, bool allocSites = false)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "animal-diner-bench-" + Guid.NewGuid().ToString("N"));
        var names = SceneManager.Entries
            .Where(e => e.Category != "test" && (onlyScene == null || e.Name == onlyScene))
            .Select(e => e.Name)
            .ToList();
        Console.WriteLine($"{"scene",-20} {"frames",7} {"mean ms",8} {"held ms",8} {"p99 ms",8} {"max ms",8} {"steps/f",8} {"steady B/f",10} {"mean B/f",9} {"allocating",10}  bot");
        var worst = 0.0;
        var worstSteady = 0.0;
        foreach (var name in names)
        {
            var r = Measure(name, dataDir, allocSites);
            worst = Math.Max(worst, r.MeanMs);
            worstSteady = Math.Max(worstSteady, r.SteadyBytes);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{Pad(name, 20)} {r.Frames,7} {r.MeanMs,8:F3} {r.HeldMeanMs,8:F3} {r.P99Ms,8:F3} {r.MaxMs,8:F3} {r.StepsPerFrame,8:F1} {r.SteadyBytes,10:F0} {FormatBytes(r.AllocPerFrame),9} {r.AllocatingShare,9:P0}  {(r.HasBot ? "yes" : "idle")}{(r.Failure != null ? "  (" + r.Failure + ")" : string.Empty)}"));
            foreach (var (site, bytes) in r.Sites.Take(6))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / (double)Math.Max(1, r.Frames),9:F1} B/f  {site}"));
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst mean engine work per frame: {worst:F3} ms; worst steady allocation: {worstSteady:F0} B/frame"));
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private static Result Measure(string scene, string dataDir, bool allocSites)
    {
        var host = EngineHarness.StartFresh(dataDir);
        Log.Verbose = false;
        var player = new AutoPlayer { IsGoal = _ => false, SceneLimit = float.MaxValue };
        var hasBot = AutoPlayer.Bots.ContainsKey(scene);
        var botBytes = 0L;
        host.InputSource = () =>
        {
            AllocationSites.Enter(ScriptedPlayerSite);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var input = player.NextInput();
            botBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            AllocationSites.Exit();
            return input;
        };
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();

        // A second of warm-up so first-use painting and JIT do not count as frame work.
        host.RunSeconds(1f, 600);
        SettleJit(host);
        // Sized up front: the bench's own lists must not grow inside the measured stretch.
        var work = new List<double>(20_000);
        var held = new List<double>(20_000);
        var steps = 0L;
        var frameBytes = new long[20_000];
        var total = 0L;
        var end = Time.TimeExact + Seconds;
        var guard = 0;
        if (allocSites)
        {
            AllocationSites.Start();
        }

        while (Time.TimeExact < end && guard++ < 20_000)
        {
            botBytes = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before - botBytes;
            frameBytes[work.Count] = bytes;
            total += bytes;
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

        // The scripted player's bytes are its own, not the frame loop's: left out here as in the columns.
        var sites = allocSites ? AllocationSites.Stop().Where(s => s.Site != ScriptedPlayerSite).ToList() : new List<(string Site, long Bytes)>();
        var counted = frameBytes.AsSpan(0, work.Count);
        var allocating = 0;
        foreach (var b in counted)
        {
            allocating += b > 0 ? 1 : 0;
        }

        counted.Sort();
        work.Sort();
        var n = Math.Max(1, work.Count);
        return new Result(
            work.Count,
            work.Count == 0 ? 0 : work.Average(),
            held.Count == 0 ? 0 : held.Average(),
            work.Count == 0 ? 0 : work[Math.Min(work.Count - 1, (int)Math.Ceiling(0.99 * work.Count) - 1)],
            work.Count == 0 ? 0 : work[^1],
            steps / (double)n,
            counted.Length == 0 ? 0 : counted[counted.Length / 2],
            total / (double)n,
            allocating / (double)n,
            hasBot,
            player.Failure,
            sites);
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

    /// <summary>
    /// Headless frames take microseconds, so a second of game time is over before the runtime has recompiled
    /// the hot ahead-of-time code at full optimisation, as it does within the first seconds of a real game. Its
    /// call counting starts once the JIT has been quiet for a while: pause, play a second of frames to count
    /// the calls, and again until nothing more is compiled, so the measured frames run the steady code.
    /// </summary>
    private static void SettleJit(HeadlessHost host)
    {
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        for (var round = 0; round < 6; round++)
        {
            Thread.Sleep(250);
            host.RunSeconds(1f, 600);
            Thread.Sleep(250);
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now == compiled && round > 0)
            {
                return;
            }

            compiled = now;
        }
    }

    private sealed record Result(int Frames, double MeanMs, double HeldMeanMs, double P99Ms, double MaxMs, double StepsPerFrame, double SteadyBytes, double AllocPerFrame, double AllocatingShare, bool HasBot, string? Failure, List<(string Site, long Bytes)> Sites);
}
