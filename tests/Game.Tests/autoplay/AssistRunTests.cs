/*
 * Plays each of six dishes to the end with assist mode on and expects the best possible result.
 * The scripted player supplies the input, while the run's stop condition also watches the
 * restaurant for the meal's rating. Afterwards the saved game must show one meal and the top coin
 * count.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

public class AssistRunTests
{
    [Theory]
    [InlineData("炒面")]
    [InlineData("豆腐")]
    [InlineData("三鲜蒸饺")]
    [InlineData("凤梨酥")]
    [InlineData("韭菜煎饺")]
    [InlineData("炸虾")]
    public void With_assist_on_the_scripted_player_cooks_every_dish_and_earns_the_top_rating(string dish)
    {
        var host = EngineHarness.StartFresh();
        // Set after the fresh start and before the first scene loads, so the whole run is played
        // with assist on.
        AssistMode.On = true;
        GameScenes.RegisterAll();
        var player = new AutoPlayer(dish);
        host.InputSource = player.NextInput;
        SceneManager.LoadImmediately(GameScenes.FirstScene);
        LanguageMgr.ChooseIfUnset();
        MealRating? rating = null;

        host.RunUntil(
            () =>
            {
                // Polled during the run, keeping the first rating found, so the checks below don't
                // need the restaurant component to be there still.
                rating ??= SceneObject.FindComponent<ResturantRole>()?.LastRating;
                return player.Finished || player.Failure != null;
            },
            900f);

        Assert.Null(player.Failure);
        Assert.True(player.Finished, "last scene " + SceneManager.ActiveSceneName);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal(1, data.playGameTimes);
        Assert.Equal(MealRating.TopCoins, data.gold);
        Assert.NotNull(rating);
        Assert.True(rating.Assist);
        Assert.True(AssistMode.On);
    }
}
