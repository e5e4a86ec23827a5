/*
 * Switches one particle system on and off through two notifications, registered on creation and
 * removed on destruction.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>Plays the particles on its object while the fire burns: from "OPEN_FIRE" until "CLOSE_FIRE" (sizzle, spatter).</summary>
public class FireParticles : Component
{
    private ParticleSystem? ps;
    /// <summary>
    /// Both delegates are kept in fields because removal must pass the registered instances; a
    /// lambda written again there would be a different object.
    /// </summary>
    private EventListenerDelegate? onOpen;
    private EventListenerDelegate? onClose;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        // Fetched before registering, so the first notification already finds it; with no particle
        // system on the object both handlers do nothing.
        ps = SceneObject.GetComponent<ParticleSystem>();
        onOpen = _ => ps?.Play();
        onClose = _ => ps?.Stop();
        Center.RegisterObserver(NotificationNames.OPEN_FIRE, onOpen);
        Center.RegisterObserver(NotificationNames.CLOSE_FIRE, onClose);
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.OPEN_FIRE, onOpen);
        Center.RemoveObserver(NotificationNames.CLOSE_FIRE, onClose);
    }
}
