/*
 * Checks distance joints and swept moves of bodies. The joint tests hang a box from a fixed point
 * or from a frozen body, let gravity act and look at where it ends up. The move test uses a nested
 * component that asks for the same target on every physics step, first with a wall in the way and
 * then with a free path, and checks that the body stops or arrives without drifting.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class JointAndMoveTests
{
    [Fact]
    public void DisabledDistanceJointLetsItsBodyFallAndEnabledHoldsIt()
    {
        var host = Start(0.02f);
        var weight = Box("weight", new Vector2(0, -2), new Vector2(0.5f, 0.5f));
        Body(weight);
        var joint = weight.AddComponent<DistanceJoint2D>();
        // No connected body is set, so this anchor is a point in the world, here the origin.
        joint.ConnectedAnchor = Vector2.Zero;
        host.RunSeconds(1f);
        // The test never sets the length; it comes from the gap between the weight at (0, -2) and
        // the anchor.
        Assert.Equal(2f, joint.Distance, 3);
        Assert.Equal(-2f, weight.XY().Y, 1);

        // With the joint off, the weight must drop by more than 0.8 in half a second; a joint that
        // still held would keep it at -2.
        joint.Enabled = false;
        host.RunSeconds(0.5f);
        Assert.True(weight.XY().Y < -2.8f, $"y = {weight.XY().Y}");
    }

    [Fact]
    public void JointBetweenTwoBodiesKeepsTheirDistance()
    {
        var host = Start(0.02f);
        var top = Box("top", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // A dynamic body with everything frozen acts as the fixed end, so this goes through the
        // two-body joint and not a world anchor.
        Body(top).Constraints = RigidbodyConstraints2D.FreezeAll;
        var bob = Box("bob", new Vector2(1.5f, 0), new Vector2(0.5f, 0.5f));
        Body(bob);
        var joint = bob.AddComponent<DistanceJoint2D>();
        joint.ConnectedBody = top.GetComponent<Rigidbody2D>();
        host.RunSeconds(0.7f); // about a quarter swing

        // It swings down on a 1.5 rod instead of falling away.
        Assert.Equal(1.5f, Vector2.Distance(bob.XY(), top.XY()), 1);
        // Hanging straight down would be -1.5; passing -1.2 shows that it really swung and did not
        // just hold its distance at the side.
        Assert.True(bob.XY().Y < -1.2f, $"bob at {bob.XY()}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PhysicsMoveStopsAtWallsAndFrozenBodies(bool frozenBlockAsWall)
    {
        var host = Start(0.02f);
        var wall = Box("wall", new Vector2(3, 0), new Vector2(1, 4));
        if (frozenBlockAsWall)
        {
            // The same wall as a dynamic but frozen body: it must stop the block just as a static
            // one does, and must not be pushed from x = 3.
            Body(wall).Constraints = RigidbodyConstraints2D.FreezeAll;
        }

        var block = Box("block", Vector2.Zero, Vector2.One);
        var rb = Body(block, gravityScale: 0f);
        // Leaves x as the only free direction, so contact with the wall can't turn the block or
        // slide it along y.
        rb.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        var mover = block.AddComponent<Mover>();
        mover.Target = new Vector2(10, 0);
        host.RunSeconds(1f);

        // The wall's near side is at 2.5 and the block is 0.5 from centre to side, so it should
        // stop at about x = 2, far short of its target at 10.
        Assert.InRange(block.XY().X, 1.9f, 2.01f);
        Assert.Equal(0f, block.XY().Y, 3);
        Assert.Equal(3f, wall.XY().X, 3);

        // Back the other way there is nothing in the way: the move lands on its target (at most 2 units a step).
        mover.Target = new Vector2(-1, 0);
        host.Frames(6);
        Assert.Equal(-1f, block.XY().X, 2);
        // A move must not leave speed behind, or the block would drift on past its target.
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    /// <summary>Moves its body towards a target every physics step, as a dragged block does.</summary>
    private sealed class Mover : Component
    {
        public Vector2 Target { get; set; }

        /// <summary>
        /// Asks again on every step, so a blocked move keeps pressing against the wall. The body
        /// must be on the same object.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<Rigidbody2D>()!.MovePosition(Target);
    }
}
