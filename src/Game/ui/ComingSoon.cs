using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.ui;

/// <summary>
/// A card for something the diner cannot offer yet: a soft "coming soon" ribbon across it, and a press only
/// gives a little shake and a click instead of starting anything.
/// </summary>
public sealed class ComingSoon : Component
{
    public const string TextKey = "敬请期待";
    public const float ShakeSeconds = 0.45f;
    public const float ShakePixels = 14f;

    private RectTransform? rect;
    private Vector2 home;
    private float left;

    /// <summary>True while the card shakes.</summary>
    public bool Shaking => left > 0f;

    /// <summary>Turns <paramref name="card"/> (a UI panel of the given size) into a coming-soon card.</summary>
    public static ComingSoon Mark(SceneObject card, Vector2 size, float ribbonY) =>
        Mark(card, new Vector2(0, ribbonY), new Vector2(size.X + 24, Math.Min(76, size.Y * 0.4f)));

    /// <summary>As above, with the ribbon at <paramref name="ribbonAt"/> (card units) and of the given size.</summary>
    public static ComingSoon Mark(SceneObject card, Vector2 ribbonAt, Vector2 ribbonSize)
    {
        foreach (var image in card.GetComponentsInChildren<Image>(true).Where(i => i.SceneObject != card))
        {
            image.Color = image.Color.WithAlpha(image.Color.A * 0.55f);
        }

        foreach (var text in card.GetComponentsInChildren<Text>(true))
        {
            text.Color = text.Color.WithAlpha(text.Color.A * 0.55f);
        }

        var ribbon = UiKit.Panel(card, "ComingSoonRibbon", ribbonAt, ribbonSize, new Color(1f, 0.72f, 0.66f, 0.94f));
        ribbon.RaycastTarget = false;
        var label = UiKit.Label(ribbon.SceneObject, TextKey, LanguageLocalization.GetLanguage(TextKey) ?? TextKey, Math.Min(42, ribbonSize.Y * 0.55f), Color.White, ribbon.RectTransform.SizeDelta);
        label.Bold = true;
        label.OutlineColor = Color.FromHex("#C0584A");
        label.OutlineWidth = 3;
        label.RaycastTarget = false;
        var soon = card.AddComponent<ComingSoon>();
        (card.GetComponent<Button>() ?? card.AddComponent<Button>()).OnClick.AddListener(soon.Press);
        return soon;
    }

    public void Press()
    {
        AudioManager.Instance.PlayEffect("Click2");
        rect ??= GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        if (!Shaking)
        {
            home = rect.AnchoredPosition;
        }

        left = ShakeSeconds;
    }

    protected override void OnFrame()
    {
        if (!Shaking || rect == null)
        {
            return;
        }

        left = Math.Max(0f, left - Time.UnscaledDeltaTime);
        var t = ShakeSeconds - left;
        var dx = MathF.Sin(t * 48f) * ShakePixels * (left / ShakeSeconds);
        rect.AnchoredPosition = home + new Vector2(dx, 0f);
    }
}
