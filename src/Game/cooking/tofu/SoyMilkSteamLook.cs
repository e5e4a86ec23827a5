/*
 * Matches the pot's steam and froth to the fire. OPEN_FIRE and CLOSE_FIRE both lead to one switch
 * method, which is also called once at the start, so the pot begins in its resting look.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>The pot steams and froths hard on the fire and only gently off it.</summary>
public class SoyMilkSteamLook : Component
{
    public ParticleSystem? steam;
    public ParticleSystem? froth;
    public float restRate = 2f;
    public float cookRate = 14f;

    private EventListenerDelegate? onOpen;
    private EventListenerDelegate? onClose;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnFirstFrame()
    {
        // The lambdas are stored because writing them again in OnDestroyed would create different
        // delegates from the ones registered.
        onOpen = _ => Set(true);
        onClose = _ => Set(false);
        Center.RegisterObserver(NotificationNames.OPEN_FIRE, onOpen);
        Center.RegisterObserver(NotificationNames.CLOSE_FIRE, onClose);
        Set(false);
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.OPEN_FIRE, onOpen);
        Center.RemoveObserver(NotificationNames.CLOSE_FIRE, onClose);
    }

    private void Set(bool cooking)
    {
        if (steam != null)
        {
            // Steam only changes its rate, by default 14 on the fire and 2 off it, and is not
            // stopped.
            steam.EmissionRate = cooking ? cookRate : restRate;
        }

        // Checked after the steam is set, so a pot without froth still steams.
        if (froth == null)
        {
            return;
        }

        if (cooking)
        {
            froth.Play();
        }
        else
        {
            froth.Stop();
        }
    }
}
