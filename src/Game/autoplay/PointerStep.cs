using System.Numerics;

namespace AnimalDiner.Game.autoplay;

/// <summary>What the scripted player's finger does in one frame: where it is (window pixels) and whether it is down.</summary>
public readonly record struct PointerStep(Vector2 Screen, bool Held);
