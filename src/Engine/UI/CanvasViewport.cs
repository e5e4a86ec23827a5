namespace AnimalDiner.Engine.UI;

/// <summary>
/// The window area canvases draw into, in window pixels (origin top-left). By default the largest centred
/// 16:9 rectangle, the same letterbox the world camera uses; the rendering module may install its own.
/// </summary>
public static class CanvasViewport
{
    public const float Aspect = 16f / 9f;

    /// <summary>Replaced by the rendering module so UI and world share one letterbox.</summary>
    public static Func<RectF>? Provider { get; set; }

    public static RectF Current => Provider?.Invoke() ?? Letterbox(Platform.Screen.Width, Platform.Screen.Height);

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
