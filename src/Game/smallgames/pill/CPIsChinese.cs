using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>Puts the panels into the current language: texts keyed by their object's name, and the four button images.</summary>
public class CPIsChinese : Component
{
    public static readonly string[] ImageKeys = { "小游戏-ui-返回按钮", "小游戏-ui-重玩按钮", "小游戏-ui-返回按钮", "继续" };

    public Text[] texts = Array.Empty<Text>();

    /// <summary>Return (fail panel), replay, return (win panel), continue, in the order of <see cref="ImageKeys"/>.</summary>
    public Image?[] images = Array.Empty<Image?>();

    protected override void OnFirstFrame()
    {
        foreach (var text in texts)
        {
            if (LanguageLocalization.GetLanguage(text.SceneObject.Name) is { } value)
            {
                text.Value = value;
            }
        }

        for (var i = 0; i < Math.Min(images.Length, ImageKeys.Length); i++)
        {
            if (images[i] is { } img && LanguageLocalization.GetSprite(ImageKeys[i]) is { } sprite)
            {
                img.Sprite = sprite;
                img.PreserveAspect = true;
            }
        }
    }
}
