using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// Named sprites by resource path. Each path has a recipe painted on first use and cached; a PNG at the same
/// path under the resource root replaces the recipe, so drawn art can be dropped in. Resources.Load of a
/// <see cref="Sprite"/> or <see cref="Texture2D"/> comes here.
/// </summary>
public static class ArtCatalog
{
    private static readonly Dictionary<string, ArtRecipe> Recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    /// <summary>How many sprites were painted or loaded from files (a cache hit does not count).</summary>
    public static int PaintCount { get; private set; }

    public static IEnumerable<string> Paths => Recipes.Keys;

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    /// <summary>Adds or replaces the recipe of a path; a cached painting of it is dropped.</summary>
    public static void Register(string resourcePath, ArtRecipe recipe)
    {
        Recipes[resourcePath] = recipe;
        Missing.Remove(resourcePath);
        if (Cache.Remove(resourcePath, out var old))
        {
            old.Texture.Release();
        }
    }

    public static bool IsRegistered(string resourcePath) => Recipes.ContainsKey(resourcePath);

    public static bool IsCached(string resourcePath) => Cache.ContainsKey(resourcePath);

    /// <summary>The sprite of a path: cached, else from assets/&lt;path&gt;.png, else painted from its recipe; null (logged) if none.</summary>
    public static Sprite? GetSprite(string resourcePath)
    {
        if (Cache.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }

        var sprite = Build(resourcePath);
        if (sprite == null)
        {
            if (Missing.Add(resourcePath))
            {
                Log.Error($"sprite not found: {resourcePath} (no recipe and no assets/{resourcePath}.png)");
            }

            return null;
        }

        PaintCount++;
        Cache[resourcePath] = sprite;
        return sprite;
    }

    public static Texture2D? GetTexture(string resourcePath) => GetSprite(resourcePath)?.Texture;

    /// <summary>Paints every registered sprite now (start-up warm-up, screenshot checks).</summary>
    public static void PaintAll()
    {
        foreach (var path in Recipes.Keys.ToArray())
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
        foreach (var (path, sprite) in Cache.ToArray())
        {
            // Only the kit's own paintings: a recipe may hand out a shared texture, which is not ours to replace.
            var texture = sprite.Texture;
            if (!texture.IsArtPainting || texture.IsReleased || ArtScale.Same(texture.PixelScale, ArtScale.Current))
            {
                continue;
            }

            if (Build(path) is { } fresh && fresh.Texture.IsArtPainting && fresh.Texture.BackendHandle == null)
            {
                sprite.Texture.ReplaceWith(fresh.Texture);
                repainted++;
            }
        }

        Log.Info($"art painted at scale {ArtScale.Current:0.###}: {repainted} paintings repainted in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Forgets all paintings (the next use paints again); recipes stay.</summary>
    public static void ClearCache()
    {
        foreach (var s in Cache.Values)
        {
            s.Texture.Release();
        }

        Cache.Clear();
        Missing.Clear();
    }

    private static Sprite? Build(string path)
    {
        Recipes.TryGetValue(path, out var recipe);
        return ArtScale.PaintAt(ArtScale.Current, () => LoadOverride(path, recipe) ?? Paint(path, recipe));
    }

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
    }
}
