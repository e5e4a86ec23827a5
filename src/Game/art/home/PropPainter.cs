/*
 * Paints the street's props, one sprite per method, in canvas pixels with y running down.
 * HomeSprites hands these methods to ArtCatalog together with the canvas size and pivot, so the
 * fixed coordinates here hold only for the sizes registered there. The methods share no state, and
 * within each one later shapes cover earlier ones, so the order of the calls is part of the
 * picture. Sign and SignBulbs use the same 800×200 canvas, which lets the bulbs line up with the
 * board when laid over it.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.home;

/// <summary>The street's props: lamp post and its glow, tree, flower pot, awning, the diner's sign, a cloud, the door leaf.</summary>
internal static class PropPainter
{
    /// <summary>120×460, base at the bottom middle; the lamp head is round (60, 70).</summary>
    public static void LampPost(ArtCanvas c)
    {
        c.RoundRect(30, 430, 60, 26, 10, Shapes.Down("#4E5A7A", "#343D57"), Shapes.Outline);
        c.RoundRect(50, 110, 20, 330, 8, Shapes.Down("#5E6C92", "#3E4866"), Shapes.Outline);
        // Joins the post, whose top is at y 110, to the collar drawn last, whose bottom is at y
        // 108.
        c.Stroke("M 60 130 Q 60 100 60 96", Shapes.Ink, 6);
        c.Path("M 26 96 L 94 96 L 84 34 L 36 34 Z", Shapes.Down("#FFF6C8", "#FFD873"), Shapes.Outline);
        c.Path("M 20 36 L 100 36 L 60 8 Z", Shapes.Down("#5E6C92", "#3E4866"), Shapes.Outline);
        c.RoundRect(22, 94, 76, 14, 6, Shapes.Down("#5E6C92", "#3E4866"), Shapes.Outline);
    }

    /// <summary>
    /// The radius comes from the width alone (220 gives 108), so the canvas must be about as tall
    /// as it is wide or the glow is cut. The outer colour has zero alpha, which leaves no visible
    /// rim.
    /// </summary>
    public static void Glow(ArtCanvas c) =>
        c.Circle(c.Width / 2f, c.Height / 2f, (c.Width / 2f) - 2, ArtFill.Radial(new Color(1f, 0.93f, 0.55f, 0.55f), new Color(1f, 0.9f, 0.5f, 0f)));

    /// <summary>160×260 trunk, base at the bottom middle.</summary>
    public static void TreeTrunk(ArtCanvas c)
    {
        c.Path("M 60 258 Q 70 160 62 20 L 98 20 Q 90 160 102 258 Z", Shapes.Down("#A9713F", "#7E4E28"), Shapes.Outline);
        // The branch is stroked twice on one curve: 14 px of ink, then 8 px of brown, which leaves
        // a 3 px outline on each side.
        c.Stroke("M 80 120 Q 100 90 124 80", Shapes.Ink, 14);
        c.Stroke("M 80 120 Q 100 90 124 80", Color.FromHex("#946034"), 8);
        c.Ellipse(80, 258, 70, 10, Shapes.Fill(Shapes.Shade(0.2f)));
    }

    /// <summary>340×300 leafy crown, hanging from its bottom middle.</summary>
    public static void TreeCrown(ArtCanvas c)
    {
        var leaf = ArtFill.Vertical("#8BD86E", "#4FA54A");
        // The first pass gives each circle its outline and shadow, including lines that cross the
        // inside of the crown.
        foreach (var (x, y, r) in new[] { (90f, 190f, 80f), (250f, 190f, 80f), (170f, 120f, 110f), (90f, 110f, 70f), (250f, 110f, 70f), (170f, 220f, 70f) })
        {
            c.Circle(x, y, r, leaf, Shapes.Outline, Shapes.Soft);
        }

        // The second pass paints the same circles 3 px smaller and without outlines, hiding the
        // inner lines where circles overlap while the outer contour stays. Both lists must hold
        // the same circles.
        foreach (var (x, y, r) in new[] { (90f, 190f, 80f), (250f, 190f, 80f), (170f, 120f, 110f), (90f, 110f, 70f), (250f, 110f, 70f), (170f, 220f, 70f) })
        {
            c.Circle(x, y, r - 3, leaf);
        }

        foreach (var (x, y) in new[] { (120f, 90f), (210f, 150f), (150f, 200f), (260f, 110f), (80f, 160f) })
        {
            c.Circle(x, y, 12, Shapes.Fill("#FF7A6B"), Shapes.Thin);
            c.Circle(x - 4, y - 4, 4, Shapes.Fill(Shapes.White(0.7f)));
        }

        c.Ellipse(140, 70, 40, 16, Shapes.Fill(Shapes.White(0.25f)));
    }

    /// <summary>120×100 terracotta pot, base at the bottom middle.</summary>
    public static void Pot(ArtCanvas c)
    {
        c.Path("M 14 24 L 106 24 L 92 96 L 28 96 Z", Shapes.Down("#F0875A", "#C65F3A"), Shapes.Outline, Shapes.Soft);
        // The rim comes second so that it covers the pot's top edge at y 24.
        c.RoundRect(6, 10, 108, 26, 8, Shapes.Down("#F59A6E", "#D86F48"), Shapes.Outline);
    }

    /// <summary>150×150 bunch of flowers growing from its bottom middle.</summary>
    public static void Flowers(ArtCanvas c)
    {
        // Stem ends, which must match the flower heads painted below. The curve's control point is
        // halfway across to the root: for (40, 60) it is (57.5, 120), and for (75, 30) it is (75,
        // 90), a straight stem.
        foreach (var (x, y) in new[] { (40f, 60f), (75f, 30f), (112f, 58f) })
        {
            c.Stroke(Shapes.P($"M 75 148 Q {(x + 75) / 2} {y + 60} {x} {y}"), Color.FromHex("#4E9B3F"), 6);
        }

        c.Ellipse(52, 110, 22, 10, Shapes.Fill("#6CC05A"), Shapes.Thin);
        c.Ellipse(100, 104, 22, 10, Shapes.Fill("#6CC05A"), Shapes.Thin);
        Shapes.Flower(c, 40, 60, 16, "#FF8FA8");
        Shapes.Flower(c, 75, 30, 18, "#FFFFFF");
        Shapes.Flower(c, 112, 58, 16, "#B8A1FF");
    }

    /// <summary>320×120 striped awning, hanging from its top middle.</summary>
    public static void Awning(ArtCanvas c)
    {
        c.Path("M 10 10 L 310 10 L 300 80 L 20 80 Z", Shapes.Fill("#FFF7EA"), Shapes.Outline, Shapes.Soft);
        // Red stripes start at x 10, 110 and 210; the cream cloth shows through between them.
        for (var i = 0; i < 6; i += 2)
        {
            var x0 = 10 + (i * 50f);
            c.Path(Shapes.P($"M {x0} 10 L {x0 + 50} 10 L {x0 + 48} 80 L {x0 + 4} 80 Z"), Shapes.Fill("#F0674B"));
        }

        // Six scallops of 46.7 px span the cloth's lower edge, x 20 to about 300. The control
        // point at y 118 pulls each curve down to y 98, halfway from 78.
        for (var i = 0; i < 6; i++)
        {
            var x0 = 20 + (i * 46.7f);
            c.Path(Shapes.P($"M {x0} 78 Q {x0 + 23} 118 {x0 + 46.7f} 78 Z"), Shapes.Fill(i % 2 == 0 ? "#F0674B" : "#FFF7EA"), Shapes.Thin);
        }

        // Draws the outline again with a clear fill, because the stripes and scallops have covered
        // parts of the first one.
        c.Path("M 10 10 L 310 10 L 300 80 L 20 80 Z", Shapes.Fill(Color.Clear), Shapes.Outline);
    }

    /// <summary>800×200 sign board with the diner's name and a row of bulbs (lit on even or odd bulbs).</summary>
    public static void Sign(ArtCanvas c, string title)
    {
        c.RoundRect(20, 20, 760, 160, 50, Shapes.Down("#FF9A6B", "#F06A4B"), new ArtStroke(Shapes.Ink, 6), Shapes.Soft);
        c.RoundRect(40, 38, 720, 124, 38, Shapes.Down("#FFF6E2", "#FFE3B8"), Shapes.Thin);
        // The title is given the cream panel's full width, x 40..760, and the two emoji are
        // painted after it, so a long title would run under them.
        c.Text(title, 40, 48, new TextStyle { FontSize = 84, Bold = true, Color = Color.FromHex("#C9473A"), MaxWidth = 720, OutlineColor = Color.White, OutlineWidth = 6, Shadow = new ArtShadow(Shapes.Shade(0.3f), 0, 4, 4) });
        c.Text("🍜", 46, 60, new TextStyle { FontSize = 64, MaxWidth = 80 });
        c.Text("🍤", 676, 60, new TextStyle { FontSize = 64, MaxWidth = 80 });
    }

    /// <summary>
    /// Paints bulbs only, at y 22 and 178 along the sign board's edges, with x from 60 to 740. With
    /// even set, bulbs 0, 2 .. 16 are lit; otherwise 1, 3 .. 15 are. The two resulting sprites are
    /// exact opposites, so swapping them makes the lights alternate.
    /// </summary>
    public static void SignBulbs(ArtCanvas c, bool even)
    {
        for (var i = 0; i < 17; i++)
        {
            var x = 60 + (i * 42.5f);
            var lit = (i % 2 == 0) == even;
            foreach (var y in new[] { 22f, 178f })
            {
                c.Circle(x, y, 9, lit ? ArtFill.Radial("#FFFFFF", "#FFE066") : Shapes.Fill("#D9A25A"), Shapes.Thin);
            }
        }
    }

    public static void StreetCloud(ArtCanvas c) => Shapes.Cloud(c, 10, 10, 280, 120, Color.White);

    /// <summary>200×290 wooden door leaf, hinged on its left edge; a round window and a little "open" plate.</summary>
    public static void DoorLeaf(ArtCanvas c)
    {
        c.RoundRect(2, 2, 196, 286, 14, Shapes.Down("#E0955A", "#B86A36"), Shapes.Outline);
        c.RoundRect(24, 150, 152, 110, 10, Shapes.Fill(Shapes.Shade(0.12f)), Shapes.Thin);
        c.Circle(100, 78, 46, Shapes.Down("#FFF0C8", "#FFCF86"), Shapes.Outline);
        c.Path("M 74 56 L 98 46 L 70 96 Z", Shapes.Fill(Shapes.White(0.5f)));
        c.Circle(170, 160, 10, Shapes.Down("#FFE27A", "#D9A02A"), Shapes.Thin);
        c.RoundRect(50, 196, 100, 40, 10, Shapes.Fill("#FFF6E2"), Shapes.Thin);
        // The plate's word is fixed, so the door needs one sprite for all languages, unlike the
        // sign.
        c.Text("OPEN", 50, 200, new TextStyle { FontSize = 26, Bold = true, Color = Color.FromHex("#4FA54A"), MaxWidth = 100 });
    }
}
