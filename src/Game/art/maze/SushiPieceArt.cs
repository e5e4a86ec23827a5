using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.maze;

/// <summary>
/// The sliding sushi, seen from above on the tray: nigiri for two cells (the salmon one is the hero, with a
/// face and a golden rim), rows of maki for three, each painted lying sideways or standing, with a soft shadow.
/// One cell is <see cref="CellPixels"/> texture pixels (1.5 world units).
/// </summary>
public static class SushiPieceArt
{
    public const int CellPixels = 150;

    /// <summary>Empty space left round a piece inside its cells, pixels: room for the shadow and for sliding past.</summary>
    public const int Inset = 9;

    private static readonly Color Outline = Color.FromHex("#5A3A2A");
    private static readonly Color Rice = Color.FromHex("#FFFDF6");
    private static readonly Color RiceShade = Color.FromHex("#EDE4D3");
    private static readonly Color Nori = Color.FromHex("#2F4A38");

    private static readonly (string Name, string Top, string Bottom, string Stripe)[] Nigiri =
    {
        ("Tuna", "#F2606A", "#C8384A", "#FF9AA0"),
        ("Tamago", "#FFE27A", "#F4B93E", "#FFF2B8"),
        ("Hamachi", "#FFD0BC", "#F3A48E", "#FFF0E8"),
        ("Unagi", "#C47A45", "#8A4A26", "#E8B27A"),
    };

    private static readonly (string Name, string Filling, string Speck)[] Maki =
    {
        ("Cucumber", "#7FD36A", "#4EAA4A"),
        ("Salmon", "#FF9A5C", "#F26E3A"),
    };

    public static int Variants(int length) => length == 2 ? Nigiri.Length : Maki.Length;

    /// <summary>The hero sushi that has to get out.</summary>
    public static string Target(bool horizontal) => "Art/Maze/Sushi/Target" + (horizontal ? "H" : "V");

    /// <summary>A plain piece: variant picks the topping; lengths other than two are maki rows.</summary>
    public static string Piece(int length, bool horizontal, int variant)
    {
        var name = length == 2 ? Nigiri[variant % Nigiri.Length].Name : Maki[variant % Maki.Length].Name;
        return $"Art/Maze/Sushi/{name}{length}{(horizontal ? "H" : "V")}";
    }

    /// <summary>The warm glow behind a held piece.</summary>
    public static string Glow(int length, bool horizontal) => $"Art/Maze/Sushi/Glow{length}{(horizontal ? "H" : "V")}";

    public static void Register()
    {
        if (ArtCatalog.IsRegistered(Target(true)))
        {
            return;
        }

        foreach (var horizontal in new[] { true, false })
        {
            Add(Target(horizontal), 2, horizontal, (c, w, h) => PaintNigiri(c, w, h, "#FF9A5C", "#F26A3A", "#FFE8D6", hero: true));
            foreach (var n in Nigiri)
            {
                Add(Piece(2, horizontal, Array.IndexOf(Nigiri, n)), 2, horizontal, (c, w, h) => PaintNigiri(c, w, h, n.Top, n.Bottom, n.Stripe, hero: false));
            }

            for (var length = 3; length <= 4; length++)
            {
                foreach (var m in Maki)
                {
                    var count = length;
                    Add(Piece(length, horizontal, Array.IndexOf(Maki, m)), length, horizontal, (c, w, h) => PaintMaki(c, w, h, count, m.Filling, m.Speck));
                }
            }

            for (var length = 2; length <= 4; length++)
            {
                Add(Glow(length, horizontal), length, horizontal, (c, w, h) =>
                {
                    PaintGlow(c, w, h);
                    return null;
                });
            }
        }
    }

    /// <summary>Registers a piece painted lying sideways; a standing piece is the same picture turned a quarter.</summary>
    private static void Add(string path, int length, bool horizontal, Func<ArtCanvas, float, float, (float X, float Y, float Scale, bool Hero)?> paint)
    {
        var longSide = length * CellPixels;
        ArtCatalog.Register(path, ArtRecipe.Vector(horizontal ? longSide : CellPixels, horizontal ? CellPixels : longSide, c =>
        {
            if (!horizontal)
            {
                c.Skia.Save();
                c.Skia.Translate(CellPixels, 0);
                c.Skia.RotateDegrees(90);
            }

            var face = paint(c, longSide, CellPixels);
            if (!horizontal)
            {
                c.Skia.Restore();
            }

            // faces stay upright on standing pieces
            if (face is { } f)
            {
                var (fx, fy) = horizontal ? (f.X, f.Y) : (CellPixels - f.Y, f.X);
                Face(c, fx, fy, f.Hero, f.Scale);
            }
        }));
    }

