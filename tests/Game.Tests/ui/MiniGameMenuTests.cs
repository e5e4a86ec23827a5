/*
 * Checks the three menu buttons of UIMiniGameMgr against a recording desktop host. A throwaway
 * scene builds the menu with one bare button per slot; the test invokes one button's click, runs a
 * frame, then reads the host's call list and the SceneLoader state. It stops while the load is
 * still pending, so the small games themselves are not built here.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class MiniGameMenuTests
{
    [Theory]
    [InlineData(1, "寿司迷宫", "Chinese1_SushiMaze")]
    [InlineData(2, "收集药丸", "Chinese1_Pill")]
    [InlineData(3, "HarvestingFruit", "Chinese1_Harvest")]
    public void Each_button_reports_its_page_and_loads_its_small_game_behind_the_cover(int index, string scene, string page)
    {
        // StartFresh comes before the host and scene are set up, because the engine's services are
        // process-wide and would otherwise carry over from the previous test.
        var engine = EngineHarness.StartFresh();
        var host = new DesktopHost { Settings = new HostSettings() };
        HostActivity.Current = host;
        UIMiniGameMgr? menu = null;
        SceneManager.Register("MenuTest", s =>
        {
            SceneLoaderSetup.Add(s);
            menu = new SceneObject("Menu").AddComponent<UIMiniGameMgr>();
            menu._btnGame1 = new SceneObject("1").AddComponent<Button>();
            menu._btnGame2 = new SceneObject("2").AddComponent<Button>();
            menu._btnGame3 = new SceneObject("3").AddComponent<Button>();
        }, "test");
        SceneManager.LoadImmediately("MenuTest");
        engine.Frame();

        var button = index switch { 1 => menu!._btnGame1!, 2 => menu!._btnGame2!, _ => menu!._btnGame3! };
        button.OnClick.Invoke();
        engine.Frame();

        Assert.Equal(new HostCall("PageBegin", page), host.Calls.Single(c => c.Method == "PageBegin"));
        Assert.Equal(scene, SceneLoader.Instance.sceneName);
        // The cover is shown and the target name is set, yet MenuTest is still the active scene
        // one frame after the click.
        Assert.False(SceneLoader.Instance.withLoadingScene);
        Assert.True(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy);
        Assert.Equal("MenuTest", SceneManager.ActiveSceneName);
    }
}
