/*
 * Puts the seasoning step's pictures into the art catalog: a bowl split in two layers, a spoon,
 * two bottles, a salt shaker and a drop. Register runs its body once, guarded by a static flag,
 * and hands each name a recipe. The soy and oil bottles share one painter and differ only in
 * colours, while the shaker has a painter of its own. Something drawn between the two bowl layers
 * looks as if it sits inside the bowl.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>The mixing bowl (back and front, so the filling and spoon sit inside), the wooden spoon, the three bottles and their drops.</summary>
public static class SeasoningArt
{
    public const string BowlBack = "Art/Dumpling/BowlBack";
    public const string BowlFront = "Art/Dumpling/BowlFront";
    public const string Spoon = "Art/Dumpling/Spoon";
    public const string Soy = "Art/Dumpling/SoyBottle";
    public const string Salt = "Art/Dumpling/SaltShaker";
    /// <summary>
    /// A different picture from PanArt.Oil, which is the film in the pan; the two share a member
    /// name, so their string values must stay distinct.
    /// </summary>
    public const string Oil = "Art/Dumpling/OilBottle";
    public const string Drop = "Art/Dumpling/Drop";

    private static readonly ArtStroke Ink = new(Color.FromHex("#3A2A26"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(BowlBack, ArtRecipe.Vector(800, 300, c =>
        {
            c.Ellipse(400, 150, 380, 128, ArtFill.Vertical("#FFFFFF", "#E3ECF5"), Ink, ArtShadow.Soft);
            c.Ellipse(400, 160, 340, 104, ArtFill.Radial("#D6E0EA", "#F4F8FC"));
        }));
        // Same 800 px width as the back, and both rims run from x 20 to x 780, so the halves line
        // up when centred on the same x. Change one outline and the other has to follow.
        ArtCatalog.Register(BowlFront, ArtRecipe.Vector(800, 380, c =>
        {
            c.Path("M 20 40 Q 400 190 780 40 Q 770 300 520 350 L 280 350 Q 30 300 20 40 Z", ArtFill.Vertical("#FFFFFF", "#D9E4EF"), Ink, new ArtShadow(new Color(0.25f, 0.12f, 0.05f, 0.35f), 0, 12, 14));
            c.Stroke("M 90 170 Q 400 290 710 170", Color.FromHex("#5FA8E0"), 12);
            c.Stroke("M 130 215 Q 400 320 670 215", Color.FromHex("#F08A6A"), 7);
            c.Stroke("M 80 90 Q 120 200 190 250", new Color(1, 1, 1, 0.8f), 10);
            c.RoundRect(290, 340, 220, 30, 14, ArtFill.Vertical("#E3ECF5", "#B9C7D6"), new ArtStroke(Color.FromHex("#3A2A26"), 5));
        }));
        // The pivot lies 0.14 × 420, about 59 px, above the bottom edge, which is inside the
        // spoon's oval head. Turning the picture therefore swings the handle while the head stays
        // put.
        ArtCatalog.Register(Spoon, ArtRecipe.Vector(140, 420, c =>
        {
            c.RoundRect(56, 20, 28, 290, 14, ArtFill.Vertical("#E2B07A", "#B07A46"), Ink);
            c.Ellipse(70, 350, 52, 62, ArtFill.Radial("#F0C890", "#B8814C"), Ink, ArtShadow.Soft);
            c.Ellipse(70, 345, 32, 40, ArtFill.Solid(new Color(0.6f, 0.36f, 0.18f, 0.35f)));
        }, new Vector2(0.5f, 0.14f)));
        ArtCatalog.Register(Soy, ArtRecipe.Vector(190, 420, c => PaintBottle(c, "#5A2E1A", "#2A140A", "#E0453A", "#FFF2DC", "#5A2E1A")));
        ArtCatalog.Register(Oil, ArtRecipe.Vector(190, 420, c => PaintBottle(c, "#FFE27A", "#E0A82A", "#5FAE4A", "#FFFBEA", "#E0A82A")));
        ArtCatalog.Register(Salt, ArtRecipe.Vector(190, 340, PaintShaker));
        // Only white and light grey, so the picture itself carries no colour of soy, oil or salt.
        ArtCatalog.Register(Drop, ArtRecipe.Vector(40, 56, c =>
            c.Path("M 20 2 Q 38 30 36 38 Q 34 54 20 54 Q 6 54 4 38 Q 2 30 20 2 Z", ArtFill.Radial("#FFFFFF", "#DDDDDD"))));
    }

    /// <summary>
    /// Expects the 190 by 420 canvas: neck, cap, label and mark are all centred on x 95. The five
    /// colours are hex strings.
    /// </summary>
    private static void PaintBottle(ArtCanvas c, string glassTop, string glassBottom, string cap, string label, string mark)
    {
        c.Path("M 76 40 L 114 40 L 114 120 Q 176 150 176 220 L 176 380 Q 176 410 146 410 L 44 410 Q 14 410 14 380 L 14 220 Q 14 150 76 120 Z", ArtFill.Vertical(glassTop, glassBottom), Ink, ArtShadow.Soft);
        // Starts at y 10 and ends at y 52, hiding the neck's open top at y 40. The lower colour is
        // the cap colour taken 30% of the way to black, so a caller passes just one.
        c.RoundRect(70, 10, 50, 42, 10, ArtFill.Vertical(Color.FromHex(cap), Color.Lerp(Color.FromHex(cap), Color.Black, 0.3f)), Ink);
        c.RoundRect(30, 230, 130, 120, 22, ArtFill.Solid(label), new ArtStroke(Color.FromHex("#3A2A26"), 4));
        c.Path("M 95 252 Q 124 292 122 306 Q 120 328 95 328 Q 70 328 68 306 Q 66 292 95 252 Z", ArtFill.Solid(mark), new ArtStroke(Color.FromHex("#3A2A26"), 3));
        c.Stroke("M 40 180 Q 36 260 40 360", new Color(1, 1, 1, 0.4f), 10);
    }

    private static void PaintShaker(ArtCanvas c)
    {
        c.RoundRect(26, 90, 138, 236, 40, ArtFill.Vertical("#FFFFFF", "#DCE6F0"), Ink, ArtShadow.Soft);
        // The lid's flat edge is at y 100, 10 px below the top of the body, so it has to be
        // painted after the body to hide the joint.
        c.Path("M 30 100 Q 30 20 95 20 Q 160 20 160 100 Z", ArtFill.Vertical("#7FC4F0", "#3A8AC8"), Ink);
        foreach (var (x, y) in new[] { (75f, 52f), (95f, 44f), (115f, 52f), (85f, 72f), (105f, 72f) })
        {
            c.Circle(x, y, 5, ArtFill.Solid("#1E4A70"));
        }

        // Scatters 40 grains without a random generator, so each painting gives the same pattern.
        // The remainders keep x in 44 to 143 and y in 230 to 309; for i = 3, 111 % 100 = 11 and
        // 159 % 80 = 79 give (55, 309).
        for (var i = 0; i < 40; i++)
        {
            c.Circle(44 + (i * 37 % 100), 230 + (i * 53 % 80), 4, ArtFill.Solid("#E8EEF4"));
        }

        c.Stroke("M 46 130 Q 42 200 46 300", new Color(1, 1, 1, 0.8f), 10);
    }
}
