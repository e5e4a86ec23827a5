namespace AnimalDiner.Engine.Core;

/// <summary>
/// Scenes by name: a table of builders, and loads that replace every loaded scene (the kept scene stays).
/// A synchronous load happens at the end of the frame; an asynchronous one at the end of the next frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, SceneEntry> Builders = new();
    private static readonly List<SceneLoad> PendingAsync = new();
    private static readonly Scene KeptScene = new("KeptAcrossLoads", isKept: true);
    private static Scene active = new("Untitled");
    private static Scene? building;
    private static string? pendingSync;
    private static SceneLoad? deferred;

    public static Scene ActiveScene => active;

    public static string ActiveSceneName => active.Name;

    public static Scene Kept => KeptScene;

    /// <summary>Raised with the scene's name just before a scene is built (the old scenes are gone by then).</summary>
    public static event Action<string>? SceneBuilding;

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static Scene SceneForNewObjects => building ?? active;

    public static IEnumerable<string> SceneNames => Builders.Keys;

    public static IEnumerable<SceneEntry> Entries => Builders.Values;

    /// <summary>
    /// Set by a backend that builds asynchronous loads outside the frame (the window, behind the loader's cover):
    /// the frame that would build one ends without it, <see cref="HasDeferredBuild"/> turns true, and the backend
    /// calls <see cref="RunDeferredBuild"/> before the next frame, on any thread, while no frame runs. A build
    /// still waiting when the next frame ends is run there. Off, a due load is built at the end of the frame.
    /// </summary>
    public static bool DefersAsyncBuilds { get; set; }

    /// <summary>True when an asynchronous load is due and waits for <see cref="RunDeferredBuild"/>.</summary>
    public static bool HasDeferredBuild => deferred != null;

    /// <summary>Registers (or replaces) a scene builder under a name and a category.</summary>
    public static void Register(string name, Action<Scene> builder, string category = "game") =>
        Builders[name] = new SceneEntry(name, category, builder);

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static void Unregister(string name) => Builders.Remove(name);

    /// <summary>Asks for a scene to replace all loaded scenes at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return;
        }

        pendingSync = name;
    }

    /// <summary>Asks for a scene load that completes at the end of the next frame; null for an unknown name.</summary>
    public static SceneLoad? LoadSceneAsync(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return null;
        }

        var op = new SceneLoad(name) { RequestedFrame = Time.FrameCount };
        PendingAsync.Add(op);
        return op;
    }

    /// <summary>Rebuilds the active scene at the end of this frame.</summary>
    public static void ReloadActiveScene() => LoadScene(active.Name);

    /// <summary>Builds a scene right now (used at start-up and by tests).</summary>
    public static void LoadImmediately(string name)
    {
        if (!Builders.TryGetValue(name, out var entry))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return;
        }

        Replace(entry);
    }

    public static SceneObject? FindObject(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2);
            foreach (var root in AllRoots())
            {
                if (root.Name == parts[0] && root.ActiveInHierarchy)
                {
                    var t = root.Transform.Find(parts[1]);
                    if (t != null && t.SceneObject.ActiveInHierarchy)
                    {
                        return t.SceneObject;
                    }
                }
            }

            return null;
        }

        SceneObject? found = null;
        foreach (var root in AllRoots())
        {
            found = FindIn(root, nameOrPath);
            if (found != null)
            {
                break;
            }
        }

        return found;
    }

    public static List<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var root in AllRoots())
        {
            root.Walk(o =>
            {
                if (!o.IsDestroyed && match(o))
                {
                    list.Add(o);
                }
            });
        }

        return list;
    }

    public static List<T> FindComponents<T>(bool includeInactive)
        where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list;
    }

    // The searches below run no game code while they walk, so they go over the root lists in place.
    public static void FindComponents<T>(List<T> results, bool includeInactive)
        where T : class
    {
        results.Clear();
        for (var s = 0; s < 2; s++)
        {
            var roots = (s == 0 ? active : KeptScene).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                roots[i].CollectInChildren(results, includeInactive);
            }
        }
    }

    public static T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        for (var s = 0; s < 2; s++)
        {
            var roots = (s == 0 ? active : KeptScene).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].FirstInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Roots of the active scene, then of the kept scene.</summary>
    public static IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in active.Roots.ToArray())
        {
            yield return r;
        }

        foreach (var r in KeptScene.Roots.ToArray())
        {
            yield return r;
        }
    }

    internal static void MoveToKept(SceneObject root)
    {
        if (root.Scene == KeptScene)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(KeptScene);
        KeptScene.AddRoot(root);
    }

    /// <summary>
    /// Builds the due asynchronous load and runs the new scene's first-frame calls, as the end of the frame and
    /// the start of the next would. The caller makes sure no frame runs on another thread meanwhile.
    /// </summary>
    public static void RunDeferredBuild()
    {
        var op = deferred;
        if (op == null)
        {
            return;
        }

        deferred = null;
        Replace(Builders[op.SceneName]);
        op.Complete();
        GameLoop.StartPending();
    }

    /// <summary>End of frame: runs the pending synchronous load, then async loads that are a frame old.</summary>
    internal static void ProcessPendingLoads()
    {
        if (deferred != null)
        {
            // The backend did not take it: built here, a frame late.
            var late = deferred;
            deferred = null;
            Replace(Builders[late.SceneName]);
            late.Complete();
        }

        if (pendingSync != null)
        {
            var name = pendingSync;
            pendingSync = null;
            Replace(Builders[name]);
        }

        if (PendingAsync.Count == 0)
        {
            return;
        }

        foreach (var op in PendingAsync.ToArray())
        {
            if (Time.FrameCount > op.RequestedFrame)
            {
                PendingAsync.Remove(op);
                if (DefersAsyncBuilds)
                {
                    // One build at a time; a second load due now waits for the next frame.
                    deferred = op;
                    return;
                }

                Replace(Builders[op.SceneName]);
                op.Complete();
            }
        }
    }

    internal static void Reset()
    {
        pendingSync = null;
        deferred = null;
        PendingAsync.Clear();
        foreach (var r in KeptScene.Roots.ToArray())
        {
            KeptScene.RemoveRoot(r);
        }

        active = new Scene("Untitled");
        building = null;
    }

    internal static void ClearRegistry() => Builders.Clear();

    private static void Replace(SceneEntry entry)
    {
        var old = active;
        GameLoop.DestroySceneNow(old);
        old.IsLoaded = false;
        // Time and physics settings belong to the scene that set them (a step, a time scale, a layer pair
        // that does not collide): each build starts from the defaults.
        Time.ResetSceneSettings();
        Physics.Physics2D.ResetSettings();
        SceneBuilding?.Invoke(entry.Name);
        var scene = new Scene(entry.Name);
        active = scene;
        building = scene;
        try
        {
            using var scope = GameLoop.BeginBuild();
            entry.Builder(scene);
        }
        catch (Exception ex)
        {
            Log.Error($"building scene '{entry.Name}' failed: {ex}");
        }
        finally
        {
            building = null;
        }

        Log.Debug($"scene loaded: {entry.Name}");
        SceneLoaded?.Invoke(scene);
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return null;
        }

        if (o.Name == name)
        {
            return o;
        }

        foreach (var c in o.Transform.Children)
        {
            var f = FindIn(c.SceneObject, name);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }
}
