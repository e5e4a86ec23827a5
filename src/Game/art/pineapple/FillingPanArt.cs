/*
 * Registers the vector art for cooking pineapple filling: pan, fruit, jam, bubbles, spoon and
 * maltose tools. Register works once, storing each recipe under the id that FillingPanSkeletons
 * uses in its slots. Several recipes pass a pivot, the point about which the skeleton turns or
 * scales the texture, so moving a shape inside its canvas means checking its pivot too. Larger
 * pictures have their own painter methods, which build from back to front.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pineapple;

/// <summary>The filling pan: the pan, chopped pineapple, the jam it cooks down to, bubbles, the wooden spoon and the maltose ladle.</summary>
public static class FillingPanArt
{
    public const string Pan = "Art/Pineapple/Pan";
    public const string PanHandle = "Art/Pineapple/PanHandle";
    public const string Chunks = "Art/Pineapple/Chunks";
    public const string Jam = "Art/Pineapple/Jam";
    public const string Bubble = "Art/Pineapple/Bubble";
    public const string WoodSpoon = "Art/Pineapple/WoodSpoon";
    public const string Ladle = "Art/Pineapple/Ladle";
    public const string Drip = "Art/Pineapple/Drip";
    public const string MaltoseJar = "Art/Pineapple/MaltoseJar";

    private static readonly ArtStroke Ink = new(Color.FromHex("#3A2A26"), 6);
    private static bool registered;

    public static void Register()
    {
        // Once the flag is set, further calls leave the catalogue as it is.
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Pan, ArtRecipe.Vector(640, 300, PaintPan));
        // The pivot is the middle of the left end, where the metal neck meets the pan. The art
        // points right; the skeleton's handle bone has a negative x scale, which turns it to the
        // left.
        ArtCatalog.Register(PanHandle, ArtRecipe.Vector(340, 90, c =>
        {
            c.RoundRect(0, 30, 90, 30, 12, ArtFill.Vertical("#8E98A5", "#5A6470"), Ink);
            c.RoundRect(70, 14, 262, 62, 31, ArtFill.Vertical("#4A4448", "#211D22"), Ink, ArtShadow.Soft);
            c.Stroke("M 100 32 L 300 32", new Color(1, 1, 1, 0.25f), 7);
        }, new Vector2(0f, 0.5f)));
        // Chunks and Jam share a canvas size because both hang on the skeleton's filling bone and
        // fade into each other there; different sizes would shift the food as it cooks.
        ArtCatalog.Register(Chunks, ArtRecipe.Vector(460, 170, PaintChunks));
        ArtCatalog.Register(Jam, ArtRecipe.Vector(460, 170, PaintJam));
        ArtCatalog.Register(Bubble, ArtRecipe.Vector(48, 48, c =>
        {
            c.Circle(24, 24, 19, ArtFill.Radial(new Color(1f, 0.95f, 0.7f, 0.6f), new Color(1f, 0.75f, 0.25f, 0.9f)), new ArtStroke(new Color(0.6f, 0.35f, 0.05f, 0.6f), 3));
            c.Circle(17, 17, 5, ArtFill.Solid(new Color(1, 1, 1, 0.85f)));
        }));
        // A pivot's y counts up from the bottom, so 0.15 of 330 is about 50 pixels up, at y = 280
        // and close to the bowl's centre at 270. The stirring path therefore moves the bowl, and
        // the handle tilts about it.
        ArtCatalog.Register(WoodSpoon, ArtRecipe.Vector(120, 330, c =>
        {
            c.RoundRect(46, 0, 28, 230, 14, ArtFill.Vertical("#E2B07A", "#B57A46"), new ArtStroke(Color.FromHex("#6A3A22"), 4));
            c.Ellipse(60, 270, 46, 56, ArtFill.Radial("#F0C890", "#C08450"), new ArtStroke(Color.FromHex("#6A3A22"), 5), ArtShadow.Soft);
            c.Stroke("M 44 250 Q 52 236 66 232", new Color(1, 1, 1, 0.45f), 6);
        }, new Vector2(0.5f, 0.15f)));

        // the ladle's bowl is its pivot, so it tips about the bowl as it pours
        ArtCatalog.Register(Ladle, ArtRecipe.Vector(330, 200, PaintLadle, new Vector2(0.25f, 0.35f)));
        // The pivot is the top centre, so stretching the drip in y makes the syrup grow downwards
        // from the ladle.
        ArtCatalog.Register(Drip, ArtRecipe.Vector(60, 200, c =>
        {
            c.Path("M 22 0 Q 30 120 14 170 Q 30 198 44 170 Q 30 120 38 0 Z", ArtFill.Vertical("#FFC94A", "#E08A1C"));
            c.Stroke("M 28 10 Q 32 90 26 150", new Color(1, 1, 1, 0.5f), 4);
        }, new Vector2(0.5f, 1f)));
        ArtCatalog.Register(MaltoseJar, ArtRecipe.Vector(200, 220, c =>
        {
            c.RoundRect(24, 60, 152, 150, 40, ArtFill.Vertical("#FFF4D8", "#F2D49A"), new ArtStroke(Color.FromHex("#8A5A2A"), 5), ArtShadow.Soft);
            c.RoundRect(34, 110, 132, 92, 30, ArtFill.Vertical("#FFC94A", "#D98A1C"));
            c.RoundRect(40, 30, 120, 40, 14, ArtFill.Vertical("#E0593A", "#B03A22"), new ArtStroke(Color.FromHex("#7A2A16"), 4));
            c.Emoji("🍯", 100, 150, 64);
        }));
    }

    private static void PaintPan(ArtCanvas c)
    {
        c.Path("M 20 110 Q 320 160 620 110 Q 590 282 320 292 Q 50 282 20 110 Z", ArtFill.Radial("#5B5560", "#25212A"), Ink, new ArtShadow(new Color(0.15f, 0.08f, 0.05f, 0.45f), 0, 12, 18));
        // The rim's half width of 300 around x = 320 gives 20 to 620, exactly the ends of the body
        // path above, so rim and body join without a step.
        c.Ellipse(320, 112, 300, 84, ArtFill.Radial("#4A4550", "#2C2830"), Ink);
        c.Ellipse(320, 118, 262, 66, ArtFill.Radial("#3A3540", "#48434E"));
        c.Stroke("M 80 170 Q 190 250 320 262", new Color(1, 1, 1, 0.2f), 12);
    }

    private static void PaintChunks(ArtCanvas c)
    {
        c.Ellipse(230, 100, 214, 62, ArtFill.Radial("#FFE680", "#F2B730"));
        // The fixed seed gives the same arrangement each time the texture is painted. The draws
        // are taken in the order angle, radius, size, so adding or reordering one changes the
        // whole picture.
        var rng = new Random(7);
        for (var i = 0; i < 34; i++)
        {
            var a = rng.NextDouble() * Math.PI * 2;
            // The square root spreads the pieces evenly over the disc; a plain random radius would
            // crowd them in the middle.
            var r = Math.Sqrt(rng.NextDouble());
            var x = 230 + (float)(Math.Cos(a) * r * 180);
            var y = 96 + (float)(Math.Sin(a) * r * 46);
            // Next(10) gives 0 to 9, so s is 16 to 25 and pieces are 32 to 50 wide. At the far
            // right that reaches 230 + 180 + 25 = 435, still within the 460 pixel canvas.
            var s = 16 + rng.Next(10);
            c.RoundRect(x - s, y - s, s * 2, s * 1.6f, 6, ArtFill.Vertical("#FFF59A", "#F5C23A"), new ArtStroke(Color.FromHex("#C08A1A"), 3));
        }
    }

    // painted light, so the skeleton's slot colour can cook it down to amber
    private static void PaintJam(ArtCanvas c)
    {
        c.Path("M 24 112 Q 40 48 230 40 Q 420 48 436 112 Q 420 158 230 164 Q 40 158 24 112 Z", ArtFill.Radial("#FFE9A8", "#F7C45A"), new ArtStroke(Color.FromHex("#C88A2A"), 4));
        c.Stroke("M 90 80 Q 180 60 280 72", new Color(1, 1, 1, 0.55f), 10);
        c.Stroke("M 120 120 Q 230 140 360 110", new Color(0.85f, 0.55f, 0.15f, 0.35f), 8);
    }

    private static void PaintLadle(ArtCanvas c)
    {
        // The handle comes first so that the bowl can overlap its end; the last stroke is the neck
        // that joins the bowl's rim at (150, 110) to the handle.
        c.RoundRect(110, 40, 210, 26, 13, ArtFill.Vertical("#D8DEE6", "#9AA5B1"), new ArtStroke(Color.FromHex("#4A5460"), 4));
        c.Path("M 8 110 Q 82 150 156 110 Q 150 196 82 196 Q 14 196 8 110 Z", ArtFill.Vertical("#E8ECF0", "#9AA5B1"), new ArtStroke(Color.FromHex("#4A5460"), 5), ArtShadow.Soft);
        // The syrup's surface lies level with the bowl's rim and hides the sag of the bowl's upper
        // edge near y = 112.
        c.Ellipse(82, 112, 72, 18, ArtFill.Radial("#FFD45A", "#E0901C"), new ArtStroke(Color.FromHex("#4A5460"), 4));
        c.Stroke("M 150 110 Q 150 70 130 56", Color.FromHex("#9AA5B1"), 14);
    }
}
