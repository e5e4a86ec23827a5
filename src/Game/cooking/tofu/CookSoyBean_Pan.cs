/*
 * Shows the state of the pan in answer to notifications: OPEN_FIRE plays the cooking animation,
 * CLOSE_FIRE stops it, and ADD_JELLY raises a flag. While that flag is up, the frame update raises
 * the material's alpha until the curd is opaque. The pan also starts the phase timer and reveals
 * the scene on its first frame.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>The soy-milk pan: bubbles on the fire, rests off it, and fades the curd in over a second once the coagulant is in.</summary>
public class CookSoyBean_Pan : Component
{
    public SkeletalAnimation? bonePan;
    public Material? mat;
    public bool showMat;

    private EventListenerDelegate? onCook;
    private EventListenerDelegate? onIdle;
    private EventListenerDelegate? onJelly;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        // The delegates are kept in fields so that OnDestroyed hands back the same instances that
        // were registered here.
        onCook = Cook;
        onIdle = Idle;
        onJelly = AddJelly;
        Center.RegisterObserver(NotificationNames.OPEN_FIRE, onCook);
        Center.RegisterObserver(NotificationNames.CLOSE_FIRE, onIdle);
        Center.RegisterObserver(NotificationNames.ADD_JELLY, onJelly);
        // The curd starts fully transparent, because the fade below counts up from whatever alpha
        // the material has.
        if (mat != null)
        {
            mat.Color = Color.White.WithAlpha(0f);
        }
    }

    protected override void OnFirstFrame()
    {
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnFrame()
    {
        if (!showMat || mat == null)
        {
            return;
        }

        // Alpha grows by the frame time, so 0.5 becomes 0.52 after a 0.02 s frame, and the cap
        // absorbs the overshoot of the last step.
        var alpha = MathF.Min(mat.Color.A + Time.DeltaTime, 1f);
        mat.Color = mat.Color.WithAlpha(alpha);
        if (alpha >= 1f)
        {
            showMat = false;
        }
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.OPEN_FIRE, onCook);
        Center.RemoveObserver(NotificationNames.CLOSE_FIRE, onIdle);
        Center.RemoveObserver(NotificationNames.ADD_JELLY, onJelly);
    }

    public void Cook(NotifyEvent evt) => bonePan?.Play("Cook", 0);

    public void Idle(NotifyEvent evt) => bonePan?.Stop();

    public void AddJelly(NotifyEvent evt) => showMat = true;
}
