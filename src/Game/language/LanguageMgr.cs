using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.language;

/// <summary>
/// The start-up language choice, on the first scene. Only the first instance of a run chooses; later ones (the
/// scene entered again) leave the language alone. Subtitles are loaded only when the run starts in English.
/// </summary>
public class LanguageMgr : Component
{
    public enum Language
    {
        Chinese = 0,
        English = 1,
    }

    // Per run on purpose: the language is settled once, when the game starts.
    internal static bool _isFirstTimeSetLanguage = true;

    public Language CurrentLanguage = Language.Chinese;

    /// <summary>A language given on the command line wins over the scene's setting.</summary>
    public static Language? CommandLineLanguage { get; set; }

    /// <summary>True until the run's language has been chosen.</summary>
    public static bool IsFirstTimeSetLanguage => _isFirstTimeSetLanguage;

    /// <summary>
    /// Chooses the run's language when no LanguageMgr has yet (a scene started directly without one); does
    /// nothing once a language is chosen.
    /// </summary>
    public static void ChooseIfUnset(Language fallback = Language.Chinese) => Choose(CommandLineLanguage ?? fallback);

    protected override void OnCreated() => Choose(CommandLineLanguage ?? CurrentLanguage);

    private static void Choose(Language language)
    {
        if (!_isFirstTimeSetLanguage)
        {
            return;
        }

        if (language == Language.English)
        {
            LanguageLocalization.SetLanguage("English", true);
        }
        else
        {
            LanguageLocalization.SetLanguage("Chinese", false);
        }

        _isFirstTimeSetLanguage = false;
        Log.Info("language: " + language);
    }
}
