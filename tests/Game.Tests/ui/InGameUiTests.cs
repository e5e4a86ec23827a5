/*
 * Checks the camera zoom, the countdown dial and the pause menu by letting simulated time pass and
 * comparing exact end values. The zoom and dial tests build just the objects they need, while the
 * menu tests load a whole phase scene through FlowFixture and press its real buttons. Pausing
 * works through the global Time.TimeScale, so each way out of the menu has to set it back to 1.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.Tests.flow;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class InGameUiTests
{
    [Fact]
    public void A_zoom_to_0_9_over_two_seconds_reaches_4_86_with_the_canvases_following_and_recovers_at_three_units_a_second()
    {
        var engine = EngineHarness.StartFresh();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var zoom = cam.AddComponent<CameraScale>();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        zoom.canvasScales = new[] { canvas.SceneObject.AddComponent<CanvasScale>() };
        engine.Frame();

        // The factor applies to the starting size: 0.9 x 5.4 = 4.86. The canvas follows at the
        // same rate, 0.9 x 1920 = 1728 by 0.9 x 1080 = 972.
        zoom.SetDestScale(0.9f, 2f);
        engine.RunSeconds(1.9f);
        Assert.True(Camera.Main!.OrthographicSize > 4.86f);
        engine.RunSeconds(0.12f);
        // Compared without tolerance, so the zoom has to set the target itself on its last step
        // and not merely come close.
        Assert.Equal(4.86f, Camera.Main.OrthographicSize);
        Assert.Equal(CameraScale.State.idle, zoom.state);
        Assert.Equal(1728f, canvas.ReferenceResolution.X, 2);
        Assert.Equal(972f, canvas.ReferenceResolution.Y, 2);

        zoom.RecoverScale();
        // The way back is 0.54 units, which takes 0.18 s at 3 units a second. At 0.15 s the size
        // is still about 5.31, and by 0.2 s it must have stopped at 5.4.
        engine.RunSeconds(0.15f);
        Assert.True(Camera.Main.OrthographicSize < 5.4f);
        engine.RunSeconds(0.05f);
        Assert.Equal(5.4f, Camera.Main.OrthographicSize);

        // From above the starting size the recovery lands in one frame.
        Camera.Main.OrthographicSize = 7f;
        zoom.RecoverScale();
        engine.Frame();
        Assert.Equal(5.4f, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void The_countdown_hand_starts_at_its_offset_and_turns_once_clockwise_then_holds()
    {
        var engine = EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // A 4 s dial turns 90 degrees a second, so the hand goes from 90 to about 0 in the first
        // second.
        var dial = CountdownDialSetup.Add(canvas, Vector2.Zero, 4f);
        engine.Frame();
        Assert.Equal(90f, dial.arrow!.LocalRotation);
        dial.Run();
        engine.RunSeconds(1f);
        Assert.Equal(0f, dial.arrow.LocalRotation, 0);
        dial.Pause();
        engine.RunSeconds(1f);
        Assert.Equal(0f, dial.arrow.LocalRotation, 0);
        dial.Run();
        // Together with the first second this makes 4.5 s, more than the dial's 4, so the hand
        // must stop after exactly one turn.
        engine.RunSeconds(3.5f);
        Assert.Equal(90f - 360f, dial.arrow.LocalRotation);
        Assert.Equal(UI_Countdown.State.pause, dial.state);
        // Running a finished dial changes nothing: the time stays at 4, and only Stop takes it
        // back to 0.
        dial.Run();
        engine.Frame();
        Assert.Equal(4f, dial.curTime);
        dial.Stop();
        Assert.Equal(0f, dial.curTime);
    }

    [Fact]
    public void Pause_freezes_the_game_continue_resumes_and_return_goes_through_the_loader()
    {
        var f = new FlowFixture();
        var phase = f.LoadPhaseScene();
        var ui = phase.GameUI;
        Assert.NotNull(EventSystem.Current);
        Assert.Equal(new Vector2(480, 140), ui._img!.RectTransform.SizeDelta);

        f.Press(ui.objPauseButton!);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(ui.objUI!.ActiveSelf);
        Assert.False(ui.objPauseButton!.ActiveSelf);
        var clock = phase.Timer.curTime;
        // Real seconds are needed here, as the game clock stands still at time scale 0.
        f.Engine.RunRealSeconds(1f);
        Assert.Equal(clock, phase.Timer.curTime);

        f.Press(ui.objUI.Transform.Find("Board/Continue")!.SceneObject);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ui.objUI.ActiveSelf);
        Assert.True(ui.objPauseButton.ActiveSelf);

        f.Press(ui.objPauseButton);
        f.Press(ui.objUI.Transform.Find("Board/Return")!.SceneObject);
        // Leaving must unfreeze time too, not just continuing.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("寿司场景入口", SceneLoader.Instance.sceneName);
        Assert.True(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Replay_restarts_the_scene_directly_and_cancels_a_pending_deferred_step()
    {
        var f = new FlowFixture();
        var phase = f.LoadPhaseScene();
        var fired = false;

        // Due in the very frame the reload happens: only cancelling it keeps it from running.
        WaitToDoSomething.Instance.DoThis(1f, () => fired = true);
        // The step is due after 60 frames at 60 a second, so it is still waiting after 59 and the
        // reload falls into the frame in which it would run.
        f.Engine.Frames(59);
        Assert.False(fired);
        phase.GameUI.Pause();
        phase.GameUI.Replay();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(phase.GameUI.objUI!.ActiveSelf);
        f.Engine.Frame();
        Assert.False(fired);
        // The scene keeps its name, so the destroyed old menu is what proves that it was built
        // anew.
        Assert.True(phase.GameUI.IsDestroyed);
        Assert.Equal("Phase", SceneManager.ActiveSceneName);
        // Unlike Return, Replay does not bring up the loader's cover.
        Assert.False(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy);
    }
}
