using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Puts the announced phase's picture and title on the scroll. "StepN" unrolls the scroll for the n-th phase
/// of whichever dish is cooking; which picture that is comes from the phase controller's current dish entry.
/// </summary>
public class RecipeScrollFace : Component
{
    public const string PictureSlot = "picture";
    public const string TitleSlot = "title";

    public SkeletalAnimation? scroll;
    public GameManager? manager;

    /// <summary>Phase scene names in the order of the picture and title slots' displays.</summary>
    public string[] phaseScenes = Array.Empty<string>();

    private string? shown;

    // Late in the frame: the controller's sequence has just played the step, nothing has been drawn yet.
    protected override void OnLateFrame()
    {
        var playing = scroll?.CurrentAnimationName;
        if (playing == null || playing == shown || manager?.curDishData is not { } entry)
        {
            return;
        }

        shown = playing;
        var phase = PhaseOf(entry, playing);
        var index = phase == null ? -1 : Array.IndexOf(phaseScenes, phase.gameName);
        if (index < 0)
        {
            Log.Warning("RecipeScrollFace: no picture for " + (phase?.gameName ?? playing));
        }

        scroll!.SetSlotDisplayIndex(PictureSlot, index);
        scroll.SetSlotDisplayIndex(TitleSlot, index);
    }

    // A loop, not a lambda: a lambda capturing the name would allocate on every frame, before the early return.
    private static ScrollPhaseData? PhaseOf(ScrollDishData entry, string animation)
    {
        foreach (var p in entry.phaseData)
        {
            if (p.animationName == animation)
            {
                return p;
            }
        }

        return null;
    }
}
