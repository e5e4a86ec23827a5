/*
 * Switches its own object on and off in answer to two notices whose names are set per outline.
 * Plating_Ornament posts names of its own when picked up, released or settled, so matching strings
 * tie an outline to its pieces.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>A guide outline on the plate, shown while something that fits it is held.</summary>
public class Plating_Line : Component
{
    public string showEventType = string.Empty;
    public string closeEventType = string.Empty;

    private EventListenerDelegate? show;
    private EventListenerDelegate? close;

    protected override void OnCreated()
    {
        show = Show;
        close = Close;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(showEventType, show);
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(closeEventType, close);
    }

    protected override void OnDestroyed()
    {
        if (show != null && close != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(showEventType, show);
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(closeEventType, close);
        }
    }

    /// <summary>
    /// The centre calls this through the registered delegate, not a frame callback, so it can
    /// reactivate an object that Close switched off.
    /// </summary>
    public void Show(NotifyEvent evt)
    {
        _ = evt;
        SceneObject.SetActive(true);
    }

    public void Close(NotifyEvent evt)
    {
        _ = evt;
        SceneObject.SetActive(false);
    }
}
