/*
 * Drives a simulated pointer over small canvases and checks the press, click, drag and hover
 * events that elements receive. Each test starts a fresh engine, builds images, attaches recorders
 * or buttons, then moves the pointer through the host and compares the log or click count. Most
 * comparisons cover order as well as content, so the sequence of events is part of what is fixed
 * here. Hover entries are filtered out where a test is about presses.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The press target is decided where the path starts: "A&gt;empty&gt;A" still clicks because it
    /// ends on A, while "empty&gt;A" gives nothing, since no element was pressed.
    /// </summary>
    public static TheoryData<string, string[]> PressPaths => new()
    {
        // pointer path in canvas points (A left at x -200, B right at x 200, empty at x 700), expected A/B log
        { "A>A", ["A:down", "A:up", "A:click"] },
        { "A>B", ["A:down", "A:up"] },
        { "A>empty", ["A:down", "A:up"] },
        { "A>empty>A", ["A:down", "A:up", "A:click"] },
        { "empty>A", [] },
    };

    [Theory]
    [MemberData(nameof(PressPaths))]
    public void Click_needs_down_and_up_on_the_same_element(string path, string[] expected)
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        EventRecorder.On(UiFixture.Image(canvas.SceneObject, "A", new Vector2(-200, 0), new Vector2(200, 200)), log);
        EventRecorder.On(UiFixture.Image(canvas.SceneObject, "B", new Vector2(200, 0), new Vector2(200, 200)), log);
        // The longest leg, from x -200 to 700, is 900 px, far below this limit, so no begin, drag
        // or end entries mix into the log.
        EventSystem.DragThreshold = 10000; // these presses are about landing, not dragging

        var points = path.Split('>').Select(p => p switch
        {
            "A" => UiFixture.Screen(-200, 0),
            "B" => UiFixture.Screen(200, 0),
            _ => UiFixture.Screen(700, 0),
        }).ToArray();
        host.Drag(points, frames: 6);

        Assert.Equal(expected, log.Where(e => !e.EndsWith(":enter") && !e.EndsWith(":exit")));
    }

    [Fact]
    public void A_press_on_a_label_bubbles_to_the_button_behind_it()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var button = UiFixture.Image(canvas.SceneObject, "Button", Vector2.Zero, new Vector2(300, 100)).SceneObject.AddComponent<Button>();
        // The label is a child drawn over the button and is itself a raycast target, so it is what
        // the pointer hits. It has no click handler, so the click passes up to its parent.
        var label = UiFixture.Image(button.SceneObject, "Label", Vector2.Zero, new Vector2(100, 50));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Tap(UiFixture.Screen(0, 0));

        Assert.Equal(1, clicks);
        // The hit object stays the label even though the button handled the click.
        Assert.Equal(label.SceneObject, EventSystem.Pointer.HitObject);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_shows_the_press()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Image(canvas.SceneObject, "Button", Vector2.Zero, new Vector2(300, 100));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = UiFixture.Screen(0, 0);

        button.Interactable = false;
        host.Tap(at);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);

        button.Interactable = true;
        // The group sits on the canvas, an ancestor of the button, so this shows that the button
        // obeys groups above it while its own flag is true.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Tap(at);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        // Press and release are split here so that the pressed look can be read while the pointer
        // is still down.
        host.Press(at);
        Assert.Equal(button.PressedColor, image.Tint);
        Assert.Equal(0.95f, image.Transform.LocalScale.X, 0.0001f);
        host.Release();
        // The total is 1 because the two earlier taps added nothing.
        Assert.Equal(1, clicks);
        Assert.Equal(1f, image.Transform.LocalScale.X, 0.0001f);
    }

    [Fact]
    public void Drag_sends_begin_drags_with_deltas_and_end()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var handle = UiFixture.Image(canvas.SceneObject, "H", Vector2.Zero, new Vector2(400, 400));
        EventRecorder.On(handle, log).RecordDeltas = true;

        // Five frames of 20 px: the threshold (10 px) is passed in the first moving frame, which is also a drag.
        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(100, 0)], frames: 5);

        // One begin is followed by five drags, one per moving frame. The click is still sent,
        // since the same element took both the press and the drag, and the end comes after it.
        Assert.Equal(
            ["H:enter", "H:down", "H:begin20,0", "H:drag20,0", "H:drag20,0", "H:drag20,0", "H:drag20,0", "H:drag20,0", "H:up", "H:click", "H:end"],
            log);
    }

    [Fact]
    public void A_small_wobble_is_no_drag()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        EventRecorder.On(UiFixture.Image(canvas.SceneObject, "H", Vector2.Zero, new Vector2(400, 400)), log);

        // The whole move is 6 px, under the 10 px threshold, so it remains an ordinary click.
        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(6, 0)], frames: 3);

        Assert.Equal(["H:enter", "H:down", "H:up", "H:click"], log);
    }

    [Fact]
    public void Dragging_a_list_from_a_button_lets_the_button_go_without_a_click()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var list = UiFixture.Image(canvas.SceneObject, "List", Vector2.Zero, new Vector2(1000, 300));
        EventRecorder.On(list, log);
        // The item lies inside the list, so the press goes to its button while the drag, which the
        // button does not take, goes up to the list.
        var item = UiFixture.Image(list.SceneObject, "Item", Vector2.Zero, new Vector2(200, 200));
        var button = item.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(60, 0)], frames: 3);

        // When the drag is taken by another element than the pressed one, the press is dropped,
        // unlike a drag on a single element, which still clicks.
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        // Three frames of 20 px each pass the threshold at once, giving one begin and three drags.
        // The list gets no down or up, because the button took the press.
        Assert.Equal(["List:begin", "List:drag", "List:drag", "List:drag", "List:end"], log.Where(e => !e.EndsWith(":enter")));
    }

    [Fact]
    public void Hover_enters_and_exits_with_parents_kept_while_moving_inside()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var panel = UiFixture.Image(canvas.SceneObject, "P", Vector2.Zero, new Vector2(600, 300));
        var child = UiFixture.Image(panel.SceneObject, "C", new Vector2(150, 0), new Vector2(100, 100));
        EventRecorder.On(panel, log);
        EventRecorder.On(child, log);

        // The panel spans x -300 to 300 and the child 100 to 200, so the stops are panel, child,
        // panel, outside.
        foreach (var x in new[] { -200f, 150f, -200f, 900f })
        {
            host.MovePointer(UiFixture.Screen(x, 0));
            host.Frame();
        }

        // The panel logs no exit when the pointer reaches its child, and no second enter on the
        // way back, because a parent counts as hovered while its child is.
        Assert.Equal(["P:enter", "C:enter", "C:exit", "P:exit"], log);
    }
}
