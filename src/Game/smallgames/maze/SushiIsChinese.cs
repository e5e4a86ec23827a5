/*
 * On its first frame, looks up the maze's texts and result images for the current language, then
 * switches two object groups to opposite states from one language flag.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>Puts the maze's texts and result images into the current language and shows that language's objects.</summary>
public class SushiIsChinese : Component
{
    public const string FailSprite = "Sushi游戏结束";
    public const string SuccessSprite = "Sushi恭喜通关";

    /// <summary>Texts named after their language table key.</summary>
    public Text[] texts = Array.Empty<Text>();
    public Image? imgFail;
    public Image? imgSuccess;
    public SceneObject[] objChinese = Array.Empty<SceneObject>();
    public SceneObject[] objEnglish = Array.Empty<SceneObject>();

    protected override void OnFirstFrame()
    {
        foreach (var text in texts)
        {
            // A null lookup keeps the text already on the label; an empty string would still
            // replace it.
            text.Value = LanguageLocalization.GetLanguage(text.SceneObject.Name) ?? text.Value;
        }

        SetImage(imgFail, FailSprite);
        SetImage(imgSuccess, SuccessSprite);
        var chinese = LanguageLocalization.IsChinese;
        foreach (var obj in objChinese)
        {
            obj.SetActive(chinese);
        }

        foreach (var obj in objEnglish)
        {
            obj.SetActive(!chinese);
        }
    }

    private static void SetImage(Image? img, string name)
    {
        // Either image may be left unassigned, and the other is still set.
        if (img == null)
        {
            return;
        }

        img.Sprite = LanguageLocalization.GetSprite(name);
        // The sprite is assigned even when the lookup gives null; only the resize is skipped,
        // since native size comes from a sprite.
        if (img.Sprite != null)
        {
            img.SetNativeSize();
        }
    }
}
