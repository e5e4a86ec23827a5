using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>Paints colour emoji glyphs; without the emoji font it paints a plain round badge instead.</summary>
public static class EmojiPainter
{
    /// <summary>A square texture of <paramref name="size"/> pixels with the emoji filling most of it.</summary>
    public static Texture2D Paint(string emoji, int size = 128, ArtShadow? shadow = null) =>
        SkiaImages.Render("emoji " + emoji, size, size, c => Draw(c, emoji, size / 2f, size / 2f, size * (shadow != null ? 0.8f : 0.86f), shadow));

    internal static void Draw(SKCanvas canvas, string emoji, float cx, float cy, float size, ArtShadow? shadow)
    {
        var face = FontBook.Emoji;
        if (face == null)
        {
            DrawBadge(canvas, emoji, cx, cy, size);
            return;
        }

        // Text is drawn glyph by glyph, unshaped: a variation selector (the U+FE0F of "🗣️") would count as a
        // glyph of its own, widen the measured width and push the emoji left out of its square.
        emoji = emoji.Replace("\uFE0F", string.Empty, StringComparison.Ordinal).Replace("\uFE0E", string.Empty, StringComparison.Ordinal);

        // Noto Color Emoji's em box is a little wider than the glyphs' ink; 0.84 of the size fills the box.
        using var font = new SKFont(face, size * 0.84f);
        using var paint = new SKPaint { IsAntialias = true };
        var width = font.MeasureText(emoji, paint);
        font.GetFontMetrics(out var m);
        var baseline = cy - ((m.Ascent + m.Descent) / 2f);
        if (shadow != null)
        {
            using var sp = new SKPaint
            {
                IsAntialias = true,
                ImageFilter = SKImageFilter.CreateDropShadowOnly(shadow.OffsetX, shadow.OffsetY, shadow.Blur / 2f, shadow.Blur / 2f, ArtFill.ToSk(shadow.Color)),
            };
            canvas.DrawText(emoji, cx - (width / 2f), baseline, font, sp);
        }

        canvas.DrawText(emoji, cx - (width / 2f), baseline, font, paint);
    }

    private static void DrawBadge(SKCanvas canvas, string emoji, float cx, float cy, float size)
    {
        var hue = (uint)emoji.GetHashCode(StringComparison.Ordinal) % 360;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 65, 62) };
        canvas.DrawCircle(cx, cy, size * 0.45f, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(2, size * 0.05f);
        paint.Color = SKColor.FromHsl(hue, 50, 35);
        canvas.DrawCircle(cx, cy, size * 0.45f, paint);
    }

    internal static SKColor Sk(Color c) => ArtFill.ToSk(c);
}
