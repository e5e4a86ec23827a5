using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Stretches its object (a one-unit-long sprite) between a fixed point or object and another object.</summary>
public sealed class RopeLine : Component
{
    public Transform? From { get; set; }

    /// <summary>Used when <see cref="From"/> is not set.</summary>
    public Vector2 FromPoint { get; set; }

    public Transform? To { get; set; }

    public float Thickness { get; set; } = 1f;

    protected override void OnLateFrame()
    {
        if (To == null)
        {
            return;
        }

        var a = From != null ? new Vector2(From.Position.X, From.Position.Y) : FromPoint;
        var b = new Vector2(To.Position.X, To.Position.Y);
        var d = b - a;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3((a + b) / 2f, z);
        Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        Transform.LocalScale = new Vector3(d.Length(), Thickness, 1);
    }
}
