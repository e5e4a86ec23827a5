/*
 * Holds one dish's name and phase list; both start empty rather than null, so a bare instance can
 * be read safely.
 */
namespace AnimalDiner.Game.flow;

/// <summary>A dish and its phases in cooking order.</summary>
public class ScrollDishData
{
    public string dishName = string.Empty;
    public ScrollPhaseData[] phaseData = Array.Empty<ScrollPhaseData>();

    public ScrollDishData()
    {
    }

    public ScrollDishData(string dishName, params ScrollPhaseData[] phaseData)
    {
        this.dishName = dishName;
        this.phaseData = phaseData;
    }
}
