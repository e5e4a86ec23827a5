using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Physics;

/// <summary>Base of the 2D colliders; the physics module gives them shapes and bodies.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;
}
