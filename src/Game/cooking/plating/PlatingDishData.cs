using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>A dish and the layout of its pieces that the plating scene creates.</summary>
public sealed class PlatingDishData
{
    public string dishName = string.Empty;
    public ObjectTemplate? prefObj;
}
