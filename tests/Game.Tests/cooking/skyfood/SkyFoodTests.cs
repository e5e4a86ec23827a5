/*
 * Tests the game in which ingredients fly through the air and are sliced by tapping. The first
 * tests follow a single ingredient from its throw through its slices to the saved list, to the
 * finish or to the floor, and the last follows the spawner's timing. Onion builds an ingredient
 * that barely moves, so taps can be aimed at it, and results are read from the save data and the
 * notification log.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.skyfood;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.Tests.cooking.skyfood;

public class SkyFoodTests
{
    /// <summary>
    /// Given both to the ingredient as hitTag and to the floor area as Tag, so that the ingredient
    /// recognises it.
    /// </summary>
    private const string Floor = "Floor";
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly NotificationLog log = new("LIGHT_ICON", "GAME_FINISHED");

    public SkyFoodTests()
    {
        Time.FixedDeltaTime = 0.01f;
        // Sets up the saved list before each test. Saved reads it without a null check, so this
        // must come first.
        DataManager.Instance.InitSkyFood();
    }

    private static List<string> Saved => DataManager.Instance.GetGameData().listSkyFood!;

    /// <summary>An ingredient hanging still in mid-air (no gravity), sliced by the given animations.</summary>
    private SkyFood_FoodController Onion(params string[] acts)
    {
        // Each name passed in becomes a 0.2 s animation and also one required tap, so the number
        // of arguments decides how many slices the ingredient takes.
        var o = new SceneObject("洋葱");
        var body = o.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = 1000f;
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var skeleton = new SkeletonBuilder("洋葱骨骼").Bone("root");
        foreach (var act in acts)
        {
            skeleton.Animation(act, 0.2f, a => a.Rotate("root", (0f, 0f), (0.2f, 10f)));
        }

        var bone = new SceneObject("Bone", o).AddComponent<SkeletalAnimation>().Setup(skeleton.Build());
        o.AddComponent<ClipAnimation>().Clip = new AnimationClip("切完").Scale(string.Empty, (0f, 1f), (0.3f, 1.2f));
        var food = o.AddComponent<SkyFood_FoodController>();
        food.objTouch = o;
        food.skyFoodName = "洋葱";
        food.bone = bone;
        food.actNames = acts;
        food.hitTag = Floor;
        // Lets the controller start and place the ingredient at its throwing position, which
        // callers then read.
        host.Frame();
        return food;
    }

    private void TapOn(SkyFood_FoodController food) => host.TapWorld(food.Transform.Position);

    /// <summary>
    /// Compares signs and not fixed values because either side may be chosen: an ingredient at x 12
    /// must move toward negative x, and one at -12 toward positive x.
    /// </summary>
    [Fact]
    public void A_throw_starts_at_a_side_below_the_middle_and_flies_inward_and_up()
    {
        var food = Onion("Cut1");
        var p = food.Transform.Position;
        Assert.Equal(12f, MathF.Abs(p.X), 2);
        Assert.Equal(-2.7f, p.Y, 2);
        host.Frames(2);
        var v = food.rb!.Velocity;
        Assert.True(MathF.Sign(v.X) == -MathF.Sign(p.X), "it flies toward the other side");
        Assert.True(v.Y > 0f);
        Assert.Equal(Common_Item.State.idle, food.state);
        Assert.Contains(AudioManager.Instance.EffectPool, e => e.obj.Name == "飞");
    }

    /// <summary>
    /// Goes through the whole slicing sequence and checks what happens at the last tap itself and
    /// what waits half a second.
    /// </summary>
    [Fact]
    public void Three_slices_need_three_taps_and_the_last_records_once_and_lights_half_a_second_later()
    {
        var food = Onion("Cut1", "Cut2", "Cut3");
        // Stops the flight so that three taps in a row find the ingredient in the same place.
        food.rb!.Velocity = Vector2.Zero;
        food.rb.BodyType = RigidbodyType2D.Kinematic;
        TapOn(food);
        Assert.Equal("Cut1", food.bone!.CurrentAnimationName);
        TapOn(food);
        // Two of three slices leave it tappable and unrecorded.
        Assert.Equal(Common_Item.State.idle, food.state);
        Assert.Empty(Saved);
        TapOn(food);
        Assert.Equal("Cut3", food.bone.CurrentAnimationName);
        // The name is saved at the last tap, without waiting for the icon.
        Assert.Equal(new[] { "洋葱" }, Saved);
        Assert.Equal(Common_Item.State.wait, food.state);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, food.rb.Constraints);
        Assert.True(food.GetComponent<ClipAnimation>()!.IsPlaying);
        Assert.Equal(3, AudioManager.Instance.EffectPool.Count(e => e.obj.Name == "空中切东西"));

        // An extra tap while it waits must not save the name a second time.
        TapOn(food);
        Assert.Single(Saved);
        // Checks at 0.3 s and 0.6 s enclose the half-second delay, after which the icon is lit and
        // the ingredient is gone.
        host.RunSeconds(0.3f);
        Assert.Equal(0, log.Count("LIGHT_ICON"));
        host.RunSeconds(0.3f);
        Assert.Equal(1, log.Count("LIGHT_ICON"));
        Assert.True(food.IsDestroyed);
    }

    /// <summary>
    /// One ingredient is fully sliced and inside its half-second delay; the other has not been
    /// touched. The finish must remove both.
    /// </summary>
    [Fact]
    public void The_finish_sweeps_every_ingredient_away_even_one_waiting_to_light_its_icon()
    {
        var sliced = Onion("Cut1");
        sliced.rb!.BodyType = RigidbodyType2D.Kinematic;
        var flying = Onion("Cut1", "Cut2");
        TapOn(sliced);
        Assert.Equal(new[] { "洋葱" }, Saved);
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("GAME_FINISHED", null));
        // Twice the length of the delay, so a light that had not been cancelled would be in the
        // log. The saved name stays all the same.
        host.RunSeconds(1f);
        Assert.True(sliced.IsDestroyed);
        Assert.True(flying.IsDestroyed);
        Assert.Equal(0, log.Count("LIGHT_ICON"));
        Assert.Single(Saved);
    }

    /// <summary>
    /// The area is laid over the ingredient instead of waiting for a fall, since this ingredient
    /// has no gravity.
    /// </summary>
    [Fact]
    public void An_ingredient_falling_into_the_floor_area_vanishes_unrecorded()
    {
        var food = Onion("Cut1");
        var floor = new SceneObject("底部") { Tag = Floor };
        floor.Transform.Position = food.Transform.Position;
        var area = floor.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(3f, 3f);
        area.IsTrigger = true;
        host.Frames(3);
        Assert.True(food.IsDestroyed);
        Assert.Empty(Saved);
    }

    /// <summary>
    /// Times the throws by noting the clock each time the template's body runs.
    /// </summary>
    [Fact]
    public void The_spawner_throws_one_at_once_then_one_every_one_to_four_seconds_each_in_front_until_the_finish()
    {
        var made = new List<(SceneObject Obj, double At)>();
        var spawner = new SceneObject("Spawner").AddComponent<SkyFood_FoodSpawner>();
        // Keeps the object itself, so its depth is read later, once the spawner has placed it.
        spawner.prefFood = new[] { new ObjectTemplate("食材", o => made.Add((o, Time.TimeExact))) };
        host.Frames(3);
        Assert.Single(made);
        host.RunSeconds(20f);
        // In 20 s, gaps of 4 s give 5 further throws and gaps of 1 s give 20, on top of the one
        // thrown at the start.
        Assert.InRange(made.Count, 1 + 5, 1 + 20);
        for (var i = 1; i < made.Count; i++)
        {
            var gap = made[i].At - made[i - 1].At;
            // The margin of 0.05 s allows for throws falling on whole frames.
            Assert.InRange(gap, 0.95, 4.05);
            // Each throw lies 0.001 nearer than the one before: the second, at index 1, is at
            // -0.002.
            Assert.Equal(-0.001f * (i + 1), made[i].Obj.Transform.Position.Z, 5);
        }

        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("GAME_FINISHED", null));
        var count = made.Count;
        // Ten seconds is longer than the largest gap, so a spawner still running would have added
        // at least one more.
        host.RunSeconds(10f);
        Assert.Equal(count, made.Count);
        Assert.Equal(count, spawner.foodCount);
    }
}
