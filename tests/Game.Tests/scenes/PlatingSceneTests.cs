/*
 * Plates each dish of PlatingDishes with the scripted player, then follows the same pieces into
 * the restaurant until the customer has eaten and paid. The save store is filled first with the
 * dish, its phase, the cut ingredients and the customer, because both scenes are played from that
 * one state. Play drives the loop for each stretch, and one AutoPlayer serves them all. References
 * taken in the plating scene are kept across the scene change to prove that the plated objects
 * themselves travel on.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.plating;
using AnimalDiner.Game.Tests.cooking;

namespace AnimalDiner.Game.Tests.scenes;

public class PlatingSceneTests
{
    /// <summary>
    /// The last four names return, in this order and with the prefix 盘中, in the check on the saved
    /// pieces; the two 虾肉 do not.
    /// </summary>
    private static readonly string[] Saved = { "虾肉", "虾肉", "洋葱", "青椒", "蘑菇", "鱿鱼" };

    /// <summary>
    /// One case per entry of the plating table, so a dish added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> PlatedDishes() => new(PlatingDishes.All.Select(d => d.Dish));

    [Theory]
    [MemberData(nameof(PlatedDishes))]
    public void The_scripted_player_plates_every_dish_and_its_pieces_ride_on_into_the_restaurant(string dishName)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish(dishName);
        var dish = store.GetDishData(dishName)!;
        // The phase number equals the number of phases: a dish with five phases is stored at 5.
        dish.curPhase = DishTable.PhasesOf(dishName).Count;
        store.UpdateDishData(dish);
        foreach (var name in Saved)
        {
            store.AddSkyFood(name);
        }

        store.SaveSelectRole("小兔");
        store.SaveRoleTransform(new Vector3(3f, ResturantRole.SeatY, 0f), Vector3.One, 0f);

        SceneManager.LoadImmediately(PlatingScene.Name);
        var log = new NotificationLog("GAME_FINISHED", "SETUP_ORNAMENT");
        // The goal is never met, so the player keeps giving input after plating and can be used
        // again in the restaurant.
        var player = new AutoPlayer { IsGoal = _ => false };
        host.Frame();
        var plan = PlatingDishes.All.Single(d => d.Dish == dishName);
        var finished = Play(host, player, () => log.Count("GAME_FINISHED") > 0, 90f);

        Assert.Null(player.Failure);
        Assert.True(finished, $"{dishName} not plated in time");
        Assert.Equal(plan.Count, log.Count("SETUP_ORNAMENT"));
        Assert.All(SceneObject.FindComponents<Plating_Ornament>(), o => Assert.Equal(Common_Item.State.other, o.state));
        var row = SceneObject.FindComponent<SushiContainers>()!;
        // One container per piece: a plan with two piece spots and four saved spots needs a row of
        // six.
        Assert.Equal(plan.PieceSpots.Length + plan.SavedIngredientSpots, row.objContainers.Length);

        // Every piece the customer will eat lies on one of its plate's places, the first child its picture.
        var places = plan.PieceSpots.Concat(plan.SavedIngredientPlaces).Select(p => p + PlatingDishes.PlateAt).ToList();
        foreach (var container in row.objContainers)
        {
            var picture = container.sushiToEat!.Transform.Children[0].Position;
            // Places are given relative to the plate, hence the PlateAt added above. Depth is
            // ignored, and anything nearer than 0.02 counts as lying on the place.
            Assert.Contains(places, p => Vector2.Distance(p, new Vector2(picture.X, picture.Y)) < 0.02f);
        }

        if (plan.SavedIngredientSpots > 0)
        {
            // The dish's own pieces come first in the row and are skipped; the rest must match in
            // number and order.
            Assert.Equal(new[] { "盘中洋葱", "盘中青椒", "盘中蘑菇", "盘中鱿鱼" }, row.objContainers.Skip(plan.PieceSpots.Length).Select(c => c.sushiToEat!.Transform.Children[0].SceneObject.Name));
        }

        Assert.True(Play(host, player, () => SceneManager.ActiveSceneName == "餐馆内部", 10f));
        host.Frames(3);
        // row was found in the plating scene, so this shows that it outlived the change to the
        // restaurant.
        Assert.False(row.IsDestroyed);
        Assert.All(row.objContainers, c => Assert.False(c.sushiToEat!.IsDestroyed));
        Assert.Equal(GameState.onGameFinished, store.GetGameData().gameState);

        // The customer eats every piece, one bite each, and pays.
        var pieces = row.objContainers.Select(c => c.sushiToEat!).ToList();
        Assert.True(Play(host, player, () => SceneObject.Find("Gold") != null, 40f), "no coins after the meal");
        // The list was taken before the meal, so pieces that have left the scene can still be
        // asked whether they are destroyed.
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(row.IsDestroyed);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Ticks until done holds, the player fails or the game seconds are used up. A condition that
    /// already holds costs no tick, and the final call to done also counts one met on the very last
    /// tick.
    /// </summary>
    private static bool Play(HeadlessHost host, AutoPlayer player, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done() && player.Failure == null; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
        }

        return done();
    }
}
