using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// The board posts "LIGHT_ICON" for every ingredient but the last, whose end is "GAME_FINISHED"; this lights the
/// icon row's last icon then, so a finished board shows a full row.
/// </summary>
public class FinishLightsLastIcon : Component
{
    private EventListenerDelegate? listener;

    protected override void OnFirstFrame()
    {
        listener = _ => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.LIGHT_ICON, SceneObject));
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.GAME_FINISHED, listener);
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.GAME_FINISHED, listener);
        }
    }
}
