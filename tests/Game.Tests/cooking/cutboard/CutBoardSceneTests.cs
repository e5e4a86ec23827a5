/*
 * Lets the bot play the cut board for four dishes using only pointer input, and separately checks
 * the menu table that the board's ingredients come from. The dish is saved before the scene loads,
 * and the finish is timed by an observer added before any frame runs.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.board;

namespace AnimalDiner.Game.Tests.cooking.cutboard;

public class CutBoardSceneTests
{
    [Theory]
    [InlineData("炒面")]
    [InlineData("凤梨酥")]
    [InlineData("韭菜煎饺")]
    [InlineData("三鲜蒸饺")]
    public void The_bot_finishes_the_board_by_pointer_alone(string dish)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectDish(dish);
        // A negative time means not finished yet, which is what the run below waits on.
        var finishedAt = -1.0;
        SceneManager.LoadImmediately(CutBoardScene.Name);
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver("GAME_FINISHED", _ => finishedAt = Time.TimeExact);
        var steps = new CutBoardBot().Play(new BotContext(CutBoardScene.Name, dish)).GetEnumerator();
        host.InputSource = () =>
        {
            // One bot step answers each input request; after the last, the pointer rests released.
            var step = steps.MoveNext() ? steps.Current : new PointerStep(host.PointerScreen, false);
            return new InputFrame { PointerPosition = step.Screen, PointerHeld = step.Held };
        };

        // A first-time player should need 30 to 90 s; the bot, knowing the way, well under that.
        Assert.True(host.RunUntil(() => finishedAt >= 0, 60f), $"GAME_FINISHED by {Time.TimeExact:0.0} s");
        Assert.InRange(finishedAt, 5.0, 40.0);
        Assert.Equal(3, SceneObject.FindComponent<CutFood_CutProgress>()!.LitCount);
        var last = CutFoodData.Instance.objCurCutFood!;
        // The board must end on the final ingredient of the dish's menu, so finishing early with
        // food left over would fail.
        Assert.Equal(CutBoardFoods.Menu.First(m => m.Dish == dish).Foods[^1].Name, last.Name);
        // Missing sprites are tolerated; any other entry at error level or above fails the test.
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Error && !e.Message.Contains("sprite not found"));
    }

    [Fact]
    public void Every_menu_dish_has_three_or_four_ingredients_and_every_cut_way_is_used()
    {
        Assert.Equal(6, CutBoardFoods.Menu.Count);
        Assert.All(CutBoardFoods.Menu, m => Assert.InRange(m.Foods.Length, 3, 4));
        Assert.All(CutBoardFoods.All, f => Assert.InRange(f.Cuts.Length, 1, 3));
        var used = CutBoardFoods.Menu.SelectMany(m => m.Foods).SelectMany(f => f.Cuts).Select(c => c.Direction).Distinct();
        // Compares the directions in use with all the enum's values, so a new CutDirection needs
        // at least one food that uses it.
        Assert.Equal(Enum.GetValues<CutDirection>().OrderBy(d => d), used.OrderBy(d => d));
        Assert.Equal(CutFoodData.BeefName, CutBoardFoods.Menu.First(m => m.Dish == "炒面").Foods[0].Name);
    }
}
