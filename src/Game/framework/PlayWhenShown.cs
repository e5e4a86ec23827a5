using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>An effect skeleton that plays its animation from the start every time its object is shown.</summary>
public class PlayWhenShown : Component
{
    public string animationName = string.Empty;

    protected override void OnEnabled() => GetComponent<SkeletalAnimation>()?.Play(animationName, 1);
}
