using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The window backend: a resizable raylib window running the frame loop at the display's rate.</summary>
public sealed class RaylibHost : IDisposable
{
    public const string Title = "动物小餐馆 Animal Diner";

    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    /// <summary>Drawn frames after which the start-up's leftovers are handed back (half a second at 60 Hz).</summary>
    public const int StartupReleaseFrame = 30;

    private readonly HashSet<Key> keys = new();
    private readonly ArtScaleFollower artScale = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private bool open;
    private int framesDrawn;
    private string? screenshotRequest;

    /// <summary>Called once per frame after the frame ran (screenshot tour, quitting after a time).</summary>
    public Func<bool>? AfterFrame { get; set; }

    public bool QuitRequested { get; set; }

    /// <summary>Replaces the window's input each frame when set (the scripted player drives the window this way).</summary>
    public Func<InputFrame, InputFrame>? InputFilter { get; set; }

    /// <summary>
    /// Extra 1/60 s frames run without drawing before each drawn one, to fast-forward a scripted run through
    /// parts nobody looks at; they see no real input.
    /// </summary>
    public int UndrawnTicks { get; set; }

    /// <summary>Asked before each undrawn frame: false ends the fast-forward at once, so a moment someone watches plays in real time.</summary>
    public Func<bool>? FastForwardWhile { get; set; }

    /// <summary>Draws a fingertip where the (scripted) pointer is, so an autoplay run can be watched.</summary>
    public bool ShowPointer { get; set; }

    /// <summary>Records every frame's wall time when set (<c>--frame-log</c>).</summary>
    public FrameLog? FrameLog { get; set; }

    /// <summary>Draws the scene graph; created when the window opens.</summary>
    public RaylibRenderer? Renderer { get; private set; }

    /// <summary>
    /// Opens the window; <paramref name="uncapped"/> turns off vsync and the frame cap (benchmarks). Multisampling
    /// is off unless asked for: the art is already antialiased and 4x samples quadruple the fill cost on a
    /// software renderer.
    /// </summary>
    public void Open(int width = DefaultWidth, int height = DefaultHeight, bool fullScreen = false, bool uncapped = false, bool msaa = false)
    {
        OpenWindow(width, height, fullScreen, uncapped, msaa);
        AttachEngine();
    }

    /// <summary>
    /// The first half of <see cref="Open"/>: the native window alone. It touches no engine state (not even the
    /// log), so the engine may start and build its first scene on another thread meanwhile; call
    /// <see cref="AttachEngine"/> once that is done.
    /// </summary>
    public void OpenWindow(int width = 1280, int height = 720, bool fullScreen = false, bool uncapped = false, bool msaa = false)
    {
        if (DisplayProbe.WhyNoWindow() is { } why)
        {
            throw new WindowUnavailableException(why);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags(uncapped, msaa));
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window system gave no window");
        }

        Raylib.SetExitKey(KeyboardKey.Null);

        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(uncapped ? 0 : hz > 0 ? hz : 60);
        if (fullScreen)
        {
            Raylib.ToggleFullscreen();
        }

