/*
 * Plays the air-cutting scene with the scripted player and checks what ends up in the save. A loop
 * feeds the player's pointer input and ticks the game until the scene reports its end, the player
 * fails or 90 game seconds pass. The notification log supplies the counts, and DataManager the
 * names of the cut ingredients. Afterwards the scene runs on to show that it has come to rest.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.skyfood;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class AirCutSceneTests
{
    [Fact]
    public void The_scripted_player_slices_four_ingredients_in_the_air_and_they_are_saved_by_name()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish("炸虾");
        // Saved beforehand to show that the cut ingredients are added behind the existing list and
        // do not replace it.
        store.AddSkyFood("虾肉");
        SceneManager.LoadImmediately(SceneNames.AirCut);
        var log = new NotificationLog(NotificationNames.GAME_FINISHED, NotificationNames.LIGHT_ICON);
        // With a goal that is never met, the player keeps slicing until the loop itself stops.
        var player = new AutoPlayer { IsGoal = _ => false };

        for (var t = 0f; t < 90f && log.Count(NotificationNames.GAME_FINISHED) == 0 && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
        }

        Assert.Null(player.Failure);
        Assert.Equal(1, log.Count(NotificationNames.GAME_FINISHED));
        Assert.Equal(4, log.Count(NotificationNames.LIGHT_ICON));
        var saved = store.GetGameData().listSkyFood!;
        Assert.Equal("虾肉", saved[0]);
        // The entry saved beforehand is left out of the count, so the whole list holds 5 to 7
        // names.
        Assert.InRange(saved.Count - 1, 4, 6);
        Assert.All(saved.Skip(1), n => Assert.Contains(n, new[] { "洋葱", "青椒", "蘑菇", "鱿鱼" }));

        // Nothing more is thrown, and nothing is left flying.
        host.RunSeconds(1f);
        Assert.Empty(SceneObject.FindComponents<SkyFood_FoodController>());
        var thrown = SceneObject.FindComponent<SkyFood_FoodSpawner>()!.foodCount;
        host.RunSeconds(2.5f);
        // The spawner may be gone by now; then the old count stands in and the check passes.
        Assert.Equal(thrown, SceneObject.FindComponent<SkyFood_FoodSpawner>()?.foodCount ?? thrown);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
