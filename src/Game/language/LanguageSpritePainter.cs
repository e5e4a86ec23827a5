using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Rendering;
using CoreColor = AnimalDiner.Engine.Core.Color;

namespace AnimalDiner.Game.language;

/// <summary>
/// Paints a language image: a plain label, an outlined title, a cream banner panel or a round button, with
/// the text fitted (largest size that fits) and centred, line breaks kept.
/// </summary>
public static class LanguageSpritePainter
{
    private static readonly CoreColor Brown = CoreColor.FromHex("#6B3F1D");
    private static readonly CoreColor White = CoreColor.FromHex("#FFFFFF");

    public static Texture2D Paint(string name, LanguageSpriteRecipe r)
    {
        var w = r.Width;
        var h = r.Height;
        var fill = r.Color != null ? CoreColor.FromHex(r.Color) : r.Kind == "banner" ? CoreColor.FromHex("#FFF4DC") : CoreColor.FromHex("#F2B33D");
        return r.Kind switch
        {
            "label" => Render(name, w, h, c => FittedText(c, r.Text, 8, 4, w - 16, h - 8, new TextStyle { Color = r.Color != null ? fill : Brown, Bold = true })),
            "title" => Render(name, w, h, c => FittedText(c, r.Text, 10, 8, w - 20, h - 16, new TextStyle
            {
                Color = fill,
                Bold = true,
                OutlineColor = White,
                OutlineWidth = Math.Max(6, h / 14f),
                Shadow = ArtShadow.Soft,
            })),
            "banner" => Render(name, w, h, c =>
            {
                c.RoundRect(8, 6, w - 16, h - 20, Math.Min(48, h / 4f), ArtFill.Vertical(Lighten(fill, 0.4f), fill), new ArtStroke(Brown, 5), ArtShadow.Soft);
                FittedText(c, r.Text, 40, 24, w - 80, h - 60, new TextStyle { Color = Brown, Bold = true });
            }),
            _ => Render(name, w, h, c =>
            {
                c.RoundRect(6, 4, w - 12, h - 16, (h - 16) / 2f, ArtFill.Vertical(Lighten(fill, 0.35f), fill), new ArtStroke(Darken(fill, 0.35f), 4), ArtShadow.Soft);
                FittedText(c, r.Text, 20, 8, w - 40, h - 28, new TextStyle { Color = White, Bold = true, OutlineColor = Darken(fill, 0.45f), OutlineWidth = 5 });
            }),
        };
    }

    private static Texture2D Render(string name, int w, int h, Action<ArtCanvas> paint) =>
        ArtRecipe.Vector(w, h, paint).PaintTexture(name);

    // The largest font size (down to 12 px) at which every line fits the box, centred in it.
    private static void FittedText(ArtCanvas c, string text, float x, float y, float boxW, float boxH, TextStyle style)
    {
        var lines = text.Split('\n').Length;
        var size = Math.Min(0.9f * boxH / (lines * style.LineSpacing), 96f);
        var fitted = style with { FontSize = size };
        while (size > 12)
        {
            fitted = style with { FontSize = size };
            var m = TextPainter.Measure(text, fitted);
            if (m.X <= boxW + 4 && m.Y <= boxH + 8)
            {
                break;
            }

            size *= 0.92f;
        }

        // the drawn block is the lines alone; measuring adds padding for outline and shadow
        var height = lines * fitted.FontSize * fitted.LineSpacing;
        c.Text(text, x, y + ((boxH - height) / 2f), fitted with { MaxWidth = boxW, Align = TextAlign.Center });
    }

    private static CoreColor Lighten(CoreColor c, float t) => new(c.R + ((1 - c.R) * t), c.G + ((1 - c.G) * t), c.B + ((1 - c.B) * t), c.A);

    private static CoreColor Darken(CoreColor c, float t) => new(c.R * (1 - t), c.G * (1 - t), c.B * (1 - t), c.A);
}
