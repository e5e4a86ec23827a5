/*
 * Checks the drag tool that wraps a dumpling, in which each step asks for a certain length of
 * movement over its own touch area. Tool builds a FoodMake_Touch from a list of steps, and Start
 * posts the event it listens for; before that, drags are ignored. Dragging adds to curMoveLength
 * and sets the progress of the step's animation by hand. Once moveLength is reached the tool waits
 * for the finishing animation, then opens the next step or, after the last, posts its completion
 * event.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.dumplingmake;

public class FoodMake_TouchTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly SkeletalAnimation wrapper;
    private readonly Finger_Tips finger;

    public FoodMake_TouchTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("WRAP_DUMPLING_COMPLETED");
        // Each step uses two of these clips: one scrubbed by the finger, and one that plays by
        // itself for 0.5 s when the step is done.
        wrapper = MakeRig.Skeleton("饺子皮", 0.5f, "Fold", "FoldDone", "Turn", "TurnDone");
        finger = new SceneObject("Finger_Tips").AddComponent<Finger_Tips>();
        _ = new SceneObject("Finger", finger.SceneObject);
    }

    private static SceneObject Area(string name, Vector2 size)
    {
        var o = new SceneObject(name);
        o.AddComponent<BoxCollider2D>().Size = size;
        // Left inactive so that a test can see the tool switch on the area of the current step.
        o.SetActive(false);
        return o;
    }

    private FoodMake_Touch Tool(bool destroyOnFinished, params WrapDumpingPhaseData[] steps)
    {
        FoodMake_Touch tool;
        // The fields are filled before the scope closes and the first frame runs, so the tool
        // already has its steps and event names when it starts.
        using (GameLoop.BeginBuild())
        {
            tool = new SceneObject("包饺子").AddComponent<FoodMake_Touch>();
            tool.bone = wrapper;
            tool.phaseData = steps;
            tool.listenNotifyEventType = "ADD_SOY_COMPLETED";
            tool.postNotifyEventType = "WRAP_DUMPLING_COMPLETED";
            tool.destroyOnFinished = destroyOnFinished;
        }

        host.Frame();
        return tool;
    }

    /// <summary>
    /// Posts the same name that Tool assigns to listenNotifyEventType; the two must stay equal or
    /// no test gets going.
    /// </summary>
    private static void Start() => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("ADD_SOY_COMPLETED", null));

    private static Vector3 X(float x) => new(x, 0, 0);

    [Fact]
    public void A_right_drag_of_4_counts_only_beyond_its_last_release_and_scrubs_the_fold_throughout()
    {
        var fold = Area("折", new Vector2(8, 3));
        var turn = Area("捏", new Vector2(8, 8));
        var tool = Tool(false,
            new WrapDumpingPhaseData { objTouch = fold, animationName = "Fold", finishedAnimationName = "FoldDone", moveLength = 4, moveType = MoveType.right },
            new WrapDumpingPhaseData { objTouch = turn, animationName = "Turn", finishedAnimationName = "TurnDone", moveLength = 2, moveType = MoveType.rotateRight });
        Assert.Equal(Common_Item.State.disable, tool.state);
        // The tool has not been started yet, so a drag of 3 units counts for nothing.
        host.DragWorld(new[] { X(-1.5f), X(1.5f) }, 10);
        Assert.Equal(0f, tool.curMoveLength);

        Start();
        Assert.True(fold.ActiveSelf);
        Assert.Equal(Common_Item.State.idle, tool.state);

        host.DragWorld(new[] { X(-1.5f), X(1.5f) }, 10);
        Assert.Equal(3f, tool.curMoveLength, 1e-3f);
        // The release point is remembered, and later movement to the right counts only from x 1.5
        // onward.
        Assert.Equal(new Vector2(1.5f, 0), tool.lastPos);
        Assert.Equal("Fold", wrapper.CurrentAnimationName);
        // The clip is not running: its progress is set from the drag, here 3 of 4 units, or 0.75.
        Assert.False(wrapper.IsPlaying());
        Assert.Equal(0.75f, wrapper.State!.Progress, 1e-3f);

        // started again while already going: ignored
        Start();
        Assert.Equal(3f, tool.curMoveLength, 1e-3f);

        // back and forth over the stretch already done adds nothing
        host.DragWorld(new[] { X(1.5f), X(-1.5f), X(1.5f) }, 20, release: false);
        Assert.Equal(3f, tool.curMoveLength, 1e-3f);
        Assert.Equal(0.75f, wrapper.State!.Progress, 1e-3f);
        // Going from 1.5 to 2 is new ground and adds 0.5, so 3.5 of 4 gives a progress of 0.875.
        host.DragWorld(new[] { X(1.5f), X(2f) }, 5, release: false);
        Assert.Equal(3.5f, tool.curMoveLength, 1e-3f);
        Assert.Equal(0.875f, wrapper.State!.Progress, 1e-3f);
        // The required length of 4 is reached at x 2.5, before the drag ends at 3.
        host.DragWorld(new[] { X(2f), X(3f) }, 5);

        Assert.Equal(Common_Item.State.wait, tool.state);
        Assert.False(fold.ActiveSelf);
        // The length is cleared as soon as the step completes, so none of it carries over into the
        // next one.
        Assert.Equal(0f, tool.curMoveLength);
        Assert.Equal("FoldDone", wrapper.CurrentAnimationName);
        Assert.True(wrapper.IsPlaying());
        Assert.True(Log.Contains("随机播放搓肉的声音"));
        // The sound is picked at random from four, so any one of them will do.
        Assert.Contains(Game.audio.AudioManager.Instance.EffectPool, e => e.obj.Name is "刺21" or "刺22" or "刺23" or "刺24");

        // FoldDone takes 0.5 s, and the second step opens only after it.
        host.RunSeconds(0.55f);
        Assert.Equal(1, tool.index);
        Assert.True(turn.ActiveSelf);
        Assert.Equal(Vector2.Zero, tool.lastPos);
        Assert.Equal(Common_Item.State.idle, tool.state);
        // The finger hint switches to turning because the new step is a rotateRight one.
        Assert.True(finger._isRotate);
        Assert.Equal(0, log.Count("WRAP_DUMPLING_COMPLETED"));
    }

    [Fact]
    public void A_turn_step_counts_clockwise_turns_only_and_the_last_step_reports_and_removes_the_tool()
    {
        var turn = Area("捏", new Vector2(8, 8));
        // For a turn, moveLength is an angle in radians: 2.5 is about 143 degrees.
        var tool = Tool(true, new WrapDumpingPhaseData { objTouch = turn, animationName = "Turn", finishedAnimationName = "TurnDone", moveLength = 2.5f, moveType = MoveType.rotateRight });
        Start();

        // A point on a circle of radius 2 around the origin, with 0 degrees to the right and 90 at
        // the top, so falling angles run clockwise.
        Vector3 At(float degrees) => new(2 * MathF.Cos(degrees * MathF.PI / 180), 2 * MathF.Sin(degrees * MathF.PI / 180), 0);

        // anticlockwise over the top, then under the bottom
        host.DragWorld(Enumerable.Range(0, 13).Select(i => At(10 + (i * 13))).ToArray(), 24);
        // The two arcs, 10 to 166 and -170 to -14 degrees, are separate drags, so neither crosses
        // the horizontal line.
        host.DragWorld(Enumerable.Range(0, 13).Select(i => At(-170 + (i * 13))).ToArray(), 24);
        Assert.Equal(0f, tool.curMoveLength);

        // clockwise from the top down to the line: 85°, since the frame onto the line itself adds nothing
        var counted = 85 * MathF.PI / 180;
        host.DragWorld(Enumerable.Range(0, 19).Select(i => At(90 - (i * 5))).ToArray(), 18, release: false);
        Assert.Equal(counted, tool.curMoveLength, 0.01f);
        // 85 degrees are 1.48 radians, and 1.48 of 2.5 gives a progress of about 0.59.
        Assert.Equal(counted / 2.5f, wrapper.State!.Progress, 0.01f);
        // About 58 degrees are still missing, and this stretch from -5 to -95 offers 90, so the
        // step completes on the way.
        host.DragWorld(Enumerable.Range(0, 19).Select(i => At(-5 - (i * 5))).ToArray(), 18);
        Assert.Equal(Common_Item.State.wait, tool.state);
        // Reaching the length is not enough: the event waits until TurnDone has played.
        Assert.Equal(0, log.Count("WRAP_DUMPLING_COMPLETED"));

        host.RunSeconds(0.55f);
        Assert.Equal(1, log.Count("WRAP_DUMPLING_COMPLETED"));
        Assert.Same(tool.SceneObject, log.Posts[0].Sender);
        Assert.True(Log.Contains("制作完毕"));
        Assert.False(finger._isRotate);
        // Tool was called with destroyOnFinished set to true; with false this would not be
        // expected.
        Assert.True(tool.IsDestroyed);

        // gone, and no longer listening
        Start();
        Assert.Equal(1, log.Count("WRAP_DUMPLING_COMPLETED"));
    }
}
