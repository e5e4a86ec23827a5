/*
 * Paints the dumpling filling at each chopping stage and each seasoning step for every palette,
 * along with the cleaver and a small round bit. Register binds the painters to keys made by Heap
 * and InBowl, and the skeletons ask the same two methods for their keys, so both sides agree.
 * PaintHeap and PaintBowlFilling scatter their pieces through Piece, using seeded random numbers,
 * so a picture comes out the same each time it is painted. The order of the random draws is
 * therefore part of the picture: an extra draw moves all the pieces after it.
 */
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>
/// The filling as it is chopped (five heaps, from whole pieces to a fine paste) and as it is seasoned in the
/// bowl (raw, with soy sauce, with salt, with oil), per dumpling dish, and the cleaver that chops it.
/// </summary>
public static class FillingArt
{
    /// <summary>
    /// PieceCounts and PieceSizes need one entry per stage, and the heap skeleton makes one display
    /// and one cut animation per stage, so a new stage means extending both arrays.
    /// </summary>
    public const int Stages = 5;
    /// <summary>
    /// Steps run from 0 to 3 and add up: each step keeps what the earlier ones put in.
    /// </summary>
    public const int Seasonings = 4;
    public const string Knife = "Art/Dumpling/Knife";
    public const string Bit = "Art/Dumpling/Bit";

    private static readonly ArtShadow Drop = new(new Color(0.32f, 0.16f, 0.05f, 0.35f), 0, 6, 10);
    /// <summary>
    /// Read together with PieceSizes by stage: the count rises as the size in pixels falls, from 16
    /// pieces of 80 to 300 pieces of 7, so the finer heaps still look covered.
    /// </summary>
    private static readonly int[] PieceCounts = { 16, 30, 80, 170, 300 };
    private static readonly float[] PieceSizes = { 80, 38, 22, 12, 7 };
    private static bool registered;

    /// <summary>
    /// The palette's key and the stage make the name unique, so two palettes must not share a key.
    /// </summary>
    public static string Heap(FillingPalette p, int stage) => $"Art/Dumpling/{p.Key}/Heap{stage}";

    public static string InBowl(FillingPalette p, int seasoning) => $"Art/Dumpling/{p.Key}/Bowl{seasoning}";

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        foreach (var p in FillingPalette.All)
        {
            for (var s = 0; s < Stages; s++)
            {
                // The painter needs its own copy, because the loop variable is shared by all its
                // lambdas. One that ran after the loop would see 5 and read past the end of
                // PieceCounts.
                var stage = s;
                ArtCatalog.Register(Heap(p, s), ArtRecipe.Vector(560, 300, c => PaintHeap(c, p, stage)));
            }

            for (var s = 0; s < Seasonings; s++)
            {
                // Copied for the same reason: a late painter would otherwise see 4 and draw each
                // look with the oil on it.
                var seasoning = s;
                ArtCatalog.Register(InBowl(p, s), ArtRecipe.Vector(600, 200, c => PaintBowlFilling(c, p, seasoning)));
            }
        }

