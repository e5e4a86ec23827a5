/*
 * Runs the blender, its progress bar and its replaceable lid through whole play sessions in a
 * headless engine, using pointer input and simulated time. The constructor builds the scene afresh
 * for each test, since xUnit makes a new instance per test, and records the sequence of animations
 * in started. Holding the blender raises its charge by 0.6 a second and adds to the blending time.
 * A full charge blows the lid, takes two seconds of that time back and leaves the blender in wait
 * until a new lid is dropped on it. Twenty seconds of blending finish the step.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.tofu;

public class BlenderTests
{
    private const string BlenderTag = "Blender";
    /// <summary>
    /// Well away from the blender at the origin, so a lid at rest does not overlap it. It is also
    /// the point where drags pick the lid up and where a missed lid must return.
    /// </summary>
    private static readonly Vector3 LidHome = new(5, 2, 0);

    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly MakeBean_Blender blender;
    private readonly MakeBean_Progress progress;
    private readonly List<string> started = new();

    public BlenderTests()
    {
        host = EngineHarness.StartFresh();
        // Time is static and shared by all tests, so the step is set again for each one.
        Time.FixedDeltaTime = 0.01f;
        log = new NotificationLog("GAME_FINISHED");

        progress = new SceneObject("进度").AddComponent<MakeBean_Progress>();
        progress.sr = Bar(progress.SceneObject);
        UI_Charge.Instance.sr = Bar(UI_Charge.Instance.SceneObject);

        var obj = new SceneObject("料理机") { Tag = BlenderTag };
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(2, 3);
        obj.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var skeleton = new SkeletonBuilder("料理机").Bone("root");
        // These animations carry no keys. The tests depend on their names and lengths alone, such
        // as 0.5 s for the idle pose and 1 s for the explosion.
        foreach (var name in new[] { "Idle1", "Shake1", "Shake2", "Shake3" })
        {
            skeleton.Animation(name, 0.5f, _ => { });
        }

        skeleton.Animation("explode", 1f, _ => { });
        blender = obj.AddComponent<MakeBean_Blender>();
        blender.bone = obj.AddComponent<SkeletalAnimation>().Setup(skeleton.Build());
        blender.objTouch = obj;
        blender.prefCover = new ObjectTemplate("盖子", Lid);
        // Samples the animation name before a frame runs and stores it only when it differs from
        // the last one stored, so a looping pose counts once. A change made during a frame is
        // therefore recorded one frame later.
        host.BeforeFrame = () =>
        {
            var now = blender.bone.CurrentAnimationName;
            if (now != null && (started.Count == 0 || started[^1] != now))
            {
                started.Add(now);
            }
        };
        host.Frame();
    }

    /// <summary>
    /// Gives an object a sprite 200 pixels wide, with four bytes per pixel. The width matters to
    /// the explosion theory, which turns blending time into visible pixels of this bar.
    /// </summary>
    private static SpriteRenderer Bar(SceneObject o)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(Texture2D.FromPixels("bar", 200, 20, new byte[200 * 20 * 4]));
        return sr;
    }

    /// <summary>
    /// Run by the template whenever a lid is created. The hit tag must equal the blender's tag, or
    /// dropping the lid there would count as a miss.
    /// </summary>
    private static void Lid(SceneObject o)
    {
        o.Transform.Position = LidHome;
        o.AddComponent<CircleCollider2D>().IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var lid = o.AddComponent<MakeBean_BlenderCover>();
        lid.objTouch = o;
        lid.hitTag = BlenderTag;
    }

    /// <summary>
    /// Presses at the origin, where the blender stands, and leaves the pointer down; the caller has
    /// to release it.
    /// </summary>
    private void HoldFor(float seconds)
    {
        host.PressWorld(Vector3.Zero);
        host.RunSeconds(seconds);
    }

    [Fact]
    public void Held_from_empty_it_shakes_harder_and_blows_its_lid_after_about_8_3_seconds()
    {
        host.RunSeconds(1f);
        Assert.Equal(new[] { "Idle1" }, started);

        // steady: the idle pose plays on instead of restarting every frame
        Assert.Equal(2, blender.bone!.State!.CurrentPlayTimes);

        host.PressWorld(Vector3.Zero);
        var held = 0f;
        // Added with += so that the recorder set in the constructor keeps running; a plain
        // assignment would stop started from filling.
        host.BeforeFrame += () => held += host.FrameStep;
        Assert.True(host.RunUntil(() => blender.state == Common_Item.State.wait, 9f));
        // A full charge of 5 at 0.6 a second takes 8.33 s, which is why the wait above allows 9 s.
        Assert.Equal(5f / 0.6f, held, 0.05f);
        // The recorder looks before a frame, so one more frame is needed before explode shows up
        // in started.
        host.Frame();
        Assert.Equal(new[] { "Idle1", "Shake1", "Shake2", "Shake3", "explode" }, started);
        Assert.Equal("explode", blender.curAnimationName);
        Assert.True(progress.explode);
        // The bar is heading for the time blended less the two seconds lost, about 8.33 - 2 =
        // 6.33.
        Assert.Equal(held - 2f, progress.destTime, 0.05f);
        Assert.Equal(5f, blender.curCharge, 0.1f);

        // the lid is gone: pressing the blender and letting go does nothing while the charge runs down
        host.Release();
        host.RunSeconds(0.5f);
        host.TapWorld(Vector3.Zero);
        host.RunSeconds(0.6f);
        Assert.Equal(Common_Item.State.wait, blender.state);
        // The charge falls by 3 a second: 5 less 1.1 s of that is 1.7, and the frames used by the
        // release and the tap take off a little more.
        Assert.InRange(blender.curCharge, 1.3f, 1.7f);
        Assert.Equal(progress.destTime, progress.curTime, 0.001f);
        Assert.False(progress.explode);
    }

    [Fact]
    public void A_new_lid_comes_after_the_explosion_flies_back_when_dropped_aside_and_frees_the_blender_on_it()
    {
        // The lid blows at about 8.33 s, so 8.5 s is past it but still inside the 1 s explosion,
        // when no lid exists yet. The 1.1 s run below carries on past its end.
        HoldFor(8.5f);
        host.Release();
        Assert.Null(SceneObject.FindComponent<MakeBean_BlenderCover>());
        host.RunSeconds(1.1f);
        var lid = SceneObject.FindComponent<MakeBean_BlenderCover>()!;
        Assert.Equal(Common_Item.State.idle, lid.state);

        // Dropped clear of the blender, the lid has to fly home and the blender must go on
        // waiting.
        host.DragWorld(new[] { LidHome, new Vector3(-5, -3, 0) }, 20);
        host.RunSeconds(0.5f);
        Assert.Equal(LidHome, lid.Transform.Position);
        Assert.Equal(Common_Item.State.wait, blender.state);

        // The drop point is off centre but inside the 2 by 3 trigger box, which reaches 1 sideways
        // and 1.5 up from the origin.
        host.DragWorld(new[] { LidHome, new Vector3(0.2f, 0.5f, 0) }, 20);
        host.Frame();
        Assert.True(lid.IsDestroyed);
        Assert.Equal(Common_Item.State.idle, blender.state);
        Assert.Contains(Game.audio.AudioManager.Instance.EffectPool, e => e.obj.Name == "摆1");

        // usable again: the charge rule takes over from the idle pose at once
        host.PressWorld(Vector3.Zero);
        host.Frames(2);
        Assert.Equal(Common_Item.State.touch, blender.state);
        Assert.NotEqual("explode", blender.curAnimationName);
        Assert.NotEqual("Idle1", blender.bone!.CurrentAnimationName);
    }

    [Fact]
    public void Letting_go_in_the_frame_the_lid_blows_leaves_the_blender_waiting_for_a_lid()
    {
        host.PressWorld(Vector3.Zero);
        // Stops one frame short of a full charge, so the release coincides with the frame in which
        // the lid blows. The release must not put the blender back to idle.
        Assert.True(host.RunUntil(() => blender.curCharge + (0.6f * host.FrameStep) >= blender.maxCharge, 9f));
        Assert.Equal(Common_Item.State.touch, blender.state);
        host.Release();
        host.Frame();
        Assert.Equal(Common_Item.State.wait, blender.state);
        host.RunSeconds(2f);
        Assert.Equal(Common_Item.State.wait, blender.state);
    }

    [Fact]
    public void Twenty_seconds_of_blending_held_or_running_down_finish_once_and_stop_the_blender()
    {
        // 4 s held (charge 2.4) then 0.8 s of running down still counts: 4.8 s in all
        HoldFor(4f);
        host.Release();
        host.RunSeconds(1.5f);
        Assert.Equal(0f, blender.curCharge);
        Assert.Equal(4.8f, progress.curTime, 0.05f);
        Assert.Equal("Idle1", blender.bone!.CurrentAnimationName);

        // A round adds 4.8 s, so the total goes 4.8, 9.6, 14.4, 19.2, and the last round crosses
        // 20 while the pointer is still held. The loop is bounded so that a blender which never
        // finishes fails the asserts instead of hanging.
        for (var i = 0; i < 4 && log.Count("GAME_FINISHED") == 0; i++)
        {
            HoldFor(4f);
            host.Release();
            host.RunSeconds(1.5f);
        }

        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.True(progress.finished);
        // Exact, with no tolerance: the time is capped at 20 although blending went on past it.
        Assert.Equal(20f, progress.curTime);
        Assert.Equal(Common_Item.State.disable, blender.state);
        Assert.False(blender.bone.IsPlaying());
        HoldFor(1f);
        Assert.Equal(Common_Item.State.disable, blender.state);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
    }

    /// <summary>
    /// Sets the time directly, then explodes: 1.5 - 2 stops at 0, 7 - 2 gives 5, and a finished bar
    /// stays at 20.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 0f)]
    [InlineData(7f, false, 5f)]
    [InlineData(20f, true, 20f)]
    public void An_explosion_takes_two_seconds_back_never_below_zero_and_nothing_once_finished(float before, bool finished, float after)
    {
        progress.curTime = before;
        progress.finished = finished;
        // Kept to compare by reference, which shows that a finished bar was not even given a new
        // sprite.
        var shown = progress.sr!.Sprite;
        progress.Explode();
        host.RunSeconds(1.2f);
        Assert.Equal(after, progress.curTime, 0.001f);
        if (finished)
        {
            Assert.Same(shown, progress.sr.Sprite);
        }
        else
        {
            // Visible width is the sprite's width times the part shown. A time of 5 gives 5 / 20 *
            // 200 = 50 pixels, while 0 still shows 1 pixel.
            Assert.Equal(Math.Max(1f, after / 20f * 200f), progress.sr.Sprite!.Rect.Width * progress.sr.ShownPart.X, 0.5f);
        }
    }
}
