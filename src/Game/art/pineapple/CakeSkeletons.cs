using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pineapple;

/// <summary>
/// A cake being wrapped: the left third of the dough folds over the filling ("Fold_L"), then the right third
/// ("Fold_R"), then the mould presses the parcel square ("Press"); each step ends in a short "_End" settle.
/// And the oven door, swung open to the left, that a drag closes ("CloseDoor") and the bake opens ("OpenDoor").
/// </summary>
public static class CakeSkeletons
{
    public const float MouldLift = 2.6f;

    /// <summary>A folded third lies over half of the middle, so the two flaps meet over the filling.</summary>
    private const float Folded = 0.5f;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static SkeletonData Cake()
    {
        var third = CakeWrapArt.Third / 100f;
        return new SkeletonBuilder("凤梨酥")
            .Bone("root")
            .Bone("sheet", "root")
            .Bone("left", "sheet", -third / 2f, 0f)
            .Bone("right", "sheet", third / 2f, 0f)
            .Bone("filling", "sheet", 0f, 0.1f)
            .Bone("cake", "root", 0f, 0.05f)
            .Bone("mould", "root", 0f, 0.8f)
            .Slot("middle", "sheet", CakeWrapArt.SheetMiddle)
            .Slot("filling", "filling", CakeWrapArt.FillingBall)
            .Slot("left", "left", CakeWrapArt.SheetLeft)
            .Slot("right", "right", CakeWrapArt.SheetRight)
            .Slot("cake", "cake", 0, Clear, new SlotDisplayData(CakeWrapArt.RawCake, Vector2.Zero, 0f, new Vector2(1.2f, 1.2f)))
            .Slot("mould", "mould", 0, Clear, new SlotDisplayData(CakeWrapArt.Mould, Vector2.Zero, 0f, Vector2.One))
            .Animation("Fold_L", 1f, a => Hold(a, 1f, 1f)
                .Scale("left", Ease.InOutQuad, (0f, 1f, 1f), (1f, -Folded, 1f))
                .Translate("left", (0f, 0f, 0f), (0.5f, 0f, 0.3f), (1f, 0f, 0f)))
            .Animation("Fold_L_End", 0.3f, a => Settle(Hold(a, -Folded, 1f), "sheet"))
            .Animation("Fold_R", 1f, a => Hold(a, -Folded, 1f)
                .Scale("right", Ease.InOutQuad, (0f, 1f, 1f), (1f, -Folded, 1f))
                .Translate("right", (0f, 0f, 0f), (0.5f, 0f, 0.3f), (1f, 0f, 0f)))
            .Animation("Fold_R_End", 0.3f, a => Settle(Hold(a, -Folded, -Folded), "sheet"))
            .Animation("Press", 1f, a => a
                .Scale("left", (0f, -Folded, 1f), (1f, -Folded, 1f))
                .Scale("right", (0f, -Folded, 1f), (1f, -Folded, 1f))
                .Translate("mould", Ease.InQuad, (0f, 0f, MouldLift), (0.8f, 0f, 0f), (1f, 0f, 0f))
                .Scale("sheet", (0f, 1f, 1f), (0.8f, 1f, 1f), (1f, 0.9f, 0.8f))
                .Color("mould", (0f, Color.White), (1f, Color.White))
                .Color("middle", (0f, Color.White), (0.8f, Color.White), (1f, Clear))
                .Color("left", (0f, Color.White), (0.8f, Color.White), (1f, Clear))
                .Color("right", (0f, Color.White), (0.8f, Color.White), (1f, Clear))
                .Color("filling", (0f, Clear), (1f, Clear))
                .Color("cake", (0f, Clear), (0.8f, Clear), (1f, Color.White)))
            .Animation("Press_End", 0.6f, a => Settle(Pressed(a), "cake")
                .Translate("mould", Ease.OutQuad, (0f, 0f, 0f), (0.6f, 0f, MouldLift + 0.6f))
                .Color("mould", (0f, Color.White), (0.6f, Clear)))
            .Build();
    }

    /// <summary>The door hinged at the oven's left edge: closed it covers the oven's mouth; open it stands out to the left.</summary>
    public static SkeletonData Door() => new SkeletonBuilder("烤箱门")
        .Bone("root")
        .Bone("door", "root", 0f, 0f, 0f, -0.3f, 1f)
        .Slot("door", "door", OvenArt.Door)
        .Animation("CloseDoor", 1f, a => a.Scale("door", (0f, 1f, 1f), (1f, -1f / 0.3f, 1f)))
        .Animation("CloseDoor_End", 0.3f, a => a.Scale("door", Ease.OutQuad, (0f, -1f / 0.3f, 1f), (0.15f, -0.97f / 0.3f, 1.01f), (0.3f, -1f / 0.3f, 1f)))
        .Animation("OpenDoor", 0.7f, a => a.Scale("door", Ease.OutBack, (0f, -1f / 0.3f, 1f), (0.7f, 1f, 1f)))
        .Build();

    /// <summary>The sheet with the left and right thirds at the given x scales and the mould lifted out of sight.</summary>
    private static SkeletonAnimationBuilder Hold(SkeletonAnimationBuilder a, float left, float right)
    {
        return a.Scale("left", (0f, left, 1f), (1f, left, 1f))
            .Scale("right", (0f, right, 1f), (1f, right, 1f))
            .Translate("mould", (0f, 0f, MouldLift), (1f, 0f, MouldLift));
    }

    private static SkeletonAnimationBuilder Pressed(SkeletonAnimationBuilder a) => a
        .Color("middle", (0f, Clear), (0.6f, Clear))
        .Color("left", (0f, Clear), (0.6f, Clear))
        .Color("right", (0f, Clear), (0.6f, Clear))
        .Color("filling", (0f, Clear), (0.6f, Clear))
        .Color("cake", (0f, Color.White), (0.6f, Color.White));

    private static SkeletonAnimationBuilder Settle(SkeletonAnimationBuilder a, string bone) =>
        a.Scale(bone, Ease.OutQuad, (0f, 1f, 1f), (0.1f, 1.06f, 0.93f), (0.2f, 0.98f, 1.02f), (0.3f, 1f, 1f));
}
