using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>A pointing hand that shows the pull: it presses, slides 6 units along its parent's x and lets go, again and again.</summary>
public class HarvestingFruitPrompt : Component
{
    public const float Slide = 6f;

    private Vector3 home;
    private TweenSequence? loop;

    protected override void OnFirstFrame()
    {
        home = Transform.LocalPosition;
        loop = Tween.Sequence()
            .AppendCallback(() => Transform.LocalPosition = home)
            .Append(Tween.Scale(Transform, 0.6f, 1f))
            .Append(Tween.LocalMove(Transform, home + new Vector3(Slide, 0, 0), 2f))
            .Append(Tween.Scale(Transform, 0.8f, 1f));
        loop.SetLoops(-1);
        loop.SetTarget(Transform);
    }

    // once the player has drawn the bow the hand has done its job
    protected override void OnFrame()
    {
        if (Input.PointerDown)
        {
            loop?.Kill();
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroyed() => loop?.Kill();
}
