/*
 * Plays the three 豆腐 scenes, grinding, boiling and pressing, with scripted pointer input in a
 * headless engine. Dish and phase are stored before the load; then each turn of the loop feeds one
 * input, ticks one frame and looks for GAME_FINISHED in the log. The closing checks differ by
 * scene: a progress object's state, the number of logged steps, or both.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class TofuScenesBotTests
{
    [Theory]
    [InlineData("磨豆浆", 1, 40f)]
    [InlineData("煮豆浆", 2, 60f)]
    [InlineData("压豆腐", 3, 20f)]
    public void The_scripted_player_finishes_the_scene_by_pointer_alone(string scene, int phase, float limitSeconds)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish("豆腐");
        var dish = store.GetDishData("豆腐")!;
        dish.curPhase = phase;
        store.UpdateDishData(dish);

        SceneManager.LoadImmediately(scene);
        var log = new NotificationLog("GAME_FINISHED", "ADD_SOY", "ADD_WEIGHTS");
        // The goal reads the same log as the loop, so player and test agree on when the scene is
        // over.
        var player = new AutoPlayer("豆腐") { IsGoal = _ => log.Count("GAME_FINISHED") > 0 };
        // One frame runs before the player's first input, so it acts on a scene that has already
        // started.
        host.Frame();

        var finished = false;
        for (var t = 0f; t < limitSeconds && !finished && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
            // Looked up after the tick, so a finish on the last allowed frame still counts.
            finished = log.Count("GAME_FINISHED") > 0;
        }

        Assert.Null(player.Failure);
        Assert.True(finished, $"{scene} not finished within {limitSeconds} s");
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        switch (scene)
        {
            case "磨豆浆":
                Assert.True(MakeBean_Progress.Instance.finished);
                break;
            case "煮豆浆":
                // one "ADD_SOY" per stop: cooled, poured, skimmed
                Assert.Equal(3, log.Count("ADD_SOY"));
                // The notifications show that the stops were made, this that the progress also
                // reached its end.
                Assert.Equal(CookDumpling_WorkProgress.State.finished, CookDumpling_WorkProgress.Instance.state);
                break;
            case "压豆腐":
                // Exactly two: finishing after one weight, or logging a third, fails.
                Assert.Equal(2, log.Count("ADD_WEIGHTS"));
                break;
        }

        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("sprite not found", StringComparison.Ordinal));
    }
}
