using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Finds declarations in an assembly by reading its metadata: asking reflection for every type would load every
/// type of the game at start-up, to find a few dozen. Only what is found is loaded. Where the assembly has no
/// file to read (a single-file build), reflection does it the slow way, with the same results in the same order.
/// </summary>
public static class GameMetadata
{
    /// <summary>The static classes declared in <paramref name="ns"/> or a namespace under it, in declaration order.</summary>
    public static IEnumerable<Type> StaticClassesUnder(Assembly assembly, string ns)
    {
        bool Under(string n) => n == ns || n.StartsWith(ns + ".", StringComparison.Ordinal);
        var found = Read(assembly, md => md.TypeDefinitions
            .Where(h =>
            {
                var t = md.GetTypeDefinition(h);
                const TypeAttributes isStatic = TypeAttributes.Abstract | TypeAttributes.Sealed;
                return (t.Attributes & isStatic) == isStatic && Under(OutermostNamespace(md, t));
            })
            .Select(h => MetadataTokens.GetToken(h))
            .ToList());
        return found == null
            ? assembly.GetTypes().Where(t => t is { IsAbstract: true, IsSealed: true } && t.Namespace != null && Under(t.Namespace))
            : found.Select(token => assembly.ManifestModule.ResolveType(token));
    }

    /// <summary>The methods carrying an attribute of type <typeparamref name="T"/> (declared in the same assembly), in declaration order.</summary>
    public static IEnumerable<MethodInfo> MethodsWith<T>(Assembly assembly)
        where T : Attribute
    {
        var found = Read(assembly, md =>
        {
            var tokens = new List<int>();
            foreach (var h in md.CustomAttributes)
            {
                var a = md.GetCustomAttribute(h);
                if (a.Parent.Kind == HandleKind.MethodDefinition && a.Constructor.Kind == HandleKind.MethodDefinition)
                {
                    var owner = md.GetTypeDefinition(md.GetMethodDefinition((MethodDefinitionHandle)a.Constructor).GetDeclaringType());
                    if (md.GetString(owner.Name) == typeof(T).Name && md.GetString(owner.Namespace) == typeof(T).Namespace)
                    {
                        tokens.Add(MetadataTokens.GetToken(a.Parent));
                    }
                }
            }

            return tokens.Distinct().ToList();
        });
        return found == null
            ? assembly.GetTypes()
                .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(m => m.IsDefined(typeof(T), inherit: false))
            : found.Select(token => (MethodInfo)assembly.ManifestModule.ResolveMethod(token)!);
    }

    private static List<int>? Read(Assembly assembly, Func<MetadataReader, List<int>> find)
    {
        try
        {
            if (string.IsNullOrEmpty(assembly.Location))
            {
                return null;
            }

            using var pe = new PEReader(File.OpenRead(assembly.Location));
            return find(pe.GetMetadataReader());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string OutermostNamespace(MetadataReader md, TypeDefinition t)
    {
        while (!t.GetDeclaringType().IsNil)
        {
            t = md.GetTypeDefinition(t.GetDeclaringType());
        }

        return md.GetString(t.Namespace);
    }
}
