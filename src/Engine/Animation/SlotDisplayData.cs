using System.Numerics;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// One thing a slot can show: a sprite (from the art catalog by <see cref="SpriteName"/>) placed by an offset,
/// rotation (degrees) and scale relative to the slot's bone.
/// </summary>
public sealed record SlotDisplayData(string SpriteName, Vector2 Offset, float Rotation, Vector2 Scale)
{
    public SlotDisplayData(string spriteName)
        : this(spriteName, Vector2.Zero, 0f, Vector2.One)
    {
    }
}
