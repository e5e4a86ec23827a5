using System.Reflection;
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>
/// The one way art is registered: every static class under <c>art/</c> with a <c>public static void Register()</c>
/// (or <c>EnsureRegistered()</c>) has its recipes in the catalog from the engine's start on, so no builder has to remember to ask for them.
/// Recipes are only painted on first use, so registering them all up front costs next to nothing.
/// <para>The sets are listed here rather than looked for at start-up, which would load every type of the game
/// for a few dozen; a test fails, naming it, for any set the list misses.</para>
/// </summary>
public static class GameArt
{
    private static readonly string ArtNamespace = typeof(GameArt).Namespace!;

    /// <summary>The art sets, in a fixed order (by full name) so a start always registers the same way.</summary>
    public static IReadOnlyList<Type> Sets { get; } = new[]
    {
        typeof(art.DinerUiArt),
        typeof(art.FlowUiArt),
        typeof(art.FoodEmojiArt),
        typeof(art.HintArt),
        typeof(art.KitchenToolArt),
        typeof(art.SettingsArt),
        typeof(art.board.BoardArt),
        typeof(art.celery.CeleryArt),
        typeof(art.characters.CharacterSprites),
        typeof(art.demos.AnimDemoArt),
        typeof(art.demos.PhysicsDemoArt),
        typeof(art.dumpling.DumplingPlateArt),
        typeof(art.dumpling.FillingArt),
        typeof(art.dumpling.PanArt),
        typeof(art.dumpling.SeasoningArt),
        typeof(art.dumpling.WrapperArt),
        typeof(art.fruit.HarvestingFruitArt),
        typeof(art.home.CoinPainter),
        typeof(art.home.FurniturePainter),
        typeof(art.home.HomeSprites),
        typeof(art.home.MenuBookPainter),
        typeof(art.home.RecipeBookArt),
        typeof(art.kitchen.CookingUiArt),
        typeof(art.kitchen.KitchenBackdropArt),
        typeof(art.kitchen.NoodleMachineArt),
        typeof(art.kitchen.WokArt),
        typeof(art.maze.SushiMazeArt),
        typeof(art.maze.SushiPieceArt),
        typeof(art.pill.NeedleArt),
        typeof(art.pill.PillArt),
        typeof(art.pill.PillUiArt),
        typeof(art.pineapple.CakeWrapArt),
        typeof(art.pineapple.FillingPanArt),
        typeof(art.pineapple.OvenArt),
        typeof(art.plating.GarnishArt),
        typeof(art.plating.PlatedFoodArt),
        typeof(art.plating.PlatingArt),
        typeof(art.shrimp.BatterArt),
        typeof(art.shrimp.PeelArt),
        typeof(art.shrimp.ShrimpFryArt),
        typeof(art.skyfood.SkyFoodArt),
        typeof(art.steamer.SteamerArt),
        typeof(art.tofu.BlenderArt),
        typeof(art.tofu.PressArt),
        typeof(art.tofu.SoyPotArt),
    };

    public static void RegisterAll()
    {
        foreach (var set in Sets)
        {
            RegisterMethod(set)!.Invoke(null, null);
        }
    }

    /// <summary>The art sets among the given types: static classes under <c>art/</c> with a register method, by full name.</summary>
    public static Type[] Find(IEnumerable<Type> types) => types
        .Where(t => t is { IsAbstract: true, IsSealed: true } && t.Namespace != null &&
                    (t.Namespace == ArtNamespace || t.Namespace.StartsWith(ArtNamespace + ".", StringComparison.Ordinal)) &&
                    RegisterMethod(t) != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    // the home and character sets name theirs EnsureRegistered
    private static MethodInfo? RegisterMethod(Type set) =>
        set.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) ??
        set.GetMethod("EnsureRegistered", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);

#pragma warning disable CA2255 // the game's modules register with the engine when the game assembly loads
    [ModuleInitializer]
    internal static void Install() => EngineRuntime.AddInstaller(RegisterAll);
#pragma warning restore CA2255
}
