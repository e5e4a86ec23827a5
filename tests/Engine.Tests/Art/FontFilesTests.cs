using AnimalDiner.Engine.Art;
using SkiaSharp;

namespace AnimalDiner.Engine.Tests.Art;

public class FontFilesTests
{
    // Han characters are drawn differently in the Japanese, Korean and Chinese faces of one collection file, so
    // a wrong face index shows in these; the Latin letters and digits show a wrong weight.
    [Theory]
    [InlineData(FontBook.TextFamily, false, "餐馆点一位小动物进店吧 Diner 123")]
    [InlineData(FontBook.TextFamily, true, "餐馆点一位小动物进店吧 Diner 123")]
    [InlineData(FontBook.EmojiFamily, false, "🍤🍜")]
    public void A_streamed_face_paints_what_the_font_managers_face_paints(string family, bool bold, string text)
    {
        using var mapped = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        if (mapped == null || mapped.FamilyName != family)
        {
            return; // not installed here: the art kit falls back, which its own tests cover
        }

        using var streamed = FontFiles.OpenStreamed(family, bold);
        Assert.NotNull(streamed);
        Assert.Equal(mapped.FontWeight, streamed.FontWeight);
        Assert.Equal(Paint(mapped, text), Paint(streamed, text));
    }

    [Fact]
    public void An_unknown_family_gives_no_streamed_face()
    {
        Assert.Null(FontFiles.OpenStreamed("No Such Family 1234", bold: false));
    }

    private static byte[] Paint(SKTypeface face, string text)
    {
        using var surface = SKSurface.Create(new SKImageInfo(900, 80));
        surface.Canvas.Clear(SKColors.White);
        using var font = new SKFont(face, 48);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        surface.Canvas.DrawText(text, 4, 60, font, paint);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
