/*
 * Switches the pan's animation with the fire: OPEN_FIRE plays cookName and CLOSE_FIRE plays Idle.
 * It also holds the oil layers that the CookShrimp_FoodController pieces take as parents, reached
 * through the singleton instance.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>The frying pan: it bubbles while the fire burns and rests when it goes out.</summary>
public class CookShrimp_Pan : Singleton<CookShrimp_Pan>
{
    public string cookName = "Cook";
    public SkeletalAnimation? bone;
    /// <summary>
    /// Indexed by frying stage: pieces start under entry 0 and take later entries as stages finish.
    /// Reordering it changes which layer a stage uses.
    /// </summary>
    public SceneObject[] objOil = Array.Empty<SceneObject>();

    private EventListenerDelegate? cook;
    private EventListenerDelegate? idle;

    protected override void OnCreated()
    {
        cook = Cook;
        idle = Idle;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.OPEN_FIRE, cook);
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.CLOSE_FIRE, idle);
    }

    protected override void OnDestroyed()
    {
        // Both delegates are assigned together in OnCreated, so checking cook also covers idle.
        if (cook != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.OPEN_FIRE, cook);
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.CLOSE_FIRE, idle!);
        }
    }

    public void Cook(NotifyEvent evt)
    {
        _ = evt;
        bone?.Play(cookName, -1);
    }

    public void Idle(NotifyEvent evt)
    {
        _ = evt;
        bone?.Play("Idle", -1);
    }
}
