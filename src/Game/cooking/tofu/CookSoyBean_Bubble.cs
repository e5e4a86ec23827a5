using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>A bubble of foam on the milk: it grows in, and once scooped it pops, tells the scoop and goes.</summary>
public class CookSoyBean_Bubble : Component
{
    [MayBeEmpty("taken from the bubble's own object on its first frame")]
    public SkeletalAnimation? bone;
    public SkeletonAnimationState? animationState;

    protected override void OnFirstFrame()
    {
        bone = GetComponent<SkeletalAnimation>();
        animationState = bone?.Play("Grow", 1);
    }

    public void Scoop()
    {
        animationState = bone?.Play("Scoop", 1);
        var delay = bone?.Duration("Scoop") ?? 0f;
        WaitToDoSomething.Instance.DoThis(delay, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.REMOVE_BUBBLE, SceneObject));
            SceneObject.Destroy(SceneObject);
        });
    }
}
