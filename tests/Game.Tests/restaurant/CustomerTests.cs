/*
 * Follows the customer through a visit: sitting down, ordering, eating, rating, paying and the
 * move to the next small game. Each test builds a RestaurantRoom in a chosen game state, which
 * decides where in the visit the customer starts, then advances simulated time through room.Host
 * and checks the customer, the coins and the saved data. Extra saves and position changes are made
 * before the first frame runs. The expected times and clip names rest on the short clips that
 * RestaurantRoom gives the skeletons.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.Tests.restaurant;

public class CustomerTests
{
    [Theory]
    [InlineData(-6f, 1f)]
    [InlineData(6f, -1f)]
    public void A_seat_on_either_side_is_reached_in_about_five_seconds_facing_it(float seatX, float facing)
    {
        var room = new RestaurantRoom(GameState.onResturant);
        // Leaves a single free seat, so the case decides which way the customer walks.
        room.Manager.listSeats.RemoveAll(s => s.Transform.Position.X != seatX);
        room.Host.Frame();
        Assert.True(room.Role.roleBone!.IsPlaying("Saliva"));
        Assert.True(room.Role.objTipSitDown!.ActiveSelf);

        room.Host.TapWorld(new Vector3(0f, ResturantRole.SeatY, 0f));
        Assert.Equal(ResturantRole.RoleState.walk, room.Role.roleState);
        // A positive scale faces left: the seat at -6 expects 1 and the seat at 6 expects -1.
        Assert.Equal(facing, MathF.Sign(room.Role.roleBone.Transform.LocalScale.X));
        Assert.False(room.Role.objTipSitDown.ActiveSelf);
        var start = Time.TimeExact;
        Assert.True(room.Host.RunUntil(() => room.Role.roleState == ResturantRole.RoleState.waitToOrder, 7f));
        // Six units in about five seconds is roughly 1.2 units a second; changing the walking
        // speed or the seat distance moves this range.
        Assert.InRange(Time.TimeExact - start, 4.9, 5.2);
        Assert.Equal(new Vector3(seatX, ResturantRole.SeatY, 0f), room.Role.Transform.Position);
        Assert.True(room.Role.roleEat!.IsPlaying("Idle"));
        Assert.False(room.Role.roleBone.SceneObject.ActiveSelf);
        Assert.True(room.Role.objTipDish!.ActiveSelf);
        // The taken seat has left the manager's list, so it is no longer on offer.
        Assert.Empty(room.Manager.listSeats);

        room.Host.TapWorld(room.Role.Transform.Position);
        Assert.Equal(ResturantRole.RoleState.order, room.Role.roleState);
        Assert.True(room.Menu.ActiveSelf);
        Assert.False(room.Role.objTipDish.ActiveSelf);
    }

    /// <summary>
    /// The cases compare cooking time with allowed time: 230 of 300 pays three coins, 290 of 300 is
    /// still within time but pays two, and 301 of 300 pays one with the poor rating. With nothing
    /// recorded (0 of 0) the result is also the lowest one.
    /// </summary>
    [Theory]
    [InlineData(230f, 300f, 3, "Delicious")]
    [InlineData(290f, 300f, 2, "Delicious")]
    [InlineData(301f, 300f, 1, "Terrible")]
    [InlineData(0f, 0f, 1, "Terrible")]
    public void Noodles_are_eaten_in_three_bites_then_rated_and_paid_beside_the_customer(float makeTime, float allTime, int coins, string rating)
    {
        var room = new RestaurantRoom(GameState.onGameFinished, "炒面", savedAt: new Vector3(6f, ResturantRole.SeatY, 0f));
        var store = DataManager.Instance;
        store.InitMakeTimeAndAllTime();
        store.SaveMakeTimeAndAllTime(makeTime, allTime);
        var dish = store.GetDishData("炒面")!;
        // A phase other than 0, so the reset checked after the meal is a real change.
        dish.curPhase = 3;
        store.UpdateDishData(dish);
        room.Host.Frame();
        Assert.Equal(6f, room.Camera.Transform.Position.X);
        Assert.False(room.Role.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);

        // Three times the rig's 0.6 second EatNoodle clip is 1.8 seconds, which falls between the
        // checks at 1.7 and 1.9. One completion is recorded for the whole bowl, not one per bite.
        room.Host.RunSeconds(1.7f);
        Assert.DoesNotContain("EatNoodle", room.Completed);
        room.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { "EatNoodle" }, room.Completed);
        Assert.True(room.Role.roleEat!.IsPlaying(rating));
        Assert.Equal(coins, room.Role.gold);
        Assert.Equal(0, store.GetDishData("炒面")!.curPhase);
        Assert.Equal((0f, 0f), (store.GetGameData().makeTime, store.GetGameData().allTime));

        // Longer than the 0.5 second rating clip, so the customer is back to "Idle" by the last
        // check.
        room.Host.RunSeconds(0.6f);
        var seated = room.Role.roleEat.Transform.Position;
        var xs = RestaurantRoom.Coins().Select(c => c.Transform.Position.X - seated.X).Order().ToArray();
        // Places fill from the left: one coin lies at -1, two at -1 and 0, three at -1, 0 and 1,
        // relative to the seated figure.
        Assert.Equal(new[] { -1f, 0f, 1f }.Take(coins), xs.Select(x => MathF.Round(x, 3)));
        Assert.All(RestaurantRoom.Coins(), c => Assert.Equal(seated.Y - 0.28f, c.Transform.Position.Y, 3));
        Assert.True(room.Role.roleEat.IsPlaying("Idle"));
    }

    [Fact]
    public void Four_plated_pieces_are_eaten_with_four_bites_before_the_rating()
    {
        var room = new RestaurantRoom(GameState.onGameFinished, "凤梨酥", savedAt: new Vector3(3f, ResturantRole.SeatY, 0f), foodCount: 4);
        room.Host.Frame();
        var pieces = room.Row!.objContainers.Select(c => c.sushiToEat!).ToArray();
        Assert.Equal(1, room.Row.curMoveFood);
        // Brackets the first bite: the piece is untouched at 0.45 seconds and flagged as eaten at
        // 0.55, around the end of the 0.5 second Eat clip.
        room.Host.RunSeconds(0.45f);
        Assert.False(pieces[0].animator!.GetBool("eat"));
        room.Host.RunSeconds(0.1f);
        Assert.True(pieces[0].animator!.GetBool("eat"));

        // Brings the total to 2.15 seconds. Four clips of 0.5 end at 2.0, while the rating that
        // follows is still playing and so is not in Completed yet.
        room.Host.RunSeconds(1.6f);
        Assert.Equal(new[] { "Eat", "Eat", "Eat", "Eat" }, room.Completed);
        // No cooking times are saved here, so either rating is accepted.
        Assert.True(room.Role.roleEat!.IsPlaying("Delicious") || room.Role.roleEat.IsPlaying("Terrible"));
        Assert.True(room.Row.IsDestroyed);
        Assert.Equal(4, room.Role.eatFoodCount);
    }

    [Fact]
    public void Plated_containers_line_up_one_unit_apart_under_the_customer()
    {
        var room = new RestaurantRoom(GameState.onGameFinished, "豆腐", savedAt: new Vector3(10f, 1f, 0f), foodCount: 3, offset: new Vector3(0f, 0.5f, 0f));
        room.Host.Frame();
        var containers = room.Row!.objContainers;

        // The first is already at the mouth; the others wait in line.
        Assert.Equal(new Vector3(10f, 1.22f, 0f), containers[0].Transform.Position);
        Assert.Equal(new[] { 11f, 12f }, containers.Skip(1).Select(c => c.Transform.Position.X));
        Assert.All(containers, c => Assert.Equal(1.22f, c.Transform.Position.Y, 4));
        // The room builds each picture at scale 3, 3, 1, so 0.2 on the three axes must have been
        // set when the row was laid out.
        Assert.All(containers, c => Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), c.sushiToEat!.Transform.GetChild(0).LocalScale));
        Assert.All(containers, c => Assert.True(c.sushiToEat!.animator!.Enabled));
    }

    /// <summary>
    /// The meal just paid is counted before the move: the cases end with 1 and 5 meals, and each
    /// leads to its own scene after its own delay.
    /// </summary>
    [Theory]
    [InlineData(0, "收集药丸", 2f)]
    [InlineData(4, "寿司游戏入口", 1f)]
    public void Collecting_three_coins_adds_them_to_the_counter_and_moves_on_to_a_small_game(int mealsBefore, string next, float delay)
    {
        var room = new RestaurantRoom(GameState.onGameFinished, "炒面", savedAt: new Vector3(2f, ResturantRole.SeatY, 0f));
        var store = DataManager.Instance;
        store.SaveGold(7);
        store.AddPlayTimes(mealsBefore);
        store.InitMakeTimeAndAllTime();
        // 100 of 180 is well within time, so the wait below can count on three coins.
        store.SaveMakeTimeAndAllTime(100f, 180f);
        room.Host.RunUntil(() => RestaurantRoom.Coins().Count == 3, 5f);
        // A new coin is not idle at once; the pause comes before the taps, which must find it
        // ready.
        room.Host.RunSeconds(0.6f);
        Assert.Equal("7", room.Gold.textGoldNum!.Value);

        foreach (var coin in RestaurantRoom.Coins())
        {
            room.Host.TapWorld(coin.Transform.Position);
            Assert.Equal(Gold.GoldState.wait, coin.goldState);
        }

        Assert.True(room.Host.RunUntil(() => RestaurantRoom.Coins().Count == 0, 3f));
        // 7 saved before the meal plus 3 collected, shown on the counter and stored alike.
        Assert.Equal("10", room.Gold.textGoldNum.Value);
        Assert.Equal(10, store.GetGameData().gold);
        Assert.Equal(mealsBefore + 1, store.GetGameData().playGameTimes);

        var paid = Time.TimeExact;
        Assert.True(room.Host.RunUntil(() => SceneManager.ActiveSceneName == next, 5f));

        // The loader waits its own second behind the cover after the deferred call.
        Assert.InRange(Time.TimeExact - paid, delay + 1f, delay + 1.2f);
    }

    [Fact]
    public void A_dish_button_saves_the_customer_and_the_dish_then_starts_the_cooking()
    {
        var room = new RestaurantRoom(GameState.onResturant);
        room.Role.Transform.Position = new Vector3(6f, ResturantRole.SeatY, 0f);
        room.Role.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        room.Host.Frame();
        var posted = new List<object?>();
        Game.framework.ChineseFoodNotificationCenter.GetInstance().RegisterObserver("GAME_FINISHED", e => posted.Add(e.Sender));
        var button = new SceneObject("炒面按钮").AddComponent<ResturantDish>();
        // Differs from the dish in the object's name, so the saved choice is shown to come from
        // dishName.
        button.dishName = "豆腐";
        button.Voice = "豆腐";

        button.SelectDish();

        var data = DataManager.Instance.GetGameData();
        Assert.Equal("豆腐", data.selectDishName);
        Assert.Equal((6f, ResturantRole.SeatY), (data.rolePos!.x, data.rolePos.y));
        Assert.Equal(-1f, data.roleScale!.x);
        // Posted exactly once, with the button's scene object as sender.
        Assert.Equal(new object?[] { button.SceneObject }, posted);
    }
}
