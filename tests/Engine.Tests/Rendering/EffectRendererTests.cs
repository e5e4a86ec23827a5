/*
 * Checks particles, trails and lines by what they keep alive and by the quads they queue. Time
 * moves on through host frames, or through ParticleSystem.Simulate where a test needs an exact
 * step. Live counts and queued quads are separate things: a quad shows up in RenderPipeline.Passes
 * only after BuildFrame, and only if it is in view.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

public class EffectRendererTests
{
    [Fact]
    public void Particles_burst_emit_at_a_rate_age_out_and_stop()
    {
        var host = EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 20;
        ps.StartLifetime = 0.5f;
        ps.Duration = 10;
        ps.Bursts.Add(new ParticleBurst(0, 30));
        // A frame passes without Play, so an effect that started by itself would already show its
        // burst of 30 here.
        host.Frame();
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        host.Frame();
        Assert.True(ps.ParticleCount >= 30);
        host.RunSeconds(1f);
        // The burst died after 0.5 s; the rate keeps about 20/s × 0.5 s alive.
        Assert.InRange(ps.ParticleCount, 8, 12);

        // Stop ends emission but leaves living particles to age. IsAlive therefore stays true
        // until 0.6 s have outlasted the 0.5 s lifetime of the youngest one.
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        host.RunSeconds(0.6f);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Particles_start_inside_the_circle_whose_radius_can_change_and_fall_with_gravity()
    {
        var host = EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
        ps.Transform.LocalPosition = new Vector3(2, 1, 0);
        ps.PlayOnAwake = false;
        ps.EmitFromEdge = true;
        ps.StartSpeed = 0;
        ps.ShapeRadius = 1;
        ps.Emit(20);
        // Emission from the edge with no start speed puts each particle exactly one radius from
        // the system's world position (2, 1).
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(1f, Vector2.Distance(p.Position, new Vector2(2, 1)), 3));
        ps.Clear();
        ps.ShapeRadius = 3;
        ps.Emit(20);
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(3f, Vector2.Distance(p.Position, new Vector2(2, 1)), 3));

        ps.Clear();
        ps.GravityModifier = 1;
        ps.ShapeRadius = 0;
        ps.StartLifetime = 5;
        ps.Emit(1);
        ps.Simulate(0.1f);
        // One step of 0.1 s at 9.81 units/s² gives -0.981.
        Assert.Equal(-0.981f, ps.Particles[0].Velocity.Y, 3);
        RenderPipeline.BuildFrame();
        Assert.Equal(1, RenderPipeline.Passes[0].Queue.Count);

        // Fallen far below the view: still alive, but culled from the draw list.
        ps.Simulate(1.5f);
        Assert.Equal(1, ps.ParticleCount);
        RenderPipeline.BuildFrame();
        Assert.Equal(0, RenderPipeline.Passes[0].Queue.Count);
        _ = host;
    }

    [Fact]
    public void Trail_drops_points_while_emitting_and_lets_them_fade_after()
    {
        var host = EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var trail = new SceneObject("comet").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (var i = 0; i < 20; i++)
        {
            trail.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            host.Frame();
        }

        Assert.True(trail.PointCount >= 15);
        RenderPipeline.BuildFrame();
        Assert.True(RenderPipeline.Passes[0].Queue.Count >= 15);

        trail.Emitting = false;
        trail.Transform.LocalPosition = new Vector3(5, 0, 0);
        // With emission off, 0.6 s is longer than the trail's Time of 0.5 s, so even its newest
        // point has faded.
        host.RunSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Line_quads_follow_the_points_with_the_width()
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        // Without caps the queue holds just one quad for each segment, so three points give two.
        line.RoundCaps = false;
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0) });
        line.Width = 0.2f;
        RenderPipeline.BuildFrame();
        var q = RenderPipeline.Passes[0].Queue;
        Assert.Equal(2, q.Count);
        // First segment along +x: 0.2 units = 20 px tall at 100 px per unit; the mitre meets the second segment.
        var first = q[0];
        Assert.Equal(20f, first.P3.Y - first.P0.Y, 2);
        Assert.Equal(960f, first.P0.X, 2);
        Assert.Equal(q[1].P0, first.P1);
    }
}
