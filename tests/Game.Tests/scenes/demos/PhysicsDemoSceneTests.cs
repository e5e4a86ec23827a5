/*
 * Lets the physics demo run untouched for twelve seconds and checks that its bodies behave. Start
 * values are taken before the first frame; the loop only watches the trigger zone, and the rest is
 * measured at the end.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes.demos;

public class PhysicsDemoSceneTests
{
    [Fact]
    public void BallsFallAndBounceThePendulumsHoldAndTheZoneFlashes()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("PhysicsDemo");
        var bob = SceneObject.Find("Pendulum bob")!;
        var flash = SceneObject.FindComponent<TriggerFlash>()!;
        var dropper = SceneObject.FindComponent<BallDropper>()!;
        var crate = SceneObject.Find("Crate 4")!;
        // Read before any frame has run, so it is the height before gravity acts.
        var crateStart = crate.Transform.Position.Y;

        var sawLit = false;
        for (var i = 0; i < 60 * 12; i++)
        {
            host.Frame();
            // The light may be off again at the end, so it is gathered over all frames.
            sawLit |= flash.IsLit;
        }

        Assert.True(dropper.DroppedCount >= 8, $"dropped {dropper.DroppedCount}");
        Assert.True(flash.FlashCount > 0 && sawLit, "the zone never flashed");
        Assert.True(crate.Transform.Position.Y < crateStart - 0.2f, "the top crate did not fall");
        var bobPos = new Vector2(bob.Transform.Position.X, bob.Transform.Position.Y);
        // Wherever the bob has swung, it must still be 2.9 from the point (-2, 3.6), to one
        // decimal.
        Assert.Equal(2.9f, Vector2.Distance(bobPos, new Vector2(-2f, 3.6f)), 1);
        Assert.All(dropper.Alive, b => Assert.True(b.Transform.Position.Y > -5f, $"{b.Name} fell through the floor"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
