/*
 * Builds a small demo scene in code: camera, audio and language objects, a canvas with two titles,
 * three sound buttons, the settings panel and a music starter. Build creates everything once and
 * keeps no state; afterwards the button handlers call the voice and audio singletons. Label and
 * DemoButton are the shared builders, and DemoButton uses Label for its caption.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.settings;

/// <summary>
/// A showcase of sound and language: music on, buttons that speak a prompt, a list of prompts and an effect,
/// the title in the current language, and the settings panel.
/// </summary>
public static class SettingsDemoScene
{
    public const string Name = "Settings";

    [GameScene(Name, "demo")]
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#F6D9A8");
        AudioAndLanguageObjects.Add();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>().SceneObject;

        // Both titles take the same position, so they would overlap if shown together. They are
        // handed to EntranceItemLangMgr as separate Chinese and English sets.
        var cn = Label(canvas, "动物小餐馆", new Vector2(0, 330), 96);
        var en = Label(canvas, "Animal Diner", new Vector2(0, 330), 96);
        var entrance = new SceneObject("EntranceItemLangMgr").AddComponent<EntranceItemLangMgr>();
        entrance.CNItems = new[] { cn.SceneObject };
        entrance.ENGItems = new[] { en.SceneObject };

        var list = new List<string> { "欢迎光临", "点击凳子坐下", "点击选择一个你喜欢的食品" };
        DemoButton(canvas, "开始游戏", new Vector2(-420, 60), () => VoiceManager.Instance?.PlayVoices("欢迎光临"));
        DemoButton(canvas, "餐馆内部", new Vector2(0, 60), () => VoiceManager.Instance?.PlayVoices(list));
        DemoButton(canvas, "小游戏", new Vector2(420, 60), () => AudioManager.Instance.PlayEffect("金币出现", false));
        SettingsPanel.Build(canvas);
        new SceneObject("BGM starter").AddComponent<BGMOnFirstFrame>().musicName = "BGM";
    }

    private static Text Label(SceneObject canvas, string key, Vector2 pos, float size)
    {
        // The key is stored only as the object's name and no text is set here, so renaming the
        // object loses the key.
        var text = new SceneObject(key, canvas).AddComponent<Text>();
        // The box height follows the font: size 96 gives 153.6 units.
        text.RectTransform.SizeDelta = new Vector2(1400, size * 1.6f);
        text.RectTransform.AnchoredPosition = pos;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Color.FromHex("#6B3F1D");
        text.SceneObject.AddComponent<LocalizedText>();
        return text;
    }

    private static void DemoButton(SceneObject canvas, string key, Vector2 pos, Action click)
    {
        var img = new SceneObject(key + " button", canvas).AddComponent<Image>();
        img.Color = Color.FromHex("#F2B33D");
        img.RectTransform.SizeDelta = new Vector2(360, 120);
        img.RectTransform.AnchoredPosition = pos;
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(click);
        var label = Label(img.SceneObject, key, Vector2.Zero, 48);
        // Label makes a box 1400 wide, which would spill far past the 360 by 120 button, so it is
        // narrowed to fit inside.
        label.RectTransform.SizeDelta = new Vector2(340, 100);
        label.Color = Color.White;
    }
}
