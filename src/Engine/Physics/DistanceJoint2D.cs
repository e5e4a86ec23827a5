using System.Numerics;
using AnimalDiner.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Keeps the rigid body on this object at <see cref="Distance"/> from the connected body (or from a world point
/// when none is connected). Disabling the component releases the body; enabling it holds it again.
/// </summary>
public sealed class DistanceJoint2D : Component
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float distance = 1f;
    private bool autoConfigureDistance = true;
    private bool maxDistanceOnly;
    private bool enableCollision;
    private int version;
    private int builtVersion = -1;
    private Joint? joint;
    private Body? builtA;
    private Body? builtB;
    private bool warnedNoBody;

    /// <summary>The other body; null anchors this body to <see cref="ConnectedAnchor"/> in world space.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>Attachment point on this body, in the object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>Attachment point on the connected body (its local space), or a world point without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set => Change(ref connectedAnchor, value);
    }

    /// <summary>Length to keep; setting it turns <see cref="AutoConfigureDistance"/> off.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            autoConfigureDistance = false;
            Change(ref distance, Math.Max(0.005f, value));
        }
    }

    /// <summary>Take the distance between the anchors when the joint is first made.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => Change(ref autoConfigureDistance, value);
    }

    /// <summary>Only stop the anchors getting farther apart (a rope), not closer.</summary>
    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set => Change(ref maxDistanceOnly, value);
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set => Change(ref enableCollision, value);
    }

    internal bool Uses(Rigidbody2D rb) => joint != null && (builtA == rb.Body || builtB == rb.Body);

    internal void Sync(World world, Body ground)
    {
        var own = GetComponent<Rigidbody2D>();
        if (own?.Body == null)
        {
            DropJoint(world);
            if (!warnedNoBody)
            {
                warnedNoBody = true;
                Log.Warning($"{this}: needs a Rigidbody2D on the same object");
            }

            return;
        }

        var other = connectedBody != null ? connectedBody.Body : ground;
        if (other == null)
        {
            DropJoint(world);
            return;
        }

        if (joint != null && builtVersion == version && builtA == own.Body && builtB == other)
        {
            return;
        }

        DropJoint(world);
        var anchorA = (anchor * Abs(own.Transform.LossyScale)).ToAether();
        var anchorB = connectedBody != null ? (connectedAnchor * Abs(connectedBody.Transform.LossyScale)).ToAether() : connectedAnchor.ToAether();
        if (autoConfigureDistance)
        {
            var worldA = own.Body.GetWorldPoint(anchorA);
            var worldB = other.GetWorldPoint(anchorB);
            distance = Math.Max(0.005f, (worldA - worldB).Length());
            autoConfigureDistance = false;
        }

        joint = maxDistanceOnly
            ? new RopeJoint(own.Body, other, anchorA, anchorB) { MaxLength = distance }
            : new DistanceJoint(own.Body, other, anchorA, anchorB) { Length = distance };
        joint.CollideConnected = enableCollision;
        world.Add(joint);
        own.Body.Awake = true;
        builtA = own.Body;
        builtB = other;
        builtVersion = version;
    }

    internal void DropJoint(World world)
    {
        if (joint != null && joint.World == world)
        {
            world.Remove(joint);
        }

        joint = null;
        builtA = null;
        builtB = null;
    }

    protected internal override void OnEnabled() => PhysicsWorld.Register(this);

    protected internal override void OnDisabled() => PhysicsWorld.Unregister(this);

    protected internal override void OnDestroyed() => PhysicsWorld.Unregister(this);

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            version++;
        }
    }
}
