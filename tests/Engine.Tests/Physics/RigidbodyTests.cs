/*
 * Checks that rigidbodies answer to forces, gravity, axis constraints and transforms set by code.
 * Each test starts a host with a fixed physics step, builds boxes and bodies through the fixture,
 * runs frames or seconds of simulation, and then reads positions and velocities back from the
 * body, the transform or a point query. Bodies get gravity unless a test passes a zero scale,
 * which keeps sideways or hand-set motion free of a fall.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Expected velocity is force × step / mass: with mass 2, step 0.02 and force (100, -50) that
    /// gives (1, -0.5).
    /// </summary>
    [Theory]
    [InlineData(1f, 0.001f, -15000f, 6500f, -15f, 6.5f)]
    [InlineData(2f, 0.02f, 100f, -50f, 1f, -0.5f)]
    [InlineData(0.5f, 0.02f, 0f, 25f, 0f, 1f)]
    public void PushActsOverOneStepAsForceTimesStepOverMass(float mass, float step, float fx, float fy, float vx, float vy)
    {
        var host = Start(step);
        var rb = Body(Box("block", Vector2.Zero, Vector2.One), gravityScale: 0f);
        rb.Mass = mass;
        host.Frame();

        rb.AddForce(new Vector2(fx, fy));
        var start = rb.Position;
        host.Frame();

        // The push is spent in the first step of the frame; later steps keep the velocity it gave.
        Assert.True(GameLoop.LastFramePhysicsSteps > 0);
        Assert.Equal(vx, rb.Velocity.X, 3);
        Assert.Equal(vy, rb.Velocity.Y, 3);
        var travelled = rb.Position - start;
        // A frame may run several physics steps, so the expected travel scales with the count the
        // loop reports.
        var expected = new Vector2(vx, vy) * GameLoop.LastFramePhysicsSteps * step;
        Assert.True(Vector2.Distance(expected, travelled) < 1e-3f, $"moved {travelled}, expected {expected}");
    }

    [Fact]
    public void GravityPullsAtNineEightyOne()
    {
        var host = Start(0.02f);
        var rb = Body(Box("ball", Vector2.Zero, Vector2.One));
        host.RunSeconds(1f);
        // One decimal place is still tight: 50 steps of 0.02 s reach -9.81, while 49 would stop
        // near -9.61.
        Assert.Equal(-9.81f, rb.Velocity.Y, 1);

        rb.GravityScale = 0f;
        var v = rb.Velocity;
        host.RunSeconds(0.5f);
        Assert.Equal(v.Y, rb.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezeAll, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, false, true)]
    public void FrozenAxesDoNotMove(RigidbodyConstraints2D constraints, bool xMoves, bool yMoves)
    {
        // Gravity pulls on Y and the push acts on X, so each axis has something trying to move it.
        var host = Start(0.02f);
        var o = Box("crate", new Vector2(1, 2), Vector2.One);
        var rb = Body(o);
        rb.Constraints = constraints;
        host.Frame();
        rb.AddForce(new Vector2(500, 0));
        host.RunSeconds(1f);

        Assert.Equal(xMoves, MathF.Abs(o.XY().X - 1) > 0.5f);
        Assert.Equal(yMoves, MathF.Abs(o.XY().Y - 2) > 0.5f);
        // A frozen axis must hold to four decimals; staying under the half-unit threshold above is
        // not enough.
        if (!xMoves)
        {
            Assert.Equal(1f, o.XY().X, 4);
        }

        if (!yMoves)
        {
            Assert.Equal(2f, o.XY().Y, 4);
        }
    }

    [Fact]
    public void UnfreezingLetsTheBodyFallAgain()
    {
        var host = Start(0.02f);
        var o = Box("crate", Vector2.Zero, Vector2.One);
        var rb = Body(o);
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        host.RunSeconds(0.5f);
        Assert.Equal(0f, o.XY().Y, 4);

        // Freezing rotation alone leaves both position axes free. Half a second of fall covers
        // about 1.2 units, well past the limit checked.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        host.RunSeconds(0.5f);
        Assert.True(o.XY().Y < -0.5f);
    }

    [Fact]
    public void TransformSetByCodeMovesTheBody()
    {
        var host = Start(0.02f);
        var o = Box("crate", Vector2.Zero, Vector2.One);
        var rb = Body(o, gravityScale: 0f);
        // The wall gets no body, so the test also covers moving a bare collider.
        var wall = Box("wall", new Vector2(-5, 0), Vector2.One);
        host.Frame();

        o.Transform.Position = new Vector3(5, 3, 0);
        o.Transform.Rotation = 30f;
        wall.Transform.Position = new Vector3(-5, 4, 0);

        // Queries see the move at once; the body carries on from there in the next steps.
        Assert.Same(o.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(5, 3)));
        // The old spot must be empty too, or the query would still be using the earlier pose.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(wall.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(-5, 4)));
        host.Frame();
        Assert.Equal(new Vector2(5, 3), rb.Position);
        Assert.Equal(30f, o.Transform.Rotation, 3);
    }

    [Fact]
    public void BodyMovesItsChildTransformsAndColliders()
    {
        var host = Start(0.02f);
        var parent = new SceneObject("parent");
        var rb = Body(parent, gravityScale: 0f);
        var child = Box("child", new Vector2(2, 0), Vector2.One);
        // The parent carries the body and the child the collider. Parenting comes after the body
        // exists, so the collider has to end up attached to its ancestor's body.
        child.Transform.SetParent(parent.Transform);
        rb.Velocity = new Vector2(0, 5);
        host.RunSeconds(1f);

        Assert.Equal(5f, child.XY().Y, 1);
        Assert.Same(child.GetComponent<Collider2D>(), Physics2D.OverlapPoint(child.XY()));
        Assert.Same(rb, child.GetComponent<Collider2D>()!.AttachedRigidbody);
    }
}
