using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The window backend: a resizable raylib window running the frame loop at the display's rate.</summary>
public sealed class RaylibHost : IDisposable
{
    public const string Title = "动物小餐馆 Animal Diner";

    private bool open;

    /// <summary>Called once per frame after the frame ran (screenshot tour, quitting after a time).</summary>
    public Func<bool>? AfterFrame { get; set; }

    public bool QuitRequested { get; set; }

    public void Open(int width = 1280, int height = 720, bool fullScreen = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(hz > 0 ? hz : 60);
        if (fullScreen)
        {
            Raylib.ToggleFullscreen();
        }

        open = true;
        RaylibAudioDevice.Install();
        UpdateScreenSize();
    }

    /// <summary>Runs frames until the window closes, <see cref="QuitRequested"/> is set or AfterFrame returns false.</summary>
    public void Run()
    {
        while (open && !Raylib.WindowShouldClose() && !QuitRequested)
        {
            UpdateScreenSize();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleFullscreen();
                Screen.FullScreen = Raylib.IsWindowFullscreen();
            }

            Input.Feed(ReadInput());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(24, 20, 28, 255));
            GameLoop.Tick(Raylib.GetFrameTime());
            Raylib.EndDrawing();
            if (AfterFrame != null && !AfterFrame())
            {
                break;
            }
        }
    }

    public void Dispose()
    {
        if (open)
        {
            RaylibAudioDevice.Shutdown();
            Raylib.CloseWindow();
            open = false;
        }
    }

    private static void UpdateScreenSize()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    private static InputFrame ReadInput()
    {
        var keys = new HashSet<Key>();
        void Check(KeyboardKey k, Key key)
        {
            if (Raylib.IsKeyPressed(k))
            {
                keys.Add(key);
            }
        }

        Check(KeyboardKey.Escape, Key.Escape);
        Check(KeyboardKey.Space, Key.Space);
        Check(KeyboardKey.Enter, Key.Enter);
        Check(KeyboardKey.F11, Key.F11);
        Check(KeyboardKey.F12, Key.F12);
        Check(KeyboardKey.Left, Key.Left);
        Check(KeyboardKey.Right, Key.Right);
        Check(KeyboardKey.Up, Key.Up);
        Check(KeyboardKey.Down, Key.Down);
        return new InputFrame
        {
            PointerPosition = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            ScrollDelta = Raylib.GetMouseWheelMove(),
            KeysPressed = keys.Count > 0 ? keys : null,
        };
    }
}
