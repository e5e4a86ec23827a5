using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

public class HarvestingFruitBotTests
{
    [Fact]
    public void The_scripted_archer_clears_level_one_by_pointer_alone()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("HarvestingFruit");
        var player = new AutoPlayer { IsGoal = _ => false };
        host.Frame();

        var manager = HarvestingFruitManager.Instance!;
        var won = false;
        for (var t = 0f; t < 60f && player.Failure == null && !won; t += host.FrameStep)
        {
            Input.Feed(player.NextInput());
            GameLoop.Tick(host.FrameStep);
            won = Log.Contains("胜利");
        }

        var f = SceneObject.FindComponent<HarvestingFruitfruit>();
        var dbg = $"arrow={manager._arrow} fruit={f?.Transform.Position} basket={manager.basket!.Transform.Position} joint={f?.GetComponent<AnimalDiner.Engine.Physics.DistanceJoint2D>()?.Enabled} rope={f?.Transform.Find("Rope")?.SceneObject.ActiveSelf} cut={Log.Contains("割开")} " + string.Join("|", Log.Entries.TakeLast(15).Select(e => e.Message));
        Assert.True(player.Failure == null, player.Failure + dbg);
        Assert.True(won, "level 1 not cleared");
        host.RunSeconds(1f);
        Assert.Equal(0, manager._index);
        Assert.Equal(4, manager._arrow);
        Assert.Equal(1, Prefs.GetInt("FruitLeveslindex"));
        var sm = SceneObject.FindComponent<HarvestingFruitJsonConfig>()!.LoadJson()!;
        Assert.Equal(5, sm.HarvestingFruitjson[0].Star);
        Assert.True(Log.Contains("Level_FruitGame_1"));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
