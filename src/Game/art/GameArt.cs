using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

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
    public static IReadOnlyList<Type> Sets { get; } = Find(Candidates(typeof(GameArt).Assembly));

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

    /// <summary>
    /// The types of the assembly that may be art sets (those declared under <c>art/</c>), found in its metadata: asking
    /// reflection for all of them would load every type of the game at start-up, for a few dozen.
    /// </summary>
    public static IEnumerable<Type> Candidates(Assembly assembly)
    {
        var names = new List<string>();
        try
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            var md = pe.GetMetadataReader();
            foreach (var handle in md.TypeDefinitions)
            {
                var name = FullName(md, md.GetTypeDefinition(handle), out var ns);
                if (ns == ArtNamespace || ns.StartsWith(ArtNamespace + ".", StringComparison.Ordinal))
                {
                    names.Add(name);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            // No file to read (a single-file build): reflection finds them the slow way.
            return assembly.GetTypes();
        }

        return names.Select(n => assembly.GetType(n, throwOnError: true)!);
    }

    // Reflection's full name ("Outer+Inner" for nested types) and the namespace of the outermost type.
    private static string FullName(MetadataReader md, TypeDefinition type, out string ns)
    {
        var name = md.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (outer.IsNil)
        {
            ns = md.GetString(type.Namespace);
            return ns.Length > 0 ? ns + "." + name : name;
        }

        return FullName(md, md.GetTypeDefinition(outer), out ns) + "+" + name;
    }

    // the home and character sets name theirs EnsureRegistered
    private static MethodInfo? RegisterMethod(Type set) =>
        set.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) ??
        set.GetMethod("EnsureRegistered", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);

#pragma warning disable CA2255 // the game's modules register with the engine when the game assembly loads
    [ModuleInitializer]
    internal static void Install() => EngineRuntime.AddInstaller(RegisterAll);
#pragma warning restore CA2255
}
