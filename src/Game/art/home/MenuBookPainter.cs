/*
 * Draws the menu book as separate sprites that swing round one spine. HomeSprites.EnsureRegistered
 * calls Register, which stores a recipe per catalog path, each with a lambda that runs the paint
 * methods for its side and language. Sprites with words get a path per language variant; the
 * boards and the right page get one each. The spine is at x = 440 on left-hand pieces and x = 0 on
 * right-hand ones, and the right page takes its frame rows from MenuLayout.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.art.home;

/// <summary>
/// The menu book's sprites, all hinged on the spine: cover (440×600, to the right), boards (440×600 each side),
/// pages (410×570 each side; the right page has three dish frames), and the opened cover (board + left page).
/// </summary>
internal static class MenuBookPainter
{
    public const string Cover = HomeSprites.Menu + "Cover";
    public const string BoardLeft = HomeSprites.Menu + "BoardLeft";
    public const string BoardRight = HomeSprites.Menu + "BoardRight";
    public const string PageLeft = HomeSprites.Menu + "PageLeft";
    public const string PageRight = HomeSprites.Menu + "PageRight";
    public const string CoverOpen = HomeSprites.Menu + "CoverOpen";

    /// <summary>
    /// Pivots as fractions of the sprite: a left-hand piece turns on its right edge (x = 1) and a
    /// right-hand piece on its left edge, so pieces placed at one point meet at the spine.
    /// </summary>
    private static readonly Vector2 Left = new(1f, 0.5f);
    private static readonly Vector2 Right = new(0f, 0.5f);

    public static void Register()
    {
        foreach (var (path, chinese) in LanguageLocalization.ArtVariants(Cover))
        {
            ArtCatalog.Register(path, ArtRecipe.Vector(440, 600, c => PaintCover(c, chinese), Right));
        }

        ArtCatalog.Register(BoardLeft, ArtRecipe.Vector(440, 600, c => PaintBoard(c, mirror: true), Left));
        ArtCatalog.Register(BoardRight, ArtRecipe.Vector(440, 600, c => PaintBoard(c, mirror: false), Right));
        foreach (var (path, chinese) in LanguageLocalization.ArtVariants(PageLeft))
        {
            ArtCatalog.Register(path, ArtRecipe.Vector(440, 600, c => PaintPage(c, left: true, chinese), Left));
        }

        ArtCatalog.Register(PageRight, ArtRecipe.Vector(440, 600, c => PaintPage(c, left: false), Right));
        foreach (var (path, chinese) in LanguageLocalization.ArtVariants(CoverOpen))
        {
            // The board goes first because the page is painted over it; both reach x = 440, so
            // they turn as one sheet.
            ArtCatalog.Register(path, ArtRecipe.Vector(440, 600, c =>
            {
                PaintBoard(c, mirror: true);
                PaintPage(c, left: true, chinese);
            }, Left));
        }
    }

    private static void PaintBoard(ArtCanvas c, bool mirror)
    {
        // Keeps the spine side flush with the canvas edge: 6 + 434 = 440 when mirrored, 0
        // otherwise.
        var x = mirror ? 6f : 0f;
        c.RoundRect(x, 4, 434, 592, 28, Shapes.Down("#D9553F", "#B23E2E"), Shapes.Outline, Shapes.Soft);
    }

    /// <summary>
    /// A key with no text for the language (null) is painted as it stands.
    /// </summary>
    private static string Words(bool chinese, string key) => LanguageLocalization.GetLanguageIn(chinese, key) ?? key;

    private static void PaintCover(ArtCanvas c, bool chinese)
    {
        c.RoundRect(0, 4, 434, 592, 28, Shapes.Down("#F0674B", "#C9473A"), Shapes.Outline, Shapes.Soft);
        c.RoundRect(0, 4, 40, 592, 14, Shapes.Fill(Shapes.Shade(0.2f)));
        c.RoundRect(70, 60, 320, 480, 24, Shapes.Fill(Color.Clear), new ArtStroke(Color.FromHex("#FFD98A"), 6));
        c.Circle(230, 250, 100, Shapes.Down("#FFF6E2", "#FFE3B8"), Shapes.Outline);
        c.Emoji("🍜", 230, 250, 120);
        c.Text(Words(chinese, "菜单"), 70, 380, new TextStyle { FontSize = 84, Bold = true, Color = Color.FromHex("#FFF6E2"), MaxWidth = 320, OutlineColor = Shapes.Ink, OutlineWidth = 5 });
    }

    private static void PaintPage(ArtCanvas c, bool left, bool chinese = true)
    {
        // pages sit inside the board: 410×570, 15 px in from the outer edges, touching the spine
        var x = left ? 30f : 0f;
        c.RoundRect(x, 15, 410, 570, left ? 18 : 18, Shapes.Down("#FFFBF0", "#F7ECD6"), Shapes.Thin);
        // The shadow strip covers x 410..440 on a left page and 0..30 on a right one; turning the
        // gradient by 180 keeps its dark end on the spine.
        var spine = left ? x + 380 : x;
        c.RoundRect(spine, 15, 30, 570, 0, ArtFill.Linear(left ? 0 : 180, Shapes.Shade(0f), Shapes.Shade(0.18f)));
        if (left)
        {
            c.Text(Words(chinese, "菜单"), x, 60, new TextStyle { FontSize = 76, Bold = true, Color = Color.FromHex("#C9473A"), MaxWidth = 410 });
            c.Emoji("🐱", x + 205, 290, 150);
            c.Text(Words(chinese, "今天想吃什么?"), x, 400, new TextStyle { FontSize = 34, Color = Color.FromHex("#8A5A3A"), MaxWidth = 410 });
            foreach (var dx in new[] { -60f, 0f, 60f })
            {
                Shapes.Flower(c, x + 205 + dx, 510, 12, dx == 0 ? "#FFD54A" : "#FF8FA8");
            }

            return;
        }

        // The frames must agree with MenuLayout's book units at 100 px each: centre 25 + 180 = 205
        // px is the 2.05 of DishSlots, 360×150 is SlotSize, and the circle at 100 lies 105 px left
        // of centre, the −1.05 of PictureOffset.
        foreach (var cy in MenuLayout.SlotCentresPixels)
        {
            c.RoundRect(x + 25, cy - 75, 360, 150, 22, Shapes.Fill("#FFF1DA"), new ArtStroke(Color.FromHex("#E9B98A"), 4));
            c.Circle(x + 100, cy, 56, Shapes.Fill("#FFFFFF"), new ArtStroke(Color.FromHex("#E9B98A"), 4));
        }
    }
}
