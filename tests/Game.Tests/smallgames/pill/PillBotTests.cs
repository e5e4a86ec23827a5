/*
 * Lets the scripted player play the pill game by itself and checks that it wins, and that it
 * reports a loss as a failure. SceneBotRun starts the scene, with an optional callback writing
 * Prefs first, and PlayUntil advances it until a condition holds or the time is up. The tests then
 * compare the panels, the stored progress and the player's Failure.
 */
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
        // The label still names the level just won, while the stored level is already the next
        // one.
        Assert.Equal("1", ui.text_level!.Value);
        Assert.True(Log.Contains("药丸游玩次数为0"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_scripted_player_clears_all_twenty_levels_in_a_row()
    {
        // Losses are collected instead of stopping at the first, so one run names every level the
        // player cannot clear.
        var lost = new List<string>();
        for (var level = 1; level <= PillPrefs.LevelCount; level++)
        {
            var run = SceneBotRun.Start("收集药丸", () =>
            {
                Prefs.SetInt(PillPrefs.Level, level);
                Prefs.SetInt(PillPrefs.FirstRun, -1);
            });
            var ui = SceneObject.FindComponent<UI_SmallGame>()!;
            var won = run.PlayUntil(() => ui.objSuccessUI!.ActiveInHierarchy, 90f);
            // A win does not count if the player also reported a failure on the way.
            if (!won || run.Player.Failure != null)
            {
                lost.Add($"level {level}: {run.Player.Failure ?? "not won in 90 s"}");
            }
        }

        Assert.True(lost.Count == 0, string.Join("; ", lost));
    }

    [Fact]
    public void A_lost_level_is_the_bots_failure_not_a_finished_run()
    {
        var run = SceneBotRun.Start("收集药丸", () => Prefs.SetInt(PillPrefs.FirstRun, -1));
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;
        Prefs.SetInt(PillPrefs.BasicChances, 0);
        // Either outcome ends the wait, so a player that took the fail panel for a finished run is
        // caught by the checks below.
        run.PlayUntil(() => run.Player.Failure != null || run.Player.Finished, 30f);
        Assert.True(ui.objFailUI!.ActiveInHierarchy);
        Assert.False(run.Player.Finished);
        Assert.Contains("lost pill level 1", run.Player.Failure);
    }
}
