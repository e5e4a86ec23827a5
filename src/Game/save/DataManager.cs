using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.save;

/// <summary>
/// The save store. Nothing is kept in memory: every read is a fresh copy from the file, every change a full
/// read-change-write. A file that cannot be read even from its backup is moved aside and the save starts over.
/// </summary>
public partial class DataManager : Singleton<DataManager>
{
    public string gameDataPath = string.Empty;
    public string systemDataPath = string.Empty;
    public string dataVersion = "1.0";

    private static readonly string[] InitialMenu = { "三鲜蒸饺", "炒面", "凤梨酥", "豆腐", "韭菜煎饺", "炸虾" };

    private int recovering;

    private string SaveFolder => DataFolder.Path + "/Save";

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossLoads(SceneObject);
        SetPaths();
        DataFolder.PathChanged += SetPaths;
        CheckData();
    }

    protected override void OnDestroyed() => DataFolder.PathChanged -= SetPaths;

    // The files follow the data folder, also onto a scratch copy and back.
    private void SetPaths()
    {
        gameDataPath = DataFolder.Path + "/Save/GameData.sav";
        systemDataPath = DataFolder.Path + "/Save/SystemData.sav";
    }

    public void CheckData()
    {
        // It moves, mends and clears away files: what is still being written lands first.
        BackgroundWrites.Settle();
        while (true)
        {
            IOHelper.CreateDirectory(SaveFolder);
            IOHelper.RemoveUnfinishedWrites(SaveFolder);
            if (!IOHelper.IsFileExists(systemDataPath) && !RestoreKeptForThisKey(systemDataPath))
            {
                SaveSystemData(new SystemData { DataVersion = dataVersion });
                break;
            }

            var stored = GetSystemData().DataVersion;
            if (stored == dataVersion)
            {
                break;
            }

            if (!IsVersionText(stored))
            {
                // The record holds nothing but the version: a null one is damage, and the progress beside it is kept.
                var aside = IOHelper.MoveAside(systemDataPath);
                Log.Error($"save file {Path.GetFileName(systemDataPath)} holds no version text ({Log.Escape(stored, 40)}); kept as {Path.GetFileName(aside)} and written anew, the progress is kept");
                SaveSystemData(new SystemData { DataVersion = dataVersion });
                break;
            }

            Log.Info("存档版本不一样" + stored + " " + dataVersion);
            SetAsideOldVersion();
        }

        if (!IOHelper.IsFileExists(gameDataPath) && !RestoreKeptForThisKey(gameDataPath))
        {
            // Written whole, once: a first start cut off part way must never leave half a menu behind.
            SaveGameData(NewGameData());
        }
        else
        {
            // Surfaces a damaged save now, at start-up, rather than in the middle of a dish.
            RepairGameData(GetGameData());
        }

        foreach (var (path, type) in new[] { (gameDataPath, typeof(GameData)), (systemDataPath, typeof(SystemData)) })
        {
            if (IOHelper.IsFileExists(path + ".bak") && !IOHelper.BackupReadable(path, type, out var reason))
            {
                Log.Warning($"backup {Path.GetFileName(path)}.bak is unreadable ({reason}); the next save replaces it");
            }
            else if (type == typeof(SystemData) && IOHelper.IsFileExists(path + ".bak")
                     && IOHelper.GetData<SystemData>(path + ".bak") is { } backup && !IsVersionText(backup.DataVersion))
            {
                Log.Warning($"backup {Path.GetFileName(path)}.bak holds no version text; the next save replaces it");
            }
        }
    }

    public GameData GetGameData()
    {
        var data = Read<GameData>(gameDataPath);

        // A hand-edited save may hold null dishes; dropping them keeps every dish operation safe.
        data.playerMenu?.RemoveAll(d => d == null);
        return data;
    }

    public SystemData GetSystemData() => Read<SystemData>(systemDataPath);

    public void SaveGameData(GameData gameData) => IOHelper.SetData(gameDataPath, gameData);

    public void SaveSystemData(SystemData systemData) => IOHelper.SetData(systemDataPath, systemData);

    public Dish? GetDishData(string dishName) => GetGameData().playerMenu?.FirstOrDefault(d => d.name == dishName);

    public void CreateDishData(string name, int price, bool isLock)
    {
        var data = GetGameData();
        if (data.playerMenu?.Any(d => d.name == name) == true)
        {
            Log.Info("已经有该菜，无需创建" + name);
            return;
        }

        (data.playerMenu ??= new List<Dish>()).Add(new Dish(name, price, isLock));
        SaveGameData(data);
        Log.Info("创建" + name);
    }

    public void UpdateDishData(Dish dish)
    {
        var data = GetGameData();
        foreach (var stored in data.playerMenu ?? new List<Dish>())
        {
            if (stored.name == dish.name)
            {
                stored.curPhase = dish.curPhase;
                SaveGameData(data);
            }
        }
    }

    public void InitDishPhase(string dishName)
    {
        var dish = GetDishData(dishName);
        if (dish == null)
        {
            return;
        }

        dish.curPhase = 0;
        UpdateDishData(dish);
    }

    public void InitDish()
    {
        var data = GetGameData();
        foreach (var dish in data.playerMenu ?? new List<Dish>())
        {
            dish.curPhase = 0;
        }

        SaveGameData(data);
        Log.Info("初始化全部菜的进度");
        InitMakeTimeAndAllTime();
    }

    public bool UnlockDish(string dishName)
    {
        var data = GetGameData();
        var dish = data.playerMenu?.FirstOrDefault(d => d.name == dishName);
        if (dish == null)
        {
            return false;
        }

        if (!dish.isLock)
        {
            Log.Info("玩家已经解锁该菜" + dishName);
            return false;
        }

        dish.isLock = false;
        SaveGameData(data);
        Log.Info("成功解锁" + dishName);
        return true;
    }

    public void SaveSelectDish(string dishName) => Change(d => d.selectDishName = dishName, "选择菜" + dishName);

    public void SaveSelectRole(string roleName) => Change(d => d.roleName = roleName, "选择" + roleName);

    /// <summary>Saves the waiting customer's world position, local scale and local rotation (degrees about z).</summary>
    public void SaveRoleTransform(Vector3 pos, Vector3 scale, float rotate)
    {
        // Euler angles as the engine reports them: z in [0, 360).
        var z = rotate % 360f;
        if (z < 0)
        {
            z += 360f;
        }

        Change(
            d =>
            {
                d.rolePos = new POINT3(pos.X, pos.Y, pos.Z);
                d.roleScale = new POINT3(scale.X, scale.Y, scale.Z);
                d.roleRotate = new POINT3(0, 0, z);
            },
            "保存角色矩阵" + this);
    }

    public void SaveGameState(GameState state) => Change(d => d.gameState = state, "保存游戏状态" + state);

    public void SaveGold(int num)
    {
        var data = GetGameData();
        data.gold = Math.Max(0, num);
        SaveGameData(data);
        Log.Info("当前金币数量" + data.gold);
    }

    public void SaveMakeTimeAndAllTime(float curMakeTime, float curAllTime)
    {
        var data = GetGameData();
        data.makeTime = curMakeTime;
        data.allTime += curAllTime;
        SaveGameData(data);
        LogTimes(data);
    }

    public void InitMakeTimeAndAllTime()
    {
        var data = GetGameData();
        data.makeTime = 0;
        data.allTime = 0;
        SaveGameData(data);
        LogTimes(data);

        // The phase times belong to the clock that was just reset.
        BestTimes.Instance.ClearMeal();
    }

    public void AddPlayTimes(int num)
    {
        var data = GetGameData();
        data.playGameTimes = SaturatingAdd(data.playGameTimes, num);
        SaveGameData(data);
        Log.Info("当前游玩次数" + data.playGameTimes);
    }

    public void AddSkyFood(string skyFoodName) =>
        Change(d => (d.listSkyFood ??= new List<string>()).Add(skyFoodName), "当前材料为" + skyFoodName);

    public void InitSkyFood() => Change(d => d.listSkyFood = new List<string>(), "清理材料完毕");

    public void DeleteData()
    {
        Log.Info(DeleteWithBackup(gameDataPath) ? "已经删除存档文件" : "找不到存档文件");
        Log.Info(DeleteWithBackup(systemDataPath) ? "已经删除系统数据文件" : "找不到系统数据文件");
    }

    public void RemakeData()
    {
        DeleteData();
        CheckData();
    }

    public void InitData()
    {
        foreach (var name in InitialMenu)
        {
            CreateDishData(name, 1, false);
        }
    }

    /// <summary>A version as builds write it ("1.0"): digits and dots. Anything else is damage, not another build.</summary>
    private static bool IsVersionText(string? v) =>
        v is { Length: > 0 and <= 16 } && v.All(c => char.IsAsciiDigit(c) || c == '.') && char.IsAsciiDigit(v[0]);

    /// <summary>A count plus a change, held in 0..int.MaxValue instead of wrapping.</summary>
    public static int SaturatingAdd(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

    private static GameData NewGameData()
    {
        var data = new GameData();
        foreach (var name in InitialMenu)
        {
            data.playerMenu!.Add(new Dish(name, 1, false));
            Log.Info("创建" + name);
        }

        return data;
    }

    private void Change(Action<GameData> change, string logLine)
    {
        var data = GetGameData();
        change(data);
        SaveGameData(data);
        Log.Info(logLine);
    }

    private static void LogTimes(GameData data)
    {
        Log.Info("当前制作时间为:" + data.makeTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("当前总时间为:" + data.allTime.ToString(CultureInfo.InvariantCulture));
    }
}
