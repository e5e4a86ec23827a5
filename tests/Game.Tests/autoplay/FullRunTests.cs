/*
 * Runs whole meals with the scripted player and compares the scenes visited with the expected
 * route, then checks that one meal was counted and one to three coins were paid. A last test
 * covers the opposite case, a scene that leads nowhere, where the player must report a failure
 * instead of waiting on.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

public class FullRunTests
{
    [Theory]
    [InlineData("炒面", new[] { "做面条", "切菜板", "炒面条" })]
    [InlineData("豆腐", new[] { "磨豆浆", "煮豆浆", "压豆腐", "切菜板", "寿司摆盘" })]
    [InlineData("三鲜蒸饺", new[] { "切芹菜", "切菜板", "剁馅料", "调馅料", "包饺子", "蒸饺子", "寿司摆盘" })]
    public void The_scripted_player_cooks_a_dish_from_the_street_to_the_pill_game_request(string dish, string[] phases)
    {
        var (_, player) = MealRun.Play(dish);

        Assert.Null(player.Failure);
        Assert.True(player.Finished, "last scene " + SceneManager.ActiveSceneName);
        // The cases list only the cooking scenes; the street and restaurant go before them and the
        // restaurant after, so three phases make a route of six scenes.
        Assert.Equal(new[] { "寿司场景入口", "餐馆内部" }.Concat(phases).Append("餐馆内部"), player.Visited);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal(1, data.playGameTimes);
        Assert.InRange(data.gold, 1, 3);
    }

    [Fact]
    public void The_scripted_player_cooks_pineapple_cakes_through_frying_wrapping_baking_and_plating()
    {
        var (_, player) = MealRun.Play("凤梨酥");

        Assert.Null(player.Failure);
        Assert.True(player.Finished, "last scene " + SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "寿司场景入口", "餐馆内部", "切菜板", "炒凤梨馅", "包凤梨酥", "烤凤梨酥", "寿司摆盘", "餐馆内部" }, player.Visited);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal(1, data.playGameTimes);
        Assert.InRange(data.gold, 1, 3);
    }

    [Fact]
    public void A_scene_that_does_not_progress_fails_loudly_naming_the_scene_and_the_wait()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("Still", _ => new SceneObject("nothing"), "test");
        // The 3 s scene limit lies well inside the 10 s run below, so the player's own limit ends
        // the run.
        var player = new AutoPlayer { SceneLimit = 3f };
        host.InputSource = player.NextInput;
        SceneManager.LoadImmediately("Still");

        host.RunUntil(() => player.Failure != null, 10f);

        Assert.Contains("\"Still\"", player.Failure);
        Assert.Contains("next scene", player.Failure);
    }
}
