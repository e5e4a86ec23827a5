/*
 * Plays two scenes of the noodle dish through the scripted player, making the noodles and frying
 * them. The dish and its phase are written to the save first, as the scene starts from them. The
 * loop then feeds pointer input and ticks the game until the finish notification, a player failure
 * or the limit in game seconds. The frying scene gets extra checks on its progress state and the
 * order of its notifications.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class NoodleScenesBotTests
{
    [Theory]
    [InlineData("做面条", 1, 45f)]
    [InlineData("炒面条", 3, 75f)]
    public void The_scripted_player_finishes_the_scene_by_pointer_alone(string scene, int phase, float limitSeconds)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish("炒面");
        var dish = store.GetDishData("炒面")!;
        // The phase goes with the scene in the row: 1 for making the noodles, 3 for frying them.
        dish.curPhase = phase;
        store.UpdateDishData(dish);

        SceneManager.LoadImmediately(scene);
        // Listens from here on, so what was sent during the load is not in the list compared
        // below.
        var log = new NotificationLog("GAME_FINISHED", "CLOSE_FIRE");
        var player = new AutoPlayer { IsGoal = _ => log.Count("GAME_FINISHED") > 0 };
        host.Frame();

        // the bot's pointer feeds each frame the way a backend does
        var finished = false;
        for (var t = 0f; t < limitSeconds && !finished && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
            finished = log.Count("GAME_FINISHED") > 0;
        }

        Assert.Null(player.Failure);
        Assert.True(finished, $"{scene} not finished within {limitSeconds} s");
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        if (scene == "炒面条")
        {
            Assert.Equal(CookDumpling_WorkProgress.State.finished, CookDumpling_WorkProgress.Instance.state);
            // Compares the whole list, so the fire must go out before the finish is reported, and
            // both must happen exactly once.
            Assert.Equal(new[] { "CLOSE_FIRE", "GAME_FINISHED" }, log.Names);
        }

        // Errors about missing sprites are let through, so absent pictures do not fail a test of
        // the play.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("sprite not found", StringComparison.Ordinal));
    }
}
