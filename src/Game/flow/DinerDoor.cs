using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.flow;

/// <summary>Opens the diner's door for the customer who has been picked and is about to step in.</summary>
public sealed class DinerDoor : Component
{
    public SkeletalAnimation? door;
    private readonly List<CustumerAnimation> customers = new();
    private bool open;

    protected override void OnFrame()
    {
        if (open || door == null)
        {
            return;
        }

        // Asked every frame until the door opens: into a list kept for it, not a new one each time.
        SceneObject.FindComponents(customers);
        var waiting = false;
        foreach (var c in customers)
        {
            waiting |= c.custumerState == CustumerAnimation.CustumerState.wait;
        }

        customers.Clear();
        if (waiting)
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
