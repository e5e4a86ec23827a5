/*
 * Tests when UI_ShowAd lets an ad through, with a clock the tests set and a desktop host whose
 * calls are counted. The constructor builds engine, host and gate anew for each test; RequestAt
 * moves the clock, asks for an ad and runs the frames the gate needs. Loading and showing are
 * counted apart, because a request that is held back still loads.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class AdGateTests
{
    private static readonly DateTime Start = new(2031, 5, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };
    private readonly UI_ShowAd gate;
    private DateTime now = Start;

    public AdGateTests()
    {
        engine = EngineHarness.StartFresh();
        SafeLink.Opener = new RecordingLinkOpener();
        // Put in place before the gate is created, so its first frame already finds this host.
        HostActivity.Current = host;
        gate = new SceneObject("UI_ShowAd").AddComponent<UI_ShowAd>();
        // The lambda reads the field at each call, so setting now moves the gate's clock.
        gate.LocalNow = () => now;
        engine.Frame();
    }

    private int Shown => host.CountOf("ShowMyNativeAd");

    /// <summary>
    /// Seconds count from Start, not from the last request. The gate decides on a later frame,
    /// hence the frames run here.
    /// </summary>
    private void RequestAt(double secondsAfterStart)
    {
        now = Start.AddSeconds(secondsAfterStart);
        gate.LoadNShow(false);
        engine.Frames(2);
    }

    [Fact]
    public void First_request_is_shown_and_only_more_than_thirty_seconds_lets_the_next_through()
    {
        RequestAt(0);
        Assert.Equal(1, Shown);
        Assert.True(Log.Contains("弹插屏"));
        // Exactly 30 seconds is still too soon; 30.01 is enough.
        RequestAt(30);
        Assert.Equal(1, Shown);
        RequestAt(30.01);
        Assert.Equal(2, Shown);

        // Dropped requests never move the interval, and every request loads.
        RequestAt(45);
        // The last ad was at 30.01, so 60.02 is 30.01 later and passes. Had the dropped request at
        // 45 moved the interval, only 15.02 would have gone by.
        RequestAt(60.02);
        Assert.Equal(3, Shown);
        Assert.Equal(5, host.CountOf("LoadMyNativeAd"));
    }

    [Fact]
    public void The_gate_runs_on_a_later_frame_than_the_request()
    {
        gate.LoadNShow(true);
        Assert.Equal(1, host.CountOf("LoadMyNativeAd"));
        Assert.Equal(0, Shown);
        engine.Frame();
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void Disabled_switch_still_loads_and_logs_forbidden()
    {
        gate.isShowNative = false;
        RequestAt(0);
        // 100 seconds apart, so the interval cannot be what holds the second one back.
        RequestAt(100);
        Assert.Equal(2, host.CountOf("LoadMyNativeAd"));
        Assert.Equal(0, Shown);
        Assert.Equal(2, Log.Entries.Count(e => e.Message == "已禁止广告"));
    }

    [Fact]
    public void Clock_set_back_keeps_ads_away_until_it_has_caught_up()
    {
        RequestAt(0);
        // An hour before the last ad the difference is negative, so the request is dropped and the
        // stored time stays. That is why 29 is still too early and 31 passes.
        RequestAt(-3600);
        RequestAt(29);
        Assert.Equal(1, Shown);
        RequestAt(31);
        Assert.Equal(2, Shown);
    }

    [Fact]
    public void Withheld_by_the_online_switch_logs_and_does_not_move_the_interval()
    {
        gate.isShowInterstitial = false;
        RequestAt(0);
        Assert.True(Log.Contains("网络时间戳未到"));
        gate.isShowInterstitial = true;
        // Only a second after the withheld request, yet shown: nothing had been stored for it to
        // wait on.
        RequestAt(1);
        Assert.Equal(1, Shown);
        Assert.Equal(Start.AddSeconds(1), gate.lastTimeInterval);
    }

    [Fact]
    public void One_gate_survives_scene_changes_and_a_second_one_removes_itself()
    {
        RequestAt(0);
        // The next scene brings a gate of its own, which must give way to the one already there.
        SceneManager.Register("Next", _ => new SceneObject("UI_ShowAd").AddComponent<UI_ShowAd>());
        SceneManager.LoadScene("Next");
        engine.Frames(3);
        Assert.Single(SceneObject.FindComponents<UI_ShowAd>());
        Assert.Same(gate, UI_ShowAd.Instance);
        // The surviving gate keeps its last time, so a scene change does not reset the wait.
        Assert.Equal(Start, UI_ShowAd.Instance.lastTimeInterval);
    }
}
