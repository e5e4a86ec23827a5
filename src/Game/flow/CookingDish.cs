using AnimalDiner.Game.save;

namespace AnimalDiner.Game.flow;

/// <summary>
/// The dish on the stove as the phase scenes see it: the meal's selected dish and side ingredients from the
/// save, or, during a practice run, the practised dish and the ingredients its earlier phases would have
/// saved. Phase scenes read and add through here, so a practice run leaves the meal's save alone.
/// </summary>
public static class CookingDish
{
    /// <summary>The dish being cooked or practised; null when none is chosen.</summary>
    public static string? Name => PracticeRun.Current is { } run ? run.dishName : DataManager.Instance.GetGameData().selectDishName;

    /// <summary>The side ingredients gathered so far, in order.</summary>
    public static IReadOnlyList<string> SkyFoods =>
        PracticeRun.Current is { } run ? run.SkyFoods : DataManager.Instance.GetGameData().listSkyFood ?? new List<string>();

    public static void AddSkyFood(string name)
    {
        if (PracticeRun.Current is { } run)
        {
            run.AddSkyFood(name);
            return;
        }

        DataManager.Instance.AddSkyFood(name);
    }
}
