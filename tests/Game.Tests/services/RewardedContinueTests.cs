/*
 * Tests WatchVideoContinue, which offers a lost player the chance to go on in return for watching
 * a video. The constructor builds a small scene by hand, with the offer's panels and buttons and a
 * FruitGameProbe that records reward calls. A typical test picks a DesktopHost.VideoMode, opens
 * the offer through Offer(), presses a button and lets scaled or real time pass. It then compares
 * two records kept in order: game.Calls for what the game was given, and messages for what was
 * broadcast.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class RewardedContinueTests : IDisposable
{
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };
    private readonly WatchVideoContinue offer;
    private readonly FruitGameProbe game;
    private readonly List<string> messages = new();

    public RewardedContinueTests()
    {
        engine = EngineHarness.StartFresh();
        HostActivity.Current = host;
        DesktopHost.VideoMode = HostVideoMode.Ok;
        // The offer isn't handed this probe directly; with HarvestingFruit set, its reward calls
        // still arrive here through the scene.
        game = new SceneObject("HarvestingFruitManager").AddComponent<FruitGameProbe>();

        // Carries the name host callbacks are addressed to, so that SendToGame reaches the offer
        // component added to this object below.
        var receiver = new SceneObject(DesktopHost.CallbackObjectName);
        var panel = new SceneObject("ContinueUI", receiver);
        new SceneObject("Mask", panel).AddComponent<Image>();
        // Starts transparent so that an alpha of 1 proves the fade took place. It must stay the
        // panel's second child, as the first test reads it with GetChild(1).
        new SceneObject("Card", panel).AddComponent<Image>().Alpha = 0f;
        var yes = new SceneObject("Yes", panel).AddComponent<Button>();
        yes.AddComponent<Image>();
        var no = new SceneObject("No", panel).AddComponent<Button>();
        no.AddComponent<Image>();
        var sparkle = new SceneObject("Sparkle", panel).AddComponent<Button>();
        var digit = new SceneObject("Time", receiver).AddComponent<Text>();
        var loadFail = new SceneObject("LoadFail", receiver);
        var loadFailClose = new SceneObject("Close", loadFail).AddComponent<Button>();

        offer = receiver.AddComponent<WatchVideoContinue>();
        offer.HarvestingFruit = true;
        offer._watchVideoContinue = true;
        offer._continueUI = panel;
        // The order carries meaning: index 0 accepts the video and index 1 declines it, and the
        // tests press the buttons by index.
        offer._continuebtn = new List<Button> { yes, no, sparkle };
        offer._time = digit;
        offer._showloadfailUI = loadFail;
        offer._showloadfailbtn = loadFailClose;
        panel.SetActive(false);
        digit.SceneObject.SetActive(false);
        loadFail.SetActive(false);

        // The listeners append their own message name to one list, so the tests can check the
        // order of broadcasts as well as their presence. The foreach variable is new in each pass,
        // so the lambdas don't share a name.
        foreach (var m in new[] { "PillWatchVideoContinue", "PillWatchVideoExit", "CloseWatchVideo" })
        {
            MessageCenter.AddMsgListener(m, _ => messages.Add(m));
        }

        // Lets the offer component start, after which InitVideoAds has been called once and
        // Instance points to it.
        engine.Frame();
    }

    /// <summary>
    /// VideoMode is static, so a Fail or LoadFail set by one test would otherwise still hold for
    /// tests in other classes.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.ClearMsgListener();
        DesktopHost.VideoMode = HostVideoMode.Ok;
    }

    private Button Yes => offer._continuebtn[0];

    /// <summary>
    /// Waits 1.2 seconds for the panel to slide in. The wait runs on game time, so a test that
    /// freezes Time.TimeScale does so after this call.
    /// </summary>
    private void Offer()
    {
        offer.SetContinueUI(0);
        engine.RunSeconds(1.2f);
    }

    [Fact]
    public void The_offer_slides_in_prepares_videos_and_wobbles()
    {
        Assert.Equal(1, host.CountOf("InitVideoAds"));
        Assert.Same(offer, WatchVideoContinue.Instance);
        Offer();
        Assert.True(offer._continueUI!.ActiveSelf);
        Assert.Equal(1f, offer._continueUI.Transform.GetChild(1).SceneObject.GetComponent<Image>()!.Alpha, 3);
        // Collects rounded angles over 60 frames, so the wobble has to reach both extremes but may
        // do so on any of those frames.
        var angles = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            engine.Frame();
            angles.Add((int)MathF.Round(Yes.Transform.LocalRotation));
        }

        Assert.Contains(-20, angles);
        Assert.Contains(20, angles);
    }

    [Fact]
    public void A_full_video_counts_down_three_two_one_and_only_then_rewards()
    {
        Offer();
        Yes.OnClick.Invoke();
        Assert.True(Log.Contains("看广告继续"));
        Assert.Equal(1, host.CountOf("ShowVideoAD"));
        // The video lasts a span of real time; the extra 0.1 seconds lands just inside the
        // countdown, while the digit is still 3.
        engine.RunRealSeconds(VideoCard.VideoSeconds + 0.1f);
        Assert.False(offer._continueUI!.ActiveSelf);
        Assert.True(offer._time!.SceneObject.ActiveSelf);
        Assert.Equal("3", offer._time.Value);
        engine.RunSeconds(1.05f);
        Assert.Equal("2", offer._time.Value);
        engine.RunSeconds(1.1f);
        Assert.Equal("1", offer._time.Value);
        // The waits add up: 1.05 s shows 2, 2.15 s shows 1, and at 3.05 s nothing has been given
        // yet. The reward falls between there and 3.35 s, after the last digit has had its full
        // second.
        engine.RunSeconds(0.9f);
        Assert.Empty(game.Calls);
        engine.RunSeconds(0.3f);
        Assert.False(offer._time.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "SetTime(True)", "WatchVideoAddArrow", "SetTime()" }, game.Calls);
        Assert.Equal(new[] { "CloseWatchVideo", "PillWatchVideoContinue" }, messages);
    }

    [Fact]
    public void A_video_without_reward_closes_the_offer_and_ends_play()
    {
        DesktopHost.VideoMode = HostVideoMode.Fail;
        Offer();
        // Imitates a game frozen by the loss. The offer has to bring the scale back to 1 itself,
        // and the wait below uses real time because game time stands still.
        Time.TimeScale = 0f;
        Yes.OnClick.Invoke();
        engine.RunRealSeconds(VideoCard.VideoSeconds + 5f);
        Assert.False(offer._continueUI!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(game.Calls);
        Assert.Equal(new[] { "PillWatchVideoExit", "CloseWatchVideo" }, messages);
    }

    [Fact]
    public void A_load_failure_shows_its_panel_and_closing_it_never_rewards()
    {
        DesktopHost.VideoMode = HostVideoMode.LoadFail;
        Offer();
        Yes.OnClick.Invoke();
        engine.RunRealSeconds(1f);
        Assert.True(offer._showloadfailUI!.ActiveSelf);
        Assert.False(offer._continueUI!.ActiveSelf);
        offer._showloadfailbtn!.OnClick.Invoke();
        // Five seconds is longer than the three second countdown, so a reward started by mistake
        // would have shown up by now.
        engine.RunSeconds(5f);
        Assert.False(offer._showloadfailUI.ActiveSelf);
        Assert.Empty(game.Calls);
        Assert.Equal(new[] { "PillWatchVideoExit" }, messages);
    }

    [Fact]
    public void Pressing_no_never_rewards()
    {
        Offer();
        Time.TimeScale = 0f;
        offer._continuebtn[1].OnClick.Invoke();
        engine.RunSeconds(5f);
        Assert.True(Log.Contains("看广告 按否"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(offer._continueUI!.ActiveSelf);
        Assert.Empty(game.Calls);
        Assert.Equal(0, host.CountOf("ShowVideoAD"));
    }

    [Fact]
    public void A_callback_while_the_offer_is_hidden_still_runs_the_countdown_and_rewards()
    {
        // The callback comes straight from the host with no offer opened and no button pressed.
        // Waiting 3.5 seconds covers the countdown, and the three calls expected are the same set
        // that a watched video gives.
        host.SendToGame("AfterVideoBasketBall");
        engine.RunSeconds(3.5f);
        Assert.Equal(3, game.Calls.Count);
    }

    /// <summary>
    /// Records calls as text so that the two SetTime overloads stay apart: the one with an argument
    /// appears as "SetTime(True)", the other as "SetTime()".
    /// </summary>
    private sealed class FruitGameProbe : Component, IWatchVideoReward
    {
        public List<string> Calls { get; } = new();

        public void SetTime(bool b) => Calls.Add($"SetTime({b})");

        public void WatchVideoAddArrow() => Calls.Add("WatchVideoAddArrow");

        public void SetTime() => Calls.Add("SetTime()");
    }
}
