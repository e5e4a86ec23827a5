using System.Numerics;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// How much a built frame asks of the fill: the quads it submits and the pixels they cover, each quad clipped to
/// its pass (the view of a window camera, or the target texture of an off-screen one). Overlapping quads count
/// each time they are drawn, as the GPU blends each one.
/// </summary>
public static class DrawCoverage
{
    /// <summary>Counts the quads of <paramref name="passes"/> and sums their clipped areas in pixels.</summary>
    public static (int Quads, double Pixels) Measure(IReadOnlyList<RenderPass> passes)
    {
        var quads = 0;
        var pixels = 0.0;
        Span<Vector2> a = stackalloc Vector2[12];
        Span<Vector2> b = stackalloc Vector2[12];
        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            var clip = pass.Target is { } t ? new ScreenRect(0, 0, t.Width, t.Height) : pass.Viewport;
            var queue = pass.Queue;
            for (var i = 0; i < queue.Count; i++)
            {
                ref readonly var cmd = ref queue[i];
                quads++;
                pixels += ClippedArea(cmd.P0, cmd.P1, cmd.P2, cmd.P3, clip, a, b);
            }
        }

        return (quads, pixels);
    }

    /// <summary>Area of the quad P0..P3 (either winding) inside <paramref name="clip"/>.</summary>
    public static double ClippedArea(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, ScreenRect clip)
    {
        Span<Vector2> a = stackalloc Vector2[12];
        Span<Vector2> b = stackalloc Vector2[12];
        return ClippedArea(p0, p1, p2, p3, clip, a, b);
    }

    private static double ClippedArea(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, ScreenRect clip, Span<Vector2> a, Span<Vector2> b)
    {
        a[0] = p0;
        a[1] = p1;
        a[2] = p2;
        a[3] = p3;
        var n = 4;
        // Sutherland-Hodgman against the four edges; a convex quad gains at most one corner per edge.
        n = ClipEdge(a, n, b, 0, clip.X, keepAbove: true);
        n = ClipEdge(b, n, a, 0, clip.X + clip.Width, keepAbove: false);
        n = ClipEdge(a, n, b, 1, clip.Y, keepAbove: true);
        n = ClipEdge(b, n, a, 1, clip.Y + clip.Height, keepAbove: false);
        var twice = 0.0;
        for (var i = 0; i < n; i++)
        {
            var u = a[i];
            var v = a[(i + 1) % n];
            twice += ((double)u.X * v.Y) - ((double)v.X * u.Y);
        }

        return Math.Abs(twice) / 2;
    }

    private static int ClipEdge(Span<Vector2> src, int n, Span<Vector2> dst, int axis, float limit, bool keepAbove)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var cur = src[i];
            var next = src[(i + 1) % n];
            var cv = axis == 0 ? cur.X : cur.Y;
            var nv = axis == 0 ? next.X : next.Y;
            var curIn = keepAbove ? cv >= limit : cv <= limit;
            var nextIn = keepAbove ? nv >= limit : nv <= limit;
            if (curIn)
            {
                dst[m++] = cur;
            }

            if (curIn != nextIn)
            {
                var t = (limit - cv) / (nv - cv);
                dst[m++] = cur + ((next - cur) * t);
            }
        }

        return m;
    }
}
