using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.language;

/// <summary>The bar's drawing: a dark strip at the bottom of the screen sized to the line, above every panel.</summary>
public partial class SubtitleBar
{
    public const int CanvasSortOrder = 5000;

    /// <summary>The strip's picture: a rounded, translucent dark bar, nine-sliced to the line's size.</summary>
    public const string StripSprite = "Art/UI/SubtitleStrip";
    private const float MaxWidth = 1600f;

    // Bottom of the strip and its text size, in layout pixels: as usual, and low under a panel (the book ends
    // 60 px above the bottom).
    private const float Bottom = 48f;
    private const int FontSize = 42;
    private const float LowBottom = 4f;
    private const int LowFontSize = 30;

    private Image? strip;
    private Text? line;

    /// <summary>The drawn text element (null before the first line).</summary>
    public Text? Line => line;

    private void BuildView()
    {
        var canvas = SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;

        if (!ArtCatalog.IsRegistered(StripSprite))
        {
            ArtCatalog.Register(StripSprite, ArtRecipe.Vector(96, 96, c =>
                c.RoundRect(4, 4, 88, 88, 36, ArtFill.Solid(new Color(0.12f, 0.07f, 0.04f, 0.72f)), new ArtStroke(new Color(1f, 0.85f, 0.6f, 0.35f), 3)),
                border: new Vector4(42)));
        }

        strip = new SceneObject("Strip", SceneObject).AddComponent<Image>();
        strip.Sprite = ArtCatalog.GetSprite(StripSprite);
        strip.Type = ImageType.Sliced;
        strip.RaycastTarget = false;
        strip.RectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, Bottom), new Vector2(400, 80));

        line = new SceneObject("Line", strip.SceneObject).AddComponent<Text>();
        line.FontSize = FontSize;
        line.Bold = true;
        line.Color = Color.White;
        line.OutlineColor = new Color(0.2f, 0.1f, 0.05f, 1f);
        line.OutlineWidth = 4;
        line.Shadow = ArtShadow.Soft;
        line.RaycastTarget = false;
        line.RectTransform.Stretch(30, 12, 30, 12);
        strip.SceneObject.SetActive(false);
    }

    private partial void Present(string? text)
    {
        if (strip == null || line == null)
        {
            BuildView();
        }

        if (text == null)
        {
            strip!.SceneObject.SetActive(false);
            return;
        }

        shownLow = IsLow;
        line!.FontSize = shownLow ? LowFontSize : FontSize;
        strip!.RectTransform.AnchoredPosition = new Vector2(0, shownLow ? LowBottom : Bottom);
        var pad = shownLow ? 4 : 12;
        line.RectTransform.Stretch(30, pad, 30, pad);
        line.Value = text;
        line.Wrap = false;
        var size = line.PreferredSize;
        var width = Math.Min(size.X + 80, MaxWidth);
        line.Wrap = size.X + 80 > MaxWidth;
        var rows = line.Wrap ? MathF.Ceiling((size.X + 80) / MaxWidth) : 1;
        strip.RectTransform.SizeDelta = new Vector2(width, (rows * line.FontSize * line.LineSpacing) + (2 * pad) + (shownLow ? 4 : 6));
        strip.SceneObject.SetActive(true);
    }
}
