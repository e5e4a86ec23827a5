using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.kitchen;

/// <summary>Skeletons of the noodle machine, the wok and the noodles in the wok, with their animations.</summary>
public static class KitchenSkeletons
{
    /// <summary>The machine: the crank turns and the rollers roll while it presses ("makenoodle"); the blade drops ("cut").</summary>
    public static SkeletonData NoodleMachine() => new SkeletonBuilder("压面机")
        .Bone("root")
        .Bone("body", "root")
        .Bone("crank", "body", 1.9f, 1.2f)
        .Bone("rollerL", "body", -0.55f, -0.9f)
        .Bone("rollerR", "body", 0.55f, -0.9f)
        .Bone("blade", "body", 0.2f, -1.55f)
        .Slot("crank", "crank", NoodleMachineArt.Crank, 0, 0.2f)
        .Slot("body", "body", NoodleMachineArt.Body)
        .Slot("rollerL", "rollerL", NoodleMachineArt.Roller, 0, 0, 0, 0.7f)
        .Slot("rollerR", "rollerR", NoodleMachineArt.Roller, 0, 0, 0, 0.7f)
        .Slot("blade", "blade", NoodleMachineArt.Blade)
        .Animation("makenoodle", 1f, a => a
            .Rotate("crank", (0f, 0f), (0.5f, -180f), (1f, -360f))
            .Rotate("rollerL", (0f, 0f), (1f, -360f))
            .Rotate("rollerR", (0f, 0f), (1f, 360f))
            .Scale("body", Ease.InOutQuad, (0f, 1f, 1f), (0.25f, 1.03f, 0.97f), (0.5f, 1f, 1f), (0.75f, 1.03f, 0.97f), (1f, 1f, 1f)))
        .Animation("cut", 0.9f, a => a
            .Translate("blade", Ease.InQuad, (0f, 0f, 0f), (0.35f, 0f, -0.75f), (0.9f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.35f, 1.05f, 0.94f), (0.9f, 1f, 1f)))
        .Build();

    /// <summary>The wok: still with the noodles in ("Idle_Noodle"), jiggling on the fire ("Cook_Noodle"), a toss ("Turn").</summary>
    public static SkeletonData Wok() => new SkeletonBuilder("炒锅")
        .Bone("root")
        .Bone("pan", "root")
        .Bone("handle", "pan", 3.2f, 0.7f, 12f)
        .Slot("handle", "handle", WokArt.WokHandle)
        .Slot("pan", "pan", WokArt.WokBody)
        .Animation("Idle_Noodle", 2f, a => a
            .Rotate("pan", Ease.InOutQuad, (0f, 0f), (1f, 1f), (2f, 0f)))
        .Animation("Cook_Noodle", 0.4f, a => a
            .Translate("pan", Ease.InOutQuad, (0f, 0f, 0f), (0.1f, -0.04f, 0.03f), (0.2f, 0f, 0f), (0.3f, 0.04f, 0.03f), (0.4f, 0f, 0f))
            .Rotate("pan", (0f, 0f), (0.2f, -1.5f), (0.4f, 0f)))
        .Animation("Turn", 0.7f, a => a
            .Translate("pan", Ease.InOutQuad, (0f, 0f, 0f), (0.2f, -0.25f, 0.35f), (0.45f, 0.2f, 0.1f), (0.7f, 0f, 0f))
            .Rotate("pan", Ease.InOutQuad, (0f, 0f), (0.2f, -12f), (0.45f, 6f), (0.7f, 0f)))
        .Build();

    /// <summary>
    /// The noodles in the wok: three heaps that appear as the portions arrive (hidden at rest), the vegetables'
    /// bed and the browned overlay slot "焦面" that the cooking fades in. "Sizzle" wiggles them on the fire.
    /// </summary>
    public static SkeletonData WokNoodles() => new SkeletonBuilder("锅里的面")
        .Bone("root")
        .Bone("heap", "root")
        .Slot("面1", "heap", -1, Color.White, new SlotDisplayData(WokArt.NoodleHeap, new System.Numerics.Vector2(-0.9f, 0.05f), -6f, new System.Numerics.Vector2(0.9f, 0.9f)))
        .Slot("面2", "heap", -1, Color.White, new SlotDisplayData(WokArt.NoodleHeap, new System.Numerics.Vector2(0.9f, 0.05f), 8f, new System.Numerics.Vector2(0.9f, 0.9f)))
        .Slot("面3", "heap", -1, Color.White, new SlotDisplayData(WokArt.NoodleHeap, new System.Numerics.Vector2(0f, 0.2f), 0f, System.Numerics.Vector2.One))
        .Slot("焦面", "heap", -1, Color.White, new SlotDisplayData(WokArt.NoodleHeapBrown, new System.Numerics.Vector2(0f, 0.15f), 0f, new System.Numerics.Vector2(1.45f, 1.1f)))
        .Animation("Sizzle", 0.5f, a => a
            .Scale("heap", Ease.InOutQuad, (0f, 1f, 1f), (0.25f, 1.03f, 0.96f), (0.5f, 1f, 1f)))
        .Build();
}
