/*
 * Checks how seasonings are added to a bowl, from both sides of the ADD_SOY event. One test drags
 * a real FoodMake_SoyBottle, which glides home if dropped elsewhere and posts ADD_SOY some time
 * after being dropped on the bowl. The other posts ADD_SOY itself and follows FoodMake_AddSoy,
 * which plays the bowl animation of the current record, removes the bottle and serves the next
 * one. When the records run out it posts ADD_SOY_COMPLETED. Serve builds the bowl side, and Bottle
 * makes the templates it creates bottles from.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.dumplingmake;

public class SeasoningTests
{
    private static readonly Vector3 BottleHome = new(6, 2, 0);
    private static readonly Vector3 BowlAt = new(-1, -1, 0);

    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly SkeletalAnimation bowl;

    public SeasoningTests()
    {
        host = EngineHarness.StartFresh();
        // A physics step of 0.01 s is shorter than a frame of 1/60 s, so no frame of a drag goes
        // by without one.
        Time.FixedDeltaTime = 0.01f;
        log = new NotificationLog("ADD_SOY", "ADD_SOY_COMPLETED");
        bowl = MakeRig.Skeleton("碗", 0.5f, "AddSoy", "AddSalt", "Idle");
        bowl.Transform.Position = BowlAt;
        // Has to match the hitTag set in Bottle, since that is how a dropped bottle recognises the
        // bowl.
        bowl.SceneObject.Tag = "Bowl";
        var area = bowl.AddComponent<CircleCollider2D>();
        area.Radius = 1.5f;
        area.IsTrigger = true;
    }

    /// <summary>
    /// Returns a recipe, not an object: the setup runs on the bottle made from it, so each record
    /// gets its own bottle at BottleHome.
    /// </summary>
    private static ObjectTemplate Bottle(string name) => new(name, o =>
    {
        o.Transform.Position = BottleHome;
        o.AddComponent<CircleCollider2D>().IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bottle = o.AddComponent<FoodMake_SoyBottle>();
        bottle.objTouch = o;
        bottle.hitTag = "Bowl";
        // A world position, not an offset from the bowl: the bottle ends up at exactly (0.5, 1.5)
        // although the bowl is at (-1, -1).
        bottle.pullPos = new Vector2(0.5f, 1.5f);
        bottle.animationSoyBottle = o.AddComponent<ClipAnimation>();
        bottle.animationSoyBottle.Clip = new AnimationClip("倒").Rotation(string.Empty, (0f, 0f), (0.3f, 60f));
        bottle.psEffect = o.AddComponent<ParticleSystem>();
        bottle.psEffect.PlayOnAwake = false;
    });

    private FoodMake_AddSoy Serve(params AddSoyPhaseData[] records)
    {
        FoodMake_AddSoy add;
        // The bowl and the records are assigned before the scope ends and the first frame runs, so
        // the first bottle can be served right away.
        using (GameLoop.BeginBuild())
        {
            add = new SceneObject("FoodMake_AddSoy").AddComponent<FoodMake_AddSoy>();
            add.bone = bowl;
            add.phaseData = records;
        }

        host.Frame();
        return add;
    }

    [Fact]
    public void A_bottle_dropped_off_the_bowl_glides_home_at_30_units_a_second_and_pours_when_dropped_on_it()
    {
        var add = Serve(new AddSoyPhaseData { prefSoy = Bottle("酱油"), animationName = "AddSoy" });
        var bottle = add.objSoy!.GetComponent<FoodMake_SoyBottle>()!;
        Assert.Equal(Common_Item.State.idle, bottle.state);

        // 6 units off home: 0.2 s at 30 units/s
        host.DragWorld(new[] { BottleHome, BottleHome + new Vector3(0, -6, 0) }, 10);
        Assert.Equal(Common_Item.State.idle, bottle.state);
        host.RunSeconds(0.1f);
        // 0.1 s at 30 units a second covers 3 of the 6 units; the tolerance of 0.6 is a little
        // over one frame of travel, 0.5.
        Assert.Equal(3f, Vector3.Distance(BottleHome, bottle.Transform.Position), 0.6f);
        host.RunSeconds(0.15f);
        Assert.Equal(BottleHome, bottle.Transform.Position);
        Assert.Equal(0, log.Count("ADD_SOY"));

        // The drop point is about 0.42 from the bowl's centre, well within its radius of 1.5.
        host.DragWorld(new[] { BottleHome, BowlAt + new Vector3(0.3f, 0.3f, 0) }, 20);
        Assert.Equal(Common_Item.State.wait, bottle.state);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0), bottle.Transform.Position);
        Assert.True(bottle.animationSoyBottle!.IsPlaying);
        Assert.True(bottle.psEffect!.IsPlaying);
        Assert.True(MakeRig.EffectStarted("加粉末"));
        // The two waits place the event between 0.7 and 0.85 s after the drop, long after the 0.3
        // s tilt has ended.
        host.RunSeconds(0.7f);
        Assert.Equal(0, log.Count("ADD_SOY"));
        host.RunSeconds(0.15f);
        Assert.Equal(1, log.Count("ADD_SOY"));
        Assert.Same(bottle.SceneObject, log.Posts[0].Sender);

        // a bottle that has poured cannot be picked up again
        host.DragWorld(new[] { new Vector3(0.5f, 1.5f, 0), new Vector3(4, 4, 0) }, 5);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0), bottle.Transform.Position);
    }

    [Fact]
    public void The_bowl_serves_each_bottle_after_the_last_pour_completes_then_idles_and_reports_once()
    {
        var add = Serve(
            new AddSoyPhaseData { prefSoy = Bottle("酱油"), animationName = "AddSoy" },
            new AddSoyPhaseData { prefSoy = Bottle("盐"), animationName = "AddSalt" });
        var first = add.objSoy!;
        Assert.Equal("酱油", first.Name);
        Assert.Equal(BottleHome, first.Transform.Position);

        // Stands in for a finished pour without any dragging. The sender is the first bottle every
        // time, and the second call still plays AddSalt, so the record is chosen by progress and
        // not by sender.
        void Post() => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("ADD_SOY", first));

        Post();
        Assert.Equal("AddSoy", bowl.CurrentAnimationName);
        // The bowl animation lasts 0.5 s: at 0.4 s the bottle must still exist, and by 0.55 s it
        // is replaced.
        host.RunSeconds(0.4f);
        Assert.False(first.IsDestroyed);
        host.RunSeconds(0.15f);
        Assert.True(first.IsDestroyed);
        Assert.Equal("盐", add.objSoy!.Name);
        // One record is left, so completion must not be reported yet.
        Assert.Equal(0, log.Count("ADD_SOY_COMPLETED"));

        Post();
        Assert.Equal("AddSalt", bowl.CurrentAnimationName);
        host.RunSeconds(0.55f);
        Assert.Equal(1, log.Count("ADD_SOY_COMPLETED"));
        Assert.True(Log.Contains("酱料全部加完"));
        Assert.Equal("Idle", bowl.CurrentAnimationName);
        Assert.Equal(0, bowl.State!.PlayTimes);
        Assert.False(add.SceneObject.ActiveSelf);
        Assert.Null(add.objSoy);

        // a late pour has nothing to play and changes nothing
        Post();
        // Longer than a 0.5 s pour, so a wrongly started animation would have had time to finish
        // and report again.
        host.RunSeconds(0.6f);
        Assert.Equal("Idle", bowl.CurrentAnimationName);
        Assert.Equal(1, log.Count("ADD_SOY_COMPLETED"));
        Assert.Empty(SceneObject.FindComponents<FoodMake_SoyBottle>());
    }
}
