using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.art.home;

/// <summary>
/// The recipe book: the little open book standing on the counter (its label in each language) and the
/// two-page spread it opens into. The spread carries no words; its texts are live UI on top of it.
/// </summary>
public static class RecipeBookArt
{
    /// <summary>The counter's book, 320×280, standing on its bottom middle (one picture per language).</summary>
    public const string Stand = HomeSprites.Restaurant + "RecipeBook";

    /// <summary>A glint that twinkles over the counter's book.</summary>
    public const string Glint = HomeSprites.Restaurant + "RecipeBookGlint";

    /// <summary>The opened book, 1640×940: leather boards, two cream pages, a ribbon.</summary>
    public const string Spread = HomeSprites.Ui + "RecipeSpread";

    public static readonly Vector2 SpreadSize = new(1640, 940);

    private static readonly Color Leather = Color.FromHex("#8E4E2C");
    private static readonly Color Gold = Color.FromHex("#F3C969");

    public static void Register()
    {
        if (ArtCatalog.IsRegistered(Spread))
        {
            return;
        }

        foreach (var (path, chinese) in LanguageLocalization.ArtVariants(Stand))
        {
            ArtCatalog.Register(path, ArtRecipe.Vector(320, 280, c => PaintStand(c, chinese), new Vector2(0.5f, 0f)));
        }

        ArtCatalog.Register(Glint, ArtRecipe.Emoji("✨", 96));
        ArtCatalog.Register(Spread, ArtRecipe.Vector((int)SpreadSize.X, (int)SpreadSize.Y, PaintSpread));
    }

    private static void PaintStand(ArtCanvas c, bool chinese)
    {
        // a wooden lectern
        c.Path("M 110 270 L 130 150 L 190 150 L 210 270 Z", Shapes.Down("#C98A4F", "#9C6136"), Shapes.Thin, Shapes.Soft);
        c.RoundRect(70, 255, 180, 20, 8, Shapes.Down("#B7773F", "#8E5A2E"), Shapes.Thin);
        // the open book, tilted towards the room: two pages over leather boards
        c.Path("M 20 70 Q 90 40 160 78 Q 230 40 300 70 L 300 190 Q 230 165 160 200 Q 90 165 20 190 Z", ArtFill.Solid(Leather), Shapes.Outline, Shapes.Soft);
        c.Path("M 32 66 Q 95 42 158 76 L 158 186 Q 95 160 32 180 Z", Shapes.Down("#FFFBF0", "#F3E3C6"), Shapes.Thin);
        c.Path("M 162 76 Q 225 42 288 66 L 288 180 Q 225 160 162 186 Z", Shapes.Down("#FFFBF0", "#F3E3C6"), Shapes.Thin);
        c.Emoji("🍜", 95, 112, 58);
        c.Emoji("🥟", 225, 112, 58);
        // a red ribbon hanging from the spine
        c.Path("M 154 190 L 154 236 L 162 226 L 170 236 L 170 190 Z", Shapes.Fill("#D9473A"), Shapes.Thin);
        // the label
        var words = LanguageLocalization.GetLanguageIn(chinese, "菜谱") ?? "菜谱";
        c.RoundRect(60, 0, 200, 58, 29, Shapes.Down("#FFE08A", "#F5B94A"), Shapes.Thin, Shapes.Soft);
        c.Text(words, 60, 6, new TextStyle { FontSize = chinese ? 38 : 32, Bold = true, Color = Shapes.Ink, MaxWidth = 200 });
    }

    private static void PaintSpread(ArtCanvas c)
    {
        var w = SpreadSize.X;
        var h = SpreadSize.Y;
        c.RoundRect(8, 8, w - 16, h - 24, 46, ArtFill.Vertical(Color.FromHex("#9C5A33"), Color.FromHex("#7A3F22")), new ArtStroke(Color.FromHex("#4A2614"), 6), new ArtShadow(new Color(0.1f, 0.05f, 0f, 0.45f), 0, 12, 22));
        c.RoundRect(26, 26, w - 52, h - 60, 34, ArtFill.Solid(Color.Clear), new ArtStroke(Gold.WithAlpha(0.8f), 4));
        // pages, a little sunk towards the spine
        var pageW = (w / 2) - 58;
        c.RoundRect(48, 44, pageW, h - 96, 22, ArtFill.Linear(0, Color.FromHex("#FFFCF3"), Color.FromHex("#F4E6CB")), Shapes.Thin);
        c.RoundRect(w / 2 + 10, 44, pageW, h - 96, 22, ArtFill.Linear(180, Color.FromHex("#FFFCF3"), Color.FromHex("#F4E6CB")), Shapes.Thin);
        c.RoundRect((w / 2) - 40, 44, 80, h - 96, 0, ArtFill.Linear(0, Shapes.Shade(0f), Shapes.Shade(0.22f), Shapes.Shade(0f)));
        // faint ruled lines on both pages
        for (var y = 200f; y < h - 80; y += 96)
        {
            c.RoundRect(90, y, pageW - 84, 2, 1, ArtFill.Solid(Color.FromHex("#E8D3AE").WithAlpha(0.7f)));
            c.RoundRect((w / 2) + 52, y, pageW - 84, 2, 1, ArtFill.Solid(Color.FromHex("#E8D3AE").WithAlpha(0.7f)));
        }

        // a ribbon over the right page's top edge
        c.Path(Shapes.P($"M {w - 140} 30 L {w - 140} 150 L {w - 116} 130 L {w - 92} 150 L {w - 92} 30 Z"), Shapes.Fill("#D9473A"), Shapes.Thin);
        foreach (var (x, y) in new[] { (110f, h - 110), (w - 110, h - 110) })
        {
            Shapes.Flower(c, x, y, 12, "#FF9FB4");
        }
    }
}
