/*
 * Drives the scenes around the cooking (street, restaurant, menu, small-game entrance) with
 * simulated taps and checks how they react. The constructor starts a fresh engine and registers
 * the scenes, which individual tests then change by unregistering or replacing some before
 * loading. Most waits run until a condition holds, with a time limit, because covers, walkers and
 * menus move over several frames. Results are read from the components, the save store and
 * SceneLoader's requested scene name.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.home;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.scenes;

public class HomeScenesTests
{
    private readonly HeadlessHost host;

    public HomeScenesTests()
    {
        host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// While there is no cover renderer yet the comparison is null == false, which is false, so a
    /// missing cover counts as not lifted.
    /// </summary>
    private bool CoverLifted() => SceneLoader.Instance.spriteRenderer?.SceneObject.ActiveSelf == false;

    /// <summary>
    /// Returns only once the menu has finished opening on page 1. Tapping sooner could hit the
    /// cover or a page still in motion.
    /// </summary>
    private ResturantMenu OpenMenu()
    {
        SceneManager.LoadImmediately(RestaurantScene.Name);
        Assert.True(host.RunUntil(CoverLifted, 5f));
        ResturantManager.Instance.ShowMenu();
        var menu = SceneObject.FindComponent<ResturantMenu>()!;
        Assert.True(host.RunUntil(() => menu.menuState == ResturantMenu.MenuState.showOver && menu.curPage == 1, 3f));
        return menu;
    }

    [Fact]
    public void A_dish_without_all_its_phase_scenes_only_shakes_while_a_cookable_one_orders()
    {
        SceneManager.Unregister("切芹菜"); // one phase scene missing is enough
        OpenMenu();
        var dumplings = SceneObject.Find("三鲜蒸饺")!;
        Assert.NotNull(dumplings.Transform.Find("ComingSoonRibbon"));
        // A dish that cannot be cooked lacks the ordering component altogether, so its tap has
        // nothing to order with.
        Assert.Null(dumplings.GetComponent<ResturantDish>());

        host.Tap(BotContext.ScreenPointOf(dumplings));
        Assert.True(dumplings.GetComponent<ComingSoon>()!.Shaking);
        Assert.NotEqual("三鲜蒸饺", DataManager.Instance.GetGameData().selectDishName);
        // Leaves a second for a late reaction to show up before checking that nothing opened.
        host.RunSeconds(1f);
        Assert.False(SceneObject.FindComponent<GameManager>()!.objWhole!.ActiveSelf);

        var noodles = SceneObject.Find("炒面")!;
        Assert.Null(noodles.Transform.Find("ComingSoonRibbon"));
        host.Tap(BotContext.ScreenPointOf(noodles));
        Assert.Equal("炒面", DataManager.Instance.GetGameData().selectDishName);
    }

    [Fact]
    public void The_street_hint_points_at_a_walker_the_door_brings_it_back_and_a_pick_ends_it()
    {
        SceneManager.LoadImmediately(StreetScene.Name);
        var hint = SceneObject.FindComponent<StreetHint>()!;
        host.RunSeconds(1f);
        Assert.False(hint.Showing);
        // The hint needs a walker to point at, and one may take some seconds to come into view.
        Assert.True(host.RunUntil(() => hint.Target != null, 6f));
        Assert.True(hint.caption!.ActiveSelf);
        Assert.True(Tips_Touch.Instance.objFinger!.ActiveSelf);
        // The finger has to follow the moving walker, so a small sideways gap of up to 0.2 is
        // allowed.
        Assert.True(MathF.Abs(Tips_Touch.Instance.Transform.Position.X - hint.Target!.Transform.Position.X) < 0.2f);

        // The hint ends by itself after showSeconds; the extra second is slack.
        Assert.True(host.RunUntil(() => !hint.Showing, hint.showSeconds + 1f));
        Assert.False(hint.caption.ActiveSelf);
        Assert.False(Tips_Touch.Instance.objFinger.ActiveSelf);

        // Above the walkers' heads: only the door is there.
        host.TapWorld(new System.Numerics.Vector3(0f, -0.3f, 0f));
        Assert.True(hint.Showing);
        Assert.True(host.RunUntil(() => hint.Target != null, 6f));
        var walker = hint.Target!;
        // Aims 1.4 units above the walker's position, on the body and clear of the point the
        // figure is placed at.
        host.TapWorld(walker.Transform.Position + new System.Numerics.Vector3(0f, 1.4f, 0f));
        Assert.Equal(CustumerAnimation.CustumerState.goTOMiddle, walker.custumerState);
        // The walker changes state at once on the tap, while the hint is given a frame to notice
        // the pick.
        host.Frame();
        Assert.False(hint.Showing);
        Assert.False(Tips_Touch.Instance.objFinger.ActiveSelf);
    }

    [Fact]
    public void The_bubbles_over_the_customer_seat_it_and_open_the_menu()
    {
        // Saved before the load, so the restaurant opens with this customer.
        DataManager.Instance.SaveSelectRole("小狗");
        SceneManager.LoadImmediately(RestaurantScene.Name);
        Assert.True(host.RunUntil(CoverLifted, 5f));
        host.Frames(2);
        var role = SceneObject.FindComponent<ResturantRole>()!;
        host.TapWorld(BubbleMiddle(role.objTipSitDown!));
        Assert.Equal(ResturantRole.RoleState.walk, role.roleState);
        Assert.True(host.RunUntil(() => role.roleState == ResturantRole.RoleState.waitToOrder, 7f));

        // A tap just beside the bubble is no tap on the customer.
        var dishBubble = BubbleMiddle(role.objTipDish!);
        // A full bubble width from the middle lies half a width beyond the edge, clearly outside
        // but still close.
        host.TapWorld(dishBubble + new System.Numerics.Vector3(BubbleHintArt.BubbleSize.X, 0f, 0f));
        Assert.Equal(ResturantRole.RoleState.waitToOrder, role.roleState);
        host.TapWorld(dishBubble);
        Assert.Equal(ResturantRole.RoleState.order, role.roleState);
        Assert.True(ResturantManager.Instance.objMenu!.ActiveSelf);
    }

    /// <summary>
    /// The hint's position is at the foot of the bubble, so half its height leads to the middle.
    /// </summary>
    private static System.Numerics.Vector3 BubbleMiddle(SceneObject hint) =>
        hint.Transform.Position + new System.Numerics.Vector3(0f, BubbleHintArt.BubbleSize.Y / 2, 0f);

    [Fact]
    public void With_the_stand_in_every_dish_can_be_ordered()
    {
        // Must be set before the menu opens, because the dishes are fitted out while it is built.
        RecipeScroll.UseStandIn = true;
        var menu = OpenMenu();
        var dishes = menu.objDishPages.SelectMany(p => p.GetComponentsInChildren<ResturantDish>(true)).Select(d => d.dishName);
        // Sorted lists are compared whole, so a dish shown twice fails as surely as one left out.
        Assert.Equal(DishTable.Dishes.OrderBy(d => d), dishes.OrderBy(d => d));
        Assert.Empty(menu.objDishPages.SelectMany(p => p.GetComponentsInChildren<ComingSoon>(true)));
    }

    [Fact]
    public void Small_games_not_in_the_game_yet_are_ribboned_and_stay_put()
    {
        SceneManager.Unregister("收集药丸");
        SceneManager.Unregister("寿司迷宫");
        // Only this game gets a scene again, a bare object, so one entry can be opened and the
        // other cannot, whatever the real game holds.
        SceneManager.Register("收集药丸", _ => new SceneObject("Pills"), "test");
        SceneManager.LoadImmediately(SmallGameEntranceScene.Name);
        Assert.True(host.RunUntil(CoverLifted, 5f));

        var maze = SceneObject.Find("寿司迷宫")!;
        Assert.NotNull(maze.Transform.Find("ComingSoonRibbon"));
        host.Tap(BotContext.ScreenPointOf(maze));
        Assert.True(maze.GetComponent<ComingSoon>()!.Shaking);
        host.RunSeconds(1.5f);
        Assert.Equal(SmallGameEntranceScene.Name, SceneManager.ActiveSceneName);
        // An empty name means no load was asked for; the active scene alone would not reveal a
        // request still pending.
        Assert.Equal(string.Empty, SceneLoader.Instance.sceneName);

        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("收集药丸")!));
        // Checked right after the tap, since the request is noted before the scene itself changes.
        Assert.Equal("收集药丸", SceneLoader.Instance.sceneName);
    }

    [Fact]
    public void The_street_keeps_its_small_game_entry_and_the_timed_pop_ups_appear()
    {
        SceneManager.LoadImmediately(StreetScene.Name);
        host.RunSeconds(2f);
        Assert.True(SceneObject.Find("MiniGameEntry")!.ActiveInHierarchy);
        Assert.NotEqual("huawei", UI_ShowAd.Instance.platformName);

        // Winds the clock straight to the moment the pop-up is due, which saves waiting it out.
        LoadMoreOfUs.Instance._time = LoadMoreOfUs.Instance.miniTimer;
        host.Frames(2);
        Assert.NotNull(SceneObject.FindComponent<MiniGameCilckMe>());

        // The other two wait for a quiet moment, a paused game, and come one at a time.
        LoadMoreOfUs.Instance._time = LoadMoreOfUs.Instance.rateTimer;
        Time.TimeScale = 0f;
        host.Frames(2);
        var more = SceneObject.FindComponent<UIMoreGameItemMgr>()!;
        Assert.Null(SceneObject.FindComponent<RateUsCanvas>());

        // Still paused, the promoted apps settle side by side in one row inside their card.
        host.RunRealSeconds(2.5f);
        var card = more.SceneObject.Transform.Find("Card")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
        // Rounded centre heights collapse to a single value when the items share a row; two rows
        // would give two.
        var rows = more._items.Select(i => MathF.Round(i.ScreenRect.Center.Y)).Distinct().ToList();
        Assert.Single(rows);
        Assert.All(more._items, i => Assert.True(card.ScreenRect.Contains(i.ScreenRect.Center)));

        // The rating panel waits until this one is gone, and the game stays paused because it
        // needs that too.
        SceneObject.Destroy(more.SceneObject);
        host.Frames(4);
        // Put back before the remaining checks, so a failure there does not leave the game paused.
        Time.TimeScale = 1f;
        var rate = SceneObject.FindComponent<RateUsCanvas>()!;
        Assert.True(rate._goRateUsPannel!.ActiveSelf);
        Assert.All(new[] { PopUpPanels.MoreGames, PopUpPanels.RateUs, PopUpPanels.MiniGameHint }, n => Assert.NotNull(Resources.Load<ObjectTemplate>(n)));
    }
}
