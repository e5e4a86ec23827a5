/*
 * Times two self-dismissing hints by stepping the headless engine, so seconds here are simulated
 * ones. DownTipsForOnce must ask the host for a rating once, on a press or after its delay, and
 * MaskTips must bob its marker and then hide. Results are read from the host's call counts, the
 * log and the objects' active flags.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class OneTimeHintTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is already fresh when the
    /// constructor installs the host. xUnit builds a new instance per test, so call counts start at
    /// zero.
    /// </summary>
    private readonly HeadlessHost engine = EngineHarness.StartFresh();
    private readonly DesktopHost host = new() { Settings = new HostSettings() };

    public OneTimeHintTests() => HostActivity.Current = host;

    private DownTipsForOnce Prompt()
    {
        var prompt = new SceneObject("DownTips").AddComponent<DownTipsForOnce>();
        prompt.packageName = "com.animaldiner.pill";
        return prompt;
    }

    [Fact]
    public void Without_a_press_the_prompt_opens_the_market_four_seconds_after_it_shows()
    {
        var prompt = Prompt();
        engine.RunSeconds(3.9f);
        Assert.Equal(0, host.CountOf("RateUs"));
        // 3.9 + 0.2 = 4.1 seconds, just past the four-second delay.
        engine.RunSeconds(0.2f);
        Assert.Equal(1, host.CountOf("RateUs"));
        Assert.False(prompt.SceneObject.ActiveSelf);
        Assert.True(Log.Contains("真正跳转到应用市场:com.animaldiner.pill"));
    }

    [Fact]
    public void A_press_opens_the_market_at_once_and_only_once()
    {
        var prompt = Prompt();
        engine.Frame();
        engine.Tap(new Vector2(300, 300));
        Assert.Equal(1, host.CountOf("RateUs"));
        Assert.False(prompt.SceneObject.ActiveSelf);
        // Five more seconds outlast the delay, so a timer left running after the press would show
        // up as a second call.
        engine.RunSeconds(5f);
        Assert.Equal(1, host.CountOf("RateUs"));
    }

    [Fact]
    public void The_bobbing_marker_moves_toward_150_and_back_then_hides_after_three_seconds()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var marker = new SceneObject("Marker", canvas.SceneObject).AddComponent<Image>();
        marker.RectTransform.AnchoredPosition = new Vector2(0, 100);
        var mask = new SceneObject("MaskTips", canvas.SceneObject).AddComponent<MaskTips>();
        mask._goTips = marker.SceneObject;
        engine.Frame();
        engine.RunSeconds(0.5f);
        Assert.InRange(marker.RectTransform.AnchoredY, 148f, 150f);
        engine.RunSeconds(0.5f);
        Assert.InRange(marker.RectTransform.AnchoredY, 100f, 103f);
        // 0.5 + 0.5 + 2.1 = 3.1 seconds in total, just past the three-second life.
        engine.RunSeconds(2.1f);
        Assert.False(mask.SceneObject.ActiveSelf);
    }
}
