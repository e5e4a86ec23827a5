using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>A food to pick up and carry: the plain drag of a touch item, home again when let go.</summary>
public class TakeFood_Food : Common_Item
{
    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
    }
}
