/*
 * Drives the player's save store through its public calls and checks what later reads return,
 * which log lines appear and what the enciphered files hold. xUnit builds a new instance for each
 * test, so the constructor gives each one a fresh engine. The store starts on the first use of
 * DataManager.Instance, so a test that needs files already on disk must write them before that.
 * NewGameJson is the shared measure of a new game, for a first run, a version change and a remake
 * alike.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class DataManagerTests
{
    /// <summary>
    /// Compared character for character: field order, the written-out nulls and the 0.0 form of
    /// floats all count, so a field added to GameData must be added here too. The version test also
    /// builds its older save by replacing the gold entry in this text.
    /// </summary>
    private const string NewGameJson =
        "{\"roleName\":null,\"playerMenu\":[" +
        "{\"name\":\"三鲜蒸饺\",\"price\":1,\"isLock\":false,\"curPhase\":0}," +
        "{\"name\":\"炒面\",\"price\":1,\"isLock\":false,\"curPhase\":0}," +
        "{\"name\":\"凤梨酥\",\"price\":1,\"isLock\":false,\"curPhase\":0}," +
        "{\"name\":\"豆腐\",\"price\":1,\"isLock\":false,\"curPhase\":0}," +
        "{\"name\":\"韭菜煎饺\",\"price\":1,\"isLock\":false,\"curPhase\":0}," +
        "{\"name\":\"炸虾\",\"price\":1,\"isLock\":false,\"curPhase\":0}]," +
        "\"gameState\":0,\"rolePos\":null,\"roleScale\":null,\"roleRotate\":null,\"selectDishName\":null," +
        "\"gold\":0,\"makeTime\":0.0,\"allTime\":0.0,\"playGameTimes\":0,\"listSkyFood\":[]}";

    /// <summary>
    /// Kept for the duplicate-store test, which has to step frames.
    /// </summary>
    private readonly HeadlessHost host;

    public DataManagerTests() => host = EngineHarness.StartFresh();

    [Fact]
    public void First_run_creates_the_folder_both_files_and_the_six_dishes_in_order()
    {
        // Has to come before the first use of Instance, since that is what creates the folder.
        Assert.False(Directory.Exists(SaveDir));
        var store = DataManager.Instance;
        Assert.Equal(DataFolderPath("/Save/GameData.sav"), store.gameDataPath);
        Assert.Equal(DataFolderPath("/Save/SystemData.sav"), store.systemDataPath);
        // Read straight from disk with no save call in between, so starting the store must itself
        // have written both files.
        Assert.Equal("{\"DataVersion\":\"1.0\"}", Decipher(SystemPath));
        Assert.Equal(NewGameJson, Decipher(GamePath));
        var data = store.GetGameData();
        Assert.Equal(GameState.onTitle, data.gameState);
        Assert.Equal(new[] { "三鲜蒸饺", "炒面", "凤梨酥", "豆腐", "韭菜煎饺", "炸虾" }, data.playerMenu!.Select(d => d.name));
        foreach (var name in new[] { "三鲜蒸饺", "炒面", "凤梨酥", "豆腐", "韭菜煎饺", "炸虾" })
        {
            Assert.True(Log.Contains("创建" + name));
        }
    }

    [Fact]
    public void A_different_stored_version_starts_everything_over()
    {
        // Both files go in before the store starts. The gold of 42 marks this save, so it can be
        // told from the new game that replaces it.
        Encipher(SystemPath, "{\"DataVersion\":\"0.9\"}");
        Encipher(GamePath, NewGameJson.Replace("\"gold\":0", "\"gold\":42", StringComparison.Ordinal));
        var store = DataManager.Instance;
        Assert.True(Log.Contains("存档版本不一样0.9 1.0"));
        Assert.Equal("1.0", store.GetSystemData().DataVersion);
        Assert.Equal(NewGameJson, Decipher(GamePath));

        // Started over, but nothing deleted: the other version's files are kept beside the new ones.
        var kept = Assert.Single(Directory.GetFiles(SaveDir, "GameData.sav.oldversion-*"));
        // The end of the kept file's name varies, hence the pattern above; exactly one match is
        // allowed, and its gold of 42 shows that the old content survived.
        Assert.Contains("\"gold\":42", Decipher(kept));
        Assert.Single(Directory.GetFiles(SaveDir, "SystemData.sav.oldversion-*"));
    }

    [Fact]
    public void Reads_are_fresh_copies_until_written_back()
    {
        var store = DataManager.Instance;
        var dish = store.GetDishData("炒面")!;
        dish.curPhase = 3;
        // The change to 3 was made on the caller's copy only, so a new read still gives 0 until
        // UpdateDishData writes it back.
        Assert.Equal(0, store.GetDishData("炒面")!.curPhase);
        store.UpdateDishData(dish);
        Assert.Equal(3, store.GetDishData("炒面")!.curPhase);
        Assert.Equal(0, store.GetDishData("豆腐")!.curPhase);
        Assert.Null(store.GetDishData("不存在"));

        var data = store.GetGameData();
        data.gold = 99;
        Assert.Equal(0, store.GetGameData().gold);

        // Takes the phase from 3 back to 0; an unknown name has to pass without an exception.
        store.InitDishPhase("炒面");
        store.InitDishPhase("不存在");
        Assert.Equal(0, store.GetDishData("炒面")!.curPhase);
    }

    [Fact]
    public void A_hand_edited_menu_with_null_dishes_does_not_break_the_dish_operations()
    {
        Directory.CreateDirectory(SaveDir);
        Encipher(SystemPath, "{\"DataVersion\":\"1.0\"}");
        // Nulls on both sides of the one real dish, so code that walks the menu meets a null
        // before and after its match.
        Encipher(GamePath, "{\"playerMenu\":[null,{\"name\":\"炒面\",\"price\":1,\"isLock\":true,\"curPhase\":2},null]}");
        var store = DataManager.Instance;

        // The missing dishes are put back at start, so every dish can be served again.
        Assert.True(Log.Contains("save repaired at start"));
        // Repair keeps the surviving dish as it was, phase 2 included, and only adds the missing
        // ones.
        Assert.Equal(2, store.GetDishData("炒面")!.curPhase);
        Assert.NotNull(store.GetDishData("豆腐"));
        // Passed in still locked, so that UnlockDish on the next line has something to change and
        // returns true.
        store.UpdateDishData(new Dish("炒面", 1, true) { curPhase = 3 });
        Assert.True(store.UnlockDish("炒面"));
        store.InitDish();
        store.CreateDishData("豆腐", 1, false);
        // 炒面 went from phase 2 to 3, was unlocked, then InitDish put it back to 0. It stays first
        // as the survivor, with the other five after it in new-game order. Creating 豆腐 again added
        // nothing, so the count stays at six.
        Assert.Equal(
            new[] { ("炒面", false, 0), ("三鲜蒸饺", false, 0), ("凤梨酥", false, 0), ("豆腐", false, 0), ("韭菜煎饺", false, 0), ("炸虾", false, 0) },
            store.GetGameData().playerMenu!.Select(d => (d.name!, d.isLock, d.curPhase)));
    }

    [Fact]
    public void Gold_times_play_count_and_side_ingredients()
    {
        var store = DataManager.Instance;
        store.SaveGold(5);
        // Gold is set, not added: saving 5 twice leaves 5.
        store.SaveGold(5);
        Assert.Equal(5, store.GetGameData().gold);
        Assert.True(Log.Contains("当前金币数量5"));

        store.SaveMakeTimeAndAllTime(3, 60);
        // The make time is replaced while the total adds up: 3 then 12.5 leaves 12.5, but 60 and
        // 60 give 120.
        store.SaveMakeTimeAndAllTime(12.5f, 60);
        var data = store.GetGameData();
        Assert.Equal(12.5f, data.makeTime);
        Assert.Equal(120f, data.allTime);
        Assert.True(Log.Contains("当前制作时间为:12.5"));
        Assert.True(Log.Contains("当前总时间为:120"));

        // Unlike gold, the play count adds up: 1 + 2 = 3.
        store.AddPlayTimes(1);
        store.AddPlayTimes(2);
        Assert.Equal(3, store.GetGameData().playGameTimes);
        Assert.True(Log.Contains("当前游玩次数3"));

        // The same ingredient may be listed twice; the list must not drop repeats.
        store.AddSkyFood("虾");
        store.AddSkyFood("虾");
        Assert.Equal(new[] { "虾", "虾" }, store.GetGameData().listSkyFood);
        store.InitSkyFood();
        Assert.Empty(store.GetGameData().listSkyFood!);
        Assert.True(Log.Contains("清理材料完毕"));

        // Resets more than the dishes' phases: the make time of 12.5 and the total of 120 go back
        // to zero too.
        store.InitDish();
        Assert.Equal(0f, store.GetGameData().makeTime);
        Assert.Equal(0f, store.GetGameData().allTime);
        Assert.True(Log.Contains("初始化全部菜的进度"));
    }

    [Fact]
    public void Selections_state_and_customer_transform()
    {
        var store = DataManager.Instance;
        store.SaveSelectRole("小兔");
        store.SaveSelectDish("炸虾");
        store.SaveGameState(GameState.onGameFinished);
        store.SaveRoleTransform(new Vector3(-1.5f, 0.25f, 0), new Vector3(-1, 1, 1), -10f);
        var data = store.GetGameData();
        Assert.Equal("小兔", data.roleName);
        Assert.Equal("炸虾", data.selectDishName);
        Assert.Equal(GameState.onGameFinished, data.gameState);
        // The negative x and the mirrored scale below must keep their signs.
        Assert.Equal((-1.5f, 0.25f, 0f), (data.rolePos!.x, data.rolePos.y, data.rolePos.z));
        Assert.Equal((-1f, 1f, 1f), (data.roleScale!.x, data.roleScale.y, data.roleScale.z));
        // The angle is stored as its equal within a full turn: -10 + 360 = 350.
        Assert.Equal(350f, data.roleRotate!.z);
        Assert.True(Log.Contains("选择小兔"));
        Assert.True(Log.Contains("选择菜炸虾"));
        Assert.True(Log.Contains("保存游戏状态onGameFinished"));
        Assert.True(Log.Contains("保存角色矩阵"));
    }

    [Fact]
    public void Create_and_unlock_write_only_when_something_changes()
    {
        var store = DataManager.Instance;
        // A running count that the store's own start has already raised, so the test compares
        // against this value and not against zero.
        var writes = IOHelper.WriteCount;
        store.CreateDishData("炒面", 9, true);
        Assert.True(Log.Contains("已经有该菜，无需创建炒面"));
        Assert.False(store.UnlockDish("炒面"));
        Assert.True(Log.Contains("玩家已经解锁该菜炒面"));
        Assert.False(store.UnlockDish("不存在"));
        Assert.Equal(writes, IOHelper.WriteCount);

        store.CreateDishData("寿司", 2, true);
        Assert.True(store.UnlockDish("寿司"));
        Assert.True(Log.Contains("成功解锁寿司"));
        // One write for the new dish and one for its unlocking; the three refused calls above
        // added none.
        Assert.Equal(writes + 2, IOHelper.WriteCount);
        var sushi = store.GetDishData("寿司")!;
        // Unlocking changes the lock alone: price 2 and phase 0 stay as created.
        Assert.Equal((2, false, 0), (sushi.price, sushi.isLock, sushi.curPhase));
    }

    [Fact]
    public void Delete_and_remake()
    {
        var store = DataManager.Instance;
        store.SaveGold(8);
        store.DeleteData();
        Assert.False(File.Exists(GamePath));
        Assert.False(File.Exists(SystemPath));
        // With both files already gone, a second delete must log each missing file and not throw.
        store.DeleteData();
        Assert.True(Log.Contains("找不到存档文件"));
        Assert.True(Log.Contains("找不到系统数据文件"));
        // Brings back a plain new game, so the gold of 8 saved earlier must not return.
        store.RemakeData();
        Assert.Equal(NewGameJson, Decipher(GamePath));
    }

    [Fact]
    public void One_store_is_kept_across_loads_and_a_later_duplicate_destroys_itself()
    {
        // The scene builds its own store each time it loads, so the second load below is what
        // produces the duplicate.
        SceneManager.Register("with store", _ => new SceneObject("store").AddComponent<DataManager>());
        SceneManager.LoadImmediately("with store");
        var first = DataManager.Instance;
        // The name shows that Instance found the scene's component and did not make another.
        Assert.Equal("store", first.SceneObject.Name);
        first.SaveGold(3);

        SceneManager.LoadScene("with store");
        host.Frames(2); // the duplicate's removal, like any destruction, lands at the end of a frame
        Assert.False(first.IsDestroyed);
        Assert.Same(first, DataManager.Instance);
        Assert.Single(SceneObject.FindComponents<DataManager>());
        Assert.Equal(3, DataManager.Instance.GetGameData().gold);
    }

    [Fact]
    public void The_file_is_one_line_of_pure_Base64()
    {
        var store = DataManager.Instance;
        // Puts non-ASCII text into the save, while the file itself must still be plain ASCII.
        store.SaveSelectRole("浣熊");
        foreach (var path in new[] { GamePath, SystemPath })
        {
            var bytes = File.ReadAllBytes(path);
            // A line break, space or byte order mark would fail here; the length check below also
            // needs the padding to be complete.
            Assert.All(bytes, b => Assert.True(char.IsAsciiLetterOrDigit((char)b) || b is (byte)'+' or (byte)'/' or (byte)'='));
            Assert.Equal(0, bytes.Length % 4);
        }
    }

    /// <summary>
    /// Joined as plain text because the store's paths are compared as exact strings. Path.Combine
    /// would drop the folder, as the suffix starts with a slash.
    /// </summary>
    private static string DataFolderPath(string suffix) => Engine.Platform.DataFolder.Path + suffix;
}
