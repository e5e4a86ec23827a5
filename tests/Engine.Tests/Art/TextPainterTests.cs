/*
 * Checks that text and emoji really end up as pixels, and that line breaking keeps its rules.
 * Tests paint through TextPainter or EmojiPainter, then read the texture back pixel by pixel,
 * because font rendering differs between machines and exact images could not be compared. The
 * limits are therefore loose counts and ranges. Layout is tested apart from painting, on the text
 * and width of its lines, and PaintedText is tested as the record of what a texture shows.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Art;

public class TextPainterTests
{
    [Fact]
    public void Chinese_and_english_text_paint_visible_glyphs_in_the_colour()
    {
        var style = new TextStyle { FontSize = 40, Color = Color.FromHex("#FF0000") };
        var tex = TextPainter.Paint("动物小餐馆 Diner", style);
        Assert.True(tex.Width > 200 && tex.Height >= 40);
        var (ink, red) = Ink(tex);
        Assert.True(ink > 500, $"only {ink} painted pixels");
        Assert.True(red > ink / 2);

        // Every Chinese glyph comes from a real font: each one alone paints something of its own width.
        var one = TextPainter.Measure("餐", style);
        Assert.True(one.X > 30);
    }

    [Fact]
    public void A_texture_remembers_the_lines_painted_into_it_including_nested_paintings()
    {
        // At this width the sentence breaks once. PaintedText holds the lines as laid out, so the
        // space at the break becomes a newline.
        var style = new TextStyle { FontSize = 30, MaxWidth = 120 };
        Assert.Equal("Tap the\nbowl", TextPainter.Paint("Tap the bowl", style).PaintedText);

        Texture2D? inner = null;
        // The inner text is painted while the outer picture is still being drawn. It must be
        // recorded in both textures, and the outer one lists it first because it was painted
        // before "Menu".
        var outer = SkiaImages.Render("card", 200, 100, c =>
        {
            inner = TextPainter.Paint("你好", new TextStyle());
            TextPainter.Draw(c, "Menu", 0, 0, new TextStyle());
        });
        Assert.Equal("你好", inner!.PaintedText);
        Assert.Equal("你好\nMenu", outer.PaintedText);
        Assert.Equal(string.Empty, SkiaImages.Render("blank", 4, 4, _ => { }).PaintedText);
    }

    [Fact]
    public void Lines_wrap_at_the_max_width_between_words_and_between_chinese_characters()
    {
        var style = new TextStyle { FontSize = 30, MaxWidth = 200 };
        var english = TextPainter.Layout("tap the dumplings to put them into the pan", style);
        Assert.True(english.Count >= 3);
        // Half a pixel of slack allows for rounding in the measured widths.
        Assert.All(english, l => Assert.True(l.Width <= 200.5f, $"\"{l.Text}\" is {l.Width} wide"));
        Assert.DoesNotContain(english, l => l.Text.StartsWith(' ') || l.Text.EndsWith(' '));
        // Joining the lines with single spaces must give the input back, which shows that no word
        // was lost, repeated or cut in two.
        Assert.Equal("tap the dumplings to put them into the pan", string.Join(" ", english.Select(l => l.Text)));

        var chinese = TextPainter.Layout("点击饺子把它们放入蒸笼，然后等一等。", style);
        Assert.True(chinese.Count >= 2);
        // A break may fall between any two characters, but a comma or full stop must stay with the
        // text before it.
        Assert.DoesNotContain(chinese, l => l.Text.StartsWith('，') || l.Text.StartsWith('。'));
        // No MaxWidth is set here, so the newline alone makes the second line.
        Assert.Equal(2, TextPainter.Layout("一\n二", new TextStyle()).Count);
    }

    [Fact]
    public void Emoji_paint_in_colour()
    {
        var tex = EmojiPainter.Paint("🍤", 64);
        var (ink, _) = Ink(tex);
        Assert.True(ink > 400);
        // The ink check above holds with or without an emoji font; colour can only be expected
        // when one is installed.
        if (FontBook.HasEmojiFont)
        {
            // Colour glyphs: the painted pixels are not all one grey.
            var colourful = 0;
            for (var y = 0; y < 64; y++)
            {
                for (var x = 0; x < 64; x++)
                {
                    var p = tex.GetPixel(x, y);
                    // A grey pixel has equal red and blue, so a gap above 60 can only come from a
                    // coloured one.
                    if (p.A > 200 && Math.Abs(p.R - p.B) > 60)
                    {
                        colourful++;
                    }
                }
            }

            Assert.True(colourful > 100);
        }
    }

    [Theory]
    [InlineData("🗣️")]
    [InlineData("🌶️")]
    [InlineData("♨️")]
    [InlineData("🍤")]
    public void An_emoji_sits_in_the_middle_of_its_square_with_or_without_a_variation_selector(string emoji)
    {
        var tex = EmojiPainter.Paint(emoji, 96);
        // These starting values lie outside the texture, so the first inked pixel replaces both.
        // If nothing is painted, right stays at -1 and the first assertion reports it.
        int left = tex.Width, right = -1;
        for (var y = 0; y < tex.Height; y++)
        {
            for (var x = 0; x < tex.Width; x++)
            {
                if (tex.GetPixel(x, y).A > 40)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        Assert.True(right >= 0, "nothing painted");
        Assert.True(left > 0 && right < tex.Width - 1, $"the ink runs to the edge ({left}..{right})");
        // For a 96 pixel square the middle of the ink must lie between 40 and 56.
        Assert.InRange((left + right) / 2f, (tex.Width / 2f) - 8, (tex.Width / 2f) + 8);
    }

    /// <summary>
    /// Counts pixels more than half opaque, and how many of those are strongly red with little
    /// green. Faint edge pixels are left out of both counts.
    /// </summary>
    private static (int Ink, int Red) Ink(Texture2D tex)
    {
        int ink = 0, red = 0;
        for (var y = 0; y < tex.Height; y++)
        {
            for (var x = 0; x < tex.Width; x++)
            {
                var p = tex.GetPixel(x, y);
                if (p.A > 128)
                {
                    ink++;
                    if (p.R > 200 && p.G < 60)
                    {
                        red++;
                    }
                }
            }
        }

        return (ink, red);
    }
}
