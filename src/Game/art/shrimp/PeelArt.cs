using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.art.shrimp;

/// <summary>
/// The shrimp for peeling: the clean shrimp (cut along its back to devein it), the shell lying over it in the
/// same frame, and the shell flakes that mark where to brush.
/// </summary>
public static class PeelArt
{
    public const string Shell = "Art/Peel/Shell";
    public const string Flake = "Art/Peel/Flake";

    private static bool registered;

    /// <summary>The peeled shrimp as the board cuts it: one cut along the back, the knife drawn to the right.</summary>
    public static BoardFood Shrimp { get; } = new("虾肉", 500, 250, FoodPaint.Shrimp, new[] { new BoardCut(CutDirection.right, 122) });

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        FoodSkeleton.Register(Shrimp);
        ArtCatalog.Register(Shell, ArtRecipe.Vector(500, 250, c =>
        {
            c.Path("M 34 150 Q 56 50 200 44 Q 366 40 428 108 Q 450 152 404 178 Q 300 210 200 206 Q 84 210 34 150 Z", ArtFill.Vertical("#C9B8A8", "#8E7A6C"), new ArtStroke(Color.FromHex("#5A4A40"), 6));
            foreach (var x in new[] { 120f, 180f, 240f, 300f, 356f })
            {
                c.Path($"M {x} 52 Q {x + 22} 128 {x} 200 L {x + 10} 200 Q {x + 32} 128 {x + 10} 52 Z", ArtFill.Solid(new Color(0.35f, 0.28f, 0.24f, 0.45f)));
            }

            c.Stroke("M 70 90 Q 200 60 380 88", new Color(1f, 1f, 1f, 0.35f), 10);
            c.Path("M 420 108 L 474 66 L 482 154 Z", ArtFill.Vertical("#A89888", "#6E5E52"), new ArtStroke(Color.FromHex("#5A4A40"), 4));
            c.Stroke("M 60 110 Q 20 60 6 20", Color.FromHex("#8E7A6C"), 4);
            c.Stroke("M 66 118 Q 30 90 8 70", Color.FromHex("#8E7A6C"), 4);
        }));
        ArtCatalog.Register(Flake, ArtRecipe.Vector(110, 90, c =>
        {
            c.Path("M 10 50 Q 30 8 70 12 Q 104 24 96 56 Q 80 86 42 80 Q 8 74 10 50 Z", ArtFill.Vertical("#B8A698", "#7E6A5C"), new ArtStroke(Color.FromHex("#4A3A30"), 4));
            c.Stroke("M 30 40 Q 55 26 80 36", new Color(1f, 1f, 1f, 0.5f), 6);
        }));
    }
}
