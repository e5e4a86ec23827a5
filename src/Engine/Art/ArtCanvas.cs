using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// What a vector recipe paints on: pixel coordinates with the origin top-left, y down. Every shape takes a fill,
/// an optional outline and an optional soft shadow; <see cref="Skia"/> gives the raw canvas for anything else.
/// </summary>
public sealed class ArtCanvas
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    internal ArtCanvas(SKCanvas canvas, int width, int height)
    {
        Skia = canvas;
        Width = width;
        Height = height;
    }

    public SKCanvas Skia { get; }

    public int Width { get; }

    public int Height { get; }

    public void RoundRect(float x, float y, float w, float h, float radius, ArtFill? fill, ArtStroke? outline = null, ArtShadow? shadow = null)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        Path(path, fill, outline, shadow);
    }

    public void Circle(float cx, float cy, float r, ArtFill? fill, ArtStroke? outline = null, ArtShadow? shadow = null) =>
        Ellipse(cx, cy, r, r, fill, outline, shadow);

    public void Ellipse(float cx, float cy, float rx, float ry, ArtFill? fill, ArtStroke? outline = null, ArtShadow? shadow = null)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Path(path, fill, outline, shadow);
    }

    /// <summary>A path in SVG path syntax ("M 0 0 L 10 0 ... Z").</summary>
    public void Path(string svg, ArtFill? fill, ArtStroke? outline = null, ArtShadow? shadow = null)
    {
        using var path = SKPath.ParseSvgPathData(svg) ?? throw new FormatException("bad svg path: " + svg);
        Path(path, fill, outline, shadow);
    }

    public void Path(SKPath path, ArtFill? fill, ArtStroke? outline = null, ArtShadow? shadow = null)
    {
        var bounds = path.Bounds;
        if (shadow != null)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Fill;
            paint.Color = ArtFill.ToSk(shadow.Color);
            paint.MaskFilter = shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2f) : null;
            Skia.Save();
            Skia.Translate(shadow.OffsetX, shadow.OffsetY);
            Skia.DrawPath(path, paint);
            Skia.Restore();
            paint.MaskFilter = null;
        }

        if (fill != null)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Fill;
            fill.Apply(paint, bounds);
            Skia.DrawPath(path, paint);
            paint.Shader = null;
        }

        if (outline != null && outline.Width > 0)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outline.Width;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.Color = ArtFill.ToSk(outline.Color);
            Skia.DrawPath(path, paint);
        }
    }

    /// <summary>A stroked line or curve (round caps), e.g. a handle, a smile, steam.</summary>
    public void Stroke(string svg, Color color, float width)
    {
        using var path = SKPath.ParseSvgPathData(svg) ?? throw new FormatException("bad svg path: " + svg);
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = ArtFill.ToSk(color);
        Skia.DrawPath(path, paint);
    }

    /// <summary>A colour emoji glyph centred on (cx, cy), <paramref name="size"/> pixels tall.</summary>
    public void Emoji(string emoji, float cx, float cy, float size, ArtShadow? shadow = null) => EmojiPainter.Draw(Skia, emoji, cx, cy, size, shadow);

    /// <summary>Text laid out in a box of the style's max width (or unbounded) with its top-left at (x, y).</summary>
    public void Text(string text, float x, float y, TextStyle style) => TextPainter.Draw(Skia, text, x, y, style);
}
