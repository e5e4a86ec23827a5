/*
 * Cools the milk while the fan is held: FAN_ON and FAN_OFF only switch a flag, and the frame
 * update lowers the temperature while the flag is set. Reaching the target clears the flag and
 * posts ADD_SOY, on which CookSoyBean_Fan destroys itself. Letting go of the fan pauses the
 * cooling without losing what has been reached.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The thermometer of the cooling step: while the fan runs the temperature falls 2 per second; at
/// <see cref="destProgress"/> cooling is done and it posts NotificationNames.ADD_SOY once.
/// </summary>
public class CookSoyBean_Thermometer : Component
{
    public const float CoolingRate = 2f;

    public SpriteRenderer? sr;
    public float maxProgress;
    public float destProgress;
    public float curProgress;
    public bool reduce;

    private EventListenerDelegate? onFanOn;
    private EventListenerDelegate? onFanOff;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        onFanOn = Reduce;
        onFanOff = Stop;
        Center.RegisterObserver(NotificationNames.FAN_ON, onFanOn);
        Center.RegisterObserver(NotificationNames.FAN_OFF, onFanOff);
        curProgress = maxProgress;
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.FAN_ON, onFanOn);
        Center.RemoveObserver(NotificationNames.FAN_OFF, onFanOff);
    }

    protected override void OnFrame()
    {
        if (!reduce)
        {
            return;
        }

        // A 0.5 s frame takes off 1 degree; the lower bound keeps a long frame from going below
        // the target.
        curProgress = MathF.Max(curProgress - (CoolingRate * Time.DeltaTime), destProgress);
        SetValue(curProgress, maxProgress);
        // The clamp above returns destProgress itself on arrival, so this comparison needs no
        // tolerance.
        if (destProgress >= curProgress)
        {
            // Cleared before the post, so the following frames do not announce the end again.
            reduce = false;
            Center.PostNotification(new NotifyEvent(NotificationNames.ADD_SOY, SceneObject));
        }
    }

    public void Reduce(NotifyEvent evt) => reduce = true;

    public void Stop(NotifyEvent evt) => reduce = false;

    public void SetValue(float curVal, float maxVal) => SpriteBar.Vertical(sr, curVal, maxVal);
}
