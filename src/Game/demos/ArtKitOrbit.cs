using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Flies its object along a figure of eight around a centre (the demo's trail).</summary>
public sealed class ArtKitOrbit : Component
{
    public Vector2 Center { get; set; }

    public Vector2 Radius { get; set; } = new(1.6f, 0.6f);

    public float Speed { get; set; } = 1.4f;

    // Its own clock, so every visit of the demo flies the same path.
    private float elapsed;

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        var t = elapsed * Speed;
        var p = Center + new Vector2(MathF.Sin(t) * Radius.X, MathF.Sin(2 * t) * Radius.Y);
        Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
    }
}
