/*
 * Checks the phase controller's reaction to the finish event in a restaurant-like scene and in a
 * phase scene. Choose writes the dish, its phase and the times to the save, and Finish posts the
 * event that the controller answers from that save. In the restaurant the scroll opens at once; in
 * a phase scene a camera zoom and a particle burst come first. A countdown then hands a scene name
 * to SceneLoader, so an empty sceneName there means that no load was requested yet.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.flow.FlowFixture;

namespace AnimalDiner.Game.Tests.flow;

public class GameManagerTests
{
    private readonly FlowFixture f = new();

    [Fact]
    public void Choosing_a_dish_opens_the_scroll_at_once_with_close_asks_an_ad_and_loads_phase_one_after_three_seconds()
    {
        var manager = f.LoadRestaurantLike();
        Choose("炒面");
        Finish();
        f.Engine.Frame();

        Assert.True(manager.objWhole!.ActiveSelf);
        Assert.True(manager.objCloseBtn!.ActiveSelf);
        Assert.True(manager.img!.SceneObject.ActiveSelf);
        Assert.True(manager.scroll!.IsPlaying("Step1"));
        // The camera size and the idle particles show that the restaurant path skips the zoom and
        // the burst.
        Assert.Equal(5.4f, Camera.Main!.OrthographicSize);
        Assert.All(manager.particleSystems, ps => Assert.False(ps.IsPlaying));
        Assert.Equal(1, SavedPhase("炒面"));
        Assert.Equal(GameState.onGame, Store.GetGameData().gameState);
        Assert.True(Log.Contains("当前步骤是0"));
        f.Engine.Frames(2);
        Assert.Equal(1, f.Host.CountOf("LoadMyNativeAd"));

        // Together with the three frames above, 2.8 s stays just short of the three-second
        // countdown and a further 0.3 s passes it.
        f.Engine.RunSeconds(2.8f);
        Assert.Equal(string.Empty, SceneLoader.Instance.sceneName);
        f.Engine.RunSeconds(0.3f);
        Assert.Equal("做面条", SceneLoader.Instance.sceneName);
    }

    /// <summary>
    /// The limit applies to the phase just finished: 4 still asks, 5 does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Only_phases_up_to_four_ask_for_an_ad_when_finished(int finishedPhase, bool asks)
    {
        var phase = f.LoadPhaseScene();
        Choose("三鲜蒸饺", finishedPhase);
        Finish();
        // Three seconds cover the zoom of about one second and the pause of one and a half before
        // the scroll opens.
        f.Engine.RunSeconds(3f);

        Assert.True(phase.GameManager.objWhole!.ActiveSelf);
        Assert.False(phase.GameManager.objCloseBtn!.ActiveSelf);
        Assert.Equal(asks ? 1 : 0, f.Host.CountOf("LoadMyNativeAd"));
        Assert.Equal(finishedPhase + 1, SavedPhase("三鲜蒸饺"));
        // The phase list counts from 0 and saved phases from 1, so the finished phase's number is
        // the index of the next one: after phase 4, index 4 is the fifth phase.
        Assert.Equal(DishTable.PhasesOf("三鲜蒸饺")[finishedPhase], phase.GameManager.sceneName);
    }

    [Fact]
    public void A_finished_phase_zooms_in_bursts_then_opens_the_scroll_a_second_and_a_half_later()
    {
        Choose("豆腐", 2, makeTime: 70f);
        var phase = f.LoadPhaseScene();
        f.Engine.RunSeconds(1f);
        Finish();

        f.Engine.RunSeconds(0.5f);
        // Halfway through the zoom the size is near 4.9, still above the 4.5 or so at which the
        // burst starts.
        Assert.InRange(phase.Camera.OrthographicSize, 4.85f, 4.95f);
        Assert.All(phase.GameManager.particleSystems, ps => Assert.False(ps.IsPlaying));
        f.Engine.RunUntil(() => phase.GameManager.particleSystems[0].IsPlaying, 1f);
        Assert.InRange(phase.Camera.OrthographicSize, 4.47f, 4.5f);
        Assert.True(Log.Contains("完成"));

        // The pause is bracketed: still closed 1.4 s after the burst, open at 1.6 s.
        f.Engine.RunSeconds(1.4f);
        Assert.False(phase.GameManager.objWhole!.ActiveSelf);
        f.Engine.RunSeconds(0.2f);
        Assert.True(phase.GameManager.objWhole!.ActiveSelf);
        Assert.True(phase.GameManager.scroll!.IsPlaying("Step3"));

        // The clock stopped and the phase's time went into the save.
        Assert.False(phase.Timer.IsStart);
        var data = Store.GetGameData();
        // The save began at 70 s and the scene ran for one second before the finish. About 71
        // means that the zoom and the pause were not counted as cooking time.
        Assert.InRange(data.makeTime, 70.9f, 71.1f);
        Assert.Equal(60f, data.allTime);
    }

    [Fact]
    public void With_the_camera_already_zoomed_the_burst_starts_one_frame_after_the_finish()
    {
        var phase = f.LoadPhaseScene();
        // 4.4 is already below the size at which the burst starts, so there is no zoom left to
        // wait for. The burst still comes from a frame update and not from the post itself.
        phase.Camera.OrthographicSize = 4.4f;
        Choose("豆腐", 1);
        Finish();
        Assert.False(phase.GameManager.particleSystems[0].IsPlaying);
        f.Engine.Frame();
        Assert.True(phase.GameManager.particleSystems[0].IsPlaying);
    }

    [Fact]
    public void The_last_phase_of_a_three_phase_dish_keeps_phase_three_and_returns_to_the_restaurant_after_two_seconds()
    {
        var phase = f.LoadPhaseScene();
        Choose("炒面", 3);
        Finish();
        f.Engine.RunUntil(() => phase.GameManager.objWhole!.ActiveSelf, 5f);

        Assert.Equal(3, SavedPhase("炒面"));
        Assert.Equal(GameState.onGameFinished, Store.GetGameData().gameState);
        // The panel opens here too, but with the scroll and picture hidden, since there is no next
        // phase to announce.
        Assert.False(phase.GameManager.scroll!.SceneObject.ActiveSelf);
        Assert.False(phase.GameManager.img!.SceneObject.ActiveSelf);
        Assert.True(Log.Contains("全部阶段完成，2秒后返回餐馆上菜"));
        // 1.9 s stays under the two-second wait and another 0.15 s goes past it.
        f.Engine.RunSeconds(1.9f);
        Assert.Equal(string.Empty, SceneLoader.Instance.sceneName);
        f.Engine.RunSeconds(0.15f);
        Assert.Equal("餐馆内部", SceneLoader.Instance.sceneName);
    }

    [Fact]
    public void Go_during_the_countdown_loads_at_once_with_its_sound()
    {
        var manager = f.LoadRestaurantLike();
        Choose("凤梨酥");
        Finish();
        f.Engine.RunSeconds(1f);
        f.Press(manager.objGo!);
        f.Engine.Frame();

        Assert.True(Log.Contains("通用动作1"));
        Assert.True(Log.Contains("开始加载下一个场景"));
        Assert.Equal("切菜板", SceneLoader.Instance.sceneName);

        // The countdown was dropped: no second request when the 3 s would have run out.
        SceneLoader.Instance.sceneName = string.Empty;
        f.Engine.RunSeconds(2.5f);
        Assert.Equal(string.Empty, SceneLoader.Instance.sceneName);
    }

    [Fact]
    public void Close_cancels_the_pending_load_and_resets_every_dish_and_the_times()
    {
        var manager = f.LoadRestaurantLike();
        Choose("炸虾", makeTime: 40f);
        // A second dish is left at phase 2, so the reset has to reach more than the dish being
        // cooked.
        Choose("豆腐", 2);
        Choose("炸虾");
        Finish();
        f.Engine.RunSeconds(1f);
        Assert.Equal(1, SavedPhase("炸虾"));
        f.Press(manager.objCloseBtn!);

        Assert.False(manager.objWhole!.ActiveSelf);
        Assert.True(Log.Contains("按钮"));
        Assert.All(Store.GetGameData().playerMenu!, d => Assert.Equal(0, d.curPhase));
        Assert.Equal(0f, Store.GetGameData().makeTime);
        // With the second before the press this makes 4 s, well past the countdown, so an
        // uncancelled load would have left its name in the loader.
        f.Engine.RunSeconds(3f);
        Assert.Equal(string.Empty, SceneLoader.Instance.sceneName);

        // The player is back at the menu: choosing again starts over from phase 0.
        Finish();
        f.Engine.Frame();
        Assert.True(manager.objWhole.ActiveSelf);
        Assert.Equal(1, SavedPhase("炸虾"));
    }

    [Fact]
    public void A_second_finish_in_the_same_scene_does_not_skip_a_phase()
    {
        var phase = f.LoadPhaseScene();
        Choose("凤梨酥", 1);
        Finish();
        // The second finish arrives while the first is still zooming, before the scroll has
        // opened. If both counted, the saved phase would be 3 and not 2.
        f.Engine.RunSeconds(0.5f);
        Finish();
        f.Engine.RunSeconds(3f);
        Assert.Equal(2, SavedPhase("凤梨酥"));
        Assert.Equal("炒凤梨馅", phase.GameManager.sceneName);
    }

    [Fact]
    public void The_scroll_shows_the_announced_phase_picture_and_title_of_the_cooking_dish()
    {
        var manager = f.LoadRestaurantLike();
        Choose("豆腐");
        Finish();
        f.Engine.Frame();
        var picture = manager.scroll!.GetSlot(RecipeScrollFace.PictureSlot)!;
        // Pictures follow the order of DishTable.PhaseScenes, so the expected index is the scene's
        // position in that list. The title slot must show the same index.
        Assert.Equal(DishTable.PhaseScenes.ToList().IndexOf("磨豆浆"), picture.DisplayIndex);
        Assert.Equal(manager.scroll.GetSlot(RecipeScrollFace.TitleSlot)!.DisplayIndex, picture.DisplayIndex);
    }
}
