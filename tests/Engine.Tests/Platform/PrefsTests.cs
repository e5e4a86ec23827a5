/*
 * Checks that preferences survive restarts, damaged files and values that cannot be stored. A
 * restart is played by calling StartFresh again on the same folder, which makes the next read come
 * from disk. Changes reach the file at the end of a frame or through Prefs.Save, so each test does
 * one of these before restarting. The damage tests write prefs.json by hand before the engine
 * starts.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Tests.Platform;

public class PrefsTests
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        var host = EngineHarness.StartFresh(dir);
        Prefs.SetInt("Level", 7);
        Prefs.SetFloat("BGMVolume", 0.25f);
        Prefs.SetString("FirstOpenMore", "NO");
        host.Frame(); // written at the end of the frame

        EngineHarness.StartFresh(dir);
        Assert.Equal(7, Prefs.GetInt("Level", 1));
        Assert.Equal(0.25f, Prefs.GetFloat("BGMVolume", 0.5f));
        Assert.Equal("NO", Prefs.GetString("FirstOpenMore", "YES"));
        Assert.Equal(1, Prefs.GetInt("BGMVolume", 1)); // a float key read as int gives the default
        Prefs.DeleteKey("Level");
        Assert.False(Prefs.HasKey("Level"));
    }

    [Fact]
    public void WarmingUpTheReadersLeavesTheStoredPreferencesAlone()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        EngineHarness.StartFresh(dir);
        Prefs.SetInt("i", 7);
        Prefs.Save();
        // Unloading drops the values in memory, so the 7 read below has to come from the file.
        Prefs.Unload();

        Prefs.WarmUp();
        Assert.Equal(7, Prefs.GetInt("i")); // the file is still read on first use
        // Warming up must not leave keys of its own among the player's preferences.
        Assert.False(Prefs.HasKey("f"));
        Assert.False(Prefs.HasKey("s"));
    }

    [Fact]
    public void ATornTemporaryFileNeverReplacesTheGoodFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        EngineHarness.StartFresh(dir);
        Prefs.SetInt("starNum", 3);
        Prefs.Save();

        // A crash mid-write leaves only a half-written temp file beside the real one.
        File.WriteAllText(Path.Combine(dir, ".prefs.json.deadbeef.tmp"), "{\"starNum\":{\"int\":");

        EngineHarness.StartFresh(dir);
        Assert.Equal(3, Prefs.GetInt("starNum"));
    }

    [Fact]
    public void AnUnreadableFileStartsWithDefaultsAndSaysSo()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "not json");
        EngineHarness.StartFresh(dir);
        Assert.Equal(1, Prefs.GetInt("Level", 1));
        // Falling back to defaults is not enough; the log must say that the file could not be
        // read.
        Assert.True(Log.Contains("unreadable"));
    }

    /// <summary>
    /// Most of these are valid JSON of the wrong shape. 1e308 fits a double but is far beyond the
    /// float limit of about 3.4e38, and "deep" nests 300 arrays inside each other.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "huge float", "{\"float\":1e308}" },
        { "int as text", "{\"int\":\"two\"}" },
        { "null entry", "null" },
        { "array entry", "[1]" },
        { "float as text", "{\"float\":\"0.5\"}" },
        { "two kinds", "{\"int\":1,\"string\":\"x\"}" },
        { "deep", new string('[', 300) + new string(']', 300) },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadEntryCostsOnlyItselfAndLaterWritesStillWork(string kind, string entry)
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "prefs.json");
        // The bad entry sits between two good ones, so reading has to carry on after it as well as
        // before it.
        var original = "{\"PillLevel\":{\"int\":12},\"Bad\":" + entry + ",\"Lang\":{\"string\":\"en\"}}";
        File.WriteAllText(file, original);
        var host = EngineHarness.StartFresh(dir);

        Assert.Equal(12, Prefs.GetInt("PillLevel"));
        Assert.Equal("en", Prefs.GetString("Lang"));
        Assert.False(Prefs.HasKey("Bad"), kind);
        // The log may name the single entry or call the file unreadable; either way the loss is
        // reported.
        Assert.True(Log.Contains("Bad") || Log.Contains("unreadable"), kind);

        Prefs.SetInt("FruitLevel", 4);
        host.Frame();
        EngineHarness.StartFresh(dir);
        // The old 12 must survive the rewrite alongside the new 4, which shows that the good
        // entries were kept and saved again.
        Assert.Equal((12, 4), (Prefs.GetInt("PillLevel"), Prefs.GetInt("FruitLevel")));

        // The file as read at start is kept once before the first write replaces it.
        Assert.Equal(original, File.ReadAllText(file + ".bak"));
    }

    /// <summary>
    /// "null" and "[]" parse as JSON but hold no entries by name, so defaults apply.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    public void AFileWithoutEntriesIsKeptAsBackupBeforeItIsReplaced(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), content);
        var host = EngineHarness.StartFresh(dir);
        Assert.Equal(1, Prefs.GetInt("Level", 1));
        Assert.True(Log.Contains("preferences file"));
        Prefs.SetInt("Level", 2);
        host.Frame();
        // The backup must match the old content exactly, even though nothing could be read from
        // it.
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir, "prefs.json.bak")));
    }

    [Fact]
    public void ANonFiniteFloatIsRefusedAndNeverStopsTheWrites()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        var host = EngineHarness.StartFresh(dir);
        // JSON has no number form for infinity or NaN, so storing one could make the whole file
        // fail to write.
        Prefs.SetFloat("BGMVolume", float.PositiveInfinity);
        Prefs.SetFloat("Effect", float.NaN);
        Prefs.SetInt("Level", 5);
        host.Frame();
        EngineHarness.StartFresh(dir);
        // Level was set after the refused values and written with the same frame, so reading 5
        // proves that the write went through.
        Assert.Equal(5, Prefs.GetInt("Level"));
        Assert.False(Prefs.HasKey("BGMVolume"));
    }
}
