using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// The cover over the heat buttons while the steam is up. It catches no press itself: while its object is
/// active the buttons' pictures stop catching the pointer, so they do nothing and a stroke that starts on them
/// reaches the fog under them like any other. Hidden again, the buttons catch presses as before.
/// </summary>
public class BlockedButtons : Component
{
    public Graphic[] graphics = Array.Empty<Graphic>();

    private bool[] before = Array.Empty<bool>();

    protected override void OnEnabled()
    {
        before = graphics.Select(g => g.RaycastTarget).ToArray();
        foreach (var g in graphics)
        {
            g.RaycastTarget = false;
        }
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < graphics.Length && i < before.Length; i++)
        {
            if (!graphics[i].IsDestroyed)
            {
                graphics[i].RaycastTarget = before[i];
            }
        }
    }
}
