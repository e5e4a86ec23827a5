/*
 * Turns the four fire notifications into changes of one particle system: opening and closing start
 * and stop it, adding and reducing shift its shape radius with a sound. Listeners registered on
 * creation are kept in a list, which destruction walks to unsubscribe them.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>The flame under the wok: burns while the fire is on and widens or narrows by 0.5 per heat step.</summary>
public class FryNoodle_OpenFire : Component
{
    public const float RadiusStep = 0.5f;

    /// <summary>
    /// Holds the very delegates that were registered, since the lambdas have no other reference to
    /// pass to RemoveObserver.
    /// </summary>
    private readonly List<(string Name, EventListenerDelegate Listener)> listeners = new();
    private ParticleSystem? ps;

    protected override void OnCreated()
    {
        ps = SceneObject.GetComponent<ParticleSystem>();
        Listen(NotificationNames.OPEN_FIRE, _ => ps?.Play());
        Listen(NotificationNames.CLOSE_FIRE, _ => ps?.Stop());
        Listen(NotificationNames.ADD_FIRE, _ => Widen(RadiusStep, "加减火音效"));
        Listen(NotificationNames.REDUCE_FIRE, _ => Widen(-RadiusStep, "加火减音效"));
    }

    protected override void OnDestroyed()
    {
        foreach (var (name, listener) in listeners)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(name, listener);
        }
    }

    /// <summary>
    /// The sign of by sets the direction: from radius 1, one step gives 1.5 or 0.5. Log and sound
    /// still run without a particle system.
    /// </summary>
    private void Widen(float by, string logLine)
    {
        if (ps != null)
        {
            ps.ShapeRadius += by;
        }

        Log.Info(logLine);
        AudioManager.Instance.PlayEffect("加火减火");
    }

    private void Listen(string name, EventListenerDelegate listener)
    {
        listeners.Add((name, listener));
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(name, listener);
    }
}
