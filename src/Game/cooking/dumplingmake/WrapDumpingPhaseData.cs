using AnimalDiner.Engine.Core;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>One guided drag: where to press, the animation the drag scrubs, and how far it must go.</summary>
public class WrapDumpingPhaseData
{
    public SceneObject? objTouch;

    /// <summary>Shown stopped at the drag's progress ÷ <see cref="moveLength"/>.</summary>
    public string animationName = string.Empty;

    /// <summary>Played once when the drag is done; the next step starts when it completes.</summary>
    public string finishedAnimationName = string.Empty;

    /// <summary>World units, or radians for a turn.</summary>
    public float moveLength;

    public MoveType moveType;
}
