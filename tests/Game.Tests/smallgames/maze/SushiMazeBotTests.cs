using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

public class SushiMazeBotTests
{
    [Fact]
    public void The_scripted_player_clears_level_one_by_dragging_alone()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("寿司迷宫");
        var player = new AutoPlayer { IsGoal = _ => false };
        host.Frame();

        var ui = SmallGameUI.Instance;
        for (var t = 0f; t < 40f && player.Failure == null && ui.success is not { ActiveInHierarchy: true }; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
        }

        Assert.Null(player.Failure);
        Assert.True(ui.success!.ActiveInHierarchy, "level 1 not cleared");
        Assert.False(ui.fail!.ActiveInHierarchy);
        Assert.Equal(2, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal(1, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.Equal("true", Prefs.GetString("runHuarongdao"));
        Assert.True(Log.Contains("需要注意移开所有的障碍物哦"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
