/*
 * Turns a BoardFood into an object template that can be filled whenever an ingredient is needed.
 * Fill builds the root, the animated body and the food skeleton, then asks Phase for the data of
 * each cut, and Phase has Tool make the knife or peeler. The tools hang on the body, so they
 * travel with the food as it slides in and out. The animator controller is made once and shared by
 * the ingredients.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.scenes.board;

/// <summary>
/// The object template of one ingredient: root (the cuts) → "anim" (animator: slide in, hop out) → the food
/// skeleton and the cuts' knives, each knife placed and turned for its cut's way.
/// </summary>
public static class CutBoardIngredient
{
    public const int FoodOrder = 5;
    public const int KnifeOrder = 20;

    /// <summary>Where ingredients lie on the board.</summary>
    public static readonly Vector3 Place = new(0.2f, -1.2f, 0f);

    /// <summary>Knife picture: 4 × 1.2 units, tip 1.88 units right of its centre.</summary>
    private const float TipReach = 1.88f;

    // Read-only clip data shared by every ingredient: each animator keeps its own parameters and state.
    public static readonly AnimatorController Controller = MakeController();

    /// <summary>
    /// Nothing is built here: the lambda keeps the food and voice, and Fill runs when the template
    /// is applied to a root.
    /// </summary>
    public static ObjectTemplate Template(BoardFood food, string voice = "") => new(food.Name, root => Fill(root, food, voice));

    private static void Fill(SceneObject root, BoardFood food, string voice)
    {
        // The root holds the resting place while the clips move only the body beneath it, so the
        // animation never overwrites Place.
        root.Transform.Position = Place;
        var body = new SceneObject("anim", root);
        // Matches the first X key of the entry clip, so the food waits 14 units to the right
        // instead of showing on the board before it slides in.
        body.Transform.LocalPosition = new Vector3(14f, 0f, 0f);
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller;
        body.AddComponent<CutFoodAnimatorControl>();

        var foodObj = new SceneObject("food", body);
        var skeleton = foodObj.AddComponent<SkeletalAnimation>().Setup(FoodSkeleton.Of(food));
        skeleton.SortingOrder = FoodOrder;

        var cut = root.AddComponent<CutFood>();
        cut.animator = animator;
        cut.food = skeleton;
        cut.Voice = voice;
        cut.cutPhaseData = new CutPhaseData[food.Cuts.Length];
        for (var k = 0; k < food.Cuts.Length; k++)
        {
            cut.cutPhaseData[k] = Phase(food, k, body);
        }

        // A peeler gets no collider of its own, so foods with a peel cut get one over the whole
        // food. The pineapple's 560 by 300 pixels become 5.6 by 3 units.
        if (food.Cuts.Any(c => c.Type == CutType.peel))
        {
            foodObj.AddComponent<BoxCollider2D>().Size = new Vector2(food.Width / 100f, food.Height / 100f);
        }
    }

    /// <summary>
    /// Works out where the tool for cut k starts, how it is turned and how long the stroke is. For
    /// the carrot's first cut, at 250 of 560 by 200 pixels, x is 2.5 - 2.8 = -0.3 and y is 1 + 1.88
    /// - 0.2 = 2.68. Turned by -90 the tip points down and rests at 0.8, just inside the top edge
    /// at 1, and the stroke is 2.5. A leftRight cut takes the last arm of the switch.
    /// </summary>
    private static CutPhaseData Phase(BoardFood food, int k, SceneObject body)
    {
        var c = food.Cuts[k];
        // Counts the earlier fromTo cuts of the same orientation whose gap has moved this line.
        // Pieces right of an upright cut shift right, so smaller positions count; pieces above a
        // sideways cut shift up, and as positions run downwards from the top, larger ones count.
        var earlier = food.Cuts.Take(k).Where(e => e.Type == CutType.fromTo && e.Vertical == c.Vertical).Count(e => c.Vertical ? e.At < c.At : e.At > c.At);
        var lx = (c.At / 100f) - food.HalfWidth + (c.Vertical ? earlier * FoodSkeleton.Gap : 0f);
        var ly = food.HalfHeight - (c.At / 100f) + (c.Vertical ? 0f : earlier * FoodSkeleton.Gap);
        // Each earlier sideways cut lifts the top edge by one gap, so a knife coming from above
        // has to start that much higher.
        var top = food.HalfHeight + (food.Cuts.Take(k).Count(e => e.Type == CutType.fromTo && !e.Vertical) * FoodSkeleton.Gap);
        var data = new CutPhaseData
        {
            cutType = c.Type,
            cutDirection = c.Direction,
            cutAnimationName = FoodSkeleton.CutAnimation(k),
            cutOverAnimationName = FoodSkeleton.OverAnimation(k),
        };

        // Leaves before the knife poses are chosen; the cut's own position plays no part. The
        // pineapple's peeler starts at x -2.8 + 0.7 = -2.1.
        if (c.Type == CutType.peel)
        {
            data.knifePos = new Vector2(-food.HalfWidth + 0.7f, 0.4f);
            data.cutLength = 2.4f;
            data.objWith = Tool("削皮刀", BoardArt.Peeler, body, false);
            return data;
        }

        (data.knifePos, data.knifeAngle.Z, data.cutLength, data.cutRange) = c.Direction switch
        {
            // The blade already rests on the food, so the handle stays clear of the gauge and the icon row.
            CutDirection.down => (new Vector2(lx, top + TipReach - 0.2f), -90f, (food.HalfHeight * 2f) + 0.5f, 0f),
            CutDirection.up => (new Vector2(lx, -food.HalfHeight - TipReach - 0.25f), 90f, (food.HalfHeight * 2f) + 0.5f, 0f),
            CutDirection.upDown => (new Vector2(lx, top + 0.9f - food.HalfHeight), -90f, 4.5f, 1.0f),
            CutDirection.unlimited => (new Vector2(lx, top + TipReach - 0.35f), -90f, 5f, 0f),
            CutDirection.right => (new Vector2(-food.HalfWidth - TipReach - 0.2f, ly), 0f, (food.HalfWidth * 2f) + 0.4f, 0f),
            CutDirection.left => (new Vector2(food.HalfWidth + TipReach + 0.2f, ly), 180f, (food.HalfWidth * 2f) + 0.4f, 0f),
            _ => (new Vector2(-0.9f, ly), 0f, 4.5f, 1.2f),
        };
        data.objWith = Tool("刀" + k, KitchenToolArt.Knife, body, true);
        return data;
    }

    private static SceneObject Tool(string name, string sprite, SceneObject body, bool grip)
    {
        var tool = new SceneObject(name, body);
        var sr = tool.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(sprite);
        sr.SortingOrder = KnifeOrder;
        if (grip)
        {
            // The same size as the knife picture, so the whole knife can be gripped.
            tool.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1.2f);
        }

        // Every cut has its own tool, so they start hidden; otherwise a food with three cuts would
        // show three at once.
        tool.SetActive(false);
        return tool;
    }

    /// <summary>
    /// The state starts at -1, which matches neither transition, so the animator waits. Setting 0
    /// plays the entry and 1 the exit.
    /// </summary>
    private static AnimatorController MakeController()
    {
        // The body reaches its place at 0.7, is squashed to 0.9 and recovers by 0.85. "Appear"
        // fires only then, when the food is at rest.
        var enter = new AnimationClip("进场")
            .Curve("", ClipProperty.PositionX, Ease.OutBack, (0f, 14f), (0.7f, 0f))
            .Curve("", ClipProperty.PositionY, Ease.OutQuad, (0f, 0.8f), (0.35f, 0.35f), (0.7f, 0f))
            .Curve("", ClipProperty.ScaleY, Ease.OutQuad, (0f, 1f), (0.6f, 1f), (0.7f, 0.9f), (0.85f, 1f))
            .Event(0.85f, "Appear");
        // X holds still until 0.2 while the food hops up, then it slides 15 units left.
        // "Disappear" comes with the last key, once the food has gone.
        var exit = new AnimationClip("出场")
            .Curve("", ClipProperty.PositionY, Ease.OutQuad, (0f, 0f), (0.2f, 0.6f), (0.7f, 0.2f))
            .Curve("", ClipProperty.PositionX, Ease.InBack, (0f, 0f), (0.2f, 0f), (0.7f, -15f))
            .Event(0.7f, "Disappear");
        var c = new AnimatorController("切菜板食材")
            .Int("state", -1)
            .State("等待", null)
            .State("进场", enter)
            .State("出场", exit);
        c.Transition(null, "进场").WhenEquals("state", 0);
        c.Transition(null, "出场").WhenEquals("state", 1);
        return c;
    }
}
