/*
 * Builds one scene that uses many of the engine's per-frame systems at once and proves that, after
 * a warm-up, running it costs no managed memory. The test sets up the objects, runs two seconds so
 * that one-time costs are paid, then reads the thread's allocation counter before and after 120
 * frames. Inside those frames only a sprite's shown part and a hit-test point change. The nested
 * component supplies a sequence that wakes every frame and a counter for the repeating call.
 * Before the byte count is judged, two checks confirm that the triggers touch and the repeating
 * call has run.
 */
using System.Collections;
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.Tests.UI;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.Core;

public class SteadyFrameAllocationTests
{
    /// <summary>
    /// A scene with a bit of everything the engine runs every frame, none of it changing what it is: sprites,
    /// a canvas with plain, sliced and faded images and a label, looping clips with colour and active curves,
    /// an animator weighing its transitions, triggers of circles and boxes resting on each other, a timed
    /// sequence and a repeating call, pointer hit tests, world text, and a bar showing a new part of its sprite
    /// every frame.
    /// </summary>
    [Fact]
    public void Once_warm_a_steady_scene_runs_its_frames_without_allocating()
    {
        var host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = 0.02f;
        new SceneObject("Main Camera").AddComponent<Camera>();
        var sprite = Sprite.Create(BuiltinTextures.Disc);
        // The five dots stand side by side at x = -2, -1, 0, 1 and 2, one unit up.
        for (var i = 0; i < 5; i++)
        {
            var s = new SceneObject("dot " + i).AddComponent<SpriteRenderer>();
            s.Sprite = sprite;
            s.Transform.Position = new Vector3(i - 2f, 1f, 0f);
        }

        var canvas = UiFixture.Canvas();
        var group = new SceneObject("faded", canvas.SceneObject).AddComponent<CanvasGroup>();
        // Half alpha on the group rather than on the image, so the fade has to reach the plain
        // image from its parent.
        group.Alpha = 0.5f;
        UiFixture.Image(group.SceneObject, "plain", new Vector2(-300, 0), new Vector2(200, 100));
        var sliced = UiFixture.Image(canvas.SceneObject, "sliced", new Vector2(300, 0), new Vector2(300, 120));
        sliced.Sprite = Sprite.Create(BuiltinTextures.Disc, PixelRect.Whole(BuiltinTextures.Disc), new Vector2(0.5f, 0.5f), border: new Vector4(16, 16, 16, 16));
        sliced.Type = ImageType.Sliced;
        var label = new SceneObject("label", canvas.SceneObject).AddComponent<Text>();
        label.Value = "steady 123";
        label.RectTransform.SizeDelta = new Vector2(400, 80);

        var blinker = new SceneObject("blinker");
        // The object name must stay "child": the colour and active tracks of the clip below find
        // their target by that path.
        new SceneObject("child", blinker).AddComponent<SpriteRenderer>().Sprite = sprite;
        // Scale and colour end on the values they began with, so the loop wraps without a jump.
        // The active track switches the child off at 0.9, so every round also exercises
        // deactivating and reactivating an object.
        var clip = new AnimationClip("blink", ClipWrapMode.Loop)
            .Scale(string.Empty, (0f, 1f), (0.5f, 1.2f), (1f, 1f))
            .Color("child", (0f, Color.White), (0.5f, new Color(1f, 0.5f, 0.5f)), (1f, Color.White))
            .Active("child", (0f, true), (0.9f, false));
        var player = blinker.AddComponent<ClipAnimation>();
        player.AddClip(clip);
        player.Play("blink");

        var states = new AnimatorController("bob").State("up", clip).State("down", clip);
        // Nothing in the test sets "go", so the animator weighs the transition frame after frame
        // while its state stays put.
        states.Bool("go");
        states.Transition("up", "down").WhenTrue("go");
        new SceneObject("animated").AddComponent<Animator>().Controller = states;

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, -2f, 0f);
        // The circle reaches x = 0.5 and the crate's box starts at x = 0.3, so the two triggers
        // overlap by 0.2 from the start. Moving either object may part them and fail the touching
        // check at the end.
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.IsTrigger = true;
        // Kinematic, with no velocity given, so gravity does not pull the pair apart while frames
        // are measured.
        ball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var block = new SceneObject("block");
        block.Transform.Position = new Vector3(0.3f, -2f, 0f);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0.8f, -2.2f, 0f);
        var crateBox = crate.AddComponent<BoxCollider2D>();
        crateBox.Size = new Vector2(1f, 1f);
        crateBox.IsTrigger = true;
        crate.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        new SceneObject("world text").AddComponent<TextRenderer>().Text = "steady 123";
        var bar = new SceneObject("bar").AddComponent<SpriteRenderer>();
        bar.Sprite = sprite;

        var ticker = new SceneObject("ticker").AddComponent<Ticker>();
        // The iterator here and the delegate made for the repeating call below are both allocated
        // once, ahead of the warm-up, which keeps them out of the measurement.
        ticker.StartSequence(Ticker.EveryFrame());
        ticker.InvokeRepeating(ticker.Tick, 0.1f, 0.1f);

        // Warm: JIT, pools, first paints and the first contacts.
        host.RunSeconds(2f);
        // This counter covers the calling thread only and goes up with each allocation; a garbage
        // collection does not lower it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Runs from 1/120 up to the full width, a different value each frame, so the bar can't
            // reuse the previous frame's part.
            bar.ShownPart = new Vector2((i + 1) / 120f, 1f);
            host.Frame();
            // The point moves one unit per frame, from x = 660 to 779, so the hit test gets a new
            // position each time.
            EventSystem.Raycast(new Vector2(660 + i, 540));
        }

        // The difference is taken before the asserts because building the interpolated failure
        // message allocates a string itself.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(circle.IsTouching(crateBox), "the fixture's triggers must overlap, or their test proves nothing");
        Assert.True(ticker.Ticks > 5, "the repeating call must run during the frames measured");
        Assert.True(bytes == 0, $"120 steady frames allocated {bytes} B");
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Yielding null creates no object, so once the iterator exists each resume costs nothing
        /// in this method.
        /// </summary>
        public static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        public void Tick() => Ticks++;
    }
}
