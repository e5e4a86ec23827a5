using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.language;

/// <summary>
/// The language settings panel: its images follow the language, and choosing the other language reloads the
/// active scene at once so every component picks the new language up on its first frame.
/// </summary>
public class UI_LanguageMgr : Component
{
    /// <summary>Images named after their sprite in the language's UI folder.</summary>
    public Image[] _imgs = Array.Empty<Image>();

    public Toggle? _togCN;
    public Toggle? _togENG;

    public void SetImg()
    {
        foreach (var img in _imgs)
        {
            img.Sprite = LanguageLocalization.GetImg(img.SceneObject.Name);
            img.SetNativeSize();
        }
    }

    public void SetChinese()
    {
        if (LanguageLocalization.IsChinese)
        {
            return;
        }

        LanguageLocalization.SetLanguage("Chinese", false);
        SceneManager.ReloadActiveScene();
    }

    public void SetEnglish()
    {
        if (!LanguageLocalization.IsChinese)
        {
            return;
        }

        LanguageLocalization.SetLanguage("English", true);
        SceneManager.ReloadActiveScene();
    }

    protected override void OnFirstFrame()
    {
        SetImg();
        var on = LanguageLocalization.IsChinese ? _togCN : _togENG;
        if (on != null)
        {
            on.IsOn = true;
        }
    }
}
