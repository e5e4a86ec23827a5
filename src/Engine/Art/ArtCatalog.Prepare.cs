using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>Painting a scene's art ahead of its load, from the manifest and from what earlier visits asked for.</summary>
public static partial class ArtCatalog
{
    private static readonly List<ArtPreparation> Preparations = new();
    private static ArtManifest? manifest;
    private static string? manifestRoot;

    /// <summary>Worker threads that paint ahead: enough to finish under a one-second cover, a core left for the frame loop.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>The manifest in use: the game's file under the resource root unless one was set (null goes back to the file).</summary>
    public static ArtManifest? Manifest
    {
        get
        {
            lock (Gate)
            {
                if (manifest == null || manifestRoot != Resources.Root)
                {
                    manifestRoot = Resources.Root;
                    manifest = LoadManifest();
                }

                return manifest;
            }
        }

        set
        {
            lock (Gate)
            {
                manifest = value;
                manifestRoot = Resources.Root;
            }
        }
    }

    /// <summary>
    /// Gets a scene's art ready before the scene is built: what it needs is held for it (so the load that
    /// replaces the current scene does not let it go), and with <see cref="PaintInBackground"/> what is not
    /// painted yet is painted on worker threads and queued for upload. Without it, the returned preparation
    /// is ready at once and the build paints on first use.
    /// </summary>
    public static ArtPreparation Prepare(string sceneName)
    {
        var prep = new ArtPreparation(sceneName);
        var paths = Manifest!.PathsOf(sceneName).Concat(RequestsOf(sceneName)).Distinct(StringComparer.Ordinal).ToArray();
        var toPaint = new List<string>();
        lock (Gate)
        {
            foreach (var p in Preparations.Where(p => p.SceneName == sceneName))
            {
                p.Abandon();
            }

            Preparations.RemoveAll(p => p.SceneName == sceneName);
            Preparations.Add(prep);
            foreach (var path in paths)
            {
                if (Entries.TryGetValue(path, out var e) && e.Alive is { } alive)
                {
                    Hold(path, e, alive, sceneName);
                    prep.Track(alive.Texture);
                }
                else if (PaintInBackground && (Recipes.ContainsKey(path) || InFlight.ContainsKey(path)))
                {
                    // A path with no recipe yet is registered by the scene's own build, which paints it then.
                    toPaint.Add(path);
                }
            }
        }

        prep.PathCount = paths.Length;
        prep.PaintedAhead = toPaint.Count;
        if (toPaint.Count > 0)
        {
            List<string> largestFirst;
            lock (Gate)
            {
                largestFirst = toPaint.OrderByDescending(p => Recipes.TryGetValue(p, out var r) ? r.Area : 0).ToList();
            }

            prep.Expect(largestFirst.Count);
            _ = Task.Run(() => PaintAhead(prep, largestFirst));
        }

        return prep;
    }

    private static void PaintAhead(ArtPreparation prep, List<string> paths)
    {
        // Each worker takes the next path in the list, so the largest go first.
        var inOrder = System.Collections.Concurrent.Partitioner.Create(paths, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = Workers }, path =>
        {
            Texture2D? texture = null;
            jobOwner = prep.SceneName;
            try
            {
                if (!prep.IsAbandoned)
                {
                    texture = GetSprite(path)?.Texture;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"painting {path} ahead of scene {prep.SceneName} failed: {ex}");
            }
            finally
            {
                jobOwner = null;
                prep.Painted(texture);
            }
        });
    }

    private static ArtManifest LoadManifest()
    {
        var file = Resources.ResolveFile(ArtManifest.ResourcePath, ".tsv");
        if (file == null)
        {
            return ArtManifest.Empty;
        }

        var bad = new List<string>();
        var m = ArtManifest.Parse(File.ReadAllText(file), bad);
        foreach (var line in bad.Take(5))
        {
            Log.Warning($"scene art manifest {file}: malformed {line}");
        }

        return m;
    }
}
