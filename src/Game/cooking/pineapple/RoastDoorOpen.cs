using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>Swings the oven door open again when the cakes are baked, so the player sees them come out golden.</summary>
public class RoastDoorOpen : Component
{
    public SkeletalAnimation? bone;
    public string animationName = "OpenDoor";

    private EventListenerDelegate? onRoasted;

    protected override void OnCreated()
    {
        onRoasted = _ => bone?.Play(animationName, 1);
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.ROAST_FINISHED, onRoasted);
    }

    protected override void OnDestroyed() => ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.ROAST_FINISHED, onRoasted);
}
