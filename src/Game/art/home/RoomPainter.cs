/*
 * Paints the restaurant room as side-by-side panels, each a full background picture. HomeSprites
 * registers a recipe for every index below PanelCount and every language variant, and each recipe
 * calls Paint. Paint lays down the wall and floor first, since they fill the canvas, and then adds
 * the furniture for that index on top. Patterns on the wall and floor use steps that divide 1920,
 * or shapes that run past the edge, so that neighbouring panels join without a visible seam. Only
 * panel 0 carries words, so the language changes nothing on the others.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.art.home;

/// <summary>
/// One 1920×1080 panel of the long restaurant room (panel i is centred on world x = 19.2·i). The wall meets the
/// floor at world y 0.4 (pixel row 500). Panel 0 holds the entrance and the counter with the kitchen hatch;
/// the others windows, pictures and shelves.
/// </summary>
internal static class RoomPainter
{
    /// <summary>
    /// HomeSprites loops up to this count. A further panel would take the window branch of Paint,
    /// with the lemon picture.
    /// </summary>
    public const int PanelCount = 4;
    /// <summary>
    /// Equals pixel row 500 at 100 px per unit: (540 − 500) / 100. The paint methods hold the rows
    /// 500 and 504 as literals, so moving the wall's base means changing both.
    /// </summary>
    public const float WallBaseY = 0.4f;

    public static void Paint(ArtCanvas c, int index, bool chinese)
    {
        Wall(c);
        Floor(c, index);
        if (index == 0)
        {
            Entrance(c, Words(chinese, "欢迎光临"));
            Chalkboard(c, 560, Words(chinese, "今日菜单"));
            Counter(c);
        }
        else
        {
            // Each window reaches from x − 30 to x + 430 with its curtain rail, so these two cover
            // 230..690 and 1230..1690. That leaves room for the picture at 880..1040 and for the
            // shelves at both ends of the panel.
            Window(c, 260);
            Window(c, 1260);
            Picture(c, 880, index == 1 ? "🍓" : index == 2 ? "🍉" : "🍋", index == 2 ? "#8CC8F0" : "#F7B6C8");
            Shelf(c, index == 3 ? 1000 : 760, 300);
        }
    }

    private static void Wall(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 500, 0, Shapes.Down("#FFF1DC", "#FFE2BE"));
        // Stripes repeat every 96 px, 20 to a panel, so the next panel carries on the rhythm.
        // Their lower ends at y 390 are hidden by the rail painted at y 380.
        for (var x = 0; x < 1920; x += 96)
        {
            c.RoundRect(x, 40, 40, 350, 0, Shapes.Fill(new Color(1f, 0.78f, 0.62f, 0.28f)));
        }

        for (var y = 70; y < 380; y += 70)
        {
            // Rows alternate: y 140 starts at x 68, the middle of the gap between stripes
            // (40..96), while y 70 starts at 116, the middle of the stripe at 96..136.
            for (var x = 68 + (y / 70 % 2 * 48); x < 1920; x += 96)
            {
                c.Circle(x, y, 6, Shapes.Fill(new Color(0.95f, 0.55f, 0.45f, 0.35f)));
            }
        }

        c.RoundRect(0, 0, 1920, 40, 0, Shapes.Down("#C98A55", "#9C6236"));
        c.RoundRect(0, 36, 1920, 8, 0, Shapes.Fill(Shapes.Shade(0.15f)));
        c.RoundRect(0, 380, 1920, 18, 0, Shapes.Down("#C98A55", "#9C6236"));
        c.RoundRect(0, 398, 1920, 94, 0, Shapes.Down("#D9A06A", "#BF8350"));
        // Twelve boards of 130 px with 30 px gaps; the last ends at 1910 and the next panel's
        // first starts 20 px in, so the gap across the seam is also 30.
        for (var x = 20; x < 1920; x += 160)
        {
            c.RoundRect(x, 412, 130, 66, 10, Shapes.Fill(Shapes.Shade(0.08f)), new ArtStroke(Shapes.Shade(0.2f), 3));
        }

        // Painted last on the wall to cover its lower edge at y 500; it ends at y 504, where the
        // floor begins.
        c.RoundRect(0, 488, 1920, 16, 0, Shapes.Down("#9C6236", "#7E4E28"));
    }

    private static void Floor(ArtCanvas c, int index)
    {
        // Checked tiles, cream and caramel, each row deeper than the one behind it so the floor runs toward
        // the viewer. Twenty columns a panel keep the checks matched across the panels' seams.
        c.RoundRect(0, 504, 1920, 576, 0, Shapes.Down("#E6B07A", "#CF9360"));
        var light = ArtFill.Vertical("#FFF1DA", "#F4DDBA");
        var dark = ArtFill.Vertical("#E4A874", "#D08F5C");
        // Each row is 1.16 times as deep as the one before: 34, 39.4, 45.8 and so on. Nine rows
        // are painted; the last starts near y 988 and runs past the canvas bottom at 1080.
        var (top, height, row) = (504f, 34f, 0);
        while (top < 1080)
        {
            for (var col = 0; col < 20; col++)
            {
                c.RoundRect(col * 96, top, 96, height, 0, (row + col) % 2 == 0 ? light : dark);
            }

            c.RoundRect(0, top + height - 3, 1920, 3, 0, Shapes.Fill(Shapes.Shade(0.12f)));
            c.RoundRect(0, top, 1920, height * 0.35f, 0, Shapes.Fill(Shapes.White(0.08f)));
            (top, height, row) = (top + height, height * 1.16f, row + 1);
        }

        // The range includes both 0 and 1920, so each panel paints half of the 2 px joint at its
        // edges and two neighbours make a whole one.
        for (var x = 0; x <= 1920; x += 96)
        {
            c.RoundRect(x - 1, 504, 2, 576, 0, Shapes.Fill(Shapes.Shade(0.1f)));
        }

        // A shadow at the foot of the wall, fading out over 26 px.
        c.RoundRect(0, 504, 1920, 26, 0, ArtFill.Vertical(Shapes.Shade(0.35f), Shapes.Shade(0f)));

        // a runner along the room, with a border and a row of diamonds
        var (rugX, rugW) = index == 0 ? (600f, 1360f) : (-40f, 2000f);
        // In panel 0 the runner starts at x 600, clear of the doormat, and ends at 1960; elsewhere
        // it spans −40..1960. Running 40 px over the edge keeps the rounded 30 px corners out of
        // sight, so the runner looks unbroken from panel to panel.
        c.RoundRect(rugX, 700, rugW, 150, 30, Shapes.Down("#E8705A", "#D45A46"), Shapes.Thin, Shapes.Soft);
        c.RoundRect(rugX + 20, 716, rugW - 40, 118, 22, Shapes.Fill(Color.Clear), new ArtStroke(Color.FromHex("#FFD98A"), 5));
        // From panel 1 on, diamonds run from x 50 to 1850, and the next panel's first is again 120
        // px further on.
        for (var x = rugX + 90; x < rugX + rugW - 60; x += 120)
        {
            c.Path(Shapes.P($"M {x} 748 L {x + 26} 775 L {x} 802 L {x - 26} 775 Z"), Shapes.Fill("#FFE7B0"), Shapes.Thin);
            c.Circle(x + 60, 775, 7, Shapes.Fill("#FFD98A"));
        }

        // a low planter runs along the front edge, so the floor reads as a room seen over a hedge
        c.RoundRect(-20, 990, 1960, 110, 24, Shapes.Down("#C98A55", "#9C6236"), Shapes.Outline, Shapes.Soft);
        // The bushes, centred at y 985, come after the planter so that the leaves hang over its
        // rim at y 990.
        for (var x = 20f; x < 1920; x += 70)
        {
            c.Circle(x, 985, 42, ArtFill.Vertical("#8BD86E", "#4FA54A"), Shapes.Thin);
        }

        var colours = new[] { "#FF8FA8", "#FFD54A", "#FFFFFF", "#B8A1FF" };
        // Starting i at the panel index shifts the colours and the up-and-down pattern: panel 0
        // begins with pink at y 962, panel 1 with yellow at y 980. The index must not be negative,
        // as it picks from the colour array.
        for (var (x, i) = (50f, index); x < 1920; x += 140, i++)
        {
            Shapes.Flower(c, x, 962 + (i % 2 * 18), 11, colours[i % colours.Length]);
        }
    }

    /// <summary>
    /// Returns the key itself when the lookup gives null, so the methods that measure and paint
    /// text get a string.
    /// </summary>
    private static string Words(bool chinese, string key) => LanguageLocalization.GetLanguageIn(chinese, key) ?? key;

    /// <summary>
    /// Built from back to front: frame, sky, hill and cloud, then the narrow door edge over the
    /// view. The frame reaches y 506, over the wall's base, so the wall and floor must already be
    /// painted.
    /// </summary>
    private static void Entrance(ArtCanvas c, string welcome)
    {
        c.RoundRect(180, 110, 260, 396, 20, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline);
        c.RoundRect(200, 130, 220, 370, 12, Shapes.Down("#9FDcff", "#E4F6FF"));
        c.Path("M 200 420 Q 310 380 420 410 L 420 500 L 200 500 Z", Shapes.Fill("#8CD07A"));
        Shapes.Cloud(c, 220, 170, 140, 70, Color.White);
        c.RoundRect(200, 130, 40, 370, 0, Shapes.Down("#E0955A", "#B86A36"), Shapes.Thin);
        c.RoundRect(170, 540, 280, 60, 20, Shapes.Down("#8CC36A", "#5E9E4A"), Shapes.Outline);
        c.Text(welcome, 170, 548, new TextStyle { FontSize = 32, Bold = true, Color = Color.FromHex("#FFFBE8"), MaxWidth = 280 });
    }

    private static void Chalkboard(ArtCanvas c, float x, string title)
    {
        c.RoundRect(x, 90, 300, 240, 16, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline, Shapes.Soft);
        c.RoundRect(x + 16, 106, 268, 208, 8, Shapes.Down("#3F5A4A", "#2F4638"));
        // One line above the pictures, whatever the language.
        var size = 40f;
        // Shrinks the title in steps of 2 until it fits the board's 268 px or reaches size 20, so
        // the loop ends even for a very long title. The measuring style must match the drawn one
        // in size and weight.
        while (size > 20 && TextPainter.Measure(title, new TextStyle { FontSize = size, Bold = true }).X > 268)
        {
            size -= 2;
        }

        // Moves a smaller title down by half of what it lost, keeping it centred on its line: size
        // 30 is drawn 5 px lower, at y 121.
        c.Text(title, x + 16, 116 + ((40 - size) / 2), new TextStyle { FontSize = size, Bold = true, Color = Color.FromHex("#FFF6E2"), MaxWidth = 268 });
        c.Emoji("🥟", x + 70, 230, 60);
        c.Emoji("🍜", x + 150, 230, 60);
        c.Emoji("🍤", x + 230, 230, 60);
        c.Stroke(Shapes.P($"M {x + 40} 290 Q {x + 150} 280 {x + 260} 292"), new Color(1, 1, 1, 0.6f), 4);
    }

    /// <summary>
    /// Painted from the kitchen outwards: the hatch and its pans, then the counter front over the
    /// hatch's lower edge, then the top, then the things standing on it.
    /// </summary>
    private static void Counter(ArtCanvas c)
    {
        // kitchen hatch with a peek at the stove
        c.RoundRect(1030, 80, 640, 270, 18, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline);
        c.RoundRect(1050, 100, 600, 240, 10, Shapes.Down("#7A5A48", "#5A4034"));
        c.RoundRect(1050, 100, 600, 40, 0, Shapes.Fill(Shapes.Shade(0.25f)));
        foreach (var (x, r) in new[] { (1150f, 34f), (1250f, 26f), (1560f, 30f) })
        {
            c.Stroke(Shapes.P($"M {x} 140 L {x} 170"), Color.FromHex("#D9D9E0"), 4);
            // Adding the radius to y 170 hangs each pan from the end of its hook: a radius of 34
            // puts the centre at y 204.
            c.Circle(x, 170 + r, r, Shapes.Down("#C9CCD6", "#8E93A3"), Shapes.Thin);
        }

        c.RoundRect(1340, 200, 150, 110, 16, Shapes.Down("#E8654F", "#B9402F"), Shapes.Outline);
        foreach (var dx in new[] { 0f, 40f, 80f })
        {
            c.Stroke(Shapes.P($"M {1375 + dx} 190 Q {1360 + dx} 160 {1380 + dx} 130"), new Color(1, 1, 1, 0.7f), 8);
        }

        // the counter front and top
        c.RoundRect(990, 330, 720, 172, 10, Shapes.Down("#E0955A", "#B86A36"), Shapes.Outline);
        // Five panels from x 1010 to 1690, leaving 20 px at each end of the counter front.
        for (var x = 1010; x < 1700; x += 140)
        {
            c.RoundRect(x, 360, 120, 122, 12, Shapes.Fill(Shapes.Shade(0.1f)), new ArtStroke(Shapes.Shade(0.25f), 3));
        }

        c.RoundRect(970, 316, 760, 34, 12, Shapes.Down("#FFF6E2", "#EAD8BC"), Shapes.Outline);
        c.Emoji("🎂", 1080, 286, 70);
        c.Emoji("🍵", 1620, 292, 56);
        c.RoundRect(1440, 250, 110, 70, 12, Shapes.Down("#8AB7F0", "#5E8FD6"), Shapes.Outline);
        c.RoundRect(1455, 262, 80, 22, 4, Shapes.Fill("#DFF3FF"));
    }

    /// <summary>
    /// Takes x as the frame's left edge; everything else is offset from it, but the heights are
    /// fixed.
    /// </summary>
    private static void Window(ArtCanvas c, float x)
    {
        c.RoundRect(x, 80, 400, 270, 20, Shapes.Down("#B97A48", "#8E5630"), Shapes.Outline, Shapes.Soft);
        c.RoundRect(x + 18, 98, 364, 234, 10, Shapes.Down("#9FDCFF", "#E4F6FF"));
        c.Path(Shapes.P($"M {x + 18} 290 Q {x + 140} 250 {x + 382} 280 L {x + 382} 332 L {x + 18} 332 Z"), Shapes.Fill("#8CD07A"));
        Shapes.Cloud(c, x + 60, 120, 150, 70, Color.White);
        c.RoundRect(x + 192, 98, 16, 234, 0, Shapes.Down("#B97A48", "#8E5630"));
        c.Path(Shapes.P($"M {x + 40} 110 L {x + 110} 110 L {x + 50} 200 Z"), Shapes.Fill(Shapes.White(0.4f)));

        // curtains tied back
        foreach (var dir in new[] { -1f, 1f })
        {
            // Subtracting dir times a distance moves inward from either side. For x = 260 the left
            // edge is 250 with its tie centred at 300, and the right edge is 670 with its tie at
            // 620.
            var edge = dir < 0 ? x - 10 : x + 410;
            c.Path(Shapes.P($"M {edge} 70 L {edge - (dir * 90)} 70 Q {edge - (dir * 40)} 200 {edge - (dir * 70)} 360 L {edge} 360 Z"), Shapes.Down("#F48FA0", "#E06C82"), Shapes.Thin);
            c.RoundRect(edge - (dir * 50) - 12, 220, 24, 16, 6, Shapes.Fill("#FFD98A"), Shapes.Thin);
        }

        // The rail comes last to cover the curtains' top edges at y 70.
        c.RoundRect(x - 30, 60, 460, 18, 8, Shapes.Down("#C98A55", "#9C6236"), Shapes.Thin);
    }

    private static void Picture(ArtCanvas c, float x, string emoji, string backing)
    {
        c.RoundRect(x, 110, 160, 190, 14, Shapes.Down("#FFD98A", "#E9B646"), Shapes.Outline, Shapes.Soft);
        c.RoundRect(x + 14, 124, 132, 162, 8, Shapes.Fill(backing));
        c.Emoji(emoji, x + 80, 205, 90);
    }

    /// <summary>
    /// Paints two shelves, at x 60 and 1700, in the wall left free beside the windows. The value y
    /// is the top of the board, where the jars stand.
    /// </summary>
    private static void Shelf(ArtCanvas c, float x, float y)
    {
        _ = x;
        foreach (var sx in new[] { 60f, 1700f })
        {
            c.RoundRect(sx, y, 160, 16, 6, Shapes.Down("#C98A55", "#9C6236"), Shapes.Thin);
            foreach (var (dx, col, h) in new[] { (10f, "#F7C948", 46f), (62f, "#8AB7F0", 60f), (114f, "#F49AAE", 40f) })
            {
                // Jars grow upward from the board: with y = 300 and h = 46 a jar fills 254..300,
                // and its lid at 244..256 overlaps it by 2 px so that no gap shows.
                c.RoundRect(sx + dx, y - h, 38, h, 10, Shapes.Down(col, col), Shapes.Thin);
                c.RoundRect(sx + dx + 6, y - h - 10, 26, 12, 4, Shapes.Fill("#B97A48"), Shapes.Thin);
            }
        }
    }
}
