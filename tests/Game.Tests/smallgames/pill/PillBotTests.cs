using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.pill;

using AnimalDiner.Game.Tests.autoplay;

namespace AnimalDiner.Game.Tests.smallgames.pill;

public class PillBotTests
{
    [Fact]
    public void The_scripted_player_clears_level_one_by_pointer_alone()
    {
        var run = SceneBotRun.Start("收集药丸");
        var player = run.Player;
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;

        var won = run.PlayUntil(() => ui.objSuccessUI!.ActiveInHierarchy, 60f);

        Assert.Null(player.Failure);
        Assert.True(won, "level 1 not cleared within 60 s");
        Assert.False(ui.objFailUI!.ActiveInHierarchy);
        Assert.Equal(2, Prefs.GetInt(PillPrefs.Level));
        Assert.Equal(1, Prefs.GetInt(PillPrefs.PlayTimes));
        Assert.Equal("1", ui.text_level!.Value);
        Assert.True(Log.Contains("药丸游玩次数为0"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
