/*
 * Starts an endless bob on the marker at the first frame and, separately, a three-second timer
 * that hides this component's object.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>A screen hint that bobs its marker up and down for three seconds, then hides itself.</summary>
public class MaskTips : Component
{
    public SceneObject? _goTips;

    private Tween? bob;

    protected override void OnFirstFrame()
    {
        if (_goTips != null)
        {
            var rect = RectTransform.Of(_goTips);
            // Loops without end and is not stopped by the hiding, so OnDestroyed has to kill it.
            bob = Tween.To(() => rect.AnchoredY, v => rect.AnchoredY = v, 150f, 0.5f, rect)
                .SetEase(Ease.OutQuad)
                .SetLoops(-1, LoopType.Yoyo);
        }

        WaitToDoSomething.Instance.DoThis(3f, () =>
        {
            // The timer belongs to WaitToDoSomething and can fire after this object is destroyed.
            if (!IsDestroyed)
            {
                SceneObject.SetActive(false);
            }
        });
    }

    protected override void OnDestroyed() => bob?.Kill();
}
