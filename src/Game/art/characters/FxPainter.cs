/*
 * Draws the effect sprites in fixed pixel coordinates that match the canvas sizes given at
 * registration. Each method layers shapes from back to front, usually a filled outline followed by
 * a translucent white highlight. CharacterSprites passes the methods as callbacks, and
 * FrontSkeleton places several of the results on bones of their own.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>Effect sprites the characters show: drool, hearts, stars, a rain cloud, a noodle bowl and strands, ground shadow.</summary>
internal static class FxPainter
{
    public static void Drool(ArtCanvas c)
    {
        // The drop's tip is at y 2, next to its registered pivot near the top edge, so it hangs
        // from the point where it is attached.
        c.Path("M 13 2 Q 24 20 24 25 Q 24 34 13 34 Q 2 34 2 25 Q 2 20 13 2 Z", ArtFill.Vertical("#D9F3FF", "#7FC8F0"), new ArtStroke(Color.FromHex("#3E86B8"), 3));
        c.Ellipse(9, 24, 3, 5, Paint.Solid(new Color(1, 1, 1, 0.85f)));
    }

    public static void Heart(ArtCanvas c)
    {
        c.Path("M 32 56 Q 4 36 6 20 Q 8 6 20 6 Q 29 6 32 16 Q 35 6 44 6 Q 56 6 58 20 Q 60 36 32 56 Z", ArtFill.Vertical("#FF8FA8", "#F0485F"), new ArtStroke(Color.FromHex("#A82640"), 4), Paint.Drop);
        c.Ellipse(20, 18, 6, 4, Paint.Solid(new Color(1, 1, 1, 0.75f)));
    }

    public static void Star(ArtCanvas c)
    {
        c.Path("M 32 4 L 40 23 L 60 24 L 44 37 L 50 58 L 32 46 L 14 58 L 20 37 L 4 24 L 24 23 Z", ArtFill.Vertical("#FFF07A", "#FFB627"), new ArtStroke(Color.FromHex("#B8741A"), 4), Paint.Drop);
        c.Circle(27, 22, 3.5f, Paint.Solid(new Color(1, 1, 1, 0.8f)));
    }

    public static void Cloud(ArtCanvas c)
    {
        var grey = ArtFill.Vertical("#B9BFCB", "#7D8596");
        var edge = new ArtStroke(Color.FromHex("#4E5566"), 4);
        // Each pair gives a raindrop's x and its extra fall, which staggers the row: (52, 0) runs
        // from (52, 96) to (46, 112), slanting left.
        foreach (var (x, dy) in new[] { (52f, 0f), (84f, 24f), (116f, 6f) })
        {
            c.Stroke(Paint.P($"M {x} {96 + dy} L {x - 6} {112 + dy}"), Color.FromHex("#5BA9E0"), 6);
        }

        c.Path("M 30 78 Q 10 78 12 60 Q 14 44 34 46 Q 36 22 62 20 Q 82 8 100 24 Q 120 14 136 32 Q 160 36 156 58 Q 160 80 136 80 Z", grey, edge, Paint.Drop);
        c.Ellipse(62, 40, 16, 7, Paint.Solid(new Color(1, 1, 1, 0.35f)));
        // The lightning comes last so that it shows over the cloud and sticks out below it, to y
        // 96 against the cloud's lower edge at y 80.
        c.Path("M 96 58 L 86 76 L 96 76 L 88 96 L 108 70 L 98 70 L 106 58 Z", Paint.Solid(Color.FromHex("#FFD84A")), new ArtStroke(Color.FromHex("#B8741A"), 2.5f));
    }

    public static void Bowl(ArtCanvas c)
    {
        // The soup is painted first because the bowl's curved rim, about y 31 in the middle, must
        // cover the soup's front edge at y 36. The toppings follow the bowl so they are not cut
        // off by it.
        c.Ellipse(65, 22, 56, 14, ArtFill.Vertical("#FFE27A", "#E9B646"), Paint.Outline);
        c.Stroke("M 24 20 Q 34 12 44 22 Q 54 30 64 20 Q 74 12 84 22 Q 94 30 104 20", Color.FromHex("#C98A2B"), 3);
        c.Path("M 8 22 Q 12 76 65 76 Q 118 76 122 22 Q 65 40 8 22 Z", ArtFill.Vertical("#FFFFFF", "#E9E1D8"), Paint.Outline, Paint.Drop);
        c.Stroke("M 22 44 Q 65 60 108 44", Color.FromHex("#E2463F"), 6);
        c.Circle(40, 20, 8, Paint.Solid(Color.FromHex("#7CC46C")), Paint.Thin);
        c.Circle(92, 18, 8, Paint.Solid(Color.FromHex("#F49AAE")), Paint.Thin);
    }

    /// <summary>Noodles lifted from the bowl to the mouth, with chopsticks; the root (bottom) sits in the bowl.</summary>
    public static void Noodles(ArtCanvas c)
    {
        // Three equal strands stand at x 21, 30 and 39, centred on the sprite's pivot at x 30.
        foreach (var dx in new[] { -9f, 0f, 9f })
        {
            var x = 30 + dx;
            var path = Paint.P($"M {x} 88 Q {x - 8} 70 {x} 54 Q {x + 8} 38 {x} 22 Q {x - 6} 12 {x} 4");
            // The wider dark stroke must come first; the 4 px light one on top leaves 1.5 px of
            // outline on each side. The chopsticks below use the same method.
            c.Stroke(path, Color.FromHex("#B9801F"), 7);
            c.Stroke(path, Color.FromHex("#FFE07A"), 4);
        }

        c.Stroke("M 46 90 L 56 6 M 54 92 L 62 10", Color.FromHex("#7A4A2A"), 6);
        c.Stroke("M 46 90 L 56 6 M 54 92 L 62 10", Color.FromHex("#C98A55"), 3);
    }

    /// <summary>
    /// The ellipse stops 13 px short of the left and right edges and 8 px short of the top and
    /// bottom, leaving room for its soft shadow.
    /// </summary>
    public static void Shadow(ArtCanvas c) =>
        c.Ellipse(75, 20, 62, 12, Paint.Solid(new Color(0.25f, 0.13f, 0.06f, 0.28f)), null, new ArtShadow(new Color(0.25f, 0.13f, 0.06f, 0.25f), 0, 0, 10));
}
