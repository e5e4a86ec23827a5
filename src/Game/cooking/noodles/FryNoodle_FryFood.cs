using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>
/// The noodles in the wok: a browned overlay slot fades in with the cooking, and each toss plays the toss clip
/// with its sound. The skeleton stops when the fire goes out.
/// </summary>
public class FryNoodle_FryFood : Component
{
    public bool control = true;
    public SkeletalAnimation? bone;

    /// <summary>The overlay renderer; its object is named like the skeleton slot it draws.</summary>
    public SpriteRenderer? mr;

    public ClipAnimation? animationRoll;

    private EventListenerDelegate? onRoll;
    private EventListenerDelegate? onCloseFire;
    private bool registered;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnFirstFrame()
    {
        onRoll = _ => Roll();
        onCloseFire = _ => bone?.Stop();
        Center.RegisterObserver(NotificationNames.ROLL_PAN, onRoll);
        Center.RegisterObserver(NotificationNames.CLOSE_FIRE, onCloseFire);
        registered = true;
        if (control && bone != null && mr != null)
        {
            var slot = mr.SceneObject.Name;
            bone.ReleaseSlot(slot, SkeletalAnimation.NotControlled);
            bone.SetSlotDisplayIndex(slot, 0);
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

    protected override void OnDisabled()
    {
        if (!registered)
        {
            return;
        }

        registered = false;
        Center.RemoveObserver(NotificationNames.ROLL_PAN, onRoll);
        Center.RemoveObserver(NotificationNames.CLOSE_FIRE, onCloseFire);
    }

    private void Roll()
    {
        if (animationRoll is { IsPlaying: true })
        {
            return;
        }

        animationRoll?.Play();
        Log.Info("面翻锅音效");
        AudioManager.Instance.PlayEffect("翻锅");
    }
}
