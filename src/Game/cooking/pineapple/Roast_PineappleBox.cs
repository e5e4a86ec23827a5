/*
 * Shows one of two sprites for the cakes: the raw one from the first frame, then the baked one
 * once ROAST_FINISHED arrives, which RoastBox posts when its baking delay ends.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>The cakes on the tray: raw until the oven says they are baked.</summary>
public class Roast_PineappleBox : Component
{
    public SpriteRenderer? sr;
    public Sprite? spNormal;
    public Sprite? spRoast;

    private EventListenerDelegate? onRoasted;

    protected override void OnCreated()
    {
        // Held in a field so that OnDestroyed hands the centre the same delegate that was
        // registered here.
        onRoasted = RoastFinished;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.ROAST_FINISHED, onRoasted);
    }

    protected override void OnDestroyed() => ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.ROAST_FINISHED, onRoasted);

    protected override void OnFirstFrame()
    {
        if (sr != null)
        {
            sr.Sprite = spNormal;
        }
    }

    public void RoastFinished(NotifyEvent evt)
    {
        _ = evt;
        if (sr != null)
        {
            sr.Sprite = spRoast;
        }
    }
}
