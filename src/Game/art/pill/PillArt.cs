/*
 * Registers the pill game's pictures with ArtCatalog and makes candy blocks on demand. Register
 * adds the fixed set once, guarded by a static flag. Block calls Register itself, then builds a
 * key from look and size, registers a recipe if that key is new, and returns the key for the
 * caller to look up. StarPath supplies the outline for both the star and the spark. The Paint
 * methods hold the longer drawings and rely on the order of their calls, since later shapes cover
 * earlier ones.
 */
using System.Globalization;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pill;

/// <summary>
/// The pill game's world sprites: the clinic backdrop, the capsule, the stars, the basket, the launch pad and
/// blocks of any size in a few candy colours. 100 pixels per unit.
/// </summary>
public static class PillArt
{
    public const string Backdrop = "Art/Pill/Backdrop";
    public const string Floor = "Art/Pill/Floor";
    public const string Shelf = "Art/Pill/Shelf";
    public const string Capsule = "Art/Pill/Capsule";
    public const string Star = "Art/Pill/Star";
    public const string BasketBack = "Art/Pill/BasketBack";
    public const string BasketFront = "Art/Pill/BasketFront";
    public const string LaunchPad = "Art/Pill/LaunchPad";
    public const string Spark = "Art/Pill/Spark";
    public const string Ring = "Art/Pill/Ring";
    public const string Puff = "Art/Pill/Puff";

    public static readonly ArtStroke Ink = new(Color.FromHex("#6A3A22"), 6);

