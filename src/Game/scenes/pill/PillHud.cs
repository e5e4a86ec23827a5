/*
 * Builds the pill game's on-screen display and stores the texts and objects that change during
 * play directly in the game's fields. Add creates the canvas, lays out the badges and buttons,
 * then calls PowerBar and TipBubble. What the game does not keep goes back in a PillHudParts,
 * which PillPanels.Add takes as input, so this has to run first. Decorative images have raycasts
 * switched off so that they do not catch presses.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.pill;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.scenes.pill;

/// <summary>The HUD: level, stars and chances in the top-left corner, the pause button, and the power thermometer.</summary>
public static class PillHud
{
    /// <summary>
    /// Lower than PillPanels.PanelOrder (50), so the dimmed panels cover the HUD.
    /// </summary>
    public const int CanvasOrder = 10;

    /// <summary>
    /// Expects game.basicChances to be set already: it is read once here for the starting text, and
    /// later changes must be written to chanceText.
    /// </summary>
    public static PillHudParts Add(PillGame game)
    {
        var canvas = new SceneObject("PillCanvas").AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;
        var root = canvas.SceneObject;

        // Badges run left to right with gaps of 20: this one ends at 28 + 280 = 308, the stars
        // start at 328 and end at 528, the chances start at 548. Widening one means moving those
        // after it.
        var levelBox = Badge(root, "关卡框", new Vector2(28, -24), new Vector2(280, 96));
        // A missing translation falls back to the Chinese key itself. This label is returned in
        // the parts so that the panels' localizer covers it too; the numbers need no translation
        // and are left out.
        var levelWord = UiKit.Label(levelBox, "关卡", LanguageLocalization.GetLanguage("关卡") ?? "关卡", 40, UiKit.Cocoa, new Vector2(150, 80));
        levelWord.RectTransform.AnchoredPosition = new Vector2(-50, 0);
        game.nowLevelText = Number(levelBox, "关卡数", new Vector2(80, 0), UiKit.Tomato);

        var starBox = Badge(root, "星星框", new Vector2(328, -24), new Vector2(200, 96));
        Icon(starBox, "星星图", PillArt.Star, new Vector2(-48, 2), 72);
        game.starNumText = Number(starBox, "星星数", new Vector2(34, 0), Color.FromHex("#E08A1E"));

        var chanceBox = Badge(root, "机会框", new Vector2(548, -24), new Vector2(200, 96));
        Icon(chanceBox, "机会图", PillArt.Capsule, new Vector2(-48, 2), 76);
        game.chanceText = Number(chanceBox, "机会数", new Vector2(34, 0), Color.FromHex("#3FA34D"));
        // Replaces the "0" that Number puts in, so the right count shows before the game first
        // writes it. The invariant culture keeps the format independent of the device's locale.
        game.chanceText.Value = game.basicChances.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var pause = new SceneObject("PauseButton", root).AddComponent<Image>();
        pause.Sprite = ArtCatalog.GetSprite(FlowUiArt.PauseButton);
        // Anchor and pivot are both the top-right corner, so the negative offsets are the margins
        // from the screen's right and top edges.
        pause.RectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-28, -20), new Vector2(128, 128));
        var pauseButton = pause.SceneObject.AddComponent<Button>();
        // The first number is the pause button's right margin, its width and a gap of 18, 174 in
        // total. Change it together with the pause button's rectangle.
        SpeakerButtonSetup.AddTopRight(root, 28 + 128 + 18, 28, 112);

        // Shown only when a broken level file was skipped.
        game.noticeText = UiKit.Label(root, "药丸关卡无法读取", string.Empty, 40, Color.White, new Vector2(1200, 70));
        game.noticeText.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1200, 70));
        game.noticeText.OutlineColor = UiKit.Tomato;
        game.noticeText.OutlineWidth = 5;
        game.noticeText.SceneObject.SetActive(false);

        PowerBar(root, game);
        var bubble = TipBubble(root);
        return new PillHudParts(canvas, pauseButton, new[] { levelWord }, bubble);
    }

    /// <summary>
    /// Builds the frame, the fill that shows the current power, and a container for marks of
    /// earlier shots. The game receives the fill, the live tag, the container and the tag template.
    /// </summary>
    private static void PowerBar(SceneObject root, PillGame game)
    {
        var frame = new SceneObject("力度条", root).AddComponent<Image>();
        frame.Sprite = ArtCatalog.GetSprite(PillUiArt.PowerFrame);
        frame.RaycastTarget = false;
        frame.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 110), new Vector2(120, 600));

        var fill = new SceneObject("力度", frame.SceneObject).AddComponent<Image>();
        fill.Sprite = ArtCatalog.GetSprite(PillUiArt.PowerFill);
        fill.RaycastTarget = false;
        // Anchored and pivoted at the bottom centre, 76 above the frame's lower edge, so added
        // height extends the bar upward only. It starts 1 unit high, practically empty.
        fill.RectTransform.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(PillUiArt.FillWidth, 1));
        fill.SceneObject.AddComponent<PowerSlider>();

        var container = RectTransform.Of(new SceneObject("上次力度", frame.SceneObject));
        // Same anchor, pivot and offset as the fill but at full height, so a height measured in
        // here matches the same height on the fill. Move both together.
        container.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(PillUiArt.FillWidth, PillUiArt.FillHeight));

        var template = new ObjectTemplate("力度标签", MarkLabel);
        // As a child of the fill, anchored to its top edge, the tag rides up and down as the
        // fill's height changes.
        var live = SceneObject.Instantiate(template, fill.Transform);
        // Once the tag is inactive, the text lookup below finds its label only by including
        // inactive objects.
        live.SetActive(false);

        // The live tag changes with every per cent while the pad is held: drawn from glyphs, not repainted.
        live.GetComponentInChildren<Text>(includeInactive: true)!.ComposeGlyphs = true;
        game._parent = fill.SceneObject;
        game._goSign = live;
        game._container = container.SceneObject;
        // Further tags made from this template look like the live one, but do not get
        // ComposeGlyphs, which is set on the live instance alone.
        game.goSignTemplate = template;
    }

    // A tag pointing at the top of the bar with the power in per cent.
    private static void MarkLabel(SceneObject o)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(PillUiArt.MarkTag);
        img.RaycastTarget = false;
        // The pivot is the middle of the tag's left edge, so it sits to the right of the bar,
        // level with the top of its parent.
        img.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(130, 56));
        var text = UiKit.Label(o, "Text", "0%", 32, UiKit.Cocoa);
        text.RectTransform.Stretch(left: 18);
    }

    /// <summary>
    /// Returned hidden; whoever receives the parts decides when to show it. It is placed from the
    /// bottom-left corner, and its image ignores raycasts so that it does not block the press it
    /// asks for.
    /// </summary>
    private static SceneObject TipBubble(SceneObject root)
    {
        var bubble = new SceneObject("提示气泡", root).AddComponent<Image>();
        bubble.Sprite = ArtCatalog.GetSprite(PillUiArt.Bubble);
        bubble.Type = ImageType.Sliced;
        bubble.RaycastTarget = false;
        bubble.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(560, 300), new Vector2(600, 150));
        var text = UiKit.Label(bubble.SceneObject, "按住屏幕蓄力，松开发射药丸", LanguageLocalization.GetLanguage("按住屏幕蓄力，松开发射药丸") ?? "按住屏幕蓄力，松开发射药丸", 38, UiKit.Cocoa);
        text.RectTransform.Stretch(30, 36, 30, 20);
        bubble.SceneObject.SetActive(false);
        return bubble.SceneObject;
    }

    /// <summary>
    /// Anchor and pivot are the top-left corner, so a negative y in "at" moves the badge down from
    /// the top edge.
    /// </summary>
    private static SceneObject Badge(SceneObject root, string name, Vector2 at, Vector2 size)
    {
        var img = new SceneObject(name, root).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(PillUiArt.Badge);
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        img.RectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), at, size);
        return img.SceneObject;
    }

    private static void Icon(SceneObject parent, string name, string sprite, Vector2 at, float size)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.Sprite = ArtCatalog.GetSprite(sprite);
        img.RaycastTarget = false;
        img.RectTransform.SizeDelta = new Vector2(size, size);
        img.RectTransform.AnchoredPosition = at;
    }

    private static Text Number(SceneObject parent, string name, Vector2 at, Color color)
    {
        var text = UiKit.Label(parent, name, "0", 56, color, new Vector2(110, 90));
        text.RectTransform.AnchoredPosition = at;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 4;
        return text;
    }
}
