using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingcook;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>A sprite in the wok that browns (fades in) with the cooking progress.</summary>
public class FryNoodle_PanFood : Component
{
    private SpriteRenderer? sr;

    protected override void OnFirstFrame() => sr = SceneObject.GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (sr != null)
        {
            sr.Color = sr.Color.WithAlpha(CookDumpling_WorkProgress.Instance.GetProgress());
        }
    }
}
