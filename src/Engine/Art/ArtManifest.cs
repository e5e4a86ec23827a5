using System.Text;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// Which paintings each scene asks for, as a tab-separated list of "scene, path" lines sorted by scene and path,
/// so the art of a scene can be painted before the scene is built. Written by the game's manifest tool from
/// runs that play every scene; a test keeps it from going stale.
/// </summary>
public sealed class ArtManifest
{
    private readonly Dictionary<string, string[]> scenes;

    public ArtManifest(IReadOnlyDictionary<string, IReadOnlyCollection<string>> scenes)
    {
        this.scenes = scenes.ToDictionary(
            kv => kv.Key,
            kv => kv.Value.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray(),
            StringComparer.Ordinal);
    }

    /// <summary>The resource path of the game's manifest (a .tsv file under the resource root).</summary>
    public const string ResourcePath = "Art/scene-art";

    public static ArtManifest Empty { get; } = new(new Dictionary<string, IReadOnlyCollection<string>>());

    public IEnumerable<string> SceneNames => scenes.Keys;

    public IReadOnlyList<string> PathsOf(string sceneName) => scenes.TryGetValue(sceneName, out var p) ? p : Array.Empty<string>();

    /// <summary>Reads the manifest's lines; a line without exactly one tab is skipped and named in <paramref name="bad"/>.</summary>
    public static ArtManifest Parse(string text, List<string>? bad = null)
    {
        var byScene = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var n = 0;
        foreach (var raw in text.Split('\n'))
        {
            n++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split('\t');
            if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
            {
                bad?.Add($"line {n}: {line}");
                continue;
            }

            if (!byScene.TryGetValue(parts[0], out var list))
            {
                byScene[parts[0]] = list = new List<string>();
            }

            list.Add(parts[1]);
        }

        return new ArtManifest(byScene.ToDictionary(kv => kv.Key, kv => (IReadOnlyCollection<string>)kv.Value, StringComparer.Ordinal));
    }

    public string Format()
    {
        var sb = new StringBuilder("# scene\tpainting (written by: animal-diner --headless --art-manifest FILE)\n");
        foreach (var scene in scenes.Keys.Order(StringComparer.Ordinal))
        {
            foreach (var path in scenes[scene])
            {
                sb.Append(scene).Append('\t').Append(path).Append('\n');
            }
        }

        return sb.ToString();
    }
}
