/*
 * Checks that pressing another game's entry shows a one-time prompt first and goes to the store on
 * later presses. The constructor hangs a hidden DownTipsForOnce prompt on a MoreOfUsCanvas and
 * runs one frame. Tests then press through MessageCenter, not by calling the canvas, and read the
 * prompt's state, the FirstOpenMore preference and the host's RateUs calls.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.services;

public class OneTimePromptTests
{
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };
    private readonly SceneObject prompt;
    private readonly MoreOfUsCanvas canvas;

    public OneTimePromptTests()
    {
        engine = EngineHarness.StartFresh();
        HostActivity.Current = host;
        prompt = new SceneObject("DownTips");
        prompt.AddComponent<DownTipsForOnce>();
        // Hidden from the start, so a visible prompt later can only come from a press.
        prompt.SetActive(false);
        canvas = new SceneObject("MoreOfUsCanvas").AddComponent<MoreOfUsCanvas>();
        canvas._goShowOnce = prompt;
        engine.Frame();
    }

    private static void Press(string package) => MessageCenter.DispatchMessage("MoreOfUsCanvas_OpenApp", new MessageEntity(null, package));

    [Fact]
    public void First_press_of_an_install_shows_the_prompt_then_presses_open_the_market_directly()
    {
        Press("com.animaldiner.sushi");
        Assert.True(prompt.ActiveSelf);
        Assert.Equal("com.animaldiner.sushi", prompt.GetComponent<DownTipsForOnce>()!.packageName);
        Assert.Equal(0, host.CountOf("RateUs"));
        // The stored NO is what sends the next press straight to the store.
        Assert.Equal("NO", Prefs.GetString("FirstOpenMore"));
        Assert.True(Log.Contains("MoreOfUsCanvas_OpenApp首次展示"));

        Press("com.animaldiner.pill");
        // The second press also hides the prompt that the first one left open.
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(new HostCall("RateUs", "com.animaldiner.pill"), host.Calls.Single(c => c.Method == "RateUs"));
        Assert.True(Log.Contains("MoreOfUsCanvas_OpenApp不是首次展示,正式跳转com.animaldiner.pill"));
    }

    /// <summary>
    /// Case is ignored: yes still counts as a first press and prompts, while No skips the prompt
    /// and makes one RateUs call.
    /// </summary>
    [Theory]
    [InlineData("yes", true)]
    [InlineData("No", false)]
    public void The_stored_answer_is_read_in_any_letter_case(string stored, bool prompts)
    {
        Prefs.SetString("FirstOpenMore", stored);
        Press("com.animaldiner.sushi");
        Assert.Equal(prompts, prompt.ActiveSelf);
        Assert.Equal(prompts ? 0 : 1, host.CountOf("RateUs"));
    }

    [Fact]
    public void A_destroyed_canvas_stops_listening()
    {
        // The canvas must take its listener away when it is destroyed, as MessageCenter would
        // otherwise still reach it. The frame lets the destruction take effect before the press.
        SceneObject.Destroy(canvas.SceneObject);
        engine.Frame();
        Press("com.animaldiner.sushi");
        Assert.False(prompt.ActiveSelf);
        // A handled first press would have stored NO, so getting YES back shows that no handler
        // ran.
        Assert.Equal("YES", Prefs.GetString("FirstOpenMore", "YES"));
    }
}
