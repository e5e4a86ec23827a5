using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>One seasoning bottle in serving order, and the bowl's animation when it has poured.</summary>
public class AddSoyPhaseData
{
    /// <summary>Builds the bottle (a <see cref="FoodMake_SoyBottle"/>) at its own starting position.</summary>
    public ObjectTemplate? prefSoy;

    public string animationName = string.Empty;
}
