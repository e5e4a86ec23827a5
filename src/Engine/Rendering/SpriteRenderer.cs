using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/> (alpha included).</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2 shownPart = Vector2.One;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Fractions (0..1) of the sprite's width and height drawn, kept from its left and bottom edges; (1, 1), the
    /// default, draws all of it. A bar grows by this without a new sprite per size.
    /// </summary>
    public Vector2 ShownPart
    {
        get => shownPart;
        set => shownPart = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    /// <summary>World-space corners of the sprite's rectangle as drawn (bottom-left, top-right), or null without a sprite.</summary>
    public (Vector2 Min, Vector2 Max)? Bounds
    {
        get
        {
            if (Sprite == null)
            {
                return null;
            }

            var m = Transform.LocalToWorld;
            var min = Sprite.LocalMin;
            var max = min + ((Sprite.LocalMax - min) * shownPart);
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(max, m);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
            return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    protected internal override void Collect(RenderQueue queue, Camera camera)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
        {
            return;
        }

        var t = Transform;
        queue.AddSprite(sprite, t.LocalToWorld, Color, FlipX, FlipY, new SortKey(SortingLayerIndex, SortingOrder, t.Position.Z, Sequence), shownPart, MaterialOrNull);
    }
}
