using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.language;

// Pictures with words painted in them exist once per language: the Chinese one under its path, the English
// one under the path with "@en". The art catalog keeps a painting for the whole run, so a language switch
// must pick the other path, never repaint the same one.
public static partial class LanguageLocalization
{
    public const string EnglishArtSuffix = "@en";

    /// <summary>The path of the current language's variant of a picture with words in it.</summary>
    public static string ArtVariant(string path) => IsChinese ? path : path + EnglishArtSuffix;

    /// <summary>Both variants of a picture's path: Chinese first.</summary>
    public static IEnumerable<(string Path, bool Chinese)> ArtVariants(string path)
    {
        yield return (path, true);
        yield return (path + EnglishArtSuffix, false);
    }

    /// <summary>The text for key in the given language's table, whatever the current language (null when missing).</summary>
    public static string? GetLanguageIn(bool chinese, string key)
    {
        var path = chinese ? Chinese : English;
        return LanguageTableParser.Parse(path, Resources.LoadText(path)).TryGetValue(key, out var text) ? text : null;
    }
}
