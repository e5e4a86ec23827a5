using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.smallgames.pill;
using Xunit.Abstractions;

namespace AnimalDiner.Game.Tests.smallgames.pill;

public class PillLevelsTests
{
    private readonly ITestOutputHelper output;

    public PillLevelsTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= PillPrefs.LevelCount; n++)
        {
            data.Add(n);
        }

        return data;
    }

    /// <summary>A landing window a finger can hit: 9 hold frames at 60 frames a second, 0.15 s.</summary>
    public const int WindowFrames = 9;

    /// <summary>
    /// The rule every level keeps: whenever the player presses the launcher (sampled every 0.25 s across
    /// three seconds of the level's motion; once for a level where nothing moves), some run of at least
    /// <see cref="WindowFrames"/> neighbouring hold frames lands the pill in the basket.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_lands_from_a_window_of_holds_at_any_moment_it_is_fired(int level)
    {
        var data = PillLevels.Load(level)!;
        var moving = level == 3 || Moves(data);
        var aim = (int)MathF.Round(data.aimHold * 60f);
        var delays = moving ? Enumerable.Range(0, 13).Select(i => i * 0.25f) : new[] { 0f };
        foreach (var delay in delays)
        {
            var frames = PillSweep.LandingFrames(level, delay, 12, 160);
            var run = PillSweep.LongestRun(frames);
            output.WriteLine($"level {level}, pressed {delay:0.00} s after the basket arrived: longest window {run} frames from {frames.FirstOrDefault()}");
            Assert.True(run >= WindowFrames, $"level {level} pressed at {delay} s lands only at hold frames [{string.Join(' ', frames)}]");

            // The level's stated solution, which the scripted player holds, lands from this moment too.
            Assert.True(frames.Contains(aim), $"level {level}: its aim hold of {aim} frames misses when pressed at {delay} s");
        }

        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    private static bool Moves(PillLevelData data)
    {
        static bool Any(PillPiece p) => p.move != null || p.children.Any(Any);
        return Any(data.basket!) || data.pieces.Any(Any);
    }
}
