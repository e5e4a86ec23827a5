using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The dish table the restaurant's phase controller holds, and which dishes can be cooked with the scenes the
/// game has. A run that wants the stand-in phase scene (home loop checks) sets <see cref="UseStandIn"/>.
/// </summary>
public static class RecipeScroll
{
    /// <summary>The phase scene that stands in for a phase whose scene is not in the game yet.</summary>
    public const string Fallback = "FlowTest";

    /// <summary>When set, missing phase scenes point at the stand-in instead of leaving their dish uncookable.</summary>
    public static bool UseStandIn { get; set; }

    /// <summary>The dish table with every phase whose scene is not registered pointing at the stand-in.</summary>
    public static ScrollDishData[] Table()
    {
        var table = DishTable.Create();
        foreach (var dish in table)
        {
            dish.phaseData = dish.phaseData
                .Select(p => SceneManager.IsRegistered(p.gameName) ? p : new ScrollPhaseData(p.animationName, Fallback))
                .ToArray();
        }

        return table;
    }

    /// <summary>The restaurant's table: the real one, or the stand-in one when asked for.</summary>
    public static ScrollDishData[] RestaurantTable() => UseStandIn ? Table() : DishTable.Create();

    /// <summary>A dish can be ordered when every one of its phases in the table leads to a scene the game has.</summary>
    public static bool IsCookable(ScrollDishData[] table, string dish) =>
        table.FirstOrDefault(d => d.dishName == dish) is { } data
        && data.phaseData.Length > 0
        && data.phaseData.All(p => SceneManager.IsRegistered(p.gameName));

#pragma warning disable CA2255 // per-run state, dropped with the engine's other state
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(() => UseStandIn = false);
#pragma warning restore CA2255
}
