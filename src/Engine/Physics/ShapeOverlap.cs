using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Whether two shapes overlap, as <see cref="Collision.TestOverlap"/> decides it (the distance between their
/// cores under the sum of their radii, within ten epsilons), without the garbage it makes for a circle:
/// triggers test their pairs every physics step, so circles, by far the commonest trigger shape, are measured
/// here directly. Other pairs go to the library.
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

        return Collision.TestOverlap(a, childA, b, childB, ref xfA, ref xfB);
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
