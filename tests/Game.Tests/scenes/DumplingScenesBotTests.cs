/*
 * Lets the scripted player work through the dumpling scenes, once for each dish that uses them,
 * with nothing but pointer input. The chosen dish and its phase are saved before the scene loads,
 * so the scene can set itself up for that dish. After one frame the drawn filling is compared with
 * the dish's palette, then the play loop runs to the finish notification, a player failure or the
 * time limit.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class DumplingScenesBotTests
{
    /// <summary>
    /// The third value names the object whose skeleton shows the filling; null skips that check.
    /// The last is a limit in game seconds, not a waiting time.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.ChopFilling, "韭菜煎饺", "馅料堆", 40f)]
    [InlineData(SceneNames.ChopFilling, "三鲜蒸饺", "馅料堆", 40f)]
    [InlineData(SceneNames.SeasonFilling, "韭菜煎饺", "馅料碗", 60f)]
    [InlineData(SceneNames.SeasonFilling, "三鲜蒸饺", "馅料碗", 60f)]
    [InlineData(SceneNames.WrapDumplings, "韭菜煎饺", "饺子皮", 120f)]
    [InlineData(SceneNames.WrapDumplings, "三鲜蒸饺", "饺子皮", 120f)]
    [InlineData(SceneNames.FryDumplings, "韭菜煎饺", null, 75f)]
    public void The_scripted_player_finishes_the_dish_own_version_of_the_scene_by_pointer_alone(string scene, string dish, string? skeleton, float limitSeconds)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish(dish);
        var record = store.GetDishData(dish)!;
        // Phases count from 1 while IndexOf counts from 0, so the first scene in the dish's list
        // is saved as phase 1.
        record.curPhase = Game.flow.DishTable.PhasesOf(dish).ToList().IndexOf(scene) + 1;
        store.UpdateDishData(record);

        SceneManager.LoadImmediately(scene);
        // Created after the load, so the count covers the play itself.
        var log = new NotificationLog(NotificationNames.GAME_FINISHED);
        var player = new AutoPlayer { IsGoal = _ => log.Count(NotificationNames.GAME_FINISHED) > 0 };
        host.Frame();

        // the filling drawn is this dish's
        if (skeleton != null)
        {
            var key = FillingPalette.Of(dish).Key;
            var slots = SceneObject.Find(skeleton)!.GetComponent<SkeletalAnimation>()!.Slots;
            // The slashes make the key match a whole folder in the sprite name, so a key that is
            // part of a longer word does not count.
            Assert.Contains(slots, s => s.CurrentDisplay?.SpriteName.Contains("/" + key + "/", StringComparison.Ordinal) == true);
        }

        var finished = false;
        for (var t = 0f; t < limitSeconds && !finished && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
            finished = log.Count(NotificationNames.GAME_FINISHED) > 0;
        }

        Assert.Null(player.Failure);
        Assert.True(finished, $"{scene} for {dish} not finished within {limitSeconds} s");
        Assert.Equal(1, log.Count(NotificationNames.GAME_FINISHED));
        // The finish is only reported; the scene must still be the active one at this point.
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
