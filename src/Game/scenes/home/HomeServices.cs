using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.scenes.settings;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.home;

/// <summary>Scene data shared by the street and the entrance screens: camera, loader with its cover, services.</summary>
public static class HomeServices
{
    public const string DesktopPlatform = "desktop";

    /// <summary>Where the small-game entry sits on the street's canvas (the pop-up hint's finger points at it).</summary>
    public static readonly Vector2 MiniGameEntryAt = new(770, -420);

    public static Camera MainCamera(float y = 0f)
    {
        return SceneKit.MainCamera(Color.FromHex("#FFE8C8"), new Vector3(0f, y, -10f));
    }

    /// <summary>The kept services every scene the game can start in holds; later copies remove themselves.</summary>
    public static UI_ShowAd AddKeptServices()
    {
        PopUpPanels.Register();

        // Scene texts are picked while building, so the language must be known before the first scene is.
        LanguageMgr.ChooseIfUnset();
        SceneLoaderSetup.Add(SceneManager.ActiveScene);

        AudioAndLanguageObjects.Add();
        var ad = new SceneObject("UI_ShowAd").AddComponent<UI_ShowAd>();

        // The desktop build's own store name: the online switch then leaves the small-game entry alone.
        ad.platformName = DesktopPlatform;
        new SceneObject("UI_Umeng").AddComponent<UI_Umeng>();
        new SceneObject("LoadMoreOfUs").AddComponent<LoadMoreOfUs>();
        ExitDialog();
        return ad;
    }

    /// <summary>The round "small games" button in the street's bottom right corner.</summary>
    public static SceneObject SmallGameEntry(SceneObject canvas)
    {
        var button = LocalizedTextButton(canvas, "MiniGameEntry", "小游戏", MiniGameEntryAt, new Vector2(300, 120), "#7BC96F", () =>
        {
            AudioManager.Instance.PlayEffect("按钮");
            SceneLoader.Instance.LoadScene(SmallGameEntranceScene.Name, true, false);
        }, "🎮 ");
        return button.SceneObject;
    }

    public static SceneObject UiCanvas(string name, int order)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = order;
        return obj;
    }

    public static Button TextButton(SceneObject parent, string name, string label, Vector2 at, Vector2 size, string colour, Action onClick)
    {
        var panel = UiKit.Panel(parent, name, at, size, Color.FromHex(colour));
        var text = UiKit.Label(panel.SceneObject, "Text", label, size.Y * 0.42f, Color.White, size);
        text.Bold = true;
        text.OutlineColor = Color.FromHex("#6B3E22");
        text.OutlineWidth = 3;
        var button = panel.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A text button whose label is the language key's text, kept in the current language.</summary>
    public static Button LocalizedTextButton(SceneObject parent, string name, string key, Vector2 at, Vector2 size, string colour, Action onClick, string prefix = "")
    {
        var button = TextButton(parent, name, string.Empty, at, size, colour, onClick);
        var label = button.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!;
        LocalizedText.On(label, key, prefix);
        FitOneLine(label, size.X - 24);
        return button;
    }

    /// <summary>Makes the label's font smaller until its text fits on one line of the given width.</summary>
    public static void FitOneLine(Text label, float width)
    {
        while (label.FontSize > 16 && label.PreferredSize.X > width)
        {
            label.FontSize -= 2;
        }
    }

    private static void ExitDialog()
    {
        var root = UiCanvas("UI_ExitGame", 900);
        var panel = new SceneObject("ExitUI", root);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.06f, 0.04f, 0.55f);
        var card = UiKit.Panel(panel, "Card", Vector2.Zero, new Vector2(900, 560), UiKit.Cream).SceneObject;
        var title = UiKit.Label(card, "Title", string.Empty, 54, UiKit.Cocoa, new Vector2(800, 90));
        title.RectTransform.AnchoredPosition = new Vector2(0, 190);
        LocalizedText.On(title, "要离开动物小餐馆吗？");
        var icon = new SceneObject("GameIcon", card);
        RectTransform.Of(icon).SizeDelta = new Vector2(200, 200);
        var dialog = root.AddComponent<UI_ExitGame>();
        dialog._gameIcon = icon.AddComponent<Image>();
        dialog._btnGo = icon.AddComponent<Button>();
        dialog._uiMore = root.AddComponent<UI_More>();
        dialog.objExitUI = panel;
        LocalizedTextButton(card, "Quit", "退出", new Vector2(-200, -200), new Vector2(300, 100), "#F26B5B", dialog.ExitGame);
        LocalizedTextButton(card, "Stay", "继续玩", new Vector2(200, -200), new Vector2(300, 100), "#7BC96F", dialog.Close);
        panel.SetActive(false);
    }
}
