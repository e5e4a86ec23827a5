using System.Diagnostics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// The window bench of one loaded scene: after a warm-up (JIT, first uploads, first-use painting) it measures
/// the quads and pixels the scene draws per frame, then times the scene's own frame loop and the plain loop of
/// <see cref="PlainQuads"/> with those figures in the same window, alternated in <see cref="Pairs"/> pairs.
/// </summary>
public static class DrawBenchmark
{
    /// <summary>Many short rounds rather than a few long ones: on a shared machine the best round of each side is
    /// then one that other processes left alone.</summary>
    public const int Pairs = 8;

    /// <summary>Frames of the scene before anything is timed; they are also where coverage is measured.</summary>
    public const int WarmupFrames = 300;

    public static SceneDrawReport CompareWithPlain(RaylibHost host, float secondsPerRound)
    {
        var scene = SceneManager.ActiveSceneName;
        var quads = 0L;
        var pixels = 0.0;
        var frames = 0;
        host.AfterFrame = () =>
        {
            var (q, p) = DrawCoverage.Measure(RenderPipeline.Passes);
            quads += q;
            pixels += p;
            return ++frames < WarmupFrames;
        };
        host.Run();
        var meanQuads = (int)Math.Round(quads / (double)Math.Max(1, frames));
        var meanPixels = pixels / Math.Max(1, frames);

        using var plain = new PlainQuads(meanQuads, meanPixels);
        for (var i = 0; i < 100; i++)
        {
            plain.Frame();
        }

        FrameTiming game = default, reference = default;
        for (var pair = 0; pair < Pairs; pair++)
        {
            game = FrameTiming.Best(game, MeasureGame(host, secondsPerRound));
            reference = FrameTiming.Best(reference, plain.Measure(secondsPerRound));
        }

        host.AfterFrame = null;
        var now = SceneManager.ActiveSceneName;
        return new SceneDrawReport(meanQuads, meanPixels, game, reference, now == scene ? null : now);
    }

    private static FrameTiming MeasureGame(RaylibHost host, float seconds)
    {
        var process = Process.GetCurrentProcess();
        var watch = new Stopwatch();
        var cpu = TimeSpan.Zero;
        var main = 0.0;
        var frames = -1;
        host.AfterFrame = () =>
        {
            // The clock starts at the end of the first frame, so the round holds whole frames only.
            if (frames < 0)
            {
                process.Refresh();
                cpu = process.TotalProcessorTime;
                main = ThreadClock.CpuMs();
                watch.Start();
            }

            frames++;
            return watch.Elapsed.TotalSeconds < seconds || frames < 10;
        };
        host.Run();
        var wall = watch.Elapsed.TotalSeconds;
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu).TotalMilliseconds;
        return new FrameTiming(frames, frames / wall, used / frames, (ThreadClock.CpuMs() - main) / frames);
    }
}
