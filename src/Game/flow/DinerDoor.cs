using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.flow;

/// <summary>Opens the diner's door for the customer who has been picked and is about to step in.</summary>
public sealed class DinerDoor : Component
{
    public SkeletalAnimation? door;
    private bool open;

    protected override void OnFrame()
    {
        if (open || door == null)
        {
            return;
        }

        if (SceneObject.FindComponents<CustumerAnimation>().Any(c => c.custumerState == CustumerAnimation.CustumerState.wait))
        {
            open = true;
            door.Play("Open", 1);
            door.Complete += OnDoorComplete;
        }
    }

    protected override void OnDestroyed()
    {
        if (door != null)
        {
            door.Complete -= OnDoorComplete;
        }
    }

    private void OnDoorComplete(string finished)
    {
        if (finished == "Open")
        {
            door?.Play("OpenIdle", 0);
        }
    }
}
