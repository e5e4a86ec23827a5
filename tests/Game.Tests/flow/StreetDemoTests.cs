/*
 * Plays the street's idle demo on a headless host and checks when it starts, what ends it, and
 * that it leaves the player's data folder byte for byte as it was. Each test begins with
 * IdleStreet, which builds a folder with a little progress, loads the street and takes a snapshot.
 * The test then lets real seconds pass, sends input and watches StreetDemo.Running, which is null
 * whenever no demo plays. While a demo runs, DataFolder.InScratch must be true, and AssertSame
 * compares the player's folder with an earlier snapshot. The scene, the store and the demo are
 * reached through statics, so the fresh start has to come first.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.flow;

public class StreetDemoTests
{
    /// <summary>
    /// Keys are paths relative to dir, with subfolders included. The contents are read at once, so
    /// later writes to the folder do not change a snapshot already taken.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string dir) =>
        Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(dir, f), File.ReadAllBytes);

    /// <summary>
    /// The sorted key lists are compared first: that catches files added or removed, and it means
    /// the lookup in after cannot miss a key. The contents are then compared byte by byte, and a
    /// failure names the file.
    /// </summary>
    private static void AssertSame(Dictionary<string, byte[]> before, string dir)
    {
        var after = Snapshot(dir);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, kv => Assert.True(kv.Value.AsSpan().SequenceEqual(after[kv.Key]), kv.Key + " changed"));
    }

    /// <summary>A player with some progress, arrived on the street; the folder as it stands then.</summary>
    private static (HeadlessHost Host, string Dir, Dictionary<string, byte[]> Before) IdleStreet()
    {
        var dir = Path.Combine(Path.GetTempPath(), "demo-" + Guid.NewGuid().ToString("N"));
        var host = EngineHarness.StartFresh(dir);
        GameScenes.RegisterAll();
        // The values 7, 2 and 3 are what the later tests look for again, so a demo that added
        // gold, counted a meal or moved a level on would show up.
        DataManager.Instance.SaveGold(7);
        DataManager.Instance.AddPlayTimes(2);
        Prefs.SetInt("huarongdaoLevel", 3);
        SceneManager.LoadImmediately(SceneNames.Street);
        LanguageMgr.ChooseIfUnset();
        // The street writes its own reset on entry, so these frames run before the snapshot;
        // otherwise that write would look like a change made by the demo.
        host.Frames(3);
        return (host, dir, Snapshot(dir));
    }

    [Fact]
    public void The_demo_waits_for_a_minute_without_input_and_any_input_but_the_windows_own_keys_starts_the_minute_again()
    {
        var (host, _, _) = IdleStreet();
        // The key at 50 s has to restart the count. Without that, the next 30 s would pass the
        // minute and a demo would already be running at the first check.
        host.RunRealSeconds(50f);
        host.PressKey(Key.Space);
        host.Frame();

        // A screenshot is no sign of a player.
        host.RunRealSeconds(30f);
        host.PressKey(Key.F12);
        host.Frame();
        // Since the space key, 30 s and IdleSeconds - 30.5 s have passed, half a second short of
        // the limit. One more second crosses it, although F12 was pressed twice in between; if F12
        // restarted the count, no demo would run yet.
        host.RunRealSeconds(StreetDemo.IdleSeconds - 30.5f);
        Assert.Null(StreetDemo.Running);
        host.PressKey(Key.F12);
        host.RunRealSeconds(1f);
        Assert.NotNull(StreetDemo.Running);
        Assert.Contains(StreetDemo.Running!.dish, StreetDemo.Dishes());
        host.PressKey(Key.F12);
        host.Frames(3);
        Assert.NotNull(StreetDemo.Running);
        // An ordinary key ends the demo, where F12 just before did not. The end may take a few
        // frames, hence the wait of up to 5 s.
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => StreetDemo.Running == null, 5f));

        host.Frames(10);
        // Moving the pointer without a press counts as input too. The wait is measured from here:
        // nothing at one second short of the limit, a demo two seconds later.
        host.MovePointer(new System.Numerics.Vector2(300, 300));
        host.Frame();
        host.RunRealSeconds(StreetDemo.IdleSeconds - 1f);
        Assert.Null(StreetDemo.Running);
        Assert.False(DataFolder.InScratch);

        host.RunRealSeconds(2f);
        Assert.NotNull(StreetDemo.Running);
        Assert.True(DataFolder.InScratch);
        Assert.True(SceneObject.Find("DemoBanner")?.ActiveInHierarchy);
    }

    [Fact]
    public void A_demo_that_cooked_saves_nothing_and_the_first_touch_brings_the_street_back()
    {
        var (host, dir, _) = IdleStreet();

        // The player opened the settings and walked away: the demo plays on a fresh street all the same.
        host.Click(Game.autoplay.BotContext.ScreenPointOf(SceneObject.Find("SettingsButton")!));
        host.Frames(40);
        Assert.True(SceneObject.Find("_goMask")?.ActiveInHierarchy);
        // Taken with the settings already open, so the comparison covers what happens from here on
        // and not the opening of the window.
        var before = Snapshot(dir);
        host.RunRealSeconds(StreetDemo.IdleSeconds + 0.5f);
        // The reference is kept because Running goes back to null at the end, while EndReason is
        // read from this object afterwards.
        var demo = StreetDemo.Running!;
        Assert.NotNull(demo);
        var phases = DishTable.Create().Single(d => d.dishName == demo.dish).phaseData.Select(p => p.gameName).ToArray();

        // Cooked: one phase finished and the next one on its way.
        Assert.True(phases.Length > 1);
        // A phase's gameName is also the name of its scene, so arriving at phases[1] shows that
        // the demo got through phases[0].
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == phases[1], 600f), "the demo did not cook; last scene " + SceneManager.ActiveSceneName);
        Assert.True(DataFolder.InScratch);
        // The store now answers with the demo's dish while the player's folder is unchanged: the
        // demo's saves go to the scratch folder.
        Assert.Equal(demo.dish, DataManager.Instance.GetGameData().selectDishName);
        AssertSame(before, dir);

        host.Click(new System.Numerics.Vector2(960, 540));
        Assert.True(host.RunUntil(() => StreetDemo.Running == null, 10f));
        Assert.Equal("a touch", demo.EndReason);
        Assert.Equal(SceneNames.Street, SceneManager.ActiveSceneName);
        Assert.False(DataFolder.InScratch);
        Assert.Null(Input.Override);
        host.Frames(10);

        // Nothing half-set: the street's own reset wrote what was there already.
        AssertSame(before, dir);
        // The store is asked as well as the files, because values left in memory by the demo would
        // not show in a comparison of the folder.
        var data = DataManager.Instance.GetGameData();
        Assert.Equal((7, 2, GameState.onTitle), (data.gold, data.playGameTimes, data.gameState));
        Assert.All(data.playerMenu!, d => Assert.Equal(0, d.curPhase));
        Assert.Equal(3, Prefs.GetInt("huarongdaoLevel"));
        Assert.Null(SceneObject.Find("DemoBanner"));
    }

    [Fact]
    public void A_demo_played_to_the_end_of_the_meal_counts_no_meal_or_gold_and_ends_on_the_street()
    {
        var (host, dir, before) = IdleStreet();

        // The run's pop-ups: one already shown, two to come, and an ad shown a little while ago, all of which
        // the demo's meal would otherwise move on.
        var popUps = LoadMoreOfUs.Instance;
        (popUps.isRecShowed, popUps.isRateShowed, popUps.isClickMeInvoked) = (true, false, false);
        var ads = UI_ShowAd.Instance;
        ads.isShowInterstitial = true;
        ads.lastTimeInterval = DateTime.Now.AddSeconds(-20);
        Assert.True(host.RunUntil(() => StreetDemo.Running != null, StreetDemo.IdleSeconds + 5f));
        // Taken as soon as the demo is seen running, as the mark against which the timers are
        // compared once it has ended.
        var timersAtStart = PopUpTimers.Take();
        var demo = StreetDemo.Running!;
        var visited = new List<string>();
        var movedDuringDemo = false;
        Assert.True(host.RunUntil(() =>
        {
            // A scene is added only when it differs from the last one, so visited is the route
            // without repeats. The check on Running comes after this, so the scene on which the
            // demo ended is in the list too.
            if (visited.LastOrDefault() != SceneManager.ActiveSceneName)
            {
                visited.Add(SceneManager.ActiveSceneName);
            }

            // Sampled during the demo, since the timer is back near its old value afterwards.
            // Without proof that it moved by more than 30 s, the comparison below would pass even
            // if nothing were put back.
            movedDuringDemo |= popUps._time > timersAtStart.PlayTime + 30f;
            return StreetDemo.Running == null;
        }, 900f), "the demo never ended; last scene " + SceneManager.ActiveSceneName);

        Assert.True(movedDuringDemo, "the demo's meal was too short to move the play timer");
        var timersAfter = PopUpTimers.Take();
        // The play time may run on by up to half a second around the end of the demo. The other
        // timers must match exactly, so PlayTime is set to 0 on both sides before the records are
        // compared.
        Assert.InRange(timersAfter.PlayTime - timersAtStart.PlayTime, 0f, 0.5f);
        Assert.Equal(timersAtStart with { PlayTime = 0f }, timersAfter with { PlayTime = 0f });

        Assert.Equal("the meal is over", demo.EndReason);
        // Only the two ends of the route are fixed; the scenes between them depend on the dish the
        // demo chose.
        Assert.Equal([SceneNames.Street, SceneNames.Restaurant], visited.Take(2));
        Assert.Equal([SceneNames.Restaurant, SceneNames.Street], visited.TakeLast(2));
        Assert.False(DataFolder.InScratch);
        host.Frames(10);
        AssertSame(before, dir);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal((7, 2), (data.gold, data.playGameTimes));

        // The street watches again: another minute brings another demo.
        host.RunRealSeconds(StreetDemo.IdleSeconds + 0.5f);
        Assert.NotNull(StreetDemo.Running);
    }
}
