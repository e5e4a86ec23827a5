/*
 * Damages the save files on disk by hand and checks what DataManager makes of them. The damage
 * actions take a path, so the same one can hit the save, its .bak copy or both, and the rows feed
 * the theories below. With a good backup the store returns to it; with both copies unreadable it
 * sets the save aside and starts over. Damage is done either while the store runs, so that the
 * next read must notice it, or before the store first starts. SaveTestSupport supplies the paths
 * and a separate cipher to write and check the files.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class SaveRecoveryTests
{
    /// <summary>
    /// Has 32 ASCII characters, which makes a valid 256-bit AES key, so the rows using it fail for
    /// the wrong key and not for a bad key length.
    /// </summary>
    private const string OtherKey = "0123456789abcdefghijABCDEFGHIJ+/";

    public SaveRecoveryTests() => EngineHarness.StartFresh();

    /// <summary>
    /// The rows fail at successive layers: Base64, cipher, JSON, then field types. Ten characters
    /// is no multiple of 4, so "truncated" already stops at Base64.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "truncated", p => File.WriteAllText(p, File.ReadAllText(p)[..10]) },
        { "empty", p => File.WriteAllText(p, string.Empty) },
        { "not Base64", p => File.WriteAllText(p, "this is no save file!") },
        { "other key", p => Encipher(p, "{\"gold\":1}", OtherKey) },
        { "not JSON", p => Encipher(p, "{\"gold\":") },
        { "JSON null", p => Encipher(p, "null") },
        { "wrong types", p => Encipher(p, "{\"gold\":\"lots\"}") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_falls_back_to_its_backup(string kind, Action<string> damage)
    {
        var store = DataManager.Instance;
        store.SaveGold(4);
        store.SaveGold(6); // the backup now holds gold 4
        damage(GamePath);

        Assert.Equal(4, store.GetGameData().gold);
        Assert.True(Log.Contains("restored from its backup"), kind);
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.corrupt-*"));
        // The good copy is back in place, so the next write keeps a good backup.
        Assert.Contains("\"gold\":4", Decipher(GamePath));
        store.SaveGold(7);
        Assert.Contains("\"gold\":4", Decipher(GamePath + ".bak"));
    }

    /// <summary>Damage below the JSON layer: nothing of the record can be read.</summary>
    public static TheoryData<string, Action<string>> Unsalvageable
    {
        get
        {
            var data = new TheoryData<string, Action<string>>();
            foreach (var row in Damages)
            {
                // Its JSON is whole and only a value has the wrong type, so the record is not lost
                // as a whole and the start-over checks would not fit it.
                if ((string)row[0] != "wrong types")
                {
                    data.Add((string)row[0], (Action<string>)row[1]);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Unsalvageable))]
    public void A_save_unreadable_both_ways_is_moved_aside_and_the_store_starts_over(string kind, Action<string> damage)
    {
        var store = DataManager.Instance;
        store.SaveGold(4);
        store.SaveGold(6);
        var original = File.ReadAllBytes(GamePath);
        damage(GamePath);
        // Read back before the store sees the file, so the copy set aside can be compared byte for
        // byte with what was damaged.
        var damaged = File.ReadAllBytes(GamePath);
        damage(GamePath + ".bak");

        Assert.Equal(0, store.GetGameData().gold);
        Assert.True(Log.Contains("starting a new save"), kind);
        // Whole cipher text of another key is kept apart from damage, to be read again when that key returns.
        var aside = Assert.Single(Directory.GetFiles(SaveDir, kind == "other key" ? "GameData.sav.otherkey-*" : "GameData.sav.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.NotEqual(original, damaged);
        Assert.Equal(6, store.GetGameData().playerMenu!.Count);
        Assert.Equal("1.0", store.GetSystemData().DataVersion);
    }

    [Fact]
    public void A_damaged_save_is_caught_when_the_store_starts()
    {
        Directory.CreateDirectory(SaveDir);
        Encipher(SystemPath, "{\"DataVersion\":\"1.0\"}");
        File.WriteAllText(GamePath, "garbage");
        // A leftover temporary file, as a write cut off halfway would leave; the start must clear
        // it away.
        File.WriteAllText(Path.Combine(SaveDir, ".GameData.sav.0123.tmp"), "cut off");

        var store = DataManager.Instance;
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.corrupt-*"));
        Assert.Empty(Directory.GetFiles(SaveDir, ".*.tmp"));
        Assert.Equal(6, store.GetGameData().playerMenu!.Count);
    }

    [Fact]
    public void A_damaged_system_file_is_written_anew_and_the_progress_kept()
    {
        var store = DataManager.Instance;
        store.SaveGold(3);
        File.WriteAllText(SystemPath, "x");
        File.WriteAllText(SystemPath + ".bak", "x");
        // The old instance goes first and the engine restarts on the same folder, so gold 3 can
        // only come from disk. The .bak was damaged too, which leaves no system file to restore.
        DataManager.RemoveInstance();
        EngineHarness.StartFresh(Engine.Platform.DataFolder.Path);

        Assert.Equal(3, DataManager.Instance.GetGameData().gold);
        Assert.Single(Directory.GetFiles(SaveDir, "SystemData.sav.corrupt-*"));
        Assert.Equal("1.0", DataManager.Instance.GetSystemData().DataVersion);
    }
}
