using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Root of a screen-space UI tree, drawn over the world in the window's letterbox. Canvas units are reference
/// pixels (y up, origin at the canvas centre); <see cref="ScaleFactor"/> window pixels make one unit, so a
/// 1920×1080 layout fills any 16:9 view. A canvas below another canvas is part of its tree and only changes the
/// draw and hit order when <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    private static int nextSerial;

    /// <summary>Layout size the UI was designed for; default 1920×1080.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales by width, 1 by height, between blends (logarithmically) when the aspect differs.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>For a nested canvas: use its own <see cref="SortOrder"/> instead of its parent canvas's order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera whose view this canvas covers (the game sets the scene's main camera). The overlay
    /// is drawn after every camera in the shared letterbox either way.</summary>
    public Rendering.Camera? RenderCamera { get; set; }

    /// <summary>Creation order, the tie-break between canvases of equal sort order (later on top).</summary>
    internal int Serial { get; } = Interlocked.Increment(ref nextSerial);

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The nearest canvas above this one, if any.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }

            return c;
        }
    }

    /// <summary>Window pixels the canvas covers (the letterbox).</summary>
    public RectF PixelRect => CanvasViewport.Current;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas)
            {
                return RootCanvas.ScaleFactor;
            }

            var view = PixelRect;
            var r = ReferenceResolution;
            if (r.X <= 0 || r.Y <= 0 || view.Width <= 0 || view.Height <= 0)
            {
                return 1f;
            }

            var logW = MathF.Log2(view.Width / r.X);
            var logH = MathF.Log2(view.Height / r.Y);
            return MathF.Pow(2, logW + ((logH - logW) * Math.Clamp(MatchWidthOrHeight, 0, 1)));
        }
    }

    /// <summary>Size of the root rectangle in canvas units (the reference resolution at the reference aspect).</summary>
    public Vector2 Size
    {
        get
        {
            var root = RootCanvas;
            var view = root.PixelRect;
            var s = root.ScaleFactor;
            return new Vector2(view.Width / s, view.Height / s);
        }
    }

    /// <summary>The root rectangle in canvas units, centred on the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>Canvas units (relative to the root canvas object) to window pixels.</summary>
    public Matrix3x2 CanvasToScreen
    {
        get
        {
            var root = RootCanvas;
            var view = root.PixelRect;
            var s = root.ScaleFactor;
            return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(view.Center);
        }
    }

    /// <summary>Window pixels to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Matrix3x2.Invert(CanvasToScreen, out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;

    protected internal override void OnEnabled() => UiRegistry.AddCanvas(this);

    protected internal override void OnDisabled() => UiRegistry.RemoveCanvas(this);

    protected internal override void OnDestroyed() => UiRegistry.RemoveCanvas(this);
}
