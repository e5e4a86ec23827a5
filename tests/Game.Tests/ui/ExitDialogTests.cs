/*
 * Drives the exit dialog with Escape, button clicks and direct calls, and reads the results from
 * the dialog, the time scale and the calls recorded by a DesktopHost. The constructor builds a
 * small dialog by hand for every test and runs one frame so that its components are started.
 * HostActivity.Current must point at the recording host, since that is where quitting and the Go
 * button end up.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class ExitDialogTests
{
    private readonly HeadlessHost engine;
    private readonly DesktopHost host = new() { Settings = new HostSettings() };
    private readonly UI_ExitGame dialog;
    private readonly Image icon;
    private readonly Button go;

    public ExitDialogTests()
    {
        engine = EngineHarness.StartFresh();
        HostActivity.Current = host;
        var root = new SceneObject("UI_ExitGame");
        root.AddComponent<Canvas>();
        var panel = new SceneObject("ExitPanel", root);
        icon = new SceneObject("GameIcon", panel).AddComponent<Image>();
        go = new SceneObject("Go", panel).AddComponent<Button>();
        dialog = root.AddComponent<UI_ExitGame>();
        dialog.objExitUI = panel;
        dialog._gameIcon = icon;
        dialog._btnGo = go;
        dialog._uiMore = root.AddComponent<UI_More>();
        // The panel starts hidden while the root stays active, so the dialog component keeps
        // running and can react to Escape.
        panel.SetActive(false);
        engine.Frame();
    }

    [Fact]
    public void Escape_opens_the_dialog_frozen_and_again_only_rerolls_the_promoted_app()
    {
        Assert.False(dialog.IsShown);
        var seen = new HashSet<int>();
        // A single press may pick the same app again, so only the whole series of twenty has to
        // show more than one index.
        for (var i = 0; i < 20; i++)
        {
            engine.PressKey(Key.Escape);
            engine.Frame();
            Assert.True(dialog.IsShown);
            // The key presses of the later rounds arrive while time is frozen, so input must not
            // depend on the time scale.
            Assert.Equal(0f, Time.TimeScale);
            seen.Add(dialog._index);
            // Same compares references, so this relies on Resources.Load giving one sprite
            // instance per path.
            Assert.Same(Resources.Load<Engine.Rendering.Sprite>("Sprite/" + dialog.SpreadUIList[dialog._index].Sprite), icon.Sprite);
        }

        Assert.True(seen.Count > 1, "the promoted app never changed");

        go.OnClick.Invoke();
        Assert.Equal(new HostCall("RateUs", dialog.SpreadUIList[dialog._index].Packname), host.Calls.Last());

        dialog.Close();
        Assert.False(dialog.IsShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void With_an_empty_list_no_icon_shows_and_go_does_nothing()
    {
        // Replaced before Show, because showing is what picks an entry from the list.
        dialog.SpreadUIList = new List<SpreadUINode>();
        dialog.Show();
        Assert.Null(icon.Sprite);
        Assert.False(icon.Enabled);
        go.OnClick.Invoke();
        Assert.Equal(0, host.CountOf("RateUs"));
    }

    [Fact]
    public void Confirming_quits_through_the_host_and_the_dialog_survives_scene_loads()
    {
        // The new scene builds a dialog of its own, so finding a single one after the load proves
        // that duplicates are removed.
        SceneManager.Register("Other", _ => new SceneObject("UI_ExitGame").AddComponent<UI_ExitGame>());
        SceneManager.LoadScene("Other");
        engine.Frames(2);
        Assert.Single(SceneObject.FindComponents<UI_ExitGame>());
        // Goes through Instance to show that it still leads to a working dialog after the scene
        // change.
        UI_ExitGame.Instance.ExitGame();
        Assert.Equal(1, host.CountOf("ExitGame"));
    }
}
