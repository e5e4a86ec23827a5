using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.tofu;

/// <summary>Skeletons of the blender, the fan, the soy-milk pot and a foam bubble, with the animations their tools play.</summary>
public static class TofuSkeletons
{
    /// <summary>
    /// The blender: resting ("Idle1"), shaking harder and harder ("Shake1" to "Shake3") and blowing its lid off
    /// ("explode", which ends with the lid gone; every other animation shows it again).
    /// </summary>
    public static SkeletonData Blender() => new SkeletonBuilder("料理机")
        .Bone("root")
        .Bone("base", "root", 0f, -1.75f)
        .Bone("jar", "root", 0f, 0.2f)
        .Bone("lid", "jar", 0f, 1.85f)
        .Slot("jar", "jar", BlenderArt.Jar)
        .Slot("lid", "lid", BlenderArt.Lid)
        .Slot("base", "base", BlenderArt.Base)
        .Animation("Idle1", 2f, a => a
            .Display("lid", (0f, 0))
            .Scale("jar", Ease.InOutQuad, (0f, 1f, 1f), (1f, 1.01f, 0.99f), (2f, 1f, 1f)))
        .Animation("Shake1", 0.3f, a => Shake(a, 1.2f, 0.02f, 0.3f))
        .Animation("Shake2", 0.2f, a => Shake(a, 2.5f, 0.05f, 0.2f))
        .Animation("Shake3", 0.12f, a => Shake(a, 4.5f, 0.09f, 0.12f)
            .Translate("lid", (0f, 0f, 0f), (0.06f, 0f, 0.12f), (0.12f, 0f, 0f)))
        .Animation("explode", 1f, a => a
            .Display("lid", (0f, 0), (0.75f, -1))
            .Translate("lid", Ease.OutQuad, (0f, 0f, 0f), (0.35f, 1.4f, 2.6f), (0.75f, 3.6f, 3.4f))
            .Rotate("lid", (0f, 0f), (0.75f, -260f))
            .Rotate("jar", (0f, 0f), (0.1f, 6f), (0.2f, -6f), (0.3f, 4f), (0.45f, -2f), (0.6f, 0f))
            .Scale("base", Ease.OutQuad, (0f, 1f, 1f), (0.1f, 1.08f, 0.9f), (0.3f, 1f, 1f)))
        .Build();

    /// <summary>The fan: blades turning ("On") or standing ("Idle").</summary>
    public static SkeletonData Fan() => new SkeletonBuilder("风扇")
        .Bone("root")
        .Bone("body", "root")
        .Bone("blades", "body", 0f, 0.35f)
        .Slot("body", "body", SoyPotArt.FanBody)
        .Slot("blades", "blades", SoyPotArt.FanBlades)
        .Animation("On", 0.25f, a => a.Rotate("blades", (0f, 0f), (0.25f, -360f)))
        .Animation("Idle", 1f, a => a.Rotate("blades", (0f, 0f)))
        .Build();

    /// <summary>The pot: "Cook" makes the milk tremble on the fire.</summary>
    public static SkeletonData Pot() => new SkeletonBuilder("豆浆锅")
        .Bone("root")
        .Bone("pot", "root")
        .Bone("milk", "pot", 0f, 1.2f)
        .Slot("back", "pot", SoyPotArt.PotBack, 0f, 1.3f)
        .Slot("milk", "milk", SoyPotArt.MilkSurface)
        .Animation("Cook", 0.6f, a => a
            .Scale("milk", Ease.InOutQuad, (0f, 1f, 1f), (0.3f, 1.015f, 0.93f), (0.6f, 1f, 1f))
            .Translate("pot", Ease.InOutQuad, (0f, 0f, 0f), (0.15f, 0.015f, 0.01f), (0.3f, 0f, 0f), (0.45f, -0.015f, 0.01f), (0.6f, 0f, 0f)))
        .Build();

    /// <summary>A foam bubble: it swells in ("Grow") and is scooped up ("Scoop"), shrinking away.</summary>
    public static SkeletonData Bubble() => new SkeletonBuilder("泡泡")
        .Bone("root")
        .Bone("foam", "root")
        .Slot("foam", "foam", SoyPotArt.Foam)
        .Animation("Grow", 0.5f, a => a.Scale("foam", Ease.OutBack, (0f, 0.1f, 0.1f), (0.5f, 1f, 1f)))
        .Animation("Scoop", 0.45f, a => a
            .Scale("foam", Ease.InQuad, (0f, 1f, 1f), (0.15f, 1.15f, 0.85f), (0.45f, 0.05f, 0.05f))
            .Translate("foam", (0f, 0f, 0f), (0.45f, 0.3f, 0.6f)))
        .Build();

    private static SkeletonAnimationBuilder Shake(SkeletonAnimationBuilder a, float degrees, float shift, float period) => a
        .Display("lid", (0f, 0))
        .Rotate("jar", (0f, 0f), (period * 0.25f, degrees), (period * 0.75f, -degrees), (period, 0f))
        .Translate("root", (0f, 0f, 0f), (period * 0.25f, shift, 0f), (period * 0.75f, -shift, 0f), (period, 0f, 0f));
}
