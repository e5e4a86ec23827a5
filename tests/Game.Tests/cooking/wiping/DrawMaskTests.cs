/*
 * Checks how pointer movement becomes brush stamps on a mask, and how those stamps are drawn,
 * recycled and placed. A WipeRig supplies the engine, mask and eraser, and S turns scene
 * coordinates into pointer positions at 100 pixels to the unit. The tests move the pointer, run a
 * frame and count the items queued in the pass that renders to a texture. Stamps lie about half a
 * pixel apart, so a stroke gives its length divided by 0.5, rounded down, plus one.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.wiping;
using static AnimalDiner.Game.Tests.cooking.wiping.WipeRig;

namespace AnimalDiner.Game.Tests.cooking.wiping;

public class DrawMaskTests
{
    /// <summary>
    /// Rows hold start, mid, end, the number of segments and the expected points, always one more
    /// than the segments. The curve goes from mid to end with start as its control point: in the
    /// second row the halfway point is 0.25 * (10, 0) + 0.5 * (0, 0) + 0.25 * (10, 10) = (5, 2.5).
    /// In the third, start equals mid, so x is 8 * t * t and the points spread out towards the end.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, int, Vector2[]> Pieces => new()
    {
        { new(0, 0), new(10, 0), new(10, 10), 1, new Vector2[] { new(10, 0), new(10, 10) } },
        { new(0, 0), new(10, 0), new(10, 10), 2, new Vector2[] { new(10, 0), new(5, 2.5f), new(10, 10) } },
        { new(0, 0), new(0, 0), new(8, 0), 4, new Vector2[] { new(0, 0), new(0.5f, 0), new(2, 0), new(4.5f, 0), new(8, 0) } },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_runs_from_the_last_point_to_the_pointer_bent_by_the_one_before(Vector2 start, Vector2 mid, Vector2 end, int n, Vector2[] expected)
    {
        var points = DrawMask.Beizier(start, mid, end, n);
        Assert.Equal(expected.Length, points.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: {points[i]} not {expected[i]}");
        }
    }

    /// <summary>
    /// Follows the brushes through a full cycle: none for a still pointer, 21 for a stroke, back to
    /// the pool after drawing, and the same 21 used again for the next stroke.
    /// </summary>
    [Fact]
    public void A_held_press_stamps_nothing_and_a_ten_pixel_move_stamps_twenty_one_brushes_for_one_rendered_frame()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        rig.Eraser.Transform.Position = new Vector3(5, 5, 0);
        host.Press(S(0, 0));
        host.Hold(3);
        Assert.Equal(0, MaskPass().Queue.Count);
        Assert.Equal(new Vector3(5, 5, 0), rig.Eraser.Transform.Position);

        // A move below the threshold must also leave the last painted point alone, or the distance
        // checked next would be 10.
        host.MovePointer(S(0, 0) + new Vector2(0.4f, 0)); // under the threshold
        host.Hold(1);
        Assert.Equal(0, MaskPass().Queue.Count);

        host.MovePointer(S(0, 0) + new Vector2(10.4f, 0)); // 10.4 from the last painted point, not 10
        host.Hold(1);
        // 10.4 / 0.5 is 20.8, so 20 segments and 21 stamps.
        Assert.Equal(21, MaskPass().Queue.Count);
        Assert.False(Draws(MainPass(), BuiltinTextures.Disc), "the main camera must not see brushes");
        Assert.Equal(0, rig.VisibleBrushes); // recycled right after the mask camera drew them
        Assert.Equal(21, rig.Mask.brushesPool.Count);
        Assert.Empty(rig.Mask.activeBrushes);
        Assert.Equal(0.104f, rig.Eraser.Transform.Position.X, 3);
        Assert.All(rig.Mask.brushesPool, b => Assert.Equal(new Vector3(0.5f), b.Transform.LocalScale));

        host.Hold(1);
        Assert.Equal(0, MaskPass().Queue.Count);

        host.MovePointer(S(0, 0) + new Vector2(20.4f, 0));
        host.Hold(1);
        Assert.Equal(21, MaskPass().Queue.Count);
        Assert.Equal(21, rig.Mask.SceneObject.Transform.Children.Count); // the pool served them all

        // The texture is fetched first because the camera is gone after the destroy; the frame
        // that follows lets the destroy take effect.
        var mask = rig.Mask.GetComponent<Camera>()!.TargetTexture!;
        SceneObject.Destroy(rig.Mask.SceneObject);
        host.Frame();
        Assert.True(mask.IsReleased);
    }

    /// <summary>
    /// The picture stands at (3, 1), so a press at (4, 2) must stamp near (1, 1).
    /// </summary>
    [Fact]
    public void A_new_press_starts_a_new_path_and_stamps_are_placed_relative_to_the_masked_picture()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        rig.Mask.objMat = new SceneObject("Shell");
        rig.Mask.objMat.Transform.Position = new Vector3(3, 1, 0);
        host.Drag(new[] { S(-2, 0), S(-1, 0) }, 5);
        host.Press(S(4, 2));
        host.MovePointer(S(4, 2) + new Vector2(1, 0));
        host.Hold(1);

        // Brushes go back to the end of the pool, so the last three are those of the newest
        // stroke. One pixel makes two segments and three stamps; a path joined to the earlier drag
        // would have made over a thousand.
        var stamps = rig.Mask.brushesPool.TakeLast(3).Select(b => b.Transform.Position).ToArray();
        Assert.Equal(3, MaskPass().Queue.Count);
        Assert.All(stamps, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1, 1)) < 0.02f, $"stamp at {p}"));
        Assert.Equal(1.01f, rig.Eraser.Transform.Position.X, 3);
        Assert.Equal(1f, rig.Eraser.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The mask pass is the one that renders into a texture. The list describes the latest frame,
    /// so it has to be read before another frame runs.
    /// </summary>
    private static RenderPass MaskPass() => RenderPipeline.Passes.First(p => p.Target != null);

    [Fact]
    public void A_drag_slower_than_half_a_pixel_a_frame_still_paints_as_it_adds_up()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        host.Press(S(0, 0));
        var counts = new List<int>();
        // The pointer stands at 0.3, 0.6, 0.9 and 1.2 pixels. Painting at 0.6 moves the reference
        // point there, so 0.9 is again too near and 1.2 paints.
        for (var i = 1; i <= 4; i++)
        {
            host.MovePointer(S(0, 0) + new Vector2(0.3f * i, 0));
            host.Hold(1);
            counts.Add(MaskPass().Queue.Count);
        }

        Assert.Equal(new[] { 0, 2, 0, 2 }, counts); // 0.6 px from the last painted point: one segment each time
    }

    [Fact]
    public void A_scribble_quicker_than_a_frame_paints_along_the_trail_the_pointer_took()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        var stains = new[] { rig.Stain(0, 0), rig.Stain(3, 0) };
        // Set above the number of stains in the scene, so two wiped stains leave 3 and the count
        // does not reach zero.
        rig.Eraser.stainCount = 5;
        var frames = new Queue<InputFrame>(new[]
        {
            new InputFrame { PointerPosition = S(-4, 0), PointerHeld = true },
            new InputFrame { PointerPosition = S(-4, 0.2f), PointerHeld = true, PointerTrail = new[] { S(-1, 0), S(3, 0), S(-4, 0.2f) } },
        });
        // Replaces the pointer helpers with scripted frames; once the queue is empty the source
        // reports a pointer that is not held.
        host.InputSource = () => frames.Count > 0 ? frames.Dequeue() : new InputFrame { PointerPosition = S(-4, 0.2f) };
        host.Frames(2);

        // Out to the right and back within one frame: both ends are at the left, the stroke went over both stains.
        Assert.All(stains, s => Assert.False(s.ActiveSelf));
        Assert.Equal(3, rig.Eraser.stainCount);
        // The trail is about 1400 pixels long, whereas the straight way between the two frame
        // positions is 20 pixels and would give only 41 stamps.
        Assert.True(MaskPass().Queue.Count > 1500, $"{MaskPass().Queue.Count} stamps");
    }

    [Fact]
    public void A_flick_that_ends_between_two_frames_still_paints_up_to_where_the_finger_lifted()
    {
        var rig = new WipeRig();
        var host = rig.Host;
        // No frame is held between the move and the release, so the release itself has to paint
        // the last 10.4 pixels.
        host.Press(S(0, 0));
        host.MovePointer(S(0, 0) + new Vector2(10.4f, 0));
        host.Release();
        Assert.Equal(21, MaskPass().Queue.Count);
        Assert.Equal(0.104f, rig.Eraser.Transform.Position.X, 3);
        Assert.False(rig.Mask.twoPoints);

        host.Frame(); // nothing more once lifted
        Assert.Equal(0, MaskPass().Queue.Count);
    }

    /// <summary>
    /// Tells whether a pass drew a given texture, by looking through its queue.
    /// </summary>
    private static bool Draws(RenderPass pass, Texture2D texture)
    {
        for (var i = 0; i < pass.Queue.Count; i++)
        {
            if (pass.Queue[i].Texture == texture)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Requiring a camera as well as no target leaves out passes that draw to the screen without
    /// one.
    /// </summary>
    private static RenderPass MainPass() => RenderPipeline.Passes.First(p => p.Target == null && p.Camera != null);
}
