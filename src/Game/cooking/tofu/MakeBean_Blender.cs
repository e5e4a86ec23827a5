using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The blender: held, it charges and blends; let go, it runs down and keeps blending while charge remains.
/// At full charge it blows its lid off and waits, running down, until a new lid is put back on.
/// It never moves.
/// </summary>
public class MakeBean_Blender : Common_Item
{
    public const string BuffingSound = "Buffing";
    public const string ExplodeAnimation = "explode";

    /// <summary>Charge per second while held, and lost per second while not.</summary>
    public const float ChargeRate = 0.6f;
    public const float RunDownRate = 3f;

    public float maxCharge = 5f;
    public ObjectTemplate? prefCover;
    public SkeletalAnimation? bone;
    public float curCharge;
    public string curAnimationName = string.Empty;

    private EventListenerDelegate? onFinished;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        Idle();
        onFinished = Disable;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.GAME_FINISHED, onFinished);
        if (objTouch != null)
        {
            var p = objTouch.Transform.Position;
            Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y + 1f));
        }
    }

    protected override void OnDestroyed() => ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.GAME_FINISHED, onFinished);

    public override void TouchDown()
    {
        base.TouchDown();
        Tips_Touch.Instance.Close();
        AudioManager.Instance.PlayEffect(BuffingSound, true);
    }

    public override void FollowMouse()
    {
        curCharge = MathF.Min(curCharge + (ChargeRate * Time.DeltaTime), maxCharge);
        UI_Charge.Instance.SetValue(curCharge, maxCharge);
        UpdateBlenderAnimation();
        MakeBean_Progress.Instance.AddProgress();
    }

    public override void TouchUp()
    {
        AudioManager.Instance.StopEffect(BuffingSound);

        // a release in the very frame the lid blew off must not make the lidless blender usable
        if (state == State.touch)
        {
            state = State.idle;
        }
    }

    public override void Idle()
    {
        state = State.idle;
        bone?.Play("Idle1", 0);
    }

    public override void UpdateBack()
    {
        RunDown();
        UpdateBlenderAnimation();
        if (curCharge > 0)
        {
            MakeBean_Progress.Instance.AddProgress();
        }
    }

    public override void UpdateWait() => RunDown();

    public void Disable(NotifyEvent evt)
    {
        bone?.Stop();
        state = State.disable;
        AudioManager.Instance.StopEffect(BuffingSound);
    }

    /// <summary>Picks the shaking animation for the charge; at full charge the lid blows off.</summary>
    public void UpdateBlenderAnimation()
    {
        var r = maxCharge > 0 ? curCharge / maxCharge : 1f;
        if (r >= 1f)
        {
            if (curAnimationName != ExplodeAnimation)
            {
                Explode();
            }

            return;
        }

        var name = r <= 0f ? "Idle1" : r < 0.2f ? "Shake1" : r < 0.6f ? "Shake2" : "Shake3";
        if (name != curAnimationName)
        {
            curAnimationName = name;
            bone?.Play(name, 0);
        }
    }

    private void Explode()
    {
        AudioManager.Instance.StopEffect(BuffingSound);
        curAnimationName = ExplodeAnimation;
        bone?.Play(ExplodeAnimation, 1);
        state = State.wait;
        AudioManager.Instance.PlayEffect("中枪");
        MakeBean_Progress.Instance.Explode();
        var delay = bone?.Duration(ExplodeAnimation) ?? 0f;
        var lid = prefCover;
        WaitToDoSomething.Instance.DoThis(delay, () =>
        {
            if (lid != null)
            {
                SceneObject.Instantiate(lid);
            }
        });
    }

    private void RunDown()
    {
        curCharge = MathF.Max(curCharge - (RunDownRate * Time.DeltaTime), 0f);
        UI_Charge.Instance.SetValue(curCharge, maxCharge);
    }
}
