/*
 * Paints the home scenes' backdrops and props in code and puts them in the art catalog under fixed
 * string keys. Register pairs each key with a recipe: a canvas size with a paint method, or an
 * emoji glyph. The paint methods share no state and work in pixels from the top left corner, with
 * y growing downwards. Shapes drawn later cover earlier ones, so the order of calls inside a
 * painter is part of the picture.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.scenes.home;

/// <summary>Backdrops and props of the street, the restaurant and the small-game entrance.</summary>
public static class HomeArt
{
    public const string Street = "Art/Home/Street";
    public const string Room = "Art/Home/Room";
    public const string Seat = "Art/Home/Seat";
    public const string Coin = "Art/Home/Coin";
    public const string Page = "Art/Home/Page";
    public const string Cover = "Art/Home/Cover";
    public const string Tree = "Art/Home/Tree";
    public const string Lamp = "Art/Home/Lamp";

    /// <summary>
    /// Lets Register be called from several scenes while the recipes are added only once.
    /// </summary>
    private static bool registered;

    /// <summary>
    /// Has to run before a sprite is requested by one of these keys. Seat, page, tree and lamp pass
    /// their own pivot as a fraction of the image size; the page's x of 0, for example, anchors it
    /// on its left edge.
    /// </summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Street, ArtRecipe.Vector(1920, 1080, PaintStreet));
        ArtCatalog.Register(Room, ArtRecipe.Vector(1920, 1080, PaintRoom));
        ArtCatalog.Register(Seat, ArtRecipe.Vector(180, 150, PaintSeat, new Vector2(0.5f, 0f)));
        ArtCatalog.Register(Coin, ArtRecipe.Vector(96, 96, PaintCoin));
        ArtCatalog.Register(Page, ArtRecipe.Vector(520, 660, PaintPage, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(Cover, ArtRecipe.Vector(64, 64, c => c.RoundRect(0, 0, 64, 64, 0, ArtFill.Vertical("#FFD9A0", "#F6A96B"))));
        ArtCatalog.Register(Tree, ArtRecipe.Emoji("🌳", 256, ArtShadow.Soft, new Vector2(0.5f, 0.05f)));
        ArtCatalog.Register(Lamp, ArtRecipe.Emoji("🏮", 128, ArtShadow.Soft, new Vector2(0.5f, 1f)));
    }

    private static void PaintStreet(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#9FDcff", "#E8F7FF"));
        c.Ellipse(300, 150, 140, 50, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
        c.Ellipse(1500, 110, 170, 55, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));

        // The diner's front: walls, roof awning, windows and the door in the middle.
        c.RoundRect(360, 170, 1200, 560, 24, ArtFill.Vertical("#FFF1D6", "#FFD9A8"), new ArtStroke(Color.FromHex("#9C6236"), 8), ArtShadow.Soft);
        // Twelve stripes of 105 make 1260 pixels, from 330 to 1590, so the awning overhangs the
        // 360 to 1560 wall by 30 on each side. Even stripes are red, odd ones cream.
        for (var i = 0; i < 12; i++)
        {
            c.RoundRect(330 + (i * 105), 150, 105, 90, 18, ArtFill.Solid(i % 2 == 0 ? "#F0674B" : "#FFF6E6"), new ArtStroke(Color.FromHex("#9C6236"), 4));
        }

        // The text box has the wall's left edge and width, so the centred title sits around x =
        // 960, right above the door.
        c.Text("动物小餐馆", 360, 255, new TextStyle { MaxWidth = 1200, FontSize = 96, Bold = true, Color = Color.FromHex("#7A3E1D"), Align = TextAlign.Center, OutlineColor = Color.White, OutlineWidth = 8 });
        // The left edges of the two windows, placed evenly about the middle: their centres, 590
        // and 1330, are both 370 from 960.
        foreach (var x in new[] { 470, 1210 })
        {
            c.RoundRect(x, 380, 240, 200, 20, ArtFill.Vertical("#CDEBFF", "#9CCFF2"), new ArtStroke(Color.FromHex("#9C6236"), 8));
            c.Emoji(x == 470 ? "🍜" : "🥟", x + 120, 480, 110);
        }

        c.RoundRect(860, 400, 200, 330, 16, ArtFill.Vertical("#B9773F", "#8A5126"), new ArtStroke(Color.FromHex("#5A3626"), 8));
        c.Circle(1030, 570, 12, ArtFill.Solid("#F6D35B"));

        // Pavement and road.
        c.RoundRect(0, 730, 1920, 110, 0, ArtFill.Vertical("#E9D3B4", "#D8BC96"));
        c.RoundRect(0, 840, 1920, 240, 0, ArtFill.Vertical("#8C8C99", "#6F6F7C"));
        // Dashes of 120 with gaps of 100; the ninth starts at 1800 and ends exactly on the right
        // edge.
        for (var x = 40; x < 1920; x += 220)
        {
            c.RoundRect(x, 950, 120, 18, 9, ArtFill.Solid("#FFFFFF"));
        }
    }

    private static void PaintRoom(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#FFE9C7", "#FFD3A1"));
        for (var y = 40; y < 600; y += 80)
        {
            // Integer division gives the row number, so every second row shifts by half a step: y
            // = 40 starts at x = 0, y = 120 at x = 40, y = 200 at 0 again.
            for (var x = (y / 80 % 2) * 40; x < 1920; x += 80)
            {
                c.Circle(x, y, 7, ArtFill.Solid(new Color(1, 1, 1, 0.35f)));
            }
        }

        c.RoundRect(0, 600, 1920, 24, 0, ArtFill.Vertical("#C98A55", "#9C6236"));
        c.RoundRect(0, 624, 1920, 156, 0, ArtFill.Vertical("#D9A46E", "#B97C47"));
        for (var x = 0; x < 1920; x += 160)
        {
            c.RoundRect(x, 624, 4, 156, 0, ArtFill.Solid(new Color(0.45f, 0.27f, 0.15f, 0.35f)));
        }

        // Checked floor tiles.
        c.RoundRect(0, 780, 1920, 300, 0, ArtFill.Solid("#F4E2C4"));
        // Four rows of 75 fill the 300 pixels of floor exactly. Only the darker tiles are drawn;
        // odd rows start one tile further right, which makes the checks.
        for (var row = 0; row < 4; row++)
        {
            for (var x = (row % 2) * 80; x < 1920; x += 160)
            {
                c.RoundRect(x, 780 + (row * 75), 80, 75, 0, ArtFill.Solid("#E6CBA0"));
            }
        }

        c.RoundRect(760, 120, 400, 260, 20, ArtFill.Vertical("#CDEBFF", "#9CCFF2"), new ArtStroke(Color.FromHex("#9C6236"), 10));
        c.Emoji("🌸", 960, 250, 120);
    }

    private static void PaintSeat(ArtCanvas c)
    {
        c.RoundRect(30, 20, 120, 40, 18, ArtFill.Vertical("#F0674B", "#C94A33"), new ArtStroke(Color.FromHex("#6B3E22"), 5), ArtShadow.Soft);
        // The legs start at 58, two pixels inside the cushion that ends at 60, so no gap shows.
        // They stand 45 from either side of the 180-wide image.
        c.RoundRect(45, 58, 16, 90, 6, ArtFill.Solid("#8A5126"));
        c.RoundRect(119, 58, 16, 90, 6, ArtFill.Solid("#8A5126"));
    }

    private static void PaintCoin(ArtCanvas c)
    {
        // A radius of 42 in a 96-pixel image leaves 6 pixels around the disc for outline and
        // shadow.
        c.Circle(48, 48, 42, ArtFill.Radial("#FFE98A", "#E9A825"), new ArtStroke(Color.FromHex("#A86A12"), 5), ArtShadow.Soft);
        c.Text("¥", 48, 22, new TextStyle { FontSize = 48, Bold = true, Color = Color.FromHex("#A86A12"), Align = TextAlign.Center });
    }

    private static void PaintPage(ArtCanvas c)
    {
        c.RoundRect(0, 0, 520, 660, 28, ArtFill.Vertical("#FFFDF6", "#FFF0D8"), new ArtStroke(Color.FromHex("#9C6236"), 8), ArtShadow.Soft);
    }
}
