/*
 * Checks the area, in pixels, that DrawCoverage.ClippedArea finds for a quad once it is cut to a
 * 100 x 50 view, with each expected value worked out by hand.
 */
using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

public class DrawCoverageTests
{
    private static readonly ScreenRect View = new(0, 0, 100, 50);

    /// <summary>
    /// The overhanging quad keeps 10 x 10 px of its 20 x 20, and the diamond of 200 px loses its
    /// upper half. The reversed corners must still give a positive area.
    /// </summary>
    public static TheoryData<string, Vector2[], double> Quads => new()
    {
        { "inside", Rect(10, 10, 20, 10), 200 },
        { "hanging over the right and bottom edges", Rect(90, 40, 20, 20), 100 },
        { "entirely outside", Rect(200, 10, 20, 10), 0 },
        { "larger than the view on every side", Rect(-50, -50, 300, 300), 5000 },
        { "a diamond cut by the top edge", new[] { new Vector2(50, -10), new Vector2(60, 0), new Vector2(50, 10), new Vector2(40, 0) }, 100 },
        { "wound the other way (mirrored)", Rect(10, 10, 20, 10).Reverse().ToArray(), 200 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_counts_only_its_pixels_inside_the_view(string name, Vector2[] corners, double expected)
    {
        var area = DrawCoverage.ClippedArea(corners[0], corners[1], corners[2], corners[3], View);
        Assert.True(Math.Abs(area - expected) < 1e-3, $"{name}: {area} px, expected {expected}");
    }

    private static Vector2[] Rect(float x, float y, float w, float h) =>
        new[] { new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h) };
}
