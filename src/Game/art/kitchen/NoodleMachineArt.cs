/*
 * Draws the noodle machine in separate pieces, along with the dough, noodles, bowl and board, and
 * registers each as a vector recipe in ArtCatalog. KitchenSkeletons.NoodleMachine refers to the
 * body, roller, crank and blade by their keys and hangs them on bones, so those pieces are painted
 * to suit being turned or moved on their own. Register must run before the keys are resolved; a
 * static flag lets only the first call add the recipes. Larger pictures have their own paint
 * methods, the rest are painted in lambdas.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.kitchen;

/// <summary>The noodle machine's parts, the dough strand, the cut noodles and the bowls they fill.</summary>
public static class NoodleMachineArt
{
    public const string Body = "Art/Noodle/MachineBody";
    public const string Roller = "Art/Noodle/Roller";
    public const string Crank = "Art/Noodle/Crank";
    public const string Blade = "Art/Noodle/Blade";
    public const string DoughBall = "Art/Noodle/DoughBall";
    public const string Strand = "Art/Noodle/Strand";
    public const string CutNoodles = "Art/Noodle/CutNoodles";
    public const string BowlBack = "Art/Noodle/BowlBack";
    public const string BowlFront = "Art/Noodle/BowlFront";
    public const string Board = "Art/Noodle/Board";

    /// <summary>
    /// Common outline of the machine's parts and the bowl's front; dough and noodles use the paler
    /// #C9A266 so that they stand apart from the metal.
    /// </summary>
    private static readonly ArtStroke Ink = new(Color.FromHex("#6A3A22"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Body, ArtRecipe.Vector(420, 440, PaintBody));
        ArtCatalog.Register(Roller, ArtRecipe.Vector(120, 120, c =>
        {
            // The disc sits on the centre of the 120 square, so it turns without wobbling. The
            // crossed lines make the turning visible, as a plain disc would look still. One
            // picture serves both rollers, which the skeleton spins in opposite directions.
            c.Circle(60, 60, 52, ArtFill.Radial("#FFFFFF", "#B9C3CF"), Ink);
            c.Stroke("M 60 14 L 60 106", new Color(0.5f, 0.55f, 0.62f, 0.8f), 8);
            c.Stroke("M 14 60 L 106 60", new Color(0.5f, 0.55f, 0.62f, 0.8f), 8);
        }));
        ArtCatalog.Register(Crank, ArtRecipe.Vector(240, 240, c =>
        {
            // The arm is painted first, so the hub at (120, 120) hides its lower end at y = 140
            // and the knob covers its top. The hub lies on the middle of the 240 square and acts
            // as the axle when the crank bone rotates.
            c.RoundRect(104, 20, 32, 120, 14, ArtFill.Vertical("#D9DEE5", "#8E98A5"), Ink);
            c.Circle(120, 120, 26, ArtFill.Radial("#E8ECF0", "#8E98A5"), Ink);
            c.RoundRect(96, 6, 48, 48, 24, ArtFill.Vertical("#FF8A65", "#D84A2A"), Ink, ArtShadow.Soft);
        }));
        ArtCatalog.Register(Blade, ArtRecipe.Vector(300, 90, c =>
        {
            c.RoundRect(10, 10, 280, 40, 12, ArtFill.Vertical("#FFFFFF", "#AEB8C4"), Ink, ArtShadow.Soft);
            // The step of 24 equals the width of a tooth, so the eleven teeth, starting at x = 30,
            // 54 and so on up to 270, stand base to base. Change both together, or gaps or
            // overlaps appear.
            for (var x = 30; x < 280; x += 24)
            {
                c.Path($"M {x} 50 L {x + 12} 80 L {x + 24} 50 Z", ArtFill.Vertical("#E8ECF0", "#9AA5B1"));
            }
        }));
        ArtCatalog.Register(DoughBall, ArtRecipe.Vector(200, 150, c =>
        {
            c.Ellipse(100, 85, 90, 58, ArtFill.Radial("#FFF7E4", "#F0D29E"), new ArtStroke(Color.FromHex("#C9A266"), 5), ArtShadow.Soft);
            c.Stroke("M 55 70 Q 80 55 110 62", new Color(1, 1, 1, 0.8f), 8);
        }));

        // the strand grows to the right from its left edge
        ArtCatalog.Register(Strand, ArtRecipe.Vector(240, 90, c =>
        {
            c.RoundRect(4, 14, 232, 62, 26, ArtFill.Vertical("#FFF6DE", "#F0D39E"), new ArtStroke(Color.FromHex("#C9A266"), 5), ArtShadow.Soft);
            c.Stroke("M 16 34 L 224 34", new Color(1, 1, 1, 0.75f), 7);
        }, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(CutNoodles, ArtRecipe.Vector(500, 260, PaintCutNoodles));
        // The dark inside is a picture apart from BowlFront, so that noodles can be drawn between
        // the two. Both use a 260 by 170 canvas with the rim at y = 50, and they line up when
        // placed at the same point; keep these values equal.
        ArtCatalog.Register(BowlBack, ArtRecipe.Vector(260, 170, c =>
            c.Ellipse(130, 50, 118, 40, ArtFill.Radial("#7A4A2E", "#C98B5A"), new ArtStroke(Color.FromHex("#6A3A22"), 6))));
        ArtCatalog.Register(BowlFront, ArtRecipe.Vector(260, 170, c =>
        {
            c.Path("M 10 50 Q 130 100 250 50 Q 246 150 130 162 Q 14 150 10 50 Z", ArtFill.Vertical("#FFFFFF", "#DDE7F2"), Ink, ArtShadow.Soft);
            c.Stroke("M 40 110 Q 130 140 220 110", Color.FromHex("#5FA8E0"), 9);
            c.Circle(130, 128, 10, ArtFill.Solid("#F2704E"));
        }));
        ArtCatalog.Register(Board, ArtRecipe.Vector(900, 260, c =>
        {
            c.RoundRect(10, 20, 880, 220, 60, ArtFill.Vertical("#F2C48A", "#D89858"), new ArtStroke(Color.FromHex("#8A5530"), 7), new ArtShadow(new Color(0.3f, 0.15f, 0.05f, 0.35f), 0, 12, 18));
            c.Stroke("M 80 90 Q 450 100 820 84", new Color(0.62f, 0.36f, 0.16f, 0.25f), 5);
            c.Stroke("M 80 170 Q 450 160 820 176", new Color(0.62f, 0.36f, 0.16f, 0.25f), 5);
            c.Ellipse(200, 120, 70, 30, ArtFill.Solid(new Color(1, 1, 1, 0.45f)));
        }));
    }

    private static void PaintBody(ArtCanvas c)
    {
        c.RoundRect(30, 70, 360, 330, 70, ArtFill.Vertical("#FF9E80", "#E0593A"), Ink, new ArtShadow(new Color(0.3f, 0.1f, 0.05f, 0.4f), 0, 14, 20));
        c.RoundRect(70, 40, 280, 70, 30, ArtFill.Vertical("#FFE0B8", "#F4B982"), Ink);
        // A picture for a name plate: it reads the same in every language.
        c.Emoji("🍜", 210, 76, 54);
        c.RoundRect(60, 300, 300, 70, 30, ArtFill.Solid("#5A2E1E"), Ink);
        // The face is laid out symmetrically about x = 210, the middle of the canvas: eyes 80 and
        // cheeks 120 to either side. The pupils sit 4 lower than the whites.
        c.Circle(130, 200, 34, ArtFill.Radial("#FFFFFF", "#FFD0C0"), new ArtStroke(Color.FromHex("#6A3A22"), 5));
        c.Circle(290, 200, 34, ArtFill.Radial("#FFFFFF", "#FFD0C0"), new ArtStroke(Color.FromHex("#6A3A22"), 5));
        c.Circle(130, 204, 14, ArtFill.Solid("#3A2018"));
        c.Circle(290, 204, 14, ArtFill.Solid("#3A2018"));
        c.Stroke("M 180 250 Q 210 272 240 250", Color.FromHex("#6A3A22"), 8);
        c.Ellipse(90, 250, 22, 12, ArtFill.Solid(new Color(1, 0.6f, 0.6f, 0.7f)));
        c.Ellipse(330, 250, 22, 12, ArtFill.Solid(new Color(1, 0.6f, 0.6f, 0.7f)));
        // The feet come last and start at y = 396, 4 above the body's lower edge at 400, so no gap
        // shows between them.
        c.RoundRect(60, 396, 60, 40, 14, ArtFill.Solid("#8A4A2A"), Ink);
        c.RoundRect(300, 396, 60, 40, 14, ArtFill.Solid("#8A4A2A"), Ink);
    }

    private static void PaintCutNoodles(ArtCanvas c)
    {
        var outline = Color.FromHex("#C9A266");
        for (var i = 0; i < 11; i++)
        {
            var x = 40 + (i * 40);
            // Alternate strands bend in opposite directions. Strand 0 at x = 40 has control points
            // at 58 and then 22, while strand 1 at x = 80 has 62 and then 98.
            var wiggle = i % 2 == 0 ? 18 : -18;
            c.Stroke($"M {x} 20 Q {x + wiggle} 90 {x} 140 Q {x - wiggle} 190 {x + 6} 240", outline, 28);
            // The same curve again, 19 wide over 28, leaves a dark rim of 4.5 along each side. The
            // two path texts must stay identical, or the rim becomes uneven.
            c.Stroke($"M {x} 20 Q {x + wiggle} 90 {x} 140 Q {x - wiggle} 190 {x + 6} 240", Color.FromHex("#FFF0C8"), 19);
        }
    }
}
