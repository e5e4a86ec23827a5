using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>
/// Pleating, started by "WRAP_DUMPLING_COMPLETED": hold the spot the finger shows for <see cref="maxCharge"/>
/// seconds to fold one pleat, with the charge bar filling and the camera easing in. Letting go early keeps the
/// charge, which then drains at the same rate. One second after the last pleat's animation completes the
/// dumpling posts "LIGHT_ICON" and goes. The item never follows the finger and its idle return brings it to
/// the world origin: the scene puts it there.
/// </summary>
public class FoodMake_MakeDumpling : Common_Item
{
    public const string StartEvent = NotificationNames.WRAP_DUMPLING_COMPLETED;

    /// <summary>Where the pulsing finger sits relative to the spot to hold.</summary>
    public static readonly Vector2 FingerOffset = new(1f, -0.5f);

    public SceneObject? objMakePos;
    public SkeletalAnimation? boneFood;
    public int makeTimes;

    /// <summary>Seconds to hold for one pleat.</summary>
    public float maxCharge = 1f;

    public MakeDumplingPhaseData[] phaseData = Array.Empty<MakeDumplingPhaseData>();

    /// <summary>Seconds held towards the current pleat.</summary>
    public float curCharge;

    /// <summary>Seconds of holding a pleat takes now: <see cref="maxCharge"/>, shortened in assist mode.</summary>
    public float NeededCharge => AssistMode.Length(maxCharge);

    private EventListenerDelegate? listener;
    private bool waitingForPleat;

    protected override void OnFirstFrame()
    {
        listener = _ => Ready();
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(StartEvent, listener);
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(StartEvent, listener);
        }

        StopListening();
    }

    public void Ready()
    {
        objMakePos?.SetActive(true);
        makeTimes = 0;
        curCharge = 0;
        state = State.idle;
        objTouch = phaseData.Length > 0 ? phaseData[0].objTouch : null;
        ShowFinger();
        UI_Charge.Instance.SetValue(0, NeededCharge);
        VoiceManager.Instance?.PlayVoices("长按手指提示位置，把饺子褶起来");
    }

    public override void UpdateIdle()
    {
        base.UpdateIdle();
        curCharge = Math.Max(0, curCharge - Time.DeltaTime);
        UI_Charge.Instance.SetValue(curCharge, NeededCharge);
    }

    public override void TouchDown()
    {
        CameraScale.Instance.SetDestScale(0.9f, NeededCharge);
        state = State.touch;
    }

    public override void UpdateTouch()
    {
        curCharge += Time.DeltaTime;
        if (curCharge >= NeededCharge)
        {
            Pleat();
        }

        // a release in the frame a pleat folds leaves the tool waiting for the pleat's animation
        if (Input.PointerUp)
        {
            CameraScale.Instance.RecoverScale();
            if (state == State.touch)
            {
                state = State.idle;
            }
        }

        UI_Charge.Instance.SetValue(curCharge, NeededCharge);
    }

    private void Pleat()
    {
        curCharge = 0;
        var record = makeTimes < phaseData.Length ? phaseData[makeTimes] : null;
        makeTimes++;
        StopListening();
        CameraScale.Instance.RecoverScale();
        state = State.wait;
        AudioManager.Instance.PlayEffect("摆1");
        if (record != null && boneFood != null && boneFood.Play(record.animationName, 1) != null)
        {
            boneFood.Complete += OnPleatComplete;
            waitingForPleat = true;
        }
        else
        {
            AfterPleat();
        }
    }

    private void OnPleatComplete(string animation)
    {
        _ = animation;
        StopListening();
        AfterPleat();
    }

    private void AfterPleat()
    {
        if (makeTimes < phaseData.Length)
        {
            Log.Info("等待继续捏饺子");
            state = State.idle;
            objTouch = phaseData[makeTimes].objTouch;
            ShowFinger();
            return;
        }

        Log.Info("饺子制作完毕");
        objMakePos?.SetActive(false);
        boneFood?.Play("Complete", 1);
        Tips_Touch.Instance.Close();
        WaitToDoSomething.Instance.DoThis(1f, () =>
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.LIGHT_ICON, SceneObject));
            if (!IsDestroyed)
            {
                SceneObject.Destroy(SceneObject);
            }
        });
    }

    private void ShowFinger()
    {
        if (objTouch == null)
        {
            return;
        }

        var p = objTouch.Transform.Position;
        Tips_Touch.Instance.ShowFinger2(new Vector2(p.X, p.Y), FingerOffset);
    }

    private void StopListening()
    {
        if (waitingForPleat && boneFood != null)
        {
            boneFood.Complete -= OnPleatComplete;
        }

        waitingForPleat = false;
    }
}
