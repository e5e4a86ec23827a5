using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Resources by path under the resource root (assets/ next to the app). Text loads from files; other kinds
/// (sprites, clips, templates) come from loaders registered by the engine modules and the game.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    private static readonly Dictionary<string, ObjectTemplate> Templates = new(StringComparer.Ordinal);
    private static string? root;

    private static readonly string[] TextExtensions = { string.Empty, ".txt", ".json", ".xml", ".bytes" };

    public static string Root
    {
        get => root ??= FindDefaultRoot();
        set => root = Path.GetFullPath(value);
    }

    /// <summary>The full file path of a resource path, trying the usual extensions, or null.</summary>
    public static string? ResolveFile(string resourcePath, params string[] extensions)
    {
        var exts = extensions.Length > 0 ? extensions : TextExtensions;
        var clean = resourcePath.TrimStart('/').Replace('\\', '/');
        if (clean.Contains("..", StringComparison.Ordinal))
        {
            Log.Error($"resource path leaves the resource root: {resourcePath}");
            return null;
        }

        foreach (var ext in exts)
        {
            var full = Path.Combine(Root, clean + ext);
            if (File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    /// <summary>Text of a resource (path without extension, like "LanguageLocalization/Chinese"), or null with a log line.</summary>
    public static string? LoadText(string resourcePath)
    {
        var file = ResolveFile(resourcePath);
        if (file == null)
        {
            Log.Error($"resource not found: {resourcePath}");
            return null;
        }

        var size = new FileInfo(file).Length;
        if (size > MaxTextBytes)
        {
            Log.Error($"resource {resourcePath} is {size} bytes, over the {MaxTextBytes}-byte cap for text; not read");
            return null;
        }

        return File.ReadAllText(file);
    }

    /// <summary>Largest text resource read, in bytes; the game's own tables and levels are a few kilobytes.</summary>
    public const long MaxTextBytes = 16L * 1024 * 1024;

    /// <summary>Files directly under a resource folder (paths relative to the root, with extension).</summary>
    public static IEnumerable<string> ListFolder(string folder)
    {
        var dir = Path.Combine(Root, folder.TrimStart('/'));
        if (!Directory.Exists(dir))
        {
            return Array.Empty<string>();
        }

        return Directory.GetFiles(dir).Order(StringComparer.Ordinal).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'));
    }

    public static void RegisterLoader<T>(Func<string, T?> loader)
        where T : class => Loaders[typeof(T)] = loader;

    public static void RegisterTemplate(string resourcePath, ObjectTemplate template) => Templates[resourcePath] = template;

    public static T? Load<T>(string resourcePath)
        where T : class
    {
        if (typeof(T) == typeof(ObjectTemplate))
        {
            if (Templates.TryGetValue(resourcePath, out var t))
            {
                return (T)(object)t;
            }

            Log.Error($"template not found: {resourcePath}");
            return null;
        }

        if (typeof(T) == typeof(string))
        {
            return LoadText(resourcePath) as T;
        }

        if (Loaders.TryGetValue(typeof(T), out var loader))
        {
            var r = loader(resourcePath) as T;
            if (r == null)
            {
                Log.Error($"resource not found: {resourcePath} ({typeof(T).Name})");
            }

            return r;
        }

        Log.Error($"no loader for {typeof(T).Name} (resource {resourcePath})");
        return null;
    }

    private static string FindDefaultRoot()
    {
        var dir = AppContext.BaseDirectory;
        for (var d = new DirectoryInfo(dir); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(dir, "assets");
    }
}
