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

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hold_time_that_lands_the_pill_with_room_to_spare(int level)
    {
        var frames = PillSweep.LandingFrames(level);
        output.WriteLine($"level {level}: {string.Join(' ', frames)}");
        Assert.True(PillSweep.LongestRun(frames) >= 2, $"level {level} lands only at hold frames [{string.Join(' ', frames)}]");
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
