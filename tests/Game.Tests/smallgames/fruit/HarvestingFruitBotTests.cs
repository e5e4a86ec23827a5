/*
 * Plays level one of the fruit scene from start to win with a scripted player, then checks that
 * the win was saved. PlayUntil stops at the logged win line or after 60 seconds.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.fruit;

using AnimalDiner.Game.Tests.autoplay;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

public class HarvestingFruitBotTests
{
    [Fact]
    public void The_scripted_archer_clears_level_one_by_pointer_alone()
    {
        var run = SceneBotRun.Start("HarvestingFruit");
        var host = run.Host;
        var player = run.Player;

        var manager = HarvestingFruitManager.Instance!;
        var won = run.PlayUntil(() => Log.Contains("胜利"), 60f);

        var f = SceneObject.FindComponent<HarvestingFruitfruit>();
        // Gathered before the assertions so a failed run explains itself. The null-conditional
        // steps matter because the fruit may already be gone from the scene.
        var dbg = $"arrow={manager._arrow} fruit={f?.Transform.Position} basket={manager.basket!.Transform.Position} joint={f?.GetComponent<AnimalDiner.Engine.Physics.DistanceJoint2D>()?.Enabled} rope={f?.Transform.Find("Rope")?.SceneObject.ActiveSelf} cut={Log.Contains("割开")} " + string.Join("|", Log.Entries.TakeLast(15).Select(e => e.Message));
        Assert.True(player.Failure == null, player.Failure + dbg);
        Assert.True(won, "level 1 not cleared");
        host.RunSeconds(1f);
        Assert.Equal(0, manager._index);
        // One of the level's five arrows was spent. Levels count from 0 here, so the saved 1
        // stands for the second level, now unlocked.
        Assert.Equal(4, manager._arrow);
        Assert.Equal(1, Prefs.GetInt("FruitLeveslindex"));
        var sm = SceneObject.FindComponent<HarvestingFruitJsonConfig>()!.LoadJson()!;
        Assert.Equal(5, sm.HarvestingFruitjson[0].Star);
        Assert.True(Log.Contains("Level_FruitGame_1"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
