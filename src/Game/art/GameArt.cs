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

    // A registration expected ahead of the engine's first start: the registering thread takes it from the first
    // field, and that start, which waits for it instead of registering, from the second.
    private static TaskCompletionSource? ahead;
    private static TaskCompletionSource? awaited;

    public static void RegisterAll()
    {
        foreach (var set in Sets)
        {
            RegisterMethod(set)!.Invoke(null, null);
        }
    }

    /// <summary>
    /// Says that <see cref="RegisterAhead"/> is coming: the engine's next start waits for it rather than
    /// registering the sets itself. Call before that start and before starting the thread that registers.
    /// </summary>
    public static void ExpectRegistrationAhead()
    {
        var pending = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Volatile.Write(ref awaited, pending);
        Volatile.Write(ref ahead, pending);
    }

    /// <summary>
    /// Registers every set on the calling thread while the engine starts on another (a launch does this, as
    /// registering the sets' few hundred recipes is some tens of milliseconds of first-run code), then runs
    /// <paramref name="then"/> before the engine's start may go on. Needs nothing of the engine: recipes go into
    /// the catalog, which any thread may use.
    /// </summary>
    public static void RegisterAhead(Action? then = null)
    {
        var pending = Interlocked.Exchange(ref ahead, null) ?? throw new InvalidOperationException("no registration ahead was expected");
        try
        {
            RegisterAll();
            then?.Invoke();
            pending.SetResult();
        }
        catch (Exception ex)
        {
            pending.SetException(ex);
        }
    }

    // The installer: the first start after an expected registration ahead waits for it; every other registers.
    private static void Install()
    {
        if (Interlocked.Exchange(ref awaited, null) is { } pending)
        {
            pending.Task.GetAwaiter().GetResult();
            return;
        }

        RegisterAll();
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
    internal static void AddInstaller() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255
}
