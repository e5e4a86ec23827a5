using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>One dish's ingredients for the board, in cutting order.</summary>
public sealed class CutFoodPhaseData
{
    /// <summary>A dish name as in the dish records.</summary>
    public string dishName = string.Empty;

    public ObjectTemplate[] prefObject = Array.Empty<ObjectTemplate>();
}
