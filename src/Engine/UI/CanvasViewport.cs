namespace AnimalDiner.Engine.UI;

/// <summary>
/// The window area canvases draw into, in window pixels (origin top-left): the game view's 16:9 letterbox, the
/// same one the world cameras use, so UI and world stay registered through resizes and fullscreen.
/// </summary>
public static class CanvasViewport
{
    public const float Aspect = 16f / 9f;

    /// <summary>Overrides the view (tests, a picture-in-picture); null uses the game view.</summary>
    public static Func<RectF>? Provider { get; set; }

    public static RectF Current
    {
        get
        {
            if (Provider != null)
            {
                return Provider();
            }

            var r = Rendering.GameView.Rect;
            return new RectF(r.X, r.Y, r.Width, r.Height);
        }
    }

    /// <summary>The largest rectangle of <see cref="Aspect"/> centred in a window of the given size.</summary>
    public static RectF Letterbox(float width, float height)
    {
        if (width <= 0 || height <= 0)
        {
            return new RectF(0, 0, 0, 0);
        }

        if (width / height > Aspect)
        {
            var w = height * Aspect;
            return new RectF((width - w) / 2f, 0, w, height);
        }

        var h = width / Aspect;
        return new RectF(0, (height - h) / 2f, width, h);
    }
}
