using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>One press (<see cref="Down"/>) or release of the primary pointer as the backend saw it, where it happened (window pixels).</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
