/*
 * Tests the game's time-based helpers: CountTimer, WaitToDoSomething and DestoryItself. The
 * constructor starts a fresh engine, fixes the frame step at a quarter of a second and loads an
 * empty scene in which the singletons can live. Each test then advances the host by frames or
 * seconds and checks which callbacks ran, so every expected count follows from that step.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class TimerTests
{
    private readonly HeadlessHost host;

    public TimerTests()
    {
        host = EngineHarness.StartFresh();
        host.FrameStep = 0.25f; // exact in binary, so countdowns land on 0 exactly
        SceneManager.Register("timers", _ => { });
        SceneManager.LoadImmediately("timers");
    }

    [Fact]
    public void Two_one_shots_due_in_one_frame_fire_on_successive_frames()
    {
        var fired = new List<(string Name, int Frame)>();
        var timers = CountTimer.Instance;
        var a = timers.AddTimer("a", 0.5f, () => fired.Add(("a", Time.FrameCount)), false);
        var b = timers.AddTimer("b", 0.5f, () => fired.Add(("b", Time.FrameCount)), false);
        // Half a second at 0.25 per frame makes both timers due on the second frame.
        host.Frames(2);
        Assert.Equal(new[] { "a" }, fired.Select(f => f.Name));
        Assert.Equal(0.25f, b.curTime); // the walk stopped after "a": "b" was not advanced that frame
        Assert.DoesNotContain(a, timers.listTimers);
        host.Frame();
        Assert.Equal(new[] { "a", "b" }, fired.Select(f => f.Name));
        Assert.Equal(fired[0].Frame + 1, fired[1].Frame);
        Assert.Empty(timers.listTimers);
    }

    [Fact]
    public void A_repeating_timer_fires_once_per_period_and_keeps_its_place()
    {
        var count = 0;
        var timers = CountTimer.Instance;
        var repeat = timers.AddTimer("tick", 1f, () => count++, true);
        var other = timers.AddTimer("later", 100f, () => { }, false);
        host.RunSeconds(4f);
        // Four seconds are 16 frames, and a one-second period takes 4 of them, which gives 4
        // calls.
        Assert.Equal(4, count);
        // The repeating timer is still ahead of the other one, so firing does not move it to the
        // end of the list.
        Assert.Equal(new[] { repeat, other }, timers.listTimers);
        Assert.Equal(1f, repeat.originTime);
    }

    [Fact]
    public void A_one_shot_callback_may_change_the_list_and_timers_are_removed_by_name_or_handle()
    {
        var timers = CountTimer.Instance;
        var fired = new List<string>();
        timers.AddTimer("总时间", 0.25f, () => timers.AddTimer("next", 0.25f, () => fired.Add("next"), false), false);
        var gone = timers.AddTimer("gone", 0.25f, () => fired.Add("gone"), false);
        timers.AddTimer("dup", 0.25f, () => fired.Add("dup1"), false);
        timers.AddTimer("dup", 0.25f, () => fired.Add("dup2"), false);
        timers.RemoveTimer(gone);
        timers.RemoveTimer("dup");
        host.Frames(6);
        // Removing by name took just the first "dup". Since a one-shot that fires ends the walk
        // for that frame, the first timer fires on frame 1 and adds "next", dup2 fires on frame 2
        // and "next" on frame 3; the other frames are slack.
        Assert.Equal(new[] { "dup2", "next" }, fired);
    }

    [Fact]
    public void Timers_stand_still_at_time_scale_zero()
    {
        var count = 0;
        CountTimer.Instance.AddTimer("t", 0.25f, () => count++, false);
        Time.TimeScale = 0;
        host.Frames(10);
        Assert.Equal(0, count);
        Time.TimeScale = 1;
        host.Frames(2);
        Assert.Equal(1, count);
    }

    [Fact]
    public void DoThis_zero_calls_back_on_a_later_frame_and_logs_the_wait()
    {
        var calledFrame = -1;
        var startFrame = Time.FrameCount;
        WaitToDoSomething.Instance.DoThis(0, () => calledFrame = Time.FrameCount);
        // Even a zero wait must not call back from inside DoThis itself.
        Assert.Equal(-1, calledFrame);
        host.Frame();
        Assert.True(calledFrame > startFrame);
        WaitToDoSomething.Instance.DoThis(0.5f, () => { });
        Assert.True(Log.Contains("0秒后启动协程"));
        Assert.True(Log.Contains("0.5秒后启动协程"));
    }

    [Fact]
    public void DoThis_waits_game_time_can_be_stopped_and_dies_with_its_scene()
    {
        var wait = WaitToDoSomething.Instance;
        var calls = new List<string>();
        wait.DoThis(1f, () => calls.Add("due"));
        var stopped = wait.DoThis(1f, () => calls.Add("stopped"));
        wait.StopSequence(stopped);
        Time.TimeScale = 0;
        // Twenty frames would be 5 seconds at normal scale, well past the one-second wait, so
        // silence here shows that the wait follows scaled time.
        host.Frames(20);
        Assert.Empty(calls);
        Time.TimeScale = 1;
        host.RunSeconds(1.25f);
        Assert.Equal(new[] { "due" }, calls);

        WaitToDoSomething.Instance.DoThis(0.5f, () => calls.Add("orphan"));
        SceneManager.LoadScene("timers");
        // Two seconds are well over the half-second wait, so the callback would have shown up had
        // it outlived the scene.
        host.RunSeconds(2f);
        Assert.Equal(new[] { "due" }, calls);
    }

    [Fact]
    public void DestoryItself_removes_its_object_after_one_and_a_half_seconds()
    {
        var obj = new SceneObject("烟");
        obj.AddComponent<DestoryItself>();
        host.RunSeconds(1.25f);
        Assert.False(obj.IsDestroyed);
        // The two checks fall at 1.25 and 1.75 seconds, on either side of the 1.5 second lifetime.
        host.RunSeconds(0.5f);
        Assert.True(obj.IsDestroyed);
    }
}
