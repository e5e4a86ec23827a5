/*
 * Checks when LoadMoreOfUs brings up its recommendation, rating and small game hint panels. The
 * constructor registers a counting template for each panel and loads the Kitchen scene; tests then
 * drive game time, pauses and notifiers, and compare the counts in created. A panel needs both its
 * time to have come and a fitting moment, and an open panel holds the next one back.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class PopUpTimerTests
{
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };
    private readonly Dictionary<string, int> created = new();

    public PopUpTimerTests()
    {
        engine = EngineHarness.StartFresh();
        // Each frame advances a quarter of a second, so RunSeconds(359) takes about 1436 frames
        // instead of many thousands.
        engine.FrameStep = 0.25f;
        HostActivity.Current = host;
        foreach (var name in new[] { "自动弹出游戏推荐Canvas", "自动弹出评分Canvas", "自动弹出小游戏点击提示Canvas" })
        {
            created[name] = 0;
            // The callback runs whenever a panel is built from its template, so created counts the
            // panels even after they are destroyed.
            Resources.RegisterTemplate(name, new ObjectTemplate(name, o => created[name]++));
        }

        SceneManager.Register("Street", _ => new SceneObject("LoadMoreOfUs").AddComponent<LoadMoreOfUs>());
        SceneManager.Register("Kitchen", _ => new SceneObject("Pan"));
        SceneManager.LoadImmediately("Kitchen");
    }

    private LoadMoreOfUs Timer => LoadMoreOfUs.Instance;

    [Fact]
    public void Rating_never_comes_before_360_s_and_only_while_paused_or_a_notifier_is_up()
    {
        // The Kitchen scene holds no timer object, so Instance is read once to have one counting
        // before time runs.
        _ = Timer;
        var notifier = new SceneObject("Panel");
        notifier.AddComponent<UINotifier>();
        engine.RunSeconds(359f);
        Assert.Equal(0, created["自动弹出评分Canvas"]);
        Assert.Equal(1, created["自动弹出游戏推荐Canvas"]);

        // Playing on with nothing shown: the time has come, but not the moment.
        notifier.SetActive(false);
        Assert.True(Log.Contains("UINotifier->OnEnable"));
        // Brings the total to 459 s, well past 360, so only the missing pause or notifier can be
        // holding the rating back.
        engine.RunSeconds(100f);
        Assert.Equal(0, created["自动弹出评分Canvas"]);

        // The player closes the recommendation; then a pause is the moment.
        SceneObject.Destroy(SceneObject.Find("自动弹出游戏推荐Canvas")!);
        Time.TimeScale = 0f;
        engine.Frames(2);
        Assert.Equal(1, created["自动弹出评分Canvas"]);
        Assert.Equal(new HostCall("PageBegin", "Chinese1_Default"), host.Calls.Last(c => c.Method == "PageBegin"));

        // At most once per run.
        Time.TimeScale = 1f;
        // Time and moment both fit again for 400 s, so a repeat would show here.
        notifier.SetActive(true);
        engine.RunSeconds(400f);
        Assert.Equal(1, created["自动弹出评分Canvas"]);
    }

    [Fact]
    public void Panels_due_at_the_same_pause_come_one_at_a_time()
    {
        _ = Timer;
        engine.Frame();
        // Jumps the clock to the rating time, which makes the recommendation due as well, without
        // running the frames.
        Timer._time = Timer.rateTimer;
        Time.TimeScale = 0f;
        engine.Frames(3);
        Assert.Equal(1, created["自动弹出游戏推荐Canvas"]);
        Assert.Equal(0, created["自动弹出评分Canvas"]);

        // While the recommendation exists the rating waits, so it has to be destroyed before the
        // second panel can come.
        SceneObject.Destroy(SceneObject.Find("自动弹出游戏推荐Canvas")!);
        engine.Frames(2);
        Assert.Equal(1, created["自动弹出评分Canvas"]);
    }

    [Fact]
    public void Paused_time_does_not_count_towards_the_pop_ups()
    {
        _ = Timer;
        Time.TimeScale = 0f;
        // Uses real seconds because game time would not move at scale 0; _time must ignore them.
        engine.RunRealSeconds(500f);
        Assert.Equal(0f, Timer._time);
        Assert.All(created.Values, n => Assert.Equal(0, n));
    }

    [Fact]
    public void Small_game_hint_comes_on_the_main_scene_and_fans_the_menu_open()
    {
        SceneManager.LoadImmediately("Street");
        // The hint depends on the scene name matching, so the main scene is set to the one just
        // loaded.
        Timer.mainSceneName = "Street";
        var displays = 0;
        AnimalDiner.Game.framework.MessageCenter.AddMsgListener("UIMoreMgr_Display", _ => displays++);
        engine.RunSeconds(239f);
        Assert.Equal(0, created["自动弹出小游戏点击提示Canvas"]);
        // Takes the total from 239 s to 241 s, so the hint falls due between the two.
        engine.RunSeconds(2f);
        Assert.Equal(1, created["自动弹出小游戏点击提示Canvas"]);
        Assert.Equal(1, displays);
        Assert.True(Timer.isClickMeInvoked);

        // The scene seen on the first frame is kept for the run: the hint does not repeat elsewhere either.
        SceneManager.LoadScene("Kitchen");
        engine.RunSeconds(60f);
        Assert.Equal("Street", Timer.currentScene);
        Assert.Equal(1, created["自动弹出小游戏点击提示Canvas"]);
        // The listener list is shared through static methods, so it is emptied to keep this
        // counter out of later tests.
        AnimalDiner.Game.framework.MessageCenter.ClearMsgListener();
    }
}
