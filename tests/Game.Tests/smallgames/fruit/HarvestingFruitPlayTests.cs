/*
 * Tests the rules of a fruit level during play: the shortest drag that shoots, the time penalty,
 * losing, the video reward and the restart. A level is opened through FruitFixture, then driven by
 * the pointer or by direct calls on the manager, UI or arrow. Results are read from the arrow
 * count, the time bar and the panels after enough time has passed.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

public class HarvestingFruitPlayTests
{
    private static Vector3 Centre => new(0f, 0f, 0f);

    [Theory]
    [InlineData(4.0f, false)]
    [InlineData(6.0f, true)]
    public void A_release_after_a_drag_of_four_units_or_less_shoots_nothing(float drag, bool shoots)
    {
        var fx = new FruitFixture();
        fx.Open(1);
        fx.Engine.RunSeconds(0.6f);
        var arrows = fx.Manager._arrow;

        // straight down, so the aim stays on the view while the camera zooms
        fx.Engine.PressWorld(Centre);
        fx.Engine.Frame();
        var start = fx.Manager.Bow!._StartPos;
        // The same world point is aimed at for 30 frames and converted anew each time, so the drag
        // keeps its length in world units and can settle before the release.
        for (var i = 0; i < 30; i++)
        {
            fx.Engine.MovePointer(ScreenMapping.WorldToScreen(start + new Vector3(0, -drag, 0)));
            fx.Engine.Frame();
        }

        fx.Engine.Release();
        fx.Engine.Frames(2);
        // A shot lowers the count by one and leaves one arrow under the quiver object; a refused
        // release does neither.
        Assert.Equal(shoots ? arrows - 1 : arrows, fx.Manager._arrow);
        Assert.Equal(shoots ? 1 : 0, SceneObject.Find("箭袋")!.Transform.ChildCount);
    }

    [Fact]
    public void A_fruit_hit_directly_loses_four_seconds_and_keeps_hanging()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        var fruit = SceneObject.FindComponent<HarvestingFruitfruit>()!;
        var hangs = fruit.Transform.Position;
        var bow = fx.Manager.Bow!;
        // Starts four units left of the fruit and slightly above it; angle 0 sends it right, into
        // the fruit and not the rope.
        var arrow = SceneObject.Instantiate(bow._arrow!, hangs + new Vector3(-4f, 0.2f, 0), 0f, SceneObject.Find("箭袋")!.Transform);
        arrow.GetComponent<HarvestingFruitArrow>()!.SetAngleAndPower(0f, 15f);
        fx.Engine.RunSeconds(0.6f);

        // A range, because the clock also runs normally during the 0.6 seconds on top of the four
        // second penalty.
        Assert.InRange(fruit._np!.curTime, 34f, 36.5f);
        Assert.False(fruit.IsDestroyed);
        Assert.True(Vector3.Distance(hangs, fruit.Transform.Position) < 0.2f);
        Assert.False(arrow.GetComponent<HarvestingFruitArrow>()!._isPower);
    }

    [Fact]
    public void Running_out_of_arrows_loses_only_after_the_grace_countdown_and_the_first_loss_offers_the_video()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        for (var i = 0; i < 5; i++)
        {
            // AddArrow spends an arrow, so five calls empty level one and the bow stops offering
            // one.
            fx.Manager.AddArrow();
        }

        Assert.Equal(2, fx.Ui._star);
        Assert.False(fx.Manager.Bow!._isarrow);
        // 2.8 s and then 3.2 s in total fall on either side of the three second countdown, which
        // is back at its full 3 afterwards.
        fx.Engine.RunSeconds(2.8f);
        Assert.False(WatchVideoContinue.Instance!._continueUI!.ActiveSelf);
        fx.Engine.RunSeconds(0.4f);
        Assert.True(WatchVideoContinue.Instance!._continueUI!.ActiveSelf);
        Assert.Equal(3f, fx.Manager._Time);
        Assert.Contains(fx.Host.Calls, c => c.Method == "BeforeReward");
        var bar = SceneObject.FindComponent<HarvestingFruitNormalProgress>()!;
        Assert.False(bar._timebool);

        // a second report within the second counts once; a later one shows the loss panel
        fx.Ui.SetAgainUI(true);
        // Still 1, since this report came within a second of the first loss. After another 1.1
        // seconds the next report counts as the second loss, which leads to the loss panel and not
        // to another video.
        Assert.Equal(1, fx.Ui._watchvideocontinue);
        fx.Engine.RunSeconds(1.1f);
        fx.Ui.SetAgainUI(true);
        Assert.Equal(2, fx.Ui._watchvideocontinue);
        // Real time is needed here because the loss panel freezes the game clock.
        fx.Engine.RunRealSeconds(0.5f);
        Assert.True(fx.Ui._AgainUI!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_video_reward_brings_arrows_and_time_back()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        var bar = SceneObject.FindComponent<HarvestingFruitNormalProgress>()!;
        // Stops the time bar first, so that finding it running at the end proves the reward
        // restarted it.
        fx.Manager.SetTime(false);
        IWatchVideoReward reward = fx.Manager;
        // These three calls and their order match what WatchVideoContinue sends once the countdown
        // after a video ends.
        reward.SetTime(true);
        reward.WatchVideoAddArrow();
        reward.SetTime();
        // The level's five arrows plus three from the reward.
        Assert.Equal(8, fx.Manager._arrow);
        Assert.True(bar._timebool);
        Assert.True(bar.curTime > 50f);
        Assert.Equal("8", fx.Ui._ArrowUI!.Value);
    }

    [Fact]
    public void Again_reopens_the_level_after_the_reload()
    {
        var fx = new FruitFixture();
        fx.Open(3);
        fx.Manager.AgainLevel();
        // Gives the scene reload time to finish; the objects are looked up again below because the
        // reload builds new ones.
        fx.Engine.Frames(4);
        // Level 3 has index 2. The saved request is back at 0, so it is used up by this reload,
        // and the hidden level list shows the player went straight into the level.
        Assert.Equal(2, HarvestingFruitManager.Instance!._index);
        Assert.Equal(0, Prefs.GetInt("AgainLevelindex"));
        Assert.False(SceneObject.FindComponent<HarvestingFruitUI>()!._LevelBtn!.ActiveSelf);
        Assert.Equal("3", SceneObject.FindComponent<HarvestingFruitUI>()!._LevelUI!.Value);
    }
}
