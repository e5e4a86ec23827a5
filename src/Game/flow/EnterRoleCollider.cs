using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;

namespace AnimalDiner.Game.flow;

/// <summary>On a child of each street customer: reaching a "Wall" at the street's end removes the customer.</summary>
public class EnterRoleCollider : Component
{
    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag == "Wall" && Transform.Parent != null)
        {
            SceneObject.Destroy(Transform.Parent.SceneObject);
        }
    }
}
