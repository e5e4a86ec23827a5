using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// What a backend saw since the last frame: the pointer (screen pixels, origin top-left), whether it is down,
/// every press and release in order (<see cref="PointerEdges"/>; null when the backend only knows the
/// state), and the keys pressed.
/// </summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float ScrollDelta;
    public HashSet<Key>? KeysPressed;
    public IReadOnlyList<PointerEdge>? PointerEdges;
}
