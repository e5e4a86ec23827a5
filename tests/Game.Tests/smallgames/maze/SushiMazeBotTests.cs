/*
 * Runs the scripted player through the maze scene from a fresh start until the win panel shows or
 * 40 seconds pass, then checks the stored progress and the log.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.maze;

using AnimalDiner.Game.Tests.autoplay;

namespace AnimalDiner.Game.Tests.smallgames.maze;

public class SushiMazeBotTests
{
    [Fact]
    public void The_scripted_player_clears_level_one_by_dragging_alone()
    {
        var run = SceneBotRun.Start("寿司迷宫");
        var player = run.Player;

        var ui = SmallGameUI.Instance;
        run.PlayUntil(() => ui.success is { ActiveInHierarchy: true }, 40f);

        Assert.Null(player.Failure);
        Assert.True(ui.success!.ActiveInHierarchy, "level 1 not cleared");
        Assert.False(ui.fail!.ActiveInHierarchy);
        // One win moves the stored level from 1 to 2 and counts one play.
        Assert.Equal(2, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal(1, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.Equal("true", Prefs.GetString("runHuarongdao"));
        Assert.True(Log.Contains("需要注意移开所有的障碍物哦"));
        // A logged error fails the test even when the level was won.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
