using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>A closed outline in local units; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline's corners in order (either winding). Assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPoints(value);
    }

    public void SetPoints(IEnumerable<Vector2> outline)
    {
        var copy = outline.ToArray();
        if (copy.SequenceEqual(points))
        {
            return;
        }

        Set(ref points, copy);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        ShapeBuilder.AddPolygon(points.Select(p => p + o).ToArray(), toBody, shapes, this);
    }
}
