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

    /// <summary>Unit contact normal pointing from the other collider towards this one (zero when unknown).</summary>
    public Vector2 Normal { get; init; }

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Core.SceneObject SceneObject => Collider.SceneObject;

    public Core.Transform Transform => Collider.Transform;
}
