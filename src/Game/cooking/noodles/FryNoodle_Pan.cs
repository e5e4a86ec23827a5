/*
 * Drives the wok skeleton from notifications: opening the fire starts the cooking animation, while
 * closing it or receiving noodles returns to idle. A toss plays a single turn, and a delayed
 * callback then resumes cooking. No separate fire flag is kept; the skeleton's current animation
 * name decides whether to resume. The first frame also starts the timer and shows the scene.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>The wok's skeleton: idles with the noodles in, shakes while cooking, turns once per toss.</summary>
public class FryNoodle_Pan : Component
{
    private readonly List<(string Name, EventListenerDelegate Listener)> listeners = new();
    private SkeletalAnimation? pan;

    protected override void OnCreated()
    {
        // Looked up once; if absent, the handlers do nothing.
        pan = SceneObject.GetComponent<SkeletalAnimation>();
        Listen(NotificationNames.OPEN_FIRE, _ => pan?.Play("Cook_Noodle", 0));
        Listen(NotificationNames.CLOSE_FIRE, _ => pan?.Play("Idle_Noodle", 0));
        Listen(NotificationNames.SETUP_NOODLE, _ => pan?.Play("Idle_Noodle", 0));
        Listen(NotificationNames.ROLL_PAN, _ => Turn());
    }

    protected override void OnFirstFrame()
    {
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        foreach (var (name, listener) in listeners)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(name, listener);
        }
    }

    private void Turn()
    {
        if (pan == null)
        {
            return;
        }

        pan.Play("Turn", 1);
        // The delay is the clip's own duration, so cooking resumes as the turn ends. The callback
        // may run after this component is destroyed, hence the check before touching the skeleton.
        WaitToDoSomething.Instance.DoThis(pan.Duration("Turn"), () =>
        {
            // the fire may have gone out during the turn; then the wok stays idle
            if (!IsDestroyed && pan.CurrentAnimationName == "Turn")
            {
                pan.Play("Cook_Noodle", 0);
            }
        });
    }

    private void Listen(string name, EventListenerDelegate listener)
    {
        // Recording each pair here is what lets OnDestroyed unsubscribe it.
        listeners.Add((name, listener));
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(name, listener);
    }
}
