using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step by testing every live trigger's shapes against what lies under them.
/// A pair counts when the colliders are on different bodies, their layers collide and at least one of them
/// has a rigid body (two static colliders never report), whatever the body types are.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly QueryReportFixtureDelegate report;
    private Dictionary<(int, int), (Collider2D A, Collider2D B)> overlapping = new();
    private Dictionary<(int, int), (Collider2D A, Collider2D B)> found = new();
    private Collider2D? probeCollider;
    private Fixture? probeFixture;
    private int probeChild;
    private ATransform probeTransform;

    public TriggerTracker() => report = Report;

    public void Clear() => overlapping.Clear();

    public bool AreOverlapping(Collider2D a, Collider2D b) => overlapping.ContainsKey(Key(a, b));

    public void Update(World world, List<Collider2D> colliders)
    {
        found.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || !c.Link.Live)
            {
                continue;
            }

            probeCollider = c;
            foreach (var f in c.Link.Fixtures)
            {
                probeFixture = f;
                f.Body.GetTransform(out probeTransform);
                for (probeChild = 0; probeChild < f.Shape.ChildCount; probeChild++)
                {
                    // The fixture's own AABB is not refreshed when a body is moved through its transform;
                    // the shape at the body's current transform is.
                    f.Shape.ComputeAABB(out var box, ref probeTransform, probeChild);
                    world.QueryAABB(report, ref box);
                }
            }
        }

        probeCollider = null;
        probeFixture = null;
        foreach (var (key, pair) in found)
        {
            if (!overlapping.ContainsKey(key))
            {
                PhysicsEvents.Enqueue(PhysicsEventKind.TriggerBegin, pair.A, pair.B);
            }
        }

        foreach (var (key, pair) in overlapping)
        {
            if (!found.ContainsKey(key))
            {
                PhysicsEvents.Enqueue(PhysicsEventKind.TriggerEnd, pair.A, pair.B);
            }
        }

        (overlapping, found) = (found, overlapping);
    }

    /// <summary>Ends every overlap of a collider leaving the world.</summary>
    public void Remove(Collider2D c)
    {
        List<(int, int)>? gone = null;
        foreach (var (key, pair) in overlapping)
        {
            if (pair.A == c || pair.B == c)
            {
                (gone ??= new()).Add(key);
                PhysicsEvents.Enqueue(PhysicsEventKind.TriggerEnd, pair.A, pair.B);
            }
        }

        gone?.ForEach(k => overlapping.Remove(k));
    }

    internal static bool Eligible(Collider2D a, Collider2D b) =>
        a != b && b.Link.Live && a.Link.HostBody != b.Link.HostBody &&
        (a.Link.Owner != null || b.Link.Owner != null) &&
        !Physics2D.GetIgnoreLayerCollision(a.Layer, b.Layer);

    private static (int, int) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private bool Report(Fixture other)
    {
        var a = probeCollider!;
        if (other.Tag is not Collider2D b || !Eligible(a, b))
        {
            return true;
        }

        var key = Key(a, b);
        if (found.ContainsKey(key))
        {
            return true;
        }

        other.Body.GetTransform(out var otherTransform);
        for (var child = 0; child < other.Shape.ChildCount; child++)
        {
            if (ShapeOverlap.Test(probeFixture!.Shape, probeChild, ref probeTransform, other.Shape, child, ref otherTransform))
            {
                found[key] = a.Id < b.Id ? (a, b) : (b, a);
                break;
            }
        }

        return true;
    }
}
