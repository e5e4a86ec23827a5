/*
 * Checks the two hint objects that HintOverlaySetup adds to a scene: Tips_Touch, with its sliding,
 * turning and tapping arrow, and Finger_Tips, whose finger circles or glides. The constructor
 * loads a scene holding only these hints and keeps both instances. Tests call a Show method, run
 * frames and compare transforms, sprites and clips. Several call a second Show on the same object,
 * since each one has to undo what the previous one left behind.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class HintTests
{
    private readonly HeadlessHost engine = EngineHarness.StartFresh();
    private readonly Tips_Touch tips;
    private readonly Finger_Tips finger;

    public HintTests()
    {
        // Instances are read only after the load and one frame, when the overlay exists and has
        // been updated.
        SceneManager.Register("Hints", _ => HintOverlaySetup.Add(), "test");
        SceneManager.LoadImmediately("Hints");
        engine.Frame();
        tips = Tips_Touch.Instance;
        finger = Finger_Tips.Instance;
    }

    private SceneObject Tip => tips.animationTip!.SceneObject;

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The arrow slides down at rotation 0, and turning by r degrees points it along (sin r, -cos
    /// r). So -90 gives (-1, 0), which is left, and 90 gives (1, 0), which is right.
    /// </summary>
    [Theory]
    [InlineData(MoveType.down, 0f)]
    [InlineData(MoveType.up, 180f)]
    [InlineData(MoveType.left, -90f)]
    [InlineData(MoveType.right, 90f)]
    public void Drag_hints_turn_the_sliding_arrow_toward_the_drag(MoveType type, float rotation)
    {
        tips.Show(new Vector2(2f, -1f), type);
        Assert.Equal(rotation, tips.Transform.LocalRotation);
        Assert.Equal(new Vector2(2f, -1f), Xy(tips.Transform.Position));
        Assert.True(tips.animationTip!.IsPlayingClip(Tips_Touch.ClipMove));
        Assert.Same(tips.spArrow, Tip.GetComponent<SpriteRenderer>()!.Sprite);

        // At rotation 0 the arrow slides downward on screen.
        tips.Show(Vector2.Zero, MoveType.down);
        // Measured in world space, so the slide is seen as the player sees it.
        var before = Tip.Transform.Position.Y;
        engine.RunSeconds(0.5f);
        Assert.True(Tip.Transform.Position.Y < before - 0.5f);
    }

    [Fact]
    public void Left_rotation_mirrors_the_turning_arrow_and_a_tap_hint_puts_it_back()
    {
        tips.Show(Vector2.One, MoveType.rotateLeft);
        Assert.True(tips.Transform.LocalScale.X < 0);
        Assert.Same(tips.spRotateArrow, Tip.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(tips.animationTip!.IsPlayingClip(Tips_Touch.ClipRotate));

        // Switched on by hand, so that the check below proves ShowClick hides the finger.
        tips.objFinger!.SetActive(true);
        tips.ShowClick(new Vector2(-3f, 2f));
        Assert.True(tips.Transform.LocalScale.X > 0);
        Assert.Equal(0f, tips.Transform.LocalRotation);
        Assert.False(tips.objFinger.ActiveSelf);
        Assert.True(tips.animationTip.IsPlayingClip(Tips_Touch.ClipClick));
    }

    /// <summary>
    /// The circle's centre is either the fixed point (0.5, 0) or the third argument. The hint
    /// position (5, 5) plays no part in it.
    /// </summary>
    [Fact]
    public void Right_rotation_circles_the_finger_around_the_fixed_point_or_the_offset_and_hides_the_arrow()
    {
        tips.Show(new Vector2(5f, 5f), MoveType.rotateRight);
        Assert.False(Tip.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0f), finger._tempPos);
        engine.Frames(20);
        // The finger starts at centre + (1, 1), so its radius is the square root of 2 and must
        // stay so while it turns.
        Assert.Equal(MathF.Sqrt(2f), Vector2.Distance(Xy(finger.Transform.Position), new Vector2(0.5f, 0f)), 3);

        tips.Show(new Vector2(5f, 5f), MoveType.rotateRight, new Vector2(-2f, 1f));
        Assert.Equal(new Vector2(-2f, 1f), finger._tempPos);
        // No frame has run since Show, so this is the starting point: (-2, 1) + (1, 1).
        Assert.Equal(new Vector2(-1f, 2f), Xy(finger.Transform.Position));
    }

    [Fact]
    public void The_circling_finger_turns_three_degrees_a_frame_and_keeps_pointing_up()
    {
        finger.ShowRotateFinger(Vector2.Zero);
        engine.Frames(30);
        var angle = MathF.Atan2(finger.Transform.Position.Y, finger.Transform.Position.X) * 180f / MathF.PI;
        // Thirty frames at 3 degrees make 90 degrees clockwise, from the starting angle of 45 to
        // -45.
        Assert.Equal(45f - 90f, angle, 2);
        Assert.Equal(0f, finger._childTrans!.Rotation, 3);

        // The arc child sits on the centre while circling.
        Assert.Equal(Vector2.Zero, Xy(finger.Transform.Find("Arc")!.Position), new Vector2Comparer());

        finger.CloseFinger();
        var stopped = finger.Transform.Position;
        // Activating the object alone must not resume the circling, so the position stays put
        // until ShowRotateFinger starts again from centre + (1, 1).
        finger.SceneObject.SetActive(true);
        engine.Frames(5);
        Assert.Equal(stopped, finger.Transform.Position);
        finger.ShowRotateFinger(Vector2.Zero);
        Assert.Equal(Vector2.One, Xy(finger.Transform.Position));
    }

    [Fact]
    public void The_gliding_finger_goes_to_the_end_and_starts_over_when_looping()
    {
        finger.ShowFinger(new Vector2(1f, 2.5f), new Vector2(1f, -4f), 1.5f, true);
        engine.RunSeconds(1.45f);
        // The glide is not steady: at constant speed the finger would only be near y = -3.8 by
        // now, so it has to cover most of the way early and slow down at the end.
        Assert.True(finger.Transform.Position.Y < -3.9f);
        engine.RunSeconds(0.2f);
        // About 0.15 s into the second round the finger is near the top again, so it jumps back to
        // the start instead of gliding up.
        Assert.True(finger.Transform.Position.Y > 1f);
        finger.CloseFinger();
        Assert.False(finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Markers_are_named_in_order_one_unit_above_and_a_name_closes_one_of_them()
    {
        tips.ShowClicksOnPos(new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(4f, -1f) }, Color.Red);
        // The length test leaves out the permanent child called Tip, and four characters fit Tip0
        // to Tip9.
        var names = tips.Transform.Children.Select(c => c.SceneObject.Name).Where(n => n.StartsWith("Tip", StringComparison.Ordinal) && n.Length == 4).ToList();
        Assert.Equal(new[] { "Tip0", "Tip1", "Tip2" }, names);
        // The third marker was asked for at (4, -1) and stands one unit higher.
        Assert.Equal(new Vector2(4f, 0f), Xy(tips._tipList[2].Transform.Position));
        // The marker object only holds the place and the name. Its first child is the copy that
        // shows the sprite and plays the clip.
        var copy = tips._tipList[0].Transform.Children[0].SceneObject;
        Assert.True(copy.ActiveSelf);
        Assert.True(copy.GetComponent<ClipAnimation>()!.IsPlayingClip(Tips_Touch.ClipClick));
        Assert.Equal(Color.Red.R, copy.GetComponent<SpriteRenderer>()!.Color.R);

        // Two markers share a name on purpose: closing by name takes away one of them, and an
        // unknown name is ignored.
        tips.ShowClicksOnPos(Vector2.Zero, new Vector2(1f, 1f), "装饰");
        tips.ShowClicksOnPos(Vector2.Zero, new Vector2(1f, 2f), "装饰");
        tips.CloseOneTip("装饰");
        tips.CloseOneTip("没有");
        // Removed markers are counted only after a frame, once their destruction has taken effect.
        engine.Frame();
        Assert.Single(tips.Transform.Children, c => c.SceneObject.Name == "装饰");

        // Closes one marker by name first, so that CloseAllClickTips has to cope with a marker
        // that is already closed.
        tips.CloseOneTip("Tip1");
        tips.CloseAllClickTips();
        engine.Frame();
        Assert.Equal(new[] { "Tip", "Finger" }, tips.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void The_pressing_finger_shrinks_from_0_7_to_0_4_in_three_seconds_again_and_again()
    {
        tips.ShowFinger2(new Vector2(1f, 1f), new Vector2(1f, -0.5f));
        var f = tips.objFinger!;
        Assert.True(f.ActiveSelf);
        // The position is the sum of both arguments: (1, 1) + (1, -0.5).
        Assert.Equal(new Vector2(2f, 0.5f), Xy(tips.Transform.Position));
        Assert.Equal(0.7f, f.Transform.LocalScale.X);
        Assert.True(f.GetComponent<SkeletalAnimation>()!.IsPlaying(Tips_Touch.FingerAnimation));
        engine.RunSeconds(2.95f);
        Assert.InRange(f.Transform.LocalScale.X, 0.4f, 0.41f);
        engine.RunSeconds(0.1f);
        // About 0.05 s into the next round the scale is close to 0.7 again, so the pulse snaps
        // back. A pulse growing back slowly would still be near 0.4.
        Assert.True(f.Transform.LocalScale.X > 0.65f);

        // Close leaves the pulse running; the next ShowFinger2 restarts it.
        tips.Close();
        Assert.False(f.ActiveSelf);
        tips.ShowFinger2(Vector2.Zero, Vector2.Zero);
        Assert.Equal(0.7f, f.Transform.LocalScale.X);
    }

    [Fact]
    public void The_back_and_forth_hint_shows_the_upright_finger_on_a_turned_line()
    {
        tips.ShowGoBack(new Vector2(-1f, -1f), 45f);
        Assert.Equal(45f, tips.Transform.LocalRotation);
        // The tip is turned against its parent, and 45 - 45 leaves the finger upright while its
        // path stays tilted.
        Assert.Equal(-45f, Tip.Transform.LocalRotation);
        Assert.Equal(0f, Tip.Transform.Rotation, 3);
        Assert.Same(tips.spFinger, Tip.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(tips.animationTip!.IsPlayingClip(Tips_Touch.ClipGoBack));

        tips.Close();
        Assert.False(Tip.ActiveSelf);
    }

    /// <summary>
    /// Lets Assert.Equal accept rounding errors below 0.001. The hash is constant because two
    /// vectors that count as equal here may differ in their bits.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
