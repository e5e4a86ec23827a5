using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// What a backend saw since the last frame: the pointer (screen pixels, origin top-left), whether it is down,
/// every press and release in order (<see cref="PointerEdges"/>; null when the backend only knows the
/// state), the positions the pointer passed through (<see cref="PointerTrail"/>; null when the backend only
/// knows where it is now), and the keys pressed.
/// </summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float ScrollDelta;
    public HashSet<Key>? KeysPressed;
    public IReadOnlyList<PointerEdge>? PointerEdges;

    /// <summary>Every pointer position the backend saw since the last frame, oldest first (window pixels).</summary>
    public IReadOnlyList<Vector2>? PointerTrail;
}
