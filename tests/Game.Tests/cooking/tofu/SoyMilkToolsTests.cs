/*
 * Tests three tool steps of making soy milk: cooling with a fan, pouring from a bottle into a pan,
 * and skimming bubbles with a scoop. The constructor supplies just the engine and the log, and
 * each test builds the objects it needs, because the steps do not depend on one another. All three
 * steps end by posting ADD_SOY, so the tests check that it comes once, at the right moment and
 * from the right sender. Waits are given in simulated seconds, so the lengths and rates of the
 * tools decide what is expected.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.tofu;

public class SoyMilkToolsTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;

    public SoyMilkToolsTests()
    {
        host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = 0.01f;
        // Some tests compare the complete list of logged names, so adding a name here can change
        // what they see.
        log = new NotificationLog("ADD_SOY", "ADD_JELLY", "FAN_ON", "FAN_OFF", "REMOVE_BUBBLE");
    }

    /// <summary>
    /// Makes an object with a round trigger area that the pointer can grab or another tool can hit.
    /// Its position is set after the parent is attached.
    /// </summary>
    private static SceneObject Touchable(string name, Vector3 at, float radius, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        return o;
    }

    // built as the heat stop builds it, from a template, so the fields are set before the tools are created
    private (CookSoyBean_Thermometer Thermometer, CookSoyBean_Fan Fan) CoolingGroup()
    {
        var group = SceneObject.Instantiate(new ObjectTemplate("冷却", BuildCoolingGroup));
        // Runs a frame before handing the tools over, after which the thermometer reads its
        // maximum of 10.
        host.Frame();
        return (group.GetComponent<CookSoyBean_Thermometer>()!, group.GetComponentInChildren<CookSoyBean_Fan>()!);
    }

    private static void BuildCoolingGroup(SceneObject group)
    {
        var sr = group.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(Texture2D.FromPixels("温度", 10, 100, new byte[10 * 100 * 4]));
        var thermometer = group.AddComponent<CookSoyBean_Thermometer>();
        thermometer.sr = sr;
        // Cooling runs from 10 down to 4 at 2 a second, so the fan has to be held for about three
        // seconds in all.
        thermometer.maxProgress = 10;
        thermometer.destProgress = 4;
        var fanObj = Touchable("风扇", new Vector3(3, 0, 0), 1, group);
        var fan = fanObj.AddComponent<CookSoyBean_Fan>();
        fan.objTouch = fanObj;
        // The limits apply to the fan's own y, not to the pointer's.
        fan.minY = -1;
        fan.maxY = 2;
        var skeleton = new SkeletonBuilder("风扇").Bone("root").Animation("On", 0.2f, _ => { }).Animation("Idle", 1f, _ => { }).Build();
        fan.bone = fanObj.AddComponent<SkeletalAnimation>().Setup(skeleton);
    }

    /// <summary>
    /// Holds the fan twice: the first hold cools part of the way and is let go, the second reaches
    /// the target and removes the fan.
    /// </summary>
    [Fact]
    public void The_fan_cools_only_while_held_moves_only_up_and_down_and_stays_where_let_go()
    {
        var (thermometer, fan) = CoolingGroup();
        Assert.Equal(10f, thermometer.curProgress);

        // dragged up past its range and sideways: it tops out at maxY and keeps its x
        host.DragWorld(new[] { new Vector3(3.5f, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 5, 0) }, 60);
        Assert.Equal(new Vector3(3, 2, 0), fan.Transform.Position);
        Assert.Equal(new[] { "FAN_ON", "FAN_OFF" }, log.Names);
        // Sixty moves and one more frame make 61 frames at 60 a second: 2 * 61 / 60 is about 2.03,
        // leaving about 7.97.
        Assert.Equal(10f - (2f * 61f / 60f), thermometer.curProgress, 0.05f);
        Assert.Equal("Idle", fan.bone!.CurrentAnimationName);

        var cooled = thermometer.curProgress;
        host.RunSeconds(1f);
        // Compared without tolerance, since nothing at all may cool while the fan is not held.
        Assert.Equal(cooled, thermometer.curProgress);
        Assert.Equal(new Vector3(3, 2, 0), fan.Transform.Position);

        // grabbed again off-centre, it continues from there without jumping; held still, it keeps cooling
        host.PressWorld(new Vector3(3.5f, 2.5f, 0));
        host.Frames(3);
        Assert.Equal(new Vector3(3, 2, 0), fan.Transform.Position);
        Assert.Equal("On", fan.bone.CurrentAnimationName);
        // The pointer stays down at the end, so cooling continues at the lower limit until the
        // target is reached.
        host.DragWorld(new[] { new Vector3(3.5f, 2.5f, 0), new Vector3(3.5f, -4f, 0) }, 30, release: false);
        Assert.Equal(new Vector3(3, -1, 0), fan.Transform.Position);
        Assert.True(host.RunUntil(() => log.Count("ADD_SOY") > 0, 5f));
        // Exactly 4: the last cooling step is cut off at the target and does not overshoot it.
        Assert.Equal(4f, thermometer.curProgress);
        Assert.Same(thermometer.SceneObject, log.Posts.Single(p => p.Name == "ADD_SOY").Sender);
        // the bottom 40 of its 100 pixels, growing up from the bottom edge
        Assert.Equal(40f, thermometer.sr!.Sprite!.Rect.Height * thermometer.sr.ShownPart.Y, 0.01f);
        Assert.Equal(new Vector2(0.5f, 0f), thermometer.sr.Sprite.Pivot);

        host.Frame();
        Assert.True(fan.IsDestroyed);
        // The target stays reached from now on, so another second shows that the post is not
        // repeated.
        host.RunSeconds(1f);
        Assert.Equal(1, log.Count("ADD_SOY"));
    }

    /// <summary>
    /// Drops the bottle off the pan first and on it second, then times the pour and the fade of the
    /// curd by checking on both sides of the expected moments.
    /// </summary>
    [Fact]
    public void The_bottle_flies_back_off_the_pan_and_on_it_pours_then_sets_the_curd_over_a_second()
    {
        var curd = new SceneObject("豆腐花").AddComponent<SpriteRenderer>();
        var pan = SceneObject.Instantiate(new ObjectTemplate("锅", o =>
        {
            o.Transform.Position = new Vector3(0, -2, 0);
            o.Tag = "Pan";
            var area = o.AddComponent<CircleCollider2D>();
            area.Radius = 2;
            area.IsTrigger = true;
            // The pan gets the material of the curd's renderer, so the fade can be read from curd.
            // One frame later its alpha is 0.
            o.AddComponent<CookSoyBean_Pan>().mat = curd.Material;
        }));
        var cook = pan.GetComponent<CookSoyBean_Pan>()!;
        var bottleObj = Touchable("凝固剂", new Vector3(5, 2, 0), 0.8f);
        bottleObj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bottle = bottleObj.AddComponent<CookSoyBean_Glucose>();
        bottle.objTouch = bottleObj;
        bottle.hitTag = "Pan";
        bottle.pullPos = new Vector2(1, 1);
        host.Frame();
        Assert.Equal(0f, curd.Material.Color.A);

        // The drop at (5, -4) is about 5.4 from the pan's centre, far beyond the two radii of 2
        // and 0.8 together.
        host.DragWorld(new[] { new Vector3(5, 2, 0), new Vector3(5, -4, 0) }, 20);
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(5, 2, 0), bottle.Transform.Position);
        Assert.Equal(Common_Item.State.idle, bottle.state);

        host.DragWorld(new[] { new Vector3(5, 2, 0), new Vector3(0.5f, -1.5f, 0) }, 20);
        Assert.Equal(Common_Item.State.wait, bottle.state);
        // A hit places the bottle at pullPos, not at the point where it was let go.
        Assert.Equal(new Vector3(1, 1, 0), bottle.Transform.Position);
        // Nothing is posted at 0.7 s and both names are there at 0.85 s, which brackets the length
        // of the pour.
        host.RunSeconds(0.7f);
        Assert.Empty(log.Posts);
        host.RunSeconds(0.15f);
        Assert.Equal(new[] { "ADD_JELLY", "ADD_SOY" }, log.Names);
        Assert.All(log.Posts, p => Assert.Same(bottleObj, p.Sender));

        host.RunSeconds(0.5f);
        // Half a second after the posts the alpha is near one half. At 1.1 s it is exactly 1 and
        // showMat is off, so the fade has stopped.
        Assert.InRange(curd.Material.Color.A, 0.4f, 0.6f);
        host.RunSeconds(0.6f);
        Assert.Equal(1f, curd.Material.Color.A);
        Assert.False(cook.showMat);
    }

    /// <summary>
    /// Runs one miss and three hits with the same scoop. The handle is switched off during a hit
    /// and comes back after the first two, but not after the third.
    /// </summary>
    [Fact]
    public void Each_scooped_bubble_sends_the_scoop_home_and_the_third_ends_skimming_once_and_for_good()
    {
        var spots = new[] { new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0) };
        var bubbleSkeleton = new SkeletonBuilder("泡泡").Bone("root").Animation("Grow", 0.3f, _ => { }).Animation("Scoop", 0.5f, _ => { }).Build();
        foreach (var spot in spots)
        {
            var b = Touchable("泡泡", spot, 0.4f);
            b.Tag = "Bubble";
            b.AddComponent<SkeletalAnimation>().Setup(bubbleSkeleton);
            b.AddComponent<CookSoyBean_Bubble>();
        }

        var home = new Vector3(6, 3, 0);
        var scoopObj = new SceneObject("勺子");
        scoopObj.Transform.Position = home;
        scoopObj.AddComponent<CircleCollider2D>().IsTrigger = true;
        // The scoop's small area finds the bubbles, while the separate handle of radius 1 is what
        // the pointer grabs. Disabling the handle therefore blocks picking up and leaves the scoop
        // itself active.
        scoopObj.GetComponent<CircleCollider2D>()!.Radius = 0.3f;
        scoopObj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var handle = Touchable("勺柄", home, 1, scoopObj);
        var scoop = scoopObj.AddComponent<CookSoyBean_Scoop>();
        scoop.objTouch = handle;
        scoop.hitTag = "Bubble";
        host.Frame();

        // missed: it flies home and can be picked up again
        host.DragWorld(new[] { home, new Vector3(0, 3, 0) }, 20);
        host.RunSeconds(0.4f);
        Assert.Equal(home, scoop.Transform.Position);
        Assert.True(handle.ActiveSelf);

        for (var i = 0; i < spots.Length; i++)
        {
            // Comes in 2 above the row and then straight down, so no other bubble is touched on
            // the way. The pointer is kept down to show that contact alone triggers the scoop,
            // without a release.
            host.DragWorld(new[] { home, spots[i] + new Vector3(0, 2, 0), spots[i] }, 30, release: false);
            Assert.Equal(Common_Item.State.wait, scoop.state);
            // On contact the scoop leaves the pointer and takes a fixed place, 0.5 right of the
            // bubble and 1 above it.
            Assert.Equal(spots[i] + new Vector3(0.5f, 1, 0), scoop.Transform.Position);
            Assert.False(handle.ActiveSelf);
            host.Release();
            Assert.True(host.RunUntil(() => log.Count("REMOVE_BUBBLE") == i + 1, 2f));
            host.RunSeconds(0.5f);
            Assert.Equal(home, scoop.Transform.Position);
            Assert.Equal(Common_Item.State.idle, scoop.state);
            // With i at 0 and 1 the handle returns and no ADD_SOY is logged; at 2 the handle stays
            // off and there is exactly one.
            Assert.Equal(i < 2, handle.ActiveSelf);
            Assert.Equal(i == 2 ? 1 : 0, log.Count("ADD_SOY"));
        }

        Assert.Empty(SceneObject.FindComponents<CookSoyBean_Bubble>());
        Assert.Same(scoopObj, log.Posts.Single(p => p.Name == "ADD_SOY").Sender);

        // its touch area is gone: a press on it does nothing
        host.DragWorld(new[] { home, new Vector3(0, 0, 0) }, 20);
        Assert.Equal(home, scoop.Transform.Position);
        Assert.Equal(1, log.Count("ADD_SOY"));
    }
}
