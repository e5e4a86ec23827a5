using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.services;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class MiniGameMenuTests
{
    [Fact]
    public void Each_button_reports_its_page_and_loads_its_small_game()
    {
        var engine = EngineHarness.StartFresh();
        var host = new DesktopHost { Settings = new HostSettings() };
        HostActivity.Current = host;
        var loaded = new List<string>();
        var old = UIMiniGameMgr.LoadScene;
        UIMiniGameMgr.LoadScene = loaded.Add;
        try
        {
            var menu = new SceneObject("Menu").AddComponent<UIMiniGameMgr>();
            menu._btnGame1 = new SceneObject("1").AddComponent<Button>();
            menu._btnGame2 = new SceneObject("2").AddComponent<Button>();
            menu._btnGame3 = new SceneObject("3").AddComponent<Button>();
            engine.Frame();
            menu._btnGame3.OnClick.Invoke();
            menu._btnGame1.OnClick.Invoke();
            menu._btnGame2.OnClick.Invoke();
            Assert.Equal(new[] { "HarvestingFruit", "寿司迷宫", "收集药丸" }, loaded);
            Assert.Equal(
                new[] { "Chinese1_Harvest", "Chinese1_SushiMaze", "Chinese1_Pill" },
                host.Calls.Where(c => c.Method == "PageBegin").Select(c => c.Argument));
        }
        finally
        {
            UIMiniGameMgr.LoadScene = old;
        }
    }
}
