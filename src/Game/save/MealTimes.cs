namespace AnimalDiner.Game.save;

/// <summary>The dish being cooked and each finished phase's own seconds, in cooking order. Field order is the saved key order.</summary>
public class MealTimes
{
    public string? dish;
    public List<PhaseTime>? phases = new();

    /// <summary>The seconds of all phases recorded so far.</summary>
    public float Total => phases?.Sum(p => p.seconds) ?? 0f;
}
