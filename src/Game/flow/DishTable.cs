using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Every dish's phase scenes in cooking order: the one table that the phase controller of the restaurant
/// and of every phase scene holds. Phase n is announced by the scroll animation "Step" + n.
/// </summary>
public static class DishTable
{
    public const string Plating = SceneNames.Plating;

    private static readonly (string Dish, string[] Phases)[] Phases =
    {
        ("三鲜蒸饺", new[] { SceneNames.CutCelery, SceneNames.CutBoard, SceneNames.ChopFilling, SceneNames.SeasonFilling, SceneNames.WrapDumplings, SceneNames.SteamDumplings, Plating }),
        ("韭菜煎饺", new[] { SceneNames.CutBoard, SceneNames.ChopFilling, SceneNames.SeasonFilling, SceneNames.WrapDumplings, SceneNames.FryDumplings, Plating }),
        ("炒面", new[] { SceneNames.MakeNoodles, SceneNames.CutBoard, SceneNames.FryNoodles }),
        ("凤梨酥", new[] { SceneNames.CutBoard, SceneNames.FryPineappleFilling, SceneNames.WrapPineappleCakes, SceneNames.BakePineappleCakes, Plating }),
        ("豆腐", new[] { SceneNames.GrindSoyMilk, SceneNames.BoilSoyMilk, SceneNames.PressTofu, SceneNames.CutBoard, Plating }),
        ("炸虾", new[] { SceneNames.PeelShrimp, SceneNames.AirCut, SceneNames.Batter, SceneNames.FryShrimp, Plating }),
    };

    /// <summary>The dishes in menu order.</summary>
    public static IReadOnlyList<string> Dishes { get; } = Phases.Select(p => p.Dish).ToArray();

    /// <summary>Every phase scene name once, in first-use order (the scroll's pictures and titles).</summary>
    public static IReadOnlyList<string> PhaseScenes { get; } = Phases.SelectMany(p => p.Phases).Distinct().ToArray();

    /// <summary>The most phases any dish has (the scroll's "Step" animations run 1 to this).</summary>
    public static int MaxPhases { get; } = Phases.Max(p => p.Phases.Length);

    /// <summary>A fresh copy of the table, for one phase controller to hold.</summary>
    public static ScrollDishData[] Create() =>
        Phases.Select(p => new ScrollDishData(p.Dish, p.Phases.Select((scene, i) => new ScrollPhaseData(StepAnimation(i + 1), scene)).ToArray())).ToArray();

    /// <summary>The phase scenes of a dish, or an empty list for an unknown dish.</summary>
    public static IReadOnlyList<string> PhasesOf(string dish) =>
        Phases.FirstOrDefault(p => p.Dish == dish).Phases ?? Array.Empty<string>();

    public static string StepAnimation(int phase) => "Step" + phase;
}
