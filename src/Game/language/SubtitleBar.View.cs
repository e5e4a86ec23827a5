using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.language;

/// <summary>The bar's drawing: a dark strip at the bottom of the screen sized to the line, above every panel.</summary>
public partial class SubtitleBar
{
    public const int CanvasSortOrder = 5000;
    private const float MaxWidth = 1600f;

    private Image? strip;
    private Text? line;

    /// <summary>The drawn text element (null before the first line).</summary>
    public Text? Line => line;

    private void BuildView()
    {
        var canvas = SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;

        strip = new SceneObject("Strip", SceneObject).AddComponent<Image>();
        strip.Color = new Color(0.1f, 0.06f, 0.03f, 0.62f);
        strip.RaycastTarget = false;
        strip.RectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(400, 80));

        line = new SceneObject("Line", strip.SceneObject).AddComponent<Text>();
        line.FontSize = 42;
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

        line!.Value = text;
        line.Wrap = false;
        var size = line.PreferredSize;
        var width = Math.Min(size.X + 80, MaxWidth);
        line.Wrap = size.X + 80 > MaxWidth;
        var rows = line.Wrap ? MathF.Ceiling((size.X + 80) / MaxWidth) : 1;
        strip!.RectTransform.SizeDelta = new Vector2(width, (rows * line.FontSize * line.LineSpacing) + 30);
        strip.SceneObject.SetActive(true);
    }
}
