/*
 * Counts live shape contacts per collider pair in one dictionary, which the begin and end
 * callbacks update and AreTouching reads. An event is queued only when a pair's first contact
 * begins or its last one ends. Attach must run on a world before its contacts are counted, and
 * Clear forgets pairs without queuing end events.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Turns the engine's per-shape solid contacts into one begin and one end per pair of colliders (a collider
/// split into several shapes touches once). Trigger overlaps are tracked by <see cref="TriggerTracker"/>.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<(int, int), int> touching = new();

    public void Attach(World world)
    {
        world.ContactManager.BeginContact += OnBegin;
        world.ContactManager.EndContact += OnEnd;
    }

    public void Clear() => touching.Clear();

    public bool AreTouching(Collider2D a, Collider2D b) => touching.ContainsKey(Key(a, b));

    /// <summary>
    /// The lower Id goes first, so (a, b) and (b, a) share one entry whichever way round the engine
    /// reports them.
    /// </summary>
    private static (int, int) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private bool OnBegin(Contact contact)
    {
        if (!TryColliders(contact, out var a, out var b))
        {
            // Returning true leaves the contact enabled; false would make the engine disable it.
            return true;
        }

        var key = Key(a, b);
        // A missing pair leaves count at 0, which marks the first contact below.
        touching.TryGetValue(key, out var count);
        touching[key] = count + 1;
        if (count == 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            var point = contact.Manifold.PointCount > 0 ? points[0].ToNumerics() : Vector2.Zero;
            PhysicsEvents.Enqueue(PhysicsEventKind.CollisionBegin, a, b, point, normal.ToNumerics());
        }

        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (!TryColliders(contact, out var a, out var b))
        {
            return;
        }

        var key = Key(a, b);
        // An end for a pair no longer held, as after Clear, queues nothing.
        if (!touching.TryGetValue(key, out var count))
        {
            return;
        }

        // With two shapes touching, the first end takes 2 to 1 silently; the second removes the
        // entry and queues the event.
        if (count > 1)
        {
            touching[key] = count - 1;
            return;
        }

        touching.Remove(key);
        PhysicsEvents.Enqueue(PhysicsEventKind.CollisionEnd, a, b);
    }

    private static bool TryColliders(Contact contact, out Collider2D a, out Collider2D b)
    {
        a = null!;
        b = null!;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.IsSensor || fb.IsSensor || fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb)
        {
            return false;
        }

        a = ca;
        b = cb;
        return true;
    }
}
