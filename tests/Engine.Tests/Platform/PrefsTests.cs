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
        Assert.True(AnimalDiner.Engine.Core.Log.Contains("unreadable"));
    }
}
