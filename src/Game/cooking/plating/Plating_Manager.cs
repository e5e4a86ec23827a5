/*
 * Starts from the selected dish's count and takes one off for each SETUP_ORNAMENT notice, which a
 * Plating_Ornament posts by default on reaching its marker. With a count of 3, the third notice
 * brings it to 0 and GAME_FINISHED goes out.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>Counts placements down from the dish's number and ends the phase at the one that reaches zero.</summary>
public class Plating_Manager : Component
{
    public const string SetupEvent = NotificationNames.SETUP_ORNAMENT;

    public PlatingCountData[] platingData = Array.Empty<PlatingCountData>();

    /// <summary>Placements still missing.</summary>
    public int count;

    private EventListenerDelegate? listener;

    protected override void OnFirstFrame()
    {
        listener = SetupOrnament;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(SetupEvent, listener);
        // A dish without a row starts at 0, so its first placement gives -1 and also passes the
        // finish test.
        count = PlatingTables.ForDish(platingData, d => d.dishName)?.count ?? 0;
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(SetupEvent, listener);
        }
    }

    public void SetupOrnament(NotifyEvent evt)
    {
        _ = evt;
        count--;
        if (count <= 0)
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
        }
    }
}
