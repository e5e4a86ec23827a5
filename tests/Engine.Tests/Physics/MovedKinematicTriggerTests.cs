/*
 * Checks that a kinematic basket moved by its transform is still found by a body falling onto it.
 * The cases vary which of the two is the trigger and whether the basket slides into place or
 * starts there, the last giving a plain case to compare with.
 */
using System.Numerics;
using AnimalDiner.Engine.Physics;

namespace AnimalDiner.Engine.Tests.Physics;

public class MovedKinematicTriggerTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AKinematicBodySlidByItsTransformStillMeetsAFallingBody(bool triggerOnBasket, bool slide)
    {
        var host = PhysicsFixture.Start();
        var basket = PhysicsFixture.Box("basket", new Vector2(slide ? -4 : 0, -3), new Vector2(2, 0.5f), trigger: triggerOnBasket);
        PhysicsFixture.Body(basket, 0f, RigidbodyType2D.Kinematic);
        var seen = basket.AddComponent<ContactRecorder>();
        host.Frames(5);

        // slide the basket under the drop point by code, a little each frame
        for (var i = 0; slide && i < 40; i++)
        {
            // Moves 0.1 a frame, from -3.9 on the first pass to exactly 0 on the fortieth, right
            // under the drop point.
            basket.Transform.Position = new Vector3(-4 + (4f * (i + 1) / 40f), -3, 0);
            host.Frame();
        }

        // The flag is the opposite of the basket's, so exactly one of the pair is a trigger and
        // the meeting is reported as a trigger event, not a collision.
        var fruit = PhysicsFixture.Box("fruit", new Vector2(0, 2), new Vector2(0.5f, 0.5f), trigger: !triggerOnBasket);
        PhysicsFixture.Body(fruit);
        host.RunSeconds(2f);

        Assert.True(seen.Events.Contains("TriggerBegin:fruit"), $"fruit at {fruit.Transform.Position}; events {string.Join(",", seen.Events)}");
    }
}