    /// <summary>Shadows fall down the screen whichever way the piece lies (a standing piece is painted turned).</summary>
    private static ArtShadow Shadow(ArtCanvas c) =>
        c.Width >= c.Height ? new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.4f), 0, 7, 10) : new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.4f), 7, 0, 10);

    private static (float, float, float, bool)? PaintNigiri(ArtCanvas c, float w, float h, string top, string bottom, string stripe, bool hero)
    {
        float x = Inset, y = Inset, pw = w - (2 * Inset), ph = h - (2 * Inset);

        // the rice bed peeks out round the topping
        c.RoundRect(x, y + 6, pw, ph - 6, ph * 0.42f, ArtFill.Vertical(Rice, RiceShade), new ArtStroke(Outline, 5), Shadow(c));
        for (var i = 0; i < 9; i++)
        {
            c.Ellipse(x + 24 + (i * (pw - 48) / 8f), y + ph - 14 - ((i % 2) * 6), 9, 6, ArtFill.Solid(Color.FromHex("#F4EDE0")));
        }

        var fx = x + 10;
        var fy = y + 4;
        var fw = pw - 20;
        var fh = ph - 30;
        if (hero)
        {
            c.RoundRect(fx - 6, fy - 4, fw + 12, fh + 12, fh * 0.5f, ArtFill.Solid(Color.Clear), new ArtStroke(Color.FromHex("#FFD54A"), 7));
        }

        c.RoundRect(fx, fy, fw, fh, fh * 0.48f, ArtFill.Vertical(Color.FromHex(top), Color.FromHex(bottom)), new ArtStroke(Outline, 5));
        var line = Color.FromHex(stripe).WithAlpha(0.85f);
        for (var i = 1; i <= 4; i++)
        {
            var sx = fx + (i * fw / 5f);
            c.Stroke(Svg($"M {sx - 14} {fy + 10} Q {sx + 4} {fy + (fh / 2)} {sx - 10} {fy + fh - 10}"), line, 7);
        }

        c.RoundRect(fx + 18, fy + 8, fw * 0.45f, 10, 5, ArtFill.Solid(new Color(1f, 1f, 1f, 0.45f)));
        if (top == "#FFE27A")
        {
            // tamago wears a belt of nori
            c.RoundRect(x + (pw / 2) - 22, y, 44, ph, 10, ArtFill.Vertical(Color.FromHex("#3C5C46"), Nori), new ArtStroke(Outline, 4));
        }

        if (hero)
        {
            // a little gold star pinned on: this is the one to serve
            Star(c, x + 30, y + 22, 22);
        }

        return (x + (pw / 2) + (top == "#FFE27A" ? 58 : 0), fy + (fh * 0.55f), 1f, hero);
    }

    private static (float, float, float, bool)? PaintMaki(ArtCanvas c, float w, float h, int count, string filling, string speck)
    {
        float x = Inset, y = Inset, pw = w - (2 * Inset), ph = h - (2 * Inset);

        // a bamboo-leaf tray under the row
        c.RoundRect(x, y + 4, pw, ph - 4, 40, ArtFill.Vertical(Color.FromHex("#9ED67A"), Color.FromHex("#6DB356")), new ArtStroke(Outline, 5), Shadow(c));
        c.Stroke(Svg($"M {x + 30} {y + (ph / 2)} L {x + pw - 30} {y + (ph / 2)}"), Color.FromHex("#5C9A45").WithAlpha(0.7f), 4);
        var r = (ph / 2) - 8;
        for (var i = 0; i < count; i++)
        {
            var cx = x + (pw * (i + 0.5f) / count);
            var cy = y + (ph / 2) + 2;
            c.Circle(cx, cy, r, ArtFill.Radial(Color.FromHex("#3E5E48"), Nori), new ArtStroke(Outline, 5));
            c.Circle(cx, cy, r - 11, ArtFill.Radial(Rice, RiceShade));
            c.Circle(cx, cy, r * 0.38f, ArtFill.Radial(Color.FromHex(filling), Color.FromHex(speck)));
            c.Circle(cx - (r * 0.35f), cy - (r * 0.45f), 6, ArtFill.Solid(new Color(1f, 1f, 1f, 0.8f)));
        }

        return (x + (pw * 0.5f / count), y + (ph / 2) + 2, 0.55f, false);
    }

    /// <summary>Two shiny eyes, a smile and rosy cheeks.</summary>
    private static void Face(ArtCanvas c, float cx, float cy, bool hero, float scale = 1f)
    {
        var e = 15 * scale;
        var eye = ArtFill.Solid(Outline);
        c.Ellipse(cx - e - 4, cy - 4, 6.5f * scale, 8 * scale, eye);
        c.Ellipse(cx + e + 4, cy - 4, 6.5f * scale, 8 * scale, eye);
        c.Circle(cx - e - 2, cy - 7, 2.4f * scale, ArtFill.Solid(Color.White));
        c.Circle(cx + e + 6, cy - 7, 2.4f * scale, ArtFill.Solid(Color.White));
        c.Stroke(Svg($"M {cx - (7 * scale)} {cy + (6 * scale)} Q {cx} {cy + (13 * scale)} {cx + (7 * scale)} {cy + (6 * scale)}"), Outline, 4 * scale);
        var blush = ArtFill.Solid(new Color(1f, 0.45f, 0.45f, hero ? 0.6f : 0.4f));
        c.Ellipse(cx - e - 18, cy + 8, 9 * scale, 5 * scale, blush);
        c.Ellipse(cx + e + 18, cy + 8, 9 * scale, 5 * scale, blush);
    }

    private static void Star(ArtCanvas c, float cx, float cy, float r)
    {
        var points = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 5 * i) - (MathF.PI / 2);
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points.Append(i == 0 ? "M " : " L ").Append(FormattableString.Invariant($"{cx + (rr * MathF.Cos(a)):0.#} {cy + (rr * MathF.Sin(a)):0.#}"));
        }

        c.Path(points.Append(" Z").ToString(), ArtFill.Vertical("#FFF27A", "#FFB62E"), new ArtStroke(Outline, 4));
    }

    private static void PaintGlow(ArtCanvas c, float w, float h)
    {
        c.RoundRect(2, 2, w - 4, h - 4, 60, ArtFill.Radial(new Color(1f, 0.95f, 0.55f, 0.9f), new Color(1f, 0.8f, 0.3f, 0.35f)), new ArtStroke(new Color(1f, 0.85f, 0.3f, 1f), 6));
    }

    /// <summary>Path numbers always with a dot, whatever the machine's language.</summary>
    private static string Svg(FormattableString path) => FormattableString.Invariant(path);
}
