/*
 * Plays the object's clip on SETUP_DUMPLING_COMPLETED, and on its first frame also starts
 * SushiMakeTimer and asks SceneLoader to show the scene.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>The steamer lid: closes (its default clip) once all the food is in.</summary>
public class SteamDumpling_Cover : Component
{
    private EventListenerDelegate? onCompleted;

    protected override void OnCreated()
    {
        // The clip component is looked up at each notification rather than cached; an object
        // without one ignores the event.
        onCompleted = _ => SceneObject.GetComponent<ClipAnimation>()?.Play();
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.SETUP_DUMPLING_COMPLETED, onCompleted);
    }

    protected override void OnFirstFrame()
    {
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed() =>
        ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.SETUP_DUMPLING_COMPLETED, onCompleted);
}
