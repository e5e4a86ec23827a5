/*
 * Builds common controls by adding a scene object under the given parent, attaching UI components
 * and setting their rectangle, colour and text. Panel is the base: Button, Toggle and ScrollList
 * each start from it or place one inside, and Label supplies their text. Each builder returns the
 * component a caller goes on working with, already parented, so nothing has to be attached
 * afterwards. The two shared sprites are registered in ArtCatalog on demand, before they are
 * looked up.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Ready-made controls for scene builders: rounded panels and buttons (nine-sliced, tinted by colour), labels,
/// check toggles and a sideways scroll list. Positions are anchored positions from the parent's centre.
/// </summary>
public static class UiKit
{
    public const string RoundSprite = "UI/Round";
    public const string CheckSprite = "UI/Check";

    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Tomato = Color.FromHex("#F2704E");
    public static readonly Color Cocoa = Color.FromHex("#5A3A2A");

    /// <summary>The white rounded rectangle every kit control is cut from (tinted per use).</summary>
    public static Sprite? Round
    {
        get
        {
            // Registering on each read lets a caller use the sprite without any setup call; once
            // both names are known this costs two lookups.
            Register();
            return ArtCatalog.GetSprite(RoundSprite);
        }
    }

    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.Sprite = Round;
        // Slicing keeps the rounded corners at their own size while the middle stretches, so one
        // sprite serves any panel size.
        img.Type = ImageType.Sliced;
        img.Color = color;
        img.RectTransform.SizeDelta = size;
        img.RectTransform.AnchoredPosition = position;
        return img;
    }

    /// <summary>A label filling its parent (or the given size when not stretched).</summary>
    public static Text Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2? size = null)
    {
        var label = new SceneObject(name, parent).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        if (size is { } s)
        {
            label.RectTransform.SizeDelta = s;
        }
        else
        {
            // With no size given the label follows its parent's rectangle, so a resized button
            // keeps its caption centred.
            label.RectTransform.Stretch();
        }

        return label;
    }

    public static Button Button(SceneObject parent, string name, string text, Vector2 position, Vector2 size, Color color, Action? onClick = null)
    {
        var bg = Panel(parent, name, position, size, color);
        var button = bg.SceneObject.AddComponent<Button>();
        // The caption scales with the button's height: a button 100 units high gets a font size of
        // 42. Text turns off RaycastTarget in its constructor, so the caption does not take taps
        // meant for the button.
        Label(bg.SceneObject, "Text", text, size.Y * 0.42f, Color.White).OutlineColor = Cocoa.WithAlpha(0.6f);
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A box with a check mark and a label to its right; the whole row takes taps.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, Vector2 position, bool isOn, Action<bool>? onChanged = null)
    {
        var row = new SceneObject(name, parent).AddComponent<Image>();
        // The row's image is fully transparent and only gives the toggle a tap area, 360 by 80
        // units.
        row.Color = Color.Clear;
        row.RectTransform.SizeDelta = new Vector2(360, 80);
        row.RectTransform.AnchoredPosition = position;
        var box = Panel(row.SceneObject, "Background", Vector2.Zero, new Vector2(72, 72), Color.White);
        // Replaces the centred placement from Panel: the box hangs from the middle of the row's
        // left edge, 4 units in, so it covers 4 to 76 across.
        box.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(72, 72));
        box.RaycastTarget = false;
        Register();
        var check = new SceneObject("Checkmark", box.SceneObject).AddComponent<Image>();
        check.Sprite = ArtCatalog.GetSprite(CheckSprite);
        check.Color = Tomato;
        check.RaycastTarget = false;
        check.RectTransform.SizeDelta = new Vector2(60, 60);
        var label = Label(row.SceneObject, "Label", text, 40, Cocoa);
        label.Alignment = TextAnchor.MiddleLeft;
        // Starting at 96 leaves a gap of 20 units after the box, which ends at 76.
        label.RectTransform.Stretch(left: 96);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        // A new Toggle starts on, so the starting state is set silently and before the caller's
        // listener is added; onChanged hears only later changes.
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChanged != null)
        {
            toggle.OnValueChanged.AddListener(onChanged);
        }

        return toggle;
    }

    /// <summary>A clipped sideways list; add items under the returned content (they line up by themselves).</summary>
    public static ScrollView ScrollList(SceneObject parent, string name, Vector2 position, Vector2 size, Color background, float spacing = 24)
    {
        var view = Panel(parent, name, position, size, background);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = RectTransform.Of(new SceneObject("Content", view.SceneObject));
        // Anchored and pivoted at the left middle, so the content grows to the right from the
        // view's left edge.
        content.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.X, size.Y));
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.PaddingLeft = layout.PaddingRight = spacing;
        layout.Spacing = spacing;
        layout.FitWidth = true;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// Checks each name separately, so it can be called any number of times and adds only what is
    /// missing.
    /// </summary>
    private static void Register()
    {
        if (!ArtCatalog.IsRegistered(RoundSprite))
        {
            // The 36-unit border must cover the corner radius: the shape starts at 4 and its
            // radius is 30, so a corner ends at 34 and the 24 units between borders can stretch
            // without bending it.
            ArtCatalog.Register(RoundSprite, ArtRecipe.Vector(
                96,
                96,
                c => c.RoundRect(4, 2, 88, 88, 30, ArtFill.Vertical(Color.White, Color.FromHex("#E9E3DC")), new ArtStroke(new Color(0, 0, 0, 0.18f), 3)),
                border: new Vector4(36, 36, 36, 36)));
        }

        if (!ArtCatalog.IsRegistered(CheckSprite))
        {
            // Drawn in white so that the image's colour alone decides the tint.
            ArtCatalog.Register(CheckSprite, ArtRecipe.Vector(64, 64, c => c.Stroke("M12 34 L27 48 L53 16", Color.White, 10)));
        }
    }
}
