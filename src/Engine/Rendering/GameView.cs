using System.Numerics;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// The 16:9 picture inside the window: as large as fits, centred, with bars on the other sides. World cameras and
/// UI canvases both draw into it, so resizing or going fullscreen keeps the picture and the pointer mapping.
/// </summary>
public static class GameView
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public const float Aspect = ReferenceWidth / ReferenceHeight;

    /// <summary>The view rectangle in window pixels for the current <see cref="Screen"/> size.</summary>
    public static ScreenRect Rect => RectFor(Screen.Width, Screen.Height);

    /// <summary>View pixels per reference pixel (1 at 1920×1080).</summary>
    public static float Scale => Rect.Height / ReferenceHeight;

    public static ScreenRect RectFor(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth);
        float h = Math.Max(1, windowHeight);
        if (w / h > Aspect)
        {
            var vw = h * Aspect;
            return new ScreenRect((w - vw) / 2f, 0, vw, h);
        }

        var vh = w / Aspect;
        return new ScreenRect(0, (h - vh) / 2f, w, vh);
    }

    /// <summary>Window pixels to 1920×1080 reference pixels (origin top-left of the view).</summary>
    public static Vector2 WindowToReference(Vector2 window)
    {
        var r = Rect;
        return new Vector2((window.X - r.X) * ReferenceWidth / r.Width, (window.Y - r.Y) * ReferenceHeight / r.Height);
    }

    public static Vector2 ReferenceToWindow(Vector2 reference)
    {
        var r = Rect;
        return new Vector2(r.X + (reference.X * r.Width / ReferenceWidth), r.Y + (reference.Y * r.Height / ReferenceHeight));
    }
}
