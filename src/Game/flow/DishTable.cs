using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Every dish's phase scenes in cooking order: the one table that the phase controller of the restaurant
/// and of every phase scene holds. Phase n is announced by the scroll animation "Step" + n.
/// </summary>
public static class DishTable
{
    public const string Plating = SceneNames.Plating;

    // Each phase with its par: seconds a first-time player may take and still earn the phase's star on the
    // score card. About twice what the scripted player takes, rounded up to 5 s; together well inside the
    // time the three-coin rating allows (0.8 × 60 s a phase).
    private static readonly (string Dish, (string Scene, float Par)[] Phases)[] Table =
    {
        ("三鲜蒸饺", new[] { (SceneNames.CutCelery, 25f), (SceneNames.CutBoard, 25f), (SceneNames.ChopFilling, 10f), (SceneNames.SeasonFilling, 20f), (SceneNames.WrapDumplings, 60f), (SceneNames.SteamDumplings, 30f), (Plating, 15f) }),
        ("韭菜煎饺", new[] { (SceneNames.CutBoard, 20f), (SceneNames.ChopFilling, 10f), (SceneNames.SeasonFilling, 20f), (SceneNames.WrapDumplings, 60f), (SceneNames.FryDumplings, 30f), (Plating, 15f) }),
        ("炒面", new[] { (SceneNames.MakeNoodles, 20f), (SceneNames.CutBoard, 20f), (SceneNames.FryNoodles, 35f) }),
        ("凤梨酥", new[] { (SceneNames.CutBoard, 20f), (SceneNames.FryPineappleFilling, 35f), (SceneNames.WrapPineappleCakes, 25f), (SceneNames.BakePineappleCakes, 20f), (Plating, 15f) }),
        ("豆腐", new[] { (SceneNames.GrindSoyMilk, 35f), (SceneNames.BoilSoyMilk, 40f), (SceneNames.PressTofu, 10f), (SceneNames.CutBoard, 20f), (Plating, 15f) }),
        ("炸虾", new[] { (SceneNames.PeelShrimp, 25f), (SceneNames.AirCut, 20f), (SceneNames.Batter, 40f), (SceneNames.FryShrimp, 30f), (Plating, 20f) }),
    };

    private static readonly (string Dish, string[] Phases)[] Phases =
        Table.Select(d => (d.Dish, d.Phases.Select(p => p.Scene).ToArray())).ToArray();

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

    /// <summary>The par of a dish's phase in seconds, or null for a phase the dish does not have.</summary>
    public static float? ParOf(string dish, string phase) =>
        Table.FirstOrDefault(d => d.Dish == dish).Phases?.Where(p => p.Scene == phase).Select(p => (float?)p.Par).FirstOrDefault();

    public static string StepAnimation(int phase) => "Step" + phase;
}
