using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>A saved ingredient and how it looks on the plate.</summary>
public sealed class PlatingSkyFoodData
{
    public string skyFoodName = string.Empty;
    public ObjectTemplate? prefObj;
}
