using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// A label in its rectangle: Chinese, English and emoji, wrapped at the rectangle's width. The glyphs are
/// painted once per change of text or style at the window's pixel size (crisp at any resolution); colour
/// and alpha changes only retint, so fades cost nothing. Not a pointer target unless asked.
/// </summary>
public sealed partial class Text : Graphic
{
    private Texture2D? texture;
    private PaintInputs? painted;
    private float paintedPadding;

    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Glyph size in canvas units (reference pixels).</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wrap lines at the rectangle's width (words for Latin text, characters for Chinese).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    public Color? OutlineColor { get; set; }

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth { get; set; }

    public ArtShadow? Shadow { get; set; }

    /// <summary>Size the text needs unwrapped, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var style = Style(1f, 0f);
            var lines = TextPainter.Layout(Value, style);
            var w = lines.Count == 0 ? 0 : lines.Max(static l => l.Width);
            return new Vector2(w, lines.Count * style.FontSize * style.LineSpacing);
        }
    }

    /// <summary>The painted texture of the last drawn frame (null before the first draw or for empty text).</summary>
    public Texture2D? Texture => texture;

    internal void Collect(RenderQueue queue, SortKey key, RectF? clip)
    {
        if (string.IsNullOrEmpty(Value) || Canvas is not { } canvas)
        {
            return;
        }

        var display = DisplayColor;
        if (display.A <= 0)
        {
            return;
        }

        var sf = canvas.RootCanvas.ScaleFactor;
        var r = RectTransform.Rect;
        var effects = OutlineColor != null || Shadow != null;
        var vertex = effects ? Tint with { A = display.A } : display;
        if (ComposeGlyphs)
        {
            CollectGlyphs(queue, key, clip, sf, r, vertex);
            return;
        }

        var tex = Paint(sf, Wrap ? r.Width * sf : 0f);
        var w = tex.Width / sf;
        var h = tex.Height / sf;
        var pad = paintedPadding / sf;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = Wrap ? r.Center.X - (w / 2f) : column switch
        {
            0 => r.X - pad,
            1 => r.Center.X - (w / 2f),
            _ => r.XMax + pad - w,
        };
        var y = row switch
        {
            0 => r.YMax + pad - h,
            1 => r.Center.Y - (h / 2f),
            _ => r.Y - pad,
        };
        UiQuads.Add(queue, tex, new RectF(x, y, w, h), RectTransform.LocalToScreen, Vector2.Zero, Vector2.One, vertex, key, clip);
    }

    protected internal override void OnDestroyed()
    {
        texture?.Release();
        texture = null;
        painted = null;
        ReleaseGlyphs();
    }

    private Texture2D Paint(float pixelScale, float maxWidthPx)
    {
        // Compared every frame as a plain value; the style object is built only when something changed.
        var inputs = Inputs(pixelScale, maxWidthPx);
        if (texture != null && painted == inputs)
        {
            return texture;
        }

        var style = inputs.ToStyle();
        texture?.Release();
        texture = TextPainter.Paint(Value, style);
        painted = inputs;

        // The painter pads the block on every side (outline, shadow); read the pad back from an empty block.
        var probe = style with { MaxWidth = 100 };
        paintedPadding = (TextPainter.Measure("", probe).X - 100) / 2f;
        return texture;
    }

    private TextStyle Style(float pixelScale, float maxWidthPx) => Inputs(pixelScale, maxWidthPx).ToStyle();

    private PaintInputs Inputs(float pixelScale, float maxWidthPx)
    {
        var effects = OutlineColor != null || Shadow != null;
        return new PaintInputs(
            Value,
            MathF.Max(1, MathF.Round(FontSize * pixelScale)),
            effects ? Color with { A = 1 } : Color.White,
            Bold,
            MathF.Max(0, MathF.Floor(maxWidthPx)),
            ((int)Alignment % 3) switch
            {
                0 => TextAlign.Left,
                1 => TextAlign.Center,
                _ => TextAlign.Right,
            },
            LineSpacing,
            OutlineColor,
            OutlineWidth * pixelScale,
            Shadow);
    }

    /// <summary>Everything the painted texture depends on: the text and the fields of its style.</summary>
    private readonly record struct PaintInputs(
        string Value,
        float FontSize,
        Color Color,
        bool Bold,
        float MaxWidth,
        TextAlign Align,
        float LineSpacing,
        Color? OutlineColor,
        float OutlineWidth,
        ArtShadow? Shadow)
    {
        public TextStyle ToStyle() => new()
        {
            FontSize = FontSize,
            Color = Color,
            Bold = Bold,
            MaxWidth = MaxWidth,
            Align = Align,
            LineSpacing = LineSpacing,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
            Shadow = Shadow,
        };
    }
}
