using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Builds each frame's draw list in the Render stage: one pass per enabled camera (render-target cameras first,
/// then window cameras, each by depth), then the screen overlay pass that UI canvases fill in window pixels.
/// The window backend drains <see cref="Passes"/> after the frame; the headless backend ignores it.
/// </summary>
public static class RenderPipeline
{
    private static readonly List<Renderer> Renderers = new();
    private static readonly List<Camera> Cameras = new();
    private static readonly List<Camera> FrameCameras = new();
    private static readonly List<RenderPass> PassPool = new();
    private static readonly List<RenderPass> FramePasses = new();
    private static readonly List<(int Order, string Name, Action<RenderQueue> Fill)> OverlayProviders = new();
    private static readonly RenderPass OverlayPass = new();
    private static readonly Comparison<Camera> CameraOrder = CompareCameras;
    private static bool resetHooked;

    /// <summary>This frame's passes in draw order (the overlay last).</summary>
    public static IReadOnlyList<RenderPass> Passes => FramePasses;

    /// <summary>The screen overlay queue: window pixels, filled by overlay providers each frame.</summary>
    public static RenderQueue Overlay => OverlayPass.Queue;

    /// <summary>Colour of the bars around the 16:9 view (and of the window when no camera draws).</summary>
    public static Color WindowColor { get; set; } = new(0.08f, 0.06f, 0.09f);

    public static int FrameCount { get; private set; }

