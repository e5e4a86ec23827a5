/*
 * Checks two helpers of SceneKit against the engine itself: particle presets and the main camera.
 * Each test starts a fresh engine and compares the helper's result with a plain component or with
 * fixed numbers.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.Tests.scenes.kit;

public class SceneKitTests
{
    [Fact]
    public void A_default_preset_leaves_every_particle_setting_at_the_engines_default()
    {
        EngineHarness.StartFresh();
        var fresh = new SceneObject("fresh").AddComponent<ParticleSystem>();
        var tuned = SceneKit.Particles("tuned", new ParticlePreset(), Vector3.Zero);
        // Goes over the properties by reflection, so a setting added to ParticleSystem later is
        // compared without a change here. A failure lists the names that differ.
        var differing = typeof(ParticleSystem).GetProperties()
            // each renderer owns a material of its own
            .Where(p => p is { CanRead: true, CanWrite: true } && p.GetSetMethod() != null && p.Name != nameof(ParticleSystem.Material))
            .Where(p => !Equals(p.GetValue(fresh), p.GetValue(tuned)))
            .Select(p => p.Name)
            .ToList();
        Assert.Empty(differing);
    }

    [Fact]
    public void The_main_camera_is_found_as_the_main_camera_with_the_games_view()
    {
        EngineHarness.StartFresh();
        var camera = SceneKit.MainCamera(Color.FromHex("#F6E7CF"), new Vector3(2, 0, -10));
        Assert.Same(camera, Camera.Main);
        Assert.Equal("Main Camera", camera.SceneObject.Name);
        // HalfExtents is half the view: 5.4 up and 5.4 down make 10.8 units of height.
        Assert.Equal(10.8f, camera.HalfExtents.Y * 2, 3);
        Assert.Equal(new Vector3(2, 0, -10), camera.Transform.Position);
    }
}
