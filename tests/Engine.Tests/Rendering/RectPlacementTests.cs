/*
 * Checks that the position, size and angle handed to raylib describe the same rectangle as the
 * engine's own quad. Each pose goes through a real SpriteRenderer and BuildFrame; RectPlacement.Of
 * then reduces the queued command to a rotated rectangle, and RectPlacement.Corners expands it
 * again for comparison.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

/// <summary>
/// The window draws plain sprites through raylib's rotated-rectangle call: its corners must land exactly on
/// the corners the engine computed, at any angle, with any pivot and flip.
/// </summary>
public class RectPlacementTests
{
    /// <summary>
    /// Eight angles in degrees with five poses each make 40 cases. The quarter turns, -180 and the
    /// skewed angles cover different signs of the edge directions, and the off-centre pivots show a
    /// rectangle turned about the wrong point.
    /// </summary>
    public static TheoryData<float, float, float, bool, bool> Poses()
    {
        var data = new TheoryData<float, float, float, bool, bool>();
        foreach (var angle in new[] { 0f, 90f, 180f, 270f, -180f, 33f, 147.5f, -61f })
        {
            foreach (var (px, py) in new[] { (0.5f, 0.5f), (0f, 0f), (0.2f, 0.9f) })
            {
                data.Add(angle, px, py, false, false);
            }

            data.Add(angle, 0.5f, 0.1f, true, false);
            data.Add(angle, 0.5f, 0.1f, false, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_drawn_rectangle_lands_on_the_sprites_corners(float angle, float pivotX, float pivotY, bool flipX, bool flipY)
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        // The sides differ, 40 by 200, so a swap of width and height cannot pass unnoticed.
        var tex = Texture2D.FromPixels("bow", 40, 200, new byte[40 * 200 * 4]);
        var bow = new SceneObject("bow").AddComponent<SpriteRenderer>();
        bow.Sprite = Sprite.Create(tex, PixelRect.Whole(tex), new Vector2(pivotX, pivotY));
        bow.FlipX = flipX;
        bow.FlipY = flipY;
        bow.Transform.LocalPosition = new Vector3(1.5f, -0.5f, 0);
        bow.Transform.LocalRotation = angle;

        RenderPipeline.BuildFrame();
        var queue = RenderPipeline.Passes[0].Queue;
        Assert.Equal(1, queue.Count);
        var cmd = queue[0];
        var (x, y, w, h, rot) = RectPlacement.Of(in cmd);
        var drawn = RectPlacement.Corners(x, y, w, h, rot);
        var expected = new[] { cmd.P0, cmd.P1, cmd.P2, cmd.P3 };
        // Corners are compared index by index, so the right rectangle with its corners in another
        // order fails too.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i], drawn[i]) < 0.05f, $"corner {i}: engine {expected[i]}, drawn {drawn[i]}");
        }
    }
}
