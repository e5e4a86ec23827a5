using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>Shows the next slot of a skeleton each time a portion arrives ("SETUP_NOODLE"): the heap in the wok grows.</summary>
public class PileOnArrival : Component
{
    public SkeletalAnimation? bone;
    public string[] slots = Array.Empty<string>();
    public int shown;

    private EventListenerDelegate? onArrive;

    protected override void OnCreated()
    {
        onArrive = _ =>
        {
            if (bone != null && shown < slots.Length)
            {
                bone.SetSlotDisplayIndex(slots[shown++], 0);
            }
        };
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.SETUP_NOODLE, onArrive);
    }

    protected override void OnDestroyed() => ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.SETUP_NOODLE, onArrive);
}
