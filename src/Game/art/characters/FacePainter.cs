/*
 * Draws the interchangeable eye and mouth sprites, which CharacterSprites registers by passing
 * these methods as paint callbacks. Shapes are given in fixed canvas pixels, so they depend on the
 * 40×40 and 64×44 sizes used at registration. Line-shaped features are stroked twice, wide white
 * first and dark on top, which keeps them readable on dark fur.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>Eyes (40×40) and mouths (64×44) shared by every animal, each centred on its canvas.</summary>
internal static class FacePainter
{
    private static readonly Color Pupil = Color.FromHex("#2B1C17");
    private static readonly Color MouthInside = Color.FromHex("#8C2F36");
    private static readonly Color Tongue = Color.FromHex("#F4828F");

    public static void EyeOpen(ArtCanvas c)
    {
        c.Ellipse(20, 20, 9, 12, Paint.Solid(Pupil), new ArtStroke(new Color(1, 1, 1, 0.9f), 3));
        c.Circle(17, 14, 3.6f, Paint.Solid(Color.White));
        c.Circle(23, 25, 1.6f, Paint.Solid(new Color(1, 1, 1, 0.8f)));
    }

    public static void EyeClosed(ArtCanvas c)
    {
        // The same curve is drawn twice: 8 px white under 4.5 px dark leaves a 1.75 px light rim
        // on both sides. Swapping the two calls would hide the dark line.
        c.Stroke("M 9 20 Q 20 29 31 20", Color.White, 8);
        c.Stroke("M 9 20 Q 20 29 31 20", Pupil, 4.5f);
    }

    public static void EyeHappy(ArtCanvas c)
    {
        c.Stroke("M 8 26 Q 20 8 32 26", Color.White, 8);
        c.Stroke("M 8 26 Q 20 8 32 26", Pupil, 4.5f);
    }

    /// <summary>A worried eye: small pupil under a brow that rises towards the nose (right side of this canvas).</summary>
    public static void EyeSad(ArtCanvas c)
    {
        c.Ellipse(20, 24, 7, 8, Paint.Solid(Pupil), new ArtStroke(new Color(1, 1, 1, 0.9f), 3));
        c.Circle(18, 21, 2.4f, Paint.Solid(Color.White));
        c.Stroke("M 6 12 L 32 4", Color.White, 7);
        c.Stroke("M 6 12 L 32 4", Pupil, 3.5f);
    }

    public static void MouthSmile(ArtCanvas c) => Line(c, "M 14 14 Q 23 28 32 16 Q 41 28 50 14");

    public static void MouthChew(ArtCanvas c) => Line(c, "M 16 22 Q 24 14 32 22 Q 40 30 48 22");

    public static void MouthFrown(ArtCanvas c) => Line(c, "M 18 30 Q 32 12 46 30");

    public static void MouthOpen(ArtCanvas c)
    {
        c.Path("M 12 10 Q 32 6 52 10 Q 50 40 32 40 Q 14 40 12 10 Z", Paint.Solid(MouthInside), Paint.Thin);
        c.Ellipse(32, 33, 12, 6, Paint.Solid(Tongue));
    }

    public static void MouthO(ArtCanvas c)
    {
        c.Ellipse(32, 22, 9, 11, Paint.Solid(MouthInside), Paint.Thin);
        c.Ellipse(32, 28, 5, 3, Paint.Solid(Tongue));
    }

    public static void MouthDrool(ArtCanvas c)
    {
        c.Path("M 16 10 Q 32 8 48 10 Q 46 30 32 30 Q 18 30 16 10 Z", Paint.Solid(MouthInside), Paint.Thin);
        // The tongue is painted after the mouth so that it hangs over the lower lip: the mouth
        // ends at y 30 and the tongue at y 42, close to the 44 px canvas edge.
        c.Path("M 36 22 Q 46 22 46 34 Q 46 42 40 42 Q 34 42 34 34 Z", Paint.Solid(Tongue), Paint.Thin);
    }

    /// <summary>
    /// Strokes one mouth curve with a 2 px white rim, from (9 - 5) / 2, so the smile, chew and
    /// frown share one line weight.
    /// </summary>
    private static void Line(ArtCanvas c, string svg)
    {
        c.Stroke(svg, Color.White, 9);
        c.Stroke(svg, AnimalLook.Ink, 5);
    }
}
