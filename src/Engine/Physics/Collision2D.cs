using System.Numerics;

namespace AnimalDiner.Engine.Physics;

/// <summary>A collision as seen from one side: the other collider and the first contact point.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 contactPoint)
    {
        Collider = otherCollider;
        OtherCollider = collider;
        ContactPoint = contactPoint;
    }

    /// <summary>The other object's collider (the one this object hit).</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    public Vector2 ContactPoint { get; }

    public Core.SceneObject SceneObject => Collider.SceneObject;

    public Core.Transform Transform => Collider.Transform;
}