    /// <summary>
    /// Top and bottom gradient colours by look name. Lookup is case-sensitive, and "wood" has to
    /// stay because Block falls back to it.
    /// </summary>
    private static readonly Dictionary<string, (string Top, string Bottom)> Looks = new()
    {
        ["wood"] = ("#E9B27A", "#C9844B"),
        ["mint"] = ("#9BE3C4", "#4FB893"),
        ["berry"] = ("#FFA3B5", "#E8627F"),
        ["sky"] = ("#A9D8FF", "#5AA7E8"),
        ["lemon"] = ("#FFE38A", "#F2B93B"),
        ["brick"] = ("#F4A07A", "#D0643F"),
    };

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        // Drawn over the whole view, so painted at its full size: stretching a half-size picture would cost a
        // bilinear fetch for every pixel of the window.
        ArtCatalog.Register(Backdrop, ArtRecipe.Vector(1920, 1080, c =>
        {
            // PaintBackdrop works in 960 by 540 coordinates; this doubles them to fill the 1920 by
            // 1080 canvas.
            c.Skia.Scale(2f);
            PaintBackdrop(c);
        }));
        ArtCatalog.Register(Floor, ArtRecipe.Vector(1960, 120, c =>
        {
            c.RoundRect(0, 14, 1960, 106, 0, ArtFill.Vertical("#F3C994", "#D89A5C"), null, ArtShadow.Soft);
            c.RoundRect(0, 10, 1960, 18, 0, ArtFill.Solid("#FFF1DC"));
            for (var x = 60; x < 1960; x += 140)
            {
                c.Stroke($"M {x} 40 L {x} 120", new Color(0.55f, 0.32f, 0.15f, 0.25f), 4);
            }
        }));
        ArtCatalog.Register(Shelf, ArtRecipe.Vector(1960, 70, c =>
        {
            c.RoundRect(0, 0, 1960, 52, 0, ArtFill.Vertical("#C9844B", "#A8653A"), null, ArtShadow.Soft);
            c.RoundRect(0, 40, 1960, 12, 0, ArtFill.Solid("#8E5430"));
        }));
        ArtCatalog.Register(Capsule, ArtRecipe.Vector(80, 80, PaintCapsule));
        ArtCatalog.Register(Star, ArtRecipe.Vector(96, 96, c =>
        {
            // The top point lies at 50 - 42 = 8 and the lowest points at about 84, which leaves 12
            // pixels below for the outline and shadow.
            c.Path(StarPath(48, 50, 42, 19), ArtFill.Vertical("#FFF07A", "#FFB627"), new ArtStroke(Color.FromHex("#E08A1E"), 5), ArtShadow.Soft);
            c.Circle(38, 40, 6, ArtFill.Solid(new Color(1, 1, 1, 0.85f)));
            c.Circle(60, 42, 6, ArtFill.Solid(new Color(1, 1, 1, 0.85f)));
            c.Stroke("M 40 58 Q 49 66 58 58", Color.FromHex("#B5651D"), 4);
        }));
        // Back and front share a 260 by 190 canvas, so they line up when placed at the same spot,
        // and something drawn between them looks as if it were inside the basket.
        ArtCatalog.Register(BasketBack, ArtRecipe.Vector(260, 190, c =>
            c.RoundRect(22, 30, 216, 150, 40, ArtFill.Vertical("#B86F3C", "#8E4F2A"))));
        ArtCatalog.Register(BasketFront, ArtRecipe.Vector(260, 190, PaintBasketFront));
        ArtCatalog.Register(LaunchPad, ArtRecipe.Vector(240, 240, PaintLaunchPad));
        ArtCatalog.Register(Spark, ArtRecipe.Vector(64, 64, c => c.Path(StarPath(32, 32, 28, 11), ArtFill.Radial("#FFF7C2", "#FFB627"), new ArtStroke(Color.FromHex("#E08A1E"), 3))));
        ArtCatalog.Register(Ring, ArtRecipe.Vector(200, 200, c =>
        {
            c.Circle(100, 100, 84, null, new ArtStroke(Color.FromHex("#FFB627"), 14));
            // Same radius as the gold ring but 5 wide instead of 14, which leaves 4.5 pixels of
            // gold on either side of the white.
            c.Circle(100, 100, 84, null, new ArtStroke(new Color(1f, 1f, 1f, 0.9f), 5));
        }));
        ArtCatalog.Register(Puff, ArtRecipe.Vector(96, 96, c =>
        {
            // The fill fades to zero alpha at its edge, so the puff has no hard border inside the
            // ring.
            c.Circle(48, 48, 30, ArtFill.Radial(new Color(1, 1, 1, 0.95f), new Color(1, 1, 1, 0)));
            c.Circle(48, 48, 40, null, new ArtStroke(new Color(1, 0.95f, 0.8f, 0.8f), 6));
        }));
    }

    /// <summary>A rounded candy block of <paramref name="w"/> × <paramref name="h"/> units (painted once per size and look).</summary>
    public static string Block(float w, float h, string look)
    {
        Register();
        if (!Looks.TryGetValue(look, out var colors))
        {
            // An unknown look is painted as wood, but the key below still carries the name that
            // was asked for, so it gets an entry of its own.
            colors = Looks["wood"];
        }

        // The key doubles as the cache test. Sizes are rounded to two decimals, a hundredth of a
        // unit being one pixel, so 1.5 by 0.4 in mint gives "Art/Pill/Block/mint/1.5x0.4". The
        // invariant culture keeps the key the same on every machine.
        var path = string.Create(CultureInfo.InvariantCulture, $"Art/Pill/Block/{look}/{w:0.##}x{h:0.##}");
        if (!ArtCatalog.IsRegistered(path))
        {
            // At 100 pixels per unit, 1.5 by 0.4 becomes 150 by 40. The floor of 8 keeps a zero or
            // tiny size paintable.
            var pw = Math.Max(8, (int)MathF.Round(w * 100));
            var ph = Math.Max(8, (int)MathF.Round(h * 100));
            // The canvas is 8 pixels larger on each side for the outline and shadow, so the 150 by
            // 40 block has a picture of 166 by 56. The picture's bounds are therefore not the
            // block's size.
            ArtCatalog.Register(path, ArtRecipe.Vector(pw + 16, ph + 16, c =>
            {
                // At most half the shorter side, so thin blocks end in half circles: 20 for a
                // height of 40, 22 from a height of 44 on if the block is as wide.
                var r = Math.Min(22f, Math.Min(pw, ph) / 2f);
                c.RoundRect(8, 8, pw, ph, r, ArtFill.Vertical(colors.Top, colors.Bottom), new ArtStroke(Color.FromHex("#6A3A22").WithAlpha(0.75f), 4), ArtShadow.Soft);
                // The shine is inset 8 pixels at each side and would shrink to almost nothing on
                // small blocks, so it is left out when either side is 24 pixels or less.
                if (ph > 24 && pw > 24)
                {
                    c.RoundRect(16, 14, pw - 16, Math.Min(14, ph / 4f), 6, ArtFill.Solid(new Color(1, 1, 1, 0.35f)));
                }
            }));
        }

        return path;
    }

    /// <summary>
    /// Builds a closed five-pointed star as SVG path text from ten corners, 36 degrees apart,
    /// alternating between the outer and inner radius.
    /// </summary>
    public static string StarPath(float cx, float cy, float outer, float inner)
    {
        var parts = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards. For centre
            // 48,50 with radii 42 and 19 the path begins "M 48 8 L 59.2 34.6".
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{(i == 0 ? "M" : "L")} {cx + (r * MathF.Cos(a)):0.#} {cy + (r * MathF.Sin(a)):0.#}"));
        }

        return string.Join(' ', parts) + " Z";
    }

    private static void PaintCapsule(ArtCanvas c)
    {
        // a capsule lying along x, turned a little so it reads as a pill at a glance
        c.Skia.Save();
        // Turns about the canvas centre, which is also the capsule's centre; the negative angle
        // lifts the white right end. Save and Restore keep the turn from affecting later drawing.
        c.Skia.RotateDegrees(-30, 40, 40);
        c.RoundRect(8, 24, 64, 32, 16, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex("#7A3A2A"), 4), ArtShadow.Soft);
        c.Path("M 40 24 L 24 24 A 16 16 0 0 0 24 56 L 40 56 Z", ArtFill.Vertical("#FF7A6B", "#E0483E"));
        // The coloured half has covered the inner edge of the first outline, so it is stroked
        // again without a fill.
        c.RoundRect(8, 24, 64, 32, 16, null, new ArtStroke(Color.FromHex("#7A3A2A"), 4));
        c.RoundRect(18, 29, 40, 7, 4, ArtFill.Solid(new Color(1, 1, 1, 0.75f)));
        c.Skia.Restore();
    }

    private static void PaintBasketFront(ArtCanvas c)
    {
        // a woven basket: the back shows through the opening, the front weave and a rim
        c.Path("M 14 64 L 246 64 L 222 172 Q 218 184 204 184 L 56 184 Q 42 184 38 172 Z", ArtFill.Vertical("#F2B36B", "#C77A3A"), Ink, ArtShadow.Soft);
        for (var y = 92; y < 180; y += 26)
        {
            c.Stroke($"M 30 {y} Q 130 {y + 12} 232 {y}", new Color(0.55f, 0.3f, 0.12f, 0.45f), 5);
        }

        for (var x = 60; x < 220; x += 34)
        {
            c.Stroke($"M {x} 72 L {x + 4} 180", new Color(1f, 0.9f, 0.7f, 0.35f), 4);
        }

        // The rim comes after the weave so that it hides the basket's top edge at 64 and the upper
        // ends of the uprights at 72.
        c.RoundRect(6, 48, 248, 30, 15, ArtFill.Vertical("#FFD08A", "#D98C45"), Ink);
        c.RoundRect(106, 100, 48, 48, 12, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex("#E0483E"), 4));
        // The two bars of the cross share the centre 130,124 with the white tile and have the same
        // solid colour, so their overlap does not show.
        c.RoundRect(124, 106, 12, 36, 3, ArtFill.Solid("#E0483E"));
        c.RoundRect(112, 118, 36, 12, 3, ArtFill.Solid("#E0483E"));
    }

    private static void PaintLaunchPad(ArtCanvas c)
    {
        c.Circle(120, 128, 104, ArtFill.Vertical("#C9D3DD", "#8E9AA8"), Ink, ArtShadow.Soft);
        // The button's centre is 12 pixels above the base's, so 32 pixels of metal show below it
        // and only 8 above, as if seen from slightly in front.
        c.Circle(120, 116, 84, ArtFill.Radial("#FF9A8A", "#E0483E"), new ArtStroke(Color.FromHex("#9C2B22"), 6));
        c.Ellipse(96, 86, 34, 18, ArtFill.Solid(new Color(1, 1, 1, 0.45f)));
        c.Path("M 120 62 L 162 110 L 138 110 L 138 160 L 102 160 L 102 110 L 78 110 Z", ArtFill.Solid(Color.White), new ArtStroke(Color.FromHex("#9C2B22"), 4));
    }

    private static void PaintBackdrop(ArtCanvas c)
    {
        // Soft shapes only: the camera's colour of the level shows through everywhere else.
        for (var y = 30; y < 420; y += 70)
        {
            // Integer division numbers the rows: y = 30 gives 0 and starts at 30, y = 100 gives 1
            // and starts at 65. Every other row is thus shifted by half the 70 pixel spacing.
            for (var x = (y / 70) % 2 == 0 ? 30 : 65; x < 960; x += 70)
            {
                c.Circle(x, y, 9, ArtFill.Solid(new Color(1, 1, 1, 0.16f)));
            }
        }

        c.RoundRect(0, 420, 960, 120, 0, ArtFill.Vertical(new Color(1, 1, 1, 0.28f), new Color(1, 1, 1, 0.1f)));
        // Ends at 422, 2 pixels into the panel below, so no seam shows between them.
        c.RoundRect(0, 412, 960, 10, 0, ArtFill.Solid(new Color(1, 1, 1, 0.45f)));

        // a window with a little cloud, and a first-aid cross on the wall
        c.RoundRect(372, 70, 216, 160, 26, ArtFill.Vertical("#CFEFFF", "#9FD6F5"), new ArtStroke(Color.White, 10), ArtShadow.Soft);
        c.Stroke("M 480 76 L 480 226 M 378 150 L 582 150", Color.White, 8);
        c.Circle(430, 118, 16, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
        c.Circle(452, 112, 20, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
        c.Circle(474, 120, 14, ArtFill.Solid(new Color(1, 1, 1, 0.9f)));
        c.RoundRect(746, 100, 92, 92, 22, ArtFill.Solid(new Color(1, 1, 1, 0.85f)), null, ArtShadow.Soft);
        c.RoundRect(780, 112, 24, 68, 6, ArtFill.Solid(new Color(0.93f, 0.36f, 0.3f, 0.85f)));
        c.RoundRect(758, 134, 68, 24, 6, ArtFill.Solid(new Color(0.93f, 0.36f, 0.3f, 0.85f)));
    }
}
