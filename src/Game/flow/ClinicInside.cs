using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.flow;

/// <summary>A door prop: the dog walks in, and 2 s later the door shuts behind it.</summary>
public class ClinicInside : Component
{
    public SceneObject? doorClose;
    public SceneObject? doorOpen;
    public SceneObject? frontDoor;
    public SkeletalAnimation? dogAnimation;

    protected override void OnFirstFrame()
    {
        doorClose?.SetActive(false);
        dogAnimation?.Play("walkFront2", 1);
        Invoke(
            () =>
            {
                dogAnimation?.Stop();
                CloseDoor();
            },
            2f);
    }

    public void CloseDoor()
    {
        frontDoor?.SetActive(false);
        doorOpen?.SetActive(false);
        doorClose?.SetActive(true);
    }
}
