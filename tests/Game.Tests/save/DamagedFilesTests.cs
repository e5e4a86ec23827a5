using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.smallgames.fruit;
using AnimalDiner.Game.smallgames.pill;
using Xunit.Abstractions;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

/// <summary>
/// Every file the game reads from the data folder, and every asset a player may edit, damaged in each of the
/// usual ways: the game starts and plays the scenes that read it without a crash or a hang, says which file
/// in one log line, and keeps every other piece of the player's progress.
/// </summary>
public sealed class DamagedFilesTests : IDisposable
{
    private const int Gold = 7;
    private const int Meals = 2;
    private const int PillLevel = 1;
    private const int FruitStar = 5;

    private readonly ITestOutputHelper output;
    private readonly string originalRoot = Resources.Root;
    private readonly List<string> madeFolders = new();

    public DamagedFilesTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Where a file lives, how it is stored, and the token a log line about it names.</summary>
    private sealed record Target(string Name, bool InData, bool Enciphered, string LogToken, bool English = false);

    private static readonly Target[] Targets =
    {
        new("Save/GameData.sav", true, true, "GameData.sav"),
        new("Save/GameData.sav.bak", true, true, "GameData.sav"),
        new("Save/SystemData.sav", true, true, "SystemData.sav"),
        new("Save/SystemData.sav.bak", true, true, "SystemData.sav"),
        new("prefs.json", true, false, "prefs"),
        new("settings.json", true, false, "settings.json"),
        new("HarvestingFruitJson.Json", true, false, "HarvestingFruitJson"),
        new("LanguageLocalization/Chinese.txt", false, false, "LanguageLocalization/Chinese"),
        new("LanguageLocalization/English.txt", false, false, "LanguageLocalization/English", English: true),
        new("LanguageLocalization/Subtitle.txt", false, false, "LanguageLocalization/Subtitle", English: true),
        new("收集药丸/关卡1.json", false, false, "收集药丸/关卡1"),
        new("Config/Vivo/SpreadUIConfig.json", false, false, "Config/Vivo/SpreadUIConfig"),
    };

    private static readonly string HugeString = new('龙', 3 * 1024 * 1024);

