/*
 * Plays one full round of the game with taps alone, from the street through ordering, cooking and
 * payment to the next scene request. The noodle phases are replaced by the test scene with its
 * finish button, while street and restaurant are the registered game scenes. Each step waits for a
 * state with RunUntil before tapping. The save links the scenes, carrying the customer, dish,
 * phase and gold.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.art;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.demos;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.flow;

public class HomeLoopTests
{
    [Fact]
    public void Street_to_restaurant_to_noodles_and_back_to_pay_by_pointer_only()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();

        // The home loop on its own: every noodle phase is the stand-in scene with its finish button.
        foreach (var phase in DishTable.PhasesOf("炒面"))
        {
            SceneManager.Unregister(phase);
        }

        // The table is fetched inside the builder, when the scene is built and not when it is
        // registered. It is therefore read after UseStandIn has been set below.
        SceneManager.Register(FlowTestScene.Name, s => FlowTestScene.Build(s, RecipeScroll.Table()), "test");
        RecipeScroll.UseStandIn = true;
        Assert.Equal(StreetScene.Name, GameScenes.FirstScene);
        SceneManager.LoadImmediately(StreetScene.Name);

        // The street: wait for a customer in view, tap it.
        CustumerAnimation? picked = null;
        // The condition also stores the customer it finds. Being within 6 units of the centre
        // keeps the tap well inside the picture.
        Assert.True(host.RunUntil(() => (picked = SceneObject.FindComponents<CustumerAnimation>().FirstOrDefault(c => MathF.Abs(c.Transform.Position.X) < 6f)) != null, 20f));
        // The tap aims half a standing height above the position, at the middle of the figure.
        host.TapWorld(picked!.Transform.Position + new Vector3(0f, CharacterArt.StandingHeight / 2, 0f));
        Assert.Equal(CustumerAnimation.CustumerState.goTOMiddle, picked.custumerState);
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == RestaurantScene.Name, 10f));
        Assert.Equal(picked.roleName, DataManager.Instance.GetGameData().roleName);

        // The restaurant: seat the customer, open the menu, order the noodles.
        ResturantRole? role = null;
        // Waits for the loader's cover to go as well as for the customer to exist, so the tap
        // comes when the scene is open to play.
        Assert.True(host.RunUntil(() => (role = SceneObject.FindComponent<ResturantRole>()) != null && !SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveSelf, 5f));
        host.Frames(2);
        host.TapWorld(role!.Transform.Position + new Vector3(0f, CharacterArt.StandingHeight / 2, 0f));
        Assert.Equal(ResturantRole.RoleState.walk, role.roleState);
        Assert.True(host.RunUntil(() => role.roleState == ResturantRole.RoleState.waitToOrder, 7f));
        host.RunSeconds(0.5f);
        host.TapWorld(role.Transform.Position + new Vector3(0f, 0.8f, 0f));
        Assert.Equal(ResturantRole.RoleState.order, role.roleState);
        var menu = SceneObject.FindComponent<ResturantMenu>()!;
        // Both conditions are needed: the menu has finished opening and it stands on page 1 before
        // the dish is tapped.
        Assert.True(host.RunUntil(() => menu.menuState == ResturantMenu.MenuState.showOver && menu.curPage == 1, 3f));
        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("炒面")!));
        Assert.Equal("炒面", DataManager.Instance.GetGameData().selectDishName);

        // Three stand-in phases, each finished by its button.
        for (var phase = 1; phase <= 3; phase++)
        {
            Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == FlowTestScene.Name && !SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveSelf, 8f), "phase " + phase);
            Assert.Equal(phase, DataManager.Instance.GetDishData("炒面")!.curPhase);
            host.Frames(2);
            host.Tap(BotContext.ScreenPointOf(SceneObject.Find("FinishButton")!));
            // All three phases use the same scene name. Waiting here for the cover to appear keeps
            // the next pass from accepting the finished scene, since that pass needs the cover
            // gone again.
            Assert.True(host.RunUntil(() => SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveSelf, 8f));
        }

        // Served: the noodles are eaten, the coins tapped into the counter.
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == RestaurantScene.Name, 5f));
        Assert.Equal(GameState.onGameFinished, DataManager.Instance.GetGameData().gameState);
        var card = SceneObject.FindComponent<ScoreCard>()!;
        Assert.True(host.RunUntil(() => card.IsReady, 10f));
        host.Tap(BotContext.ScreenPointOf(SceneObject.Find(ScoreCardSetup.GoName)!));
        // The count is checked first because All is true for an empty list, which would end the
        // wait before a coin exists.
        Assert.True(host.RunUntil(() => RestaurantRoomCoins().Count > 0 && RestaurantRoomCoins().All(c => c.goldState == Gold.GoldState.idle), 10f));
        var coins = RestaurantRoomCoins();
        // The gold is read before the first tap, and the list is a snapshot that keeps its count
        // while coins disappear. A coin is worth 1, so five coins would add 5.
        var goldBefore = DataManager.Instance.GetGameData().gold;
        foreach (var coin in coins)
        {
            host.TapWorld(coin.Transform.Position);
        }

        Assert.True(host.RunUntil(() => RestaurantRoomCoins().Count == 0, 5f));
        Assert.Equal(goldBefore + coins.Count, DataManager.Instance.GetGameData().gold);
        // The round ends with a request for the next scene; only the requested name is checked
        // here, not the finished load.
        Assert.True(host.RunUntil(() => SceneLoader.Instance.sceneName == "收集药丸", 4f));
        Assert.Equal(1, DataManager.Instance.GetGameData().playGameTimes);
    }

    /// <summary>
    /// Destroyed coins are filtered out so that they cannot hold up the wait for an empty counter.
    /// </summary>
    private static List<Gold> RestaurantRoomCoins() => SceneObject.FindComponents<Gold>().Where(g => !g.IsDestroyed).ToList();
}
