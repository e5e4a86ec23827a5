using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// Browning of a food's skeleton: an overlay renderer (whose object is named like a slot of the skeleton)
/// fades in with the cooking progress; the skeleton plays "Cook" while the fire burns.
/// </summary>
public class CookDumpling_Color : Component
{
    public SkeletalAnimation? bone;
    public SpriteRenderer? mr;

    private EventListenerDelegate? onOpenFire;
    private EventListenerDelegate? onCloseFire;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        onOpenFire = _ => bone?.Play("Cook", 0);
        onCloseFire = _ => bone?.Stop();
        Center.RegisterObserver(NotificationNames.OPEN_FIRE, onOpenFire);
        Center.RegisterObserver(NotificationNames.CLOSE_FIRE, onCloseFire);
    }

    protected override void OnFirstFrame()
    {
        if (bone != null && mr != null)
        {
            bone.SetSlotDisplayIndex(mr.SceneObject.Name, 0);
        }

        if (mr != null)
        {
            mr.Material.Color = new Color(1, 1, 1, 0);
        }
    }

    protected override void OnFrame()
    {
        if (mr != null)
        {
            mr.Material.Color = new Color(1, 1, 1, CookDumpling_WorkProgress.Instance.GetProgress());
        }
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.OPEN_FIRE, onOpenFire);
        Center.RemoveObserver(NotificationNames.CLOSE_FIRE, onCloseFire);
    }
}
