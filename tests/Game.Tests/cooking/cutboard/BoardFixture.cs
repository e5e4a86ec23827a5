/*
 * Supplies the parts from which the cut-board tests assemble an ingredient, and the pointer
 * movement to cut it with. Cut describes one cut, Ingredient turns a set of them into an object
 * tree with one knife each, and Template wraps that in a factory that builds a new tree on each
 * use. The skeleton data and the animator controller are made once and shared by every ingredient.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.Tests.cooking.cutboard;

/// <summary>
/// A bare board: ingredients with a 4×1.2 knife box, a one-bone food whose "cut" animation lasts 1 s and
/// whose "over" animation lasts 0.2 s, and an animator whose entrance and exit clips last 0.1 s.
/// </summary>
internal static class BoardFixture
{
    public const float CutSeconds = 1f;

    public static readonly AnimatorController Controller = MakeController();

    /// <summary>
    /// The over animation begins at x 1, where the cut animation leaves the piece, so the piece
    /// doesn't jump between them.
    /// </summary>
    public static SkeletonData FoodData { get; } = new SkeletonBuilder("测试食材")
        .Bone("piece")
        .Animation("cut", CutSeconds, a => a.Translate("piece", (0f, 0f, 0f), (CutSeconds, 1f, 0f)))
        .Animation("over", 0.2f, a => a.Translate("piece", (0f, 1f, 0f), (0.2f, 2f, 0f)))
        .Build();

    /// <summary>
    /// The knife object is left unset here; Ingredient fills it in.
    /// </summary>
    public static CutPhaseData Cut(CutDirection direction, float length, float range = 1f, CutType type = CutType.fromTo) => new()
    {
        cutType = type,
        cutDirection = direction,
        cutLength = length,
        cutRange = range,
        cutAnimationName = "cut",
        cutOverAnimationName = "over",
    };

    /// <summary>An ingredient at the origin with its knives; <paramref name="withAnimator"/> adds the entrance and exit.</summary>
    public static CutFood Ingredient(string name, bool withAnimator, params CutPhaseData[] cuts)
    {
        // The food and the knives hang under the middle object, which also carries the animator,
        // so its clips move them together while the root stays put.
        var root = new SceneObject(name);
        var body = new SceneObject("anim", root);
        var foodObj = new SceneObject("food", body);
        var cut = root.AddComponent<CutFood>();
        cut.food = foodObj.AddComponent<SkeletalAnimation>().Setup(FoodData);
        cut.cutPhaseData = cuts;
        for (var i = 0; i < cuts.Length; i++)
        {
            var knife = new SceneObject("刀" + i, body);
            knife.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1.2f);
            // Knives start switched off, so none can be touched until something activates it.
            knife.SetActive(false);
            // This writes to the caller's data, so one CutPhaseData must not be shared between
            // ingredients: the second would take over the first one's knife.
            cuts[i].objWith = knife;
        }

        if (withAnimator)
        {
            body.AddComponent<Animator>().Controller = Controller;
            body.AddComponent<CutFoodAnimatorControl>();
            cut.animator = body.GetComponent<Animator>();
        }

        return cut;
    }

    /// <summary>
    /// Takes functions instead of finished cuts so that each copy gets its own data and knives.
    /// </summary>
    public static ObjectTemplate Template(string name, params Func<CutPhaseData>[] cuts) =>
        new(name, () => Ingredient(name, true, cuts.Select(c => c()).ToArray()).SceneObject);

    public static Vector3 W(float x, float y) => new(x, y, 0f);

    /// <summary>Moves the held pointer to <paramref name="to"/> in equal steps, one frame each.</summary>
    public static void MoveHeld(HeadlessHost host, Vector3 from, Vector3 to, int steps = 10)
    {
        // Starts at step 1 because the pointer is expected to be pressed at the start point
        // already; the last step lands exactly on the target.
        for (var i = 1; i <= steps; i++)
        {
            host.MovePointerWorld(Vector3.Lerp(from, to, i / (float)steps));
            host.Hold(1);
        }
    }

    /// <summary>
    /// Gives the share of the cut animation played, such as 0.25 at 0.25 s. It only makes sense
    /// while that animation runs, and needs a food with a live state.
    /// </summary>
    public static float Progress(CutFood cut)
    {
        var s = cut.food!.State!;
        return s.CurrentTime / CutSeconds;
    }

    /// <summary>
    /// The state number starts at -1, which matches neither transition, so the animator idles until
    /// it is set to 0 for the entrance or 1 for the exit. Each clip fires its event at 0.1 s, on
    /// its last key.
    /// </summary>
    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("测试食材")
            .Int("state", -1)
            .State("idle", null)
            .State("enter", new AnimationClip("enter").Position("", (0f, 3f, 0f), (0.1f, 0f, 0f)).Event(0.1f, "Appear"))
            .State("exit", new AnimationClip("exit").Position("", (0f, 0f, 0f), (0.1f, -3f, 0f)).Event(0.1f, "Disappear"));
        c.Transition(null, "enter").WhenEquals("state", 0);
        c.Transition(null, "exit").WhenEquals("state", 1);
        return c;
    }
}
