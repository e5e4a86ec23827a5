using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>
/// The chive dumplings as they come out of the pan onto the plate: the wrapped dumpling with its golden crust
/// (two looks, one turned the other way with a glint of oil), and the dotted outline of a dumpling's place.
/// </summary>
public static class DumplingPlateArt
{
    public const string Chive0 = "Art/Dumpling/Plated/Chive0";
    public const string Chive1 = "Art/Dumpling/Plated/Chive1";
    public const string Guide = "Art/Dumpling/Plated/Guide";

    /// <summary>The outline of the finished dumpling in the pan's 280×180 picture (plated pictures are that, shrunk).</summary>
    public const string Outline = "M 20 150 Q 30 30 140 24 Q 250 30 260 150 Q 140 176 20 150 Z";

    // a plate holds four side by side: a little smaller than in the pan
    private const int Width = 240;
    private const int Height = 155;
    private const float Shrink = Width / 280f;

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Chive0, ArtRecipe.Vector(Width, Height, c => PaintFried(c, glint: false)));
        ArtCatalog.Register(Chive1, ArtRecipe.Vector(Width, Height, c =>
        {
            // the same dumpling turned round, so a plate of them does not look stamped out
            c.Skia.Translate(Width, 0);
            c.Skia.Scale(-1, 1);
            PaintFried(c, glint: true);
        }));
        ArtCatalog.Register(Guide, ArtRecipe.Vector(Width, Height, c =>
        {
            c.Skia.Scale(Shrink);
            using var path = SKPath.ParseSvgPathData(Outline);
            c.Path(path, ArtFill.Solid(new Color(1f, 1f, 1f, 0.35f)));
            c.Stroke(Outline, Color.FromHex("#E0705A"), 6);
        }));
    }

    private static void PaintFried(ArtCanvas c, bool glint)
    {
        c.Skia.Scale(Shrink);
        WrapperArt.PaintDumpling(c, FillingPalette.Chive);
        WrapperArt.PaintCrust(c);
        if (glint)
        {
            c.Circle(96, 64, 7, ArtFill.Solid(new Color(1f, 1f, 0.9f, 0.85f)));
            c.Stroke("M 176 128 Q 206 124 232 112", new Color(1f, 0.95f, 0.7f, 0.8f), 5);
        }
    }
}