    /// <summary>Each damage turns the file's plain text into new plain text (enciphered afterwards where the file is).</summary>
    private static readonly (string Name, Func<string, string> Damage)[] Damages =
    {
        ("empty", _ => string.Empty),
        ("truncated", t => t[..(t.Length / 2)]),
        ("random bytes", _ => RandomText()),
        ("wrong types", _ => "{\"gold\":\"lots\",\"playerMenu\":{\"evil\":1},\"DataVersion\":7,\"Level\":{\"int\":\"two\"},\"HarvestingFruitjson\":\"x\",\"basket\":[1],\"saveCipherKey\":[],\"Name\":5}"),
        ("null", _ => "null"),
        ("deep nesting", _ => new string('[', 100_000) + new string(']', 100_000)),
        ("huge numbers", t => HugeNumbers(t)),
        ("huge strings", t => t.Contains('{', StringComparison.Ordinal)
            ? "{\"roleName\":\"" + HugeString + "\",\"Lang\":{\"string\":\"" + HugeString + "\"},\"HarvestingFruitjson\":\"" + HugeString + "\",\"saveCipherKey\":\"" + HugeString + "\"}"
            : "开始=" + HugeString + "\n" + t),
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var t in Targets)
        {
            foreach (var d in Damages)
            {
                data.Add(t.Name, d.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_damaged_file_costs_no_crash_no_hang_and_no_other_progress(string file, string damage)
    {
        var target = Targets.Single(t => t.Name == file);
        var dataDir = Path.Combine(Path.GetTempPath(), "damaged-data-" + Guid.NewGuid().ToString("N"));
        madeFolders.Add(dataDir);
        var resRoot = CopyAssets();
        MakeProgress(dataDir, resRoot);

        var path = Path.Combine(target.InData ? dataDir : resRoot, target.Name);
        var plain = PlainText(path, target);
        var damaged = Damages.Single(d => d.Name == damage).Damage(plain);
        WriteDamaged(path, damaged, target);

        // The run that meets the damage: the street, then the small games that read levels and stars.
        var host = Start(dataDir, resRoot, target.English);
        var run = Task.Run(() =>
        {
            foreach (var scene in new[] { "寿司场景入口", "收集药丸", "HarvestingFruit" })
            {
                SceneManager.LoadImmediately(scene);
                host.RunSeconds(1.5f);
            }
        });
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(90))) == run, "hang: the scenes did not finish in 90 s");
        await run;

        var crashes = Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains("\n   at ", StringComparison.Ordinal)).ToList();
        Assert.True(crashes.Count == 0, "crash: " + (crashes.Count > 0 ? crashes[0].Message : string.Empty));
        var said = Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.Contains(target.LogToken, StringComparison.Ordinal)).ToList();
        foreach (var line in said.Take(3))
        {
            output.WriteLine(line.Message.Length > 300 ? line.Message[..300] : line.Message);
        }

        // A damage that leaves the text as it was (no numbers to enlarge) has nothing to report.
        Assert.True(said.Count > 0 || damaged == plain, $"no log line names {target.LogToken}");
        Assert.True(said.Count <= 50, $"{said.Count} log lines about {target.LogToken}");

        // A fresh start with the assets mended: everything the damaged file did not hold is still there.
        RestoreAsset(target, resRoot);
        Start(dataDir, resRoot, target.English);
        var data = DataManager.Instance.GetGameData();
        Assert.Equal((Gold, Meals, 6), (data.gold, data.playGameTimes, data.playerMenu!.Count));
        if (file != "prefs.json")
        {
            Assert.Equal((PillLevel, 4), (Prefs.GetInt(PillPrefs.Level), Prefs.GetInt(HarvestingFruitUI.LevelKey)));
        }

        if (file != "HarvestingFruitJson.Json")
        {
            var stars = new SceneObject("stars").AddComponent<HarvestingFruitJsonConfig>().LoadJson()!;
            Assert.Equal(FruitStar, stars.HarvestingFruitjson[3].Star);
        }
    }

    public void Dispose()
    {
        foreach (var dir in madeFolders)
        {
            RemoveFolder(dir);
        }

        DataManager.RemoveInstance();
        LanguageMgr.CommandLineLanguage = null;
        Resources.Root = originalRoot;
        SaveCipherKey.Reload();
    }

    // The shared clips are linked in, not copied: the link goes, never what it points at.
    private static void RemoveFolder(string dir)
    {
        if (!Directory.Exists(dir))
        {
            return;
        }

        foreach (var sub in Directory.GetDirectories(dir))
        {
            if (new DirectoryInfo(sub).LinkTarget != null)
            {
                Directory.Delete(sub);
            }
        }

        Directory.Delete(dir, recursive: true);
    }

    private HeadlessHost Start(string dataDir, string resRoot, bool english)
    {
        DataManager.RemoveInstance();
        SaveCipherKey.Reload();
        var host = EngineHarness.StartFresh(dataDir);
        Resources.Root = resRoot;
        LanguageMgr.CommandLineLanguage = english ? LanguageMgr.Language.English : LanguageMgr.Language.Chinese;
        GameScenes.RegisterAll();
        _ = DataManager.Instance;
        return host;
    }

    /// <summary>A data folder holding a player's progress: gold, meals, pill and fruit levels, a fruit rating.</summary>
    private void MakeProgress(string dataDir, string resRoot)
    {
        Start(dataDir, resRoot, english: false);
        var store = DataManager.Instance;
        store.SaveGold(Gold);
        store.AddPlayTimes(Meals);
        store.SaveGold(Gold); // the backup now matches
        Prefs.SetInt(PillPrefs.Level, PillLevel);
        Prefs.SetInt(HarvestingFruitUI.LevelKey, 4);
        Prefs.Save();
        Prefs.Save();
        var config = new SceneObject("stars").AddComponent<HarvestingFruitJsonConfig>();
        config.SetJson(3, FruitStar);
        File.WriteAllText(Path.Combine(dataDir, SaveCipherKey.SettingsFileName), $"{{\"saveCipherKey\":\"{SaveCipherKey.DefaultKey}\"}}");
        DataManager.RemoveInstance();
    }

    private string CopyAssets()
    {
        var root = Path.Combine(Path.GetTempPath(), "damaged-assets-" + Guid.NewGuid().ToString("N"));
        madeFolders.Add(root);
        foreach (var dir in Directory.GetDirectories(originalRoot))
        {
            var name = Path.GetFileName(dir);
            if (name == "Audio")
            {
                // Clips are large and never damaged here: shared, read only.
                Directory.CreateSymbolicLink(Path.Combine(root, name), dir);
                continue;
            }

            CopyTree(dir, Path.Combine(root, name));
        }

        return root;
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
            CopyTree(d, Path.Combine(to, Path.GetFileName(d)));
        }
    }

    private void RestoreAsset(Target target, string resRoot)
    {
        if (!target.InData)
        {
            File.Copy(Path.Combine(originalRoot, target.Name), Path.Combine(resRoot, target.Name), overwrite: true);
        }
    }

    private static string PlainText(string path, Target target) =>
        !File.Exists(path) ? "{}" : target.Enciphered ? Decipher(path) : File.ReadAllText(path);

    private static void WriteDamaged(string path, string text, Target target)
    {
        if (target.Enciphered && text.Length > 0)
        {
            Encipher(path, text);
        }
        else
        {
            File.WriteAllText(path, text, new UTF8Encoding(false));
        }
    }

    private static string RandomText()
    {
        var random = new Random(20261225);
        var bytes = new byte[4096];
        random.NextBytes(bytes);
        return Encoding.Latin1.GetString(bytes);
    }

    /// <summary>Every number in the text made enormous (a text with none gets an enormous one).</summary>
    private static string HugeNumbers(string text)
    {
        var replaced = System.Text.RegularExpressions.Regex.Replace(text, @"-?\d+(\.\d+)?([eE][+-]?\d+)?", "1e308");
        return text.StartsWith('{') ? replaced : "数量=" + new string('9', 5000) + "\n" + replaced;
    }
}
