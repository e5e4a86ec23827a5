using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Emits UI quads into the overlay queue in window pixels, cut to a clip rectangle. Clipping is exact for
/// quads that are axis-aligned on screen (all unrotated UI); a turned quad that crosses the clip edge is drawn
/// whole, one wholly outside is dropped.
/// </summary>
internal static class UiQuads
{
    /// <summary>
    /// A quad from local rectangle <paramref name="local"/> mapped by <paramref name="toScreen"/>, sampling the
    /// texture between <paramref name="uvTopLeft"/> and <paramref name="uvBottomRight"/>.
    /// </summary>
    public static void Add(RenderQueue queue, Texture2D texture, RectF local, in Matrix3x2 toScreen, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, SortKey key, RectF? clip)
    {
        if (local.Width == 0 || local.Height == 0)
        {
            return;
        }

        var p0 = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        var p3 = Vector2.Transform(new Vector2(local.X, local.Y), toScreen);
        var uv0 = uvTopLeft;
        var uv2 = uvBottomRight;
        if (clip is { } c && !Clip(c, ref p0, ref p1, ref p3, ref uv0, ref uv2))
        {
            return;
        }

        var p2 = p1 + (p3 - p0);
        queue.Add(texture, p0, p1, p2, p3, uv0, uv2, Rgba32.From(color), key);
    }

    /// <summary>Cuts the parallelogram p0 (top-left), p1 (top-right), p3 (bottom-left) to the clip; false if nothing is left.</summary>
    private static bool Clip(RectF clip, ref Vector2 p0, ref Vector2 p1, ref Vector2 p3, ref Vector2 uv0, ref Vector2 uv2)
    {
        var u = p1 - p0;
        var v = p3 - p0;
        const float eps = 1e-3f;
        var uHorizontal = MathF.Abs(u.Y) < eps && MathF.Abs(v.X) < eps;
        var uVertical = MathF.Abs(u.X) < eps && MathF.Abs(v.Y) < eps;
        if (!uHorizontal && !uVertical)
        {
            var bounds = RectF.Bounds([p0, p1, p3, p1 + v]);
            return bounds.Intersect(clip) is { Width: > 0, Height: > 0 };
        }

        // Parameter ranges s along u and t along v that stay inside the clip.
        var (s0, s1) = Range(uHorizontal ? p0.X : p0.Y, uHorizontal ? u.X : u.Y, uHorizontal ? clip.X : clip.Y, uHorizontal ? clip.XMax : clip.YMax);
        var (t0, t1) = Range(uHorizontal ? p0.Y : p0.X, uHorizontal ? v.Y : v.X, uHorizontal ? clip.Y : clip.X, uHorizontal ? clip.YMax : clip.XMax);
        if (s1 <= s0 || t1 <= t0)
        {
            return false;
        }

        var origin = p0;
        p0 = origin + (u * s0) + (v * t0);
        p1 = origin + (u * s1) + (v * t0);
        p3 = origin + (u * s0) + (v * t1);
        var du = uv2 - uv0;
        var a = uv0;
        uv0 = new Vector2(a.X + (du.X * s0), a.Y + (du.Y * t0));
        uv2 = new Vector2(a.X + (du.X * s1), a.Y + (du.Y * t1));
        return true;
    }

    private static (float From, float To) Range(float start, float length, float min, float max)
    {
        if (MathF.Abs(length) < 1e-6f)
        {
            return start >= min && start <= max ? (0, 1) : (1, 0);
        }

        var a = (min - start) / length;
        var b = (max - start) / length;
        if (a > b)
        {
            (a, b) = (b, a);
        }

        return (Math.Max(0, a), Math.Min(1, b));
    }
}
