using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.settings;

/// <summary>
/// Scene data of the settings panel: a gear button in the top right corner opens a card that slides in from
/// above with the music, effect, voice, captions, voice-first and assist mode switches and the two language
/// choices.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The assist mode row's name (its label image and icon) and the key of the line that explains it.</summary>
    public const string AssistRow = "辅助";
    public const string AssistNote = "辅助说明";

    /// <summary>The row of the switch that lowers the music while a voice speaks.</summary>
    public const string DuckingRow = "人声优先";

    private const float LabelX = -240f;
    private const float IconX = -400f;
    private const float Padding = 50f;
    private const float TitleHeight = 130f;
    private const float RowStep = 96f;
    private const float NoteHeight = 72f;
    private const float LanguageHeight = 150f;

    public static SettingsPanelParts Build(SceneObject canvas)
    {
        var root = new SceneObject("Settings", canvas);
        RectTransform.Of(root).Stretch();

        var open = ImageAt(root, "SettingsButton", new Vector2(860, 440), new Vector2(110, 110), SettingsArt.Gear).SceneObject.AddComponent<Button>();

        var mask = new SceneObject("_goMask", root);
        var maskImage = mask.AddComponent<Image>();
        maskImage.Color = new Color(0, 0, 0, 0.45f);
        maskImage.RectTransform.Stretch();
        mask.SetActive(false);

        var sound = root.AddComponent<SpreadUI>();
        sound._goMask = mask;
        (string Label, Action<Toggle> Wire)[] rows =
        {
            ("音乐", t => { sound.togBGM = t; t.OnValueChanged.AddListener(_ => sound.OnClickBGM()); }),
            ("音效", t => { sound.togEffect = t; t.OnValueChanged.AddListener(_ => sound.OnClickEffect()); }),
            ("语音", t => { sound.togVoice = t; t.OnValueChanged.AddListener(_ => sound.OnClickVoice()); }),
            ("字幕", t => { sound.togCaption = t; t.OnValueChanged.AddListener(sound.OnClickCaption); }),
            (DuckingRow, t => { sound.togDucking = t; t.OnValueChanged.AddListener(sound.OnClickDucking); }),
            (AssistRow, t => { sound.togAssist = t; t.OnValueChanged.AddListener(sound.OnClickAssist); }),
        };

        // Laid out from the top down; the card is as tall as what it holds, centred where it slides to.
        var height = TitleHeight + (rows.Length * RowStep) + NoteHeight + LanguageHeight + (2 * Padding);
        var panelImage = ImageAt(root, "SpreadUI", new Vector2(0, SpreadUI.HiddenY), new Vector2(1000, height), SettingsArt.Panel);
        panelImage.Type = ImageType.Sliced;
        var panel = panelImage.SceneObject;
        var top = (height / 2) - Padding;

        var images = new List<Image> { ImageAt(panel, "设置", new Vector2(0, top - (TitleHeight / 2)), new Vector2(420, 120)) };
        var y = top - TitleHeight - (RowStep / 2);
        foreach (var (label, wire) in rows)
        {
            RowBackground(panel, label, new Vector2(-60, y), new Vector2(800, RowStep - 10));
            images.Add(ImageAt(panel, label, new Vector2(LabelX, y), new Vector2(200, 72)));
            wire(Switch(panel, "tog" + label, new Vector2(190, y)));
            y -= RowStep;
        }

        // what the assist switch eases, just under its row
        var note = UiKit.Label(panel, AssistNote, AssistNote, 26, UiKit.Cocoa, new Vector2(860, NoteHeight));
        note.SceneObject.AddComponent<LocalizedText>();
        note.Bold = false;
        note.RaycastTarget = false;
        note.RectTransform.AnchoredPosition = new Vector2(0, y + (RowStep / 2) - (NoteHeight / 2) - 4);

        var languageY = y + (RowStep / 2) - NoteHeight - (LanguageHeight / 2);
        var language = root.AddComponent<UI_LanguageMgr>();
        RowBackground(panel, "语言", new Vector2(0, languageY), new Vector2(900, LanguageHeight));
        images.Add(ImageAt(panel, "语言", new Vector2(LabelX, languageY), new Vector2(200, 72)));
        var group = panel.AddComponent<ToggleGroup>();
        language._togCN = Choice(panel, "中文", new Vector2(20, languageY), group, images, language.SetChinese);
        language._togENG = Choice(panel, "English", new Vector2(290, languageY), group, images, language.SetEnglish);
        language._imgs = images.ToArray();

        var close = ImageAt(panel, "Close", new Vector2(455, (height / 2) - 45), new Vector2(90, 90), SettingsArt.Close).SceneObject.AddComponent<Button>();
        open.OnClick.AddListener(() => sound.Show(panel));
        close.OnClick.AddListener(() => sound.Close(panel));
        panel.SetActive(false);
        return new SettingsPanelParts(sound, language, panel, mask, open, close);
    }

    // A soft strip behind a row with the row's icon at its left end; it never takes a tap.
    private static void RowBackground(SceneObject panel, string row, Vector2 pos, Vector2 size)
    {
        var strip = ImageAt(panel, "行" + row, pos, size, SettingsArt.Row);
        strip.Type = ImageType.Sliced;
        strip.PreserveAspect = false;
        strip.RaycastTarget = false;
        ImageAt(panel, "图标" + row, new Vector2(IconX, pos.Y), new Vector2(72, 72), SettingsArt.IconOf(row)).RaycastTarget = false;
    }

    private static Image ImageAt(SceneObject parent, string name, Vector2 pos, Vector2 size, string? sprite = null)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.RectTransform.SizeDelta = size;
        img.RectTransform.AnchoredPosition = pos;
        img.PreserveAspect = true;
        if (sprite != null)
        {
            img.Sprite = ArtCatalog.GetSprite(sprite);
        }

        return img;
    }

    // An on/off switch: the grey track is the background, the green one the "on" graphic.
    private static Toggle Switch(SceneObject panel, string name, Vector2 pos)
    {
        var track = ImageAt(panel, name, pos, new Vector2(160, 80), SettingsArt.SwitchOff);
        var on = ImageAt(track.SceneObject, "On", Vector2.Zero, new Vector2(160, 80), SettingsArt.SwitchOn);
        on.RaycastTarget = false;
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        return toggle;
    }

    // A language choice: its button image is the language's own (so it joins the panel's localized images),
    // with a highlight frame while chosen. Only the choice being switched on acts.
    private static Toggle Choice(SceneObject panel, string name, Vector2 pos, ToggleGroup group, List<Image> images, Action choose)
    {
        var holder = new SceneObject("tog" + name, panel);
        var rect = RectTransform.Of(holder);
        rect.SizeDelta = new Vector2(260, 136);
        rect.AnchoredPosition = pos;
        var frame = ImageAt(holder, "Chosen", Vector2.Zero, new Vector2(260, 136), SettingsArt.Chosen);
        frame.RaycastTarget = false;
        var button = ImageAt(holder, name, Vector2.Zero, new Vector2(220, 96));
        images.Add(button);
        var toggle = holder.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(false);
        toggle.Graphic = frame;
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (isOn)
            {
                choose();
            }
        });
        return toggle;
    }
}
