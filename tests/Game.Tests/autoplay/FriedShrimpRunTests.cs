/*
 * Cooks fried shrimp through MealRun, checks the route and the saved ingredients, then reloads the
 * street by hand to see the ingredient list emptied.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

public class FriedShrimpRunTests
{
    [Fact]
    public void Fried_shrimp_is_cooked_from_the_street_to_the_pill_game_and_its_ingredients_are_cleared_back_on_the_street()
    {
        var (host, player) = MealRun.Play("炸虾");

        Assert.Null(player.Failure);
        Assert.True(player.Finished, "last scene " + SceneManager.ActiveSceneName);
        Assert.Equal(new[] { SceneNames.Street, SceneNames.Restaurant, SceneNames.PeelShrimp, SceneNames.AirCut, SceneNames.Batter, SceneNames.FryShrimp, SceneNames.Plating, SceneNames.Restaurant }, player.Visited);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal(1, data.playGameTimes);
        Assert.InRange(data.gold, 1, 3);
        // The list must open with two shrimp; four to six further entries follow, so it holds six
        // to eight in all.
        Assert.Equal(new[] { "虾肉", "虾肉" }, data.listSkyFood!.Take(2));
        Assert.InRange(data.listSkyFood!.Count - 2, 4, 6);

        SceneManager.LoadImmediately(SceneNames.Street);
        // The list is emptied by running the street scene, so a few frames pass before the save
        // data is read again.
        host.Frames(3);
        Assert.Empty(DataManager.Instance.GetGameData().listSkyFood!);
    }
}