        // The pivot lies 465 pixels from the left, inside the handle, so the cleaver turns about
        // the grip.
        ArtCatalog.Register(Knife, ArtRecipe.Vector(500, 180, PaintKnife, new Vector2(0.93f, 0.5f)));
        ArtCatalog.Register(Bit, ArtRecipe.Vector(32, 32, c => c.Circle(16, 16, 13, ArtFill.Radial("#FFFFFF", "#E8E8E8"))));
    }

    /// <summary>Top of the heap's mound at x, in picture pixels (y grows downwards).</summary>
    private static float MoundTop(float x) => 250f - (180f * (1f - MathF.Pow((x - 280f) / 250f, 2)));

    private static void PaintHeap(ArtCanvas c, FillingPalette p, int stage)
    {
        // The stage is part of the seed, so the pieces lie differently after each cut.
        var rng = new Random(17 + stage + (p.Key.Length * 101));
        c.Ellipse(280, 262, 250, 26, ArtFill.Solid(new Color(0.35f, 0.2f, 0.1f, 0.22f)));
        if (stage > 0)
        {
            // the mound shows more of the mixed colour the finer it gets
            c.Path("M 30 252 Q 60 80 280 70 Q 500 80 530 252 Q 280 282 30 252 Z", ArtFill.Vertical(p.Mix, p.MixDark), new ArtStroke(Color.Lerp(p.MixDark, Color.Black, 0.25f), 4), Drop);
        }

        var count = PieceCounts[stage];
        var size = PieceSizes[stage];
        for (var i = 0; i < count; i++)
        {
            // whole pieces lie in a loose pile; chopped ones cover the mound
            var x = stage == 0 ? 120f + ((float)rng.NextDouble() * 320f) : 60f + ((float)rng.NextDouble() * 440f);
            // Top is the highest point a piece may take at this x. The whole pieces' pile peaks at
            // 160 in the middle and slopes to 216 at x = 120. Chopped pieces start a little below
            // the mound's edge, which is at 70 in the middle, so that they do not stick out.
            var top = stage == 0 ? 160f + (MathF.Abs(x - 280f) * 0.35f) : MoundTop(x) + (size * 0.6f);
            // The minimum of 4 keeps the range positive near the thin edges: at stage 1 and x =
            // 60, top is about 232 and 248 - 232 - 19 would be negative.
            var y = top + ((float)rng.NextDouble() * Math.Max(4f, 248f - top - (size * 0.5f)));
            var colour = p.Pieces[i % p.Pieces.Length];
            var angle = (float)rng.NextDouble() * 180f;
            if (stage == 0)
            {
                // whole pieces: long green stalks and plump cubes
                var stalk = colour.G > colour.R;
                // The angle runs from 0 to 180, so a stalk tilts only between -18 and 18 degrees
                // and lies nearly flat, while cubes turn freely.
                Piece(c, x, y, stalk ? 170 : size, stalk ? 24 : size * 0.8f, stalk ? (angle * 0.2f) - 18 : angle, colour);
            }
            else
            {
                var w = size * (0.7f + ((float)rng.NextDouble() * 0.6f));
                Piece(c, x, y, w, w * 0.75f, angle, colour);
            }
        }

        if (stage == Stages - 1)
        {
            c.Stroke("M 120 150 Q 220 100 330 104", new Color(1, 1, 1, 0.45f), 10);
        }
    }

    /// <summary>
    /// Draws a rectangle centred on x, y and turned by the given degrees. The vectors u and v are
    /// half its width and half its height, and the corners are listed in order around it so the
    /// path does not cross itself. The outline grows with the width but is held between 1 and 3.5:
    /// a 12-pixel piece gets 1, a 170-pixel stalk 3.5.
    /// </summary>
    private static void Piece(ArtCanvas c, float x, float y, float w, float h, float degrees, Color colour)
    {
        var a = degrees * MathF.PI / 180f;
        var u = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (w / 2);
        var v = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (h / 2);
        var centre = new Vector2(x, y);
        var pts = new[] { centre - u - v, centre + u - v, centre + u + v, centre - u + v };
        var path = "M " + string.Join(" L ", pts.Select(q => F(q.X) + " " + F(q.Y))) + " Z";
        var edge = Color.Lerp(colour, Color.Black, 0.45f);
        c.Path(path, ArtFill.Vertical(Color.Lerp(colour, Color.White, 0.25f), colour), new ArtStroke(edge, Math.Clamp(w / 14f, 1f, 3.5f)));
    }

    /// <summary>
    /// A decimal comma from the machine's culture would break the svg path, so the format is fixed:
    /// 95.5 stays "95.5" and 306 gives "306".
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    private static void PaintBowlFilling(ArtCanvas c, FillingPalette p, int seasoning)
    {
        // The seasoning is left out of the seed on purpose: the pieces lie in the same places in
        // all four looks, so when the bowl skeleton fades one into the next only the colour and
        // the toppings change.
        var rng = new Random(5 + (p.Key.Length * 13));
        var soy = Color.FromHex("#7A4A2A");
        var mix = seasoning >= 1 ? Color.Lerp(p.Mix, soy, 0.45f) : p.Mix;
        var dark = seasoning >= 1 ? Color.Lerp(p.MixDark, soy, 0.5f) : p.MixDark;
        c.Ellipse(300, 100, 290, 92, ArtFill.Radial(mix, dark), new ArtStroke(Color.Lerp(dark, Color.Black, 0.3f), 4));
        for (var i = 0; i < 150; i++)
        {
            var t = (float)rng.NextDouble() * MathF.Tau;
            // The square root spreads the pieces evenly over the ellipse; a plain random radius
            // would crowd them in the middle. A draw of 0.25 gives radius 0.5, which encloses a
            // quarter of the area.
            var r = MathF.Sqrt((float)rng.NextDouble());
            var x = 300 + (MathF.Cos(t) * r * 265);
            var y = 100 + (MathF.Sin(t) * r * 78);
            var colour = p.Pieces[i % p.Pieces.Length];
            if (seasoning >= 1)
            {
                colour = Color.Lerp(colour, soy, 0.3f);
            }

            Piece(c, x, y, 12, 9, (float)rng.NextDouble() * 180f, colour);
        }

        // The salt takes its random draws after the 150 pieces, so adding it does not move them,
        // and the grains stay put when the oil comes on top.
        if (seasoning >= 2)
        {
            for (var i = 0; i < 60; i++)
            {
                var t = (float)rng.NextDouble() * MathF.Tau;
                var r = MathF.Sqrt((float)rng.NextDouble());
                c.Circle(300 + (MathF.Cos(t) * r * 250), 100 + (MathF.Sin(t) * r * 70), 3.2f, ArtFill.Solid("#FFFFFF"));
            }
        }

        if (seasoning >= 3)
        {
            // a glossy coat of oil
            c.Ellipse(300, 100, 288, 90, ArtFill.Radial(new Color(1f, 0.86f, 0.35f, 0.28f), new Color(1f, 0.8f, 0.3f, 0.05f)));
            c.Stroke("M 130 70 Q 230 40 360 50", new Color(1, 1, 0.9f, 0.75f), 12);
            c.Stroke("M 380 130 Q 440 120 490 96", new Color(1, 1, 0.9f, 0.55f), 8);
        }
    }

    /// <summary>
    /// Painted from blade to handle: the collar covers the blade's right edge and the handle covers
    /// the collar's end, so the joints stay hidden.
    /// </summary>
    private static void PaintKnife(ArtCanvas c)
    {
        var ink = new ArtStroke(Color.FromHex("#3A2A26"), 5);
        c.Path("M 20 36 L 330 24 Q 346 24 346 40 L 346 150 Q 346 160 332 160 L 30 168 Q 10 168 12 146 Z", ArtFill.Linear(90f, Color.FromHex("#F4F7FA"), Color.FromHex("#C4CCD6"), Color.FromHex("#8E98A5")), ink, ArtShadow.Soft);
        c.Stroke("M 24 154 L 334 148", new Color(1, 1, 1, 0.9f), 6);
        c.Circle(300, 56, 13, ArtFill.Solid("#7A8696"), new ArtStroke(Color.FromHex("#3A2A26"), 3));
        c.RoundRect(340, 62, 26, 56, 8, ArtFill.Vertical("#9AA5B1", "#6A7480"), ink);
        c.RoundRect(362, 58, 128, 64, 28, ArtFill.Vertical("#C2804E", "#7A4426"), ink, ArtShadow.Soft);
        c.Stroke("M 380 74 L 470 74", new Color(1, 1, 1, 0.35f), 7);
        c.Circle(400, 92, 6, ArtFill.Solid("#E8D2B0"));
        c.Circle(450, 92, 6, ArtFill.Solid("#E8D2B0"));
    }
}
