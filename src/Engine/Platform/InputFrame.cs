using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>What a backend saw this frame: the pointer (screen pixels, origin top-left) and keys pressed.</summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float ScrollDelta;
    public HashSet<Key>? KeysPressed;
}
