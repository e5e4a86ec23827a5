using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>
/// A seasoning bottle dragged onto the bowl: let go over it, it jumps to <see cref="pullPos"/>, tilts and pours,
/// and 0.8 s later posts <see cref="postNotifyEvent"/>. Let go elsewhere, it glides home and can be dragged again.
/// </summary>
public class FoodMake_SoyBottle : Common_Item
{
    /// <summary>Seconds from the start of the pour to the notification.</summary>
    public const float PourSeconds = 0.8f;

    public string audioName = "加粉末";
    public string postNotifyEvent = NotificationNames.ADD_SOY;

    /// <summary>Its default clip is the pour.</summary>
    public ClipAnimation? animationSoyBottle;

    public ParticleSystem? psEffect;
    public Vector2 pullPos;
    public string? Voice;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        if (!string.IsNullOrEmpty(Voice))
        {
            VoiceManager.Instance?.PlayVoices(Voice);
        }
    }

    public override void TouchDown() => base.TouchDown();

    public override void TouchUpOnHit()
    {
        Transform.Position = new Vector3(pullPos, 0);
        animationSoyBottle?.Play();
        psEffect?.Play();
        AudioManager.Instance.PlayEffect(audioName);
        state = State.wait;
        var name = postNotifyEvent;
        var sender = SceneObject;
        WaitToDoSomething.Instance.DoThis(PourSeconds, () =>
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, sender)));
    }
}
