/*
 * Polls the fan's state each frame and starts or stops the breeze only when the two disagree, so a
 * running effect is not restarted and a stopped one is not stopped again.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>Puffs of air blow from the fan while it is held.</summary>
public class FanBreezeLook : Component
{
    public CookSoyBean_Fan? fan;
    public ParticleSystem? breeze;

    protected override void OnFrame()
    {
        if (fan == null || breeze == null)
        {
            return;
        }

        var on = fan.state == Common_Item.State.touch;
        if (on && !breeze.IsPlaying)
        {
            breeze.Play();
        }
        else if (!on && breeze.IsPlaying)
        {
            breeze.Stop();
        }
    }
}
