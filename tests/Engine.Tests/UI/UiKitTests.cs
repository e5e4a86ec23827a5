/*
 * Checks that ready-made buttons and toggles respond to taps and that a label gets a new texture
 * only when its text changes. One test builds both controls on a canvas, taps each, then follows
 * the button label's texture through an alpha change and a text change.
 */
using System.Numerics;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class UiKitTests
{
    [Fact]
    public void Kit_controls_take_taps_and_labels_repaint_only_when_their_text_changes()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var clicks = 0;
        var button = UiKit.Button(canvas.SceneObject, "Go", "开始 Start", new Vector2(-300, 0), new Vector2(320, 110), UiKit.Tomato, () => clicks++);
        var seen = new List<bool>();
        UiKit.Toggle(canvas.SceneObject, "Music", "音乐", new Vector2(300, 0), isOn: true, seen.Add);

        host.Tap(UiFixture.Screen(-300, 0));
        host.Tap(UiFixture.Screen(200, 0)); // the label side of the toggle row
        Assert.Equal(1, clicks);
        // The toggle starts on, so one tap reports false. A single entry also shows that creating
        // it raised no event.
        Assert.Equal([false], seen);

        var label = button.GetComponentInChildren<Text>()!;
        var painted = label.Texture;
        Assert.NotNull(painted);
        label.Alpha = 0.5f;
        host.Frame();
        Assert.Same(painted, label.Texture);

        label.Value = "再来 Again";
        host.Frame();
        // A new text brings a new texture, and the old one must be released, or each text change
        // would leave one behind.
        Assert.NotSame(painted, label.Texture);
        Assert.True(painted!.IsReleased);
    }
}
