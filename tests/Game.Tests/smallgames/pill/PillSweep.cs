using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.Tests.smallgames.pill;

/// <summary>
/// Starts the pill scene at a level and fires a fan of pills, one per hold time (they pass through each other),
/// at the basket held in place; answers which hold times land.
/// </summary>
internal static class PillSweep
{
    public const float Frame = 1f / 60f;

    public static HeadlessHost Start(int level)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        Prefs.SetInt(PillPrefs.Level, level);
        Prefs.SetInt(PillPrefs.FirstRun, -1);
        SceneManager.LoadImmediately("收集药丸");
        host.Frame();
        return host;
    }

    /// <summary>Hold times (in whole frames) whose pill touched the basket, launched <paramref name="delay"/> s after it arrived.</summary>
    public static List<int> LandingFrames(int level, float delay = 0f, int fromFrames = 30, int toFrames = 110)
    {
        var host = Start(level);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f), $"level {level}: the basket never arrived");
        var basket = SceneObject.FindComponent<Destination>()!;
        basket.Enabled = false;
        host.RunSeconds(delay);

        var pills = new List<(int Frames, Pill Pill)>();
        for (var f = fromFrames; f <= toFrames; f++)
        {
            game.realTouchTime = f * Frame;
            var obj = SceneObject.Instantiate(game.pillTemplate!, game.pillBornPos!.Position, 0f);
            pills.Add((f, obj.GetComponent<Pill>()!));
            host.Frame();
        }

        host.RunUntil(() => pills.All(p => p.Pill.IsDestroyed || p.Pill.landed), 4f);
        return pills.Where(p => p.Pill.landed).Select(p => p.Frames).ToList();
    }

    /// <summary>Waits for a loaded pill, then presses the launch pad for <paramref name="frames"/> held frames and lets go.</summary>
    public static void Shoot(HeadlessHost host, PillGame game, int frames)
    {
        Assert.True(host.RunUntil(() => game.gameState == SmallGameState.immobile && game.canTouch, 10f), "no pill was loaded");
        host.PressWorld(game.boxCollider2D!.Transform.Position);
        host.Hold(frames);
        host.Release();
    }

    /// <summary>Runs until the shot pill is gone and the launcher waits again (or the level is over).</summary>
    public static void UntilShotOver(HeadlessHost host, PillGame game) =>
        Assert.True(host.RunUntil(() => SceneObject.FindComponent<Pill>() == null && game.gameState != SmallGameState.shoot && game.gameState != SmallGameState.moving, 10f), "the shot never ended");

    /// <summary>A pill let fall straight into the basket from just above it (no launch speed at all).</summary>
    public static void DropInto(HeadlessHost host, PillGame game, Destination basket)
    {
        var above = basket.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f);
        var pill = SceneObject.Instantiate(game.pillTemplate!, above, 0f);
        host.Frame();
        pill.Transform.Position = above;
        pill.GetComponent<AnimalDiner.Engine.Physics.Rigidbody2D>()!.Velocity = System.Numerics.Vector2.Zero;
    }

    /// <summary>The longest run of neighbouring hold frames that all land.</summary>
    public static int LongestRun(IReadOnlyList<int> frames)
    {
        var best = 0;
        var run = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            run = i > 0 && frames[i] == frames[i - 1] + 1 ? run + 1 : 1;
            best = Math.Max(best, run);
        }

        return best;
    }
}
