using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// Builds <see cref="SkeletonData"/> in code: bones (parents first), slots in draw order (back to front) with
/// their sprite displays, and animations of keys.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly string name;
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<SkeletonAnimationData> animations = new();

    public SkeletonBuilder(string name) => this.name = name;

    /// <summary>A bone at a rest position, rotation (degrees) and scale relative to its parent (null: a root bone).</summary>
    public SkeletonBuilder Bone(string bone, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        bones.Add(new BoneData(bone, parent, new Vector2(x, y), rotation, new Vector2(scaleX, scaleY)));
        return this;
    }

    /// <summary>A slot on <paramref name="bone"/> showing one sprite.</summary>
    public SkeletonBuilder Slot(string slot, string bone, string spriteName, float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f) =>
        Slot(slot, bone, 0, Core.Color.White, new SlotDisplayData(spriteName, new Vector2(x, y), rotation, new Vector2(scale, scale)));

    /// <summary>A slot with several displays, showing <paramref name="displayIndex"/> at rest (−1 none).</summary>
    public SkeletonBuilder Slot(string slot, string bone, int displayIndex, Color color, params SlotDisplayData[] displays)
    {
        slots.Add(new SlotData(slot, bone, displays, displayIndex, color));
        return this;
    }

    public SkeletonBuilder Animation(string animation, float duration, Action<SkeletonAnimationBuilder> fill)
    {
        var data = new SkeletonAnimationData(animation, duration);
        fill(new SkeletonAnimationBuilder(data));
        animations.Add(data);
        return this;
    }

    public SkeletonData Build() => new(name, bones.ToArray(), slots.ToArray(), animations);
}
