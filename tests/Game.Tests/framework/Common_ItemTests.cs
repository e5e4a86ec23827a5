/*
 * Tests the draggable item that cooking tools are built on: a press on its touch area grabs it, a
 * release over a tagged target reports a hit, and any other release sends it gliding home. The
 * constructor places one such item at the origin, and RecordingItem notes the calls it receives.
 * Tests move the pointer in world coordinates and then read the calls, the state, the current
 * target and the position. Targets are found by physics contact, so frames must run after a move
 * before objHit is read.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class Common_ItemTests
{
    /// <summary>
    /// The item's mask holds this layer alone, so it decides which colliders the pointer can pick.
    /// Targets on layer 0 are still found, through contact with the item's body.
    /// </summary>
    private const int ToolLayer = 8;
    private readonly HeadlessHost host;
    private readonly RecordingItem item;

    public Common_ItemTests()
    {
        host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = 0.01f;
        var obj = Box("勺子", Vector2.Zero, ToolLayer, trigger: true);
        // The item is moved by setting its position, and the body lets physics report the triggers
        // it touches on the way.
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        item = obj.AddComponent<RecordingItem>();
        item.objTouch = obj;
        item.mask = LayerMask.Of(ToolLayer);
        item.hitTag = "Pot";
        // Called once the fields are set, to put the item into the idle state from which it can be
        // grabbed.
        item.Idle();
        host.Frame();
    }

    /// <summary>
    /// TouchDown and TouchUp go on to the base, so the item's real behaviour still runs;
    /// TouchUpOnHit only records, leaving the state as the base had it.
    /// </summary>
    public sealed class RecordingItem : Common_Item
    {
        public readonly List<string> Calls = new();

        public override void TouchDown()
        {
            Calls.Add(nameof(TouchDown));
            base.TouchDown();
        }

        public override void TouchUp()
        {
            Calls.Add(nameof(TouchUp));
            base.TouchUp();
        }

        /// <summary>
        /// Noting the target's name shows which object objHit held at the moment of release.
        /// </summary>
        public override void TouchUpOnHit() => Calls.Add(nameof(TouchUpOnHit) + " " + objHit!.Name);
    }

    [Fact]
    public void Releasing_over_a_target_calls_TouchUpOnHit_and_leaves_the_state_to_the_subclass()
    {
        var pot = Box("锅", new Vector2(4, 0), 0, trigger: true);
        pot.Tag = "Pot";
        Box("碗", new Vector2(0, 3), 0, trigger: true).Tag = "Bowl"; // another tag: not a target

        // The path goes over the bowl at (0, 3) before it ends on the pot, so a hit on the wrong
        // tag would appear in the calls.
        host.DragWorld(new[] { new Vector3(0.2f, 0.1f, 0), new Vector3(0.2f, 3.1f, 0), new Vector3(4.2f, 0.1f, 0) }, 30);
        Assert.Equal(new[] { "TouchDown", "TouchUpOnHit 锅" }, item.Calls);
        Assert.Equal(Common_Item.State.touch, item.state);
        // The press landed (0.2, 0.1) from the item's centre, and that offset is kept throughout
        // the drag: with the pointer at 4.2 the item sits at 4.
        Assert.Equal(new Vector2(0.2f, 0.1f), item.dis, new Vector2Comparer(1e-3f));
        Assert.Equal(4f, item.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void Releasing_after_leaving_the_target_calls_TouchUp_and_the_item_glides_home()
    {
        var pot = Box("锅", new Vector2(4, 0), 0, trigger: true);
        pot.Tag = "Pot";
        // The drag crosses the pot at 4 and ends at 8, well clear of it. Contact must have been
        // dropped by then, or the release would count as a hit.
        host.DragWorld(new[] { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(8, 0, 0) }, 30);
        Assert.Null(item.objHit);
        Assert.Equal(new[] { "TouchDown", "TouchUp" }, item.Calls);
        Assert.Equal(Common_Item.State.idle, item.state);

        // The way home is 8 units at 30 per second, about 0.27 s, so half a second is enough to
        // arrive exactly.
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
    }

    [Fact]
    public void A_press_while_the_time_scale_is_zero_does_not_grab()
    {
        Time.TimeScale = 0;
        host.PressWorld(Vector3.Zero);
        host.Frames(3);
        Assert.Equal(Common_Item.State.idle, item.state);
        Assert.Empty(item.Calls);
    }

    [Theory]
    [InlineData(ToolLayer, false)] // a cover on a picked layer hides the touch area
    [InlineData(0, true)] // a cover outside the mask is not picked
    public void Only_the_collider_picked_at_the_pointer_counts_and_it_must_be_the_touch_area(int coverLayer, bool grabs)
    {
        Box("盖子", Vector2.Zero, coverLayer, trigger: true); // created later: drawn on top
        host.PressWorld(Vector3.Zero);
        Assert.Equal(grabs ? Common_Item.State.touch : Common_Item.State.idle, item.state);
    }

    [Fact]
    public void A_press_on_empty_space_or_another_item_does_not_grab()
    {
        var other = Box("叉子", new Vector2(3, 0), ToolLayer, trigger: true);
        // The fork is on a picked layer but is not this item's touch area. The second tap has no
        // collider under it at all.
        host.Tap(ToScreen(new Vector3(3, 0, 0)));
        host.Tap(ToScreen(new Vector3(-5, -3, 0)));
        Assert.Empty(item.Calls);
        Assert.NotNull(other);
    }

    [Fact]
    public void Leaving_the_first_of_two_overlapping_targets_keeps_the_second()
    {
        // The first target covers x from 1 to 3 and the second from 3 to 5, while the item is 1
        // wide. At 3 it spans 2.5 to 3.5 and touches both, and the newer contact wins. At 4.5 it
        // spans 4 to 5, and leaving the first must not clear the second.
        var first = Box("锅A", new Vector2(2, 0), 0, trigger: true, size: 2);
        var second = Box("锅B", new Vector2(4f, 0), 0, trigger: true, size: 2);
        first.Tag = second.Tag = "Pot";
        host.PressWorld(Vector3.Zero);
        Drag(new Vector3(2, 0, 0));
        Assert.Same(first, item.objHit);
        Drag(new Vector3(3, 0, 0)); // now over both
        Assert.Same(second, item.objHit);
        Drag(new Vector3(4.5f, 0, 0)); // left the first
        Assert.Same(second, item.objHit);
        Drag(new Vector3(9, 0, 0));
        Assert.Null(item.objHit);
    }

    [Fact]
    public void An_idle_item_far_from_home_moves_at_30_units_per_second_and_stops_exactly_on_home()
    {
        item.originPos = new Vector2(1.25f, -2f);
        item.Transform.Position = new Vector3(31.25f, -2f, 5f);
        // With steps of 0.1 s the item moves 3 units a frame: 31.25 becomes 28.25, and the depth
        // goes from 5 to 0 at once. Eight more frames bring it to 4.25, one step from home, and
        // the remaining time must not carry it past 1.25.
        host.FrameStep = 0.1f;
        host.Frame();
        Assert.Equal(new Vector3(28.25f, -2f, 0f), item.Transform.Position, new Vector3Comparer(1e-4f));
        host.RunSeconds(0.8f);
        Assert.Equal(1.25f + 3f, item.Transform.Position.X, 1e-3f);
        host.RunSeconds(0.2f);
        Assert.Equal(new Vector3(1.25f, -2f, 0f), item.Transform.Position);
    }

    [Fact]
    public void Disable_wait_and_other_never_leave_by_themselves()
    {
        foreach (var s in new[] { Common_Item.State.disable, Common_Item.State.wait, Common_Item.State.other })
        {
            // The item is put 2 units from its home and pressed there. An idle item would glide
            // back or be grabbed; in these three states neither the state nor the position may
            // change.
            item.state = s;
            item.Transform.Position = new Vector3(2, 0, 0);
            host.PressWorld(new Vector3(2, 0, 0));
            host.Release();
            Assert.Equal(s, item.state);
            Assert.Equal(2f, item.Transform.Position.X);
        }
    }

    /// <summary>
    /// The three frames give physics time to see the new position, so that objHit is up to date
    /// when the caller checks it.
    /// </summary>
    private void Drag(Vector3 world)
    {
        host.MovePointerWorld(world);
        host.Frames(3);
    }

    private static Vector2 ToScreen(Vector3 world) => Engine.Platform.ScreenMapping.WorldToScreen(world);

    /// <summary>
    /// Builds a square box centred on the given point, so its half side is size / 2.
    /// </summary>
    private static SceneObject Box(string name, Vector2 at, int layer, bool trigger, float size = 1)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size, size);
        box.IsTrigger = trigger;
        return o;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two values within tolerance count as equal but would hash differently, so one constant
        /// hash keeps Equals and GetHashCode consistent.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
