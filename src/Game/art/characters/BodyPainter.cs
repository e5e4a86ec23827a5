/*
 * Draws the body parts below the head for each animal, taking colours from its AnimalLook and
 * choosing the clothing by its kind. Every method paints one part on its own canvas, at fixed
 * pixel positions, so that the part can be hung on a bone at the joint given in the summary.
 * Moving a shape away from its joint makes the limb swing around the wrong spot. The methods keep
 * no state between calls, and the order of drawing within each decides what covers what.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// Paints torsos (130×124, hips at (65, 112)), arms (36×80, shoulder at (18, 10)), legs (44×70, hip at (22, 8))
/// and tails (96×96, root at (10, 86)) in each animal's colours and outfit.
/// </summary>
internal static class BodyPainter
{
    /// <summary>
    /// The shapes below are drawn to these sizes; the hip line lies 12 pixels above the canvas
    /// bottom.
    /// </summary>
    public const int TorsoWidth = 130;
    public const int TorsoHeight = 124;
    public const float TorsoHipY = 112f;

    /// <summary>
    /// A closed outline that serves as fill, clip and final line alike, so the clothing follows any
    /// change made to it.
    /// </summary>
    private const string TorsoShape = "M 34 16 Q 65 2 96 16 Q 120 56 118 98 Q 117 114 100 114 L 30 114 Q 13 114 12 98 Q 10 56 34 16 Z";
    private const string DressShape = "M 36 16 Q 65 2 94 16 Q 108 50 124 104 Q 125 116 110 116 L 20 116 Q 5 116 6 104 Q 22 50 36 16 Z";

    /// <summary>
    /// Fills the body with the outfit colour, lays the clothing over it inside a clip, then inks
    /// the edge again. With back set, details worn on the chest are left out.
    /// </summary>
    public static void PaintTorso(ArtCanvas c, AnimalLook look, bool back)
    {
        var shape = look.Kind == AnimalKind.Rabbit ? DressShape : TorsoShape;
        c.Path(shape, Paint.Lit(look.Outfit), Paint.Outline, Paint.Drop);
        // Parsed from the same string as the fill, so clip and body agree to the pixel. It is
        // needed until the last line of the method, which strokes it.
        using var clip = SkiaSharp.SKPath.ParseSvgPathData(shape);
        c.Skia.Save();
        c.Skia.ClipPath(clip, antialias: true);
        // Clothing blocks may run past the body, even past the canvas, as the clip trims them: the
        // dog's trousers are a plain rectangle from y = 78 to 128.
        switch (look.Kind)
        {
            case AnimalKind.Dog:
                // overalls: bib, straps and two buttons
                c.RoundRect(0, 78, 130, 50, 0, Paint.Solid(look.Pants));
                if (!back)
                {
                    c.RoundRect(38, 50, 54, 40, 10, Paint.Solid(look.Pants), Paint.Thin);
                    c.Circle(46, 58, 5, Paint.Solid(look.OutfitTrim), Paint.Thin);
                    c.Circle(84, 58, 5, Paint.Solid(look.OutfitTrim), Paint.Thin);
                }

                // Outside the front-only block because the straps show from behind too.
                c.Stroke("M 44 54 L 38 8 M 86 54 L 92 8", look.Pants, 10);
                break;
            case AnimalKind.Monkey:
                c.RoundRect(0, 64, 130, 12, 0, Paint.Solid(look.OutfitTrim));
                c.RoundRect(0, 92, 130, 40, 0, Paint.Solid(look.Pants));
                if (!back)
                {
                    c.Ellipse(65, 46, 20, 16, Paint.Solid(look.Patch), Paint.Thin);
                }

                break;
            case AnimalKind.Deer:
                c.RoundRect(0, 94, 130, 40, 0, Paint.Solid(look.Pants));
                if (!back)
                {
                    c.Path("M 60 16 L 52 112 L 78 112 L 70 16 Z", Paint.Solid(look.Patch));
                    foreach (var y in new[] { 44f, 66f, 88f })
                    {
                        c.Circle(86, y, 4, Paint.Solid(look.OutfitTrim), Paint.Thin);
                    }
                }

                // Comes after the front panel and buttons so that the collar lies on top of them,
                // and is worn on both sides.
                c.Path("M 30 14 Q 65 34 100 14 L 104 28 Q 65 50 26 28 Z", Paint.Solid(look.OutfitTrim), Paint.Thin);
                break;
            case AnimalKind.Raccoon:
                // The stripes are 10 pixels high and 24 apart; the last ends at 92, leaving 6
                // pixels of shirt above the trousers at 98.
                foreach (var y in new[] { 34f, 58f, 82f })
                {
                    c.RoundRect(0, y, 130, 10, 0, Paint.Solid(look.OutfitTrim));
                }

                c.RoundRect(0, 98, 130, 30, 0, Paint.Solid(look.Pants));
                break;
            case AnimalKind.Rabbit:
                c.Path("M 8 100 Q 65 92 124 100 L 124 124 L 8 124 Z", Paint.Solid(Paint.Lighten(look.Outfit, 0.35f)));
                if (!back)
                {
                    c.Path("M 40 12 Q 65 40 90 12 Q 96 30 82 36 Q 65 42 48 36 Q 34 30 40 12 Z", Paint.Solid(look.OutfitTrim), Paint.Thin);
                    foreach (var (x, y) in new[] { (44f, 70f), (84f, 82f), (62f, 96f) })
                    {
                        c.Circle(x, y, 5, Paint.Solid(new Color(1, 1, 1, 0.8f)));
                    }
                }

                break;
            case AnimalKind.Cat:
                // waiter: dark waistcoat over a white shirt, white apron, red bow tie
                c.Path("M 0 0 L 48 0 L 62 70 L 62 130 L 0 130 Z M 130 0 L 82 0 L 68 70 L 68 130 L 130 130 Z", Paint.Solid(look.Pants));
                if (!back)
                {
                    c.RoundRect(30, 78, 70, 50, 8, Paint.Solid(Color.FromHex("#FFFDF7")), Paint.Thin);
                    c.Path("M 48 18 L 64 26 L 48 34 Z M 82 18 L 66 26 L 82 34 Z", Paint.Solid(look.OutfitTrim), Paint.Thin);
                    c.Circle(65, 26, 5, Paint.Solid(look.OutfitTrim), Paint.Thin);
                }
                else
                {
                    // From behind only the apron's band is seen, in the apron's own white.
                    c.RoundRect(0, 82, 130, 8, 0, Paint.Solid(Color.FromHex("#FFFDF7")));
                }

                break;
        }

        // The clip must be lifted before the outline is drawn, or the outer half of the line would
        // be cut away.
        c.Skia.Restore();
        // Drawn a second time because the clothing has covered the inner half of the first
        // outline.
        c.Path(clip, null, Paint.Outline);
    }

    public static void PaintArm(ArtCanvas c, AnimalLook look)
    {
        c.RoundRect(5, 2, 26, 62, 13, Paint.Lit(look.Fur), Paint.Outline);
        var sleeve = look.Kind == AnimalKind.Cat ? Color.FromHex("#FFFDF7") : look.Outfit;
        // Laid over the top of the arm, so fur shows only below the sleeve; the paw then covers
        // the arm's lower end.
        c.RoundRect(4, 1, 28, 30, 13, Paint.Lit(sleeve), Paint.Outline);
        c.Circle(18, 64, 14, Paint.Lit(look.Kind == AnimalKind.Raccoon ? look.Dark : look.Fur), Paint.Outline);
        // The raccoon's dark paw gets no visible pad: its alpha is 0, while the others have 0.9.
        c.Ellipse(18, 68, 7, 5, Paint.Solid(new Color(1f, 0.72f, 0.74f, look.Kind == AnimalKind.Raccoon ? 0f : 0.9f)));
    }

    public static void PaintLeg(ArtCanvas c, AnimalLook look, bool side)
    {
        c.RoundRect(9, 2, 26, 52, 12, Paint.Lit(look.Fur), Paint.Outline);
        // The rabbit wears a dress, so its leg is fur all the way up.
        var trouser = look.Kind == AnimalKind.Rabbit ? look.Fur : look.Pants;
        c.RoundRect(8, 1, 28, 28, 12, Paint.Lit(trouser), Paint.Outline);
        var shoe = look.Kind switch
        {
            AnimalKind.Deer => Color.FromHex("#5B3A26"),
            AnimalKind.Rabbit => Color.FromHex("#FFFFFF"),
            AnimalKind.Cat => Color.FromHex("#2E2A38"),
            _ => Color.FromHex("#D8493F"),
        };
        // From the side the shoe stretches to the left of the leg, so the toe points left;
        // otherwise it is an oval centred under the hip at x = 22.
        if (side)
        {
            c.Path("M 34 48 Q 36 66 28 66 L 6 66 Q -2 66 2 58 Q 6 48 20 46 Z", Paint.Lit(shoe), Paint.Outline);
        }
        else
        {
            c.Ellipse(22, 58, 18, 10, Paint.Lit(shoe), Paint.Outline);
        }
    }

    public static void PaintTail(ArtCanvas c, AnimalLook look)
    {
        switch (look.Kind)
        {
            case AnimalKind.Dog:
                c.Path("M 8 84 Q 30 80 50 56 Q 62 40 70 46 Q 76 54 64 68 Q 44 90 12 92 Z", Paint.Lit(look.Fur), Paint.Outline);
                break;
            case AnimalKind.Monkey:
                // An open curve has no fill to outline, so the same path is stroked twice, wide in
                // ink and then narrower in fur. Widths 16 and 9 leave 3.5 pixels of ink on each
                // side. Change both paths together.
                c.Stroke("M 10 86 Q 50 90 64 60 Q 78 30 56 24 Q 40 22 44 40", AnimalLook.Ink, 16);
                c.Stroke("M 10 86 Q 50 90 64 60 Q 78 30 56 24 Q 40 22 44 40", look.Fur, 9);
                break;
            case AnimalKind.Deer:
                c.Ellipse(22, 78, 16, 11, Paint.Lit(look.Fur), Paint.Outline);
                c.Ellipse(26, 74, 8, 5, Paint.Solid(look.Patch));
                break;
            case AnimalKind.Raccoon:
                c.Skia.Save();
                // The tail is drawn lying flat and then turned about its root at (10, 86), so the
                // stripes can stay upright rectangles here and still cross the tail squarely.
                c.Skia.RotateDegrees(-40, 10, 86);
                c.Ellipse(48, 86, 40, 18, Paint.Lit(look.Fur), Paint.Outline);
                foreach (var x in new[] { 34f, 52f, 70f })
                {
                    c.RoundRect(x, 68, 8, 36, 3, Paint.Solid(look.Dark));
                }

                // The stripes have covered parts of the outline, so it is drawn again with a clear
                // fill that leaves them visible.
                c.Ellipse(48, 86, 40, 18, Paint.Solid(Color.Clear), Paint.Outline);
                c.Skia.Restore();
                break;
            case AnimalKind.Rabbit:
                c.Circle(20, 78, 15, ArtFill.Radial(Color.White, Color.FromHex("#F1E6E6")), Paint.Outline);
                break;
            case AnimalKind.Cat:
                // Inked like the monkey's tail: widths 18 and 11 again leave 3.5 pixels on each
                // side, and the dark marks go on last.
                c.Stroke("M 10 86 Q 40 84 54 60 Q 66 36 84 30", AnimalLook.Ink, 18);
                c.Stroke("M 10 86 Q 40 84 54 60 Q 66 36 84 30", look.Fur, 11);
                c.Stroke("M 44 74 L 52 80 M 56 56 L 64 62 M 68 40 L 76 46", look.Dark, 5);
                break;
        }
    }
}
