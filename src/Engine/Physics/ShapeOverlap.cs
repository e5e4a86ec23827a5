using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Whether two shapes overlap, as <see cref="Collision.TestOverlap"/> decides it (the distance between their
/// cores under the sum of their radii, within ten epsilons), without the garbage the library makes on every
/// call: triggers test their pairs every physics step, so circles and convex polygons, what triggers are made
/// of, are measured here directly. Other pairs go to the library.
/// </summary>
internal static class ShapeOverlap
{
    private const float Slack = 10f * Settings.Epsilon;

    public static bool Test(Shape a, int childA, ref ATransform xfA, Shape b, int childB, ref ATransform xfB)
    {
        if (a is CircleShape ca && CircleAgainst(ca, ref xfA, b, childB, ref xfB) is { } hitA)
        {
            return hitA;
        }

        if (b is CircleShape cb && CircleAgainst(cb, ref xfB, a, childA, ref xfA) is { } hitB)
        {
            return hitB;
        }

        if (a is PolygonShape pa && b is PolygonShape pb)
        {
            return Polygons(pa, ref xfA, pb, ref xfB);
        }

        return Collision.TestOverlap(a, childA, b, childB, ref xfA, ref xfB);
    }

    /// <summary>Two convex polygons: overlapping, or apart by less than their two skins.</summary>
    private static bool Polygons(PolygonShape a, ref ATransform xfA, PolygonShape b, ref ATransform xfB)
    {
        Span<AVec> va = stackalloc AVec[a.Vertices.Count];
        Span<AVec> vb = stackalloc AVec[b.Vertices.Count];
        for (var i = 0; i < va.Length; i++)
        {
            va[i] = ATransform.Multiply(a.Vertices[i], ref xfA);
        }

        for (var i = 0; i < vb.Length; i++)
        {
            vb[i] = ATransform.Multiply(b.Vertices[i], ref xfB);
        }

        if (!Separated(va, vb) && !Separated(vb, va))
        {
            return true;
        }

        // Apart: the gap between two convex shapes runs from a corner of one to a side of the other.
        var gap = MathF.Min(CornerToSides(va, vb), CornerToSides(vb, va));
        return gap < a.Radius + b.Radius + Slack;
    }

    /// <summary>Whether a side of <paramref name="poly"/> (counter-clockwise) has all of <paramref name="other"/> beyond it.</summary>
    private static bool Separated(ReadOnlySpan<AVec> poly, ReadOnlySpan<AVec> other)
    {
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var e = poly[(i + 1) % poly.Length] - a;
            var outward = new AVec(e.Y, -e.X);
            var beyond = true;
            foreach (var p in other)
            {
                if (Dot(outward, p - a) <= 0f)
                {
                    beyond = false;
                    break;
                }
            }

            if (beyond)
            {
                return true;
            }
        }

        return false;
    }

    private static float CornerToSides(ReadOnlySpan<AVec> corners, ReadOnlySpan<AVec> poly)
    {
        var best = float.MaxValue;
        foreach (var c in corners)
        {
            for (var i = 0; i < poly.Length; i++)
            {
                best = MathF.Min(best, DistanceToSegment(c, poly[i], poly[(i + 1) % poly.Length]));
            }
        }

        return best;
    }

    /// <summary>The answer for a circle against a shape, or null for a kind measured elsewhere.</summary>
    private static bool? CircleAgainst(CircleShape circle, ref ATransform xfCircle, Shape other, int child, ref ATransform xfOther)
    {
        // The circle's centre in the other shape's own frame.
        var world = ATransform.Multiply(circle.Position, ref xfCircle);
        var p = ATransform.Divide(world, ref xfOther);
        float distance;
        switch (other)
        {
            case CircleShape c:
                distance = (p - c.Position).Length();
                break;
            case PolygonShape poly:
                distance = DistanceToConvex(p, poly.Vertices, poly.Normals);
                break;
            case EdgeShape edge:
                distance = DistanceToSegment(p, edge.Vertex1, edge.Vertex2);
                break;
            case ChainShape chain when child + 1 < chain.Vertices.Count:
                distance = DistanceToSegment(p, chain.Vertices[child], chain.Vertices[child + 1]);
                break;
            default:
                return null;
        }

        return distance < circle.Radius + other.Radius + Slack;
    }

    /// <summary>0 inside the polygon (counter-clockwise, with outward normals), else the distance to its outline.</summary>
    internal static float DistanceToConvex(AVec p, Vertices vertices, Vertices normals)
    {
        var inside = true;
        for (var i = 0; i < vertices.Count; i++)
        {
            if (Dot(normals[i], p - vertices[i]) > 0f)
            {
                inside = false;
                break;
            }
        }

        if (inside)
        {
            return 0f;
        }

        var best = float.MaxValue;
        for (var i = 0; i < vertices.Count; i++)
        {
            best = MathF.Min(best, DistanceToSegment(p, vertices[i], vertices[(i + 1) % vertices.Count]));
        }

        return best;
    }

    internal static float DistanceToSegment(AVec p, AVec a, AVec b)
    {
        var ab = b - a;
        var lengthSquared = Dot(ab, ab);
        var t = lengthSquared > 0f ? Math.Clamp(Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return (p - (a + (ab * t))).Length();
    }

    private static float Dot(AVec a, AVec b) => (a.X * b.X) + (a.Y * b.Y);
}
