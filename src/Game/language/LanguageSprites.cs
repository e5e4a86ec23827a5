using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.language;

/// <summary>
/// Registers every language image recipe (assets/LanguageLocalization/Sprites/{CNSprite,ENGSprite}[/UI]/
/// &lt;name&gt;.recipe.json) with the art catalog under its resource path without the extension, so the
/// sprites load by path like any other; a PNG of the same path still wins.
/// </summary>
public static class LanguageSprites
{
    public const string RecipeExtension = ".recipe.json";

    private static readonly object Gate = new();
    private static bool registered;

    /// <summary>The resource paths registered so far.</summary>
    public static List<string> Registered { get; } = new();

    /// <summary>
    /// Registers the recipes once per process (the catalog keeps them across engine runs); a launch does it on a
    /// thread of its own while the engine starts, which calls it too.
    /// </summary>
    public static void EnsureRegistered()
    {
        if (Volatile.Read(ref registered))
        {
            return;
        }

        lock (Gate)
        {
            if (registered)
            {
                return;
            }

            foreach (var folder in new[] { LanguageLocalization.CNSprite, LanguageLocalization.ENGSprite })
            {
                RegisterFolder(folder);
                RegisterFolder(folder + "/UI");
            }

            Volatile.Write(ref registered, true);
        }
    }

    /// <summary>The recipe a language image's file describes; throws, saying why, when the file is unusable.</summary>
    public static LanguageSpriteRecipe Read(string file)
    {
        var recipe = LanguageSpriteRecipe.Parse(File.ReadAllText(file), out var problem);
        return recipe ?? throw new InvalidDataException($"language sprite recipe {file} is unusable: {problem}");
    }

    // A recipe file is read when its image is first painted (on a painting worker, mostly): reading all of them
    // up front would put some sixty file reads and JSON parses on the way to the first frame, for ten images.
    private static void RegisterFolder(string folder)
    {
        foreach (var file in Resources.ListFolder(folder))
        {
            if (!file.EndsWith(RecipeExtension, StringComparison.Ordinal))
            {
                continue;
            }

            var path = file[..^RecipeExtension.Length];
            var full = Path.Combine(Resources.Root, file);
            ArtCatalog.Register(path, new ArtRecipe(name => LanguageSpritePainter.Paint(name, Read(full))));
            Registered.Add(path);
        }
    }
}
