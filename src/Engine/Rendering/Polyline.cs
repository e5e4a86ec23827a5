using System.Numerics;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Turns a list of points with per-point width and colour into quads joined with mitres (limited at sharp
/// turns), plus round caps. Shared by line and trail renderers; the caller owns the buffers.
/// </summary>
internal static class Polyline
{
    public static void Emit(RenderQueue queue, Vector2[] points, float[] widths, Rgba32[] colors, int count, bool loop, bool roundCaps, SortKey key, Material? material)
    {
        if (count < 2)
        {
            return;
        }

        var tex = Texture2D.White;
        var segments = loop ? count : count - 1;
        for (var s = 0; s < segments; s++)
        {
            var i = s;
            var j = (s + 1) % count;
            var a = points[i];
            var b = points[j];
            var na = JoinNormal(points, count, i, loop) * (widths[i] / 2f);
            var nb = JoinNormal(points, count, j, loop) * (widths[j] / 2f);
            queue.Add(tex, a + na, b + nb, b - nb, a - na, Vector2.Zero, Vector2.One, colors[i], colors[j], colors[j], colors[i], key, material);
        }

        if (roundCaps && !loop)
        {
            Cap(queue, points[0], widths[0], colors[0], key, material);
            Cap(queue, points[count - 1], widths[count - 1], colors[count - 1], key, material);
        }
    }

    private static void Cap(RenderQueue queue, Vector2 p, float width, Rgba32 color, SortKey key, Material? material)
    {
        var h = width / 2f;
        queue.Add(BuiltinTextures.Disc, p + new Vector2(-h, h), p + new Vector2(h, h), p + new Vector2(h, -h), p + new Vector2(-h, -h), Vector2.Zero, Vector2.One, color, key, material);
    }

    private static Vector2 JoinNormal(Vector2[] pts, int count, int i, bool loop)
    {
        var prev = i > 0 ? pts[i - 1] : loop ? pts[count - 1] : pts[i];
        var next = i < count - 1 ? pts[i + 1] : loop ? pts[0] : pts[i];
        var dIn = Dir(prev, pts[i]);
        var dOut = Dir(pts[i], next);
        if (dIn == Vector2.Zero)
        {
            dIn = dOut;
        }

        if (dOut == Vector2.Zero)
        {
            dOut = dIn;
        }

        var nIn = new Vector2(-dIn.Y, dIn.X);
        var nOut = new Vector2(-dOut.Y, dOut.X);
        var miter = nIn + nOut;
        var len = miter.Length();
        if (len < 1e-4f)
        {
            return nOut;
        }

        miter /= len;
        var cos = Vector2.Dot(miter, nOut);
        // Sharp turns would shoot the mitre far out; cap it at twice the half width.
        return miter / MathF.Max(cos, 0.5f);
    }

    private static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var l = d.Length();
        return l < 1e-6f ? Vector2.Zero : d / l;
    }
}
