using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.flow;

/// <summary>A talking character: "talk" fades in and loops.</summary>
public class FadeAnimation : Component
{
    public SkeletalAnimation? bones;

    protected override void OnFirstFrame() => bones?.FadeIn("talk", -1f, 0, 0, "mixTalk");
}
