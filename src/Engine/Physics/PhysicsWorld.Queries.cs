using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace AnimalDiner.Engine.Physics;

// Point, ray and circle queries over the live colliders (triggers included).
internal static partial class PhysicsWorld
{
    /// <summary>Ray length used for "unlimited" casts, in world units.</summary>
    private const float LongRay = 10_000f;

    public static List<Collider2D> CollidersAtPoint(Vector2 point, int layerMask)
    {
        SyncTransforms();
        var p = point.ToAether();
        var result = new List<Collider2D>();
        var box = new AABB(p - new AVec(1e-4f), p + new AVec(1e-4f));
        world.QueryAABB(
            f =>
            {
                if (f.Tag is Collider2D c && Accepts(c, layerMask) && !result.Contains(c) && f.TestPoint(ref p))
                {
                    result.Add(c);
                }

                return true;
            },
            ref box);
        result.Sort(TopmostOrder.TopmostFirst);
        return result;
    }

    /// <summary>
    /// Of the colliders with a pick margin (<see cref="Collider2D.PickScale"/> above 1) whose grown shape holds the
    /// point while their shape does not, the one that needs the least growth to reach it (then the topmost); null for none.
    /// </summary>
    public static Collider2D? NearestPickMargin(Vector2 point, int layerMask)
    {
        SyncTransforms();
        Collider2D? best = null;
        var bestGrowth = float.PositiveInfinity;
        foreach (var c in Colliders)
        {
            if (c.PickScale <= 1f || !Accepts(c, layerMask) || c.Link.ContainsPoint(point) || !c.Link.ContainsScaled(point, c.PickScale))
            {
                continue;
            }

            var growth = GrowthToReach(c, point);
            if (best == null || growth < bestGrowth || (growth == bestGrowth && TopmostOrder.TopmostFirst.Compare(c, best) < 0))
            {
                best = c;
                bestGrowth = growth;
            }
        }

        return best;
    }

    // The least scale (to a thousandth of the margin) at which the collider's grown shape holds the point; the
    // caller has checked that its full pick scale does.
    private static float GrowthToReach(Collider2D c, Vector2 point)
    {
        var lo = 1f;
        var hi = c.PickScale;
        for (var i = 0; i < 10; i++)
        {
            var mid = (lo + hi) / 2f;
            if (c.Link.ContainsScaled(point, mid))
            {
                hi = mid;
            }
            else
            {
                lo = mid;
            }
        }

        return hi;
    }

    public static List<Collider2D> CollidersInCircle(Vector2 center, float radius, int layerMask)
    {
        SyncTransforms();
        var result = new List<Collider2D>();
        if (radius < 0)
        {
            return result;
        }

        var circle = new CircleShape(Math.Max(radius, 1e-4f), 1f);
        var circleTransform = new ATransform(center.ToAether(), 0f);
        var box = new AABB(center.ToAether() - new AVec(radius), center.ToAether() + new AVec(radius));
        world.QueryAABB(
            f =>
            {
                if (f.Tag is not Collider2D c || !Accepts(c, layerMask) || result.Contains(c))
                {
                    return true;
                }

                f.Body.GetTransform(out var xf);
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    if (Collision.TestOverlap(circle, 0, f.Shape, child, ref circleTransform, ref xf))
                    {
                        result.Add(c);
                        break;
                    }
                }

                return true;
            },
            ref box);
        result.Sort(TopmostOrder.TopmostFirst);
        return result;
    }

    /// <summary>All hits along the ray, nearest first; colliders containing the origin come first at distance 0.</summary>
    public static List<RaycastHit2D> RayHits(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var hits = new List<RaycastHit2D>();
        var inside = CollidersAtPoint(origin, layerMask);
        var len = direction.Length();
        var back = len > 1e-6f ? -direction / len : Vector2.Zero;
        foreach (var c in inside)
        {
            hits.Add(new RaycastHit2D(c, origin, back, 0f, 0f));
        }

        if (len <= 1e-6f || distance <= 0)
        {
            return hits;
        }

        var reach = float.IsPositiveInfinity(distance) ? LongRay : Math.Min(distance, LongRay);
        var end = origin + (direction / len * reach);
        var along = new List<RaycastHit2D>();
        world.RayCast(
            (f, point, normal, fraction) =>
            {
                if (f.Tag is Collider2D c && Accepts(c, layerMask) && !inside.Contains(c))
                {
                    along.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * reach, fraction));
                }

                return 1f; // keep going: every hit is collected and sorted below
            },
            origin.ToAether(),
            end.ToAether());
        along.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var h in along)
        {
            if (!hits.Exists(x => x.Collider == h.Collider))
            {
                hits.Add(h);
            }
        }

        return hits;
    }

    private static bool Accepts(Collider2D c, int layerMask) =>
        c.Link.Live && (layerMask & (1 << c.SceneObject.Layer)) != 0 && c.SceneObject.ActiveInHierarchy;
}
