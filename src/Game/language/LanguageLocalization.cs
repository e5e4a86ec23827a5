using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.language;

/// <summary>
/// The language state of the run: the key-to-text table of the current language, the subtitle table and the
/// language's sprite folder. Nothing here is stored; a new run starts unset until the first LanguageMgr.
/// </summary>
public static partial class LanguageLocalization
{
    public const string Chinese = "LanguageLocalization/Chinese";
    public const string English = "LanguageLocalization/English";
    public const string Subtitle = "LanguageLocalization/Subtitle";
    public const string CNSprite = "LanguageLocalization/Sprites/CNSprite";
    public const string ENGSprite = "LanguageLocalization/Sprites/ENGSprite";

    private static Dictionary<string, string> _languageDict = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? _subtitleDict;

    // Keys asked for and missing, logged once each per table load (a damaged or short table says so).
    private static readonly HashSet<string> MissingLogged = new(StringComparer.Ordinal);
    private const int MaxMissingLogged = 20;

    static LanguageLocalization()
    {
        // a fresh engine run (tests) is a fresh start of the app
        GameLoop.Resetting += ResetForNewRun;
    }

    /// <summary>True when the current language is Chinese.</summary>
    public static bool IsChinese { get; private set; }

    /// <summary>Raised after every SetLanguage, once the new table is in place.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The folder of the current language's sprites.</summary>
    public static string SpriteFolder => IsChinese ? CNSprite : ENGSprite;

    public static void SetLanguage(string lang, bool loadSubtitle)
    {
        IsChinese = lang == "Chinese";
        var path = IsChinese ? Chinese : English;
        _languageDict = LanguageTableParser.Parse(path, Resources.LoadText(path));
        MissingLogged.Clear();
        if (loadSubtitle)
        {
            LoadSubtitle();
        }

        LanguageChanged?.Invoke();
    }

    public static void LoadSubtitle() => _subtitleDict = LanguageTableParser.Parse(Subtitle, Resources.LoadText(Subtitle));

    /// <summary>The text for key in the current language, or null.</summary>
    public static string? GetLanguage(string key)
    {
        if (_languageDict.TryGetValue(key, out var text))
        {
            return text;
        }

        if (_languageDict.Count > 0)
        {
            NoteMissing(IsChinese ? Chinese : English, key);
        }

        return null;
    }

    /// <summary>The subtitle for key, or null when it is missing or no subtitles are loaded.</summary>
    public static string? GetSubtitle(string key)
    {
        if (_subtitleDict == null)
        {
            return null;
        }

        if (_subtitleDict.TryGetValue(key, out var text))
        {
            return text;
        }

        NoteMissing(Subtitle, key);
        return null;
    }

    private static void NoteMissing(string table, string key)
    {
        if (MissingLogged.Count < MaxMissingLogged && MissingLogged.Add(table + "\n" + key))
        {
            Log.Warning($"language table {table} has no text for key \"{Log.Escape(key, 60)}\"");
        }
    }

    /// <summary>True once a subtitle table has been loaded in this run.</summary>
    public static bool SubtitlesLoaded => _subtitleDict != null;

    /// <summary>Resource path of a fixed-name language sprite ("是").</summary>
    public static string SpritePath(string name) => SpriteFolder + "/" + name;

    /// <summary>Resource path of a language image named after its scene object.</summary>
    public static string ImgPath(string name) => SpriteFolder + "/UI/" + name;

    internal static void ResetForNewRun()
    {
        _languageDict = new Dictionary<string, string>(StringComparer.Ordinal);
        _subtitleDict = null;
        MissingLogged.Clear();
        IsChinese = false;
        LanguageMgr._isFirstTimeSetLanguage = true;
        LanguageChanged = null;
    }
}
