/*
 * Plays a cutting board in a headless engine, from scene load to the last ingredient, and checks
 * which food is current, what gets posted and when the beef hint appears. The constructor
 * registers a scene built by BuildBoard, records two notifications in `posted` and selects a dish,
 * so a test only has to load the scene. BuildBoard reads the `ingredients` field when the scene
 * loads, so a test that wants other food must assign the field first. The tests then follow the
 * board through the CutFoodData singleton.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.cooking.cutboard.BoardFixture;

namespace AnimalDiner.Game.Tests.cooking.cutboard;

public class CutFoodDataTests
{
    private const string Scene = "测试切菜板";
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly List<string> posted = new();
    private string[] ingredients = { "胡萝卜", "青椒", "洋葱" };

    public CutFoodDataTests()
    {
        SceneManager.Register(Scene, _ => BuildBoard(), "test");
        foreach (var name in new[] { "LIGHT_ICON", "GAME_FINISHED" })
        {
            ChineseFoodNotificationCenter.GetInstance().RegisterObserver(name, e => posted.Add(e.Type));
        }

        DataManager.Instance.SaveSelectDish("炒面");
    }

    [Fact]
    public void Three_ingredients_light_two_icons_then_finish_and_the_last_stays_on_the_board()
    {
        SceneManager.LoadImmediately(Scene);
        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A new ingredient must reach wait before it can be cut; the 2 s limit turns a stalled
            // entrance into a failure that names the ingredient.
            Assert.True(host.RunUntil(() => Current()?.cutState == CutFood.CutState.wait, 2f), $"ingredient {i} ready");
            names.Add(Current()!.Name);
            CutRight();
            Assert.True(host.RunUntil(() => posted.Count == i + 1, 2f), $"notification after ingredient {i}");
        }

        Assert.Equal(new[] { "胡萝卜", "青椒", "洋葱" }, names);
        Assert.Equal(new[] { "LIGHT_ICON", "LIGHT_ICON", "GAME_FINISHED" }, posted);
        // The extra second gives a late removal or a second GAME_FINISHED time to show up, so the
        // checks below prove that the last food stays.
        host.RunSeconds(1f);
        var last = SceneObject.Find("洋葱");
        Assert.NotNull(last);
        Assert.Equal(CutFood.CutState.finished, last.GetComponent<CutFood>()!.cutState);
        Assert.Null(SceneObject.Find("胡萝卜"));
        Assert.Null(SceneObject.Find("青椒"));
        Assert.Equal(3, CutFoodData.Instance.curCutPhase);
        Assert.Single(posted, "GAME_FINISHED");
    }

    [Fact]
    public void An_ingredient_waits_for_its_entrance_before_taking_presses()
    {
        SceneManager.LoadImmediately(Scene);
        // After a single frame the entrance is still running, hence disable; running longer before
        // this check could already reach wait.
        host.Frame();
        Assert.Equal(CutFood.CutState.disable, Current()!.cutState);
        Assert.True(host.RunUntil(() => Current()!.cutState == CutFood.CutState.wait, 1f));
        Assert.True(Current()!.cutPhaseData[0].objWith!.ActiveSelf);
    }

    [Fact]
    public void The_beef_hint_shows_only_the_first_time_in_a_run()
    {
        ingredients = new[] { "牛肉块", "青椒" };
        SceneManager.LoadImmediately(Scene);
        host.Frames(2);
        Assert.Equal(1, HintCount());
        Assert.True(CutFoodData._isShowTips);

        SceneManager.LoadImmediately(Scene);
        host.Frames(2);
        Assert.Equal(0, HintCount());

        // A new run of the game shows it again.
        var fresh = EngineHarness.StartFresh();
        // The static flag survives a scene reload, which is why the second load showed no hint.
        // StartFresh resets it, and the scene and dish are then set up again before loading.
        Assert.False(CutFoodData._isShowTips);
        SceneManager.Register(Scene, _ => BuildBoard(), "test");
        DataManager.Instance.SaveSelectDish("炒面");
        SceneManager.LoadImmediately(Scene);
        fresh.Frames(2);
        Assert.Equal(1, HintCount());
    }

    [Fact]
    public void No_beef_first_means_no_hint_and_an_unlisted_dish_creates_nothing()
    {
        // Beef is on the list but second, so this separates "beef comes first" from "beef is
        // present".
        ingredients = new[] { "青椒", "牛肉块" };
        SceneManager.LoadImmediately(Scene);
        host.Frames(2);
        Assert.Equal(0, HintCount());
        Assert.False(CutFoodData._isShowTips);

        DataManager.Instance.SaveSelectDish("豆腐");
        SceneManager.LoadImmediately(Scene);
        host.Frames(2);
        Assert.Null(CutFoodData.Instance.objCurCutFood);
        Assert.True(Log.Contains("切菜板没有菜式豆腐的食材"));
    }

    private static int HintCount() => SceneObject.FindComponents<HintMarker>().Count();

    private static CutFood? Current() => CutFoodData.Instance.objCurCutFood?.GetComponent<CutFood>();

    /// <summary>
    /// Drags from x 0.1 to 1.2, which is 1.1 units against the cut length of 1 set in BuildBoard,
    /// so one stroke finishes an ingredient. The release is part of the cut: without it the food
    /// does not move on.
    /// </summary>
    private void CutRight()
    {
        host.PressWorld(W(0.1f, 0.1f));
        host.Hold(1);
        MoveHeld(host, W(0.1f, 0.1f), W(1.2f, 0.1f));
        host.Release();
    }

    private void BuildBoard()
    {
        var data = new SceneObject("CutFoodData").AddComponent<CutFoodData>();
        data.cutFoodPhaseData = new[]
        {
            new CutFoodPhaseData
            {
                dishName = "炒面",
                prefObject = ingredients.Select(n => Template(n, () => Cut(CutDirection.right, 1f))).ToArray(),
            },
        };
        data._goTips = new ObjectTemplate("BeefTip", o => o.AddComponent<HintMarker>());
    }

    public sealed class HintMarker : Component
    {
    }
}
