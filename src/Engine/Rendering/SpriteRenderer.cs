using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/> (alpha included).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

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
            var a = Vector2.Transform(Sprite.LocalMin, m);
            var b = Vector2.Transform(Sprite.LocalMax, m);
            var c = Vector2.Transform(new Vector2(Sprite.LocalMin.X, Sprite.LocalMax.Y), m);
            var d = Vector2.Transform(new Vector2(Sprite.LocalMax.X, Sprite.LocalMin.Y), m);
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
        queue.AddSprite(sprite, t.LocalToWorld, Color, FlipX, FlipY, new SortKey(SortingLayerIndex, SortingOrder, t.Position.Z, Sequence), MaterialOrNull);
    }
}
