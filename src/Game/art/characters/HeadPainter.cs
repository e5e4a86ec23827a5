/*
 * Paints one animal's head for a front, side or back view, as layers whose order decides what
 * overlaps. PaintHead shifts the canvas, then draws the ears behind, the head round, the face
 * marks, the floppy ears, the muzzle and the blush; a back view swaps the face for BackMarks. The
 * helpers branch on look.Kind, and a kind without a case simply gets nothing from that step. Eye
 * positions come from FaceLayout, so marks around the eyes line up with the separate eye sprites.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>
/// Paints an animal's head on a 240×220 canvas, drawing in a frame shifted 20 px right: the head round at
/// (100, 130), the neck at (100, 185) of that frame (the canvas middle). Eyes and
/// mouth are separate sprites laid over it (see <see cref="FaceLayout"/>); ears, muzzle, nose, marks and blush
/// are painted here. Side heads look to the left.
/// </summary>
internal static class HeadPainter
{
    public const int Width = 240;
    public const float Margin = 20f;
    public const int Height = 220;
    public const float CentreX = 100f;
    public const float CentreY = 130f;
    public const float NeckY = 185f;
    private const float Rx = 66f;
    private const float Ry = 60f;

    public static void PaintHead(ArtCanvas c, AnimalLook look, HeadView view)
    {
        // A side view moves the face 26 px left, the way the head looks, and the ears 10 px right,
        // towards the back of the head.
        var face = view == HeadView.Side ? -26f : 0f;
        var earShift = view == HeadView.Side ? 10f : 0f;
        // The helpers draw in a 200 px wide frame; the shift leaves 20 px on both sides for wide
        // parts. A deer's ear in side view reaches x 202, which is still inside the canvas at 222.
        c.Skia.Translate(Margin, 0);
        // These ears are drawn before the head so that the head round hides their inner ends.
        EarsBehind(c, look, view, earShift);
        c.Ellipse(CentreX, CentreY, Rx, Ry, Paint.Lit(look.Fur), Paint.Outline, Paint.Drop);
        if (view == HeadView.Back)
        {
            BackMarks(c, look);
            EarsFront(c, look, view, earShift);
            return;
        }

        // Marks go under the floppy ears and the muzzle, so a mark may run beneath them without
        // spoiling their outlines.
        FaceMarks(c, look, face, view);
        EarsFront(c, look, view, earShift);
        Muzzle(c, look, face, view);
        var blush = new Color(1f, 0.45f, 0.5f, 0.35f);
        c.Ellipse(CentreX + face - 44, 152, 13, 8, Paint.Solid(blush));
        // The cheeks sit 44 px either side of the face centre: x 56 and 144 from the front. In
        // side view they are at 30 and 110, the second pulled in by a further 8 px.
        c.Ellipse(CentreX + face + 44 + (view == HeadView.Side ? -8 : 0), 152, 13, 8, Paint.Solid(blush));
    }

    private static void EarsBehind(ArtCanvas c, AnimalLook look, HeadView view, float shift)
    {
        var inner = Paint.Solid(new Color(1f, 0.72f, 0.74f));
        switch (look.Kind)
        {
            case AnimalKind.Monkey:
                // In side view only the ear at the back of the head remains, at x 174 after the
                // shift.
                foreach (var x in view == HeadView.Side ? new[] { 164f } : new[] { 36f, 164f })
                {
                    c.Circle(x + shift, 128, 24, Paint.Lit(look.Fur), Paint.Outline);
                    if (view != HeadView.Back)
                    {
                        c.Circle(x + shift, 128, 13, Paint.Solid(look.Patch));
                    }
                }

                break;
            case AnimalKind.Raccoon:
                foreach (var x in new[] { 52f, 148f })
                {
                    c.Circle(x + shift, 80, 22, Paint.Lit(look.Fur), Paint.Outline);
                    c.Circle(x + shift, 82, 12, Paint.Solid(look.Dark));
                }

                break;
            case AnimalKind.Rabbit:
                foreach (var (x, tilt) in new[] { (76f, -8f), (124f, 8f) })
                {
                    c.Skia.Save();
                    // Each ear turns about its base at y 90, so the tips spread outwards while the
                    // bases stay put under the head. Save and Restore keep the first ear's tilt
                    // from adding to the second.
                    c.Skia.RotateDegrees(tilt, x + shift, 90);
                    c.Ellipse(x + shift, 46, 18, 46, Paint.Lit(look.Fur), Paint.Outline);
                    if (view != HeadView.Back)
                    {
                        c.Ellipse(x + shift, 50, 9, 34, inner);
                    }

                    c.Skia.Restore();
                }

                break;
            case AnimalKind.Deer:
                // Antlers come before the ears, which may overlap them. Their feet at y 84 lie
                // below the head's upper edge, about y 73 there, so the head round hides them.
                Antler(c, 78 + shift, -1);
                Antler(c, 122 + shift, 1);
                foreach (var (x, dir) in new[] { (42f, -1f), (158f, 1f) })
                {
                    // Multiplying by dir mirrors one shape for both sides: the tips land at 42 -
                    // 34 = 8 and 158 + 34 = 192 before the shift.
                    var tip = x + (dir * 34);
                    c.Path(Paint.P($"M {x + shift} 96 Q {tip + shift} {70} {tip + shift} {92} Q {tip + shift - (dir * 8)} 112 {x + shift} 112 Z"), Paint.Lit(look.Fur), Paint.Outline);
                    if (view != HeadView.Back)
                    {
                        c.Path(Paint.P($"M {x + shift} 100 Q {tip + shift - (dir * 8)} 84 {tip + shift - (dir * 6)} 96 Q {x + shift + (dir * 12)} 108 {x + shift} 108 Z"), inner);
                    }
                }

                break;
            case AnimalKind.Cat:
                foreach (var dir in new[] { -1f, 1f })
                {
                    // From the front bx is 60 or 140. For the left ear, dir -1 puts the inner base
                    // at 86, the tip near 46 and the outer base at 34.
                    var bx = 100 + (dir * 40) + shift;
                    c.Path(Paint.P($"M {bx - (dir * 26)} 88 L {bx + (dir * 14)} 44 Q {bx + (dir * 20)} 40 {bx + (dir * 22)} 48 L {bx + (dir * 26)} 104 Z"), Paint.Lit(look.Fur), Paint.Outline);
                    if (view != HeadView.Back)
                    {
                        c.Path(Paint.P($"M {bx - (dir * 10)} 88 L {bx + (dir * 12)} 58 L {bx + (dir * 16)} 96 Z"), inner);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// One path holds the main beam and two side branches, with dir -1 mirroring it to the left.
    /// The 15 px ink stroke under the 8 px light one outlines all three together, so no ink line
    /// crosses where they join.
    /// </summary>
    private static void Antler(ArtCanvas c, float x, float dir)
    {
        var path = Paint.P($"M {x} 84 Q {x + (dir * 4)} 50 {x + (dir * 18)} 18 M {x + (dir * 6)} 52 Q {x - (dir * 8)} 40 {x - (dir * 10)} 26 M {x + (dir * 13)} 32 Q {x + (dir * 26)} 30 {x + (dir * 34)} 22");
        c.Stroke(path, AnimalLook.Ink, 15);
        c.Stroke(path, Color.FromHex("#F3D9A6"), 8);
    }

    private static void EarsFront(ArtCanvas c, AnimalLook look, HeadView view, float shift)
    {
        if (look.Kind != AnimalKind.Dog)
        {
            return;
        }

        // floppy ears hang over the sides of the head
        var sides = view == HeadView.Side ? new[] { 1f } : new[] { -1f, 1f };
        foreach (var dir in sides)
        {
            // From the front the ears centre on x 46 and 154; in side view the single ear moves to
            // 164.
            var x = 100 + (dir * 54) + shift;
            c.Path(Paint.P($"M {x - (dir * 16)} 82 Q {x + (dir * 26)} 76 {x + (dir * 22)} 130 Q {x + (dir * 16)} 168 {x - (dir * 4)} 150 Q {x - (dir * 16)} 120 {x - (dir * 16)} 82 Z"), Paint.Lit(look.Dark), Paint.Outline);
        }
    }

    private static void FaceMarks(ArtCanvas c, AnimalLook look, float face, HeadView view)
    {
        var eyeY = FaceLayout.EyePixelY;
        // The eye centres are 74 and 126 from the front and 50 and 90 from the side, so marks
        // built on lx and rx narrow with the view.
        var (lx, rx) = FaceLayout.EyePixelX(view);
        switch (look.Kind)
        {
            case AnimalKind.Monkey:
                c.Path(Paint.P($"M {CentreX + face} 112 Q {lx - 4} 86 {lx - 28} 116 Q {lx - 34} 150 {lx - 8} 172 Q {CentreX + face} 186 {rx + 8} 172 Q {rx + 34} 150 {rx + 28} 116 Q {rx + 4} 86 {CentreX + face} 112 Z"), Paint.Solid(look.Patch), Paint.Thin);
                break;
            case AnimalKind.Raccoon:
                c.Path(Paint.P($"M {CentreX + face} 84 Q {CentreX + face - 6} 100 {CentreX + face} 112 Q {CentreX + face + 6} 100 {CentreX + face} 84 Z"), Paint.Solid(look.Dark));
                c.Path(Paint.P($"M {lx - 30} {eyeY - 4} Q {lx - 10} {eyeY - 24} {CentreX + face} {eyeY - 8} Q {rx + 10} {eyeY - 24} {rx + 30} {eyeY - 4} Q {rx + 22} {eyeY + 22} {rx} {eyeY + 18} Q {CentreX + face} {eyeY + 6} {lx} {eyeY + 18} Q {lx - 22} {eyeY + 22} {lx - 30} {eyeY - 4} Z"), Paint.Solid(look.Dark));
                c.Ellipse(lx - 4, eyeY - 24, 14, 6, Paint.Solid(look.Patch));
                c.Ellipse(rx + 4, eyeY - 24, 14, 6, Paint.Solid(look.Patch));
                break;
            case AnimalKind.Dog:
                // Only the right eye gets a patch, a darker shade of the dog's own fur. It is
                // centred at (130, 124) from the front and (94, 124) from the side.
                c.Ellipse(rx + 4, eyeY + 2, 20, 18, Paint.Solid(Paint.Darken(look.Fur, 0.18f)));
                break;
            case AnimalKind.Deer:
                c.Circle(CentreX + face - 14, 90, 5, Paint.Solid(look.Patch));
                c.Circle(CentreX + face + 6, 84, 4, Paint.Solid(look.Patch));
                c.Circle(CentreX + face + 20, 94, 5, Paint.Solid(look.Patch));
                break;
            case AnimalKind.Cat:
                foreach (var dx in new[] { -16f, 0f, 16f })
                {
                    // The stripes draw together downwards: dx 16 starts at x 116 and ends at 112.8
                    // from the front.
                    c.Stroke(Paint.P($"M {CentreX + face + dx} 74 L {CentreX + face + (dx * 0.8f)} 94"), look.Dark, 6);
                }

                break;
        }
    }

    private static void Muzzle(ArtCanvas c, AnimalLook look, float face, HeadView view)
    {
        // The muzzle and nose move further than the rest of the face, to x 64 and 48, so the snout
        // projects to the left in side view.
        var mx = CentreX + (view == HeadView.Side ? -36 : 0);
        var noseX = CentreX + (view == HeadView.Side ? -52 : 0);
        // The monkey has no separate muzzle, because its pale face patch from FaceMarks already
        // covers that area.
        if (look.Kind != AnimalKind.Monkey)
        {
            var (rx, ry) = look.Kind switch
            {
                AnimalKind.Rabbit => (24f, 16f),
                AnimalKind.Cat => (28f, 17f),
                _ => (32f, 21f),
            };
            // In side view the muzzle crosses the head's edge: the widest reaches x 32, while the
            // head ends near x 40 at that height. The thin outline closes the shape there; from
            // the front it lies within the head and needs none.
            c.Ellipse(mx, 156, rx, ry, Paint.Solid(look.Patch), view == HeadView.Side ? Paint.Thin : null);
        }

        var noseColour = look.Kind is AnimalKind.Rabbit or AnimalKind.Cat ? Color.FromHex("#F27D97") : AnimalLook.Ink;
        var (nw, nh) = look.Kind is AnimalKind.Rabbit or AnimalKind.Cat ? (8f, 6f) : (12f, 8f);
        c.Ellipse(noseX, 144, nw, nh, Paint.Solid(noseColour));
        c.Ellipse(noseX - 3, 141, nw * 0.35f, nh * 0.3f, Paint.Solid(new Color(1, 1, 1, 0.7f)));
        if (look.Kind == AnimalKind.Cat)
        {
            // Side view keeps only the whiskers pointing right, from x 86 to 120; the front has
            // both sets, mirrored by dir.
            foreach (var dir in view == HeadView.Side ? new[] { 1f } : new[] { -1f, 1f })
            {
                var x = mx + (dir * 22);
                c.Stroke(Paint.P($"M {x} 152 L {x + (dir * 34)} 146 M {x} 160 L {x + (dir * 34)} 164"), AnimalLook.Ink, 3);
            }
        }

        _ = face;
    }

    /// <summary>
    /// Marks the back of the head, where no face is drawn. Raccoon and cat share three converging
    /// stripes, the monkey gets a darker oval, and the other kinds keep plain fur.
    /// </summary>
    private static void BackMarks(ArtCanvas c, AnimalLook look)
    {
        switch (look.Kind)
        {
            case AnimalKind.Raccoon:
            case AnimalKind.Cat:
                foreach (var dx in new[] { -18f, 0f, 18f })
                {
                    c.Stroke(Paint.P($"M {CentreX + dx} 80 L {CentreX + (dx * 0.8f)} 108"), look.Dark, 7);
                }

                break;
            case AnimalKind.Monkey:
                c.Ellipse(CentreX, 100, 20, 12, Paint.Solid(Paint.Darken(look.Fur, 0.15f)));
                break;
        }
    }
}
