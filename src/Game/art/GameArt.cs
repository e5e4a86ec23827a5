using System.Reflection;
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.art;

/// <summary>
/// The one way art is registered: every static class under <c>art/</c> with a <c>public static void Register()</c>
/// (or <c>EnsureRegistered()</c>) has its recipes in the catalog from the engine's start on, so no builder has to remember to ask for them.
/// Recipes are only painted on first use, so registering them all up front costs next to nothing.
/// </summary>
public static class GameArt
{
    private static readonly string ArtNamespace = typeof(GameArt).Namespace!;

    /// <summary>The art sets, in a fixed order (by full name) so a start always registers the same way.</summary>
    public static IReadOnlyList<Type> Sets { get; } = Find(GameMetadata.StaticClassesUnder(typeof(GameArt).Assembly, ArtNamespace));

    public static void RegisterAll()
    {
        foreach (var set in Sets)
        {
            RegisterMethod(set)!.Invoke(null, null);
        }
    }

    /// <summary>The art sets among the given types: static classes under <c>art/</c> with a register method.</summary>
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
