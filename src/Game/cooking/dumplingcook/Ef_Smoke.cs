/*
 * Plays the particle system on its own object at each COOK_PHASE_FINISHED notification, staying
 * registered from creation until destruction.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>A puff of smoke at each heat stop passed.</summary>
public class Ef_Smoke : Component
{
    private ParticleSystem? ps;
    private EventListenerDelegate? onPhaseFinished;

    protected override void OnCreated()
    {
        // The lambda reads ps when the notification arrives, so one that comes before the first
        // frame finds null and plays nothing.
        onPhaseFinished = _ => ps?.Play();
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.COOK_PHASE_FINISHED, onPhaseFinished);
    }

    protected override void OnFirstFrame() => ps = SceneObject.GetComponent<ParticleSystem>();

    protected override void OnDestroyed() =>
        ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.COOK_PHASE_FINISHED, onPhaseFinished);
}
