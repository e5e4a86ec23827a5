using System.Numerics;

namespace AnimalDiner.Engine.Animation;

/// <summary>A bone's setup: parent (null for a root bone) and rest transform relative to it (degrees for rotation).</summary>
public sealed record BoneData(string Name, string? Parent, Vector2 Position, float Rotation, Vector2 Scale);
