using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// Puts the menu away while the recipe scroll is up (a book behind the scroll, its buttons gone, looks
/// broken), and brings it back when the scroll is closed to choose again. Lives outside the menu panel.
/// </summary>
public sealed class MenuBehindScroll : Component
{
    public GameManager? manager;

    /// <summary>The whole menu panel (book, dim and buttons).</summary>
    public SceneObject? menu;

    private bool putAway;

    protected override void OnLateFrame()
    {
        var scrollUp = manager?.objWhole?.ActiveSelf == true;
        if (scrollUp && menu is { ActiveSelf: true })
        {
            menu.SetActive(false);
            putAway = true;
        }
        else if (!scrollUp && putAway)
        {
            // The scroll was closed: the player chooses again.
            putAway = false;
            menu?.SetActive(true);
        }
    }
}
