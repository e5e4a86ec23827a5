using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Gently bobs and sways its object around where it started (the demo's food floating on plates).</summary>
public sealed class ArtKitBob : Component
{
    private Vector3 home;

    public float Height { get; set; } = 0.08f;

    public float Speed { get; set; } = 2f;

    public float Phase { get; set; }

    public float Sway { get; set; } = 4f;

    protected override void OnFirstFrame() => home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var t = (Time.TimeSinceStart * Speed) + Phase;
        Transform.LocalPosition = home + new Vector3(0, MathF.Sin(t) * Height, 0);
        Transform.LocalRotation = MathF.Sin(t * 0.5f) * Sway;
    }
}
