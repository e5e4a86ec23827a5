using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

/// <summary>One scene played by its bot alone, on a fresh engine: the harness the small games' bot tests share.</summary>
internal sealed class SceneBotRun
{
    private SceneBotRun(HeadlessHost host, AutoPlayer player)
    {
        Host = host;
        Player = player;
    }

    public HeadlessHost Host { get; }

    public AutoPlayer Player { get; }

    /// <summary>Loads the scene with every game scene registered and runs its first frame.</summary>
    public static SceneBotRun Start(string scene, Action? before = null)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        before?.Invoke();
        SceneManager.LoadImmediately(scene);
        var player = new AutoPlayer { IsGoal = _ => false };
        host.Frame();
        host.InputSource = player.NextInput;
        return new SceneBotRun(host, player);
    }

    /// <summary>Lets the bot play until <paramref name="done"/> holds, the bot fails, or the time is up; true when done.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        Host.RunUntil(() => done() || Player.Failure != null, seconds);
        return done();
    }
}
