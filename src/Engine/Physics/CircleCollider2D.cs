using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> (local units, scaled by the larger axis scale).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeBuilder.AddCircle(Offset, radius, toBody, shapes, this);
}
