using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.language;

/// <summary>Shows the current language's text keyed by the text's scene object name (nothing when unknown).</summary>
public class LocalizedText : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = LanguageLocalization.GetLanguage(SceneObject.Name) ?? string.Empty;
        }
    }
}
