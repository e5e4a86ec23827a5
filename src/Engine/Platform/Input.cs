using System.Numerics;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Pointer and key input as game code reads it. The mouse is the primary touch (button 0); Escape is the
/// device's back key. Backends feed one <see cref="InputFrame"/> per frame before the frame runs.
/// <para>Every press and release counts, however short: edges queue up and each frame takes at most one, so
/// a click that began and ended between two frames is a frame with the pointer down, then a frame with it
/// up, as a slow click would be. A press that lands on UI belongs to the UI until it is released: the
/// pointer's down, held and up read false for game code (the world) meanwhile, while the Raw* members keep
/// showing it.</para>
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Pressed = new();
    private static readonly Queue<PointerEdge> Edges = new();
    private static readonly List<Vector2> Trail = new();
    private static bool held;
    private static bool down;
    private static bool up;
    private static bool claimed;

    /// <summary>Pointer position in window pixels, origin at the top-left corner (where the press or release happened on a frame that has one).</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static float ScrollDelta { get; private set; }

    /// <summary>
    /// Where the pointer went during the last frame, oldest first, ending at <see cref="PointerPosition"/>
    /// (window pixels): a quick stroke is a curve, not a jump from one frame's position to the next. Just
    /// <see cref="PointerPosition"/> when the backend reports no trail. Read it on the frame; it is reused.
    /// </summary>
    public static IReadOnlyList<Vector2> PointerTrail => Trail;

    /// <summary>The primary pointer went down this frame, not on UI.</summary>
    public static bool PointerDown => down && !claimed;

    /// <summary>The primary pointer is down, pressed somewhere other than UI.</summary>
    public static bool PointerHeld => held && !claimed;

    /// <summary>The primary pointer was released this frame, ending a press that was not on UI.</summary>
    public static bool PointerUp => up && !claimed;

    /// <summary>The primary pointer went down this frame, on UI or not.</summary>
    public static bool RawPointerDown => down;

    /// <summary>The primary pointer is down, on UI or not.</summary>
    public static bool RawPointerHeld => held;

    /// <summary>The primary pointer was released this frame, on UI or not.</summary>
    public static bool RawPointerUp => up;

    /// <summary>Whether the current (or just released) press landed on UI, so the world does not see it.</summary>
    public static bool PointerClaimedByUi => claimed;

    /// <summary>1 while the finger (mouse button) is down on the world, else 0.</summary>
    public static int TouchCount => PointerHeld ? 1 : 0;

    public static bool BackPressed => Pressed.Contains(Key.Escape);

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    /// <summary>The keys that went down this frame.</summary>
    public static IReadOnlyCollection<Key> KeysDown => Pressed;

    /// <summary>
    /// When set, sees each frame's input from the backend and decides what the game gets instead: a scripted
    /// player started by the game itself (the title street's demo) drives the game this way while still seeing
    /// the real input. Cleared by <see cref="Reset"/>.
    /// </summary>
    public static Func<InputFrame, InputFrame>? Override { get; set; }

    /// <summary>Called by the backend once per frame, before the frame runs.</summary>
    public static void Feed(InputFrame frame)
    {
        if (Override != null)
        {
            frame = Override(frame);
        }

        var fresh = frame.PointerEdges is { Count: > 0 };
        if (fresh)
        {
            foreach (var e in frame.PointerEdges!)
            {
                Edges.Enqueue(e);
            }
        }
        else if (Edges.Count == 0 && frame.PointerHeld != held)
        {
            // A backend that reports only the state (or one that dropped an edge) still moves the pointer.
            Edges.Enqueue(new PointerEdge(frame.PointerHeld, frame.PointerPosition));
        }

        down = up = false;
        PointerPosition = frame.PointerPosition;
        while (Edges.TryDequeue(out var edge))
        {
            if (edge.Down == held)
            {
                continue;
            }

            held = edge.Down;
            down = edge.Down;
            up = !edge.Down;
            if (down)
            {
                claimed = false;
            }

            PointerPosition = edge.Position;
            break;
        }

        Trail.Clear();
        if (frame.PointerTrail != null)
        {
            Trail.AddRange(frame.PointerTrail);
        }

        if (Trail.Count == 0 || Trail[^1] != PointerPosition)
        {
            Trail.Add(PointerPosition);
        }

        ScrollDelta = frame.ScrollDelta;
        Pressed.Clear();
        if (frame.KeysPressed != null)
        {
            Pressed.UnionWith(frame.KeysPressed);
        }
    }

    /// <summary>The UI took this frame's press: the world sees none of it, up to and including its release.</summary>
    public static void ClaimPointer()
    {
        if (held || up)
        {
            claimed = true;
        }
    }

    public static void Reset()
    {
        Override = null;
        Pressed.Clear();
        Edges.Clear();
        Trail.Clear();
        held = down = up = claimed = false;
        PointerPosition = Vector2.Zero;
        ScrollDelta = 0;
    }
}
