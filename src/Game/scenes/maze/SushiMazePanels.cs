/*
 * Builds the maze's screen UI in two calls that share one list of translated texts. AddHud must
 * run first: it adds its texts to the list, then AddResult adds its own and copies the whole list
 * into SushiIsChinese. The SmallGameUI exists only once AddResult has run, so the HUD receives a
 * function and asks for it when the home button is clicked. AddResult also wires the result
 * buttons, the confetti and the pop-in, and leaves the panel hidden.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.maze;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.scenes.maze;

/// <summary>Scene data of the maze's screen UI: the level and clock cards, the home button, the lesson text and the result panel.</summary>
public static class SushiMazePanels
{
    public const int HudOrder = 10;
    /// <summary>
    /// Above the HUD's 10 and the exit sign canvas's 5, so the result's dimming covers both.
    /// </summary>
    public const int ResultOrder = 60;

    private static readonly Color Wood = Color.FromHex("#8A5530");

    /// <summary>The HUD; texts named after their language key are added to <paramref name="localized"/>.</summary>
    public static (Text Level, Text Time, Text Tips) AddHud(Func<SmallGameUI> ui, List<Text> localized)
    {
        var hud = new SceneObject("HudCanvas").AddComponent<Canvas>();
        hud.SortOrder = HudOrder;

        var levelCard = Card(hud.SceneObject, "LevelCard", new Vector2(-770, 290), new Vector2(300, 200));
        // BandCentre(200) is (0, 56), and the 8 added pixels lift the caption to 64. The level
        // number and the time are left out of the list because their content is not a language
        // key.
        localized.Add(Caption(levelCard, "关卡", BandCentre(200) + new Vector2(0, 8)));
        var level = UiKit.Label(levelCard, "TextLevel", "1", 92, Color.FromHex("#F2704E"), new Vector2(260, 110));
        level.RectTransform.AnchoredPosition = new Vector2(0, -28);
        level.OutlineColor = Color.White;
        level.OutlineWidth = 5;

        var timeCard = Card(hud.SceneObject, "TimeCard", new Vector2(-770, 40), new Vector2(300, 200));
        localized.Add(Caption(timeCard, "时间", BandCentre(200) + new Vector2(0, 8)));
        var clock = new SceneObject("Clock", timeCard).AddComponent<Image>();
        clock.Sprite = ArtCatalog.GetSprite(FlowUiArt.Clock);
        clock.RaycastTarget = false;
        clock.RectTransform.SizeDelta = new Vector2(70, 70);
        clock.RectTransform.AnchoredPosition = new Vector2(-92, -30);
        // Shows the full level time from the start, in the same format the level manager uses.
        var time = UiKit.Label(timeCard, "TextTime", LevelManager.Format(LevelManager.LevelSeconds), 64, UiKit.Cocoa, new Vector2(190, 90));
        time.RectTransform.AnchoredPosition = new Vector2(36, -30);

        var sign = new SceneObject("TitleSign", hud.SceneObject).AddComponent<Image>();
        sign.Sprite = ArtCatalog.GetSprite(SushiMazeArt.Sign);
        sign.RaycastTarget = false;
        sign.RectTransform.SizeDelta = new Vector2(440, 200);
        sign.RectTransform.AnchoredPosition = new Vector2(740, -250);
        // The key serves as object name and as fallback text when no translation comes back. The
        // name has to stay equal to the key, because the list carries only the Text objects.
        var title = UiKit.Label(sign.SceneObject, "寿司迷宫", LanguageLocalization.GetLanguage("寿司迷宫") ?? "寿司迷宫", 60, UiKit.Cocoa, new Vector2(360, 100));
        title.RectTransform.AnchoredPosition = new Vector2(0, -10);
        localized.Add(title);

        var home = IconButton(hud.SceneObject, "HomeButton", FlowUiArt.HomeButton, new Vector2(-840, 430), 120);
        // ui() is called inside the handler, not here, since the panel may not be built yet when
        // the HUD is.
        home.OnClick.AddListener(() => ui().Return(SmallGameUI.EntranceScene));
        SpeakerButtonSetup.Add(hud.SceneObject, new Vector2(-715, 430), 104);

        var tips = UiKit.Label(hud.SceneObject, "拖动寿司上下左右移动", "拖动寿司上下左右移动", 50, Color.White, new Vector2(1100, 80));
        tips.RectTransform.AnchoredPosition = new Vector2(-60, 475);
        tips.OutlineColor = Color.FromHex("#22365E");
        tips.OutlineWidth = 7;
        localized.Add(tips);
        return (level, time, tips);
    }

    /// <summary>
    /// Builds the result panel with a win group and a time-out group on one board. Both groups
    /// start inactive, and the two buttons sit on the board itself, so they serve either outcome.
    /// </summary>
    public static SmallGameUI AddResult(List<Text> localized)
    {
        var canvas = new SceneObject("ResultCanvas").AddComponent<Canvas>();
        canvas.SortOrder = ResultOrder;
        var root = new SceneObject("SmallGameUIPanel", canvas.SceneObject);
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0.16f, 0.08f, 0.03f, 0.45f);
        dim.RectTransform.Stretch();

        var board = UiKit.Panel(root, "Board", new Vector2(0, -10), new Vector2(820, 620), UiKit.Cream);
        board.RaycastTarget = true;

        var success = new SceneObject("Success", board.SceneObject);
        var successImg = Title(success, "ImgSuccess");
        for (var i = 0; i < 3; i++)
        {
            var star = new SceneObject("Star" + i, success).AddComponent<Image>();
            star.Sprite = ArtCatalog.GetSprite(FlowUiArt.Star);
            star.RaycastTarget = false;
            // The middle star is larger and higher: the three stand at x -160, 0 and 160, with
            // sizes 112, 150 and 112 and heights 50, 70 and 50.
            star.RectTransform.SizeDelta = i == 1 ? new Vector2(150, 150) : new Vector2(112, 112);
            star.RectTransform.AnchoredPosition = new Vector2((i - 1) * 160, i == 1 ? 70 : 50);
        }

        // This caption and the replay one belong to their outcome group, so the shared button's
        // wording changes with the group. Their x of -150 must match the button's.
        localized.Add(ButtonCaption(success, "下一关", -150));
        success.SetActive(false);

        var fail = new SceneObject("Fail", board.SceneObject);
        var failImg = Title(fail, "ImgFail");
        var timeUp = UiKit.Label(fail, "时间到", "时间到", 64, Color.FromHex("#E2584A"), new Vector2(600, 100));
        timeUp.RectTransform.AnchoredPosition = new Vector2(0, 60);
        timeUp.OutlineColor = Color.White;
        timeUp.OutlineWidth = 5;
        localized.Add(timeUp);
        localized.Add(ButtonCaption(fail, "小游戏-ui-重玩按钮", -150));
        fail.SetActive(false);

        // One button, two meanings: forward to the next level after a win, round again after time ran out.
        // The button itself is clear; the win and the time-out each show their own icon on it.
        var next = IconButton(board.SceneObject, "NextButton", FlowUiArt.PlayButton, new Vector2(-150, -130), 170);
        next.SceneObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
        var icons = next.SceneObject.AddComponent<ResultIcon>();
        icons.success = success;
        icons.nextIcon = ButtonIcon(next.SceneObject, "NextIcon", FlowUiArt.PlayButton);
        icons.replayIcon = ButtonIcon(next.SceneObject, "ReplayIcon", FlowUiArt.ReplayButton);
        var back = IconButton(board.SceneObject, "BackButton", FlowUiArt.HomeButton, new Vector2(150, -130), 170);
        // Home means the same after a win or a time-out, so its caption hangs on the board and not
        // in a group.
        localized.Add(ButtonCaption(board.SceneObject, "小游戏-ui-返回按钮", 150));

        var ps = Confetti();
        // The controller has an object of its own outside the panel, so hiding the panel does not
        // deactivate it.
        var ui = new SceneObject("SmallGameUI").AddComponent<SmallGameUI>();
        ui.objUI = root;
        ui.ps = ps;
        ui.success = success;
        ui.fail = fail;
        ui.img = dim;
        ui.objNext = next.SceneObject.AddComponent<AttentionPulse>();
        ui.objBack = back.SceneObject.AddComponent<AttentionPulse>();
        ui.objBack.playOnStart = true;
        // One handler covers both outcomes; the choice between next level and another try is left
        // to Replay.
        next.OnClick.AddListener(ui.Replay);
        back.OnClick.AddListener(() => ui.Return(SmallGameUI.EntranceScene));

        // the board pops in, then the replay button takes over the beat
        var boardTransform = board.Transform;
        // The small scale is set inside the callback, so every showing starts from 0.6 and not
        // from the full size the last one ended on. OutBack overshoots full size a little before
        // settling, and the button animation waits for the tween to complete.
        ui.onShown = () =>
        {
            boardTransform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            Tween.Scale(boardTransform, Vector3.One, 0.35f).SetEase(Ease.OutBack).OnComplete(ui.SetBtnAnimation);
        };
        root.SetActive(false);

        var lang = new SceneObject("SushiIsChinese").AddComponent<SushiIsChinese>();
        lang.imgSuccess = successImg;
        lang.imgFail = failImg;
        // The array is a copy taken now, so a text added to the list later would not reach the
        // language component. Keep this after all the Add calls.
        lang.texts = localized.ToArray();
        return ui;
    }

    // The wooden band across a card's top; its caption is centred on it (glyphs sit a little low in their box).
    private static Vector2 BandCentre(float cardHeight) => new(0, (cardHeight / 2) - 44);

    /// <summary>
    /// Returns the card's object for content to be parented to. Card and band both ignore taps, so
    /// the HUD's backing does not block a drag on the board.
    /// </summary>
    private static SceneObject Card(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var card = UiKit.Panel(parent, name, position, size, UiKit.Cream);
        card.RaycastTarget = false;
        var band = UiKit.Panel(card.SceneObject, "Band", BandCentre(size.Y), new Vector2(size.X - 24, 64), Wood);
        band.RaycastTarget = false;
        return card.SceneObject;
    }

    private static Text Caption(SceneObject card, string key, Vector2 position)
    {
        var text = UiKit.Label(card, key, LanguageLocalization.GetLanguage(key) ?? key, 42, Color.White, new Vector2(260, 60));
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    /// <summary>
    /// The icon fills the button and ignores taps, so a press goes to the button's own image, which
    /// stays in place though it is fully clear.
    /// </summary>
    private static SceneObject ButtonIcon(SceneObject button, string name, string art)
    {
        var icon = new SceneObject(name, button).AddComponent<Image>();
        icon.Sprite = ArtCatalog.GetSprite(art);
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch();
        return icon.SceneObject;
    }

    /// <summary>
    /// The fixed y of -250 puts the 60-high caption's top at -220, just under the 170-pixel
    /// buttons, whose lower edge is at -215.
    /// </summary>
    private static Text ButtonCaption(SceneObject parent, string key, float x)
    {
        var text = UiKit.Label(parent, key, LanguageLocalization.GetLanguage(key) ?? key, 40, UiKit.Cocoa, new Vector2(280, 60));
        text.RectTransform.AnchoredPosition = new Vector2(x, -250);
        return text;
    }

    /// <summary>
    /// No picture is set here; AddResult hands the image to SushiIsChinese as the win or fail
    /// title.
    /// </summary>
    private static Image Title(SceneObject parent, string name)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.RaycastTarget = false;
        img.RectTransform.SizeDelta = new Vector2(560, 160);
        img.RectTransform.AnchoredPosition = new Vector2(0, 215);
        return img;
    }

    /// <summary>
    /// Image and Button share one object, which lets AddResult fetch the image from the button to
    /// make it clear.
    /// </summary>
    private static Button IconButton(SceneObject parent, string name, string sprite, Vector2 position, float size)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(sprite);
        img.RectTransform.SizeDelta = new Vector2(size, size);
        img.RectTransform.AnchoredPosition = position;
        return img.SceneObject.AddComponent<Button>();
    }

    // confetti raining from above the top edge across the whole width, started on a win
    private static readonly ParticlePreset ConfettiRain = new()
    {
        Sprite = SushiMazeArt.Confetti,
        PlayOnAwake = false,
        EmissionRate = 70,
        Lifetime = (2.5f, 4f),
        Speed = (0.5f, 2f),
        Size = (0.2f, 0.36f),
        StartColor = (Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D")),
        SpinMax = 360,
        Gravity = 0.25f,
        ShapeRadius = 9.6f,
        Arc = 60,
        ArcCenter = 270,
        SortingLayer = "Effects",
    };

    /// <summary>
    /// At 6.2 the emitter is 0.8 units above the top of a 5.4-unit half view, so pieces appear off
    /// screen. The preset's 60-degree arc centred on 270 points them down.
    /// </summary>
    private static ParticleSystem Confetti() => SceneKit.Particles("Confetti", ConfettiRain, new Vector3(0, 6.2f, 0));
}
