using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// The result board's first button goes on after a win and round again after a time-out: it wears the icon of
/// whichever result group is showing (icons are its children, so they pulse with it).
/// </summary>
public class ResultIcon : Component
{
    public SceneObject? success;
    public SceneObject? nextIcon;
    public SceneObject? replayIcon;

    protected override void OnFrame()
    {
        var won = success is { ActiveSelf: true };
        nextIcon?.SetActive(won);
        replayIcon?.SetActive(!won);
    }
}
