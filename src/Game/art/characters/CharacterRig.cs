using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// A skeleton under construction for one animal. Besides bones and slots it remembers the rest display of the
/// face and effect slots, and gives every animation a key for each of them at time 0 that the animation does
/// not set itself, so an effect or expression never lingers into the next animation.
/// </summary>
internal sealed class CharacterRig
{
    public const int EyeOpen = 0;
    public const int EyeClosed = 1;
    public const int EyeHappy = 2;
    public const int EyeSad = 3;
    public const int MouthSmile = 0;
    public const int MouthChew = 1;
    public const int MouthOpen = 2;
    public const int MouthO = 3;
    public const int MouthFrown = 4;
    public const int MouthDrool = 5;

    private readonly SkeletonBuilder builder;
    private readonly Dictionary<string, int> restDisplays = new();

    public CharacterRig(string name, AnimalLook look)
    {
        builder = new SkeletonBuilder(name);
        Look = look;
    }

    public AnimalLook Look { get; }

    public CharacterRig Bone(string bone, string? parent, float x, float y, float rotation = 0f)
    {
        builder.Bone(bone, parent, x, y, rotation);
        return this;
    }

    /// <summary>A slot showing one of the animal's own parts.</summary>
    public CharacterRig Part(string slot, string bone, string part, float scaleX = 1f, float scaleY = 1f, Color? tint = null)
    {
        builder.Slot(slot, bone, 0, tint ?? Color.White, new SlotDisplayData(CharacterSprites.Part(Look.Kind, part), Vector2.Zero, 0f, new Vector2(scaleX, scaleY)));
        return this;
    }

    /// <summary>The soft ground shadow, always shown.</summary>
    public CharacterRig Ground(string bone, float scale)
    {
        builder.Slot("Shadow", bone, 0, Color.White, new SlotDisplayData(CharacterSprites.Fx + "Shadow", Vector2.Zero, 0f, new Vector2(scale, scale)));
        return this;
    }

    /// <summary>A slot of shared sprites (eyes, mouths, effects) placed at an offset; <paramref name="rest"/> −1 hides it.</summary>
    public CharacterRig Shared(string slot, string bone, string folder, IEnumerable<string> sprites, Vector2 offset, int rest, float scaleX = 1f, float scaleY = 1f)
    {
        var displays = sprites.Select(s => new SlotDisplayData(folder + s, offset, 0f, new Vector2(scaleX, scaleY))).ToArray();
        builder.Slot(slot, bone, rest, Color.White, displays);
        restDisplays[slot] = rest;
        return this;
    }

    public CharacterRig Eyes(string bone, HeadView view, float scale = 1f)
    {
        Shared("EyeL", bone, CharacterSprites.Face, CharacterSprites.Eyes, FaceLayout.LeftEye(view), EyeOpen, scale, scale);

        // the right eye is the left one mirrored, so the worried brow rises towards the nose on both sides
        Shared("EyeR", bone, CharacterSprites.Face, CharacterSprites.Eyes, FaceLayout.RightEye(view), EyeOpen, -scale, scale);
        return this;
    }

    public CharacterRig Mouth(string bone, HeadView view) =>
        Shared("Mouth", bone, CharacterSprites.Face, CharacterSprites.Mouths, FaceLayout.Mouth(view), MouthSmile);

    public CharacterRig Effect(string slot, string bone, string sprite, float scale = 1f) =>
        Shared(slot, bone, CharacterSprites.Fx, new[] { sprite }, Vector2.Zero, -1, scale, scale);

    /// <summary>An animation; <paramref name="times"/> is its own play count (0 loops).</summary>
    public CharacterRig Animation(string name, float duration, int times, Action<SkeletonAnimationBuilder> fill)
    {
        builder.Animation(name, duration, a =>
        {
            a.PlayTimes(times).FadeInTime(0.12f);
            fill(a);
            foreach (var (slot, rest) in restDisplays)
            {
                if (!a.Data.Slots.TryGetValue(slot, out var t) || t.Display.Count == 0)
                {
                    a.Display(slot, (0f, rest));
                }
            }
        });
        return this;
    }

    public SkeletonData Build() => builder.Build();
}
