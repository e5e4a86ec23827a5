/*
 * Tests the street, where customers walk past until a tap picks one, who then goes to the middle,
 * plays a walk-in animation and brings up the restaurant. The constructor builds a small street by
 * hand around StartSuShi: two spawn points, a scene loader and three customer templates. No frame
 * runs there, so a test can still change templates or saved data before the street starts with its
 * first frame. Tests about picking place their own motionless customers with Standing and tap them
 * in world coordinates. Those about spawning and timing let the host's clock run and read the
 * state of the street and its customers.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.Tests.framework;
using AnimalDiner.Game.Tests.restaurant;

namespace AnimalDiner.Game.Tests.flow;

public class StreetTests
{
    private readonly HeadlessHost host;
    private readonly StartSuShi street;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets a fresh engine and its own
    /// street.
    /// </summary>
    public StreetTests()
    {
        host = EngineHarness.StartFresh();
        // An empty scene under the restaurant's name gives the load at the end of the walk-in
        // somewhere to arrive without the real restaurant.
        HomeRig.EmptyScene("餐馆内部");
        HomeRig.MainCamera();
        new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        var left = new SceneObject("leftBornPos");
        // The spawn points lie 12 units either side of the middle. The spawn and wall tests depend
        // on that distance.
        left.Transform.Position = new Vector3(-12f, -4f, 0f);
        var right = new SceneObject("rightBornPos");
        right.Transform.Position = new Vector3(12f, -4f, 0f);
        street = new SceneObject("StartSuShi").AddComponent<StartSuShi>();
        street.leftBornPos = left.Transform;
        street.rightBornPos = right.Transform;
        street.animationOfCustumers = new[] { Template("小狗"), Template("小猴"), Template("小鹿") };
    }

    /// <summary>
    /// Each customer has one skeleton for walking along the street and another for walking in, plus
    /// a separate child that takes the touch. The 1.5 s of the walk-in animation is what the last
    /// test times its checks by.
    /// </summary>
    private static ObjectTemplate Template(string roleName) => new(roleName, root =>
    {
        var walk = new SceneObject("walk", root);
        var back = new SceneObject("walkBack", root);
        var touch = new SceneObject("touch", root);
        HomeRig.TapPolygon(touch);
        var c = root.AddComponent<CustumerAnimation>();
        c.roleName = roleName;
        c.objTouch = touch;
        c.animation = HomeRig.Skeleton(walk, ("Walk", 0.8f));
        c.roleWalkBack = HomeRig.Skeleton(back, ("Walk", 1.5f));
    });

    private static List<CustumerAnimation> Customers() => SceneObject.FindComponents<CustumerAnimation>();

    /// <summary>A customer standing still at <paramref name="x"/> facing the given way.</summary>
    private CustumerAnimation Standing(float x, bool facingLeft, int template = 0)
    {
        var obj = SceneObject.Instantiate(street.animationOfCustumers[template]);
        obj.Transform.Position = new Vector3(x, -4f, 0f);
        // The art faces left at scale 1 and is mirrored to face right at -1, so the sign of the X
        // scale tells which way a customer goes.
        obj.Transform.LocalScale = facingLeft ? Vector3.One : new Vector3(-1f, 1f, 1f);
        var c = obj.GetComponent<CustumerAnimation>()!;
        // Speed 0 holds the customer in place while it is in the walk state, so a tap at its
        // position hits. It does not stop a picked customer from reaching the middle.
        c.speed = 0f;
        return c;
    }

    [Fact]
    public void Spawns_never_repeat_a_template_back_to_back_and_right_spawns_draw_in_front()
    {
        host.Frame();
        // The first frame has already spawned one customer, so its index opens the list and the
        // first manual spawn is checked against it too.
        var indices = new List<int> { street.custumerIndex };
        var orders = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            // Not every spawn moves the layer on, so an order is recorded only when it changed.
            // The index is recorded for all of them.
            var before = street.layer;
            street.CreateWalkAlong();
            indices.Add(street.custumerIndex);
            if (street.layer != before)
            {
                orders.Add(street.layer);
            }
        }

        for (var i = 1; i < indices.Count; i++)
        {
            Assert.NotEqual(indices[i - 1], indices[i]);
        }

        Assert.Equal(new[] { 0, 1, 2 }, indices.Distinct().Order());
        // Guards the next check: a list with few or no entries would count as sorted whatever the
        // street did.
        Assert.True(orders.Count > 50);
        Assert.Equal(orders.OrderBy(o => o), orders);
        foreach (var c in Customers())
        {
            // A positive scale means facing left, so that customer must have come from the right
            // at 12. The position is read from the parent, since the customer itself may have
            // walked on.
            var bornX = c.Transform.LocalScale.X > 0 ? 12f : -12f;
            Assert.Equal(bornX, c.Transform.Parent!.Position.X);
        }
    }

    [Fact]
    public void Customers_spawn_every_four_seconds_walk_their_way_and_vanish_at_a_wall()
    {
        var wall = new SceneObject("Wall") { Tag = "Wall" };
        wall.Transform.Position = new Vector3(0f, -4f, 0f);
        HomeRig.TapBox(wall, 0.5f, 10f).IsTrigger = true;
        // Wraps each template so that its customers carry a sensor box and a kinematic body, which
        // the contact with the trigger wall needs. The plain templates have neither. It must be
        // done before the first frame, which spawns the first customer.
        street.animationOfCustumers = street.animationOfCustumers.Select(t => new ObjectTemplate(t.Name, () =>
        {
            var obj = SceneObject.Instantiate(t);
            var sensor = new SceneObject("EnterRoleCollider", obj);
            HomeRig.TapBox(sensor, 0.5f, 0.5f);
            obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            sensor.AddComponent<EnterRoleCollider>();
            return obj;
        })).ToArray();

        host.Frame();
        Assert.Single(Customers());
        var first = Customers()[0];
        var startX = first.Transform.Position.X;
        host.RunSeconds(1f);
        // Walking covers 3 units per second in the direction faced: from 12 to 9, or from -12 to
        // -9, to one decimal place.
        Assert.Equal(startX + (first.Transform.LocalScale.X > 0 ? -3f : 3f), first.Transform.Position.X, 1);
        // After 3.8 s in all the customer has gone 11.4 of the 12 units and must still exist.
        host.RunSeconds(2.8f);
        Assert.False(first.IsDestroyed);

        // 12 units at 3 per second reach the wall in the middle at 4 s, when the next customer spawns.
        host.RunSeconds(0.4f);
        Assert.True(first.IsDestroyed);
        // Exactly one customer is left: the first is gone and the four-second spawn has brought
        // one other.
        var next = Assert.Single(Customers());
        Assert.NotSame(first, next);
    }

    [Fact]
    public void Entering_the_street_resets_the_dish_loop_without_any_pick()
    {
        var store = DataManager.Instance;
        var dish = store.GetDishData("炒面")!;
        // From here to the leftover container, the test sets up what an unfinished or finished
        // meal can leave behind: a phase reached, food collected, times, a game state and an
        // observer. Two frames of the street, with no tap, must clear all of it.
        dish.curPhase = 2;
        store.UpdateDishData(dish);
        store.AddSkyFood("虾肉");
        store.SaveMakeTimeAndAllTime(80f, 120f);
        store.SaveGameState(GameState.onGameFinished);
        var center = ChineseFoodNotificationCenter.GetInstance();
        center.RegisterObserver("GAME_FINISHED", _ => { });
        var leftover = new SceneObject("SushiContainers").AddComponent<SushiContainers>();

        host.Frames(2);

        var data = store.GetGameData();
        Assert.All(data.playerMenu!, d => Assert.Equal(0, d.curPhase));
        Assert.Empty(data.listSkyFood!);
        Assert.Equal(GameState.onTitle, data.gameState);
        Assert.Equal((0f, 0f), (data.makeTime, data.allTime));
        Assert.Equal(0, center.ListenerCount("GAME_FINISHED"));
        Assert.True(leftover.IsDestroyed);
        // The fixed step is a global value that the street sets on entry, so it stays at a
        // thousandth of a second until something else sets it.
        Assert.Equal(0.001f, Time.FixedDeltaTime);
        Assert.False(street.hasCustumer);
    }

    [Fact]
    public void A_tap_on_a_button_over_a_customer_does_not_pick_it()
    {
        host.Frame();
        var c = Standing(3f, facingLeft: true);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("SettingsButton", canvas);
        // Large enough to cover the customer's place on the screen, so the tap below lands on both
        // the button and the customer.
        RectTransform.Of(button).SizeDelta = new Vector2(1920, 1080);
        button.AddComponent<TestImage>();
        button.AddComponent<Button>();
        host.Frame();

        host.TapWorld(c.Transform.Position);
        host.Frames(3);

        Assert.Equal(CustumerAnimation.CustumerState.walk, c.custumerState);
        Assert.False(street.hasCustumer);
    }

    [Fact]
    public void One_tap_picks_only_the_customer_on_top_and_later_taps_pick_no_one()
    {
        // This frame also spawns the street's own customer, but near 12 or -12, away from the
        // places tapped below.
        host.Frame();
        var below = Standing(4f, facingLeft: true, template: 0);
        var above = Standing(4.5f, facingLeft: true, template: 1);
        above.animation!.SortingOrder = 10;
        var other = Standing(-6f, facingLeft: false, template: 2);
        host.Frame();

        // At 4.2 the tap falls between the two customers at 4 and 4.5, where their touch areas
        // overlap. The higher sorting order decides, so template 1, named 小猴, is picked and the
        // other walks on.
        host.TapWorld(new Vector3(4.2f, -4f, 0f));

        Assert.Equal(CustumerAnimation.CustumerState.goTOMiddle, above.custumerState);
        Assert.Equal(CustumerAnimation.CustumerState.walk, below.custumerState);
        Assert.True(street.hasCustumer);
        Assert.True(Log.Contains("点中小猴"));

        host.Frame();
        host.TapWorld(other.Transform.Position);
        host.Frames(2);
        Assert.Equal(CustumerAnimation.CustumerState.walk, other.custumerState);
        // After a pick the touch areas of the others are switched off, so a later tap finds no
        // collider on them.
        Assert.False(other.objTouch!.GetComponent<PolygonCollider2D>()!.Enabled);
    }

    /// <summary>
    /// The expected scale follows the side and not the way the customer faced before: from 5 it
    /// must walk left, scale 1, even if it was facing right.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 1f)]
    [InlineData(5f, false, 1f)]
    [InlineData(-5f, true, -1f)]
    [InlineData(-5f, false, -1f)]
    public void A_picked_customer_turns_to_face_the_middle_and_stops_there(float x, bool facingLeft, float expectedScaleX)
    {
        host.Frame();
        var c = Standing(x, facingLeft);
        host.Frame();
        host.TapWorld(c.Transform.Position);
        host.Frame();
        Assert.Equal(expectedScaleX, c.Transform.LocalScale.X);

        host.RunUntil(() => c.custumerState == CustumerAnimation.CustumerState.wait, 3f);
        // The waiting place is one unit lower than the street's -4. There the walking skeleton is
        // hidden and the walk-in one plays, raised by 2.
        Assert.Equal(new Vector3(0f, -5f, 0f), c.Transform.Position);
        Assert.False(c.animation!.SceneObject.ActiveSelf);
        Assert.True(c.roleWalkBack!.IsPlaying("Walk"));
        Assert.Equal(2f, c.roleWalkBack.Transform.LocalPosition.Y);
        // The role name goes into the saved data, where it can still be read after the street has
        // been unloaded.
        Assert.Equal(c.roleName, DataManager.Instance.GetGameData().roleName);
        Assert.True(Log.Contains("播放进入动画"));
    }

    [Fact]
    public void The_walk_in_animation_ending_loads_the_restaurant_behind_the_cover()
    {
        host.Frame();
        var c = Standing(2f, facingLeft: true);
        host.Frame();
        host.TapWorld(c.Transform.Position);
        host.RunUntil(() => c.custumerState == CustumerAnimation.CustumerState.wait, 3f);
        // The walk-in animation lasts 1.5 s. At 1.4 s the restaurant must not be active yet, at
        // 1.6 s the skeleton is hidden, and by 2.8 s the loader has had time to cover the screen
        // and switch scenes.
        host.RunSeconds(1.4f);
        Assert.NotEqual("餐馆内部", SceneManager.ActiveSceneName);
        host.RunSeconds(0.2f);
        Assert.False(c.roleWalkBack!.SceneObject.ActiveSelf);
        host.RunSeconds(1.2f);
        Assert.Equal("餐馆内部", SceneManager.ActiveSceneName);
    }
}
