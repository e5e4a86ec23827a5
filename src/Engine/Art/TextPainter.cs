/*
 * Turns styled text into textures, sprites or marks on an existing canvas. Paint caps the text,
 * has Layout break it into measured lines, sizes the bitmap from them and hands DrawLines to
 * SkiaImages.Render as the painting callback. Layout wraps over the units from Tokens, while
 * measuring and drawing both split a line into single-typeface stretches through Runs and build
 * their fonts in RunFont. That sharing keeps measured widths equal to drawn advances, on which
 * wrapping and alignment depend. The only state kept between calls is a counter that limits log
 * lines.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using AnimalDiner.Engine.Rendering;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// Lays out and paints text (Chinese, English, emoji mixed) into textures. Each character is drawn from the
/// first font that has it (see <see cref="FontBook"/>); lines wrap at the style's max width.
/// </summary>
public static class TextPainter
{
    /// <summary>Longest text painted, in characters; longer text is cut (with a log line) so its bitmap stays small.</summary>
    public const int MaxPaintedChars = 4000;

    /// <summary>Largest side of a text bitmap, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Counts cuts over the whole process, from any thread; Capped stops logging once it passes
    /// five, but goes on cutting.
    /// </summary>
    private static int cutLogged;

    /// <summary>Paints text into a new texture just large enough (or <see cref="TextStyle.MaxWidth"/> wide).</summary>
    public static Texture2D Paint(string text, TextStyle style)
    {
        text = Capped(text);
        var lines = Layout(text, style);
        var pad = Padding(style);
        // Layout returns at least one line even for empty text, so Max has something to read. With
        // a max width set, the block takes that full width even if its lines are shorter, which
        // gives alignment a fixed box.
        var width = style.MaxWidth > 0 ? style.MaxWidth : lines.Max(l => l.Width);
        var w = (int)MathF.Ceiling(width + (2 * pad));
        // Two lines at size 48 and spacing 1.25 take 120 pixels; a plain style adds a padding of 5
        // on each side, giving 130.
        var h = (int)MathF.Ceiling((lines.Count * style.FontSize * style.LineSpacing) + (2 * pad));
        // Only the bitmap size is clamped; lines are still placed by the unclamped width, and what
        // falls outside the bitmap is not painted.
        return SkiaImages.Render("text " + text[..Math.Min(text.Length, 40)], Math.Clamp(w, 1, MaxSide), Math.Clamp(h, 1, MaxSide), c => DrawLines(c, lines, pad, pad, width, style));
    }

    private static string Capped(string text)
    {
        if (text.Length <= MaxPaintedChars)
        {
            return text;
        }

        // A few lines per run are enough to find the culprit; a text set every frame must not flood the log.
        if (Interlocked.Increment(ref cutLogged) <= 5)
        {
            Core.Log.Warning($"text of {text.Length} characters cut to {MaxPaintedChars} for painting: \"{Core.Log.Escape(text, 40)}\"");
        }

        // The ellipsis comes on top of the limit, so a cut text is 4001 characters long.
        return text[..MaxPaintedChars] + "…";
    }

    /// <summary>A sprite of painted text with the given pivot (centre by default).</summary>
    public static Sprite PaintSprite(string text, TextStyle style, Vector2? pivot = null)
    {
        var tex = Paint(text, style);
        return Sprite.Create(tex, PixelRect.Whole(tex), pivot ?? new Vector2(0.5f, 0.5f));
    }

    /// <summary>The size in pixels <see cref="Paint"/> would produce.</summary>
    public static Vector2 Measure(string text, TextStyle style)
    {
        // Repeats the capping, layout and size formulas of Paint, so a change to one must be made
        // in both. The result is not clamped to MaxSide.
        text = Capped(text);
        var lines = Layout(text, style);
        var pad = Padding(style);
        var width = style.MaxWidth > 0 ? style.MaxWidth : lines.Max(l => l.Width);
        return new Vector2(MathF.Ceiling(width + (2 * pad)), MathF.Ceiling((lines.Count * style.FontSize * style.LineSpacing) + (2 * pad)));
    }

    /// <summary>Breaks text into lines: at newlines, and at the max width between words or Chinese characters.</summary>
    public static List<TextLine> Layout(string text, TextStyle style)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (style.MaxWidth <= 0)
            {
                // Without wrapping the paragraph is kept untrimmed, so its trailing spaces count
                // towards the width.
                lines.Add(new TextLine(paragraph, MeasureRuns(paragraph, style)));
                continue;
            }

            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                var candidate = line + token;
                // Trailing spaces are left out of the test, so a word that fits is not pushed down
                // by the space after it. The length check lets a token wider than the max width
                // stand on a line of its own instead of leaving an empty line before it.
                if (line.Length > 0 && MeasureRuns(candidate.TrimEnd(), style) > style.MaxWidth)
                {
                    var done = line.ToString().TrimEnd();
                    lines.Add(new TextLine(done, MeasureRuns(done, style)));
                    line.Clear();
                    line.Append(token.TrimStart());
                }
                else
                {
                    line.Append(token);
                }
            }

            // Runs for an empty paragraph too, so a blank line in the text keeps its height as an
            // empty line of width 0.
            var last = line.ToString().TrimEnd();
            lines.Add(new TextLine(last, MeasureRuns(last, style)));
        }

        return lines;
    }

    /// <summary>
    /// Paints onto a caller's canvas with x and y as the top left of the text block; unlike Paint
    /// it adds no padding and does not cap the text.
    /// </summary>
    internal static void Draw(SKCanvas canvas, string text, float x, float y, TextStyle style)
    {
        var lines = Layout(text, style);
        var width = style.MaxWidth > 0 ? style.MaxWidth : lines.Max(l => l.Width);
        DrawLines(canvas, lines, x, y, width, style);
    }

    private static float Padding(TextStyle style)
    {
        // A stroke is centred on the glyph edge, so only half the outline reaches outwards. Size
        // 48 with outline 6 gives 2 + 3 + 2.88 = 7.88; a shadow with blur 8 and offsets 3 and -4
        // adds 8 + 4, and 19.88 rounds up to 20.
        var pad = 2f + (style.OutlineWidth / 2f) + (style.FontSize * 0.06f);
        if (style.Shadow is { } s)
        {
            // One padding serves all four sides, so the larger offset counts, whatever its
            // direction.
            pad += s.Blur + MathF.Max(MathF.Abs(s.OffsetX), MathF.Abs(s.OffsetY));
        }

        return MathF.Ceiling(pad);
    }

    private static void DrawLines(SKCanvas canvas, List<TextLine> lines, float left, float top, float width, TextStyle style)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Used only for its metrics: the baseline comes from the main text face, so runs in
        // fallback faces sit on the same line.
        using var font = new SKFont(FontBook.Text(style.Bold), style.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.GetFontMetrics(out var m);
        var lineHeight = style.FontSize * style.LineSpacing;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            SkiaImages.NotePaintedText(line.Text);
            // In a 200 wide block at left 5, a 120 wide line starts at 45 when centred and at 85
            // when right-aligned.
            var x = style.Align switch
            {
                TextAlign.Center => left + ((width - line.Width) / 2f),
                TextAlign.Right => left + width - line.Width,
                _ => left,
            };
            // Skia's ascent is negative, as it points up. With line height 60, ascent -44 and
            // descent 12 the baseline lies 46 below the line's top, leaving 2 pixels above and
            // below.
            var baseline = top + (i * lineHeight) + ((lineHeight - m.Ascent - m.Descent) / 2f);
            if (style.Shadow is { } s)
            {
                // Passes run shadow, outline, fill, each covering the one before. Reset is needed
                // because the paint is shared and still carries the previous pass's style and
                // stroke.
                paint.Reset();
                paint.IsAntialias = true;
                paint.Color = ArtFill.ToSk(s.Color);
                paint.MaskFilter = s.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Blur / 2f) : null;
                // The shadow is thickened by the outline width so that it matches the outlined
                // glyph rather than the bare one.
                DrawRuns(canvas, line.Text, x + s.OffsetX, baseline + s.OffsetY, style, paint, expandStroke: style.OutlineWidth);
                paint.MaskFilter = null;
            }

            if (style.OutlineColor is { } oc && style.OutlineWidth > 0)
            {
                paint.Reset();
                paint.IsAntialias = true;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = style.OutlineWidth;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.Color = ArtFill.ToSk(oc);
                DrawRuns(canvas, line.Text, x, baseline, style, paint, 0);
            }

            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = ArtFill.ToSk(style.Color);
            DrawRuns(canvas, line.Text, x, baseline, style, paint, 0);
        }
    }

    private static void DrawRuns(SKCanvas canvas, string text, float x, float baseline, TextStyle style, SKPaint paint, float expandStroke)
    {
        if (expandStroke > 0)
        {
            // This changes the caller's paint and is not undone here; DrawLines resets the paint
            // before its next pass.
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = expandStroke;
        }

        foreach (var (run, face) in Runs(text, style.Bold))
        {
            using var font = RunFont(face, style);
            var emoji = face == FontBook.Emoji;
            // Emoji are drawn only by fill passes, so a shadow thickened by an outline skips them
            // as well. The position still advances, or the runs after them would slide left.
            if (emoji && paint.Style != SKPaintStyle.Fill)
            {
                // Colour glyphs are bitmaps: outline passes would paint a second emoji.
                x += font.MeasureText(run);
                continue;
            }

            canvas.DrawText(run, x, baseline, font, paint);
            x += font.MeasureText(run);
        }
    }

    private static float MeasureRuns(string text, TextStyle style)
    {
        var w = 0f;
        foreach (var (run, face) in Runs(text, style.Bold))
        {
            using var font = RunFont(face, style);
            w += font.MeasureText(run);
        }

        return w;
    }

    /// <summary>
    /// Both measuring and drawing take their fonts from here, so a size or weight change stays
    /// consistent between them. Bold is imitated only where the face has no bold of its own. The
    /// caller disposes the font.
    /// </summary>
    private static SKFont RunFont(SKTypeface face, TextStyle style)
    {
        var size = face == FontBook.Emoji ? style.FontSize * 0.9f : style.FontSize;
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        if (style.Bold && !face.IsBold && face != FontBook.Emoji)
        {
            font.Embolden = true;
        }

        return font;
    }

    /// <summary>Splits text into runs that share a typeface (variation selectors and joiners stay with their run).</summary>
    private static IEnumerable<(string Run, SKTypeface Face)> Runs(string text, bool bold)
    {
        var sb = new StringBuilder();
        SKTypeface? current = null;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var cp = char.ConvertToUtf32(text, i);
            var s = char.ConvertFromUtf32(cp);
            // Must come before the font lookup: a joiner or selector looked up alone could land in
            // another face and split an emoji sequence. At the very start of the text there is no
            // run to join, so it is looked up like any character.
            if (cp is 0xFE0F or 0x200D && current != null)
            {
                sb.Append(s);
                continue;
            }

            var face = FontBook.For(cp, bold);
            if (current != null && face != current)
            {
                yield return (sb.ToString(), current);
                sb.Clear();
            }

            current = face;
            sb.Append(s);
        }

        if (current != null && sb.Length > 0)
        {
            yield return (sb.ToString(), current);
        }
    }

    /// <summary>Wrap units: a Chinese character (with following punctuation), or a word with its trailing spaces.</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        var sb = new StringBuilder();
        var lastWide = false;
        // Walks text elements rather than chars, so surrogate pairs and combining marks are never
        // split between lines.
        var e = StringInfo.GetTextElementEnumerator(paragraph);
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            // Keeps a line from starting with such a mark. lastWide is left as it was, so a break
            // is still allowed after "好，".
            if (sb.Length > 0 && IsClosingPunctuation(el))
            {
                sb.Append(el);
                continue;
            }

            var wide = IsWide(char.ConvertToUtf32(el, 0));
            var space = char.IsWhiteSpace(el[0]);
            // "Hi there你好，再见" yields "Hi ", "there", "你", "好，", "再" and "见". A space never opens a
            // new unit once one has begun, so it stays at the end of its word, where Layout can
            // trim it.
            if (sb.Length > 0 && !space && (wide || lastWide || char.IsWhiteSpace(sb[^1])))
            {
                yield return sb.ToString();
                sb.Clear();
            }

            sb.Append(el);
            lastWide = wide;
        }

        if (sb.Length > 0)
        {
            yield return sb.ToString();
        }
    }

    /// <summary>
    /// Characters outside these ranges, Hangul syllables among them, break only at spaces or beside
    /// a wide character.
    /// </summary>
    private static bool IsWide(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x1F000 and <= 0x1FAFF or >= 0x3000 and <= 0x303F;

    private static bool IsClosingPunctuation(string el) => el is "，" or "。" or "！" or "？" or "、" or "；" or "：" or "）" or "」" or "," or "." or "!" or "?";
}
