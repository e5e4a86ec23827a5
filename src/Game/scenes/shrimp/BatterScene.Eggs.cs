/*
 * Adds two later steps of the batter scene: eggs thrown past the bowl, and the saved ingredients
 * dipped into it. Build calls Eggs with the finished bowl skeleton, because the catch area hangs
 * under the bowl and the egg step plays the bowl's animations; Ingredients needs only the shared
 * BatterAt and BowlSpots. Egg and Ingredient fill in objects made from templates, and the
 * CatchFood components they attach run the play. Tags and layers link the pieces, so a changed tag
 * or layer must match on both sides.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.shrimp;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.shrimp;

/// <summary>The eggs tossed past the bowl and the coating of the saved ingredients.</summary>
public static partial class BatterScene
{
    /// <summary>Like the air-sliced food: the throw's push at the fine step, and a light gravity for a long arc.</summary>
    public const float EggGravityScale = 0.17f;

    private static void Eggs(SkeletalAnimation bowl)
    {
        // Over the bowl, high enough that an egg flying past can be tapped in.
        var air = new SceneObject("碗上方", bowl.SceneObject) { Tag = EggAreaTag };
        // Cancels the bowl's own drop of 0.55, which puts this object back at BatterAt.
        air.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var catchArea = air.AddComponent<BoxCollider2D>();
        catchArea.Size = new Vector2(6.5f, 7f);
        // With the size above, the area reaches from 0.9 below the batter's centre to 6.1 above
        // it, and 3.25 to each side.
        catchArea.Offset = new Vector2(0f, 2.6f);
        catchArea.IsTrigger = true;

        foreach (var (name, at, size) in new[] { ("左墙", new Vector2(-14.5f, 0f), new Vector2(2f, 40f)), ("右墙", new Vector2(14.5f, 0f), new Vector2(2f, 40f)), ("底墙", new Vector2(0f, -9f), new Vector2(40f, 3f)) })
        {
            // The walls are triggers, so they report an egg that reaches them but do not bounce it
            // back. Their inner faces lie at x = -13.5 and 13.5, and the floor's top at y = -7.5.
            var wall = new SceneObject(name) { Tag = CatchFood_FoodController.WallTag };
            wall.Transform.Position = new Vector3(at, 0f);
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.IsTrigger = true;
        }

        var eggs = new SceneObject("CatchFood_AddEgg").AddComponent<CatchFood_AddEgg>();
        eggs.bone = bowl;
        // The pouring phases use bowl steps 0 and 1, so the eggs carry on with 2 and 3.
        eggs.actNames = new[] { BatterArt.BowlSteps[2], BatterArt.BowlSteps[3] };
        eggs.prefFood = new[] { new ObjectTemplate("鸡蛋", Egg) };
    }

    private static void Egg(SceneObject o)
    {
        // Out of sight until its first frame puts it at the side it is thrown from.
        o.Transform.Position = new Vector3(0f, -20f, 0f);
        o.Layer = EggLayer;
        var body = o.AddComponent<Rigidbody2D>();
        body.GravityScale = EggGravityScale;
        body.AngularDrag = 2f;
        var touch = o.AddComponent<CircleCollider2D>();
        touch.Radius = 0.75f;
        touch.IsTrigger = true;
        var egg = o.AddComponent<CatchFood_FoodController>();
        egg.objTouch = o;
        // The mask holds the egg layer alone, so ingredients, which sit on FoodLayer, are not
        // matched.
        egg.mask = LayerMask.Of(EggLayer);
        egg.hitTag = EggAreaTag;
        egg.bone = new SceneObject("蛋", o).AddComponent<SkeletalAnimation>().Setup(BatterArt.EggSkeleton());
        egg.bone.SortingOrder = 35;
        // The whole and the broken egg are separate skeletons on child objects, so both move with
        // the thrown body; the broken one is drawn in front.
        egg.boneFail = new SceneObject("碎蛋", o).AddComponent<SkeletalAnimation>().Setup(BatterArt.SplatSkeleton());
        egg.boneFail.SortingOrder = 36;
    }

    private static void Ingredients()
    {
        var add = new SceneObject("CatchFood_AddFood").AddComponent<CatchFood_AddFood>();
        add.Transform.Position = BatterAt;
        // One slot object per entry in BowlSpots, so the number of places follows that array. The
        // slots stand at scene level, offset from the batter's centre.
        add.objPoses = BowlSpots.Select((p, i) =>
        {
            var slot = new SceneObject("碗位" + i);
            slot.Transform.Position = BatterAt + new Vector3(p, 0f);
            return slot;
        }).ToArray();
        add.foodData = BatterArt.Pieces.Select(p => new AddFoodData { skyFoodName = p.Name, prefObj = Ingredient(p.Name, p.Plain, p.Coated) }).ToArray();
        add._container = new ObjectTemplate("小碟", o => SceneKit.Sprite("碟", BatterArt.Saucer, new Vector3(0f, -0.45f, 0f), 18, o));
    }

    private static ObjectTemplate Ingredient(string name, string plain, string coated) => new(name, o =>
    {
        // The shrimp gets a smaller scale than the other ingredients. The scale sits on the root,
        // so it also shrinks both pictures below.
        var size = name == "虾肉" ? 0.42f : 0.65f;
        o.Transform.LocalScale = new Vector3(size, size, size);
        o.Layer = FoodLayer;
        SceneKit.Sprite("面衣", coated, Vector3.Zero, 20, o);
        var sr = SceneKit.Sprite("食材", plain, Vector3.Zero, 21, o);
        var touch = o.AddComponent<CircleCollider2D>();
        // Just under half the plain picture's height; without a sprite the height counts as 1.8,
        // giving a radius of 0.81.
        touch.Radius = (sr.Sprite?.WorldSize.Y ?? 1.8f) * 0.45f;
        var food = o.AddComponent<CatchFood_FryFood>();
        food.objTouch = o;
        food.mask = LayerMask.Of(FoodLayer);
        food.sr = sr;
        // The coated picture lies directly beneath the plain one, so fading the plain one uncovers
        // the coating. The last value must stay 0, or some of the uncoated food would still show.
        food.transparents = new[] { 0.6f, 0.3f, 0f };
        // The first clip is the dip each tap restarts; the second the happy wiggle once it is coated.
        o.AddComponent<ClipAnimation>().Clip = new AnimationClip("蘸").Rotation(string.Empty, (0f, 0f), (0.1f, 8f), (0.25f, -6f), (0.4f, 0f));
        food.animationFry = o.AddComponent<ClipAnimation>();
        food.animationFry.Clip = new AnimationClip("蓬松").Rotation(string.Empty, (0f, 0f), (0.2f, -12f), (0.4f, 12f), (0.6f, -6f), (0.8f, 0f));
    });
}
