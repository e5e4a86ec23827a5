/*
 * Keeps a list of points and, when Collect runs, turns it into a polyline for the render queue.
 * The length of the positions array is the point count, so PositionCount and SetPositions replace
 * the array when that count changes. Collect fills scratch arrays with one 2D point, width and
 * colour per position and hands them to Polyline.Emit. A point's z is dropped; depth sorting uses
 * the object's own z.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>A line through two or more points with a width and colour that can change from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];
    private Vector2[] pts = new Vector2[2];
    private float[] widths = new float[2];
    private Rgba32[] colors = new Rgba32[2];

    public int PositionCount
    {
        get => positions.Length;
        // Resizing keeps the points that still fit and leaves added ones at zero; a negative count
        // becomes 0.
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    /// <summary>Points are world positions; off = local to the object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public bool RoundCaps { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // The length must match exactly because Collect draws the whole array.
        if (positions.Length != points.Length)
        {
            positions = new Vector3[points.Length];
        }

        points.CopyTo(positions);
    }

    protected internal override void Collect(RenderQueue queue, Camera camera)
    {
        var n = positions.Length;
        if (n < 2)
        {
            return;
        }

        // The three scratch arrays grow together, so checking one is enough; they never shrink, so
        // Emit is also given n.
        if (pts.Length < n)
        {
            pts = new Vector2[n];
            widths = new float[n];
            colors = new Rgba32[n];
        }

        var m = Transform.LocalToWorld;
        for (var i = 0; i < n; i++)
        {
            var p = new Vector2(positions[i].X, positions[i].Y);
            pts[i] = UseWorldSpace ? p : Vector2.Transform(p, m);
            // The blend follows the point index, not the distance: with five points the second
            // gets 0.25.
            var t = n == 1 ? 0f : i / (float)(n - 1);
            widths[i] = StartWidth + ((EndWidth - StartWidth) * t);
            colors[i] = Rgba32.From(Color.Lerp(StartColor, EndColor, t));
        }

        Polyline.Emit(queue, pts, widths, colors, n, Loop, RoundCaps, new SortKey(SortingLayerIndex, SortingOrder, Transform.Position.Z, Sequence), MaterialOrNull);
    }
}
