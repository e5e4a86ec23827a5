/*
 * Checks how raw pointer frames become the down, held and up states that game code reads, and how
 * UI keeps its presses from the world. Some tests feed Input directly with hand-made frames;
 * others drive the host's pointer and let a probe component or UI recorder note what arrives. Each
 * test starts a fresh engine, because Input is static and would carry state over from the last
 * one.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Tests.UI;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.Platform;

public class InputTests
{
    /// <summary>
    /// In "DUDU,,,," four edges arrive in the first frame and are shown one per frame, giving
    /// d,u,d,u and then nothing. In "DD,U" the repeated press adds no second down. In ",," there
    /// are no edges at all, so the down and the up come from the held flag changing.
    /// </summary>
    public static TheoryData<string, bool[], string> EdgeCases => new()
    {
        // edges the backend saw before each frame (D press, U release), whether the button is down as the
        // frame starts, and what each frame shows (d down, h held, u up, - nothing)
        { "DU,,", [false, false, false], "d,u,-" },
        { "DUDU,,,,", [false, false, false, false, false], "d,u,d,u,-" },
        { "D,U,", [true, false, false], "d,u,-" },
        { "DUD,,U,", [true, true, true, false], "d,u,d,u" },
        { "D,,UD,", [true, true, true, true], "d,h,u,d" },
        { "DD,U", [true, false], "d,u" },
        { ",,", [true, true, false], "d,h,u" },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Every_press_and_release_shows_one_frame_each_in_order(string edges, bool[] heldAtFrame, string expected)
    {
        EngineHarness.StartFresh();
        // Commas separate frames, so "DU,," is three frames, the last two without edges. The held
        // array needs one entry for each.
        var frames = edges.Split(',');
        var seen = new List<string>();
        for (var f = 0; f < frames.Length; f++)
        {
            var list = frames[f].Select(c => new PointerEdge(c == 'D', new Vector2(f, 0))).ToArray();
            Input.Feed(new InputFrame { PointerHeld = heldAtFrame[f], PointerEdges = list.Length > 0 ? list : null });
            // Down is tested before held because the button also counts as held in the frame of
            // its press.
            seen.Add(Input.PointerDown ? "d" : Input.PointerUp ? "u" : Input.PointerHeld ? "h" : "-");
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void The_trail_lists_where_the_pointer_went_during_the_frame_and_always_ends_where_it_is()
    {
        EngineHarness.StartFresh();
        Vector2[] path = [new(10, 10), new(40, 12), new(70, 30)];
        Input.Feed(new InputFrame { PointerPosition = new Vector2(70, 30), PointerHeld = true, PointerTrail = path });
        Assert.Equal(path, Input.PointerTrail);

        // A release reported at its own spot ends the trail there.
        Input.Feed(new InputFrame { PointerPosition = new Vector2(90, 30), PointerTrail = [new Vector2(80, 30)], PointerEdges = [new PointerEdge(false, new Vector2(85, 31))] });
        // The trail stops at the release spot (85, 31), not at the pointer's later position (90,
        // 30).
        Assert.Equal(new[] { new Vector2(80, 30), new Vector2(85, 31) }, Input.PointerTrail);

        Input.Feed(new InputFrame { PointerPosition = new Vector2(5, 6) }); // a backend without a trail
        Assert.Equal(new[] { new Vector2(5, 6) }, Input.PointerTrail);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_down_for_a_frame_at_its_own_spot_then_up()
    {
        var host = EngineHarness.StartFresh();
        var probe = new SceneObject("probe").AddComponent<PointerProbe>();
        host.MovePointer(new Vector2(10, 10));
        host.Frame();

        // Click runs a frame itself, so the down has been seen by the time it returns, while the
        // up waits for the next frame.
        host.Click(new Vector2(300, 200));
        Assert.Equal(new[] { "down@300,200" }, probe.Seen);
        Assert.True(Input.PointerHeld);
        host.Frame();
        host.Frame();

        // Two more frames ran, yet there is a single up, reported at the click's spot.
        Assert.Equal(new[] { "down@300,200", "up@300,200" }, probe.Seen);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_clicks_a_button()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Image(canvas.SceneObject, "Button", Vector2.Zero, new Vector2(300, 100)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Each round takes two frames, one showing the press and one the release, so no click runs
        // into the next.
        for (var i = 0; i < 10; i++)
        {
            host.Click(UiFixture.Screen(0, 0));
            host.Frame();
        }

        Assert.Equal(10, clicks);
    }

    /// <summary>
    /// X 0 lies on the 200-wide image and 700 lies off it. Where the press starts decides who gets
    /// the whole gesture: dragging from the image into the world shows the world nothing, while
    /// dragging from the world onto the image still gives it down, held and up.
    /// </summary>
    [Theory]
    [InlineData(0f, 700f, false, "")]
    [InlineData(0f, 0f, true, "")]
    [InlineData(700f, 0f, false, "down,held,up")]
    [InlineData(700f, 700f, true, "down,up")]
    public void A_press_on_UI_never_reaches_the_world(float pressX, float releaseX, bool quick, string world)
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var ui = new List<string>();
        EventRecorder.On(UiFixture.Image(canvas.SceneObject, "Pause", Vector2.Zero, new Vector2(200, 200)), ui);
        var probe = new SceneObject("world").AddComponent<PointerProbe>();

        if (quick)
        {
            host.Click(UiFixture.Screen(pressX, 0));
            host.Frames(2);
        }
        else
        {
            host.Drag(new[] { UiFixture.Screen(pressX, 0), UiFixture.Screen(releaseX, 0) }, frames: 4);
        }

        // The spot after the @ is cut off and repeats are merged, so any number of held frames
        // counts as one "held".
        Assert.Equal(world, string.Join(",", probe.Seen.Select(s => s.Split('@')[0]).Distinct()));
        Assert.Equal(pressX == 0f, ui.Contains("Pause:down"));
    }

    [Fact]
    public void The_claim_lasts_through_the_release_and_ends_with_the_next_press()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        UiFixture.Image(canvas.SceneObject, "Pause", Vector2.Zero, new Vector2(200, 200));

        host.Press(UiFixture.Screen(0, 0));
        Assert.True(Input.RawPointerDown);
        Assert.False(Input.PointerDown);
        // The pointer leaves the image while still pressed; the claim must hold, so only the raw
        // state reports it.
        host.MovePointer(UiFixture.Screen(700, 0));
        host.Frame();
        Assert.True(Input.RawPointerHeld);
        Assert.False(Input.PointerHeld);
        Assert.Equal(0, Input.TouchCount);
        host.Release();
        Assert.True(Input.RawPointerUp);
        Assert.False(Input.PointerUp);

        // A press off the image drops the old claim, and the world sees this press in its first
        // frame.
        host.Press(UiFixture.Screen(700, 0));
        Assert.True(Input.PointerDown);
        Assert.False(Input.PointerClaimedByUi);
    }

    /// <summary>Records what game code sees of the pointer each frame: down and up with their spot, held between.</summary>
    private sealed class PointerProbe : Component
    {
        public List<string> Seen { get; } = new();

        protected internal override void OnFrame()
        {
            var p = Input.PointerPosition;
            // Down and up are tested first so that a press frame is not recorded as a plain
            // "held".
            if (Input.PointerDown)
            {
                Seen.Add($"down@{p.X},{p.Y}");
            }
            else if (Input.PointerUp)
            {
                Seen.Add($"up@{p.X},{p.Y}");
            }
            else if (Input.PointerHeld)
            {
                Seen.Add("held");
            }
        }
    }
}
