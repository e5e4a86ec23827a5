using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>An open line of segments through <see cref="PointsCollider2D.Points"/> (local units); it has no inside.</summary>
public sealed class EdgeCollider2D : PointsCollider2D
{
    public EdgeCollider2D()
        : base(new[] { new Vector2(-0.5f, 0), new Vector2(0.5f, 0) })
    {
    }

    private protected override void BuildShapes(Vector2[] offsetPoints, Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeBuilder.AddEdges(offsetPoints, toBody, shapes, this);
}
