using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.App;

/// <summary>Runs the scripted player from the first scene to the small-game request, headless or in the window.</summary>
internal static class AutoplayRun
{
    /// <summary>Game seconds a whole run may take before it counts as stuck.</summary>
    private const float RunLimit = 1800f;

    /// <summary>How long a window run goes on showing the small game the meal ended in, and longest wait for it.</summary>
    private const double SmallGameShownSeconds = 2;

    private const double SmallGameWaitSeconds = 10;

    public static int Headless(string firstScene, string dish)
    {
        var player = new AutoPlayer(dish);
        var host = new HeadlessHost { InputSource = player.NextInput };
        SceneManager.LoadImmediately(firstScene);
        Game.language.LanguageMgr.ChooseIfUnset();
        while (!player.Finished && player.Failure == null && Time.UnscaledTimeExact < RunLimit)
        {
            host.Frame();
        }

        return Report(player);
    }

    /// <summary>
    /// Plays in the window; with <paramref name="fastForward"/> over 1, that many game frames run per drawn one,
    /// except while the score card is up: a check's clicks on the card meet it in real time.
    /// </summary>
    public static int Window(RaylibHost host, string firstScene, string dish, int fastForward = 1)
    {
        var player = new AutoPlayer(dish);
        host.InputFilter = real => WithPerson(player.NextInput(), real);
        host.ShowPointer = true;
        host.UndrawnTicks = fastForward - 1;
        host.FastForwardWhile = () => SceneObject.FindComponent<ScoreCard>() is not { IsShowing: true };
        double? finishedAt = null;
        double? shownAt = null;
        host.AfterFrame = () =>
        {
            if (player.Failure != null || Time.UnscaledTimeExact >= RunLimit)
            {
                return false;
            }

            if (!player.Finished)
            {
                return true;
            }

            // The small game the meal asked for is loaded and shown a while before the window closes, so the
            // switch into it is seen (and timed by a frame log) with the rest of the meal.
            var now = Time.UnscaledTimeExact;
            finishedAt ??= now;
            if (AutoPlayer.IsSmallGame(SceneManager.ActiveSceneName))
            {
                shownAt ??= now;
            }

            return shownAt is { } shown ? now - shown < SmallGameShownSeconds : now - finishedAt < SmallGameWaitSeconds;
        };
        SceneManager.LoadImmediately(firstScene);
        Game.language.LanguageMgr.ChooseIfUnset();
        host.Run();
        return Report(player);
    }

    /// <summary>
    /// A person at the window (or a check's X clicks) may click while the scripted player has the pointer up:
    /// that frame's press and release reach the game instead; keys always do. The scripted player moves the
    /// pointer back when it next acts.
    /// </summary>
    private static InputFrame WithPerson(InputFrame bot, InputFrame real)
    {
        var frame = !bot.PointerHeld && (real.PointerHeld || real.PointerEdges is { Count: > 0 }) ? real : bot;
        frame.KeysPressed = real.KeysPressed;
        return frame;
    }

    private static int Report(AutoPlayer player)
    {
        Console.WriteLine("autoplay scenes: " + string.Join(" → ", player.Visited));
        if (player.Failure != null)
        {
            Console.Error.WriteLine(player.Failure);
            return 1;
        }

        if (!player.Finished)
        {
            Console.Error.WriteLine($"autoplay did not reach the small-game request within {RunLimit} s (last scene {SceneManager.ActiveSceneName})");
            return 1;
        }

        if (DataManager.exists)
        {
            var data = DataManager.Instance.GetGameData();
            Console.WriteLine($"autoplay done: gold {data.gold}, playGameTimes {data.playGameTimes}");
        }

        return 0;
    }
}
