using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.language;

/// <summary>
/// Registers every language image recipe (assets/LanguageLocalization/Sprites/{CNSprite,ENGSprite}[/UI]/
/// &lt;name&gt;.recipe.json) with the art catalog under its resource path without the extension, so the
/// sprites load by path like any other; a PNG of the same path still wins.
/// </summary>
public static class LanguageSprites
{
    public const string RecipeExtension = ".recipe.json";

    private static bool registered;

    /// <summary>The resource paths registered so far.</summary>
    public static List<string> Registered { get; } = new();

    /// <summary>Registers the recipes once per process (the catalog keeps them across engine runs).</summary>
    public static void EnsureRegistered()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        foreach (var folder in new[] { LanguageLocalization.CNSprite, LanguageLocalization.ENGSprite })
        {
            RegisterFolder(folder);
            RegisterFolder(folder + "/UI");
        }
    }

    private static void RegisterFolder(string folder)
    {
        foreach (var file in Resources.ListFolder(folder))
        {
            if (!file.EndsWith(RecipeExtension, StringComparison.Ordinal))
            {
                continue;
            }

            var path = file[..^RecipeExtension.Length];
            var recipe = LanguageSpriteRecipe.Parse(File.ReadAllText(Path.Combine(Resources.Root, file)), out var problem);
            if (recipe == null)
            {
                Log.Error($"language sprite recipe {file} is unusable: {problem}");
                continue;
            }

            ArtCatalog.Register(path, new ArtRecipe(name => LanguageSpritePainter.Paint(name, recipe)));
            Registered.Add(path);
        }
    }
}
