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
            "banner" when r.Icon != null || r.Footer > 0 => Render(name, w, h, c => OfferBanner(c, r, fill)),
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

    // A card with an emoji badge, the first line as its title and the other lines as a highlighted reward
    // strip; the footer strip stays empty for the buttons.
    private static void OfferBanner(ArtCanvas c, LanguageSpriteRecipe r, CoreColor fill)
    {
        var w = r.Width;
        var h = r.Height;
        c.RoundRect(8, 6, w - 16, h - 20, Math.Min(56, h / 5f), ArtFill.Vertical(Lighten(fill, 0.5f), fill), new ArtStroke(Brown, 5), ArtShadow.Soft);
        var top = 24f;
        var area = h - 20f - r.Footer - top;
        var lines = r.Text.Split('\n');
        var title = lines[0];
        var rest = string.Join('\n', lines.Skip(1));
        var y = top;
        if (r.Icon != null)
        {
            var radius = Math.Min(72f, area * 0.2f);
            var cy = top + (area * 0.04f) + radius;
            c.Circle(w / 2f, cy, radius + 10, ArtFill.Solid(new CoreColor(1f, 0.78f, 0.45f, 0.35f)));
            c.Circle(w / 2f, cy, radius, ArtFill.Radial("#FFB36B", "#F0674B"), new ArtStroke(White, 6), ArtShadow.Soft);
            c.Emoji(r.Icon, w / 2f, cy, radius * 1.15f);
            y = cy + radius + 16;
        }

        var titleH = rest.Length > 0 ? (top + area - y) * 0.5f : top + area - y;
        FittedText(c, title, 40, y, w - 80, titleH, new TextStyle { Color = Brown, Bold = true });
        if (rest.Length > 0)
        {
            var stripY = y + titleH + 6;
            var stripH = top + area - stripY - 6;
            c.RoundRect(56, stripY, w - 112, stripH, stripH / 2f, ArtFill.Solid(new CoreColor(1f, 0.86f, 0.62f, 0.75f)), new ArtStroke(new CoreColor(0.9f, 0.55f, 0.3f, 0.8f), 3));
            FittedText(c, rest, 90, stripY + 6, w - 180, stripH - 12, new TextStyle { Color = CoreColor.FromHex("#B8482A"), Bold = true });
        }

        if (r.Footer > 0)
        {
            c.Stroke($"M 70 {h - 20 - r.Footer + 4} L {w - 70} {h - 20 - r.Footer + 4}", new CoreColor(0.6f, 0.4f, 0.25f, 0.25f), 3);
        }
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
