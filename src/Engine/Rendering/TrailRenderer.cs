using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: points are dropped while <see cref="Emitting"/> and fade out over
/// <see cref="Time"/> seconds of game time, thinning from <see cref="StartWidth"/> at the object to
/// <see cref="EndWidth"/> at the tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] points = new Vector2[64];
    private double[] born = new double[64];
    private Vector2[] pts = new Vector2[64];
    private float[] widths = new float[64];
    private Rgba32[] colors = new Rgba32[64];
    private int count;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>A new point is dropped once the object moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public bool Emitting { get; set; } = true;

    /// <summary>Live points, the object's own position included.</summary>
    public int PointCount => count;

    public void Clear() => count = 0;

    protected internal override void OnLateFrame()
    {
        var now = Core.Time.TimeExact;
        var head = new Vector2(Transform.Position.X, Transform.Position.Y);
        var drop = 0;
        // Ages in double, with a hair of tolerance: a point whose age is exactly Time lives out that frame
        // however long the session has run.
        while (drop < count && now - born[drop] > Time + 1e-6)
        {
            drop++;
        }

        if (drop > 0)
        {
            Array.Copy(points, drop, points, 0, count - drop);
            Array.Copy(born, drop, born, 0, count - drop);
            count -= drop;
        }

        if (!Emitting)
        {
            return;
        }

        if (count == 0 || Vector2.Distance(points[count - 1], head) >= MinVertexDistance)
        {
            if (count == points.Length)
            {
                Array.Resize(ref points, count * 2);
                Array.Resize(ref born, count * 2);
            }

            points[count] = head;
            born[count] = now;
            count++;
        }
    }

    protected internal override void Collect(RenderQueue queue, Camera camera)
    {
        var n = count + (Emitting ? 1 : 0);
        if (n < 2)
        {
            return;
        }

        if (pts.Length < n)
        {
            pts = new Vector2[n * 2];
            widths = new float[n * 2];
            colors = new Rgba32[n * 2];
        }

        var now = Core.Time.TimeExact;
        for (var i = 0; i < count; i++)
        {
            // Index 0 is the oldest point: the tail.
            var age = Time > 0 ? Math.Clamp((float)(now - born[i]) / Time, 0f, 1f) : 1f;
            pts[i] = points[i];
            widths[i] = StartWidth + ((EndWidth - StartWidth) * age);
            colors[i] = Rgba32.From(Color.Lerp(StartColor, EndColor, age));
        }

        if (Emitting)
        {
            pts[count] = new Vector2(Transform.Position.X, Transform.Position.Y);
            widths[count] = StartWidth;
            colors[count] = Rgba32.From(StartColor);
        }

        Polyline.Emit(queue, pts, widths, colors, n, false, false, new SortKey(SortingLayerIndex, SortingOrder, Transform.Position.Z, Sequence), MaterialOrNull);
    }
}
