using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>One pleat: the spot to hold and the animation that folds it.</summary>
public class MakeDumplingPhaseData
{
    public SceneObject? objTouch;

    public string animationName = string.Empty;
}
