using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AAabb = nkast.Aether.Physics2D.Collision.AABB;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Decides, before each step, whether the physics engine's time-of-impact pass (continuous collision, which
/// keeps fast bodies from passing through walls) can change anything in it. That pass builds two distance
/// proxies, each with its own vertex array, for every contact of a moving body with a static or kinematic
/// one, every step, even for a ball at rest on the floor: a scene at rest would allocate for ever. The pass
/// only acts when such a pair comes within its touching distance during the step, so it runs only when some
/// pair could. The check works on distance proxies kept per shape and allocates nothing.
/// </summary>
/// <remarks>
/// A pair's gap at the start of the step is measured; it can close by at most the pair's approach speed along
/// the line between its nearest points (distance between convex shapes moving apart in a straight line never
/// shrinks faster than that), plus what spin sweeps at the shapes' farthest points. Velocities are taken
/// before the step's contacts and joints act, which may add a little: the closing is widened by
/// <see cref="Margin"/>.
/// </remarks>
internal static class ContinuousCollisionGate
{
    private const float Margin = 1.5f;

    // The time-of-impact pass counts a pair as touching within this of its target separation.
    private const float Tolerance = 0.25f * Settings.LinearSlop;

    private static readonly ConditionalWeakTable<Shape, DistanceProxy[]> Proxies = new();
    private static readonly QueryReportFixtureDelegate OnFixture = Visit;

    // The query in progress (one at a time, on the frame loop's thread).
    private static Body? moving;
    private static Vector2 movingVelocity;
    private static float movingSweep;
    private static float queryDt;
    private static bool needed;

    /// <summary>True when the coming step of <paramref name="dt"/> seconds needs the time-of-impact pass.</summary>
    public static bool Needed(World world, List<Rigidbody2D> bodies, float dt)
    {
        needed = false;
        queryDt = dt;
        var kinematicReach = 0f;
        foreach (var rb in bodies)
        {
            if (rb.Body is { Enabled: true, BodyType: BodyType.Kinematic } k)
            {
                kinematicReach = MathF.Max(kinematicReach, Margin * ((rb.StepVelocity(dt).Length() * dt) + Sweep(k, rb, dt)));
            }
        }

        foreach (var rb in bodies)
        {
            if (rb.Body is not { Enabled: true, BodyType: BodyType.Dynamic } b || b.FixtureList.Count == 0)
            {
                continue;
            }

            if (b.IsBullet)
            {
                return true;
            }

            moving = b;
            movingVelocity = rb.StepVelocity(dt);
            movingSweep = Sweep(b, rb, dt);

            // Whatever the pass could meet lies within the body's farthest reach of its bounds.
            var near = (2f * Settings.LinearSlop) + (Margin * ((movingVelocity.Length() * dt) + movingSweep)) + kinematicReach;
            var box = Bounds(b);
            var query = new AAabb(box.LowerBound - new AVec(near, near), box.UpperBound + new AVec(near, near));
            world.QueryAABB(OnFixture, ref query);
            if (needed)
            {
                break;
            }
        }

        moving = null;
        return needed;
    }

    private static bool Visit(Fixture other)
    {
        var ob = other.Body;
        if (ob == moving || other.IsSensor || ob.BodyType == BodyType.Dynamic)
        {
            return true;
        }

        var otherVelocity = Vector2.Zero;
        var sweep = movingSweep;
        if (ob.BodyType == BodyType.Kinematic && ob.Tag is Rigidbody2D kinematic)
        {
            otherVelocity = kinematic.StepVelocity(queryDt);
            sweep += Sweep(ob, kinematic, queryDt);
        }

        moving!.GetTransform(out var xfA);
        ob.GetTransform(out var xfB);
        foreach (var mine in moving.FixtureList)
        {
            if (!mine.IsSensor && Closes(mine, ref xfA, other, ref xfB, movingVelocity - otherVelocity, sweep))
            {
                needed = true;
                return false;
            }
        }

        return true;
    }

    // Whether some child pair of the two shapes could come within the pass's touching distance this step.
    private static bool Closes(Fixture a, ref ATransform xfA, Fixture b, ref ATransform xfB, Vector2 relativeVelocity, float sweep)
    {
        var pa = ProxiesOf(a.Shape);
        var pb = ProxiesOf(b.Shape);
        var totalRadius = a.Shape.Radius + b.Shape.Radius;
        var target = MathF.Max(Settings.LinearSlop, totalRadius - (3f * Settings.LinearSlop));
        for (var i = 0; i < pa.Length; i++)
        {
            for (var j = 0; j < pb.Length; j++)
            {
                var input = new DistanceInput { ProxyA = pa[i], ProxyB = pb[j], TransformA = xfA, TransformB = xfB, UseRadii = false };
                Distance.ComputeDistance(out var output, out _, input);
                var gap = output.Distance;
                if (gap <= target + Tolerance)
                {
                    return true;
                }

                var towards = new Vector2(output.PointB.X - output.PointA.X, output.PointB.Y - output.PointA.Y) / gap;
                var closing = MathF.Max(0f, Vector2.Dot(relativeVelocity, towards)) * queryDt;
                if (gap - (Margin * (closing + sweep)) <= target + Tolerance)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static DistanceProxy[] ProxiesOf(Shape shape)
    {
        if (!Proxies.TryGetValue(shape, out var proxies))
        {
            proxies = new DistanceProxy[shape.ChildCount];
            for (var i = 0; i < proxies.Length; i++)
            {
                proxies[i] = new DistanceProxy(shape, i);
            }

            Proxies.Add(shape, proxies);
        }

        return proxies;
    }

    // Computed from the shapes at the body's transform: a fixture's stored box is not refreshed on every move.
    private static AAabb Bounds(Body b)
    {
        b.GetTransform(out var xf);
        var first = true;
        var box = default(AAabb);
        foreach (var f in b.FixtureList)
        {
            for (var i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var part, ref xf, i);
                if (first)
                {
                    box = part;
                    first = false;
                }
                else
                {
                    box.Combine(ref part);
                }
            }
        }

        return box;
    }

    // How far spin carries the shapes' farthest core point (units) this step: a circle on its centre has none.
    private static float Sweep(Body b, Rigidbody2D rb, float dt)
    {
        var spin = rb.StepSpin(dt);
        if (spin == 0f)
        {
            return 0f;
        }

        var centre = b.LocalCenter;
        var far = 0f;
        foreach (var f in b.FixtureList)
        {
            switch (f.Shape)
            {
                case CircleShape c:
                    far = MathF.Max(far, (c.Position - centre).Length());
                    break;
                case PolygonShape p:
                    foreach (var v in p.Vertices)
                    {
                        far = MathF.Max(far, (v - centre).Length());
                    }

                    break;
                case EdgeShape e:
                    far = MathF.Max(far, MathF.Max((e.Vertex1 - centre).Length(), (e.Vertex2 - centre).Length()));
                    break;
                default:
                    // Other shapes: the bounds' size stands in.
                    var box = Bounds(b);
                    far = MathF.Max(far, (box.UpperBound - box.LowerBound).Length());
                    break;
            }
        }

        return spin * far * dt;
    }
}
