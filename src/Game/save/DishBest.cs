namespace AnimalDiner.Game.save;

/// <summary>
/// One dish's record in the best-times file: meals of it paid, the fastest whole meal and the fastest time of
/// each of its phases. Field order is the saved key order.
/// </summary>
public class DishBest
{
    public string? name;
    public int cooked;

    /// <summary>Seconds of the fastest meal whose time counted; null before the first.</summary>
    public float? best;

    public List<PhaseTime>? phases = new();

    public float? BestPhase(string phase) => phases?.FirstOrDefault(p => p.name == phase)?.seconds;
}
