using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// One thing a slot can show: a sprite (from the art catalog by <see cref="SpriteName"/>) placed by an offset,
/// rotation (degrees) and scale relative to the slot's bone. A sprite given directly wins over the name.
/// </summary>
public sealed record SlotDisplayData(string SpriteName, Vector2 Offset, float Rotation, Vector2 Scale)
{
    public SlotDisplayData(Sprite sprite, Vector2 offset = default, float rotation = 0f, float scale = 1f)
        : this(sprite.Name, offset, rotation, new Vector2(scale, scale))
    {
        Sprite = sprite;
    }

    public Sprite? Sprite { get; init; }

    public SlotDisplayData(string spriteName)
        : this(spriteName, Vector2.Zero, 0f, Vector2.One)
    {
    }
}
