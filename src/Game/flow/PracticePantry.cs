namespace AnimalDiner.Game.flow;

/// <summary>
/// What each phase of a dish saves as side ingredients on a clean run, so a practised later phase finds what
/// its earlier phases would have left: the fried shrimp's peeled shrimp and one of each food caught in the air.
/// Dishes whose phases save nothing are not listed.
/// </summary>
public static class PracticePantry
{
    private static readonly Dictionary<string, string[][]> SavedByPhase = new()
    {
        ["炸虾"] = [["虾肉", "虾肉"], ["洋葱", "青椒", "蘑菇", "鱿鱼"]],
    };

    /// <summary>The ingredients saved by the phases before <paramref name="phase"/> (counted from 1), in order.</summary>
    public static string[] Before(string dish, int phase) =>
        SavedByPhase.TryGetValue(dish, out var phases)
            ? phases.Take(Math.Max(0, phase - 1)).SelectMany(p => p).ToArray()
            : [];
}
