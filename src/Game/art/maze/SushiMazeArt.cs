/*
 * Registers the maze scene's pictures with ArtCatalog under the constant keys, and builds two
 * hint-sheet sprites that bypass the catalogue. Register has SushiPieceArt register its pieces
 * first, then adds the scenery. SushiPieceArt.CellPixels and Rim together set the size of the tray
 * and the exit lane, so cells and walls share one scale. The vector recipes draw through the Paint
 * methods or short lambdas, where later shapes cover earlier ones, so the order of the calls
 * matters. The hint hole is computed pixel by pixel in PaintHole, and its texture is kept in a
 * static field.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art.maze;

/// <summary>
/// The maze's sushi-bar scenery: a warm wall with a noren curtain and lanterns over a wooden counter, the
/// wooden tray with its grid, the open exit lane, the serving plate, and the hint sheet's light hole.
/// </summary>
public static class SushiMazeArt
{
    /// <summary>
    /// Keys into ArtCatalog. Register gives each one a recipe, so a key added here needs a
    /// registration there too.
    /// </summary>
    public const string Backdrop = "Art/Maze/Backdrop";
    public const string Tray = "Art/Maze/Tray";
    public const string ExitLane = "Art/Maze/ExitLane";
    public const string Plate = "Art/Maze/Plate";
    public const string ExitArrow = "Art/Maze/ExitArrow";
    public const string Lantern = "Art/Maze/Lantern";
    public const string Teacup = "Art/Maze/Teacup";
    public const string Confetti = "Art/Maze/Confetti";
    public const string Sake = "Art/Maze/Sake";
    public const string Chopsticks = "Art/Maze/Chopsticks";
    public const string Sign = "Art/Maze/Sign";

    /// <summary>Tray pixels round the cells (the wall).</summary>
    public const int Rim = 45;

    private static readonly Color Outline = Color.FromHex("#5A3A2A");

    /// <summary>
    /// Null until HintHole is first read, then reused for as long as the program runs.
    /// </summary>
    private static Texture2D? hole;

    /// <summary>The light hole of the hint sheet: white, clear in the middle, fully dim at its edges.</summary>
    public static Sprite HintHole
    {
        get
        {
            hole ??= PaintHole(128);
            // Dividing the texture width by HoleSize ties the sprite's scale to the maze's light
            // size, so painting the hole at another resolution changes its smoothness and not its
            // extent. The sprite is created again on each read; only the texture is kept.
            return Sprite.Create(hole, new PixelRect(0, 0, hole.Width, hole.Height), new Vector2(0.5f, 0.5f), hole.Width / smallgames.maze.LightPos.HoleSize);
        }
    }

    /// <summary>The sheet's plain bands round the hole: one white texel stretched.</summary>
    public static Sprite HintBand => Sprite.Create(Texture2D.White, new PixelRect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);

    public static void Register()
    {
        // Backdrop stands for the whole set: it is the first key registered below, so finding it
        // means an earlier call has been here.
        if (ArtCatalog.IsRegistered(Backdrop))
        {
            return;
        }

        SushiPieceArt.Register();
        ArtCatalog.Register(Backdrop, ArtRecipe.Vector(1920, 1080, PaintBackdrop));
        // Six cells of 150 plus a 45 pixel wall on both sides give 990. The canvas adds 40 and the
        // tray starts at 20,20, which leaves a 20 pixel margin for the outline and shadow.
        var side = (6 * SushiPieceArt.CellPixels) + (2 * Rim);
        ArtCatalog.Register(Tray, ArtRecipe.Vector(side + 40, side + 40, c => PaintTray(c, 20, 20, side)));
        // The height is one cell plus two rims, 240, so the lane's walls are as thick as the
        // tray's. The pivot sits on the left edge at half height, where the lane meets the tray.
        ArtCatalog.Register(ExitLane, ArtRecipe.Vector(260, SushiPieceArt.CellPixels + (2 * Rim), PaintLane, new System.Numerics.Vector2(0f, 0.5f)));
        ArtCatalog.Register(Plate, ArtRecipe.Vector(420, 300, c =>
        {
            c.Ellipse(210, 150, 196, 130, ArtFill.Radial("#FFFFFF", "#E7EEF5"), new ArtStroke(Color.FromHex("#4A6FA5"), 8), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.4f), 0, 10, 16));
            c.Ellipse(210, 150, 150, 96, null, new ArtStroke(Color.FromHex("#7FA3D6"), 5));
            c.Path("M 150 108 Q 170 92 190 108 Q 210 124 230 108 Q 250 92 270 108", null, new ArtStroke(Color.FromHex("#7FA3D6").WithAlpha(0.7f), 5));
        }));
        ArtCatalog.Register(ExitArrow, ArtRecipe.Vector(120, 110, c =>
            c.Path("M 10 38 L 58 38 L 58 10 L 110 55 L 58 100 L 58 72 L 10 72 Z", ArtFill.Vertical("#FFE27A", "#FF9A3C"), new ArtStroke(Outline, 7), ArtShadow.Soft)));
        ArtCatalog.Register(Lantern, ArtRecipe.Vector(150, 230, PaintLantern, new System.Numerics.Vector2(0.5f, 1f)));
        ArtCatalog.Register(Teacup, ArtRecipe.Emoji("🍵", 150, ArtShadow.Soft));
        ArtCatalog.Register(Sake, ArtRecipe.Emoji("🍶", 150, ArtShadow.Soft));
        ArtCatalog.Register(Chopsticks, ArtRecipe.Emoji("🥢", 150, ArtShadow.Soft));
        ArtCatalog.Register(Sign, ArtRecipe.Vector(440, 200, c =>
        {
            // The cords run down to 40 while the board starts at 34, so the board, drawn next,
            // hides their ends.
            c.Stroke("M 110 0 L 110 40 M 330 0 L 330 40", Outline, 6);
            c.RoundRect(14, 34, 412, 150, 40, ArtFill.Vertical("#A8693A", "#7A4524"), new ArtStroke(Color.FromHex("#4E2A14"), 8), ArtShadow.Soft);
            c.RoundRect(34, 52, 372, 114, 28, ArtFill.Vertical("#FFF3DE", "#F6DDB0"), new ArtStroke(Color.FromHex("#6E3E1C"), 4));
        }));
        ArtCatalog.Register(Confetti, ArtRecipe.Vector(40, 40, c => c.RoundRect(6, 10, 28, 20, 8, ArtFill.Solid(Color.White))));
    }

    /// <summary>
    /// Paints from back to front on a 1920 by 1080 canvas. The opaque paper panels come last and
    /// cover the wall stripes between y 190 and 710.
    /// </summary>
    private static void PaintBackdrop(ArtCanvas c)
    {
        // warm plaster wall
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#FFE7C2", "#F9D3A0"));
        for (var x = -40; x < 1960; x += 160)
        {
            c.Stroke(Svg($"M {x} 0 L {x} 760"), new Color(0.85f, 0.6f, 0.35f, 0.18f), 10);
        }

        // noren curtain across the top, indigo with cream waves
        c.Path("M 0 0 L 1920 0 L 1920 120 Q 960 150 0 120 Z", ArtFill.Vertical("#3D5A98", "#2C4478"), new ArtStroke(Color.FromHex("#22365E"), 6), ArtShadow.Soft);
        // Eight repeats of 240 fill the 1920 width. Each has a wave from x to x + 120 and a slit
        // at x + 180, which puts the slits at 240, 480 and so on.
        for (var i = 0; i < 8; i++)
        {
            var x = 60 + (i * 240);
            c.Path(Svg($"M {x} 70 Q {x + 30} 40 {x + 60} 70 Q {x + 90} 100 {x + 120} 70"), null, new ArtStroke(Color.FromHex("#FFF3DC").WithAlpha(0.85f), 7));
            c.Stroke(Svg($"M {x + 180} 0 L {x + 180} 124"), Color.FromHex("#22365E"), 6);
        }

        // the wooden counter the tray stands on
        c.RoundRect(-20, 760, 1960, 340, 24, ArtFill.Vertical("#C98A52", "#9A5E30"), new ArtStroke(Color.FromHex("#6E3E1C"), 6));
        c.RoundRect(-20, 760, 1960, 34, 16, ArtFill.Vertical("#E6B27A", "#C98A52"));
        foreach (var y in new[] { 850f, 930f, 1010f })
        {
            c.Stroke(Svg($"M 0 {y} Q 960 {y + 16} 1920 {y - 6}"), new Color(0.45f, 0.25f, 0.1f, 0.22f), 5);
        }

        // paper wall panels between the posts
        for (var x = 0; x < 1920; x += 320)
        {
            c.RoundRect(x + 24, 190, 272, 520, 18, ArtFill.Vertical("#FFF3DE", "#FBE3BE"), new ArtStroke(new Color(0.75f, 0.5f, 0.28f, 0.35f), 5));
            c.Stroke(Svg($"M {x + 24} 450 L {x + 296} 450 M {x + 160} 190 L {x + 160} 710"), new Color(0.75f, 0.5f, 0.28f, 0.22f), 4);
        }
    }

    /// <summary>
    /// Here x and y are the tray's top left corner on the canvas, and side is its outer width
    /// including both rims.
    /// </summary>
    private static void PaintTray(ArtCanvas c, float x, float y, float side)
    {
        // the rim is the wall: dark wood round a pale hinoki floor
        c.RoundRect(x, y, side, side, 60, ArtFill.Vertical("#A8693A", "#7A4524"), new ArtStroke(Color.FromHex("#4E2A14"), 8), new ArtShadow(new Color(0.25f, 0.12f, 0.04f, 0.5f), 0, 16, 24));
        c.RoundRect(x + 8, y + 6, side - 16, 22, 11, ArtFill.Solid(new Color(1f, 1f, 1f, 0.16f)));
        var inner = side - (2 * Rim);
        c.RoundRect(x + Rim, y + Rim, inner, inner, 18, ArtFill.Vertical("#F6DDB0", "#E9C48C"), new ArtStroke(Color.FromHex("#6E3E1C"), 5));
        // Each pair is a height as a fraction of the floor and a bend in pixels. With the values
        // from Register, 0.12 gives 20 + 45 + 108 = 173. The bends alternate in sign so that the
        // grain lines do not run parallel.
        foreach (var (gy, bend) in new[] { (0.12f, 14f), (0.3f, -10f), (0.47f, 12f), (0.63f, -14f), (0.8f, 10f), (0.93f, -6f) })
        {
            var yy = y + Rim + (gy * inner);
            c.Stroke(Svg($"M {x + Rim + 20} {yy} Q {x + (side / 2)} {yy + bend} {x + side - Rim - 20} {yy - (bend / 2)}"), new Color(0.7f, 0.45f, 0.2f, 0.22f), 4);
        }

        // soft dots where the cells meet, so the grid reads without hard lines
        var cell = SushiPieceArt.CellPixels;
        // Runs over the 5 by 5 inner corners of a 6 by 6 grid, the first at 20 + 45 + 150 = 215.
        // The bound has to follow the 6 that Register uses for the tray's side.
        for (var i = 1; i < 6; i++)
        {
            for (var j = 1; j < 6; j++)
            {
                c.Circle(x + Rim + (i * cell), y + Rim + (j * cell), 5, ArtFill.Solid(new Color(0.55f, 0.32f, 0.14f, 0.3f)));
            }
        }
    }

    private static void PaintLane(ArtCanvas c)
    {
        var cell = SushiPieceArt.CellPixels;
        c.RoundRect(0, 0, 250, cell + (2 * Rim), 30, ArtFill.Vertical("#A8693A", "#7A4524"), new ArtStroke(Color.FromHex("#4E2A14"), 8));
        // Starting at -10 pushes the floor's left outline off the canvas, which leaves the lane
        // open on the tray's side.
        c.RoundRect(-10, Rim, 250, cell, 14, ArtFill.Vertical("#F6DDB0", "#E9C48C"), new ArtStroke(Color.FromHex("#6E3E1C"), 5));
        // Lays floor colour along the joining edge. The 3 pixel gaps at top and bottom keep it off
        // the floor's 5 pixel outline, half of which lies inside the floor.
        c.Stroke(Svg($"M 0 {Rim + 3} L 0 {Rim + cell - 3}"), Color.FromHex("#F0D2A0"), 12);
    }

    private static void PaintLantern(ArtCanvas c)
    {
        c.Stroke("M 75 0 L 75 30", Outline, 6);
        c.RoundRect(45, 24, 60, 18, 6, ArtFill.Solid("#2F2F2F"));
        c.Ellipse(75, 120, 62, 80, ArtFill.Radial("#FFB36B", "#E2483A"), new ArtStroke(Outline, 6), ArtShadow.Soft);
        // Ribs at 80, 120 and 160. The body is 62 by 80 in radius, so 40 above or below its middle
        // it is still about 53.7 wide to each side, and ribs from 22 to 128 just fit inside it.
        foreach (var dy in new[] { -40f, 0f, 40f })
        {
            c.Stroke(Svg($"M 22 {120 + dy} Q 75 {132 + dy} 128 {120 + dy}"), new Color(0.5f, 0.1f, 0.05f, 0.5f), 4);
        }

        c.RoundRect(45, 196, 60, 18, 6, ArtFill.Solid("#2F2F2F"));
        c.Stroke("M 75 214 L 75 230", Color.FromHex("#E2483A"), 6);
    }

    // The light fades in over the outer 35 % of its radius and is gone where the square's sides are.
    private static Texture2D PaintHole(int side)
    {
        // Chosen so that 1.35 times the clear radius is exactly half the side: for 128 that is
        // 47.4, with the fade ending at 64.
        var radius = side / 2f / 1.35f;
        var px = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                // The half pixel offsets measure from pixel centres, which keeps the hole
                // symmetric on an even-sized texture.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(side / 2f, side / 2f));
                // Alpha is 0 up to a distance of 47.4, about 127 at 55.7 and 255 from 64 on. The
                // clamp keeps the middle at 0 and the corners, about 90 away, at 255, so the cast
                // to byte cannot overflow.
                var a = (byte)MathF.Round(Math.Clamp((d - radius) / (radius * 0.35f), 0f, 1f) * 255);
                var i = ((y * side) + x) * 4;
                // Colour equals alpha in each pixel, which is white in premultiplied form; a
                // straight 255 white would need a different blend.
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = a;
            }
        }

        return Texture2D.FromPixels("maze hint hole", side, side, px);
    }

    /// <summary>Path numbers always with a dot, whatever the machine's language.</summary>
    private static string Svg(FormattableString path) => FormattableString.Invariant(path);
}
