/*
 * Ties one physics-engine body to the object's transform and runs the work around each physics
 * step. CreateBody makes the body and DropBody removes it, with the velocities kept in the
 * component's own fields while there is none. SyncFromTransform carries outside moves into the
 * body; BeforeStep then turns queued forces and moves into engine input, and AfterStep undoes
 * temporary changes and writes the pose back. AfterStep relies on values BeforeStep saved, so the
 * two must be called as a pair around the step. Body angles are radians, transform angles degrees.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

// The body's side in the physics world: creation, settings, transform sync and the per-step work.
public sealed partial class Rigidbody2D
{
    /// <summary>
    /// Starts true so the first BeforeStep spreads the mass over whatever fixtures the body has by
    /// then.
    /// </summary>
    private bool massDirty = true;
    /// <summary>
    /// The transform version and body pose at the last sync; a difference from them shows which
    /// side has changed since.
    /// </summary>
    private int syncedVersion = -1;
    private AVec syncedPosition;
    private float syncedAngle;
    /// <summary>
    /// Pending values gather until BeforeStep consumes them; the step values keep a copy for
    /// StepVelocity and StepSpin after the pending ones are cleared.
    /// </summary>
    private Vector2 pendingForce;
    private Vector2 stepForce;
    private float stepTorque;
    private float pendingTorque;
    /// <summary>
    /// Null means no move is queued; a second request before the step replaces the first.
    /// </summary>
    private Vector2? pendingMove;
    private float? pendingRotation;
    private bool movedThisStep;
    private AVec savedVelocity;
    private float savedAngularVelocity;
    private AVec stepStartPosition;

    internal Body? Body { get; private set; }

    private bool FrozenX => (constraints & RigidbodyConstraints2D.FreezePositionX) != 0;

    private bool FrozenY => (constraints & RigidbodyConstraints2D.FreezePositionY) != 0;

    private bool FrozenRotation => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;

    /// <summary>A dynamic body frozen on every axis is held like a static one, so movers stop at it.</summary>
    private BodyType EngineType => bodyType switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ when constraints == RigidbodyConstraints2D.FreezeAll => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    internal void MassDirty() => massDirty = true;

    internal void CreateBody(World world)
    {
        if (Body != null)
        {
            return;
        }

        var p = Transform.Position;
        Body = world.CreateBody(new AVec(p.X, p.Y), Transform.Rotation * AetherConvert.DegToRad, EngineType);
        Body.Tag = this;
        Body.IgnoreGravity = true; // gravity is applied per body, scaled by GravityScale
        Body.SleepingAllowed = false;
        syncedVersion = Transform.Version;
        syncedPosition = Body.Position;
        syncedAngle = Body.Rotation;
        ApplySettings();
        // A static body gets no velocity here; the stored values stay in the fields.
        if (Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
        {
            Body.LinearVelocity = velocity.ToAether();
            Body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
        }
    }

    internal void DropBody(World world)
    {
        if (Body == null)
        {
            return;
        }

        // Read before the body goes, so the Velocity getters and a later CreateBody carry on from
        // the same motion.
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * AetherConvert.RadToDeg;
        if (Body.World == world)
        {
            world.Remove(Body);
        }

        Body = null;
    }

    internal void ApplySettings()
    {
        if (Body == null)
        {
            return;
        }

        var type = EngineType;
        if (Body.BodyType != type)
        {
            Body.BodyType = type;
            // RefreshMass clears the flag without doing anything for a non-dynamic body, so one
            // that turns dynamic must be marked again.
            massDirty = true;
        }

        Body.FixedRotation = FrozenRotation;
        Body.LinearDamping = linearDrag;
        Body.AngularDamping = angularDrag;
        var enabled = simulated && IsActiveAndEnabled;
        if (Body.Enabled != enabled)
        {
            Body.Enabled = enabled;
        }
    }

    /// <summary>Teleports the body when code moved the object since the last sync.</summary>
    internal void SyncFromTransform()
    {
        // An equal version means nobody has touched the transform since the last sync, so the
        // simulated pose stands.
        if (Body == null || Transform.Version == syncedVersion)
        {
            return;
        }

        var p = Transform.Position;
        var pos = new AVec(p.X, p.Y);
        var angle = Transform.Rotation * AetherConvert.DegToRad;
        Body.SetTransform(ref pos, angle);
        Body.Awake = true;
        syncedPosition = pos;
        syncedAngle = angle;
        syncedVersion = Transform.Version;
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var b = Body!;
        if (massDirty)
        {
            RefreshMass(b);
        }

        stepStartPosition = b.Position;
        movedThisStep = false;
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && (pendingMove.HasValue || pendingRotation.HasValue))
        {
            // A physics move is a one-step velocity; the body's own velocity comes back after the step.
            movedThisStep = true;
            savedVelocity = b.LinearVelocity;
            savedAngularVelocity = b.AngularVelocity;
            if (pendingMove is { } target)
            {
                // The velocity that covers the whole distance in one step: from x = 1 to x = 3
                // with dt = 0.02 it is 100 units per second.
                b.LinearVelocity = ((target - b.Position.ToNumerics()) / dt).ToAether();
            }

            if (pendingRotation is { } angle && !FrozenRotation)
            {
                b.AngularVelocity = ((angle * AetherConvert.DegToRad) - b.Rotation) / dt;
            }
        }

        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            var force = pendingForce;
            // Gravity is left out during a move, as it would pull the body off its target.
            if (!pendingMove.HasValue)
            {
                // Multiplied by mass because the engine divides force by mass: gravity -10, scale
                // 0.5 and mass 2 give force -10 and acceleration -5.
                force += gravity * gravityScale * mass;
            }

            b.ApplyForce(force.ToAether());
            if (pendingTorque != 0)
            {
                b.ApplyTorque(pendingTorque);
            }

            // Comes after the move velocity is set, so a queued move cannot carry the body along a
            // frozen axis.
            ZeroFrozenVelocity(b);
        }

        // Repeats the linear force applied above and must run before the pending values are
        // cleared.
        stepForce = b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? pendingForce + (pendingMove.HasValue ? Vector2.Zero : gravity * gravityScale * mass) : Vector2.Zero;
        stepTorque = b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic ? pendingTorque : 0f;
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
        pendingMove = null;
        pendingRotation = null;
    }

    /// <summary>
    /// The body's velocity over the coming step before contacts and joints act (units per second): what it has
    /// plus what this step's forces add. Valid between <see cref="BeforeStep"/> and the step.
    /// </summary>
    internal Vector2 StepVelocity(float dt)
    {
        var b = Body!;
        var v = b.LinearVelocity.ToNumerics();
        // Velocity 2 with force 10, mass 4 and dt 0.02 gives 2 + 10 × 0.005 = 2.05.
        return b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && b.Mass > 0 ? v + (stepForce * (dt / b.Mass)) : v;
    }

    /// <summary>As <see cref="StepVelocity"/> for the spin: its size in radians per second.</summary>
    internal float StepSpin(float dt)
    {
        var b = Body!;
        var w = MathF.Abs(b.AngularVelocity);
        // Adding the two sizes ignores their signs, so a torque that slows the spin still raises
        // the result.
        return b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && b.Inertia > 0 ? w + (MathF.Abs(stepTorque) * dt / b.Inertia) : w;
    }

    internal void AfterStep()
    {
        var b = Body!;
        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && (FrozenX || FrozenY))
        {
            // Contacts may have nudged a frozen axis; put it back.
            var p = b.Position;
            var fixedPos = new AVec(FrozenX ? stepStartPosition.X : p.X, FrozenY ? stepStartPosition.Y : p.Y);
            if (fixedPos != p)
            {
                b.SetTransform(ref fixedPos, b.Rotation);
            }
        }

        if (movedThisStep)
        {
            // Drops the one-step move velocity, along with whatever contacts did to it during the
            // step.
            b.LinearVelocity = savedVelocity;
            b.AngularVelocity = savedAngularVelocity;
        }

        if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            // Must follow the restore, since the saved velocity can itself have a part along a
            // frozen axis.
            ZeroFrozenVelocity(b);
        }

        WriteTransform(b);
    }

    private void WriteTransform(Body b)
    {
        var pos = b.Position;
        var angle = b.Rotation;
        // With nothing changed the transform is left alone, which avoids a needless
        // radian-to-degree round trip.
        if (Transform.Version == syncedVersion && pos == syncedPosition && angle == syncedAngle)
        {
            return;
        }

        if (pos != syncedPosition)
        {
            // The simulation is flat, so the object keeps its own z.
            Transform.Position = new Vector3(pos.X, pos.Y, Transform.Position.Z);
        }

        if (angle != syncedAngle)
        {
            Transform.Rotation = angle * AetherConvert.RadToDeg;
        }

        syncedPosition = pos;
        syncedAngle = angle;
        // Read after the writes above; otherwise SyncFromTransform would take them for an outside
        // move and teleport the body.
        syncedVersion = Transform.Version;
    }

    private void ZeroFrozenVelocity(Body b)
    {
        if (FrozenX || FrozenY)
        {
            var v = b.LinearVelocity;
            b.LinearVelocity = new AVec(FrozenX ? 0 : v.X, FrozenY ? 0 : v.Y);
        }
    }

    /// <summary>Spreads the body's mass over its shapes by area, so inertia matches the shapes.</summary>
    private void RefreshMass(Body b)
    {
        massDirty = false;
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            return;
        }

        var area = 0f;
        foreach (var f in b.FixtureList)
        {
            area += f.Shape.MassData.Area;
        }

        if (area > 1e-9f)
        {
            // One density for all shapes: mass 6 over areas 1 and 2 gives density 2, so the shapes
            // weigh 2 and 4.
            var density = mass / area;
            foreach (var f in b.FixtureList)
            {
                f.Shape.Density = density;
            }

            b.ResetMassData();
        }
        else
        {
            b.ResetMassData();
            // Shapes without area, such as edges, yield no mass from density, so it is set
            // directly, after the reset that would overwrite it.
            b.Mass = mass;
        }
    }
}