        open = true;
    }

    /// <summary>
    /// Has the GL driver compile what the first frame will draw with (a few milliseconds' work that frame would
    /// do), for a window that would otherwise wait idle for its first scene. Call after <see cref="OpenWindow"/>.
    /// </summary>
    public void WarmUpDriver()
    {
        if (open)
        {
            DriverWarmUp.Run();
        }
    }

    /// <summary>The second half of <see cref="Open"/>: input hooks, the sound device and drawing, on the started engine.</summary>
    public void AttachEngine()
    {
        Renderer ??= new RaylibRenderer();
        TextureUploads.BackendUploads = true;
        SceneManager.DefersAsyncBuilds = true;
        SceneBuildHold.Warm();
        UseWindowArt();
        MouseButtonHook.Install();
        CursorTrailHook.Install();
        RaylibAudioDevice.Install();
        UpdateScreenSize();

        // Before the first scene paints anything: art for this window's size from the start.
        ArtScale.Apply(ArtScale.ForWindow(Screen.Width, Screen.Height));
    }

    /// <summary>
    /// Starts the window backend's slow first uses on workers, so opening and joining the window find them done:
    /// the sound device, and where the raylib library lies in memory (for the input hooks). Touches no engine or
    /// window state.
    /// </summary>
    public static void OpenAhead()
    {
        RaylibAudioDevice.OpenAhead();
        MouseButtonHook.LocateAhead();
    }

    /// <summary>The window's flags; the benches open their plain reference windows with the same ones.</summary>
    public static ConfigFlags WindowFlags(bool uncapped, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (!uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        return flags;
    }

    /// <summary>The native allocator set up for the window's pictures and painting workers (see <see cref="NativeHeap"/>).</summary>
    public static void TuneNativeHeap() => NativeHeap.Tune();

    /// <summary>
    /// The window paints scenes' art on workers ahead of use and lets go of what no loaded scene needs; call it
    /// before <see cref="Open"/> to have the first scene's art painted while the window opens.
    /// </summary>
    public static void UseWindowArt()
    {
        NativeHeap.Tune();
        Art.ArtCatalog.PaintInBackground = true;
        Art.ArtCatalog.ReleaseWhenUnneeded = true;
    }

    /// <summary>Runs frames until the window closes, <see cref="QuitRequested"/> is set or AfterFrame returns false.</summary>
    public void Run()
    {
        while (open && !Raylib.WindowShouldClose() && !QuitRequested)
        {
            FrameLog?.BeginFrame();
            UpdateScreenSize();
            artScale.Update(Screen.Width, Screen.Height, clock.Elapsed.TotalSeconds);
            var input = ReadInput();
            if (keys.Contains(Key.F11))
            {
                Raylib.ToggleFullscreen();
                Screen.FullScreen = Raylib.IsWindowFullscreen();
            }

            for (var i = 0; i < UndrawnTicks && (FastForwardWhile?.Invoke() ?? true); i++)
            {
                Input.Feed(InputFilter != null ? InputFilter(default) : default);
                GameLoop.Tick(1f / 60f);

                // Nobody looks at these frames: a deferred build is simply run here.
                SceneManager.RunDeferredBuild();
            }

            Input.Feed(InputFilter != null ? InputFilter(input) : input);
            if (keys.Contains(Key.F12))
            {
                RequestScreenshot(Path.Combine(DataFolder.PlayerPath, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            }

            Raylib.BeginDrawing();
            GameLoop.Tick(Raylib.GetFrameTime());
            FrameLog?.BeginDraw();
            Renderer?.DrawFrame();
            if (ShowPointer)
            {
                DrawPointer();
            }
            if (screenshotRequest != null)
            {
                RaylibRenderer.SaveScreenshot(screenshotRequest);
                screenshotRequest = null;
            }

            // A load due now is built off this thread while the window holds this frame (the loader's cover).
            FrameLog?.BeginSwap();
            Raylib.EndDrawing();
            FrameLog?.EndFrame();
            if (SceneManager.HasDeferredBuild)
            {
                SceneBuildHold.Begin().Run(Renderer, FrameLog, RedrawHeld);
            }

            if (++framesDrawn == StartupReleaseFrame)
            {
                ReleaseStartupMemory();
            }

            if (AfterFrame != null && !AfterFrame())
            {
                break;
            }
        }
    }

    /// <summary>
    /// Once the first scene runs, what start-up left behind is garbage: the managed objects of registering and
    /// building, and the native blocks the painting workers and the JIT freed, which the allocator keeps in its
    /// arenas. A compacting collection and a trim hand both back (about 3 MB on the street) for a few
    /// milliseconds, once.
    /// </summary>
    private static void ReleaseStartupMemory()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        Log.Debug($"start-up memory released in {watch.Elapsed.TotalMilliseconds:F1} ms");
    }

    private void RedrawHeld()
    {
        Renderer?.Redraw();
        if (ShowPointer)
        {
            DrawPointer();
        }
    }

    private static void DrawPointer()
    {
        var p = Input.PointerPosition;
        var r = Input.RawPointerHeld ? 16f : 22f;
        Raylib.DrawCircleV(p, r + 4, new Raylib_cs.Color(90, 50, 20, 110));
        Raylib.DrawCircleV(p, r, new Raylib_cs.Color(255, 236, 200, Input.RawPointerHeld ? 230 : 150));
        Raylib.DrawCircleV(p, 5, new Raylib_cs.Color(240, 120, 60, 255));
    }

    /// <summary>Saves the picture of the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string file) => screenshotRequest = file;

    /// <summary>True while a requested picture has not been saved yet.</summary>
    public bool ScreenshotPending => screenshotRequest != null;

    public void Dispose()
    {
        if (open)
        {
            RaylibAudioDevice.Shutdown();
            CursorTrailHook.Uninstall();
            MouseButtonHook.Uninstall();
            TextureUploads.BackendUploads = false;
            SceneManager.DefersAsyncBuilds = false;
            Renderer?.Dispose();
            Renderer = null;
            Raylib.CloseWindow();
            open = false;
        }
    }

    private static void UpdateScreenSize()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    private InputFrame ReadInput()
    {
        // raylib queues every key press of the last event poll, so a tap released within the same poll counts.
        keys.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            keys.Add(KeyOf((KeyboardKey)k));
        }

        // Without the hook, Input follows raylib's per-frame button state (a click within one poll is lost).
        var edges = MouseButtonHook.Installed ? MouseButtonHook.Take() : Array.Empty<PointerEdge>();
        return new InputFrame
        {
            PointerPosition = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerEdges = edges.Length > 0 ? edges : null,
            PointerTrail = CursorTrailHook.Take(),
            ScrollDelta = Raylib.GetMouseWheelMove(),
            KeysPressed = keys.Count > 0 ? keys : null,
        };
    }

    private static Key KeyOf(KeyboardKey k) => k switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter => Key.Enter,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.F12 => Key.F12,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.R => Key.R,
        _ => Key.Other,
    };
}
