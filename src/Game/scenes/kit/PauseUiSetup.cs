/*
 * Builds the pause button on the HUD and the pause panel on a separate canvas, then wires both to
 * one GameUI, which is returned. The pause button calls Pause, and the three choices on the board
 * call Continue, Replay and Return. GameUI sits on its own object, so it stays active while the
 * panel is hidden.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.language;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Scene data of the pause UI: the pause button in the top-right corner of <paramref name="hud"/> with the speaker
/// that says the last prompt again beside it, and a panel
/// of its own canvas with continue, replay and return (to <paramref name="returnScene"/>).
/// </summary>
public static class PauseUiSetup
{
    /// <summary>
    /// Higher than the HUD's order of 10 in PhaseSceneTemplate, so the panel is drawn over the
    /// clock and the pause button.
    /// </summary>
    public const int PanelOrder = 50;

    public static GameUI Add(Canvas hud, string returnScene)
    {
        var pauseButton = RoundButton(hud.SceneObject, "PauseButton", FlowUiArt.PauseButton, Vector2.Zero, 132);
        // Replaces the centred placement from RoundButton with one anchored to the top-right
        // corner.
        pauseButton.RectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-28, -20), new Vector2(132, 132));
        // 28 + 132 + 18 = 178: the pause button's margin, its width and a gap. Change these
        // together with the button's own numbers.
        SpeakerButtonSetup.AddTopRight(hud.SceneObject, 28 + 132 + 18, 30, 112);

        var canvas = new SceneObject("PauseCanvas").AddComponent<Canvas>();
        canvas.SortOrder = PanelOrder;
        var panel = new SceneObject("PausePanel", canvas.SceneObject);
        var dim = panel.AddComponent<Image>();
        dim.Sprite = null;
        dim.Color = new Color(0.1f, 0.05f, 0.02f, 0.55f);
        dim.RectTransform.Stretch();

        var board = UiKit.Panel(panel, "Board", new Vector2(0, -10), new Vector2(900, 560), UiKit.Cream);
        // Lets the board itself take taps that miss the buttons.
        board.RaycastTarget = true;
        // Gets no sprite here; GameUI receives the image as _img.
        var title = new SceneObject("暂停", board.SceneObject).AddComponent<Image>();
        title.RaycastTarget = false;
        title.RectTransform.AnchoredPosition = new Vector2(0, 250);

        var ui = new SceneObject("GameUI").AddComponent<GameUI>();
        ui.objUI = panel;
        ui.objPauseButton = pauseButton.SceneObject;
        ui._img = title;
        pauseButton.OnClick.AddListener(ui.Pause);

        Choice(board.SceneObject, "Continue", FlowUiArt.PlayButton, "继续", -260).OnClick.AddListener(ui.Continue);
        Choice(board.SceneObject, "Replay", FlowUiArt.ReplayButton, "重玩", 0).OnClick.AddListener(ui.Replay);
        var home = Choice(board.SceneObject, "Return", FlowUiArt.HomeButton, "主页", 260);
        home.OnClick.AddListener(() => ui.Return(returnScene));
        // Depends on the child name "Label" given in Choice; renaming it there makes this line
        // throw.
        ui.textReturn = home.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        panel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Shows the key itself when no translation is found. The label's top is at -150 + 35 = -115,
    /// which is 15 units below the 200 unit button. At 260 wide, labels of choices spaced 260 apart
    /// just touch, so closer spacing would overlap them.
    /// </summary>
    private static Button Choice(SceneObject board, string name, string sprite, string labelKey, float x)
    {
        var button = RoundButton(board, name, sprite, new Vector2(x, 10), 200);
        var label = UiKit.Label(button.SceneObject, "Label", LanguageLocalization.GetLanguage(labelKey) ?? labelKey, 48, UiKit.Cocoa, new Vector2(260, 70));
        label.RectTransform.AnchoredPosition = new Vector2(0, -150);
        return button;
    }

    /// <summary>
    /// The image is the button's visible face, and both components share one object. Anchors are
    /// left alone, so callers wanting a corner must set them.
    /// </summary>
    private static Button RoundButton(SceneObject parent, string name, string sprite, Vector2 position, float size)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(sprite);
        img.RectTransform.SizeDelta = new Vector2(size, size);
        img.RectTransform.AnchoredPosition = position;
        return img.SceneObject.AddComponent<Button>();
    }
}
