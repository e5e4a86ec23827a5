/*
 * Collects keys for one animation by appending them to the timelines and event list of a
 * SkeletonAnimationData, which SkeletonBuilder.Animation creates and passes in through a fill
 * callback. Each method returns the same builder, so calls chain and write to the same data. Keys
 * may be added in any time order, because the SkeletonData constructor sorts them when the
 * skeleton is built.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>Fills one skeleton animation with keys; times in seconds, bone values relative to the rest pose.</summary>
public sealed class SkeletonAnimationBuilder
{
    internal SkeletonAnimationBuilder(SkeletonAnimationData data) => Data = data;

    public SkeletonAnimationData Data { get; }

    /// <summary>How many times the animation plays when a caller leaves the count to it (0 = loop).</summary>
    public SkeletonAnimationBuilder PlayTimes(int times)
    {
        // A negative count becomes 0 and so loops: −1 gives 0. Without this call the data keeps
        // its default of 1.
        Data.PlayTimes = Math.Max(0, times);
        return this;
    }

    public SkeletonAnimationBuilder FadeInTime(float seconds)
    {
        // Negative times become 0; without this call the default of 0.3 seconds stays.
        Data.FadeInTime = Math.Max(0f, seconds);
        return this;
    }

    public SkeletonAnimationBuilder Rotate(string bone, params (float Time, float Degrees)[] keys) => Rotate(bone, Ease.Linear, keys);

    public SkeletonAnimationBuilder Rotate(string bone, Ease ease, params (float Time, float Degrees)[] keys)
    {
        // The one ease goes on all keys of this call. A further call for the same bone appends to
        // the same timeline, so a rotation can mix eases by being split over several calls.
        Data.Bone(bone).Rotate.AddRange(keys.Select(k => new AnimationKey<float>(k.Time, k.Degrees, ease)));
        return this;
    }

    public SkeletonAnimationBuilder Translate(string bone, params (float Time, float X, float Y)[] keys) => Translate(bone, Ease.Linear, keys);

    public SkeletonAnimationBuilder Translate(string bone, Ease ease, params (float Time, float X, float Y)[] keys)
    {
        Data.Bone(bone).Translate.AddRange(keys.Select(k => new AnimationKey<Vector2>(k.Time, new Vector2(k.X, k.Y), ease)));
        return this;
    }

    public SkeletonAnimationBuilder Scale(string bone, params (float Time, float X, float Y)[] keys) => Scale(bone, Ease.Linear, keys);

    public SkeletonAnimationBuilder Scale(string bone, Ease ease, params (float Time, float X, float Y)[] keys)
    {
        Data.Bone(bone).Scale.AddRange(keys.Select(k => new AnimationKey<Vector2>(k.Time, new Vector2(k.X, k.Y), ease)));
        return this;
    }

    public SkeletonAnimationBuilder Color(string slot, params (float Time, Color Color)[] keys) => Color(slot, Ease.Linear, keys);

    public SkeletonAnimationBuilder Color(string slot, Ease ease, params (float Time, Color Color)[] keys)
    {
        Data.Slot(slot).Color.AddRange(keys.Select(k => new AnimationKey<Color>(k.Time, k.Color, ease)));
        return this;
    }

    /// <summary>Which display the slot shows from each key's time on (−1 hides it).</summary>
    public SkeletonAnimationBuilder Display(string slot, params (float Time, int Index)[] keys)
    {
        // Stepped, because an index has no meaningful in-between: blending from 0 to 2 would pass
        // through display 1.
        Data.Slot(slot).Display.AddRange(keys.Select(k => new AnimationKey<int>(k.Time, k.Index, Ease.Linear, Stepped: true)));
        return this;
    }

    /// <summary>Adds any key with its own ease or stepping to a bone's rotation.</summary>
    public SkeletonAnimationBuilder RotateKey(string bone, AnimationKey<float> key)
    {
        Data.Bone(bone).Rotate.Add(key);
        return this;
    }

    public SkeletonAnimationBuilder Event(float time, string name)
    {
        Data.Events.Add((time, name));
        return this;
    }
}
