/*
 * Builds the rectangle's four corners in the object's local space and leaves mapping them into the
 * body's frame to ShapeBuilder.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace AnimalDiner.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units) centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = size / 2f;
        var o = Offset;
        // Size (2, 1) at offset (3, 0) gives corners (2, -0.5), (4, -0.5), (4, 0.5), (2, 0.5).
        ShapeBuilder.AddPolygon(
            new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) },
            toBody,
            shapes,
            this);
    }
}
