using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// Named sprites by resource path. Each path has a recipe painted on first use; a PNG at the same path under the
/// resource root replaces the recipe, so drawn art can be dropped in. Resources.Load of a <see cref="Sprite"/> or
/// <see cref="Texture2D"/> comes here.
/// <para>
/// Paintings are held per scene: a painting belongs to the scene that asked for it last and is let go when a load
/// replaces that scene, unless most scenes use it (the shared set). A painting let go stays valid while anything
/// still draws it (a kept object's sprite) and is collected once nothing does, so nothing drawn is ever released
/// under its user. Painting may run on worker threads (<see cref="Prepare"/>); the catalog is safe to use from
/// them, and one path is only ever painted by one thread at a time.
/// </para>
/// </summary>
public static partial class ArtCatalog
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, ArtRecipe> Recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ArtEntry> Entries = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Task<Sprite?>> InFlight = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);
    private static int paintCount;

    /// <summary>How many sprites were painted or loaded from files (a cache hit does not count).</summary>
    public static int PaintCount => Volatile.Read(ref paintCount);

    public static IEnumerable<string> Paths
    {
        get
        {
            lock (Gate)
            {
                return Recipes.Keys.ToArray();
            }
        }
    }

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    /// <summary>Adds or replaces the recipe of a path; a painting of the old recipe is released.</summary>
    public static void Register(string resourcePath, ArtRecipe recipe)
    {
        Sprite? old;
        lock (Gate)
        {
            Recipes[resourcePath] = recipe;
            Missing.Remove(resourcePath);
            old = Entries.Remove(resourcePath, out var e) ? e.Alive : null;
        }

        old?.Texture.Release();
    }

    public static bool IsRegistered(string resourcePath)
    {
        lock (Gate)
        {
            return Recipes.ContainsKey(resourcePath);
        }
    }

    /// <summary>True while a painting of the path exists (held, or still drawn by something).</summary>
    public static bool IsCached(string resourcePath)
    {
        lock (Gate)
        {
            return Entries.TryGetValue(resourcePath, out var e) && e.Alive != null;
        }
    }

    /// <summary>True while a loaded or coming scene (or the shared set) holds the painting.</summary>
    public static bool IsHeld(string resourcePath)
    {
        lock (Gate)
        {
            return Entries.TryGetValue(resourcePath, out var e) && e.Held != null;
        }
    }

    /// <summary>True when the path is in the set kept across every scene load.</summary>
    public static bool IsShared(string resourcePath)
    {
        lock (Gate)
        {
            return Entries.TryGetValue(resourcePath, out var e) && e.Shared;
        }
    }

    /// <summary>The sprite of a path: cached, else from assets/&lt;path&gt;.png, else painted from its recipe; null (logged) if none.</summary>
    public static Sprite? GetSprite(string resourcePath)
    {
        var owner = CurrentOwner();
        Task<Sprite?>? pending;
        TaskCompletionSource<Sprite?>? mine = null;
        ArtRecipe? recipe = null;
        lock (Gate)
        {
            NoteRequest(owner, resourcePath);
            if (Entries.TryGetValue(resourcePath, out var entry))
            {
                if (entry.Alive is { } alive)
                {
                    Hold(resourcePath, entry, alive, owner);
                    return alive;
                }

                Entries.Remove(resourcePath);
            }

            if (!InFlight.TryGetValue(resourcePath, out pending))
            {
                mine = new TaskCompletionSource<Sprite?>(TaskCreationOptions.RunContinuationsAsynchronously);
                InFlight[resourcePath] = mine.Task;
                Recipes.TryGetValue(resourcePath, out recipe);
            }
        }

        if (mine == null)
        {
            // Another thread is painting it (a worker preparing the next scene): wait for that painting.
            var painted = pending!.GetAwaiter().GetResult();
            lock (Gate)
            {
                if (painted != null && Entries.TryGetValue(resourcePath, out var entry))
                {
                    Hold(resourcePath, entry, painted, owner);
                }
            }

            return painted;
        }

        Sprite? sprite = null;
        try
        {
            sprite = Build(resourcePath, recipe);
            lock (Gate)
            {
                if (sprite == null)
                {
                    if (Missing.Add(resourcePath))
                    {
                        Log.Error($"sprite not found: {resourcePath} (no recipe and no assets/{resourcePath}.png)");
                    }
                }
                else
                {
                    paintCount++;
                    var entry = new ArtEntry(sprite, owner);
                    Entries[resourcePath] = entry;
                    CountShared(resourcePath, entry);
                }
            }
        }
        finally
        {
            lock (Gate)
            {
                InFlight.Remove(resourcePath);
            }

            mine.SetResult(sprite);
        }

        if (sprite != null)
        {
            // In the window the texture goes up within a frame or two, and its CPU copy with it.
            TextureUploads.Enqueue(sprite.Texture);
        }

        return sprite;
    }

    public static Texture2D? GetTexture(string resourcePath) => GetSprite(resourcePath)?.Texture;

    /// <summary>Paints every registered sprite now (start-up warm-up, screenshot checks).</summary>
    public static void PaintAll()
    {
        foreach (var path in Paths)
        {
            GetSprite(path);
        }
    }

    /// <summary>
    /// Paints every cached sprite again at <see cref="ArtScale.Current"/>, into the textures already in use, so
    /// whatever shows them (renderers, images, sprites cut from them) follows without being told.
    /// </summary>
    public static void RepaintAll()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var repainted = 0;
        // A recipe may use other sprites while it paints, which adds to the cache.
        List<(string Path, Sprite Sprite)> cached;
        lock (Gate)
        {
            cached = Entries.Select(kv => (kv.Key, kv.Value.Alive)).Where(e => e.Alive != null).Select(e => (e.Key, e.Alive!)).ToList();
        }

        // Before anything is painted (a launch setting its window's scale) there is nothing to say.
        if (cached.Count == 0)
        {
            return;
        }

        foreach (var (path, sprite) in cached)
        {
            // Only the kit's own paintings: a recipe may hand out a shared texture, which is not ours to replace.
            var texture = sprite.Texture;
            if (!texture.IsArtPainting || texture.IsReleased || ArtScale.Same(texture.PixelScale, ArtScale.Current))
            {
                continue;
            }

            ArtRecipe? recipe;
            lock (Gate)
            {
                Recipes.TryGetValue(path, out recipe);
            }

            if (Build(path, recipe) is { } fresh && fresh.Texture.IsArtPainting && fresh.Texture.BackendHandle == null)
            {
                sprite.Texture.ReplaceWith(fresh.Texture);
                repainted++;
            }
        }

        Log.Info($"art painted at scale {ArtScale.Current:0.###}: {repainted} paintings repainted in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Releases all paintings (the next use paints again); recipes stay.</summary>
    public static void ClearCache()
    {
        List<Sprite> old;
        lock (Gate)
        {
            old = Entries.Values.Select(e => e.Alive).OfType<Sprite>().ToList();
            Entries.Clear();
            Missing.Clear();
            sharedBytes = 0;
        }

        foreach (var s in old)
        {
            s.Texture.Release();
        }
    }

    private static Sprite? Build(string path, ArtRecipe? recipe) =>
        ArtScale.PaintAt(ArtScale.Current, () => LoadOverride(path, recipe) ?? Paint(path, recipe));

    private static Sprite? LoadOverride(string path, ArtRecipe? recipe)
    {
        var file = Resources.ResolveFile(path, ".png");
        if (file == null)
        {
            return null;
        }

        var tex = SkiaImages.LoadFile(file, path);
        if (tex == null)
        {
            return null;
        }

        var k = tex.PixelScale;
        return Sprite.Create(tex, PixelRect.Whole(tex), recipe?.Pivot ?? new System.Numerics.Vector2(0.5f, 0.5f), (recipe?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) * k, (recipe?.Border ?? default) * k, path);
    }

    private static Sprite? Paint(string path, ArtRecipe? recipe)
    {
        if (recipe == null)
        {
            return null;
        }

        try
        {
            // Recipes give pixels per unit and borders in design pixels; the texture says what scale it got.
            var tex = recipe.PaintTexture(path);
            var k = tex.PixelScale;
            return Sprite.Create(tex, PixelRect.Whole(tex), recipe.Pivot, recipe.PixelsPerUnit * k, recipe.Border * k, path);
        }
        catch (Exception ex)
        {
            Log.Error($"sprite {path} failed to paint: {ex}");
            return null;
        }
    }

    private static void Install()
    {
        Resources.RegisterLoader<Sprite>(GetSprite);
        Resources.RegisterLoader<Texture2D>(GetTexture);
        SceneManager.SceneBuilding -= OnSceneBuilding;
        SceneManager.SceneBuilding += OnSceneBuilding;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
        GameLoop.Resetting -= OnReset;
        GameLoop.Resetting += OnReset;
    }
}
