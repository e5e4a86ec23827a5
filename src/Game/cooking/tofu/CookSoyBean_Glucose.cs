/*
 * Pours the coagulant when the bottle is dropped on a target: the hit handler snaps it to the
 * pouring spot, starts its clip, particles and sound, and schedules a callback. That callback
 * posts ADD_JELLY, which starts the curd fade in CookSoyBean_Pan, and then ADD_SOY.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>The coagulant bottle: dropped on the pan it pours, and 0.8 s later the milk starts to set.</summary>
public class CookSoyBean_Glucose : Common_Item
{
    public const float PourSeconds = 0.8f;

    public ClipAnimation? animationSoyBottle;
    public ParticleSystem? psEffect;
    public Vector2 pullPos;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        VoiceManager.Instance?.PlayVoices("加上凝固剂，让豆浆凝固成豆腐花");
    }

    public override void TouchUpOnHit()
    {
        Transform.Position = new Vector3(pullPos, 0);
        animationSoyBottle?.Play();
        psEffect?.Play();
        AudioManager.Instance.PlayEffect("加粉末");
        // Nothing in this class goes back to idle after this, so the bottle counts as used once it
        // pours.
        state = State.wait;
        // Both posts wait in the callback, so the curd cannot start to show before the 0.8 s are
        // over.
        WaitToDoSomething.Instance.DoThis(PourSeconds, () =>
        {
            var center = ChineseFoodNotificationCenter.GetInstance();
            center.PostNotification(new NotifyEvent(NotificationNames.ADD_JELLY, SceneObject));
            center.PostNotification(new NotifyEvent(NotificationNames.ADD_SOY, SceneObject));
        });
    }
}
