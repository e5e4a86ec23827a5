using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>Puts the fruit game's pause and game-over pictures into the current language and shows that language's objects.</summary>
public class HFIsChinese : Component
{
    public static readonly string[] Sprites = { "HF暂停", "HF游戏结束" };

    /// <summary>The first two get the pause and game-over pictures; every one is sized to its picture.</summary>
    public List<Image> images = new();
    public List<SceneObject> objChinese = new();
    public List<SceneObject> objEnglish = new();

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < images.Count && i < Sprites.Length; i++)
        {
            images[i].Sprite = LanguageLocalization.GetSprite(Sprites[i]) ?? images[i].Sprite;
        }

        foreach (var img in images)
        {
            if (img.Sprite != null)
            {
                img.SetNativeSize();
            }
        }

        var chinese = LanguageLocalization.IsChinese;
        objChinese.ForEach(o => o.SetActive(chinese));
        objEnglish.ForEach(o => o.SetActive(!chinese));
    }
}
