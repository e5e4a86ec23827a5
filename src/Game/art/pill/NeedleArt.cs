/*
 * Registers the drawings of the syringe launcher as separate ArtCatalog recipes, so that each part
 * can be placed and moved by itself. Register does the work once, guarded by a static flag.
 * Barrel, plunger and tip are drawn pointing along +x, and their pivots are the points by which
 * they are placed or turned. Within a recipe, later shapes hide the joints of earlier ones.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.pill;

/// <summary>The launcher's parts: a glass syringe lying along +x, its plunger, needle, stand and the hopper above.</summary>
public static class NeedleArt
{
    public const string Barrel = "Art/Pill/Needle/Barrel";
    public const string Plunger = "Art/Pill/Needle/Plunger";
    public const string Tip = "Art/Pill/Needle/Tip";
    public const string Stand = "Art/Pill/Needle/Stand";
    public const string Hopper = "Art/Pill/Needle/Hopper";
    public const string LoadedPill = "Art/Pill/Needle/LoadedPill";

    private static readonly ArtStroke Ink = new(Color.FromHex("#4E5B6E"), 5);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        // The pivot at 0.3 of the 320 pixel width is x = 96, inside the glass and behind its
        // middle, so a turn swings the needle end further than the back.
        ArtCatalog.Register(Barrel, ArtRecipe.Vector(320, 130, c =>
        {
            c.RoundRect(6, 4, 24, 122, 10, ArtFill.Vertical("#FFFFFF", "#C7D3E0"), Ink, ArtShadow.Soft);
            // The glass fill is only 80 to 85 % opaque, so whatever is drawn behind the barrel
            // shows through.
            c.RoundRect(26, 22, 270, 86, 30, ArtFill.Vertical(new Color(0.86f, 0.95f, 1f, 0.8f), new Color(0.62f, 0.8f, 0.95f, 0.85f)), Ink, ArtShadow.Soft);
            c.RoundRect(40, 32, 240, 14, 7, ArtFill.Solid(new Color(1, 1, 1, 0.7f)));
            for (var x = 80; x < 280; x += 36)
            {
                // x is a positive int, so plain interpolation gives the same text in any culture.
                // A fractional value here would need invariant formatting, as a decimal comma
                // breaks the path.
                c.Stroke($"M {x} 84 L {x} 106", Color.FromHex("#6E86A3"), 4);
            }

            // Drawn last because it overlaps the glass by 10 pixels, 286 to 296, and covers the
            // rounded end.
            c.RoundRect(286, 40, 30, 50, 10, ArtFill.Vertical("#E8EEF5", "#A9B7C7"), Ink);
        }, new Vector2(0.3f, 0.5f)));
        ArtCatalog.Register(Plunger, ArtRecipe.Vector(280, 110, c =>
        {
            c.RoundRect(40, 42, 236, 26, 10, ArtFill.Vertical("#F4F7FA", "#B7C3D1"), Ink);
            c.RoundRect(6, 6, 46, 98, 18, ArtFill.Vertical("#FF8A80", "#E0483E"), new ArtStroke(Color.FromHex("#8E2A22"), 5), ArtShadow.Soft);
            // The dark piston head ends at 276, right by the pivot at x = 280, so the plunger is
            // placed by its front end.
            c.RoundRect(240, 30, 36, 50, 8, ArtFill.Vertical("#6E7B8C", "#3F4A59"));
        }, new Vector2(1f, 0.5f)));
        ArtCatalog.Register(Tip, ArtRecipe.Vector(150, 40, c =>
        {
            // Mirrored about y = 20, half the canvas height, so the point at 146,20 lies level
            // with the pivot at the left end and stays on the line of aim when turned.
            c.Path("M 4 10 L 128 17 L 146 20 L 128 23 L 4 30 Z", ArtFill.Vertical("#FFFFFF", "#9AA7B6"), new ArtStroke(Color.FromHex("#5B6878"), 3));
        }, new Vector2(0f, 0.5f)));
        ArtCatalog.Register(Stand, ArtRecipe.Vector(260, 220, c =>
        {
            c.RoundRect(20, 150, 220, 60, 28, ArtFill.Vertical("#8FD3FF", "#3F8FD8"), new ArtStroke(Color.FromHex("#2B5C8E"), 6), ArtShadow.Soft);
            // The post reaches 20 pixels into the base, from 150 to 170, so no gap shows between
            // them.
            c.RoundRect(104, 20, 52, 150, 20, ArtFill.Vertical("#CBD6E2", "#8796A8"), Ink);
            c.Circle(130, 34, 30, ArtFill.Radial("#FFFFFF", "#9AA7B6"), Ink);
            c.Circle(70, 180, 10, ArtFill.Solid(new Color(1, 1, 1, 0.6f)));
        }, new Vector2(0.5f, 22f / 220f)));
        ArtCatalog.Register(Hopper, ArtRecipe.Vector(180, 200, c =>
        {
            c.Path("M 14 30 L 166 30 L 120 150 L 60 150 Z", ArtFill.Vertical("#FFF3D6", "#FFC978"), new ArtStroke(Color.FromHex("#B8742E"), 6), ArtShadow.Soft);
            c.RoundRect(6, 14, 168, 30, 14, ArtFill.Vertical("#FFB84D", "#F08A24"), new ArtStroke(Color.FromHex("#B8742E"), 6));
            // The chute starts at 146, above the funnel's end at 150, and hides that edge.
            c.RoundRect(62, 146, 56, 40, 10, ArtFill.Vertical("#FFB84D", "#F08A24"), new ArtStroke(Color.FromHex("#B8742E"), 6));
            c.Circle(68, 86, 16, ArtFill.Solid("#FF7A6B"));
            c.Circle(104, 80, 16, ArtFill.Solid("#7EC8FF"));
            c.Circle(88, 110, 16, ArtFill.Solid("#FFE066"));
        }, new Vector2(0.5f, 0.1f)));
        ArtCatalog.Register(LoadedPill, ArtRecipe.Vector(100, 60, c =>
        {
            c.RoundRect(6, 8, 88, 44, 22, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex("#7A3A2A"), 4));
            // The coloured half: an arc of radius 22, the same as the outline's corners, closed by
            // a straight edge at x = 50, the middle.
            c.Path("M 50 8 L 28 8 A 22 22 0 0 0 28 52 L 50 52 Z", ArtFill.Vertical("#FF7A6B", "#E0483E"));
            // Outline again without a fill, since the coloured half has just covered the inner
            // part of the stroke.
            c.RoundRect(6, 8, 88, 44, 22, null, new ArtStroke(Color.FromHex("#7A3A2A"), 4));
            c.RoundRect(20, 15, 56, 8, 4, ArtFill.Solid(new Color(1, 1, 1, 0.75f)));
        }));
    }
}
