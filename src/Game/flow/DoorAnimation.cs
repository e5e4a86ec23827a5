using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.flow;

/// <summary>A door prop whose front leaf is hidden until an animation event shows it.</summary>
public class DoorAnimation : Component
{
    public SceneObject? frontDoor;

    protected override void OnFirstFrame() => frontDoor?.SetActive(false);

    public void ShowFrontDoor() => frontDoor?.SetActive(true);
}
