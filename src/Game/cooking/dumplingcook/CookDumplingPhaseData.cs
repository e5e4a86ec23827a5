using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>One heat stop of the cooking bar: where it sits, the heat it asks for, and an optional bottle to pour.</summary>
public class CookDumplingPhaseData
{
    /// <summary>Marker placed along the progress bar.</summary>
    public SceneObject? obj;

    /// <summary>The seasoning (or tool) created at this stop; none means the heat alone passes it.</summary>
    public ObjectTemplate? prefSoy;

    public int fireSize;

    /// <summary>Progress value (same units as the controller's maxProgress) at which the stop comes.</summary>
    public float progress;
}
