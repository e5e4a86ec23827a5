using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// The typefaces the art kit paints with, found through the system font manager: Noto Sans CJK SC for text
/// (Latin and Chinese), Noto Color Emoji for emoji, any installed font for other characters. A missing font is
/// logged once and replaced by the default typeface, so painting never fails for want of a font.
/// </summary>
public static class FontBook
{
    public const string TextFamily = "Noto Sans CJK SC";
    public const string EmojiFamily = "Noto Color Emoji";

    // Painting runs on worker threads too: the lazily found typefaces are guarded by one lock.
    private static readonly object Gate = new();
    private static readonly Dictionary<(int Codepoint, bool Bold), SKTypeface> ByCharacter = new();
    private static SKTypeface? regular;
    private static SKTypeface? bold;
    private static SKTypeface? emoji;
    private static bool emojiMissing;

    /// <summary>
    /// Reads the system's font configuration and opens the text and emoji fonts on the calling thread, drawing a
    /// few glyphs of each into a scrap picture, so the first paintings need not wait for the font files, the glyph
    /// rasterizers or the emoji's colour bitmaps (a launch calls this on a thread of its own). Keeps no typeface
    /// and logs nothing: <see cref="Text"/> and <see cref="Emoji"/> still find theirs and say if one is missing.
    /// </summary>
    public static void LoadSystemFonts()
    {
        // The typefaces are not disposed: the font manager may hand the same objects to a painting meanwhile.
        var fonts = SKFontManager.Default;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (face, text) in new[]
        {
            (fonts.MatchFamily(TextFamily, SKFontStyle.Normal), "点A1"),
            (fonts.MatchFamily(TextFamily, SKFontStyle.Bold), "点A1"),
            (fonts.MatchFamily(EmojiFamily), "🍜"),
        })
        {
            if (face != null)
            {
                using var font = new SKFont(face, 40);
                surface.Canvas.DrawText(text, 0, 48, font, paint);
            }
        }
    }

    public static SKTypeface Text(bool isBold)
    {
        lock (Gate)
        {
            return isBold ? bold ??= Find(TextFamily, SKFontStyle.Bold, "fonts-noto-cjk") : regular ??= Find(TextFamily, SKFontStyle.Normal, "fonts-noto-cjk");
        }
    }

    /// <summary>The colour emoji typeface, or null (logged once) when it is not installed.</summary>
    public static SKTypeface? Emoji
    {
        get
        {
            lock (Gate)
            {
                return FindEmoji();
            }
        }
    }

    private static SKTypeface? FindEmoji()
    {
        if (emoji == null && !emojiMissing)
        {
            var t = SKFontManager.Default.MatchFamily(EmojiFamily);
            if (t == null || t.FamilyName != EmojiFamily)
            {
                emojiMissing = true;
                Log.Warning($"font \"{EmojiFamily}\" not found (install fonts-noto-color-emoji); emoji are drawn as plain badges");
            }
            else
            {
                emoji = t;
            }
        }

        return emoji;
    }

    public static bool HasEmojiFont => Emoji != null;

    /// <summary>Whether a code point is drawn from the emoji font (pictographs, not digits or letters).</summary>
    public static bool IsEmoji(int codepoint) =>
        codepoint is >= 0x1F000 and <= 0x1FAFF or >= 0x2600 and <= 0x27BF or >= 0x2B00 and <= 0x2BFF or 0x2764 or 0x2B50;

    /// <summary>The typeface that draws a code point: text font, emoji font, or whatever the system has.</summary>
    public static SKTypeface For(int codepoint, bool isBold)
    {
        var text = Text(isBold);
        if (IsEmoji(codepoint) && Emoji is { } e && e.ContainsGlyph(codepoint))
        {
            return e;
        }

        if (text.ContainsGlyph(codepoint) || codepoint < 0x20)
        {
            return text;
        }

        lock (Gate)
        {
            if (ByCharacter.TryGetValue((codepoint, isBold), out var found))
            {
                return found;
            }

            found = SKFontManager.Default.MatchCharacter(codepoint) ?? text;
            ByCharacter[(codepoint, isBold)] = found;
            return found;
        }
    }

    private static SKTypeface Find(string family, SKFontStyle style, string package)
    {
        var t = SKFontManager.Default.MatchFamily(family, style);
        if (t != null && t.FamilyName == family)
        {
            return t;
        }

        Log.Warning($"font \"{family}\" not found (install {package}); text uses the default font and may miss Chinese glyphs");
        return t ?? SKTypeface.Default;
    }
}
