using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// Keeps the menu's buttons out of the way while the recipe scroll is up: the buttons are drawn over the
/// world, so they would otherwise sit on top of the scroll.
/// </summary>
public sealed class MenuBehindScroll : Component
{
    public GameManager? manager;
    public SceneObject? buttons;

    protected override void OnLateFrame()
    {
        var scrollUp = manager?.objWhole?.ActiveSelf == true;
        if (buttons != null && buttons.ActiveSelf == scrollUp)
        {
            buttons.SetActive(!scrollUp);
        }
    }
}
