/*
 * Holds the state of one particle, which ParticleSystem fills in Spawn, advances in Simulate and
 * draws in Collect.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>One live particle (simulation space units).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
