/*
 * Plays three scenes of the 炸虾 dish with the scripted player and checks what each leaves behind.
 * The save store is set up first: dish, phase and, except for peeling, the ingredients that
 * earlier work would have provided. The loop then feeds pointer input and ticks until
 * GAME_FINISHED is logged, the player fails or the game time is up. Peeling is judged by the
 * stored food, battering and frying by the state of each piece.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class ShrimpScenesBotTests
{
    /// <summary>
    /// Six pieces, with 虾肉 twice because names may repeat; the later scenes are expected to build
    /// one object per entry.
    /// </summary>
    private static readonly string[] Saved = { "虾肉", "虾肉", "洋葱", "青椒", "蘑菇", "鱿鱼" };

    [Theory]
    [InlineData(SceneNames.PeelShrimp, 1, 90f)]
    [InlineData(SceneNames.Batter, 3, 150f)]
    [InlineData(SceneNames.FryShrimp, 4, 90f)]
    public void The_scripted_player_finishes_the_scene_by_pointer_alone(string scene, int phase, float limitSeconds)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish("炸虾");
        var dish = store.GetDishData("炸虾")!;
        dish.curPhase = phase;
        store.UpdateDishData(dish);
        // Peeling starts without stored food, so the two 虾肉 found at the end can only come from
        // the scene itself.
        if (scene != SceneNames.PeelShrimp)
        {
            foreach (var name in Saved)
            {
                store.AddSkyFood(name);
            }
        }

        SceneManager.LoadImmediately(scene);
        var log = new NotificationLog(NotificationNames.GAME_FINISHED, NotificationNames.COOK_PHASE_FINISHED);
        // The goal is never met; the loop's own condition decides when play ends.
        var player = new AutoPlayer { IsGoal = _ => false };
        for (var t = 0f; t < limitSeconds && log.Count(NotificationNames.GAME_FINISHED) == 0 && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
        }

        Assert.Null(player.Failure);
        Assert.Equal(1, log.Count(NotificationNames.GAME_FINISHED));
        if (scene == SceneNames.PeelShrimp)
        {
            Assert.Equal(new[] { "虾肉", "虾肉" }, store.GetGameData().listSkyFood);
        }

        if (scene == SceneNames.Batter)
        {
            var coated = SceneObject.FindComponents<CatchFood_FryFood>();
            // The count comes first because Assert.All would pass on an empty list.
            Assert.Equal(Saved.Length, coated.Count);
            // Three touches on each of the six pieces, 18 in all; a piece touched only twice
            // fails.
            Assert.All(coated, f => Assert.Equal(3, f.touchTimes));
        }

        if (scene == SceneNames.FryShrimp)
        {
            var pieces = SceneObject.FindComponents<CookShrimp_FoodController>();
            Assert.Equal(Saved.Length, pieces.Count);
            Assert.All(pieces, p => Assert.Equal("fry2", p.bone!.CurrentAnimationName));
            // The work progress is a shared instance, so the frying must have brought it to its
            // finished state as well as the pieces.
            Assert.Equal(CookDumpling_WorkProgress.State.finished, CookDumpling_WorkProgress.Instance.state);
        }

        // No exception is made for missing sprites here: any logged error fails the case.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
