/*
 * Builds four variants of one sound and language demo, told apart by scene name. The name first
 * decides the language, then the shared part creates the audio and language objects, a title in
 * two versions, three sound buttons, the settings panel and the music starter. At the end the name
 * decides whether a DemoStarter opens the panel, repeats a spoken prompt or is left out. Label and
 * DemoButton make the text and buttons, with the text key doubling as an object name.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.scenes.settings;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// A showcase of sound and language: music on, buttons that speak a prompt, a list of prompts and an effect,
/// the title in the current language, and the settings panel.
/// </summary>
public static class SettingsDemoScene
{
    public const string Name = "Settings";

    /// <summary>The same scene with the panel opening on its first frames.</summary>
    public const string OpenName = "SettingsOpen";

    /// <summary>The open panel in an English run.</summary>
    public const string EnglishName = "SettingsEnglish";

    /// <summary>An English run speaking a prompt again and again, so its subtitle shows.</summary>
    public const string SubtitlesName = "Subtitles";

    /// <summary>
    /// The plain name matches neither branch at the end, so in that scene the panel is built but
    /// not opened from here.
    /// </summary>
    [GameScene(Name, "demo")]
    [GameScene(OpenName, "demo")]
    [GameScene(EnglishName, "demo")]
    [GameScene(SubtitlesName, "demo")]
    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(Color.FromHex("#F6D9A8"));
        var english = scene.Name is EnglishName or SubtitlesName;
        // The language objects are added before any localized label is created.
        AudioAndLanguageObjects.Add(english ? LanguageMgr.Language.English : LanguageMgr.Language.Chinese);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>().SceneObject;
        var wall = new SceneObject("Wallpaper", canvas).AddComponent<Image>();
        wall.RectTransform.Stretch();
        wall.Sprite = ArtCatalog.GetSprite(DinerUiArt.Wallpaper);
        wall.RaycastTarget = false;

        // Both titles lie on the same spot and each goes into one language's list of the entrance
        // manager. The English one is fixed text, because it belongs to one language only.
        var cn = Label(canvas, "动物小餐馆", new Vector2(0, 330), 96);
        var en = Label(canvas, "Animal Diner", new Vector2(0, 330), 96, localized: false);
        var entrance = new SceneObject("EntranceItemLangMgr").AddComponent<EntranceItemLangMgr>();
        entrance.CNItems = new[] { cn.SceneObject };
        entrance.ENGItems = new[] { en.SceneObject };

        var list = new List<string> { "欢迎光临", "点击凳子坐下", "点击选择一个你喜欢的食品" };
        // With no VoiceManager instance the click does nothing, thanks to the null check.
        // PlayVoices takes one key here and a list of keys on the next button.
        DemoButton(canvas, "开始游戏", new Vector2(-420, 60), () => VoiceManager.Instance?.PlayVoices("欢迎光临"));
        DemoButton(canvas, "餐馆内部", new Vector2(0, 60), () => VoiceManager.Instance?.PlayVoices(list));
        DemoButton(canvas, "小游戏", new Vector2(420, 60), () => AudioManager.Instance.PlayEffect("金币出现", false));
        var parts = SettingsPanel.Build(canvas);
        new SceneObject("BGM starter").AddComponent<BGMOnFirstFrame>().musicName = "BGM";
        if (scene.Name is OpenName or EnglishName)
        {
            new SceneObject("DemoStarter").AddComponent<DemoStarter>().Start = () => parts.Sound.Show(parts.Panel);
        }
        else if (scene.Name == SubtitlesName)
        {
            var starter = new SceneObject("DemoStarter").AddComponent<DemoStarter>();
            starter.Start = () => VoiceManager.Instance?.PlayVoices("点击选择一个你喜欢的食品");
            starter.Repeat = 3f;
        }
    }

    /// <summary>
    /// A localized label gets no text here: its key reaches it only as the name of its object, so
    /// renaming that object loses the key. Without localization the key itself is the text shown.
    /// </summary>
    private static Text Label(SceneObject canvas, string key, Vector2 pos, float size, bool localized = true)
    {
        var text = new SceneObject(key, canvas).AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(1400, size * 1.6f);
        text.RectTransform.AnchoredPosition = pos;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Color.FromHex("#6B3F1D");
        if (localized)
        {
            text.SceneObject.AddComponent<LocalizedText>();
        }
        else
        {
            text.Value = key;
        }

        return text;
    }

    /// <summary>
    /// The button object gets a suffix, while the label inside it keeps the bare key as its name.
    /// At 375 wide and 420 apart, the three buttons leave gaps of 45.
    /// </summary>
    private static void DemoButton(SceneObject canvas, string key, Vector2 pos, Action click)
    {
        var img = new SceneObject(key + " button", canvas).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(DinerUiArt.PlainButton);
        img.RectTransform.SizeDelta = new Vector2(375, 144);
        img.RectTransform.AnchoredPosition = pos;
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(click);
        var label = Label(img.SceneObject, key, Vector2.Zero, 48);
        // Replaces the title-sized box of 1400 by 76.8 that Label gave it with one that fits
        // inside the 375 by 144 button.
        label.RectTransform.SizeDelta = new Vector2(320, 100);
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#B5651D");
        label.OutlineWidth = 5;
    }
}
