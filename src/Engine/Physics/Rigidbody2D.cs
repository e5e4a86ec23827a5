using System.Numerics;
using AnimalDiner.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Puts its object (and the colliders on it and its children) under the physics simulation. The body follows
/// its transform when code moves the object, and the transform follows the body after every physics step.
/// Angles are degrees; angular velocity is degrees per second.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D constraints;
    private float mass = 1f;
    private float gravityScale = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private bool simulated = true;
    private Vector2 velocity;
    private float angularVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            ApplySettings();
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms, independent of the colliders' size.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (value <= 0)
            {
                Log.Warning($"{this}: mass must be positive, got {value}; keeping {mass}");
                return;
            }

            mass = value;
            massDirty = true;
        }
    }

    /// <summary>Multiplier of the world gravity for this body (0 = weightless).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public float Drag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0, value);
            ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0, value);
            ApplySettings();
        }
    }

    /// <summary>Frozen axes keep their value; freezing everything holds the body still like a wall.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            {
                var v = Body.LinearVelocity;
                Body.LinearVelocity = new AVec(FrozenX ? 0 : v.X, FrozenY ? 0 : v.Y);
                if (FrozenRotation)
                {
                    Body.AngularVelocity = 0;
                }
            }

            ApplySettings();
        }
    }

    public bool FreezeRotation
    {
        get => FrozenRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>When off the body and its colliders leave the simulation (no contacts, no triggers).</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            ApplySettings();
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = Freeze(value);
            if (Body != null)
            {
                Body.LinearVelocity = velocity.ToAether();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherConvert.RadToDeg : angularVelocity;
        set
        {
            angularVelocity = FrozenRotation ? 0 : value;
            if (Body != null)
            {
                Body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
                Body.Awake = true;
            }
        }
    }

    /// <summary>World position of the body; setting it teleports body and object.</summary>
    public Vector2 Position
    {
        get
        {
            if (Body == null)
            {
                var p = Transform.Position;
                return new Vector2(p.X, p.Y);
            }

            SyncFromTransform();
            return Body.Position.ToNumerics();
        }

        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>World rotation of the body in degrees; setting it turns body and object.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>
    /// Pushes the body. A <see cref="ForceMode2D.Force"/> acts over the next physics step (velocity change =
    /// force × fixed step / mass); an impulse changes the velocity at once by impulse / mass.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Force)
        {
            pendingForce += force;
        }
        else
        {
            Velocity += force / mass;
        }
    }

    /// <summary>Turns the body; a torque acts over the next physics step (angular change = torque × step / inertia).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || FrozenRotation)
        {
            return;
        }

        if (mode == ForceMode2D.Force)
        {
            pendingTorque += torque;
        }
        else if (Body != null && Body.Inertia > 0)
        {
            Body.ApplyAngularImpulse(torque);
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step as a motion, not a teleport:
    /// a dynamic body is stopped by solid colliders on the way (walls, frozen bodies) and pushes loose ones.
    /// </summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next physics step.</summary>
    public void MoveRotation(float angle) => pendingRotation = angle;

    /// <summary>The rigid body a collider on <paramref name="obj"/> belongs to: the nearest on it or an ancestor.</summary>
    internal static Rigidbody2D? FindFor(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb != null)
            {
                return rb;
            }
        }

        return null;
    }

    protected internal override void OnEnabled() => PhysicsWorld.Register(this);

    protected internal override void OnDisabled() => PhysicsWorld.Suspend(this);

    protected internal override void OnDestroyed() => PhysicsWorld.Unregister(this);

    private Vector2 Freeze(Vector2 v) => new(FrozenX ? 0 : v.X, FrozenY ? 0 : v.Y);
}
