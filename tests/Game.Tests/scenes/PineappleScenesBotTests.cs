/*
 * Plays three scenes of the 凤梨酥 dish to their end in a headless engine, with scripted pointer
 * input only. Each case starts fresh, stores the dish's phase, loads the scene, then feeds
 * AutoPlayer's input and ticks the game loop until GAME_FINISHED is logged, the player fails or
 * the time limit runs out. Afterwards the notification counts and the state of the scene's own
 * components show whether the work was really done.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class PineappleScenesBotTests
{
    [Theory]
    [InlineData(SceneNames.FryPineappleFilling, 2, 60f)]
    [InlineData(SceneNames.WrapPineappleCakes, 3, 60f)]
    [InlineData(SceneNames.BakePineappleCakes, 4, 40f)]
    public void The_scripted_player_finishes_the_scene_by_pointer_alone(string scene, int phase, float limitSeconds)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish("凤梨酥");
        var dish = store.GetDishData("凤梨酥")!;
        dish.curPhase = phase;
        // Written back before the load, so anything the scene reads of the dish while it is built
        // already sees this phase.
        store.UpdateDishData(dish);

        SceneManager.LoadImmediately(scene);
        var log = new NotificationLog(NotificationNames.GAME_FINISHED, NotificationNames.LIGHT_ICON, NotificationNames.ROAST_FINISHED, NotificationNames.MIX_PAN, NotificationNames.ADD_SOY);
        var player = new AutoPlayer { IsGoal = _ => log.Count(NotificationNames.GAME_FINISHED) > 0 };
        host.Frame();

        var finished = false;
        // t adds up frame steps, so the limit is in game seconds, not wall-clock time. Input goes
        // in before the tick that is to react to it.
        for (var t = 0f; t < limitSeconds && !finished && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
            finished = log.Count(NotificationNames.GAME_FINISHED) > 0;
        }

        Assert.Null(player.Failure);
        Assert.True(finished, $"{scene} not finished within {limitSeconds} s");
        // The loop stops at the first finish it sees, so this fails when the notification was sent
        // twice by then.
        Assert.Equal(1, log.Count(NotificationNames.GAME_FINISHED));
        switch (scene)
        {
            case SceneNames.FryPineappleFilling:
                var pan = SceneObject.FindComponent<FryPineapple_Pan>()!;
                // index counts from zero: with four animation names the pan must have reached 3.
                Assert.Equal(pan.animationNames.Length - 1, pan.index);
                Assert.Equal(2, log.Count(NotificationNames.ADD_SOY));
                Assert.True(log.Count(NotificationNames.MIX_PAN) > 10);
                break;
            case SceneNames.WrapPineappleCakes:
                Assert.Equal(3, log.Count(NotificationNames.LIGHT_ICON));
                Assert.Equal(3, SceneObject.FindComponent<CutFood_CutProgress>()!.LitCount);
                Assert.NotNull(SceneObject.FindComponent<MakePineapple_Controller>()!.objMain);
                break;
            case SceneNames.BakePineappleCakes:
                Assert.Equal(1, log.Count(NotificationNames.ROAST_FINISHED));
                var cakes = SceneObject.FindComponent<Roast_PineappleBox>()!;
                // Same instance, not merely an equal one: the box must show the very sprite it
                // holds as spRoast.
                Assert.Same(cakes.spRoast, cakes.sr!.Sprite);
                break;
        }

        // Missing sprites are tolerated; an error with any other message fails the case.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("sprite not found", StringComparison.Ordinal));
    }
}
