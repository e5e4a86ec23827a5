using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Headless;

/// <summary>
/// Runs the frame loop without a window at a fixed frame step, with scripted pointer and key input. Tests,
/// bots and benchmarks drive the game through it exactly as a player's mouse would.
/// </summary>
public sealed class HeadlessHost
{
    private readonly HashSet<Key> keysThisFrame = new();
    private readonly List<PointerEdge> edgesThisFrame = new();
    private Vector2 pointer;
    private bool held;

    public HeadlessHost(float frameStep = 1f / 60f, int width = 1920, int height = 1080)
    {
        FrameStep = frameStep;
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>Real seconds per frame.</summary>
    public float FrameStep { get; set; }

    /// <summary>Hook run before every frame (a bot deciding its next move, a benchmark probe).</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>When set, supplies each frame's input instead of the scripted pointer (the scripted player).</summary>
    public Func<InputFrame>? InputSource { get; set; }

    public Vector2 PointerScreen => pointer;

    public bool PointerHeld => held;

    public void Frame()
    {
        BeforeFrame?.Invoke();
        if (InputSource != null)
        {
            var frame = InputSource();
            pointer = frame.PointerPosition;
            held = frame.PointerHeld;
            Input.Feed(frame);
            keysThisFrame.Clear();
            GameLoop.Tick(FrameStep);
            return;
        }

        Input.Feed(new InputFrame
        {
            PointerPosition = pointer,
            PointerHeld = held,
            KeysPressed = keysThisFrame.Count > 0 ? new HashSet<Key>(keysThisFrame) : null,
            PointerEdges = edgesThisFrame.Count > 0 ? edgesThisFrame.ToArray() : null,
        });
        keysThisFrame.Clear();
        edgesThisFrame.Clear();
        GameLoop.Tick(FrameStep);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames for this many real seconds.</summary>
    public void RunRealSeconds(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameStep) - 1e-4f));

    /// <summary>Runs frames until this much game time has passed (or <paramref name="maxFrames"/> frames).</summary>
    public void RunSeconds(float seconds, int maxFrames = 1_000_000)
    {
        var end = Time.TimeExact + seconds - 1e-6;
        for (var i = 0; i < maxFrames && Time.TimeExact < end; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the game-time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time.UnscaledTimeExact + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledTimeExact >= end)
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    public void MovePointer(Vector2 screen) => pointer = screen;

    public void MovePointerWorld(Vector3 world) => pointer = ScreenMapping.WorldToScreen(world);

    /// <summary>Presses at a screen point and runs one frame.</summary>
    public void Press(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Frame();
    }

    public void PressWorld(Vector3 world) => Press(ScreenMapping.WorldToScreen(world));

    public void Release()
    {
        held = false;
        Frame();
    }

    /// <summary>Press and release at a point, a frame each (a quick tap).</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void TapWorld(Vector3 world) => Tap(ScreenMapping.WorldToScreen(world));

    /// <summary>
    /// A click quicker than a frame: the press and the release both reach the backend before the next frame,
    /// which then runs. Input turns it into a frame down and a frame up (run <see cref="Frame"/> for the up).
    /// </summary>
    public void Click(Vector2 screen)
    {
        pointer = screen;
        edgesThisFrame.Add(new PointerEdge(true, screen));
        edgesThisFrame.Add(new PointerEdge(false, screen));
        held = false;
        Frame();
    }

    public void ClickWorld(Vector3 world) => Click(ScreenMapping.WorldToScreen(world));

    /// <summary>Holds the pointer down for the given frames without moving.</summary>
    public void Hold(int frames)
    {
        held = true;
        Frames(frames);
    }

    /// <summary>
    /// Presses at the first point, moves through the path over <paramref name="frames"/> frames (linear between
    /// points), and releases at the end unless <paramref name="release"/> is false.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> screenPath, int frames, bool release = true)
    {
        if (screenPath.Count == 0)
        {
            return;
        }

        Press(screenPath[0]);
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            pointer = PointOnPath(screenPath, i / (float)frames);
            Frame();
        }

        if (release)
        {
            Release();
        }
    }

    public void DragWorld(IReadOnlyList<Vector3> worldPath, int frames, bool release = true) =>
        Drag(worldPath.Select(ScreenMapping.WorldToScreen).ToArray(), frames, release);

    /// <summary>The key counts as pressed in the next frame.</summary>
    public void PressKey(Key key) => keysThisFrame.Add(key);

    private static Vector2 PointOnPath(IReadOnlyList<Vector2> path, float t)
    {
        if (path.Count == 1)
        {
            return path[0];
        }

        var segs = path.Count - 1;
        var f = Math.Clamp(t, 0, 1) * segs;
        var i = Math.Min((int)f, segs - 1);
        return Vector2.Lerp(path[i], path[i + 1], f - i);
    }
}
