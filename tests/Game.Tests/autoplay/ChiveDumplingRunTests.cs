/*
 * Cooks one dish through MealRun, with 1500 s allowed instead of the default 900, and checks the
 * route, the saved result and the log. The restaurant appears twice in the route, before the
 * cooking and after the plating.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

public class ChiveDumplingRunTests
{
    [Fact]
    public void The_scripted_player_cooks_chive_dumplings_from_the_street_through_the_plate_to_the_coins()
    {
        var (_, player) = MealRun.Play("韭菜煎饺", 1500f);

        Assert.Null(player.Failure);
        Assert.True(player.Finished, "last scene " + SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "寿司场景入口", "餐馆内部", "切菜板", "剁馅料", "调馅料", "包饺子", "煎饺子", "寿司摆盘", "餐馆内部" }, player.Visited);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal(1, data.playGameTimes);
        Assert.InRange(data.gold, 1, 3);
        // Reaching the coins isn't enough: one error-level entry fails the run.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
