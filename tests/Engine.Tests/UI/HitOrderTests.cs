/*
 * Checks which UI element receives a tap when two overlap, and how the pointer-over-UI queries
 * answer. Build turns a setup name into two images, A and B, that both cover the canvas centre;
 * the theory taps that point and compares the recorded events and a direct raycast with the
 * expected winner. The setup names tie the case table to Build's branches, so a renamed case has
 * to change in both. The second test moves the pointer without pressing.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class HitOrderTests
{
    public static TheoryData<string, string> Cases => new()
    {
        // setup, which of the two overlapping elements takes the click
        { "later sibling", "B" },
        { "child over parent", "B" },
        { "higher canvas order though created first", "A" },
        { "equal canvas order: later canvas", "B" },
        { "top one is no raycast target", "A" },
        { "top one is inactive", "A" },
        { "top one under a non-blocking group", "A" },
        { "nested canvas with its own higher order", "A" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Top_most_ui_element_takes_the_click(string setup, string winner)
    {
        var host = EngineHarness.StartFresh();
        var log = new List<string>();
        // Both recorders write to one list, so an event that reached the losing element as well
        // would show up as an extra entry and fail the comparison.
        var (a, b) = Build(setup);
        EventRecorder.On(a, log);
        EventRecorder.On(b, log);

        host.Tap(UiFixture.Screen(0, 0));

        // Hover runs up the parents (a child's parent is entered too); press, release and click do not spread.
        Assert.Equal([$"{winner}:down", $"{winner}:up", $"{winner}:click"], log.Where(e => !e.EndsWith(":enter")));
        // Asks the hit test directly, apart from event sending. A miss gives a null name, which
        // fails the comparison instead of throwing.
        Assert.Equal(winner, EventSystem.Raycast(UiFixture.Screen(0, 0))?.SceneObject.Name);
    }

    [Fact]
    public void Is_pointer_over_ui_answers_live_for_the_current_pointer()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Image(canvas.SceneObject, "Panel", Vector2.Zero, new Vector2(200, 200));
        // Spans x 400 to 600, clear of the panel, so the later check at x 500 depends on this
        // image alone.
        var label = UiFixture.Image(canvas.SceneObject, "Label", new Vector2(500, 0), new Vector2(200, 200));
        label.RaycastTarget = false;

        host.MovePointer(UiFixture.Screen(50, 50));
        host.Frame();
        Assert.True(EventSystem.IsPointerOverUI);

        // No frame runs between hiding the panel and the next check, so an answer cached at the
        // last frame would still be true and fail.
        panel.SceneObject.SetActive(false);
        Assert.False(EventSystem.IsPointerOverUI);

        host.MovePointer(UiFixture.Screen(500, 0));
        host.Frame();
        Assert.False(EventSystem.IsPointerOverUI);
        Assert.False(EventSystem.IsOverUI(UiFixture.Screen(-800, 0)));
    }

    private static (Image A, Image B) Build(string setup)
    {
        var size = new Vector2(300, 300);
        var canvas = UiFixture.Canvas();
        var root = canvas.SceneObject;
        switch (setup)
        {
            case "child over parent":
                {
                    var a = UiFixture.Image(root, "A", Vector2.Zero, size);
                    return (a, UiFixture.Image(a.SceneObject, "B", Vector2.Zero, new Vector2(100, 100)));
                }

            case "higher canvas order though created first":
                {
                    // The order 5 beats the other canvas's 1, although that canvas is created
                    // later and would win a tie.
                    canvas.SortOrder = 5;
                    var a = UiFixture.Image(root, "A", Vector2.Zero, size);
                    var other = UiFixture.Canvas("Other", 1);
                    return (a, UiFixture.Image(other.SceneObject, "B", Vector2.Zero, size));
                }

            case "equal canvas order: later canvas":
                {
                    var a = UiFixture.Image(root, "A", Vector2.Zero, size);
                    // The order is left at the fixture's default of 0, equal to the first canvas,
                    // so creation order decides.
                    var other = UiFixture.Canvas("Other");
                    return (a, UiFixture.Image(other.SceneObject, "B", Vector2.Zero, size));
                }

            case "nested canvas with its own higher order":
                {
                    var holder = new SceneObject("Holder", root);
                    var nested = holder.AddComponent<Canvas>();
                    // The nested canvas sorts by its own order, 3 against the root's 0. Without
                    // that, B would win as the later sibling of the holder.
                    nested.OverrideSorting = true;
                    nested.SortOrder = 3;
                    var a = UiFixture.Image(holder, "A", Vector2.Zero, size);
                    return (a, UiFixture.Image(root, "B", Vector2.Zero, size));
                }

            default:
                {
                    var a = UiFixture.Image(root, "A", Vector2.Zero, size);
                    // The offset keeps the tap point inside both: A spans -150 to 150 and B -130
                    // to 170 on each axis. "later sibling" uses this layout unaltered, while the
                    // branches below each take B out of the running so that A wins.
                    var b = UiFixture.Image(root, "B", new Vector2(20, 20), size);
                    if (setup == "top one is no raycast target")
                    {
                        b.RaycastTarget = false;
                    }
                    else if (setup == "top one is inactive")
                    {
                        b.SceneObject.SetActive(false);
                    }
                    else if (setup == "top one under a non-blocking group")
                    {
                        b.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                    }

                    return (a, b);
                }
        }
    }
}
