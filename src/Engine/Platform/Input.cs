using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Pointer and key input as game code reads it. The mouse is the primary touch (button 0); Escape is the
/// device's back key. Backends feed one <see cref="InputFrame"/> per frame before the frame runs.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Pressed = new();
    private static bool held;
    private static bool down;
    private static bool up;

    /// <summary>Pointer position in window pixels, origin at the top-left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static float ScrollDelta { get; private set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool PointerDown => down;

    /// <summary>The primary pointer is down.</summary>
    public static bool PointerHeld => held;

    /// <summary>The primary pointer was released this frame.</summary>
    public static bool PointerUp => up;

    /// <summary>1 while the finger (mouse button) is down, else 0.</summary>
    public static int TouchCount => held ? 1 : 0;

    public static bool BackPressed => Pressed.Contains(Key.Escape);

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    /// <summary>Called by the backend once per frame, before the frame runs.</summary>
    public static void Feed(InputFrame frame)
    {
        down = frame.PointerHeld && !held;
        up = !frame.PointerHeld && held;
        held = frame.PointerHeld;
        PointerPosition = frame.PointerPosition;
        ScrollDelta = frame.ScrollDelta;
        Pressed.Clear();
        if (frame.KeysPressed != null)
        {
            Pressed.UnionWith(frame.KeysPressed);
        }
    }

    public static void Reset()
    {
        Pressed.Clear();
        held = down = up = false;
        PointerPosition = Vector2.Zero;
        ScrollDelta = 0;
    }
}
