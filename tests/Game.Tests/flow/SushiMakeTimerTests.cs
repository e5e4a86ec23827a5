/*
 * Tests the cooking clock: its text, where it starts, and what it saves. FlowFixture supplies the
 * engine, the store and a phase scene with the timer in it. Choose must come before
 * LoadPhaseScene, because the timer takes up the saved time when the scene loads.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using static AnimalDiner.Game.Tests.flow.FlowFixture;

namespace AnimalDiner.Game.Tests.flow;

public class SushiMakeTimerTests
{
    private readonly FlowFixture f = new();

    /// <summary>
    /// Part seconds are cut off, not rounded: 9.99 shows 00:09 and 75.9 shows 01:15.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(9.99f, "00:09")]
    [InlineData(75.9f, "01:15")]
    [InlineData(600f, "10:00")]
    [InlineData(3599f, "59:59")]
    public void The_clock_shows_minutes_and_seconds_with_two_digits(float seconds, string shown) =>
        Assert.Equal(shown, SushiMakeTimer.Format(seconds));

    [Fact]
    public void The_first_phase_starts_at_zero_and_counts_once_started()
    {
        var phase = f.LoadPhaseScene();
        Assert.Equal("00:00", phase.Timer.textTime!.Value);
        Assert.True(phase.Timer.IsStart);
        f.Engine.RunSeconds(61.5f);
        Assert.Equal("01:01", phase.Timer.textTime.Value);
    }

    [Fact]
    public void A_later_phase_goes_on_from_the_saved_time()
    {
        // 598.5 s shows as 09:58, and 1.6 s more makes 600.1, which carries into 10:00.
        Choose("炒面", 2, makeTime: 598.5f);
        var phase = f.LoadPhaseScene();
        Assert.Equal("09:58", phase.Timer.textTime!.Value);
        f.Engine.RunSeconds(1.6f);
        Assert.Equal("10:00", phase.Timer.textTime.Value);
    }

    [Fact]
    public void Recording_saves_the_clock_and_adds_one_phase_of_reference_time()
    {
        Choose("炒面", 2, makeTime: 30f);
        Store.SaveMakeTimeAndAllTime(30f, 120f);
        var phase = f.LoadPhaseScene();
        f.Engine.RunSeconds(5f);
        // Recording must come before stopping, which sets curTime to 0. The saved time becomes 30
        // + 5 s, and the reference time grows by 60, from 120 to 180.
        phase.Timer.RecordTime();
        phase.Timer.StopTimer();
        var data = Store.GetGameData();
        Assert.InRange(data.makeTime, 34.9f, 35.1f);
        Assert.Equal(180f, data.allTime);
        Assert.False(phase.Timer.IsStart);
        Assert.Equal(0f, phase.Timer.curTime);
    }
}
