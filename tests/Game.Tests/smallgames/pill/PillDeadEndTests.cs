/*
 * Covers three situations in the pill game that must not leave the player stuck or misinformed.
 * PillSweep starts a level and fires shots with a chosen hold time; the tests then wait for the
 * game to reach the expected state. The broken-file test builds its own asset tree and points
 * Resources.Root at it, so that shared setting has to be restored after each test.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.Tests.smallgames.pill;

/// <summary>Pill-game states that left a player stuck: a pill at rest, a broken level file, a stale HUD.</summary>
public sealed class PillDeadEndTests : IDisposable
{
    private readonly string originalRoot = Resources.Root;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, even when the test
    /// fails, so the temporary root does not reach other tests.
    /// </summary>
    public void Dispose() => Resources.Root = originalRoot;

    [Fact]
    public void A_pill_that_comes_to_rest_on_a_block_is_a_miss_and_the_needle_loads_again()
    {
        var host = PillSweep.Start(11);
        var game = PillGame.Instance()!;
        PillSweep.Shoot(host, game, 58);

        // (it comes to rest on the tall block at about (2.9, -1.1))
        Assert.True(host.RunUntil(() => PillPrefs.Chances == 2, 8f), "the resting pill never counted as a miss");
        // The pill that came to rest must be gone, not merely counted as a miss.
        Assert.Null(SceneObject.FindComponent<Pill>());
        Assert.True(host.RunUntil(() => game.gameState == SmallGameState.immobile && game.canTouch, 5f), "the needle never loaded again");
    }

    [Fact]
    public void A_broken_level_file_is_skipped_with_a_notice_and_the_progress_kept()
    {
        var root = Path.Combine(Path.GetTempPath(), "pill-assets-" + Guid.NewGuid().ToString("N"));
        CopyTree(originalRoot, root);
        // This is valid JSON with its basket missing, so the file parses but cannot give a
        // playable level.
        File.WriteAllText(Path.Combine(root, "收集药丸", "关卡3.json"), "{\"basket\":null}");
        var host = EngineHarness.StartFresh();
        // The root has to change before the scene loads, or level 3 would come from the intact
        // files.
        Resources.Root = root;
        GameScenes.RegisterAll();
        Prefs.SetInt(PillPrefs.Level, 3);
        Prefs.SetInt(PillPrefs.FirstRun, -1);
        SceneManager.LoadImmediately("收集药丸");
        host.Frames(3);

        var game = PillGame.Instance()!;
        // Level 4 is played in place of 3, but the stored level checked at the end stays 3, so
        // skipping does not count as progress.
        Assert.Equal(4, game.nowLevel);
        Assert.NotNull(SceneObject.FindComponent<Destination>());
        Assert.True(game.noticeText!.SceneObject.ActiveSelf);
        Assert.Contains("3", game.noticeText.Value);
        Assert.Contains("4", game.noticeText.Value);
        Assert.Equal(3, Prefs.GetInt(PillPrefs.Level));
    }

    [Fact]
    public void After_a_win_the_hud_shows_the_panels_chances_and_the_landed_pill_leaves_with_the_basket()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;
        PillSweep.Shoot(host, game, 100);

        Assert.True(host.RunUntil(() => ui.objSuccessUI!.ActiveInHierarchy, 10f), "the pill did not win");
        // The HUD and the win panel must show the same number of chances.
        Assert.Equal(ui.text_life!.Value, game.chanceText!.Value);
        Assert.Null(SceneObject.FindComponent<Destination>());
        host.Frames(2);
        Assert.Null(SceneObject.FindComponent<Pill>());
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from))
        {
            File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        }

        foreach (var d in Directory.GetDirectories(from))
        {
            // The audio folder is linked rather than copied, which keeps the temporary tree small;
            // the test only alters a level file.
            if (Path.GetFileName(d) == "Audio")
            {
                Directory.CreateSymbolicLink(Path.Combine(to, "Audio"), d);
                continue;
            }

            CopyTree(d, Path.Combine(to, Path.GetFileName(d)));
        }
    }
}
