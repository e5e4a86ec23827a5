/*
 * Paints the sprites of the celery scene in code and enters them in the art catalog. Register must
 * run before the skeletons' art is looked up by name; it ties each public name to a canvas size, a
 * painter and, where the middle will not do, a pivot. Each painter then draws in its own canvas's
 * pixels, with y running down and later shapes covering earlier ones. Sizes and pivots are shared
 * knowledge with CelerySkeletons, which places its bones to suit them, so change the two together.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.celery;

/// <summary>
/// The celery scene seen from the side: a long celery stalk whose pale root end ("head") is cut off, the big
/// cleaver with its blade down, the chopping block's edge, the bump burst and the icon of a chopped stalk.
/// 100 pixels are one world unit.
/// </summary>
public static class CeleryArt
{
    public const string Stalk = "Art/Celery/Stalk";
    public const string Head = "Art/Celery/Head";
    public const string Blade = "Art/Celery/Blade";
    public const string Handle = "Art/Celery/Handle";
    public const string Block = "Art/Celery/Block";
    public const string Bump = "Art/Celery/Bump";
    public const string Icon = "Art/Celery/Icon";
    public const string Pile = "Art/Celery/Pile";

    /// <summary>
    /// One shadow for the stalk, head, blade and handle, so that these separate sprites look lit
    /// alike; the block has a heavier one of its own.
    /// </summary>
    private static readonly ArtShadow Drop = new(new Color(0.3f, 0.18f, 0.05f, 0.35f), 0, 6, 8);

    private static bool registered;

    public static void Register()
    {
        // Makes repeated calls harmless: the flag goes up before the first entry is made, so later
        // calls return at once.
        if (registered)
        {
            return;
        }

        registered = true;
        // The stalk's pivot is its middle; the head is drawn on its own so the cut can drop it.
        ArtCatalog.Register(Stalk, ArtRecipe.Vector(520, 100, PaintStalk));
        // At 100 pixels a unit the head is 1 unit long and the stalk 5.2, together twice
        // HalfLength (6.2). With bones at -2.6 and 0.5, the head's right edge and the stalk's left
        // edge both fall at -2.1, so the whole stalk shows no gap.
        ArtCatalog.Register(Head, ArtRecipe.Vector(100, 100, PaintHead));
        // Pivot y counts upwards from the bottom, so 1 is the blade's top and 0 the handle's foot.
        // Both hang on the one "knife" bone, where they meet: blade below, handle above.
        ArtCatalog.Register(Blade, ArtRecipe.Vector(120, 230, PaintBlade, new Vector2(0.5f, 1f)));
        ArtCatalog.Register(Handle, ArtRecipe.Vector(70, 130, PaintHandle, new Vector2(0.5f, 0f)));
        // Pivot on the top face's middle line, where the stalks lie.
        ArtCatalog.Register(Block, ArtRecipe.Vector(1600, 170, PaintBlock, new Vector2(0.5f, 1f - (44f / 170f))));
        ArtCatalog.Register(Bump, ArtRecipe.Vector(160, 160, PaintBump));
        ArtCatalog.Register(Icon, ArtRecipe.Vector(120, 120, PaintIcon));
        // The pivot is at the bottom middle, so the pile stands on the point where it is placed.
        ArtCatalog.Register(Pile, ArtRecipe.Vector(260, 120, PaintPile, new Vector2(0.5f, 0f)));
    }

    private static ArtStroke Line(string hex, float w = 4f) => new(Color.FromHex(hex), w);

    private static void PaintStalk(ArtCanvas c)
    {
        // Ribbed stalk running right into a tuft of leaves.
        c.Path("M 0 30 Q 0 20 14 20 L 360 16 Q 372 16 372 28 L 372 72 Q 372 84 360 84 L 14 80 Q 0 80 0 70 Z", ArtFill.Vertical("#C8F08A", "#6CB83A"), Line("#3F7A22"), Drop);
        foreach (var y in new[] { 36f, 50f, 64f })
        {
            c.Stroke($"M 6 {y} Q 190 {y - 3} 366 {y - 2}", new Color(0.35f, 0.6f, 0.2f, 0.55f), 3);
        }

        c.Stroke("M 10 28 Q 190 24 360 24", new Color(1f, 1f, 1f, 0.55f), 5);
        // The leaves come after the stalk so that they hide its blunt end at x = 372. They must
        // stay inside the 520 by 100 canvas: the furthest right reaches 492 + 22 = 514, and the
        // lowest 76 + 22 = 98.
        foreach (var (x, y, r) in new[] { (400f, 36f, 30f), (440f, 60f, 34f), (470f, 30f, 28f), (492f, 66f, 22f), (420f, 76f, 22f) })
        {
            c.Circle(x, y, r, ArtFill.Radial("#8EE05A", "#3E9A2A"), Line("#2C6A1E", 3));
        }

        c.Stroke("M 368 50 Q 420 40 470 30", Color.FromHex("#5FAA34"), 6);
        c.Stroke("M 368 52 Q 430 62 490 66", Color.FromHex("#5FAA34"), 6);
    }

    /// <summary>
    /// The right side is a straight cut from y = 20 to 80 on the canvas edge, the height of the
    /// stalk's left end, and the last gradient colour is the stalk's upper green. Keep these in
    /// step with PaintStalk or the join shows before the cut.
    /// </summary>
    private static void PaintHead(ArtCanvas c)
    {
        // The pale root end, its stringy base at the left.
        c.Path("M 100 20 L 30 18 Q 6 20 6 50 Q 6 80 30 82 L 100 80 Z", ArtFill.Linear(0f, Color.FromHex("#F2E6B8"), Color.FromHex("#D9EFA0"), Color.FromHex("#C8F08A")), Line("#7A7A32"), Drop);
        foreach (var y in new[] { 34f, 50f, 66f })
        {
            c.Stroke($"M 8 {y} L 0 {y + 6}", Color.FromHex("#A8925A"), 3);
        }

        c.Stroke("M 30 28 Q 60 24 98 24", new Color(1f, 1f, 1f, 0.6f), 5);
    }

    private static void PaintBlade(ArtCanvas c)
    {
        var ink = Line("#3A4450", 5);
        c.Path("M 14 6 L 106 6 L 106 200 Q 104 222 84 224 L 20 224 Q 12 222 14 210 Z", ArtFill.Linear(90f, Color.FromHex("#E9EEF4"), Color.FromHex("#B7C2CE"), Color.FromHex("#8E9AA8")), ink, Drop);
        // The bright cutting edge follows the blade's lower corners, and has no stroke so that no
        // ink line parts it from the steel.
        c.Path("M 14 196 L 106 196 L 106 204 Q 104 222 84 224 L 20 224 Q 12 222 14 210 Z", ArtFill.Solid("#F8FBFF"), null);
        c.Circle(60, 40, 12, ArtFill.Solid("#6A7482"), Line("#3A4450", 3));
        c.Stroke("M 30 60 L 30 180", new Color(1f, 1f, 1f, 0.7f), 7);
    }

    private static void PaintHandle(ArtCanvas c)
    {
        c.RoundRect(14, 4, 42, 122, 20, ArtFill.Linear(0f, Color.FromHex("#B8733E"), Color.FromHex("#8A4F26"), Color.FromHex("#6A3A1A")), Line("#4A2812", 4), Drop);
        foreach (var y in new[] { 34f, 64f, 94f })
        {
            c.Circle(35, y, 6, ArtFill.Radial("#FFF3DC", "#D8B888"), Line("#4A2812", 2));
        }
    }

    private static void PaintBlock(ArtCanvas c)
    {
        // A thick chopping block seen a little from above: the front face, then the top face the stalks lie on.
        c.RoundRect(8, 50, 1584, 112, 28, ArtFill.Vertical("#C98A4E", "#8E5628"), Line("#6A3A18", 6), new ArtShadow(new Color(0.25f, 0.12f, 0.04f, 0.4f), 0, 12, 16));
        // Drawn second because it overlaps the front face: that spans y = 50 to 162 and this 8 to
        // 92, leaving 70 pixels of front in view.
        c.RoundRect(8, 8, 1584, 84, 36, ArtFill.Vertical("#F4CD96", "#DDA868"), Line("#7A4A24", 6));
        c.RoundRect(40, 16, 1520, 14, 7, ArtFill.Solid(new Color(1f, 0.96f, 0.88f, 0.6f)));
        foreach (var x in new[] { 160f, 470f, 860f, 1220f })
        {
            c.Stroke($"M {x} 46 Q {x + 70} 62 {x + 170} 54", new Color(0.55f, 0.32f, 0.12f, 0.28f), 4);
            c.Stroke($"M {x + 40} 120 Q {x + 110} 136 {x + 210} 128", new Color(0.35f, 0.18f, 0.06f, 0.3f), 4);
        }
    }

    private static void PaintBump(ArtCanvas c)
    {
        var pts = new List<string>();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen corners, 22.5 degrees apart, alternate between radius 76 and 40, which makes
            // a star of eight points. Corner 0 is "156 80" and corner 1 is "117 95.3". The outer
            // radius leaves room for half the 4-pixel outline inside the 160-pixel canvas.
            var a = i * MathF.PI / 8f;
            var r = i % 2 == 0 ? 76f : 40f;
            pts.Add($"{80 + (MathF.Cos(a) * r):0.#} {80 + (MathF.Sin(a) * r):0.#}");
        }

        c.Path("M " + string.Join(" L ", pts) + " Z", ArtFill.Radial("#FFF6A0", "#FF8A3C"), Line("#C84A1E", 4));
        c.Circle(80, 80, 20, ArtFill.Solid("#FFFFFF"));
    }

    private static void PaintIcon(ArtCanvas c)
    {
        foreach (var (x, y, a) in new[] { (34f, 70f, -20f), (62f, 58f, 10f), (86f, 74f, -5f) })
        {
            // Each piece turns about its own centre; without the Save and Restore pair the turns
            // would add up from piece to piece and tilt the leaf as well.
            c.Skia.Save();
            c.Skia.RotateDegrees(a, x, y);
            c.RoundRect(x - 16, y - 18, 32, 36, 10, ArtFill.Vertical("#C8F08A", "#5FAA34"), Line("#2C6A1E", 3));
            c.Stroke($"M {x - 8} {y - 12} L {x - 8} {y + 12}", new Color(1f, 1f, 1f, 0.6f), 4);
            c.Skia.Restore();
        }

        c.Circle(70, 30, 16, ArtFill.Radial("#8EE05A", "#3E9A2A"), Line("#2C6A1E", 3));
    }

    private static void PaintPile(ArtCanvas c)
    {
        c.Ellipse(130, 104, 120, 14, ArtFill.Solid(new Color(0.3f, 0.16f, 0.05f, 0.25f)));
        // Listed from the bottom row up (five, three, then two pieces), so that upper pieces cover
        // the lower ones.
        foreach (var (x, y) in new[] { (60f, 86f), (100f, 90f), (140f, 84f), (180f, 90f), (210f, 88f), (90f, 66f), (130f, 62f), (170f, 68f), (120f, 42f), (150f, 46f) })
        {
            c.RoundRect(x - 20, y - 14, 40, 28, 10, ArtFill.Vertical("#D2F49A", "#6CB83A"), Line("#3F7A22", 3));
        }
    }
}
