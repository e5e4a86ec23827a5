using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art;

/// <summary>The hint pictures: a chunky arrow, a turning arrow, a pointing hand, a tap ripple and a circle track.</summary>
public static class HintArt
{
    public const string Arrow = "Flow/Hint/Arrow";
    public const string RotateArrow = "Flow/Hint/RotateArrow";
    public const string Finger = "Flow/Hint/Finger";
    public const string Ripple = "Flow/Hint/Ripple";
    public const string Arc = "Flow/Hint/Arc";

    private static readonly Color Orange = Color.FromHex("#FF8A3D");
    private static readonly Color Yellow = Color.FromHex("#FFD25A");
    private static readonly Color Outline = Color.White;
    private static readonly ArtShadow Shadow = new(new Color(0.3f, 0.12f, 0f, 0.45f), 0f, 5f, 8f);

    public static Sprite? Get(string path)
    {
        Register();
        return ArtCatalog.GetSprite(path);
    }

    public static void Register()
    {
        if (ArtCatalog.IsRegistered(Arrow))
        {
            return;
        }

        // Points down with its tip on the pivot, so at rotation 0 it shows a downward drag onto the point.
        ArtCatalog.Register(Arrow, ArtRecipe.Vector(
            140,
            170,
            c => c.Path("M46 14 Q46 6 54 6 L86 6 Q94 6 94 14 L94 82 L124 82 Q134 82 127 91 L76 158 Q70 165 64 158 L13 91 Q6 82 16 82 L46 82 Z", ArtFill.Vertical(Yellow, Orange), new ArtStroke(Outline, 8), Shadow),
            new Vector2(0.5f, 0.03f)));

        // Three quarters of a circle turning clockwise, the head at the end of the turn.
        ArtCatalog.Register(RotateArrow, ArtRecipe.Vector(
            240,
            240,
            c =>
            {
                c.Stroke("M120 36 A84 84 0 1 1 36 120", Outline, 40);
                c.Stroke("M120 36 A84 84 0 1 1 36 120", Orange, 26);
                c.Path("M6 126 L66 126 L36 80 Z", ArtFill.Solid(Orange), new ArtStroke(Outline, 6), Shadow);
            }));

        // A friendly pointing hand; the pivot sits on the fingertip, which is the point being touched.
        ArtCatalog.Register(Finger, ArtRecipe.Vector(
            180,
            200,
            c =>
            {
                c.Circle(80, 30, 26, ArtFill.Radial(new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f)));
                c.Emoji("👆", 92, 108, 150, Shadow);
            },
            new Vector2(0.44f, 0.86f)));

        ArtCatalog.Register(Ripple, ArtRecipe.Vector(
            200,
            200,
            c =>
            {
                c.Circle(100, 100, 84, ArtFill.Solid(new Color(1f, 0.85f, 0.4f, 0.25f)), new ArtStroke(Outline, 12));
                c.Circle(100, 100, 84, ArtFill.Solid(Color.Clear), new ArtStroke(Orange, 6));
            }));

        // The finger's circle (radius √2 units at 100 px per unit), dashed, with arrow heads showing the way round.
        ArtCatalog.Register(Arc, ArtRecipe.Vector(
            320,
            320,
            c =>
            {
                for (var i = 0; i < 12; i++)
                {
                    var a0 = i * 30f * MathF.PI / 180f;
                    var a1 = a0 + (18f * MathF.PI / 180f);
                    c.Stroke(ArcPath(160, 160, 141, a0, a1), new Color(1f, 1f, 1f, 0.85f), 12);
                }

                // Clockwise on screen: heads at the right and left pointing down and up.
                c.Path("M282 150 L320 150 L301 186 Z", ArtFill.Solid(Orange), new ArtStroke(Outline, 4));
                c.Path("M0 170 L38 170 L19 134 Z", ArtFill.Solid(Orange), new ArtStroke(Outline, 4));
            }));
    }

    private static string ArcPath(float cx, float cy, float r, float a0, float a1)
    {
        static string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var x0 = cx + (r * MathF.Cos(a0));
        var y0 = cy + (r * MathF.Sin(a0));
        var x1 = cx + (r * MathF.Cos(a1));
        var y1 = cy + (r * MathF.Sin(a1));
        return $"M{F(x0)} {F(y0)} A{F(r)} {F(r)} 0 0 1 {F(x1)} {F(y1)}";
    }
}
