/*
 * Builds the maze's three hint objects, each with its own controller component, and leaves them
 * for the game to drive. The arrow and finger pictures are inactive children of an active holder.
 * The controller component sits on that holder, so it stays active while its picture is hidden.
 * Add returns nothing; the controllers keep the references that are wired here.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.maze;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.scenes.maze;

/// <summary>Scene data of the maze's hint overlays: the light sheet, the direction arrow and the pressing finger.</summary>
public static class SushiMazeHints
{
    /// <summary>
    /// Base order in the "Front" layer: the light sheet takes 800, both arrows 802 and the finger
    /// 803, so the darkening never covers a hint and the finger lies over an arrow.
    /// </summary>
    public const int Order = 800;

    public static void Add()
    {
        AddLight();
        AddDirection();
        AddFinger();
    }

    private static void AddLight()
    {
        var obj = new SceneObject("LightPos");
        obj.AddComponent<LightPos>().Setup(SushiMazeArt.HintHole, SushiMazeArt.HintBand, new Color(0.08f, 0.04f, 0.02f, 0.62f), "Front", Order);
    }

    private static void AddDirection()
    {
        var obj = new SceneObject("TipsDirection");
        var arrow = new SceneObject("Arrow", obj);
        var sr = arrow.AddComponent<SpriteRenderer>();
        sr.Sprite = HintArt.Get(HintArt.Arrow);
        sr.SortingLayerName = "Front";
        sr.SortingOrder = Order + 2;
        // The scale starts and ends at 1, peaking at 1.12 after 0.3 seconds, so the loop restarts
        // without a jump.
        var nudge = new AnimationClip("nudge", ClipWrapMode.Loop).Scale(string.Empty, (0f, 1f), (0.3f, 1.12f), (0.6f, 1f));
        var controller = new AnimatorController("TipsArrow").State("nudge", nudge);
        controller.DefaultState = "nudge";
        var animator = arrow.AddComponent<Animator>();
        animator.Controller = controller;
        // The animator starts disabled as well as its object inactive, so showing the arrow alone
        // does not start the nudge.
        animator.Enabled = false;
        arrow.SetActive(false);

        // A second arrow, drawn by a skeleton, for the up-and-down and turning hints; its two
        // animation names are what a caller must play.
        var bone = new SceneObject("BoneTips", obj);
        var data = new SkeletonBuilder("MazeTipsArrow")
            .Bone("root")
            .Bone("arrow", "root")
            .Slot("arrow", "arrow", HintArt.Arrow)
            .Animation("upNdown", 1.2f, a => a.PlayTimes(0).Translate("arrow", Ease.InOutQuad, (0f, 0f, 0.6f), (0.6f, 0f, -0.6f), (1.2f, 0f, 0.6f)))
            .Animation("Clockwise", 1.2f, a => a.PlayTimes(0).Rotate("arrow", (0f, 0f), (1.2f, -360f)))
            .Build();
        var skeleton = bone.AddComponent<SkeletalAnimation>().Setup(data);
        skeleton.SortingLayerName = "Front";
        skeleton.SortingOrder = Order + 2;
        bone.SetActive(false);

        var tips = obj.AddComponent<TipsDirection>();
        tips.animator = animator;
        tips.objArrow = arrow;
        tips.boneTips = skeleton;
    }

    private static void AddFinger()
    {
        var obj = new SceneObject("TipsFinger");
        var finger = new SceneObject("BoneFinger", obj);
        // The hand moves in for 0.4 seconds, rests at the pressed point until 0.6 and is back at
        // its starting offset at 1, so repeats join smoothly.
        var data = new SkeletonBuilder("MazeTipsFinger")
            .Bone("root")
            .Bone("hand", "root", 0.2f, 0.3f)
            .Slot("hand", "hand", HintArt.Finger, scale: 1.4f)
            .Animation("click", 1f, a => a.PlayTimes(0)
                .Translate("hand", Ease.InOutQuad, (0f, 0.2f, 0.3f), (0.4f, 0f, 0f), (0.6f, 0f, 0f), (1f, 0.2f, 0.3f)))
            .Build();
        var skeleton = finger.AddComponent<SkeletalAnimation>().Setup(data);
        skeleton.SortingLayerName = "Front";
        skeleton.SortingOrder = Order + 3;
        finger.SetActive(false);
        obj.AddComponent<TipsFinger>().boneFinger = skeleton;
    }
}
