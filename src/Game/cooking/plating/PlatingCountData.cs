namespace AnimalDiner.Game.cooking.plating;

/// <summary>How many placements finish plating a dish.</summary>
public sealed class PlatingCountData
{
    public string dishName = string.Empty;
    public int count;
}
