/*
 * Builds the pause, lost and won boards on a canvas above the HUD and connects them to a
 * UI_SmallGame. Add takes the parts from PillHud.Add, wires the HUD's pause button, and fills the
 * boards through the helpers Board, Row, LangButton and Round. Along the way it gathers
 * translatable texts and language-dependent images, which go to a CPIsChinese component at the
 * end. The boards are built active and hidden only once complete.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.pill;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.scenes.pill;

/// <summary>The dimmed panel root with the pause, lost-level and won-level boards, their buttons and texts.</summary>
public static class PillPanels
{
    public const int PanelOrder = 50;
    public const string ReturnScene = SceneNames.SmallGameEntrance;

    public static UI_SmallGame Add(PillHudParts hud, PillGame game)
    {
        var canvas = new SceneObject("PanelCanvas").AddComponent<Canvas>();
        canvas.SortOrder = PanelOrder;
        // Parent of the three boards: while it is inactive none of them can be seen, so showing a
        // board means activating both.
        var main = new SceneObject("objMain", canvas.SceneObject).AddComponent<Image>();
        main.Color = new Color(0.12f, 0.06f, 0.02f, 0.55f);
        main.RectTransform.Stretch();

        var ui = new SceneObject("UI_SmallGame").AddComponent<UI_SmallGame>();
        ui.objMain = main.SceneObject;
        ui.objPauseButton = hud.PauseButton.SceneObject;
        ui.returnScene = ReturnScene;
        // The same handler serves the pause board's continue button, so it has to work both for
        // pausing and for resuming.
        hud.PauseButton.OnClick.AddListener(ui.OnClickPause);
        // A copy, so that the boards can add their own texts without touching the HUD's array.
        var texts = new List<Text>(hud.Labels);
        // Filled by index, not in order of creation: 0 and 1 are the lost board's return and
        // replay, 2 the won board's return, 3 the pause board's continue. Keep the indices if the
        // boards are reordered.
        var images = new Image?[4];

        // pause: continue, replay, return
        var pause = Board(main.SceneObject, "objPauseUI", "暂停", PillUiArt.Ribbon, texts, glide: false);
        images[3] = LangButton(pause, "继续", new Vector2(0, 40), ui.OnClickPause);
        Round(pause, "重玩", FlowUiArt.ReplayButton, new Vector2(-150, -150), ui.Replay);
        Round(pause, "返回", FlowUiArt.HomeButton, new Vector2(150, -150), () => ui.Return(ReturnScene));
        ui.objPauseUI = pause;

        // lost: a sad pill, return and replay
        var fail = Board(main.SceneObject, "objFailUI", "失败", PillUiArt.SadRibbon, texts, glide: true);
        var sad = UiKit.Label(fail, "哭脸", "💊😢", 110, Color.White, new Vector2(400, 160));
        sad.RectTransform.AnchoredPosition = new Vector2(0, 40);
        images[0] = LangButton(fail, "小游戏-ui-返回按钮", new Vector2(-160, -150), () => ui.Return(ReturnScene));
        images[1] = LangButton(fail, "小游戏-ui-重玩按钮", new Vector2(160, -150), ui.Replay);
        ui.objFailUI = fail;
        // The game and the UI hold the same board object, so either can show or hide it.
        game.replayPopup = fail;

        // won: level, chances left and stars; return, or on to the next level
        var win = Board(main.SceneObject, "objSuccessUI", "胜利", PillUiArt.Ribbon, texts, glide: true);
        // Three cells 200 wide, spaced 230 apart, leave gaps of 30. Row returns the number's text
        // for the UI to fill in; the caption goes into the texts list.
        ui.text_level = Row(win, "关卡", null, new Vector2(-230, 60), texts);
        ui.text_life = Row(win, "机会", PillArt.Capsule, new Vector2(0, 60), texts);
        ui.text_gold = Row(win, "星星", PillArt.Star, new Vector2(230, 60), texts);
        images[2] = LangButton(win, "小游戏-ui-返回按钮", new Vector2(-160, -150), () => ui.Return(ReturnScene));
        // Uses the same handler as the replay buttons, so which level follows is not decided here.
        var next = UiKit.Button(win, "下一关", LanguageLocalization.GetLanguage("下一关") ?? "下一关", new Vector2(160, -150), new Vector2(260, 104), Color.FromHex("#6CC04A"), ui.Replay);
        // Runs while the board is still active; after the SetActive calls below, this lookup would
        // have to include inactive objects, as the one in PillHud does.
        texts.Add(next.SceneObject.GetComponentInChildren<Text>()!);
        ui.objSuccessUI = win;

        pause.SetActive(false);
        fail.SetActive(false);
        win.SetActive(false);
        main.SceneObject.SetActive(false);

        // Sits on the canvas, which stays active, and not on the hidden panel root. The array is a
        // snapshot, so texts added to the list after this point would not be translated.
        var localize = canvas.SceneObject.AddComponent<CPIsChinese>();
        localize.texts = texts.ToArray();
        localize.images = images;
        return ui;
    }

    /// <summary>
    /// A gliding board is placed 720 above the centre and given a PillUIGlide; the others are built
    /// at the centre. The title is added to texts here, so callers must not add it again.
    /// </summary>
    private static SceneObject Board(SceneObject main, string name, string title, string ribbon, List<Text> texts, bool glide)
    {
        var board = UiKit.Panel(main, name, new Vector2(0, glide ? 720 : 0), new Vector2(820, 560), UiKit.Cream);
        board.RaycastTarget = true;
        var band = new SceneObject("标题带", board.SceneObject).AddComponent<Image>();
        band.Sprite = ArtCatalog.GetSprite(ribbon);
        band.RaycastTarget = false;
        band.RectTransform.SizeDelta = new Vector2(520, 140);
        // The board's top edge is at 280 and the band spans 200 to 340, so the ribbon sticks out
        // 60 above the board.
        band.RectTransform.AnchoredPosition = new Vector2(0, 270);
        var label = UiKit.Label(band.SceneObject, title, LanguageLocalization.GetLanguage(title) ?? title, 60, Color.White, new Vector2(440, 96));
        label.RectTransform.AnchoredPosition = new Vector2(0, 6);
        label.OutlineColor = UiKit.Cocoa.WithAlpha(0.5f);
        label.OutlineWidth = 4;
        texts.Add(label);
        if (glide)
        {
            board.SceneObject.AddComponent<PillUIGlide>();
        }

        return board.SceneObject;
    }

    /// <summary>
    /// With a null icon the number is centred in the cell; otherwise it shifts 30 to the right to
    /// make room for the picture on the left.
    /// </summary>
    private static Text Row(SceneObject board, string key, string? icon, Vector2 at, List<Text> texts)
    {
        var cell = UiKit.Panel(board, key + "格", at, new Vector2(200, 190), Color.FromHex("#FFE9C7"));
        cell.RaycastTarget = false;
        var word = UiKit.Label(cell.SceneObject, key, LanguageLocalization.GetLanguage(key) ?? key, 36, UiKit.Cocoa, new Vector2(190, 50));
        word.RectTransform.AnchoredPosition = new Vector2(0, 62);
        texts.Add(word);
        if (icon != null)
        {
            var img = new SceneObject("图", cell.SceneObject).AddComponent<Image>();
            img.Sprite = ArtCatalog.GetSprite(icon);
            img.RaycastTarget = false;
            img.RectTransform.SizeDelta = new Vector2(64, 64);
            img.RectTransform.AnchoredPosition = new Vector2(-50, -20);
        }

        var value = UiKit.Label(cell.SceneObject, key + "数", "0", 64, UiKit.Tomato, new Vector2(120, 90));
        value.RectTransform.AnchoredPosition = new Vector2(icon == null ? 0 : 30, -20);
        value.OutlineColor = Color.White;
        value.OutlineWidth = 4;
        return value;
    }

    /// <summary>
    /// The wording is part of the sprite, so changing language means changing the picture; that is
    /// why the image is returned for the images array. The key names both the object and the
    /// sprite.
    /// </summary>
    private static Image LangButton(SceneObject parent, string key, Vector2 at, Action onClick)
    {
        var img = new SceneObject(key, parent).AddComponent<Image>();
        img.Sprite = LanguageLocalization.GetSprite(key);
        img.PreserveAspect = true;
        img.RectTransform.SizeDelta = new Vector2(260, 104);
        img.RectTransform.AnchoredPosition = at;
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return img;
    }

    /// <summary>
    /// Returns nothing because its sprite comes from ArtCatalog, without a language lookup, and so
    /// needs no entry in the images array.
    /// </summary>
    private static void Round(SceneObject parent, string name, string sprite, Vector2 at, Action onClick)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(sprite);
        img.RectTransform.SizeDelta = new Vector2(150, 150);
        img.RectTransform.AnchoredPosition = at;
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }
}
