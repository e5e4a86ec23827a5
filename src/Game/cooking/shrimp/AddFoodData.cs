using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>A saved ingredient's name and how that ingredient is built in one of the shrimp scenes.</summary>
public sealed class AddFoodData
{
    public string skyFoodName = string.Empty;
    public ObjectTemplate? prefObj;
}
