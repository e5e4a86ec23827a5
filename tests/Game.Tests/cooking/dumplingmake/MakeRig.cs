using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.Tests.cooking.dumplingmake;

/// <summary>Small skeletons whose animations take a known time, and the effects the audio service started.</summary>
internal static class MakeRig
{
    /// <summary>A one-bone skeleton on a new object, with each named animation lasting <paramref name="seconds"/>.</summary>
    public static SkeletalAnimation Skeleton(string name, float seconds, params string[] animations)
    {
        var builder = new SkeletonBuilder(name).Bone("root");
        foreach (var a in animations)
        {
            builder.Animation(a, seconds, k => k.Rotate("root", (0f, 0f), (seconds, 10f)));
        }

        return new SceneObject(name).AddComponent<SkeletalAnimation>().Setup(builder.Build());
    }

    public static bool EffectStarted(string name) => AudioManager.Instance.EffectPool.Any(e => e.obj.Name == name);
}
