/*
 * Exercises skeletal playback against a headless engine, stepping time by hand and reading back
 * bones, slots and events. xUnit builds a new instance of the class for each test, so the host
 * field gives every test a fresh engine. Most tests get their rig from Make, which builds the
 * Walker data and sets it up on a new object; the lamp test builds its own because it needs real
 * sprites. Playback advances while the host runs, whereas GoToProgress, GoToTime and slot setters
 * show their effect without a frame in between.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Animation;

public class SkeletalAnimationTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Key values are offsets on the rest pose, which the expected numbers rely on. The leg rests
    /// at 10 degrees, so its 30 degree key at the end of Walk reads as 40, and the body at height 1
    /// rises to 1.4. Idle animates just the body and its PlayTimes is 0; Walk leaves the play count
    /// to the caller.
    /// </summary>
    private static SkeletonData Walker() => new SkeletonBuilder("walker")
        .Bone("root")
        .Bone("body", "root", 0f, 1f)
        .Bone("leg", "body", 0.2f, -0.5f, rotation: 10f)
        .Slot("torso", "body", "shirt")
        .Slot("face", "body", 0, Color.White, new SlotDisplayData("smile"), new SlotDisplayData("wink"))
        .Animation("Walk", 1f, a => a
            .Rotate("leg", (0f, 0f), (1f, 30f))
            .Translate("body", (0f, 0f, 0f), (1f, 0f, 0.4f))
            .Display("face", (0f, 0), (0.5f, 1))
            .Color("torso", (0f, Color.White), (1f, new Color(1f, 0f, 0f))))
        .Animation("Idle", 0.5f, a => a.PlayTimes(0).Scale("body", (0f, 1f, 1f), (0.5f, 1f, 1.2f)))
        .Build();

    private static SkeletalAnimation Make(out SceneObject obj)
    {
        obj = new SceneObject("customer");
        return obj.AddComponent<SkeletalAnimation>().Setup(Walker());
    }

    [Fact]
    public void BonesAndSlotsAreNestedSceneObjectsAtRest()
    {
        var skel = Make(out var obj);
        var leg = obj.Transform.Find("root/body/leg");
        Assert.NotNull(leg);
        Assert.Same(leg, skel.FindBone("leg"));
        Assert.Equal(10f, leg!.LocalRotation);
        Assert.Equal(1f, obj.Transform.Find("root/body")!.LocalPosition.Y);
        Assert.NotNull(obj.Transform.Find("root/body/face"));
        // The face is declared after the torso and must end up at the smaller Z, so declaration
        // order decides depth.
        Assert.True(obj.Transform.Find("root/body/face")!.Position.Z < obj.Transform.Find("root/body/torso")!.Position.Z);
    }

    [Fact]
    public void PlayingTwoTimesCompletesOnceAfterBothCyclesThenStops()
    {
        var skel = Make(out _);
        var completes = new List<string>();
        var loops = new List<string>();
        skel.Complete += completes.Add;
        skel.LoopComplete += loops.Add;
        skel.Play("Walk", 2);
        // Walk lasts 1 second, so 1.05 seconds crosses the first cycle's end and stays well short
        // of the second. The margin keeps the check off a frame boundary.
        host.RunSeconds(1.05f);
        Assert.Equal(new[] { "Walk" }, loops);
        Assert.Empty(completes);
        Assert.True(skel.IsPlaying("Walk"));
        host.RunSeconds(1f);
        Assert.Equal(new[] { "Walk" }, completes);
        Assert.False(skel.IsPlaying());
        // The finished animation holds its last key: 10 at rest plus 30 gives 40.
        Assert.Equal(40f, skel.FindBone("leg")!.LocalRotation, 3);
        host.RunSeconds(2f);
        // The final cycle raises LoopComplete as well as Complete, hence two loop events against
        // one completion. The extra 2 seconds show that nothing fires after the end.
        Assert.Equal(new[] { "Walk", "Walk" }, loops);
        Assert.Single(completes);
    }

    [Fact]
    public void WalkPlayedTwiceRaisesCompleteTwiceWithItsNameThenStops()
    {
        var skel = Make(out _);
        var completes = new List<string>();
        skel.Complete += name =>
        {
            completes.Add(name);
            // Restarting from inside the handler means that ending the first play must not also
            // stop the one just begun. The count guard limits it to one restart; without it Walk
            // would replay forever.
            if (completes.Count == 1)
            {
                skel.Play("Walk", 1);
            }
        };
        skel.Play("Walk", 1);
        host.RunSeconds(3f);
        Assert.Equal(new[] { "Walk", "Walk" }, completes);
        Assert.False(skel.IsPlaying());
    }

    [Fact]
    public void GoToProgressHoldsTheMidpointPose()
    {
        var skel = Make(out var obj);
        skel.GoToProgress("Walk", 0.5f);
        host.RunSeconds(0.5f);
        Assert.False(skel.IsPlaying());
        // Halfway through the 1 second Walk, the leg is at 10 + 0.5 * 30 = 25 and the body at 1 +
        // 0.5 * 0.4 = 1.2. The display key at 0.5 already applies at exactly that time, and white
        // to red has reached half.
        Assert.Equal(25f, skel.FindBone("leg")!.LocalRotation, 3);
        Assert.Equal(1.2f, skel.FindBone("body")!.LocalPosition.Y, 3);
        Assert.Equal(1, skel.GetSlot("face")!.DisplayIndex);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), skel.GetSlot("torso")!.Color);
        skel.GoToTime("Walk", 0.25f);
        Assert.Equal(17.5f, skel.FindBone("leg")!.LocalRotation, 3);
        // Display keys step and do not blend: at 0.25 the key from time 0 still holds, while the
        // leg has moved to 10 + 7.5.
        Assert.Equal(0, skel.GetSlot("face")!.DisplayIndex);
        Assert.Equal("Walk", skel.CurrentAnimationName);
    }

    [Fact]
    public void LoopNeverCompletesAndSpeedScalesPlayback()
    {
        var skel = Make(out _);
        var completes = 0;
        var loops = 0;
        skel.Complete += _ => completes++;
        skel.LoopComplete += _ => loops++;
        skel.Speed = 2f;
        skel.Play("Idle", 0);
        // Idle takes 0.5 seconds, or 0.25 at speed 2, so 2.01 seconds hold 8 cycles. A play count
        // of 0 loops without end and raises no Complete.
        host.RunSeconds(2.01f);
        Assert.Equal(8, loops);
        Assert.Equal(0, completes);
        Assert.True(skel.IsPlaying("Idle"));
        Time.TimeScale = 0f;
        var held = skel.State!.CurrentTime;
        host.RunRealSeconds(1f);
        Assert.Equal(held, skel.State.CurrentTime);
    }

    [Fact]
    public void ReleasedSlotKeepsItsDisplayAndStopKeepsThePose()
    {
        var skel = Make(out _);
        // Walk has display keys for the face and would show index 1 by 0.8 seconds. Releasing the
        // slot first takes it away from the animation, so the index set by hand stays at -1.
        skel.ReleaseSlot("face");
        skel.SetSlotDisplayIndex("face", -1);
        skel.Play("Walk", 1);
        host.RunSeconds(0.8f);
        Assert.Equal(-1, skel.GetSlot("face")!.DisplayIndex);
        Assert.Equal(SkeletalAnimation.NotControlled, skel.GetSlot("face")!.DisplayController);
        skel.Stop();
        var leg = skel.FindBone("leg")!.LocalRotation;
        host.RunSeconds(0.5f);
        Assert.Equal(leg, skel.FindBone("leg")!.LocalRotation);
        Assert.False(skel.IsPlaying());
    }

    [Fact]
    public void FadeInBlendsFromTheCurrentPose()
    {
        var skel = Make(out _);
        skel.GoToProgress("Walk", 1f);
        Assert.Equal(40f, skel.FindBone("leg")!.LocalRotation, 3);
        // Idle has no leg timeline, so the leg fades from 40 back to its rest angle of 10. Half of
        // the 0.5 second fade lies near 25, and the range allows for frame steps.
        skel.FadeIn("Idle", 0.5f, 0);
        host.RunSeconds(0.25f);
        var mid = skel.FindBone("leg")!.LocalRotation;
        Assert.InRange(mid, 20f, 30f);
        host.RunSeconds(0.5f);
        Assert.Equal(10f, skel.FindBone("leg")!.LocalRotation, 3);
    }

    [Fact]
    public void SlotsDrawTheirDisplayWithTheSkeletonsSortingOrder()
    {
        var dot = Sprite.Create(Texture2D.White);
        var data = new SkeletonBuilder("lamp")
            .Bone("root")
            .Slot("bulb", "root", 0, Color.White, new SlotDisplayData(dot), new SlotDisplayData(dot, scale: 2f))
            .Animation("Blink", 1f, a => a.Display("bulb", (0f, 0), (0.5f, -1)).Color("bulb", (0f, Color.White), (1f, Color.Black)))
            .Build();
        var skel = new SceneObject("lamp").AddComponent<SkeletalAnimation>().Setup(data);
        skel.SortingOrder = 7;
        var slot = skel.GetSlot("bulb")!;
        Assert.Same(dot, slot.Renderer.Sprite);
        Assert.True(slot.Renderer.Enabled);
        Assert.Equal(7, slot.Renderer.SortingOrder);
        skel.SetSlotDisplayIndex("bulb", 1);
        Assert.Equal(2f, slot.SceneObject.Transform.LocalScale.X);
        // At 0.75 the -1 key from 0.5 is in force, which hides the renderer, and white to black
        // has left 0.25 of the colour.
        skel.GoToProgress("Blink", 0.75f);
        Assert.False(slot.Renderer.Enabled);
        Assert.Equal(0.25f, slot.Renderer.Color.R, 3);
    }

    [Fact]
    public void UnknownAnimationIsLoggedAndReportsNoDuration()
    {
        var skel = Make(out _);
        // An unknown name returns null and writes a log entry instead of throwing, and its
        // duration reads as 0.
        Assert.Null(skel.Play("Dance"));
        Assert.Equal(0f, skel.Duration("Dance"));
        Assert.Equal(1f, skel.Duration("Walk"));
        Assert.True(skel.HasAnimation("Idle"));
        Assert.True(Log.Contains("no animation Dance"));
    }
}
