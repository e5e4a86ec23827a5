/*
 * Covers the egg step of the shrimp dish: one egg's flight, its fate when tapped or when it meets
 * a wall, and the bowl that keeps throwing eggs. Egg and bowl talk through notifications only: an
 * egg posts that it was hit in or broken, and the bowl answers by throwing the next one or
 * finishing. The egg tests therefore need no real bowl, just a tagged area, and the bowl test
 * posts the egg's messages by hand.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.Tests.cooking.shrimp;

public class EggTests
{
    /// <summary>
    /// Must be the same on the egg's hitTag and on the area standing in the scene as the bowl.
    /// </summary>
    private const string BowlTag = "Bowl";
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly NotificationLog log = new(NotificationNames.HIT_EGG, NotificationNames.EGG_BROKEN, NotificationNames.ADD_EGG_COMPLETED);

    public EggTests()
    {
        Time.FixedDeltaTime = 0.01f;
        // The overlay has to exist because the tests ask it whether the finger is showing.
        HintOverlaySetup.AddOverlay();
    }

    /// <summary>
    /// Makes a one-bone skeleton whose animations last exactly as long as given, since the second
    /// key sits at that time. Tests depend on these lengths, not on the movement.
    /// </summary>
    private static SkeletonData Bones(string name, params (string Anim, float Seconds)[] anims)
    {
        var b = new SkeletonBuilder(name).Bone("root");
        foreach (var (anim, seconds) in anims)
        {
            b.Animation(anim, seconds, a => a.Rotate("root", (0f, 0f), (seconds, 5f)));
        }

        return b.Build();
    }

    /// <summary>An egg hanging still in the air where the test puts it.</summary>
    private static void Egg(SceneObject o)
    {
        var body = o.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // The throw still gives the body a velocity whose sign can be read, but with this mass it
        // is so small that the egg stays where it appeared.
        body.Mass = 1e6f;
        o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        o.Layer = 11;
        var egg = o.AddComponent<CatchFood_FoodController>();
        egg.objTouch = o;
        egg.mask = LayerMask.Of(11);
        egg.hitTag = BowlTag;
        // The put animation lasts 0.4 s, and the hit is reported only when it has ended.
        egg.bone = new SceneObject("Bone", o).AddComponent<SkeletalAnimation>().Setup(Bones("蛋", (CatchFood_FoodController.PutAnimation, 0.4f)));
        egg.boneFail = new SceneObject("Fail", o).AddComponent<SkeletalAnimation>();
    }

    /// <summary>
    /// Runs one frame after creating the egg, so that its starting side and position are set when
    /// the caller reads them.
    /// </summary>
    private CatchFood_FoodController Throw()
    {
        var egg = SceneObject.Instantiate(new ObjectTemplate("鸡蛋", Egg)).GetComponent<CatchFood_FoodController>()!;
        host.Frame();
        return egg;
    }

    /// <summary>
    /// A trigger box of 3 by 3 units, large enough to surround an egg it is centred on. The tag
    /// alone decides whether it acts as bowl or wall.
    /// </summary>
    private static SceneObject Area(string tag, Vector2 at)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.Position = new Vector3(at, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 3f);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>
    /// The starting side is not assumed: signs are compared with the egg's own x, so the test holds
    /// for a throw from left or right.
    /// </summary>
    [Fact]
    public void An_egg_is_thrown_from_a_side_facing_its_flight_and_spinning()
    {
        var egg = Throw();
        host.Frames(2);
        var p = egg.Transform.Position;
        Assert.Equal(12f, MathF.Abs(p.X), 1);
        Assert.Equal(-MathF.Sign(p.X), MathF.Sign(egg.rb!.Velocity.X));
        Assert.Equal(MathF.Sign(p.X), MathF.Sign(egg.Transform.LocalScale.X));
        Assert.NotEqual(0f, egg.rb.AngularVelocity);
        Assert.False(egg.boneFail!.SceneObject.ActiveSelf);
        Assert.Contains(AudioManager.Instance.EffectPool, e => e.obj.Name == "飞");
    }

    /// <summary>
    /// Compares the two outcomes of a tap. The bowl area is centred on the first egg, so the egg is
    /// over it without having to fly there.
    /// </summary>
    [Fact]
    public void Tapped_over_the_bowl_it_cracks_in_after_its_put_animation_and_tapped_elsewhere_it_breaks()
    {
        var over = Throw();
        var bowl = Area(BowlTag, new Vector2(over.Transform.Position.X, over.Transform.Position.Y));
        // Gives physics time to register the overlap; the tap's outcome depends on it.
        host.Frames(2);
        Assert.True(Tips_TouchFingerShown());
        host.TapWorld(over.Transform.Position);
        // The egg jumps to 3 units above the bowl's centre to play its put animation there.
        Assert.Equal(bowl.Transform.Position.Y + 3f, over.Transform.Position.Y, 3);
        Assert.Equal(Common_Item.State.wait, over.state);
        Assert.False(Tips_TouchFingerShown());
        host.RunSeconds(0.3f);
        // 0.3 s falls before the end of the 0.4 s animation and 0.5 s after it, so the hit comes
        // between the two checks.
        Assert.Equal(0, log.Count(NotificationNames.HIT_EGG));
        host.RunSeconds(0.2f);
        Assert.Equal(1, log.Count(NotificationNames.HIT_EGG));
        Assert.True(over.IsDestroyed);

        var away = Throw();
        host.TapWorld(away.Transform.Position);
        Assert.True(away.boneFail!.SceneObject.ActiveSelf);
        Assert.Contains(AudioManager.Instance.EffectPool, e => e.obj.Name == "鸡蛋打错位置");
        host.RunSeconds(0.5f);
        // The full list shows that each egg reported one outcome, in the order they were tapped.
        Assert.Equal(new[] { NotificationNames.HIT_EGG, NotificationNames.EGG_BROKEN }, log.Names);
    }

    /// <summary>
    /// No tap is involved: touching an area with the wall tag is enough, and the loss is reported
    /// within three frames.
    /// </summary>
    [Fact]
    public void An_egg_reaching_a_wall_breaks_at_once()
    {
        var egg = Throw();
        Area(CatchFood_FoodController.WallTag, new Vector2(egg.Transform.Position.X, egg.Transform.Position.Y));
        host.Frames(3);
        Assert.True(egg.IsDestroyed);
        Assert.Equal(new[] { NotificationNames.EGG_BROKEN }, log.Names);
    }

    /// <summary>
    /// Two animation names mean two eggs have to go in. Here three are thrown in all, because one
    /// breaks on the way and is replaced.
    /// </summary>
    [Fact]
    public void The_bowl_throws_eggs_one_at_a_time_replaces_broken_ones_and_is_done_after_its_last_animation()
    {
        CatchFood_AddEgg bowl;
        using (GameLoop.BeginBuild())
        {
            bowl = new SceneObject("碗").AddComponent<CatchFood_AddEgg>();
            bowl.bone = bowl.SceneObject.AddComponent<SkeletalAnimation>().Setup(Bones("碗", ("egg1", 0.5f), ("egg2", 0.5f)));
            bowl.prefFood = new[] { new ObjectTemplate("鸡蛋", Egg) };
            bowl.actNames = new[] { "egg1", "egg2" };
        }

        host.Frame();
        Post(NotificationNames.ADD_SOY_COMPLETED);
        host.Frames(2);
        Assert.Equal(1, bowl.foodCount);
        Post(NotificationNames.EGG_BROKEN);
        host.Frames(2);
        // A broken egg raises the number thrown but does not advance the bowl's animations: the
        // next hit still plays egg1.
        Assert.Equal(2, bowl.foodCount);

        Post(NotificationNames.HIT_EGG);
        Assert.Equal("egg1", bowl.bone!.CurrentAnimationName);
        // Outlasts the 0.5 s animation, after which the next egg is thrown.
        host.RunSeconds(0.6f);
        Assert.Equal(3, bowl.foodCount);
        Post(NotificationNames.HIT_EGG);
        host.RunSeconds(0.6f);
        // After the last animation no further egg follows; the step is reported complete and the
        // bowl removes itself.
        Assert.Equal(3, bowl.foodCount);
        Assert.Equal(1, log.Count(NotificationNames.ADD_EGG_COMPLETED));
        Assert.True(bowl.IsDestroyed);
    }

    private static void Post(string name) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, null));

    /// <summary>
    /// The pattern also gives false when there is no finger object at all.
    /// </summary>
    private static bool Tips_TouchFingerShown() => Game.ui.Tips_Touch.Instance.objFinger is { ActiveSelf: true };
}
