using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>An open line of segments through <see cref="Points"/> (local units); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, 0), new(0.5f, 0) };

    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set => SetPoints(value);
    }

    public void SetPoints(IEnumerable<Vector2> line)
    {
        var copy = line.ToArray();
        if (copy.SequenceEqual(points))
        {
            return;
        }

        Set(ref points, copy);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        ShapeBuilder.AddEdges(points.Select(p => p + o).ToArray(), toBody, shapes, this);
    }
}
