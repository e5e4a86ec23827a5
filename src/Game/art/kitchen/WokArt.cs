/*
 * Registers the stove, wok, noodle, vegetable and tool pictures in ArtCatalog as vector recipes.
 * Register must run before the keys are resolved, and the static flag turns later calls into
 * no-ops. KitchenSkeletons builds the wok from WokBody and WokHandle, and the noodles in it from
 * NoodleHeap with NoodleHeapBrown as an overlay. The raw and browned pictures share a painter and
 * differ only in the colours passed in.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.kitchen;

/// <summary>The stove, the wok, the noodles in it (raw and browned), the fire knob and the vegetables.</summary>
public static class WokArt
{
    public const string Stove = "Art/Wok/Stove";
    public const string Knob = "Art/Wok/Knob";
    public const string WokBody = "Art/Wok/Body";
    public const string WokHandle = "Art/Wok/Handle";
    public const string NoodleHeap = "Art/Wok/NoodleHeap";
    public const string NoodleHeapBrown = "Art/Wok/NoodleHeapBrown";
    public const string BowlOfNoodles = "Art/Wok/BowlOfNoodles";
    public const string VeggieBowl = "Art/Wok/VeggieBowl";
    public const string Veggie = "Art/Wok/Veggie";
    public const string VeggieBrown = "Art/Wok/VeggieBrown";
    public const string Spatula = "Art/Wok/Spatula";

    /// <summary>
    /// Near-black outline for the wok, knob and spatula; the bowls use the brown #6A3A22 instead,
    /// the same line colour as the bowls in NoodleMachineArt.
    /// </summary>
    private static readonly ArtStroke Ink = new(Color.FromHex("#3A2A26"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Stove, ArtRecipe.Vector(1000, 360, PaintStove));
        ArtCatalog.Register(Knob, ArtRecipe.Vector(150, 150, c =>
        {
            c.Circle(75, 75, 62, ArtFill.Radial("#FFFFFF", "#C7CFD8"), Ink, ArtShadow.Soft);
            // The pointer is centred on x = 75 but reaches from y = 20 to 90, so it points up from
            // the middle of the disc and shows how far the knob has been turned.
            c.RoundRect(64, 20, 22, 70, 10, ArtFill.Vertical("#F2704E", "#C8462A"), new ArtStroke(Color.FromHex("#3A2A26"), 4));
        }));
        ArtCatalog.Register(WokBody, ArtRecipe.Vector(720, 330, PaintWok));
        ArtCatalog.Register(WokHandle, ArtRecipe.Vector(380, 110, c =>
        {
            // The metal neck starts at x = 0 because the recipe's last argument, (0, 0.5), sets
            // the pivot at the middle of the left edge. The handle bone therefore holds the
            // picture where it joins the pan. The wooden grip starts at 100 and covers the neck's
            // last 20.
            c.RoundRect(0, 40, 120, 30, 12, ArtFill.Vertical("#8E98A5", "#5A6470"), Ink);
            c.RoundRect(100, 22, 270, 66, 33, ArtFill.Vertical("#B0744A", "#7A4426"), Ink, ArtShadow.Soft);
            c.Stroke("M 130 42 L 340 42", new Color(1, 1, 1, 0.35f), 8);
        }, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(NoodleHeap, ArtRecipe.Vector(300, 170, c => PaintNoodles(c, "#FFE9B0", "#D9AE5C")));
        // The same painter and canvas as the raw heap give identical strands, so only the colour
        // differs between the two.
        ArtCatalog.Register(NoodleHeapBrown, ArtRecipe.Vector(300, 170, c => PaintNoodles(c, "#D98C3E", "#8A4A1C")));
        ArtCatalog.Register(BowlOfNoodles, ArtRecipe.Vector(260, 200, c =>
        {
            // Only the bowl is painted here: its dark inside, then the front over it, then the
            // blue stripe. The picture holds no noodles, whatever its key says.
            c.Ellipse(130, 80, 116, 38, ArtFill.Radial("#7A4A2E", "#C98B5A"), new ArtStroke(Color.FromHex("#6A3A22"), 6));
            c.Path("M 12 80 Q 130 126 248 80 Q 244 180 130 192 Q 16 180 12 80 Z", ArtFill.Vertical("#FFFFFF", "#DDE7F2"), new ArtStroke(Color.FromHex("#6A3A22"), 6), ArtShadow.Soft);
            c.Stroke("M 40 140 Q 130 168 220 140", Color.FromHex("#5FA8E0"), 9);
        }));
        ArtCatalog.Register(VeggieBowl, ArtRecipe.Vector(300, 230, c =>
        {
            // The food goes in before the bowl's front, which then hides the lower parts and makes
            // it look as if it lies inside.
            c.Emoji("🥬", 110, 80, 110);
            c.Emoji("🥕", 190, 90, 90);
            c.Emoji("🥩", 150, 60, 80);
            c.Path("M 14 100 Q 150 150 286 100 Q 280 214 150 224 Q 20 214 14 100 Z", ArtFill.Vertical("#FFFFFF", "#FFE3C4"), new ArtStroke(Color.FromHex("#6A3A22"), 6), ArtShadow.Soft);
            c.Stroke("M 50 170 Q 150 196 250 170", Color.FromHex("#7CC46A"), 9);
        }));
        ArtCatalog.Register(Veggie, ArtRecipe.Vector(90, 60, c => PaintVeggie(c, "#7CC46A", "#F28A3A")));
        ArtCatalog.Register(VeggieBrown, ArtRecipe.Vector(90, 60, c => PaintVeggie(c, "#5E8A34", "#B8561E")));
        ArtCatalog.Register(Spatula, ArtRecipe.Vector(260, 260, c =>
        {
            c.RoundRect(150, 20, 26, 170, 12, ArtFill.Vertical("#B0744A", "#7A4426"), Ink);
            // Painted after the handle, the blade hides its last 20 units. Both are centred on x =
            // 163, so move them together.
            c.RoundRect(100, 170, 126, 74, 18, ArtFill.Vertical("#E8ECF0", "#9AA5B1"), Ink, ArtShadow.Soft);
        }));
    }

    private static void PaintStove(ArtCanvas c)
    {
        c.RoundRect(20, 60, 960, 290, 46, ArtFill.Vertical("#F4F1EC", "#C9C2B8"), new ArtStroke(Color.FromHex("#7A6A5E"), 7), new ArtShadow(new Color(0.2f, 0.1f, 0.05f, 0.4f), 0, 12, 20));
        c.RoundRect(40, 30, 920, 60, 26, ArtFill.Vertical("#4A4448", "#2A2528"), new ArtStroke(Color.FromHex("#1E1A1C"), 5));
        c.Ellipse(500, 60, 190, 26, ArtFill.Radial("#1E1A1C", "#3A3438"));
        c.RoundRect(70, 150, 360, 150, 30, ArtFill.Vertical("#E8E2DA", "#D2CABE"), new ArtStroke(Color.FromHex("#9A8A7E"), 4));
        // The flame beside the knob's plate says "fire" in any language.
        c.Emoji("🔥", 345, 225, 84);
    }

    private static void PaintWok(ArtCanvas c)
    {
        c.Path("M 20 90 Q 360 150 700 90 Q 660 300 360 318 Q 60 300 20 90 Z", ArtFill.Radial("#5B5560", "#25212A"), Ink, new ArtShadow(new Color(0.15f, 0.08f, 0.05f, 0.45f), 0, 12, 18));
        // The opening spans x = 20 to 700, exactly the corners of the bowl shape beneath it, and
        // covers that shape's upper edge. A change to either width must be made in both.
        c.Ellipse(360, 92, 340, 62, ArtFill.Radial("#3A3540", "#55505C"), Ink);
        c.Stroke("M 90 160 Q 200 250 330 270", new Color(1, 1, 1, 0.22f), 14);
    }

    private static void PaintNoodles(ArtCanvas c, string light, string dark)
    {
        var l = Color.FromHex(light);
        var d = Color.FromHex(dark);
        c.Ellipse(150, 100, 136, 58, ArtFill.Radial(l, d));
        for (var i = 0; i < 9; i++)
        {
            var y = 60 + (i * 9);
            // The start cycles through 30, 40 and 50 so that the strands' ends look ragged. The
            // end x, 270 - x + 30, is 300 - x and mirrors the start on the 300 wide canvas: strand
            // 0 runs from (30, 60) to (270, 54), strand 8 from (50, 132) to (250, 126).
            var x = 30 + ((i % 3) * 10);
            c.Stroke($"M {x} {y} Q {90 + (i * 7)} {y - 30} 150 {y} Q {210 - (i * 5)} {y + 30} {270 - x + 30} {y - 6}", d, 12);
            // The light stroke, 7 over 12, leaves a dark edge of 2.5 on each side. Painting both
            // strokes before the next strand keeps the edges visible where strands cross; two
            // separate loops would merge them into one light patch.
            c.Stroke($"M {x} {y} Q {90 + (i * 7)} {y - 30} 150 {y} Q {210 - (i * 5)} {y + 30} {270 - x + 30} {y - 6}", l, 7);
        }
    }

    private static void PaintVeggie(ArtCanvas c, string green, string orange)
    {
        c.Ellipse(34, 30, 28, 18, ArtFill.Solid(green), new ArtStroke(Color.FromHex("#2E5A22"), 3));
        c.RoundRect(50, 18, 34, 22, 8, ArtFill.Solid(orange), new ArtStroke(Color.FromHex("#7A3A12"), 3));
    }
}
