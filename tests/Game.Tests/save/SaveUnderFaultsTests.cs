/*
 * Puts the save store through restarts, changed keys, broken records and extreme numbers, and
 * checks that readable progress is kept. Tests either let DataManager write good files and then
 * spoil them, or write files before its first use, since the first access to Instance loads them.
 * Restart drops what is in memory, so values read after it come from disk. Expected results are
 * checked through the store, the log and the names of the files set aside.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

/// <summary>The player's progress survives damaged files, key changes, cut-off first starts and hostile numbers.</summary>
public class SaveUnderFaultsTests
{
    private const string OtherKey = "0123456789abcdefghijABCDEFGHIJ+/";

    private readonly HeadlessHost host;

    public SaveUnderFaultsTests() => host = EngineHarness.StartFresh();

    /// <summary>
    /// Order matters: the old instance is dropped, the key is read anew from the settings, and the
    /// engine starts on the same data folder before a new instance loads. Without the reload a
    /// changed settings file would not count.
    /// </summary>
    private static DataManager Restart()
    {
        DataManager.RemoveInstance();
        SaveCipherKey.Reload();
        EngineHarness.StartFresh(DataFolder.Path);
        return DataManager.Instance;
    }

    /// <summary>
    /// These actions touch only the system file, so any loss of gold must come from how the store
    /// reacts to it.
    /// </summary>
    public static TheoryData<string, Action> SystemDamages => new()
    {
        { "garbage", () => File.WriteAllText(SystemPath, "garbage") },
        { "empty", () => File.WriteAllText(SystemPath, string.Empty) },
        { "null version", () => Encipher(SystemPath, "{\"DataVersion\":null}") },
        { "JSON null", () => Encipher(SystemPath, "null") },
        { "wrong type", () => Encipher(SystemPath, "{\"DataVersion\":7}") },
    };

    [Theory]
    [MemberData(nameof(SystemDamages))]
    public void A_damaged_system_file_never_costs_the_progress(string kind, Action damage)
    {
        var store = DataManager.Instance;
        store.SaveGold(9);
        store.SaveGold(11);
        damage();
        // Spreads the damage to the backup, so the store cannot simply restore the system file and
        // has to write a new one beside intact progress.
        File.Copy(SystemPath, SystemPath + ".bak", overwrite: true);

        Assert.Equal(11, Restart().GetGameData().gold);
        Assert.Equal("1.0", DataManager.Instance.GetSystemData().DataVersion);
        Assert.True(File.Exists(GamePath + ".bak"), kind);
    }

    [Fact]
    public void A_save_of_another_key_is_kept_and_read_again_when_that_key_returns()
    {
        DataManager.Instance.SaveGold(5);
        // Writing the setting changes nothing for the running store; the key takes effect in
        // Restart.
        File.WriteAllText(Path.Combine(DataFolder.Path, SaveCipherKey.SettingsFileName), $"{{\"saveCipherKey\":\"{OtherKey}\"}}");

        var store = Restart();
        Assert.Equal(0, store.GetGameData().gold);
        Assert.True(Log.Contains("does not decipher with the current save cipher key"));
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.otherkey-*"));
        // Leaves a second save under the other key, so that both keys have progress of their own:
        // 5 under the default key and 2 under this one.
        store.SaveGold(2);

        // Without the settings file the default key applies again, so the save holding 2 is now
        // the unreadable one and the save holding 5 is picked up from where it was set aside.
        File.Delete(Path.Combine(DataFolder.Path, SaveCipherKey.SettingsFileName));
        store = Restart();
        Assert.Equal(5, store.GetGameData().gold);
        Assert.Equal(6, store.GetGameData().playerMenu!.Count);

        // And the save made meanwhile under the other key waits in turn.
        File.WriteAllText(Path.Combine(DataFolder.Path, SaveCipherKey.SettingsFileName), $"{{\"saveCipherKey\":\"{OtherKey}\"}}");
        Assert.Equal(2, Restart().GetGameData().gold);
    }

    /// <summary>
    /// Raw JSON that is spliced in as the playerMenu value: an empty list, null, an object, a list
    /// with one dish, and a list of numbers.
    /// </summary>
    public static TheoryData<string> BrokenMenus => new() { "[]", "null", "{\"evil\":1}", "[{\"name\":\"炒面\"}]", "[1,2]" };

    [Theory]
    [MemberData(nameof(BrokenMenus))]
    public void A_menu_missing_dishes_is_mended_at_start_and_the_gold_kept(string menu)
    {
        Directory.CreateDirectory(SaveDir);
        Encipher(SystemPath, "{\"DataVersion\":\"1.0\"}");
        Encipher(GamePath, "{\"playerMenu\":" + menu + ",\"gold\":8,\"playGameTimes\":2}");

        var data = DataManager.Instance.GetGameData();
        // Both sides are sorted, so the order of the mended menu is free, but a missing, extra or
        // doubled dish fails.
        Assert.Equal(new[] { "三鲜蒸饺", "炒面", "凤梨酥", "豆腐", "韭菜煎饺", "炸虾" }.Order(), data.playerMenu!.Select(d => d.name!).Order());
        Assert.Equal((8, 2), (data.gold, data.playGameTimes));
        // Either message will do, because some rows are proper dish lists that are merely short
        // while others cannot be read as dishes.
        Assert.True(Log.Contains("save repaired at start") || Log.Contains("kept every field but"), menu);
    }

    [Fact]
    public void The_first_save_is_one_write_holding_the_whole_menu()
    {
        // Only the difference is checked, so writes counted before the store started do not
        // matter.
        var before = IOHelper.WriteCount;
        _ = DataManager.Instance;

        // One write of SystemData, one of GameData: a kill between them leaves no half menu.
        Assert.Equal(2, IOHelper.WriteCount - before);
        // Reads the file itself rather than asking the store, which could show a full menu held
        // only in memory.
        Assert.Equal(6, IOHelper.GetData<GameData>(GamePath).playerMenu!.Count);
    }

    [Fact]
    public void Hostile_numbers_are_clamped_and_adds_saturate()
    {
        Directory.CreateDirectory(SaveDir);
        Encipher(SystemPath, "{\"DataVersion\":\"1.0\"}");
        // Negative values a normal game would not write; they must come back as zero, not carry on
        // into later sums.
        Encipher(GamePath, "{\"gold\":-40,\"playGameTimes\":-3,\"makeTime\":-1.0}");
        var store = DataManager.Instance;
        Assert.Equal((0, 0, 0f), (store.GetGameData().gold, store.GetGameData().playGameTimes, store.GetGameData().makeTime));

        var data = store.GetGameData();
        data.gold = int.MaxValue - 1;
        // Already at the ceiling, so a plain add of 1 would wrap round to int.MinValue.
        data.playGameTimes = int.MaxValue;
        store.SaveGameData(data);
        store.AddPlayTimes(1);
        Assert.Equal(int.MaxValue, store.GetGameData().playGameTimes);
        // The true sum is 2147483649, two above the int range, so it stops at 2147483647. Below, 2
        // - 5 gives -3, which is raised to 0.
        Assert.Equal(int.MaxValue, DataManager.SaturatingAdd(int.MaxValue - 1, 3));
        Assert.Equal(0, DataManager.SaturatingAdd(2, -5));
    }

    [Fact]
    public void A_meal_paid_at_the_gold_ceiling_does_not_wrap()
    {
        var store = DataManager.Instance;
        store.SaveGold(int.MaxValue - 1);
        var counter = new SceneObject("gold").AddComponent<GoldManager>();
        host.Frames(1);
        // One below the ceiling plus 3 would wrap to -2147483647 in plain int arithmetic, and the
        // player would lose all the gold.
        counter.AddGold(3);
        Assert.Equal(int.MaxValue, store.GetGameData().gold);
    }

    [Fact]
    public void Nothing_the_recovery_could_not_read_is_ever_deleted()
    {
        var store = DataManager.Instance;
        store.SaveGold(4);
        store.SaveGold(6);
        File.WriteAllText(GamePath, "torn");
        File.WriteAllText(GamePath + ".bak", "torn too");

        Assert.Equal(0, store.GetGameData().gold);
        // The two patterns do not overlap, since the second name has ".bak" before ".corrupt-".
        // Save and backup must therefore each leave one file.
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.corrupt-*"));
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.bak.corrupt-*"));
    }

    [Fact]
    public void A_wrong_value_inside_a_whole_record_costs_only_that_field()
    {
        var store = DataManager.Instance;
        store.SaveGold(6);
        store.SaveSelectRole("小鹿");
        // Matches the exact text the store writes, without spaces. Were the format to change,
        // nothing would be replaced and the gold check below would fail with 6.
        var json = Decipher(GamePath).Replace("\"gold\":6", "\"gold\":\"lots\"", StringComparison.Ordinal);
        Encipher(GamePath, json);
        // The backup gets the same wrong value, so gold cannot be restored from it and the store
        // has to keep the other fields of this record.
        Encipher(GamePath + ".bak", json);

        var data = store.GetGameData();
        Assert.Equal(("小鹿", 0, 6), (data.roleName, data.gold, data.playerMenu!.Count));
        Assert.True(Log.Contains("kept every field but gold"));
        Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.corrupt-*"));
    }

    [Fact]
    public void The_side_ingredients_of_a_dish_survive_a_restart_in_the_middle_of_it()
    {
        var store = DataManager.Instance;
        store.AddSkyFood("虾肉");
        store.AddSkyFood("鱿鱼");

        // The game is closed mid-dish and started again: the list is in the save, not in memory.
        Assert.Equal(new[] { "虾肉", "鱿鱼" }, Restart().GetGameData().listSkyFood);
    }
}
