/*
 * Draws the blender, its contents, its bars and the icons around them as vector recipes, and
 * stores them in ArtCatalog under the path constants. Register does all of this on its first call
 * and returns at once on later ones. The drawings are separate so that they can be layered and
 * moved on their own, which ties some of their sizes together: beans and milk share one canvas and
 * base line, and each bar's fill is sized to sit inside its frame. Only the beans have a painter
 * method; the other drawings are inline.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.tofu;

/// <summary>The blender (motor base, glass jar, lid, blade), the soaked beans and the soy milk in it, and its two bars.</summary>
public static class BlenderArt
{
    public const string Base = "Art/Tofu/BlenderBase";
    public const string Jar = "Art/Tofu/BlenderJar";
    public const string Lid = "Art/Tofu/BlenderLid";
    public const string Blade = "Art/Tofu/BlenderBlade";
    public const string Beans = "Art/Tofu/SoakedBeans";
    public const string Milk = "Art/Tofu/JarMilk";
    public const string BarFrame = "Art/Tofu/BlendBarFrame";
    public const string BarFill = "Art/Tofu/BlendBarFill";
    public const string ChargeFrame = "Art/Tofu/ChargeFrame";
    public const string ChargeFill = "Art/Tofu/ChargeFill";
    public const string BeanIcon = "Art/Tofu/BeanIcon";
    public const string BeanBowl = "Art/Tofu/BeanBowl";
    public const string MilkIcon = "Art/Tofu/MilkIcon";
    public const string BoltIcon = "Art/Tofu/BoltIcon";
    public const string Drop = "Art/Tofu/MilkDrop";

    /// <summary>
    /// Shared outline of the base and the lid, including the dial and the knob; a change here
    /// alters them all, while the jar and the contents set their own strokes.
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
        ArtCatalog.Register(Base, ArtRecipe.Vector(340, 190, c =>
        {
            // The body comes first so that the collar, dial and lamps lie on top of it. The dial's
            // pointer runs from its centre at y 110 up to y 76, which leaves 6 to the edge of the
            // dial, and the lamps sit 90 to either side.
            c.Path("M 40 20 L 300 20 L 326 176 Q 326 186 316 186 L 24 186 Q 14 186 14 176 Z", ArtFill.Vertical("#F2704E", "#B8402A"), Ink, ArtShadow.Soft);
            c.RoundRect(60, 4, 220, 30, 12, ArtFill.Vertical("#8E98A5", "#5A6470"), Ink);
            c.Circle(170, 110, 40, ArtFill.Radial("#FFFFFF", "#C7CFD8"), Ink);
            c.RoundRect(164, 76, 12, 34, 6, ArtFill.Solid("#E0593A"));
            c.Circle(80, 110, 12, ArtFill.Solid("#7CC46A"), new ArtStroke(Color.FromHex("#2E5A22"), 3));
            c.Circle(260, 110, 12, ArtFill.Solid("#FFD45A"), new ArtStroke(Color.FromHex("#8A5A12"), 3));
        }));
        ArtCatalog.Register(Jar, ArtRecipe.Vector(270, 350, c =>
        {
            // The fill's alpha is only 0.16 to 0.24, so whatever is drawn behind the glass shows
            // through; a more solid fill would hide the beans and the milk.
            c.Path("M 20 10 L 250 10 L 224 330 Q 222 344 208 344 L 62 344 Q 48 344 46 330 Z", ArtFill.Vertical(new Color(0.85f, 0.95f, 1f, 0.16f), new Color(0.7f, 0.85f, 0.95f, 0.24f)), new ArtStroke(Color.FromHex("#5A7A92"), 6));
            c.Stroke("M 56 40 L 76 300", new Color(1, 1, 1, 0.7f), 12);
            c.Stroke("M 206 60 L 198 160", new Color(1, 1, 1, 0.45f), 8);
            // Gives four measuring marks, at y 90, 150, 210 and 270.
            for (var y = 90; y <= 270; y += 60)
            {
                c.Stroke($"M 214 {y} L 236 {y}", new Color(0.35f, 0.5f, 0.62f, 0.7f), 4);
            }
        }));
        ArtCatalog.Register(Lid, ArtRecipe.Vector(290, 80, c =>
        {
            // The slab is 274 wide against the jar's 230 mouth, so when centred it overhangs by 22
            // on each side. The knob follows it because its lower 10 overlap the slab's top edge.
            c.RoundRect(8, 30, 274, 44, 16, ArtFill.Vertical("#5A6470", "#3A424C"), Ink, ArtShadow.Soft);
            c.RoundRect(110, 4, 70, 36, 12, ArtFill.Vertical("#7A8490", "#4A525C"), Ink);
        }));
        ArtCatalog.Register(Blade, ArtRecipe.Vector(170, 60, c =>
        {
            c.Path("M 85 30 Q 40 4 6 18 Q 40 34 85 30 Z", ArtFill.Vertical("#E8ECF0", "#9AA5B1"), new ArtStroke(Color.FromHex("#5A6470"), 3));
            // This is the first vane turned by half a circle about (85, 30), the centre of the
            // canvas, so a spin about that point looks balanced. The hub circle afterwards hides
            // where the vanes meet.
            c.Path("M 85 30 Q 130 56 164 42 Q 130 26 85 30 Z", ArtFill.Vertical("#E8ECF0", "#9AA5B1"), new ArtStroke(Color.FromHex("#5A6470"), 3));
            c.Circle(85, 30, 12, ArtFill.Solid("#5A6470"));
        }));
        ArtCatalog.Register(Beans, ArtRecipe.Vector(220, 220, PaintBeans));
        // drawn up from its bottom edge, so the milk can rise as the beans turn into it
        ArtCatalog.Register(Milk, ArtRecipe.Vector(220, 220, c =>
        {
            // The lower corners, (24, 214) and (196, 214), are the same as those of the water in
            // PaintBeans, so the milk can take the beans' place in the jar without its base
            // changing width.
            c.Path("M 6 40 Q 110 16 214 40 L 196 214 L 24 214 Z", ArtFill.Linear(0, Color.FromHex("#EADCC0"), Color.FromHex("#FFFBF0"), Color.FromHex("#E4D4B4")), new ArtStroke(Color.FromHex("#B89A62"), 5));
            // The surface ellipse spans x 6 to 214, exactly the body's top width, and covers the
            // body's curved upper edge; the foam must follow it to stay visible.
            c.Ellipse(110, 40, 104, 18, ArtFill.Radial("#FFFFFF", "#F5ECD8"), new ArtStroke(Color.FromHex("#B89A62"), 4));
            foreach (var (x, y, r) in new[] { (60f, 36f, 10f), (84f, 44f, 7f), (140f, 40f, 9f), (164f, 34f, 6f) })
            {
                c.Circle(x, y, r, ArtFill.Radial("#FFFFFF", "#F2E6CC"), new ArtStroke(Color.FromHex("#C9B48A"), 2));
            }
        }, new Vector2(0.5f, 0f)));
        // Leaves room for the 800 by 40 fill: 20 at each end and 15 above and below. Resize the
        // two together.
        ArtCatalog.Register(BarFrame, ArtRecipe.Vector(840, 70, c =>
            c.RoundRect(4, 4, 832, 62, 31, ArtFill.Vertical("#FFF6E6", "#F1D9B8"), new ArtStroke(Color.FromHex("#6A3A22"), 5), ArtShadow.Soft)));

        // bars are cut from their left corner: square ends keep the crop clean
        ArtCatalog.Register(BarFill, ArtRecipe.Vector(800, 40, c =>
            c.RoundRect(0, 0, 800, 40, 10, ArtFill.Linear(0, Color.FromHex("#E8C873"), Color.FromHex("#F5E6B8"), Color.FromHex("#FFFFFF"))), new Vector2(0f, 0.5f)));
        // Pairs with the 350 by 28 fill below, leaving 15 at each end and 14 above and below.
        ArtCatalog.Register(ChargeFrame, ArtRecipe.Vector(380, 56, c =>
            c.RoundRect(4, 4, 372, 48, 24, ArtFill.Vertical("#FFF6E6", "#F1D9B8"), new ArtStroke(Color.FromHex("#6A3A22"), 5), ArtShadow.Soft)));
        // The colours are fixed along the full length, so cropping the bar from the left shows
        // green first and red only near full; stretching it instead would show all three at any
        // level. The left-centre pivot holds the starting end in place.
        ArtCatalog.Register(ChargeFill, ArtRecipe.Vector(350, 28, c =>
            c.RoundRect(0, 0, 350, 28, 8, ArtFill.Linear(0, Color.FromHex("#7CC46A"), Color.FromHex("#FFD45A"), Color.FromHex("#E8352E"))), new Vector2(0f, 0.5f)));
        ArtCatalog.Register(BeanIcon, ArtRecipe.Vector(100, 100, c =>
        {
            foreach (var (x, y) in new[] { (34f, 60f), (66f, 60f), (50f, 36f) })
            {
                c.Ellipse(x, y, 20, 16, ArtFill.Radial("#FFE7A0", "#D9A441"), new ArtStroke(Color.FromHex("#8A5A1A"), 3));
                // The highlight is placed relative to the bean's centre: for the bean at (34, 60)
                // it runs from (26, 56) to (42, 56), bowing upwards.
                c.Stroke($"M {x - 8} {y - 4} Q {x} {y - 10} {x + 8} {y - 4}", new Color(1, 1, 1, 0.7f), 3);
            }
        }));
        ArtCatalog.Register(BeanBowl, ArtRecipe.Vector(300, 200, c =>
        {
            c.Ellipse(150, 70, 136, 40, ArtFill.Radial("#CFE9FF", "#8CC4EE"), new ArtStroke(Color.FromHex("#6A3A22"), 5));
            foreach (var (x, y) in new[] { (90f, 66f), (130f, 58f), (170f, 64f), (210f, 70f), (110f, 82f), (150f, 84f), (190f, 86f), (150f, 48f) })
            {
                c.Ellipse(x, y, 18, 14, ArtFill.Radial("#FFE7A0", "#D9A441"), new ArtStroke(Color.FromHex("#8A5A1A"), 2.5f));
            }

            // The front of the bowl has to come after the water and beans. Its upper edge dips to
            // y 99 at the centre while the water reaches y 110, so it hides the water's lower rim
            // and makes the beans look as if they lie inside.
            c.Path("M 12 74 Q 150 124 288 74 Q 282 186 150 196 Q 18 186 12 74 Z", ArtFill.Vertical("#FFFFFF", "#DDE7F2"), new ArtStroke(Color.FromHex("#6A3A22"), 6), ArtShadow.Soft);
            c.Stroke("M 44 130 Q 150 160 256 130", Color.FromHex("#7CC46A"), 9);
        }));
        ArtCatalog.Register(MilkIcon, ArtRecipe.Vector(100, 100, c => c.Emoji("🥛", 50, 50, 80)));
        ArtCatalog.Register(BoltIcon, ArtRecipe.Vector(100, 100, c => c.Emoji("⚡", 50, 50, 70)));
        ArtCatalog.Register(Drop, ArtRecipe.Vector(48, 64, c =>
            c.Path("M 24 4 Q 44 36 40 46 Q 36 60 24 60 Q 12 60 8 46 Q 4 36 24 4 Z", ArtFill.Radial("#FFFFFF", "#F2E3C2"), new ArtStroke(Color.FromHex("#C9B48A"), 2))));
    }

    private static void PaintBeans(ArtCanvas c)
    {
        c.Path("M 10 90 Q 110 60 210 90 L 196 214 L 24 214 Z", ArtFill.Vertical(new Color(0.75f, 0.88f, 1f, 0.55f), new Color(0.6f, 0.78f, 0.92f, 0.6f)));
        // Each pair is a row's y and its bean count, listed from the bottom up, so higher rows are
        // painted over lower ones.
        var rows = new[] { (200f, 9), (170f, 9), (140f, 8), (112f, 7) };
        foreach (var (y, n) in rows)
        {
            for (var i = 0; i < n; i++)
            {
                // Dividing 160 by n - 1 makes each row run from x 30 to x 190 whatever its count:
                // 9 beans are 20 apart, 7 are about 26.7 apart. A row needs at least two beans,
                // since with one the division by zero would make x NaN. Beans are 38 wide, so
                // neighbours overlap and the pile looks dense.
                var x = 30 + (i * (160f / (n - 1))) + ((int)y % 2 * 6);
                c.Ellipse(x, y, 19, 15, ArtFill.Radial("#FFE7A0", "#D9A441"), new ArtStroke(Color.FromHex("#8A5A1A"), 2.5f));
                c.Stroke($"M {x - 6} {y - 3} Q {x} {y - 8} {x + 6} {y - 3}", new Color(1, 1, 1, 0.6f), 3);
            }
        }
    }
}
