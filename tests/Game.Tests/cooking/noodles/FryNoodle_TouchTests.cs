/*
 * Drives the gesture tool with simulated drags in a headless host and checks which part of a drag
 * counts, when the next gesture takes over and which notifications go out. xUnit builds a new
 * instance for each test, so the constructor gives every case a fresh host and a log with no
 * counts. Tool puts the component on a touch area and runs one frame, after which a test drags in
 * world units and reads the tool's fields, the hint overlay and the log. The rotation rows skip
 * the pointer and call the measuring method directly.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.noodles;

public class FryNoodle_TouchTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;

    public FryNoodle_TouchTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("ROLL_PAN", "TURNED", "ADD_SOY");
    }

    /// <summary>
    /// Fields are filled before the frame runs, so the tool starts with its gestures known and a
    /// test can check the hint right after this returns. The box spans −4 to 4 on both axes, which
    /// covers the drags made below.
    /// </summary>
    private FryNoodle_Touch Tool(params TouchPhaseData[] gestures)
    {
        var obj = new SceneObject("翻锅");
        obj.Transform.Position = Vector3.Zero;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(8, 8);
        var tool = obj.AddComponent<FryNoodle_Touch>();
        tool.objTouch = obj;
        tool.touchPhaseData = gestures;
        tool.finishedNotifyEventType = "ADD_SOY";
        host.Frame();
        return tool;
    }

    [Fact]
    public void An_up_gesture_of_2_counts_upward_motion_only_and_hands_over_to_the_next_gesture_after_a_second()
    {
        // Both gestures post ROLL_PAN, so a count of 1 means the first is done and 2 means both
        // are.
        var tool = Tool(
            new TouchPhaseData { type = MoveType.up, length = 2, notifyEventType = "ROLL_PAN", touchPos = new Vector2(0, -1) },
            new TouchPhaseData { type = MoveType.down, length = 1, notifyEventType = "ROLL_PAN", touchPos = new Vector2(0, 2) });
        Assert.Equal(new Vector3(0, -1, 0), Tips_Touch.Instance.Transform.Position);
        Assert.Equal(180f, Tips_Touch.Instance.Transform.Rotation, 1e-3f);

        // up 1.5, down 1, up 0.4: not yet
        host.DragWorld(new[] { new Vector3(0, -2, 0), new Vector3(0, -0.5f, 0), new Vector3(0, -1.5f, 0), new Vector3(0, -1.1f, 0) }, 60, release: false);
        // 1.5 + 0.4 = 1.9: the downward unit is not subtracted, though the finger ends only 0.9
        // above its start.
        Assert.Equal(1.9f, tool.curLength, 0.02f);
        Assert.Equal(0.95f, tool.GetProgress(), 0.01f);
        Assert.Equal(0, log.Count("ROLL_PAN"));

        // Another 0.2 makes 2.1, past the length of 2. The surplus 0.1 is dropped, as the next
        // gesture starts from 0.
        host.DragWorld(new[] { new Vector3(0, -1.1f, 0), new Vector3(0, -0.9f, 0) }, 5, release: false);
        Assert.Equal(1, log.Count("ROLL_PAN"));
        Assert.Equal(1, tool.index);
        Assert.Equal(0f, tool.curLength);
        Assert.Equal(Game.framework.Common_Item.State.wait, tool.state);
        host.DragWorld(new[] { new Vector3(0, -0.9f, 0), new Vector3(0, -3f, 0) }, 10); // ignored while waiting
        Assert.Equal(0f, tool.curLength);
        Assert.Equal(Vector3.Zero, tool.Transform.Position); // the tool never follows the finger

        // The 0.05 is a margin over the one-second wait between gestures.
        host.RunSeconds(1.05f);
        Assert.Equal(Game.framework.Common_Item.State.idle, tool.state);
        Assert.Equal(new Vector3(0, 2, 0), Tips_Touch.Instance.Transform.Position);
        // Moves 1.2 down, past the second length of 1. ADD_SOY still needs the wait that follows
        // the last gesture.
        host.DragWorld(new[] { new Vector3(0, 2, 0), new Vector3(0, 0.8f, 0) }, 10);
        Assert.Equal(2, log.Count("ROLL_PAN"));
        Assert.True(Log.Contains("完成手势操作"));
        Assert.Equal(0, log.Count("ADD_SOY"));
        host.RunSeconds(1.05f);
        Assert.Equal(1, log.Count("ADD_SOY"));

        // nothing left to drive
        host.DragWorld(new[] { new Vector3(0, -2, 0), new Vector3(0, 2, 0) }, 10);
        Assert.Equal(2, log.Count("ROLL_PAN"));
        Assert.Equal(Game.framework.Common_Item.State.idle, tool.state);
    }

    /// <summary>
    /// Each row is a start point, an end point and the radians expected. The crossing row turns
    /// about 23° clockwise, from 11.3° to −11.3°, and still expects 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0.7854f)] // clockwise above the line: from 90° to 45°
    [InlineData(1f, 0.01f, 0f, 1f, 0f)] // counter-clockwise adds nothing
    [InlineData(1f, 0.2f, 1f, -0.2f, 0f)] // the frame that crosses the horizontal line adds nothing
    [InlineData(0f, -1f, -1f, -1f, 0.7854f)] // clockwise below the line counts too: from −90° to −135°
    public void RotateRight_counts_only_clockwise_motion_on_one_side_of_the_centre(float x0, float y0, float x1, float y1, float expected)
    {
        var tool = Tool(new TouchPhaseData { type = MoveType.rotateRight, length = 10 });
        var added = tool.Movement(MoveType.rotateRight, new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.Equal(expected, added, 0.02f);
    }

    [Fact]
    public void A_clockwise_circle_completes_a_rotateRight_of_pi()
    {
        var tool = Tool(new TouchPhaseData { type = MoveType.rotateRight, length = MathF.PI, notifyEventType = "TURNED" });
        Assert.True(Finger_Tips.Instance._isRotate);
        // Starts at 90° and steps 15° clockwise, so the 25 points make a closed circle of radius
        // 2.
        var arc = Enumerable.Range(0, 25).Select(i => 2f * MathF.PI * (0.25f - (i / 24f))).Select(a => new Vector3(2 * MathF.Cos(a), 2 * MathF.Sin(a), 0)).ToArray();

        // half the way round, from the top to the bottom through the right
        host.DragWorld(arc.Take(11).ToArray(), 40, release: false);
        // Point 10 lies at −60°, so at most 150° or 2.62 radians have counted, short of pi.
        Assert.Equal(0, log.Count("TURNED"));
        // Skip(10) repeats the point where the finger rests, which keeps the path unbroken while
        // the remaining 210° are drawn.
        host.DragWorld(arc.Skip(10).ToArray(), 40);
        Assert.Equal(1, log.Count("TURNED"));
    }
}