    /// <summary>Quads submitted in the last built frame (all passes).</summary>
    public static int LastQuadCount { get; private set; }

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    /// <summary>
    /// Registers a filler of the screen overlay (UI canvases). It runs every frame after the world passes, with
    /// the queue's transform set to identity (window pixels); lower order fills first. Same name replaces.
    /// </summary>
    public static void AddOverlayProvider(string name, Action<RenderQueue> fill, int order = 0)
    {
        OverlayProviders.RemoveAll(p => p.Name == name);
        OverlayProviders.Add((order, name, fill));
        OverlayProviders.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void RemoveOverlayProvider(string name) => OverlayProviders.RemoveAll(p => p.Name == name);

    /// <summary>Builds this frame's passes now (the Render stage calls it; tests may too).</summary>
    public static void BuildFrame()
    {
        FramePasses.Clear();
        FrameCameras.Clear();
        foreach (var cam in Cameras)
        {
            if (cam.IsActiveAndEnabled && cam.TargetTexture is not { IsReleased: true })
            {
                FrameCameras.Add(cam);
            }
        }

        FrameCameras.Sort(CameraOrder);
        CompactRenderers();
        var quads = 0;
        for (var i = 0; i < FrameCameras.Count; i++)
        {
            var cam = FrameCameras[i];
            if (PassPool.Count <= i)
            {
                PassPool.Add(new RenderPass());
            }

            var pass = PassPool[i];
            pass.Camera = cam;
            pass.Target = cam.TargetTexture;
            pass.Viewport = cam.PixelRect;
            pass.Clear = cam.ClearMode == CameraClear.SolidColor ? cam.BackgroundColor : null;
            var q = pass.Queue;
            q.Clear();
            q.Transform = cam.WorldToPixels;
            q.Bounds = pass.Viewport;
            foreach (var r in Renderers)
            {
                if (r.IsActiveAndEnabled && cam.Sees(r.SceneObject.Layer))
                {
                    AllocationSites.Enter(r.GetType());
                    try
                    {
                        r.Collect(q, cam);
                    }
                    catch (Exception ex) when (ex is not ReleasedTextureException)
                    {
                        Log.Error($"{r} failed to draw: {ex.Message}");
                    }
                    finally
                    {
                        AllocationSites.Exit();
                    }
                }
            }

            q.Sort();
            quads += q.Count;
            FramePasses.Add(pass);
        }

        foreach (var cam in FrameCameras)
        {
            cam.RaiseRendered();
        }

        var overlay = OverlayPass.Queue;
        overlay.Clear();
        overlay.Transform = Matrix3x2.Identity;
        var view = GameView.Rect;
        overlay.Bounds = new ScreenRect(0, 0, Screen.Width, Screen.Height);
        OverlayPass.Viewport = view;
        foreach (var p in OverlayProviders)
        {
            AllocationSites.Enter(p.Name);
            try
            {
                p.Fill(overlay);
            }
            catch (Exception ex) when (ex is not ReleasedTextureException)
            {
                Log.Error($"overlay {p.Name} failed: {ex}");
            }
            finally
            {
                AllocationSites.Exit();
            }

            overlay.Transform = Matrix3x2.Identity;
        }

        overlay.Sort();
        quads += overlay.Count;
        FramePasses.Add(OverlayPass);
        LastQuadCount = quads;
        FrameCount++;
    }

    internal static void Track(Renderer r) => Renderers.Add(r);

    internal static void Track(Camera c) => Cameras.Add(c);

    internal static Camera? FindMainCamera()
    {
        Camera? named = null;
        Camera? first = null;
        foreach (var c in Cameras)
        {
            if (!c.IsActiveAndEnabled || c.TargetTexture != null)
            {
                continue;
            }

            if (c.SceneObject.Tag == Camera.MainCameraTag)
            {
                return c;
            }

            if (named == null && c.SceneObject.Name == "Main Camera")
            {
                named = c;
            }

            first ??= c;
        }

        return named ?? first;
    }

    private static void Install()
    {
        GameLoop.AddSystem(FrameStage.Render, "render pipeline", BuildFrame, order: 0);
        if (!resetHooked)
        {
            GameLoop.Resetting += Reset;
            resetHooked = true;
        }

        ScreenMapping.WorldToScreen = world => Camera.Main is { } c ? c.WorldToScreenPoint(world) : DefaultWorldToScreen(world);
        ScreenMapping.ScreenToWorld = screen => Camera.Main is { } c ? c.ScreenToWorldPoint(screen) : DefaultScreenToWorld(screen);
    }

    private static void Reset()
    {
        Renderers.RemoveAll(static r => r.IsDestroyed);
        Cameras.RemoveAll(static c => c.IsDestroyed);
        FramePasses.Clear();
        foreach (var p in PassPool)
        {
            p.Queue.Clear();
        }

        OverlayPass.Queue.Clear();
    }

    private static void CompactRenderers()
    {
        // Destroyed renderers are swapped out; draw order never depends on list position (see SortKey).
        for (var i = Renderers.Count - 1; i >= 0; i--)
        {
            if (Renderers[i].IsDestroyed)
            {
                Renderers[i] = Renderers[^1];
                Renderers.RemoveAt(Renderers.Count - 1);
            }
        }

        for (var i = Cameras.Count - 1; i >= 0; i--)
        {
            if (Cameras[i].IsDestroyed)
            {
                Cameras.RemoveAt(i);
            }
        }
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        var ta = a.TargetTexture != null ? 0 : 1;
        var tb = b.TargetTexture != null ? 0 : 1;
        if (ta != tb)
        {
            return ta.CompareTo(tb);
        }

        var d = a.Depth.CompareTo(b.Depth);
        return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
    }

    // The standard view before any camera exists: size 5.4 centred on the origin, letterboxed.
    private static Vector2 DefaultWorldToScreen(Vector3 world)
    {
        var r = GameView.Rect;
        var ppu = r.Height / 10.8f;
        return new Vector2(r.X + (r.Width / 2f) + (world.X * ppu), r.Y + (r.Height / 2f) - (world.Y * ppu));
    }

    private static Vector3 DefaultScreenToWorld(Vector2 screen)
    {
        var r = GameView.Rect;
        var ppu = r.Height / 10.8f;
        return new Vector3((screen.X - r.X - (r.Width / 2f)) / ppu, (r.Y + (r.Height / 2f) - screen.Y) / ppu, 0);
    }
}
