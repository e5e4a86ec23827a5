/*
 * Checks the pan, the stirring tool and the spoon on small hand-built objects, without loading a
 * scene. The parts meet through notifications: OPEN_FIRE and CLOSE_FIRE start and stop the pan,
 * the stirrer posts MIX_PAN as it is dragged, and its gesture progress sets the pose of the pan's
 * stir animation. The spoon finds the pan by tag, settles beside it and posts ADD_SOY once its
 * drop animation has run. The builders run no frame, so each test calls host.Frame() after
 * building and before it posts or drags.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.pineapple;

public class FryPineappleTests
{
    /// <summary>
    /// The order matters: even indexes are cooks that loop, odd ones are stirs scrubbed by the
    /// drag. The pan.index values checked below point into this array, so 1 is Mix1 and 4 is Fry3.
    /// </summary>
    private static readonly string[] PanAnimations = { "Fry1", "Mix1", "Fry2", "Mix2", "Fry3" };

    private readonly HeadlessHost host;
    private readonly NotificationLog log;

    public FryPineappleTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("ADD_SOY", "MIX_PAN");
    }

    /// <summary>
    /// Every name gets a one-second clip. The tag is the one the spoon looks for, and the position
    /// away from the origin makes the spoon's offset from the pan visible in its final place.
    /// </summary>
    private static FryPineapple_Pan Pan()
    {
        var data = new SkeletonBuilder("pan").Bone("root");
        foreach (var name in PanAnimations)
        {
            data.Animation(name, 1f, a => a.Rotate("root", (0f, 0f), (1f, 10f)));
        }

        var obj = new SceneObject("锅");
        obj.Transform.Position = new Vector3(2, -1, 0);
        obj.Tag = "Pan";
        obj.AddComponent<SkeletalAnimation>().Setup(data.Build());
        var area = obj.AddComponent<CircleCollider2D>();
        area.Radius = 1.5f;
        area.IsTrigger = true;
        var pan = obj.AddComponent<FryPineapple_Pan>();
        pan.animationNames = PanAnimations;
        return pan;
    }

    /// <summary>Two upward stirring gestures of 3 units over an 8-unit touch area at the origin.</summary>
    private static FryNoodle_Touch Stirrer()
    {
        var obj = new SceneObject("搅拌");
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(8, 8);
        var tool = obj.AddComponent<FryNoodle_Touch>();
        tool.objTouch = obj;
        // Posted for each frame of upward stirring, so three dragged frames give three posts.
        tool.moveEvent = "MIX_PAN";
        tool.finishedNotifyEventType = "ADD_SOY";
        tool.touchPhaseData = new[]
        {
            new TouchPhaseData { type = MoveType.up, length = 3, touchPos = new Vector2(0, -3) },
            new TouchPhaseData { type = MoveType.up, length = 3, touchPos = new Vector2(0, -3) },
        };
        return tool;
    }

    private static void Post(string name) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, null));

    /// <summary>Press, then three frames one unit up each; no release.</summary>
    private void StirThreeFrames()
    {
        // Covers −3 to 0 in steps of one, so progress reaches 1/3, 2/3 and then 1, which completes
        // one gesture.
        host.PressWorld(new Vector3(0, -3, 0));
        for (var y = -2; y <= 0; y++)
        {
            host.MovePointerWorld(new Vector3(0, y, 0));
            host.Frame();
        }
    }

    [Fact]
    public void The_pan_loops_a_cook_steps_into_a_stir_the_drag_scrubs_and_loops_the_next_cook_when_the_stir_is_done()
    {
        var pan = Pan();
        var tool = Stirrer();
        host.Frame();
        // Pan() never assigns bone; the component has found its own animation by now.
        var bone = pan.bone!;

        Post("OPEN_FIRE");
        Assert.True(bone.IsPlaying("Fry1"));
        Assert.Equal(0, bone.State!.PlayTimes);

        // the first stirring frame leaves the running loop for the stir; the next frames only scrub it
        host.PressWorld(new Vector3(0, -3, 0));
        host.MovePointerWorld(new Vector3(0, -2, 0));
        host.Frame();
        Assert.Equal(1, pan.index);
        Assert.Equal("Mix1", bone.CurrentAnimationName);
        // The stir is current but not running: its pose follows the finger, not the clock.
        Assert.False(bone.IsPlaying());
        Assert.Equal(1f / 3f, bone.State!.Progress, 1e-3f);
        host.MovePointerWorld(new Vector3(0, -1, 0));
        host.Frame();
        Assert.Equal(1, pan.index);
        Assert.Equal(2f / 3f, bone.State!.Progress, 1e-3f);

        // full progress: on to the next looping cook
        host.MovePointerWorld(new Vector3(0, 0, 0));
        host.Frame();
        Assert.Equal(3, log.Count("MIX_PAN"));
        // Progress 3/3 moves the pan on within this same frame, before the finger is lifted.
        Assert.Equal(2, pan.index);
        Assert.True(bone.IsPlaying("Fry2"));
        Assert.Equal(0, bone.State!.PlayTimes);
        host.Release();

        // a second gesture walks the same way through the next pair
        host.RunSeconds(1.05f);
        // The wait after a gesture must be over, or the second drag would be ignored.
        Assert.Equal(Common_Item.State.idle, tool.state);
        StirThreeFrames();
        host.Release();
        // Index 2 goes to 3 on the first stirred frame and to 4 when the gesture is full.
        Assert.Equal(4, pan.index);
        Assert.True(bone.IsPlaying("Fry3"));

        host.RunSeconds(1.05f);
        Assert.Equal(1, log.Count("ADD_SOY"));
        // Putting out the fire stops the running loop but leaves the index where it was.
        Post("CLOSE_FIRE");
        Assert.False(bone.IsPlaying());
        Assert.Equal(4, pan.index);
    }

    [Fact]
    public void A_stir_released_halfway_holds_its_pose_and_resumes_without_skipping_an_animation()
    {
        var pan = Pan();
        Stirrer();
        host.Frame();
        Post("OPEN_FIRE");

        // 1.5 of 3 units gives a progress of 0.5, and the finger is then lifted.
        host.DragWorld(new[] { new Vector3(0, -3, 0), new Vector3(0, -1.5f, 0) }, 3);
        Assert.Equal(1, pan.index);
        Assert.Equal(0.5f, pan.bone!.State!.Progress, 1e-3f);
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, pan.bone.State!.Progress, 1e-3f);

        // Two more units make 3.5, enough to finish. The pan is already in a stir, so the first
        // resumed frame must not step it on; the index goes from 1 to 2 only.
        host.DragWorld(new[] { new Vector3(0, -1.5f, 0), new Vector3(0, 0.5f, 0) }, 4);
        Assert.Equal(2, pan.index);
        Assert.True(pan.bone.IsPlaying("Fry2"));
    }

    /// <summary>
    /// The position set here is the home the spoon returns to after a miss. Its Drop clip lasts 0.8
    /// seconds, which times the ADD_SOY post.
    /// </summary>
    private static FryPineapple_Scoop Spoon()
    {
        var obj = new SceneObject("勺子");
        obj.Transform.Position = new Vector3(-5, 3, 0);
        obj.AddComponent<CircleCollider2D>().Radius = 0.6f;
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var spoon = obj.AddComponent<FryPineapple_Scoop>();
        spoon.objTouch = obj;
        spoon.hitTag = "Pan";
        spoon.offset = new Vector2(1.5f, 1f);
        spoon.bone = obj.AddComponent<SkeletalAnimation>().Setup(new SkeletonBuilder("spoon")
            .Bone("root")
            .Animation("Drop", 0.8f, a => a.Rotate("root", (0f, 0f), (0.8f, 40f)))
            .Build());
        return spoon;
    }

    [Fact]
    public void The_spoon_settles_at_its_offset_from_the_pan_pours_and_posts_after_the_drop()
    {
        Pan();
        var spoon = Spoon();
        host.Frame();
        Assert.True(Finger_Tips.Instance.SceneObject.ActiveSelf);

        // Let go about 0.3 from the pan's centre, the spoon still ends at pan plus offset: (2, −1)
        // + (1.5, 1) = (3.5, 0).
        host.DragWorld(new[] { new Vector3(-5, 3, 0), new Vector3(-1, 1, 0), new Vector3(2.2f, -0.8f, 0) }, 20);
        Assert.Equal(new Vector3(3.5f, 0, 0), spoon.Transform.Position);
        Assert.Equal(Common_Item.State.wait, spoon.state);
        Assert.True(spoon.bone!.IsPlaying("Drop"));
        Assert.False(Finger_Tips.Instance.SceneObject.ActiveSelf);

        // 0.7 seconds is short of the 0.8 second drop; the further 0.15 takes it past the end.
        host.RunSeconds(0.7f);
        Assert.Equal(0, log.Count("ADD_SOY"));
        host.RunSeconds(0.15f);
        Assert.Equal(1, log.Count("ADD_SOY"));
        Assert.Same(spoon.SceneObject, log.Posts.Single(p => p.Name == "ADD_SOY").Sender);

        // it cannot be picked up again
        host.DragWorld(new[] { new Vector3(3.5f, 0, 0), new Vector3(-3, 3, 0) }, 10);
        Assert.Equal(new Vector3(3.5f, 0, 0), spoon.Transform.Position);
    }

    [Fact]
    public void A_spoon_dropped_away_from_the_pan_glides_home_and_pours_nothing()
    {
        // The pan is present, so nothing is poured because of the distance: the release point is
        // about 7 units from it, far outside both radii.
        Pan();
        var spoon = Spoon();
        host.Frame();
        host.DragWorld(new[] { new Vector3(-5, 3, 0), new Vector3(-5, -3, 0) }, 10);
        Assert.Equal(Common_Item.State.idle, spoon.state);

        // 6 units at 30 units a second
        host.RunSeconds(0.1f);
        // Three of the six units are covered after 0.1 seconds, so Y is near −3 + 3 = 0. The whole
        // way takes 0.2.
        Assert.InRange(spoon.Transform.Position.Y, -0.2f, 0.2f);
        host.RunSeconds(0.15f);
        Assert.Equal(new Vector3(-5, 3, 0), spoon.Transform.Position);
        Assert.False(spoon.bone!.IsPlaying());
        // Longer than the drop clip, so a late pour would be seen.
        host.RunSeconds(1f);
        Assert.Equal(0, log.Count("ADD_SOY"));
    }
}
