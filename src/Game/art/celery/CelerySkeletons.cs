using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.celery;

/// <summary>The stalk (body and head), the cleaver and the bump burst, with their animations.</summary>
public static class CelerySkeletons
{
    public const string CutAnimation = "Cut";
    public const string HitAnimation = "Hit";

    /// <summary>Half the stalk's length in world units; the head is its leftmost unit.</summary>
    public const float HalfLength = 3.1f;

    private static readonly Color Clear = Color.White.WithAlpha(0f);

    /// <summary>
    /// "Idle_before" puts everything back whole; "Cut" drops the head to the left and then lets the rest go into
    /// the pile; "Hit" shakes the stalk as it bumps the blade.
    /// </summary>
    public static SkeletonData Stalk() => new SkeletonBuilder("芹菜")
        .Bone("root")
        .Bone("body", "root", 0.5f, 0f)
        .Bone("head", "root", -HalfLength + 0.5f, 0f)
        .Slot("body", "body", CeleryArt.Stalk)
        .Slot("head", "head", CeleryArt.Head)
        .Animation("Idle_before", 0.3f, a => a
            .Translate("head", (0f, 0f, 0f))
            .Rotate("head", (0f, 0f))
            .Translate("body", (0f, 0f, 0f))
            .Color("head", (0f, Color.White))
            .Color("body", (0f, Color.White))
            .Scale("body", Ease.InOutQuad, (0f, 1f, 0.94f), (0.15f, 1f, 1.04f), (0.3f, 1f, 1f)))
        .Animation(CutAnimation, 1f, a => a
            .Translate("head", Ease.InQuad, (0f, 0f, 0f), (0.15f, -0.25f, 0.1f), (0.6f, -0.9f, -0.6f), (1f, -1f, -0.65f))
            .Rotate("head", (0f, 0f), (0.6f, 70f), (1f, 90f))
            .Color("head", (0f, Color.White), (0.7f, Color.White), (1f, Clear))
            .Translate("body", Ease.InQuad, (0f, 0f, 0f), (0.45f, 0f, 0f), (1f, 1.2f, -0.2f))
            .Color("body", (0f, Color.White), (0.45f, Color.White), (0.95f, Clear)))
        .Animation(HitAnimation, 0.6f, a => a
            .Rotate("root", Ease.InOutQuad, (0f, 0f), (0.1f, -6f), (0.2f, 5f), (0.3f, -3f), (0.45f, 2f), (0.6f, 0f))
            .Translate("head", (0f, 0f, 0f))
            .Color("head", (0f, new Color(1f, 0.75f, 0.75f)), (0.6f, Color.White))
            .Color("body", (0f, new Color(1f, 0.75f, 0.75f)), (0.6f, Color.White)))
        .Build();

    /// <summary>The cleaver: handle over a blade whose edge is at the bone; "Cut" jolts it and flashes the edge.</summary>
    public static SkeletonData Knife() => new SkeletonBuilder("菜刀")
        .Bone("root")
        .Bone("knife", "root")
        .Slot("handle", "knife", CeleryArt.Handle)
        .Slot("blade", "knife", CeleryArt.Blade)
        .Animation("Cut", 0.35f, a => a
            .Translate("knife", Ease.OutQuad, (0f, 0f, 0f), (0.06f, 0f, -0.08f), (0.35f, 0f, 0f))
            .Color("blade", (0f, new Color(1f, 1f, 0.8f)), (0.35f, Color.White)))
        .Build();

    /// <summary>The bump burst: pops up and fades ("Show", played when it is shown).</summary>
    public static SkeletonData Bump() => new SkeletonBuilder("撞击")
        .Bone("root")
        .Slot("burst", "root", CeleryArt.Bump)
        .Animation("Show", 0.9f, a => a
            .Scale("root", Ease.OutBack, (0f, 0.2f, 0.2f), (0.25f, 1.1f, 1.1f), (0.9f, 1f, 1f))
            .Rotate("root", (0f, 0f), (0.9f, 25f))
            .Color("burst", (0f, Color.White), (0.6f, Color.White), (0.9f, Clear)))
        .Build();
}
