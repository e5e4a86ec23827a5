/*
 * Holds ShapeOverlap.Test to the answers of the physics library's own Collision.TestOverlap, and
 * checks that it allocates no memory. The first two tests sweep a moving shape over a grid of
 * poses around fixed shapes and compare both results at each pose, counting hits so that a
 * one-sided sweep fails. The last test measures allocated bytes around a loop of calls.
 */
using AnimalDiner.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    // Each other shape once, posed turned and moved, so the frame change is exercised as well as the distance.
    private static readonly (string Name, Shape Shape, ATransform Pose)[] Others =
    {
        ("circle", new CircleShape(0.6f, 1f) { Position = new AVec(0.3f, -0.2f) }, new ATransform(new AVec(1f, 0.5f), 0.7f)),
        ("box", new PolygonShape(PolygonTools.CreateRectangle(0.8f, 0.4f), 1f), new ATransform(new AVec(-0.5f, 1f), 0.4f)),
        ("triangle", new PolygonShape(new Vertices(new[] { new AVec(0, 0), new AVec(1.5f, 0), new AVec(0, 1f) }), 1f), new ATransform(new AVec(0.2f, -1f), -1.1f)),
        ("edge", new EdgeShape(new AVec(-1f, 0f), new AVec(1f, 0.5f)), new ATransform(new AVec(0f, 0.3f), 0.2f)),
        ("chain", new ChainShape(new Vertices(new[] { new AVec(-1f, -1f), new AVec(0f, 0.5f), new AVec(1.2f, -0.4f) })), new ATransform(new AVec(0.4f, 0f), 0.3f)),
    };

    [Fact]
    public void A_circle_overlaps_exactly_when_the_library_says_so()
    {
        var circle = new CircleShape(0.35f, 1f) { Position = new AVec(0.1f, 0.05f) };
        var agreed = 0;
        var hits = 0;
        foreach (var (name, other, pose) in Others)
        {
            // The loop variable is read-only and cannot be passed by ref, so the pose is copied to
            // a local.
            var otherPose = pose;
            // A chain has one child per segment, so its three points give two children, and each
            // is tested separately.
            for (var child = 0; child < other.ChildCount; child++)
            {
                // A grid of circle poses across and around the shape, well inside, touching and clear of it.
                for (var x = -2.5f; x <= 2.5f; x += 0.125f)
                {
                    for (var y = -2.5f; y <= 2.5f; y += 0.125f)
                    {
                        // The circle's centre is off its origin, so turning the pose by x * y
                        // moves the circle as well.
                        var circlePose = new ATransform(new AVec(x, y), x * y);
                        var expected = Collision.TestOverlap(circle, 0, other, child, ref circlePose, ref otherPose);
                        Assert.True(
                            expected == ShapeOverlap.Test(circle, 0, ref circlePose, other, child, ref otherPose),
                            $"circle at ({x}, {y}) against the {name} (child {child}): the library says {expected}");
                        // Swapping the two shapes must not change the answer, so the reversed
                        // argument order is checked against the same result.
                        Assert.Equal(expected, ShapeOverlap.Test(other, child, ref otherPose, circle, 0, ref circlePose));
                        agreed++;
                        hits += expected ? 1 : 0;
                    }
                }
            }
        }

        // The grid must have met both answers plenty of times, or it proved nothing.
        Assert.InRange(hits, agreed / 20, agreed - (agreed / 20));
    }

    [Fact]
    public void Two_polygons_overlap_exactly_when_the_library_says_so()
    {
        var box = new PolygonShape(PolygonTools.CreateRectangle(0.45f, 0.3f), 1f);
        var agreed = 0;
        var hits = 0;
        // This keeps the box and the triangle; a polygon has a single child, hence index 0 below.
        foreach (var (name, other, pose) in Others.Where(o => o.Shape is PolygonShape))
        {
            var otherPose = pose;
            for (var x = -2.5f; x <= 2.5f; x += 0.125f)
            {
                for (var y = -2.5f; y <= 2.5f; y += 0.125f)
                {
                    var boxPose = new ATransform(new AVec(x, y), (x - y) * 0.9f);
                    var expected = Collision.TestOverlap(box, 0, other, 0, ref boxPose, ref otherPose);
                    Assert.True(
                        expected == ShapeOverlap.Test(box, 0, ref boxPose, other, 0, ref otherPose),
                        $"box at ({x}, {y}) against the {name}: the library says {expected}");
                    agreed++;
                    hits += expected ? 1 : 0;
                }
            }
        }

        Assert.InRange(hits, agreed / 20, agreed - (agreed / 20));
    }

    [Fact]
    public void Testing_a_trigger_allocates_nothing()
    {
        var circle = new CircleShape(0.35f, 1f);
        var box = new PolygonShape(PolygonTools.CreateRectangle(0.8f, 0.4f), 1f);
        var a = new ATransform(new AVec(0.5f, 0.2f), 0.3f);
        var b = new ATransform(new AVec(0f, 0f), 0f);
        // One call before the first reading keeps first-call costs out of the measurement.
        ShapeOverlap.Test(circle, 0, ref a, box, 0, ref b);
        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ShapeOverlap.Test(circle, 0, ref a, box, 0, ref b);
            // The same circle can stand on both sides because the poses, not the shapes, place it.
            ShapeOverlap.Test(circle, 0, ref a, circle, 0, ref b);
            ShapeOverlap.Test(box, 0, ref a, box, 0, ref b);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
