using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>A collider shaped by a list of points in local units (an outline or an open line).</summary>
public abstract class PointsCollider2D : Collider2D
{
    private Vector2[] points;

    private protected PointsCollider2D(Vector2[] defaults) => points = defaults;

    /// <summary>The points in order. Assign a new array to change them.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPoints(value);
    }

    public void SetPoints(IEnumerable<Vector2> newPoints)
    {
        var copy = newPoints.ToArray();
        if (copy.SequenceEqual(points))
        {
            return;
        }

        Set(ref points, copy);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        BuildShapes(points.Select(p => p + o).ToArray(), toBody, shapes);
    }

    private protected abstract void BuildShapes(Vector2[] offsetPoints, Matrix3x2 toBody, List<Shape> shapes);
}
