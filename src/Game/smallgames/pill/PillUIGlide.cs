using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>Glides its panel down (or up) into place when it is created.</summary>
public class PillUIGlide : Component
{
    protected override void OnCreated()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt != null)
        {
            Tween.AnchorPosY(rt, 0f, 0.3f).SetEase(Ease.OutBack);
        }
        else
        {
            Tween.LocalMoveY(Transform, 0f, 0.3f).SetEase(Ease.OutBack);
        }
    }
}
