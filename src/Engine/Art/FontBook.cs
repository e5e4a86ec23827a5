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
    /// Reads the system's font configuration on the calling thread, so the first painting need not wait for it
    /// (a launch calls this on a thread of its own). Finds no typeface and logs nothing.
    /// </summary>
    public static void LoadSystemFonts()
    {
        using var face = SKFontManager.Default.MatchFamily(TextFamily, SKFontStyle.Normal);
        _ = FontFiles.Match(TextFamily, bold: false);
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
                emoji = Streamed(t, EmojiFamily, bold: false);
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

    // The same face read from its file as a stream (see FontFiles), or the font manager's own when it cannot be.
    private static SKTypeface Streamed(SKTypeface matched, string family, bool bold)
    {
        if (FontFiles.OpenStreamed(family, bold) is not { } streamed)
        {
            return matched;
        }

        matched.Dispose();
        return streamed;
    }

    private static SKTypeface Find(string family, SKFontStyle style, string package)
    {
        var t = SKFontManager.Default.MatchFamily(family, style);
        if (t != null && t.FamilyName == family)
        {
            return Streamed(t, family, style.Weight >= (int)SKFontStyleWeight.Bold);
        }

        Log.Warning($"font \"{family}\" not found (install {package}); text uses the default font and may miss Chinese glyphs");
        return t ?? SKTypeface.Default;
    }
}
