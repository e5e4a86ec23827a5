using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>
/// A list of guided drags, started by <see cref="listenNotifyEventType"/>. Each step's drag scrubs its
/// animation to the progress made; a release remembers where it was, so going back over the same stretch
/// adds nothing. A finished step plays its closing animation and the next step starts when that completes;
/// after the last one the tool posts <see cref="postNotifyEventType"/>. The tool does not follow the finger.
/// </summary>
public class FoodMake_Touch : Common_Item
{
    public string audioName = "刺2";
    public string? Voice;
    public bool destroyOnFinished;
    public string postNotifyEventType = string.Empty;
    public string listenNotifyEventType = string.Empty;
    public SkeletalAnimation? bone;
    public WrapDumpingPhaseData[] phaseData = Array.Empty<WrapDumpingPhaseData>();

    /// <summary>The pointer's world position in the previous touched frame.</summary>
    public Vector2 startPos;

    /// <summary>Where the pointer was last released during this step; zero: not released yet.</summary>
    public Vector2 lastPos;

    public float curMoveLength;
    public int index;

    private EventListenerDelegate? listener;
    private bool waitingForFinish;

    private WrapDumpingPhaseData? Current => index >= 0 && index < phaseData.Length ? phaseData[index] : null;

    private bool Released => lastPos.LengthSquared() >= 1e-10f;

    protected override void OnCreated()
    {
        state = State.disable;
        if (!string.IsNullOrEmpty(listenNotifyEventType))
        {
            listener = _ => Ready();
            ChineseFoodNotificationCenter.GetInstance().RegisterObserver(listenNotifyEventType, listener);
        }
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(listenNotifyEventType, listener);
        }

        StopListening();
    }

    public void Ready()
    {
        if (state != State.disable || Current is not { } step)
        {
            return;
        }

        curMoveLength = 0;
        objTouch = step.objTouch;
        objTouch?.SetActive(true);
        state = State.idle;
        Tips_Touch.Instance.Show(Vector2.Zero, step.moveType);
        if (!string.IsNullOrEmpty(Voice))
        {
            VoiceManager.Instance?.PlayVoices(Voice);
        }
    }

    public override void TouchDown()
    {
        startPos = PointerWorld;
        state = State.touch;
        Log.Info("点中");
    }

    public override void UpdateTouch()
    {
        if (Current is not { } step)
        {
            state = State.idle;
            return;
        }

        var p = PointerWorld;
        var needed = AssistMode.Length(step.moveLength);
        curMoveLength = Math.Min(curMoveLength + Movement(step.moveType, startPos, p), needed);
        var progress = needed > 0 ? curMoveLength / needed : 1f;
        bone?.GoToProgress(step.animationName, progress);
        startPos = p;

        if (curMoveLength >= needed)
        {
            FinishStep(step);
        }

        if (Input.PointerUp)
        {
            lastPos = p;
            state = State.idle;
        }
    }

    /// <summary>Progress the pointer's move from <paramref name="from"/> to <paramref name="to"/> adds to a step of that kind.</summary>
    public float Movement(MoveType type, Vector2 from, Vector2 to)
    {
        var d = to - from;
        switch (type)
        {
            case MoveType.left:
                return d.X < 0 && (!Released || to.X < lastPos.X) ? Math.Abs(d.X) : 0;
            case MoveType.right:
                return d.X > 0 && (!Released || to.X > lastPos.X) ? Math.Abs(d.X) : 0;
            case MoveType.up:
                return d.Y > 0 && (!Released || to.Y > lastPos.Y) ? Math.Abs(d.Y) : 0;
            case MoveType.down:
                return d.Y < 0 && (!Released || to.Y < lastPos.Y) ? Math.Abs(d.Y) : 0;
            case MoveType.rotateRight:
                return Gesture.ClockwiseTurn(Position2D, from, to);
            default:
                // anticlockwise turns are not counted
                return 0;
        }
    }

    private void FinishStep(WrapDumpingPhaseData step)
    {
        curMoveLength = 0;
        objTouch?.SetActive(false);
        state = State.wait;
        StopListening();
        if (bone != null && bone.Play(step.finishedAnimationName, 1) != null)
        {
            bone.Complete += OnFinishedAnimation;
            waitingForFinish = true;
        }

        var n = GameRandom.Range(1, 5);
        Log.Info("随机播放搓肉的声音");
        AudioManager.Instance.PlayEffect(audioName + n);

        // without an animation to wait for, the next step starts at once
        if (!waitingForFinish)
        {
            NextStep();
        }
    }

    private void OnFinishedAnimation(string animation)
    {
        _ = animation;
        StopListening();
        NextStep();
    }

    private void NextStep()
    {
        index++;
        if (Current is { } next)
        {
            objTouch = next.objTouch;
            objTouch?.SetActive(true);
            lastPos = Vector2.Zero;
            state = State.idle;
            Tips_Touch.Instance.Show(Vector2.Zero, next.moveType);
            return;
        }

        Log.Info("制作完毕");
        Tips_Touch.Instance.Close();
        Finger_Tips.Instance.CloseFinger();
        if (!string.IsNullOrEmpty(postNotifyEventType))
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(postNotifyEventType, SceneObject));
        }

        state = State.wait;
        if (destroyOnFinished)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void StopListening()
    {
        if (waitingForFinish && bone != null)
        {
            bone.Complete -= OnFinishedAnimation;
        }

        waitingForFinish = false;
    }
}
