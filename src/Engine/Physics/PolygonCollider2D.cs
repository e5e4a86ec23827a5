using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>A closed outline in local units (either winding); concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : PointsCollider2D
{
    public PolygonCollider2D()
        : base(new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) })
    {
    }

    private protected override void BuildShapes(Vector2[] offsetPoints, Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeBuilder.AddPolygon(offsetPoints, toBody, shapes, this);
}
