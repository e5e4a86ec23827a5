using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down −z at its object's position. <see cref="OrthographicSize"/> is half the
/// view height in world units. It draws into the letterboxed 16:9 view of the window, or into
/// <see cref="TargetTexture"/>. Screen points are window pixels with the origin at the top-left, like
/// <see cref="Platform.Input.PointerPosition"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static int nextSequence;

    public Camera()
    {
        Sequence = Interlocked.Increment(ref nextSequence);
        RenderPipeline.Track(this);
    }

    /// <summary>The camera tagged "MainCamera" (or named "Main Camera"), else the first window camera; null when none.</summary>
    public static Camera? Main => RenderPipeline.FindMainCamera();

    public int Sequence { get; }

    public float OrthographicSize { get; set; } = 5.4f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClear ClearMode { get; set; } = CameraClear.SolidColor;

    /// <summary>Bit mask of object layers drawn (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in increasing depth (render-target cameras before window cameras).</summary>
    public float Depth { get; set; }

    /// <summary>When set, the camera draws into this render target instead of the window.</summary>
    public Texture2D? TargetTexture { get; set; }

    /// <summary>
    /// Raised in the Render stage right after this camera's draw list for the frame is complete, so hiding a
    /// renderer now takes it out of the next frame only (a "post render" hook).
    /// </summary>
    public event Action<Camera>? Rendered;

    /// <summary>The rectangle the camera draws into, in target pixels (window pixels for window cameras).</summary>
    public ScreenRect PixelRect => TargetTexture is { } t ? new ScreenRect(0, 0, t.Width, t.Height) : GameView.Rect;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    /// <summary>Half the view size in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>World → target pixels (y flipped).</summary>
    public Matrix3x2 WorldToPixels
    {
        get
        {
            var r = PixelRect;
            var ppu = r.Height / (2f * OrthographicSize);
            var p = Transform.Position;
            return new Matrix3x2(ppu, 0, 0, -ppu, r.X + (r.Width / 2f) - (p.X * ppu), r.Y + (r.Height / 2f) + (p.Y * ppu));
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToPixels);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    /// <summary>A screen point (window pixels, top-left origin) to the world at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var r = PixelRect;
        var ppu = r.Height / (2f * OrthographicSize);
        var p = Transform.Position;
        return new Vector3(p.X + ((screen.X - r.X - (r.Width / 2f)) / ppu), p.Y - ((screen.Y - r.Y - (r.Height / 2f)) / ppu), 0f);
    }

    /// <summary>Keeps the point's z (the ray's depth in the world).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(new Vector2(screen.X, screen.Y)) with { Z = screen.Z };

    /// <summary>Window pixels to 0..1 of this camera's view (0,0 bottom-left).</summary>
    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var r = PixelRect;
        return new Vector2((screen.X - r.X) / r.Width, 1f - ((screen.Y - r.Y) / r.Height));
    }

    internal void RaiseRendered()
    {
        try
        {
            Rendered?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Error($"camera {SceneObject.Name} after-render handler failed: {ex.Message}");
        }
    }

    /// <summary>Whether a layer's objects are drawn by this camera.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;
}
