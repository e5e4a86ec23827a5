/*
 * Builds one of three service demos from a single method, choosing by the name of the scene being
 * opened. Each branch prepares what it needs and leaves an action on a DemoStarter, so nothing is
 * shown while the scene is still being put together. The sponsor demo calls the host, the offer
 * demo builds a panel over a backdrop, and the exit demo assembles its dialog by hand with the
 * Panel and Label helpers.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>Showcase of the platform-service panels: the exit dialog, the sponsor card and the continue offer.</summary>
internal static class ServicesDemoScene
{
    /// <summary>
    /// Used for both anchors and the pivot, so positions in this dialog are offsets from the middle
    /// of the parent.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The three names share this builder; a name without its own case below gets the exit dialog.
    /// </summary>
    [GameScene("ServicesDemo", "demo")]
    [GameScene("ServicesDemoSponsor", "demo")]
    [GameScene("ServicesDemoOffer", "demo")]
    private static void Build(Scene scene)
    {
        SceneKit.MainCamera(Color.FromHex("#F7E4C6"));
        var starter = new SceneObject("DemoStarter").AddComponent<DemoStarter>();
        switch (scene.Name)
        {
            case "ServicesDemoSponsor":
                starter.Start = () => HostActivity.Current.Call("ShowMyNativeAd");
                starter.Repeat = 2.5f;
                break;
            case "ServicesDemoOffer":
                Backdrop();
                // The object takes its name from the host's own constant, so the name the host
                // uses for callbacks and this object stay in step.
                var offer = ContinueOfferPanel.Build(new SceneObject(DesktopHost.CallbackObjectName));
                starter.Start = () => offer.SetContinueUI(0);
                break;
            default:
                var dialog = BuildExitDialog();
                starter.Start = dialog.Show;
                break;
        }
    }

    // A diner wall behind the offer, as a small game would have.
    private static void Backdrop()
    {
        var back = new SceneObject("Backdrop");
        // The order of -10 puts the wall behind canvases with a higher order.
        back.AddComponent<Canvas>().SortOrder = -10;
        var wall = new SceneObject("Wallpaper", back).AddComponent<Image>();
        wall.RectTransform.Stretch();
        wall.Sprite = Resources.Load<Sprite>(DinerUiArt.Wallpaper);
        wall.RaycastTarget = false;
    }

    /// <summary>
    /// The dialog component sits on the root while only the child panel is switched off, so the
    /// component stays active when the dialog is hidden.
    /// </summary>
    private static UI_ExitGame BuildExitDialog()
    {
        var root = new SceneObject("UI_ExitGame");
        root.AddComponent<Canvas>().SortOrder = 800;
        var panel = new SceneObject("ExitUI", root);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.06f, 0.04f, 0.55f);
        // The card reaches 450 to each side and 300 up and down. The buttons at -220 are 100 high
        // and end at -270, and with centres 400 apart and widths of 300 they leave a gap of 100.
        var card = Panel(panel, "Card", Vector2.Zero, new Vector2(900, 600), "#FFF6E6");
        Label(card, "Title", "要离开动物小餐馆吗？", new Vector2(0, 220), 54);
        Label(card, "Tip", "再玩一会儿这个小游戏吧：", new Vector2(0, 140), 36);
        var icon = new SceneObject("GameIcon", card);
        RectTransform.Of(icon).Set(Centre, Centre, Centre, new Vector2(0, -10), new Vector2(220, 220));
        var iconImage = icon.AddComponent<Image>();
        var go = icon.AddComponent<Button>();
        // Added before the two buttons because their click listeners are methods of this instance.
        var dialog = root.AddComponent<UI_ExitGame>();
        var yes = Panel(card, "Quit", new Vector2(-200, -220), new Vector2(300, 100), "#F26B5B");
        Label(yes, "Text", "退出", Vector2.Zero, 44, "#FFFFFF");
        yes.AddComponent<Button>().OnClick.AddListener(dialog.ExitGame);
        var no = Panel(card, "Stay", new Vector2(200, -220), new Vector2(300, 100), "#7BC96F");
        Label(no, "Text", "继续玩", Vector2.Zero, 44, "#FFFFFF");
        no.AddComponent<Button>().OnClick.AddListener(dialog.Close);
        dialog.objExitUI = panel;
        dialog._gameIcon = iconImage;
        dialog._btnGo = go;
        dialog._uiMore = root.AddComponent<UI_More>();
        // Hidden last, once the references are filled in; the starter's Show call is what follows.
        panel.SetActive(false);
        return dialog;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, string colour)
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("Sprite/HostCard");
        image.Type = ImageType.Sliced;
        image.Color = Color.FromHex(colour);
        return obj;
    }

    /// <summary>
    /// The box grows with the text: size 54 gives a height of 86.4. The width of 860 leaves 20 free
    /// on each side of the 900 card.
    /// </summary>
    private static SceneObject Label(SceneObject parent, string name, string text, Vector2 position, float size, string colour = "#8A4B22")
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, new Vector2(860, size * 1.6f));
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = Color.FromHex(colour);
        return obj;
    }
}
