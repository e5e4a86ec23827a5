using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Art;

/// <summary>Which scene holds which painting, and letting go of what no loaded scene needs.</summary>
public static partial class ArtCatalog
{
    /// <summary>A painting asked for by this many different scenes in a run joins the shared set.</summary>
    public const int SharedAfterScenes = 3;

    /// <summary>Most bytes of pixels the shared set holds; beyond it, paintings stay per scene.</summary>
    public const long SharedBudgetBytes = 24L * 1024 * 1024;

    private static readonly Dictionary<string, HashSet<string>> Requests = new(StringComparer.Ordinal);

    // How many scenes asked for each path this run (outlives the paintings themselves).
    private static readonly Dictionary<string, int> SceneUses = new(StringComparer.Ordinal);
    private static long sharedBytes;

    // The scene a worker paints for; the main thread's owner is the scene being built or shown.
    [ThreadStatic]
    private static string? jobOwner;

    /// <summary>
    /// Paint scenes' art on worker threads ahead of their load, queue every painting for upload, and collect
    /// released paintings after each load (the window turns this on; headless runs paint on first use, so
    /// their frames stay deterministic).
    /// </summary>
    public static bool PaintInBackground { get; set; }

    /// <summary>
    /// Let go of paintings no loaded scene needs at each load (the window). Off (headless, tests), every painting
    /// stays held for the run, as a cache: tests build the same scenes again and again.
    /// </summary>
    public static bool ReleaseWhenUnneeded { get; set; }

    /// <summary>Bytes of pixels of the paintings held now (by loaded or coming scenes and the shared set).</summary>
    public static long HeldBytes
    {
        get
        {
            lock (Gate)
            {
                return Entries.Values.Where(e => e.Held != null).Sum(e => e.Bytes);
            }
        }
    }

    /// <summary>Every path a scene has asked for in this run (what it was seen to need).</summary>
    public static IReadOnlyCollection<string> RequestsOf(string sceneName)
    {
        lock (Gate)
        {
            return Requests.TryGetValue(sceneName, out var set) ? set.ToArray() : Array.Empty<string>();
        }
    }

    /// <summary>Forgets what scenes were seen to ask for (a fresh record, e.g. to write a manifest).</summary>
    public static void ClearRequests()
    {
        lock (Gate)
        {
            Requests.Clear();
            SceneUses.Clear();
        }
    }

    private static string CurrentOwner() => jobOwner ?? SceneManager.SceneForNewObjects.Name;

    private static void NoteRequest(string owner, string path)
    {
        // A worker's painting ahead is not a request: only what scenes really ask for is learned.
        if (jobOwner != null)
        {
            return;
        }

        if (!Requests.TryGetValue(owner, out var set))
        {
            Requests[owner] = set = new HashSet<string>(StringComparer.Ordinal);
        }

        if (set.Add(path))
        {
            SceneUses[path] = SceneUses.GetValueOrDefault(path) + 1;
        }
    }

    // Caller holds Gate.
    private static void Hold(string path, ArtEntry entry, Rendering.Sprite sprite, string owner)
    {
        entry.Held = sprite;
        entry.Owner = owner;
        CountShared(path, entry);
    }

    // Caller holds Gate.
    private static void CountShared(string path, ArtEntry entry)
    {
        if (entry.Shared || SceneUses.GetValueOrDefault(path) < SharedAfterScenes || sharedBytes + entry.Bytes > SharedBudgetBytes)
        {
            return;
        }

        entry.Shared = true;
        sharedBytes += entry.Bytes;
    }

    /// <summary>
    /// A scene built with no preparation (the first scene, a tour's scene, a direct reload) is built right away:
    /// the old scenes are gone by now, so what only they held is let go and collected first (this build paints
    /// on the spot anyway), then its known art is painted by workers while the build runs, and the build waits
    /// only for the paintings it reaches first.
    /// </summary>
    private static void OnSceneBuilding(string sceneName)
    {
        if (!PaintInBackground)
        {
            return;
        }

        lock (Gate)
        {
            if (Preparations.Any(p => p.SceneName == sceneName))
            {
                return;
            }
        }

        // Before anything was ever painted (the first build) there is nothing to let go or collect.
        bool anyPainted;
        lock (Gate)
        {
            anyPainted = Entries.Count > 0;
        }

        if (ReleaseWhenUnneeded && anyPainted)
        {
            LetGo(sceneName);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Prepare(sceneName);
    }

    /// <summary>A load replaced every scene: what only the old scenes held is let go.</summary>
    private static void OnSceneLoaded(Scene scene)
    {
        lock (Gate)
        {
            Preparations.RemoveAll(p => p.SceneName == scene.Name || p.IsAbandoned);
        }

        if (!ReleaseWhenUnneeded)
        {
            return;
        }

        LetGo(scene.Name);
        if (PaintInBackground)
        {
            // The old scene's paintings are garbage now unless something still draws them; a background
            // collection finds them while the cover is up, and their textures hand the GPU copies back.
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>Drops the strong hold on every painting not needed by the scene, a coming scene or the shared set.</summary>
    private static void LetGo(string sceneName)
    {
        lock (Gate)
        {
            var live = new HashSet<string>(StringComparer.Ordinal) { sceneName };
            foreach (var p in Preparations)
            {
                live.Add(p.SceneName);
            }

            var gone = new List<string>();
            foreach (var (path, e) in Entries)
            {
                if (e.Held != null && !e.Shared && !live.Contains(e.Owner))
                {
                    e.Held = null;
                }

                if (e.Alive == null)
                {
                    gone.Add(path);
                }
            }

            foreach (var path in gone)
            {
                Entries.Remove(path);
            }
        }
    }

    private static void OnReset()
    {
        lock (Gate)
        {
            foreach (var p in Preparations)
            {
                p.Abandon();
            }

            Preparations.Clear();
        }
    }
}
