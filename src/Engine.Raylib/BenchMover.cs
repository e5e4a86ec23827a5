/*
 * Per frame, hands each sprite's x and y with its velocity to one bounded step and writes the
 * result back, keeping z.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>Moves the benchmark's sprites through their transforms, bouncing off the view's edges.</summary>
internal sealed class BenchMover : Component
{
    public Transform[] Transforms { get; set; } = Array.Empty<Transform>();

    /// <summary>
    /// Paired with Transforms by index and updated in place; a shorter array makes OnFrame throw.
    /// </summary>
    public Vector2[] Velocities { get; set; } = Array.Empty<Vector2>();

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < Transforms.Length; i++)
        {
            var t = Transforms[i];
            var p = t.LocalPosition;
            var xy = new Vector2(p.X, p.Y);
            DrawBenchmark.Step(ref xy, ref Velocities[i], dt, -9.6f, 9.6f, -5.4f, 5.4f);
            t.LocalPosition = new Vector3(xy, p.Z);
        }
    }
}
