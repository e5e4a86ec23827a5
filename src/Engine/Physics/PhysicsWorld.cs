/*
 * Keeps lists of registered bodies, colliders and joints beside the engine world and reconciles
 * the two on demand. Registering a collider or joint only lists it; SyncTransforms, run before a
 * step or a spatial query, brings its engine side up to date, while a rigid body gets its engine
 * body at once. Step then hands gravity to the bodies, advances the world, copies results back,
 * updates triggers and dispatches events. A game-loop reset discards the whole world and starts a
 * new one, so objects must register again.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// The one physics world: owns the engine's world, the registered bodies, colliders and joints, and runs one
/// simulation step per fixed step (sync transforms in, step, write transforms out, triggers, events).
/// </summary>
internal static partial class PhysicsWorld
{
    private const string EngineStepSite = "physics engine step";
    private static readonly List<Collider2D> Colliders = new();
    private static readonly List<Rigidbody2D> Bodies = new();
    private static readonly List<DistanceJoint2D> Joints = new();
    private static readonly TriggerTracker Triggers = new();
    private static readonly ContactTracker Contacts = new();
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Contacts, which
    /// CreateWorld attaches, and above ground, which is created inside this world.
    /// </summary>
    private static World world = CreateWorld();
    private static Body ground = CreateGround(world);
    private static int structure;
    private static bool stepping;
    private static bool resetHooked;

    internal static World World => world;

    internal static Body Ground => ground;

    public static bool AreTouching(Collider2D a, Collider2D b) => Triggers.AreOverlapping(a, b) || Contacts.AreTouching(a, b);

    public static void Register(Collider2D c)
    {
        if (c.Link.Registered)
        {
            return;
        }

        c.Link.Registered = true;
        Colliders.Add(c);
    }

    public static void Unregister(Collider2D c)
    {
        if (!c.Link.Registered)
        {
            return;
        }

        c.Link.Registered = false;
        Colliders.Remove(c);
        Triggers.Remove(c);
        c.Link.Clear(world);
    }

    public static void Register(Rigidbody2D rb)
    {
        if (rb.Body == null)
        {
            rb.CreateBody(world);
            Bodies.Add(rb);
            structure++;
        }

        // Runs for a known body too, so registering again after Suspend re-applies its current
        // settings.
        rb.ApplySettings();
    }

    /// <summary>A disabled rigid body (or one on an inactive object) keeps its state but leaves the simulation.</summary>
    public static void Suspend(Rigidbody2D rb) => rb.ApplySettings();

    public static void Unregister(Rigidbody2D rb)
    {
        if (rb.Body == null)
        {
            return;
        }

        // Joints are dropped before the body because the engine removes a body's joints along with
        // it; they stay listed in Joints.
        foreach (var j in Joints)
        {
            if (j.Uses(rb))
            {
                j.DropJoint(world);
            }
        }

        // Colliders lose their shapes but stay registered, so the next SyncTransforms visits them
        // again.
        foreach (var c in Colliders)
        {
            if (c.Link.Owner == rb)
            {
                Triggers.Remove(c);
                c.Link.Clear(world);
            }
        }

        rb.DropBody(world);
        Bodies.Remove(rb);
        structure++;
    }

    public static void Register(DistanceJoint2D j)
    {
        if (!Joints.Contains(j))
        {
            Joints.Add(j);
        }
    }

    public static void Unregister(DistanceJoint2D j)
    {
        j.DropJoint(world);
        Joints.Remove(j);
    }

    /// <summary>Brings bodies and shapes up to date with transforms and collider settings changed by code.</summary>
    public static void SyncTransforms()
    {
        // The engine world is locked while it steps, so a query made from one of its callbacks
        // uses the state as it stands.
        if (stepping)
        {
            return;
        }

        // Bodies go first so that shapes and joints are matched to bodies already in place.
        foreach (var rb in Bodies)
        {
            rb.SyncFromTransform();
        }

        foreach (var c in Colliders)
        {
            c.Link.Sync(world, structure);
        }

        foreach (var j in Joints)
        {
            j.Sync(world, ground);
        }
    }

    /// <summary>Re-applies layer filtering to every shape (the layer collision matrix changed).</summary>
    public static void RefilterAll()
    {
        foreach (var c in Colliders)
        {
            c.Link.Refilter();
        }
    }

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void RegisterModule() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    private static void Install()
    {
        GameLoop.AddSystem(FrameStage.PhysicsStep, "physics", Step);
        if (!resetHooked)
        {
            resetHooked = true;
            GameLoop.Resetting += Reset;
        }
    }

    private static void Step()
    {
        var dt = Time.FixedDeltaTime;
        SyncTransforms();
        var gravity = Physics2D.Gravity;
        foreach (var rb in Bodies)
        {
            if (rb.Body is { Enabled: true })
            {
                rb.BeforeStep(dt, gravity);
            }
        }

        // This is an engine-wide static setting, so it is decided afresh for every step, after
        // BeforeStep has run on the bodies.
        Settings.ContinuousPhysics = ContinuousCollisionGate.Needed(world, Bodies, dt);
        stepping = true;
        AllocationSites.Enter(EngineStepSite);
        try
        {
            world.Step(dt);
        }
        finally
        {
            // Must run even if the engine throws: with stepping left true, SyncTransforms would
            // return early from then on.
            AllocationSites.Exit();
            stepping = false;
        }

        foreach (var rb in Bodies)
        {
            if (rb.Body is { Enabled: true })
            {
                rb.AfterStep();
            }
        }

        Triggers.Update(world, Colliders);
        // Comes last, with stepping already false, so handlers see the transforms written by
        // AfterStep and their queries sync normally.
        PhysicsEvents.Dispatch();
    }

    private static void Reset()
    {
        // Register returns early on a set flag, so without this a surviving collider could not
        // enter the new world.
        foreach (var c in Colliders)
        {
            c.Link.Registered = false;
        }

        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        Triggers.Clear();
        Contacts.Clear();
        PhysicsEvents.Clear();
        Physics2D.ResetSettings();
        Settings.ContinuousPhysics = true;
        world = CreateWorld();
        ground = CreateGround(world);
        structure++;
    }

    private static World CreateWorld()
    {
        // Gravity is zero here because Step hands Physics2D.Gravity to each enabled body's
        // BeforeStep.
        var w = new World(AVec.Zero);
        Contacts.Attach(w);
        return w;
    }

    private static Body CreateGround(World w) => w.CreateBody(AVec.Zero, 0f, BodyType.Static);
}
