/*
 * Builds the scroll's bones and slots, then one unrolling animation per step, named by
 * DishTable.StepAnimation so that the phase data can ask for it. The animations choose only the
 * step number; RecipeScrollFace sets the picture and title by index, so its phaseScenes must keep
 * the order passed to Build.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art;

namespace AnimalDiner.Game.flow;

/// <summary>
/// The recipe scroll as a skeleton: paper between two rods, a step ribbon, the phase picture and title.
/// "Step1" … "StepN" unroll it from the top and fade the content in; each shows its own step number.
/// </summary>
public static class RecipeScrollSkeleton
{
    public const float Top = 3.0f;
    public const float Bottom = -3.2f;
    public const float UnrollSeconds = 1.3f;

    /// <summary>
    /// A phase numbered above steps would have no animation to play, so steps has to cover the
    /// longest dish.
    /// </summary>
    public static SkeletonData Build(IReadOnlyList<string> phaseScenes, int steps)
    {
        ScrollArt.Register(phaseScenes, steps);
        var hidden = new Color(1f, 1f, 1f, 0f);
        var b = new SkeletonBuilder("RecipeScroll")
            .Bone("root")
            .Bone("paper", "root", 0f, Top)
            .Bone("rodTop", "root", 0f, Top)
            .Bone("rodBottom", "root", 0f, Bottom)
            .Bone("step", "root", 0f, 2.15f)
            .Bone("picture", "root", 0f, 0.25f)
            .Bone("title", "root", 0f, -1.95f)
            .Slot("paper", "paper", ScrollArt.Paper)
            .Slot("rodBottom", "rodBottom", ScrollArt.Rod)
            .Slot("rodTop", "rodTop", ScrollArt.Rod)
            .Slot("step", "step", -1, hidden, Enumerable.Range(1, steps).Select(i => new SlotDisplayData(ScrollArt.StepPath(i))).ToArray())
            .Slot("picture", "picture", -1, hidden, phaseScenes.Select(p => new SlotDisplayData(ScrollArt.PicturePath(p))).ToArray())
            .Slot("title", "title", -1, hidden, phaseScenes.Select(p => new SlotDisplayData(ScrollArt.TitlePath(p))).ToArray());
        for (var n = 1; n <= steps; n++)
        {
            // A copy for each pass, since the lambda would otherwise capture the shared loop
            // variable. Displays count from 0, so "Step3" shows display 2, the picture for step 3.
            var stepIndex = n - 1;
            b.Animation(DishTable.StepAnimation(n), UnrollSeconds, a =>
            {
                // The bottom rod starts 3.0 + 3.2 - 0.2 = 6 units up, at 2.8, just under the top
                // rod, and comes down in 0.9 s while the paper stretches with the same easing.
                a.PlayTimes(1)
                    .Scale("root", Ease.OutBack, (0f, 0.85f, 0.85f), (0.3f, 1f, 1f), (UnrollSeconds, 1f, 1f))
                    .Scale("paper", Ease.OutQuad, (0f, 1f, 0.04f), (0.9f, 1f, 1f), (UnrollSeconds, 1f, 1f))
                    .Translate("rodBottom", Ease.OutQuad, (0f, 0f, Top - Bottom - 0.2f), (0.9f, 0f, 0f), (UnrollSeconds, 0f, 0f))
                    .Display("step", (0f, stepIndex));
                foreach (var slot in new[] { "step", "picture", "title" })
                {
                    // Content stays transparent until 0.7 s, when the paper is nearly open, and is
                    // fully visible at 1.1 s.
                    a.Color(slot, (0f, hidden), (0.7f, hidden), (1.1f, Color.White), (UnrollSeconds, Color.White));
                }
            });
        }

        return b.Build();
    }
}
