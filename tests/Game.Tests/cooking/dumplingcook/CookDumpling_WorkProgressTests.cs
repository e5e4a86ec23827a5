/*
 * Checks the cooking bar that fills after the fire is lit, its stops for heat and soy, and the
 * fire gauge that clears those stops. Each test builds a CookingRig, runs a frame, then either
 * taps objects in the world or calls OpenFire, AddFire and ReduceFire directly. The controller
 * goes from disable to idle once the expected food has arrived, to cooking when lit, and to wait
 * at a stop. It resumes when the stop's conditions are met and ends as finished. The shared log
 * counts the notifications posted on the way.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.dumplingcook;

public class CookDumpling_WorkProgressTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;

    public CookDumpling_WorkProgressTests()
    {
        host = EngineHarness.StartFresh();
        // Subscribes before any rig exists, because a rig that expects no food posts
        // SETUP_DUMPLING_COMPLETED as early as its first frame.
        log = new NotificationLog("SETUP_DUMPLING_COMPLETED", "SETUP_NOODLE", "OPEN_FIRE", "COOK_PHASE_FINISHED", "ADD_FIRE", "REDUCE_FIRE", "CLOSE_FIRE", "GAME_FINISHED");
    }

    private static ObjectTemplate Bottle() => new("酱油瓶", o => o.Transform.Position = new Vector3(3, 2, 0));

    /// <summary>
    /// True only while the named sound is still playing in the pool, so it must be asked soon after
    /// the sound starts, and it also proves that a looping sound has stopped.
    /// </summary>
    private static bool EffectPlayed(string name) => AudioManager.Instance.EffectPool.Any(e => e.obj.Name == name && e.audio.IsPlaying);

    [Fact]
    public void The_switch_only_clicks_until_the_fourth_item_has_arrived()
    {
        var rig = new CookingRig(4, 10);
        var foods = new[] { -3f, -1f, 1f, 3f }.Select(rig.Food).ToList();
        host.Frame();

        for (var i = 0; i < 4; i++)
        {
            // Tapping the switch before each delivery shows that zero to three items are not
            // enough to light the fire.
            host.TapWorld(rig.Switch.Transform.Position);
            Assert.Equal(CookDumpling_WorkProgress.State.disable, rig.Controller.state);
            host.TapWorld(foods[i].Transform.Position);
            host.TapWorld(foods[i].Transform.Position); // a second tap while it flies only clicks
            host.RunSeconds(0.6f);
            Assert.Equal(CookDumpling_Dumpling.State.wait, foods[i].state);
            Assert.Equal(rig.Pan.Transform.Position, foods[i].Transform.Position);
        }

        Assert.Equal(0, log.Count("OPEN_FIRE"));
        // Each food was tapped twice but posted once, so a tap during the flight does not count as
        // another delivery.
        Assert.Equal(4, log.Count("SETUP_NOODLE"));
        Assert.Equal(new[] { "SETUP_DUMPLING_COMPLETED" }, log.Names.Where(n => n == "SETUP_DUMPLING_COMPLETED"));
        Assert.Equal(CookDumpling_WorkProgress.State.idle, rig.Controller.state);
        // The finger now points at the switch, offset by (0.5, -0.5) from its position at (-6,
        // -3).
        Assert.Equal(new Vector3(-5.5f, -3.5f, 0), Tips_Touch.Instance.Transform.Position);

        host.TapWorld(rig.Switch.Transform.Position);
        Assert.Equal(CookDumpling_WorkProgress.State.cooking, rig.Controller.state);
        host.TapWorld(rig.Switch.Transform.Position);
        Assert.Equal(1, log.Count("OPEN_FIRE"));

        // the cooked look fades in with the bar
        host.RunSeconds(5f);
        Assert.InRange(foods[0].img!.Color.A, 0.45f, 0.55f);
    }

    [Fact]
    public void A_stop_at_5_for_level_3_waits_until_the_second_plus_press()
    {
        var stop = new CookDumplingPhaseData { progress = 5, fireSize = 3 };
        var rig = new CookingRig(0, 10, stop);
        host.Frame();
        Assert.Equal(1, log.Count("SETUP_DUMPLING_COMPLETED"));
        rig.Controller.OpenFire();

        // One second longer than the way to the stop: progress must hold at 5 instead of running
        // on to 6.
        host.RunSeconds(6f);
        Assert.Equal(CookDumpling_WorkProgress.State.wait, rig.Controller.state);
        Assert.Equal(5f, rig.Controller.curProgress, 1e-3f);
        Assert.True(Log.Contains("等待调节火3"));
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal("3", rig.FireText.Value);
        Assert.False(rig.FireText.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(5.1f, 2f, 0), Tips_Touch.Instance.Transform.Position);

        rig.Fire.AddFire();
        Assert.Equal(CookDumpling_WorkProgress.State.wait, rig.Controller.state);
        // The gauge starts at level 1, so the first press reaches 2 and the second reaches the
        // required 3.
        rig.Fire.AddFire();
        Assert.Equal(CookDumpling_WorkProgress.State.cooking, rig.Controller.state);
        Assert.False(rig.Panel.ActiveSelf);
        Assert.Equal(1, log.Count("COOK_PHASE_FINISHED"));
        Assert.True(EffectPlayed("闪亮1"));

        // Cooking has resumed, so this press changes neither the level nor the number of ADD_FIRE
        // posts.
        rig.Fire.AddFire();
        Assert.Equal(3, rig.Fire.GetFireSize());
        Assert.Equal(2, log.Count("ADD_FIRE"));
    }

    [Theory]
    [InlineData(1, 0)] // the gauge already shows the level: passes in the same frame
    [InlineData(0, 1)] // one minus press, and the finger points at the minus button
    public void A_stop_needs_only_the_presses_that_reach_its_level(int level, int presses)
    {
        var rig = new CookingRig(0, 10, new CookDumplingPhaseData { progress = 2, fireSize = level });
        host.Frame();
        rig.Controller.OpenFire();
        host.RunUntil(() => rig.Controller.curProgress >= 2, 5);
        // Level 1 is the starting level, so that stop passes without a press; level 0 has to hold
        // the bar until ReduceFire is called.
        Assert.Equal(presses == 0, rig.Controller.state == CookDumpling_WorkProgress.State.cooking);
        if (presses > 0)
        {
            Assert.Equal(new Vector3(5.1f, -2f, 0), Tips_Touch.Instance.Transform.Position);
            rig.Fire.ReduceFire();
        }

        Assert.Equal(CookDumpling_WorkProgress.State.cooking, rig.Controller.state);
        Assert.Equal(1, log.Count("COOK_PHASE_FINISHED"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_with_a_bottle_passes_once_both_heat_and_pour_are_done(bool pourFirst)
    {
        var rig = new CookingRig(0, 10, new CookDumplingPhaseData { progress = 3, fireSize = 2, prefSoy = Bottle() });
        host.Frame();
        rig.Controller.OpenFire();
        host.RunUntil(() => rig.Controller.IsWait(), 5);
        // Gives the stop a frame to put the bottle in the scene before it is looked up by name.
        host.Frame();
        var bottle = SceneObject.Find("酱油瓶");
        Assert.NotNull(bottle);
        Assert.Equal(new Vector3(3, 2, 0), bottle!.Transform.Position);

        // Posts the event that reports a finished pour, with the bottle as its payload, so no
        // pouring gesture is needed here.
        void Pour() => Game.framework.ChineseFoodNotificationCenter.GetInstance().PostNotification(new Game.framework.NotifyEvent("ADD_SOY", bottle));

        if (pourFirst)
        {
            Pour();
            host.RunSeconds(0.5f);
            // The pour alone leaves the state at wait, because the gauge still shows 1 and the
            // stop asks for 2.
            Assert.Equal(CookDumpling_WorkProgress.State.wait, rig.Controller.state);
            rig.Fire.AddFire();
        }
        else
        {
            rig.Fire.AddFire();
            var paused = rig.Controller.curProgress;
            host.RunSeconds(0.5f);
            // With the heat right but no soy yet, the state is disable rather than wait, and the
            // bar stands still until the pour.
            Assert.Equal(CookDumpling_WorkProgress.State.disable, rig.Controller.state);
            Assert.Equal(paused, rig.Controller.curProgress); // no cooking while the bottle waits
            Pour();
        }

        Assert.Equal(CookDumpling_WorkProgress.State.cooking, rig.Controller.state);
        // Both flags must be cleared when the stop passes; otherwise a later stop could start with
        // a condition already met.
        Assert.False(rig.Controller.isAddSoy || rig.Controller.isFireRight);
        Assert.Equal(1, log.Count("COOK_PHASE_FINISHED"));
        // The bottle goes about 1 s after the pour. With the pour first, 0.5 s have already
        // passed, so both cases check at 0.95 s and again at 1.05 s.
        host.RunSeconds(pourFirst ? 0.45f : 0.95f);
        Assert.False(bottle.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(bottle.IsDestroyed);
    }

    [Fact]
    public void The_gauge_stays_between_0_and_its_maximum_and_draws_its_height()
    {
        // Level 9 lies above the gauge's maximum of 5, so the stop cannot be met and the bar keeps
        // waiting through the presses below.
        var rig = new CookingRig(0, 10, new CookDumplingPhaseData { progress = 1, fireSize = 9 });
        host.Frame();
        Assert.Equal(20f, ShownHeight(rig.Fire.img!)); // level 1 of 5
        rig.Fire.AddFire();
        Assert.Equal(1, rig.Fire.GetFireSize()); // not waiting: only the click
        Assert.True(EffectPlayed("按钮2"));

        rig.Controller.OpenFire();
        host.RunSeconds(1.5f);
        for (var i = 0; i < 4; i++)
        {
            rig.Fire.ReduceFire();
        }

        Assert.Equal(0, rig.Fire.GetFireSize());
        // Level 0 still draws a height of 1, not 0. Four presses from level 1 post REDUCE_FIRE
        // once, since only the first changes the level.
        Assert.Equal(1f, ShownHeight(rig.Fire.img!));
        Assert.Equal(1, log.Count("REDUCE_FIRE"));
        // Eight presses from 0 stop at 5, and the three surplus ones post nothing.
        for (var i = 0; i < 8; i++)
        {
            rig.Fire.AddFire();
        }

        Assert.Equal(5, rig.Fire.GetFireSize());
        Assert.Equal(100f, ShownHeight(rig.Fire.img!));
        Assert.Equal(30f, ShownWidth(rig.Fire.img!));
        Assert.Equal(5, log.Count("ADD_FIRE"));
    }

    [Fact]
    public void A_full_bar_posts_CLOSE_FIRE_then_GAME_FINISHED_in_one_frame_and_stops_the_frying()
    {
        // The stop at 2 asks for the level the gauge already shows, so it passes at once and the
        // bar can run to its end without a press.
        var rig = new CookingRig(1, 4, new CookDumplingPhaseData { progress = 2, fireSize = 1, obj = new SceneObject("mark") });
        rig.Controller.IsPlayAudioEffect = true;
        var food = rig.Food(0);
        host.Frame();
        Assert.Equal(0f, rig.Controller.phaseData[0].obj!.Transform.LocalPosition.X); // halfway along the 200 px bar
        Assert.Equal(1f, ShownWidth(rig.Bar));

        food.MoveTo(rig.Pan);
        host.RunSeconds(0.5f);
        rig.Controller.OpenFire();
        Assert.True(Log.Contains("煎东西音效"));
        Assert.True(EffectPlayed("煎"));
        host.RunSeconds(2f);
        // 2 s of a maximum of 4 is half the 200 px bar, with 5 px allowed for frame timing.
        Assert.InRange(ShownWidth(rig.Bar), 95f, 105f);
        host.RunSeconds(2.5f);

        Assert.Equal(CookDumpling_WorkProgress.State.finished, rig.Controller.state);
        var ends = log.Posts.Where(p => p.Name is "CLOSE_FIRE" or "GAME_FINISHED").ToList();
        Assert.Equal(new[] { "CLOSE_FIRE", "GAME_FINISHED" }, ends.Select(p => p.Name));
        // Listeners get both events in the same frame, with CLOSE_FIRE first, so nothing can run a
        // frame between them.
        Assert.Equal(ends[0].Frame, ends[1].Frame);
        Assert.Equal(200f, ShownWidth(rig.Bar));
        Assert.Equal(1f, food.img!.Color.A);
        Assert.True(Log.Contains("完成煎饺子"));
        Assert.True(Log.Contains("停止煎的音效"));
        Assert.False(EffectPlayed("煎"));
    }

    // What the filled bar draws, in canvas units (the rig's sprites are painted at 100 pixels per unit).
    private static float ShownWidth(Image bar) => MathF.Round(bar.RectTransform.Rect.Width * (bar.FillMethod == FillMethod.Horizontal ? bar.FillAmount : 1f));

    /// <summary>
    /// Multiplies by the fill amount only for a vertical fill, so the result is right whether the
    /// gauge is drawn by resizing its rectangle or by filling part of it.
    /// </summary>
    private static float ShownHeight(Image bar) => MathF.Round(bar.RectTransform.Rect.Height * (bar.FillMethod == FillMethod.Vertical ? bar.FillAmount : 1f));
}
