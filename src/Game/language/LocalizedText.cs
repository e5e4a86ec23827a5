using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.language;

/// <summary>
/// Shows the current language's text for <see cref="key"/> (the text's scene object name when empty), with an
/// optional prefix such as an emoji; nothing when the key is unknown. Follows a language change at once, so
/// panels kept across scenes (the exit dialog) never stay in the old language.
/// </summary>
public class LocalizedText : Component
{
    /// <summary>Language key; empty means the scene object's name.</summary>
    public string key = string.Empty;

    /// <summary>Put before the text as it is (an emoji, an arrow).</summary>
    public string prefix = string.Empty;

    /// <summary>Sets <paramref name="label"/> to the key's text now and keeps it in the current language.</summary>
    public static LocalizedText On(Text label, string key, string prefix = "")
    {
        var localized = label.SceneObject.AddComponent<LocalizedText>();
        localized.key = key;
        localized.prefix = prefix;
        localized.Apply();
        return localized;
    }

    protected override void OnCreated() => LanguageLocalization.LanguageChanged += Apply;

    // Shown again after being hidden (a cover kept across scenes): never a frame in the old language.
    protected override void OnEnabled() => Apply();

    protected override void OnFirstFrame() => Apply();

    protected override void OnDestroyed() => LanguageLocalization.LanguageChanged -= Apply;

    private void Apply()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (GetComponent<Text>() is { } text)
        {
            var name = string.IsNullOrEmpty(key) ? SceneObject.Name : key;
            var value = LanguageLocalization.GetLanguage(name);
            text.Value = value == null ? string.Empty : prefix + value;
        }
    }
}
