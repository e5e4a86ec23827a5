/*
 * Registers the pictures of the soy-milk station in ArtCatalog, layered so that other code can
 * move their parts separately. TofuSkeletons hangs the pot back, milk, fan and foam on bones by
 * these same keys, so Register has to run before those skeletons are drawn. The guard flag belongs
 * to this class alone; registering the press art does not register these. Positions are canvas
 * units with y growing downwards, and changing a canvas size shifts the art relative to whatever
 * is placed with it.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.tofu;

/// <summary>The soy-milk pot with its milk and setting curd, the thermometer, the fan, the coagulant bottle, the foam and the skimmer.</summary>
public static class SoyPotArt
{
    public const string PotBack = "Art/Tofu/PotBack";
    public const string PotFront = "Art/Tofu/PotFront";
    public const string MilkSurface = "Art/Tofu/MilkSurface";
    public const string Curd = "Art/Tofu/CurdSurface";
    public const string ThermoFrame = "Art/Tofu/ThermoFrame";
    public const string ThermoFill = "Art/Tofu/ThermoFill";
    public const string ThermoGoal = "Art/Tofu/ThermoGoal";
    public const string FanBody = "Art/Tofu/FanBody";
    public const string FanBlades = "Art/Tofu/FanBlades";
    public const string Bottle = "Art/Tofu/CoagulantBottle";
    public const string Powder = "Art/Tofu/Powder";
    public const string Foam = "Art/Tofu/Foam";
    public const string Skimmer = "Art/Tofu/Skimmer";
    public const string Breeze = "Art/Tofu/Breeze";

    private static readonly ArtStroke Ink = new(Color.FromHex("#3A2A26"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(PotBack, ArtRecipe.Vector(640, 180, c =>
            c.Ellipse(320, 90, 300, 80, ArtFill.Radial("#4A4448", "#6A6468"), Ink)));
        ArtCatalog.Register(PotFront, ArtRecipe.Vector(700, 330, c =>
        {
            // The top edge is a curve that sags from y 20 at the sides to 0.25 * 20 + 0.5 * 150 +
            // 0.25 * 20 = 85 in the middle, which leaves an opening above the front wall.
            c.Path("M 50 20 Q 350 150 650 20 L 620 270 Q 610 318 560 318 L 140 318 Q 90 318 80 270 Z", ArtFill.Vertical("#E8ECF0", "#9AA5B1"), Ink, ArtShadow.Soft);
            c.Stroke("M 120 90 Q 140 200 170 280", new Color(1, 1, 1, 0.6f), 14);
            // The handles come after the body so they overlap its sides; they touch the canvas
            // edges at x 0 and x 700, leaving no margin there.
            c.RoundRect(0, 60, 70, 34, 16, ArtFill.Vertical("#5A6470", "#3A424C"), Ink);
            c.RoundRect(630, 60, 70, 34, 16, ArtFill.Vertical("#5A6470", "#3A424C"), Ink);
        }));
        ArtCatalog.Register(MilkSurface, ArtRecipe.Vector(580, 150, c =>
        {
            c.Ellipse(290, 75, 280, 68, ArtFill.Radial("#FFFFFF", "#EEDDB4"));
            c.Ellipse(200, 60, 60, 12, ArtFill.Solid(new Color(1, 1, 1, 0.8f)));
        }));
        // Same canvas and same outer ellipse as MilkSurface, so curd shown at the milk's place
        // covers it without a jump. Change both together.
        ArtCatalog.Register(Curd, ArtRecipe.Vector(580, 150, c =>
        {
            c.Ellipse(290, 75, 280, 68, ArtFill.Radial("#FFFBEA", "#EAD9A8"));
            // Each clump is flattened to 0.45 of its width to match the slanted view: radius 60
            // gives a half-height of 27. Later clumps overlap earlier ones.
            foreach (var (x, y, r) in new[] { (150f, 62f, 44f), (290f, 86f, 60f), (420f, 66f, 48f), (230f, 44f, 34f), (360f, 42f, 32f) })
            {
                c.Ellipse(x, y, r, r * 0.45f, ArtFill.Radial("#FFFFFF", "#F3E6BC"), new ArtStroke(new Color(0.78f, 0.66f, 0.4f, 0.5f), 3));
            }
        }));
        ArtCatalog.Register(ThermoFrame, ArtRecipe.Vector(110, 440, c =>
        {
            c.RoundRect(25, 6, 60, 360, 30, ArtFill.Vertical("#FFFFFF", "#EEF2F6"), Ink, ArtShadow.Soft);
            // The bulb spans y 346 to 434 and is drawn after the tube, hiding the tube's lower end
            // at y 366.
            c.Circle(55, 390, 44, ArtFill.Radial("#FF8A6A", "#D8402A"), Ink);
            // Gives seven marks, at y 60, 100 and so on to 300; the next step, 340, is past the
            // limit.
            for (var y = 60; y <= 320; y += 40)
            {
                c.Stroke($"M 70 {y} L 84 {y}", Color.FromHex("#8A7A6E"), 4);
            }
        }));

        // the mercury is cut from its bottom as the milk cools
        ArtCatalog.Register(ThermoFill, ArtRecipe.Vector(26, 330, c =>
            c.RoundRect(0, 0, 26, 330, 6, ArtFill.Vertical("#E8352E", "#FF9A3C")), new Vector2(0.5f, 0f)));
        // The pointer faces left and its flat side lies on the canvas middle, x 40. The right half
        // is empty, so trimming the canvas would move that middle.
        ArtCatalog.Register(ThermoGoal, ArtRecipe.Vector(80, 40, c =>
            c.Path("M 4 20 L 40 4 L 40 36 Z", ArtFill.Solid("#5FA8E0"), new ArtStroke(Color.FromHex("#2A5A8A"), 3))));
        ArtCatalog.Register(FanBody, ArtRecipe.Vector(260, 330, c =>
        {
            c.RoundRect(118, 150, 24, 150, 10, ArtFill.Vertical("#8E98A5", "#5A6470"), Ink);
            c.Ellipse(130, 310, 90, 18, ArtFill.Vertical("#7CC4E8", "#3A86C8"), Ink);
            // The cage is translucent and drawn over the pole, whose top shows through. Its centre
            // lies 35 units above the canvas middle (130 against 165), and TofuSkeletons.Fan
            // raises the blades bone by 0.35; check one when moving the other.
            c.Circle(130, 130, 122, ArtFill.Solid(new Color(0.75f, 0.9f, 1f, 0.35f)), new ArtStroke(Color.FromHex("#3A86C8"), 8));
            for (var a = 0; a < 8; a++)
            {
                // Eight spokes 45 degrees apart, from radius 40 to 118, just inside the ring at
                // 122. For a = 0 the spoke runs from (170, 130) to (248, 130).
                var t = a * MathF.PI / 4;
                c.Stroke($"M {130 + (40 * MathF.Cos(t))} {130 + (40 * MathF.Sin(t))} L {130 + (118 * MathF.Cos(t))} {130 + (118 * MathF.Sin(t))}", new Color(0.23f, 0.53f, 0.78f, 0.6f), 4);
            }
        }));
        ArtCatalog.Register(FanBlades, ArtRecipe.Vector(220, 220, c =>
        {
            for (var a = 0; a < 3; a++)
            {
                var t = a * 2 * MathF.PI / 3;
                // Blade centres sit on a circle of radius 55 at 120-degree steps: a = 0 gives
                // (165, 110), a = 1 about (82.5, 157.6).
                var (cx, cy) = (110 + (55 * MathF.Cos(t)), 110 + (55 * MathF.Sin(t)));
                c.Ellipse(cx, cy, 50, 26, ArtFill.Vertical("#FFFFFF", "#BFE7FF"), new ArtStroke(Color.FromHex("#3A86C8"), 4));
            }

            c.Circle(110, 110, 22, ArtFill.Radial("#FFFFFF", "#6EB7F0"), new ArtStroke(Color.FromHex("#2A5A8A"), 4));
        }));
        ArtCatalog.Register(Bottle, ArtRecipe.Vector(160, 260, c =>
        {
            c.RoundRect(58, 4, 44, 40, 10, ArtFill.Vertical("#F2704E", "#C8462A"), Ink);
            // The body starts at y 40 and is painted after the cap, which ends at y 44, so no gap
            // shows between them.
            c.Path("M 50 40 L 110 40 L 112 76 Q 150 96 150 140 L 150 236 Q 150 254 132 254 L 28 254 Q 10 254 10 236 L 10 140 Q 10 96 48 76 Z", ArtFill.Vertical("#FFFFFF", "#E6EEF4"), Ink, ArtShadow.Soft);
            c.RoundRect(22, 132, 116, 84, 16, ArtFill.Vertical("#7CC46A", "#4E9A3C"), new ArtStroke(Color.FromHex("#2E5A22"), 4));
            // (80, 174) is the exact centre of the label above; move the two together.
            c.Emoji("🧂", 80, 174, 54);
        }));
        ArtCatalog.Register(Powder, ArtRecipe.Vector(24, 24, c => c.Circle(12, 12, 10, ArtFill.Radial("#FFFFFF", "#E6E6E6"))));
        ArtCatalog.Register(Foam, ArtRecipe.Vector(150, 110, c =>
        {
            foreach (var (x, y, r) in new[] { (50f, 66f, 34f), (96f, 60f, 38f), (74f, 36f, 28f), (120f, 80f, 22f), (30f, 86f, 18f) })
            {
                c.Circle(x, y, r, ArtFill.Radial("#FFFFFF", "#E8DDC2"), new ArtStroke(Color.FromHex("#B8A67A"), 3));
                // The highlight is offset up and left in proportion to the radius, so it stays
                // inside its bubble: for r = 38 it shifts by 13.3 and has radius 8.4. Being drawn
                // within the loop, it can be covered by a later bubble.
                c.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.22f, ArtFill.Solid(new Color(1, 1, 1, 0.95f)));
            }
        }));
        ArtCatalog.Register(Skimmer, ArtRecipe.Vector(260, 300, c =>
        {
            c.RoundRect(150, 10, 26, 200, 12, ArtFill.Vertical("#B0744A", "#7A4426"), Ink);
            c.Ellipse(110, 232, 90, 56, ArtFill.Radial("#F4F6F8", "#9AA5B1"), Ink, ArtShadow.Soft);
            // Fifteen holes, five across and three down, centred on the bowl at (110, 232): x runs
            // from 62 to 158, y from 214 to 250.
            for (var i = 0; i < 5; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    c.Circle(62 + (i * 24), 214 + (j * 18), 5, ArtFill.Solid("#5A6470"));
                }
            }
        }));
        ArtCatalog.Register(Breeze, ArtRecipe.Vector(120, 40, c =>
            c.Stroke("M 6 20 Q 36 4 60 20 Q 86 36 114 20", Color.FromHex("#7CC4E8"), 8)));
    }
}
