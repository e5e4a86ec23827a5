/*
 * Checks a piece of food that is dragged into a wok and added to it. The constructor builds the
 * finger hint, a wok tagged Pan and the food with its drop settings, then runs one frame, so both
 * tests begin with a started scene. Dropped off the wok, the food glides home and the hint goes
 * on; dropped on it, the food moves beside the wok, and after a wait it creates the wok's version
 * and posts ADD_SOY.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.noodles;

public class FryNoodle_FoodTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly FryNoodle_Food food;
    private readonly Finger_Tips finger;

    public FryNoodle_FoodTests()
    {
        host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = 0.01f;
        log = new NotificationLog("ADD_SOY");
        finger = new SceneObject("Finger_Tips").AddComponent<Finger_Tips>();
        _ = new SceneObject("Finger", finger.SceneObject);
        var wok = new SceneObject("锅");
        // The same text as the food's hitTag below; if they differ, a drop on the wok counts as a
        // miss.
        wok.Tag = "Pan";
        wok.Transform.Position = new Vector3(0, -1, 0);
        wok.AddComponent<CircleCollider2D>().IsTrigger = true;
        wok.GetComponent<CircleCollider2D>()!.Radius = 2;

        var obj = new SceneObject("青椒");
        obj.Transform.Position = new Vector3(6, 3, 0);
        obj.AddComponent<CircleCollider2D>().IsTrigger = true;
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        food = obj.AddComponent<FryNoodle_Food>();
        food.objTouch = obj;
        food.hitTag = "Pan";
        // Added to the wok's position, not used as a point of its own: (0, -1) plus (0.5, 0.5)
        // gives the resting place (0.5, -0.5).
        food.offset = new Vector2(0.5f, 0.5f);
        food.prefObjs = new[] { new ObjectTemplate("锅里的青椒", _ => { }) };
        // Taken as a world position, unlike offset: the new object appears at exactly (-0.3,
        // -0.8).
        food.createPoses = new[] { new Vector2(-0.3f, -0.8f) };
        host.Frame();
    }

    [Fact]
    public void Released_off_the_wok_it_glides_home_and_its_finger_keeps_looping()
    {
        Assert.True(finger.SceneObject.ActiveSelf);
        Assert.Equal(-1, finger._tweener!.Loops);
        // The drop point is about 6 units from the wok's centre, far outside its radius of 2.
        host.DragWorld(new[] { new Vector3(6, 3, 0), new Vector3(6, -2, 0) }, 20);
        Assert.Equal(Common_Item.State.idle, food.state);
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(6, 3, 0), food.Transform.Position);
        Assert.True(finger.SceneObject.ActiveSelf);
        Assert.True(finger._tweener.IsActive);
        Assert.Equal(0, log.Count("ADD_SOY"));
    }

    [Fact]
    public void Released_on_the_wok_it_stops_the_finger_rests_by_the_wok_and_adds_after_its_wait()
    {
        // This drop is only about 0.28 from the centre, so it counts as a hit.
        host.DragWorld(new[] { new Vector3(6, 3, 0), new Vector3(0.2f, -0.8f, 0) }, 20);
        Assert.Equal(Common_Item.State.wait, food.state);
        Assert.False(finger.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0.5f, -0.5f, 0), food.Transform.Position);
        Assert.Contains(Game.audio.AudioManager.Instance.EffectPool, e => e.obj.Name == "加粉末");

        // Nothing may be created or posted at 0.7 s, and both must have happened by 0.85 s.
        host.RunSeconds(0.7f);
        Assert.Equal(0, log.Count("ADD_SOY"));
        Assert.Null(SceneObject.Find("锅里的青椒"));
        host.RunSeconds(0.15f);
        Assert.Equal(1, log.Count("ADD_SOY"));
        Assert.Same(food.SceneObject, log.Posts[0].Sender);
        Assert.Equal(new Vector3(-0.3f, -0.8f, 0), SceneObject.Find("锅里的青椒")!.Transform.Position);
        // The dragged object outlives its own drop; posting the event does not remove it.
        Assert.False(food.IsDestroyed);
    }
}
