/*
 * Tests two demands on the physics step: fast bodies must not pass through thin walls, and a
 * warmed-up scene must step without allocating. The first test fires a small ball at a box, an
 * edge and a moving box, then compares positions. The second lets crates and balls land, measures
 * the thread's allocations over 30 frames, and checks afterwards that the scene was in the state
 * it was meant to be in.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class ContinuousCollisionTests
{
    // 60 units a second is 1.2 units a step at 0.02 s: far more than the ball and the wall together, so only
    // the time-of-impact pass stops it.
    [Theory]
    [InlineData("box wall", false)]
    [InlineData("edge wall", false)]
    [InlineData("moving box wall", true)]
    public void A_fast_small_ball_stops_at_a_thin_wall_instead_of_passing_through(string wall, bool wallMoves)
    {
        var host = Start(0.02f);
        var w = new SceneObject(wall);
        w.Transform.Position = new Vector3(3f, 0f, 0f);
        if (wall.StartsWith("edge", StringComparison.Ordinal))
        {
            // A vertical line with no thickness at all, the hardest wall to notice between two
            // steps.
            w.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, -2), new Vector2(0, 2) };
        }
        else
        {
            w.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 4f);
        }

        if (wallMoves)
        {
            // The wall moves towards the ball, so both sides of the impact are in motion.
            Body(w, type: RigidbodyType2D.Kinematic).Velocity = new Vector2(-1f, 0f);
        }

        var ball = new SceneObject("ball");
        ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var rb = Body(ball, gravityScale: 0f);
        // The ball spends one frame at rest before it is fired. From x = 0 its plain steps would
        // put it at 1.2, 2.4 and 3.6, on either side of the still wall at 3 without ever touching
        // it.
        host.Frame();
        rb.Velocity = new Vector2(60f, 0f);
        host.RunSeconds(0.5f);

        // Compared with where the wall is now, not with its start at 3, so the same check holds
        // for the moving wall.
        Assert.True(ball.Transform.Position.X < w.Transform.Position.X, $"ball at {ball.Transform.Position.X}, wall at {w.Transform.Position.X}");
    }

    [Fact]
    public void A_scene_settling_down_steps_without_allocating()
    {
        var host = Start(0.02f);
        Box("floor", new Vector2(0, -1f), new Vector2(20, 1));
        var wall = new SceneObject("wall");
        wall.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(4, -1), new Vector2(4, 5) };
        Box("zone", new Vector2(0, 0), new Vector2(3, 1), trigger: true);
        Body(Box("crate", new Vector2(-2, 0.5f), new Vector2(0.8f, 0.8f)));
        // Its right side starts at 3.95, only 0.05 from the edge at x = 4, so it comes down right
        // beside the wall.
        Body(Box("leaning crate", new Vector2(3.55f, 0.5f), new Vector2(0.8f, 0.8f)));
        var ball = new SceneObject("ball in the zone");
        ball.Transform.Position = new Vector3(0, 1f, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
        Body(ball);
        var roller = new SceneObject("rolling ball");
        // A radius of 0.3 above the floor's top at -0.5 puts the centre at -0.2, so it starts in
        // contact and rolls instead of dropping. It has about 6 units of free floor before the
        // crate at x = -2, enough to be rolling still when the measurement ends.
        roller.Transform.Position = new Vector3(-9, -0.2f, 0);
        roller.AddComponent<CircleCollider2D>().Radius = 0.3f;
        Body(roller).Velocity = new Vector2(2f, 0);

        // Landings, the trigger's begin and first use of every path come first.
        host.RunSeconds(1.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(30);
        // Read before the asserts, whose own work must not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(-0.2f, ball.Transform.Position.Y, 1); // resting on the floor, inside the zone
        Assert.True(roller.GetComponent<Rigidbody2D>()!.Velocity.X > 1f); // still rolling along the floor
    }
}
