/*
 * Checks the store of best times, cooked counts and the current meal: what counts as a best, how
 * the file looks on disk and how it recovers from damage. The tests write through
 * BestTimes.Instance and then read the enciphered file directly, or damage it and read through the
 * store again. Calling StartFresh with the current data folder plays a restart over the same
 * files. The constructor starts every case on a fresh engine.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class BestTimesTests
{
    /// <summary>
    /// A second cipher key, used to write a file that the key in use cannot read and to play a
    /// session under another key.
    /// </summary>
    private const string OtherKey = "0123456789abcdefghijABCDEFGHIJ+/";

    public BestTimesTests() => EngineHarness.StartFresh();

    private static string BestPath => Path.Combine(SaveDir, BestTimes.FileName);

    [Fact]
    public void Only_a_faster_time_is_a_new_best_and_every_dish_counts_its_meals()
    {
        var store = BestTimes.Instance;
        Assert.Null(store.BestPhase("炒面", "做面条"));
        Assert.Equal(0, store.CookedCount("炒面"));

        // (seconds, new best?, best after)
        foreach (var (seconds, isBest, best) in new[] { (40f, true, 40f), (41f, false, 40f), (40f, false, 40f), (12.5f, true, 12.5f) })
        {
            Assert.Equal(isBest, store.RecordPhase("炒面", "做面条", seconds));
            Assert.Equal(best, store.BestPhase("炒面", "做面条"));
        }

        Assert.Null(store.BestPhase("炒面", "炒面条"));
        Assert.Null(store.BestPhase("豆腐", "做面条"));

        Assert.True(store.RecordDish("炒面", 150f));
        Assert.False(store.RecordDish("炒面", 170f));
        Assert.True(store.RecordDish("炒面", 149f));
        store.CountCooked("炒面");
        // Three RecordDish calls, the slower 170 s among them, and one CountCooked make four. The
        // phase records above add no meal.
        Assert.Equal((4, 149f), (store.CookedCount("炒面"), store.BestDish("炒面")));
        Assert.Equal((0, (float?)null), (store.CookedCount("豆腐"), store.BestDish("豆腐")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(1e9f)]
    public void A_time_that_is_no_time_is_never_a_best(float seconds)
    {
        var store = BestTimes.Instance;
        // Zero, negative, infinite and not-a-number times are refused, and so is 1e9 s, so there
        // is an upper limit too. NaN needs its own check, since each ordered comparison with it is
        // false.
        Assert.False(store.RecordPhase("炒面", "做面条", seconds));
        Assert.False(store.RecordDish("炒面", seconds));
        Assert.Null(store.BestPhase("炒面", "做面条"));
        Assert.Null(store.BestDish("炒面"));

        // The meal itself was still cooked.
        Assert.Equal(1, store.CookedCount("炒面"));
    }

    [Fact]
    public void The_meal_keeps_each_phase_once_and_a_new_dish_starts_a_new_meal()
    {
        var store = BestTimes.Instance;
        store.RecordMealPhase("炒面", "做面条", 20f);
        store.RecordMealPhase("炒面", "切菜板", 30f);
        store.RecordMealPhase("炒面", "做面条", 25f);
        var meal = store.CurrentMeal()!;
        Assert.Equal("炒面", meal.dish);
        // Recording 做面条 again replaces its 20 s and moves it to the end, so the list follows the
        // latest finish.
        Assert.Equal(new[] { ("切菜板", 30f), ("做面条", 25f) }, meal.phases!.Select(p => (p.name!, p.seconds)));

        store.RecordMealPhase("豆腐", "磨豆浆", 9f);
        Assert.Equal(new[] { "磨豆浆" }, store.CurrentMeal()!.phases!.Select(p => p.name));

        // Resetting the cooking clock forgets the meal with it.
        DataManager.Instance.InitMakeTimeAndAllTime();
        Assert.Null(store.CurrentMeal());
    }

    [Fact]
    public void Best_times_and_the_meal_survive_a_restart_and_the_other_saves_keep_their_layout()
    {
        var store = BestTimes.Instance;
        DataManager.Instance.SaveGold(5);
        // Taken after SaveGold, so a later difference in these two files could come only from the
        // best-times records.
        var game = Decipher(GamePath);
        var system = File.ReadAllBytes(SystemPath);
        store.RecordPhase("三鲜蒸饺", "切芹菜", 33f);
        store.RecordDish("三鲜蒸饺", 200f);
        store.RecordMealPhase("三鲜蒸饺", "切芹菜", 33f);

        // The same folder but a new instance, so the values below must come from the file and not
        // from memory.
        EngineHarness.StartFresh(DataFolder.Path);
        var again = BestTimes.Instance;
        Assert.NotSame(store, again);
        Assert.Equal((33f, 200f, 1), (again.BestPhase("三鲜蒸饺", "切芹菜"), again.BestDish("三鲜蒸饺"), again.CookedCount("三鲜蒸饺")));
        Assert.Equal(33f, again.CurrentMeal()!.phases!.Single().seconds);

        // Enciphered like the other saves, and nothing of it leaks into them.
        Assert.Equal(
            "{\"dishes\":[{\"name\":\"三鲜蒸饺\",\"cooked\":1,\"best\":200.0,\"phases\":[{\"name\":\"切芹菜\",\"seconds\":33.0}]}],"
            + "\"meal\":{\"dish\":\"三鲜蒸饺\",\"phases\":[{\"name\":\"切芹菜\",\"seconds\":33.0}]}}",
            Decipher(BestPath));
        Assert.Equal(game, Decipher(GamePath));
        Assert.Equal(system, File.ReadAllBytes(SystemPath));
    }

    /// <summary>
    /// Each entry breaks the file at a different step of reading: decoding, deciphering, parsing,
    /// or finding an object in valid JSON. The action takes a path, so it can damage the backup as
    /// well.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "truncated", p => File.WriteAllText(p, File.ReadAllText(p)[..10]) },
        { "empty", p => File.WriteAllText(p, string.Empty) },
        { "not Base64", p => File.WriteAllText(p, "this is no save file!") },
        { "other key", p => Encipher(p, "{\"dishes\":[]}", OtherKey) },
        { "not JSON", p => Encipher(p, "{\"dishes\":[") },
        { "JSON null", p => Encipher(p, "null") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_its_backup_and_else_is_set_aside(string kind, Action<string> damage)
    {
        var store = BestTimes.Instance;
        store.RecordDish("豆腐", 90f);
        store.RecordDish("豆腐", 80f); // the backup holds the first meal only
        damage(BestPath);

        // The 80 s meal was only in the damaged main file, so the store goes back one write, to
        // one meal at 90 s. With a readable backup even the file of another key is set aside as
        // corrupt.
        Assert.Equal((1, 90f), (store.CookedCount("豆腐"), store.BestDish("豆腐")));
        Assert.True(Log.Contains("restored from its backup"), kind);
        Assert.Single(Directory.GetFiles(SaveDir, BestTimes.FileName + ".corrupt-*"));

        // Now both are damaged: nothing is deleted, the best times start over.
        File.Copy(BestPath, BestPath + ".bak", overwrite: true);
        damage(BestPath);
        damage(BestPath + ".bak");
        var damaged = File.ReadAllBytes(BestPath);
        Assert.Equal(0, store.CookedCount("豆腐"));
        var mark = kind == "other key" ? ".otherkey-" : ".corrupt-";
        // The first half has already set one file aside and the backup gets its own copy, so
        // backups are left out and the last name is taken. Its bytes must equal the damaged
        // file's, so nothing is lost.
        var aside = Directory.GetFiles(SaveDir, BestTimes.FileName + mark + "*").Where(f => !f.Contains(".bak", StringComparison.Ordinal)).OrderBy(f => f).Last();
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(Log.Contains("the best times start over"), kind);
        // 95 s is slower than both earlier meals but is a best again, since the store started
        // empty.
        Assert.True(store.RecordDish("豆腐", 95f));
    }

    [Fact]
    public void Entries_that_do_not_fit_cost_only_themselves()
    {
        Encipher(BestPath,
            "{\"dishes\":[{\"name\":\"炒面\",\"cooked\":3,\"best\":\"fast\",\"phases\":[{\"name\":\"做面条\",\"seconds\":20},{\"name\":\"切菜板\",\"seconds\":-1},null]},"
            + "{\"name\":null,\"cooked\":9},{\"name\":\"豆腐\",\"cooked\":1.5,\"best\":70},{\"name\":\"炒面\",\"cooked\":50}],"
            + "\"meal\":{\"dish\":\"炒面\",\"phases\":[{\"name\":\"做面条\",\"seconds\":1e300}]}}");
        var store = BestTimes.Instance;

        // Each bad value costs only itself: "fast" leaves no best but keeps the count of 3, and -1
        // s drops one phase but not the 20 s beside it. For a repeated dish the first entry wins,
        // so 50 is ignored.
        Assert.Equal((3, (float?)null, 20f, (float?)null), (store.CookedCount("炒面"), store.BestDish("炒面"), store.BestPhase("炒面", "做面条"), store.BestPhase("炒面", "切菜板")));
        // A count of 1.5 is not whole and becomes 0, while the best of 70 beside it stays.
        Assert.Equal((0, 70f), (store.CookedCount("豆腐"), store.BestDish("豆腐")));
        // 1e300 s is dropped as a time, but the meal itself stays, with no phases.
        Assert.Empty(store.CurrentMeal()!.phases!);
        // Single also proves that the repeated reads above reported the damage just once, as the
        // file was mended on the first.
        var line = Log.Entries.Single(e => e.Message.Contains("do not fit", StringComparison.Ordinal)).Message;
        Assert.Contains("dishes[0].best", line);
        Assert.Contains("dishes[3] (repeated)", line);

        // Mended in place once, with a copy of what was there.
        var copy = Assert.Single(Directory.GetFiles(SaveDir, BestTimes.FileName + ".corrupt-*"));
        Assert.Contains("\"fast\"", Decipher(copy));
        Assert.DoesNotContain("fast", Decipher(BestPath));
    }

    [Fact]
    public void A_file_of_another_key_comes_back_when_that_key_is_set_again()
    {
        BestTimes.Instance.RecordDish("炸虾", 100f);
        var before = File.ReadAllBytes(BestPath);
        // With the same content in both files, neither the main file nor its backup can be read
        // under the other key.
        File.Copy(BestPath, BestPath + ".bak", overwrite: true);
        Environment.SetEnvironmentVariable(SaveCipherKey.EnvironmentVariable, OtherKey);
        try
        {
            EngineHarness.StartFresh(DataFolder.Path);
            Assert.Equal(0, BestTimes.Instance.CookedCount("炸虾"));
            // Writes a new file under the other key, so the old one can come back only from the
            // copy set aside.
            BestTimes.Instance.RecordDish("炸虾", 300f);
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when an assertion
            // fails; otherwise later tests would run under this key.
            Environment.SetEnvironmentVariable(SaveCipherKey.EnvironmentVariable, null);
        }

        EngineHarness.StartFresh(DataFolder.Path);
        // The 300 s meal does not mix in, and the restored file equals the first one byte for
        // byte.
        Assert.Equal((1, 100f), (BestTimes.Instance.CookedCount("炸虾"), BestTimes.Instance.BestDish("炸虾")));
        Assert.True(Log.Contains("restored from"));
        Assert.Equal(before, File.ReadAllBytes(BestPath));
    }

    [Fact]
    public void Meals_played_on_a_scratch_copy_of_the_data_folder_leave_the_best_times_untouched()
    {
        var store = BestTimes.Instance;
        store.RecordDish("炒面", 120f);
        var before = File.ReadAllBytes(BestPath);
        DataFolder.BeginScratch();
        try
        {
            Assert.True(store.RecordDish("炒面", 60f));
            store.RecordMealPhase("炒面", "做面条", 9f);
            // The scratch folder starts as a copy, so its count goes from 1 to 2 and 60 s beats
            // the copied 120.
            Assert.Equal(2, store.CookedCount("炒面"));
        }
        finally
        {
            DataFolder.EndScratch();
        }

        // The same store object is used before, during and after the scratch run, so it must
        // follow the change of folder and not answer from what it read there.
        Assert.Equal((1, 120f, (MealTimes?)null), (store.CookedCount("炒面"), store.BestDish("炒面"), store.CurrentMeal()));
        Assert.Equal(before, File.ReadAllBytes(BestPath));
    }
}
