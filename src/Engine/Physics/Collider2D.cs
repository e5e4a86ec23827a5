using System.Numerics;
using AnimalDiner.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or an
/// ancestor; without one it is static and follows its own transform. Shapes scale with the object.
/// Changes take effect at the next physics step or query.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private float pickScale = 1f;

    internal Collider2D()
    {
        Link = new ColliderLink(this);
    }

    /// <summary>A trigger reports overlaps (trigger begin/end) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Set(ref isTrigger, value);
    }

    /// <summary>Shape offset in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Set(ref offset, value);
    }

    public float Friction
    {
        get => friction;
        set => Set(ref friction, value);
    }

    /// <summary>0 = no bounce, 1 = fully elastic.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => Set(ref bounciness, value);
    }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Link.Owner ?? Rigidbody2D.FindFor(SceneObject);

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal ColliderLink Link { get; }

    /// <summary>Bumped by every change that needs the shapes rebuilt.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsWorld.SyncTransforms();
        return Link.ContainsPoint(point);
    }

    /// <summary>
    /// How many times larger this collider is for touch picks (<see cref="Physics2D.PickPoint"/>), grown about the
    /// centre of its bounds. 1 (the default) is its shape; values below 1 count as 1. Contacts, triggers and
    /// every other query always use the shape.
    /// </summary>
    public float PickScale
    {
        get => pickScale;
        set => pickScale = float.IsFinite(value) ? Math.Max(1f, value) : 1f;
    }

    /// <summary>The world box round the collider's shapes; false while it is not in the simulation.</summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        PhysicsWorld.SyncTransforms();
        return Link.TryGetBounds(out min, out max);
    }

    /// <summary>True when the world point lies inside the shape grown <paramref name="scale"/> times about the centre of its bounds.</summary>
    public bool OverlapPointScaled(Vector2 point, float scale)
    {
        PhysicsWorld.SyncTransforms();
        return Link.ContainsScaled(point, scale);
    }

    /// <summary>True while this collider touches (or, for triggers, overlaps) the other one.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld.AreTouching(this, other);

    /// <summary>Adds this collider's shapes, in the body's local frame given by <paramref name="toBody"/>.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    protected internal override void OnEnabled() => PhysicsWorld.Register(this);

    protected internal override void OnDisabled() => PhysicsWorld.Unregister(this);

    protected internal override void OnDestroyed() => PhysicsWorld.Unregister(this);

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        ShapeVersion++;
    }
}
