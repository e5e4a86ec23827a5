using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>
/// A list of guided gestures: each drag on the tool's area adds its movement in the gesture's direction; a
/// finished gesture posts its notification, and 1 s after the last one the tool posts its finishing name.
/// The tool itself does not follow the finger.
/// </summary>
public class FryNoodle_Touch : Common_Item
{
    public TouchPhaseData[] touchPhaseData = Array.Empty<TouchPhaseData>();
    public string? moveEvent;
    public string? finishedNotifyEventType;
    public string? Voice;
    public Vector2 startPos;
    public int index;
    public float curLength;

    // The current gesture's hint is owed: it shows once no other hint is up (the heat hint comes first), and
    // again whenever something else has taken the overlay away while the gesture still waits.
    private bool hintOwed;

    // The tool's line is spoken with its first hint, not over the hint before it.
    private bool voiceOwed;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    private TouchPhaseData? Current => index < touchPhaseData.Length ? touchPhaseData[index] : null;

    public float GetProgress() => Current is { length: > 0 } g ? curLength / AssistMode.Length(g.length) : 0f;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        hintOwed = Current != null;
        voiceOwed = !string.IsNullOrEmpty(Voice);
        if (!hintOwed)
        {
            SpeakOnce();
        }
    }

    public override void UpdateIdle()
    {
        base.UpdateIdle();
        if (hintOwed && Current is { } gesture && !Tips_Touch.Instance.IsShowing)
        {
            Tips_Touch.Instance.Show(gesture.touchPos, gesture.type);
            SpeakOnce();
        }
    }

    private void SpeakOnce()
    {
        if (voiceOwed)
        {
            voiceOwed = false;
            VoiceManager.Instance?.PlayVoices(Voice!);
        }
    }

    public override void TouchDown()
    {
        // no gesture left to drive
        if (Current == null)
        {
            return;
        }

        startPos = PointerWorld;
        state = State.touch;
    }

    public override void UpdateTouch()
    {
        var gesture = Current;
        if (gesture == null)
        {
            state = State.idle;
            return;
        }

        var p = PointerWorld;
        var needed = AssistMode.Length(gesture.length);
        curLength = Math.Min(curLength + Movement(gesture.type, startPos, p), needed);
        if (!string.IsNullOrEmpty(moveEvent))
        {
            Center.PostNotification(new NotifyEvent(moveEvent, SceneObject));
        }

        if (curLength >= needed)
        {
            Complete(gesture);
        }

        startPos = p;

        // a finished gesture waits its second; a release only ends a drag still in progress
        if (Input.PointerUp && state == State.touch)
        {
            state = State.idle;
        }
    }

    /// <summary>Progress one frame of pointer motion from <paramref name="from"/> to <paramref name="to"/> adds to a gesture.</summary>
    public float Movement(MoveType type, Vector2 from, Vector2 to)
    {
        var d = to - from;
        switch (type)
        {
            case MoveType.up:
                return d.Y > 0 ? Math.Abs(d.Y) : 0;
            case MoveType.down:
                return d.Y < 0 ? Math.Abs(d.Y) : 0;
            case MoveType.rotateRight:
                return Gesture.ClockwiseTurn(Position2D, from, to);
            default:
                return 0;
        }
    }

    private void Complete(TouchPhaseData gesture)
    {
        index++;
        curLength = 0;
        hintOwed = false;
        Tips_Touch.Instance.Close();
        Finger_Tips.Instance.CloseFinger();
        if (!string.IsNullOrEmpty(gesture.notifyEventType))
        {
            Center.PostNotification(new NotifyEvent(gesture.notifyEventType, SceneObject));
        }

        state = State.wait;
        var next = Current;
        if (next == null)
        {
            Log.Info("完成手势操作");
        }

        WaitToDoSomething.Instance.DoThis(1f, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (next != null)
            {
                state = State.idle;
                hintOwed = true;
            }
            else
            {
                // stays idle with nothing left to drive
                state = State.idle;
                if (!string.IsNullOrEmpty(finishedNotifyEventType))
                {
                    Center.PostNotification(new NotifyEvent(finishedNotifyEventType, SceneObject));
                }
            }
        });
    }
}
