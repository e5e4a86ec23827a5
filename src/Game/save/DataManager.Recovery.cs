using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.save;

public partial class DataManager
{
    internal const string KeptForKeyMark = ".otherkey-";

    /// <summary>Longest name kept in the save (customers, dishes, ingredients are a few characters).</summary>
    private const int MaxNameLength = 64;

    /// <summary>Most side ingredients one dish gathers; far more than any dish uses.</summary>
    private const int MaxSkyFoods = 100;

    /// <summary>
    /// Reads a record fresh from its file. A file unreadable even from its backup is moved aside (never deleted)
    /// and only that record starts over; one written with another cipher key is kept until that key returns.
    /// </summary>
    private T Read<T>(string path)
        where T : class
    {
        try
        {
            return IOHelper.GetData<T>(path);
        }
        catch (SaveFileUnreadableException ex) when (recovering == 0)
        {
            StartOver(path, ex);
        }

        return IOHelper.GetData<T>(path);
    }

    private void StartOver(string path, SaveFileUnreadableException ex)
    {
        // Setting files aside moves them: the saves on their way land first.
        BackgroundWrites.Settle();
        recovering++;
        try
        {
            if (ex.WrongKey)
            {
                var kept = SetAside(path, KeptForKeyMark);
                Log.Error($"save file {Path.GetFileName(path)} does not decipher with the current save cipher key "
                    + $"(the key changed?); kept as {kept}, read again when that key is set; starting a new save for {Path.GetFileName(path)}");
            }
            else if (IOHelper.IsFileExists(path) || IOHelper.IsFileExists(path + ".bak"))
            {
                var aside = SetAside(path, ".corrupt-");
                Log.Error($"{ex.Message}; damaged save kept as {aside}; starting a new save for {Path.GetFileName(path)}");
            }
            else
            {
                Log.Error($"save file {Path.GetFileName(path)} vanished; starting a new save");
            }

            CheckData();
        }
        finally
        {
            recovering--;
        }
    }

    /// <summary>Moves a file and its backup aside under one time stamp and returns the file's new name.</summary>
    internal static string SetAside(string path, string mark)
    {
        BackgroundWrites.Settle();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = path + mark + stamp;
        for (var n = 1; File.Exists(target) || File.Exists(path + ".bak" + mark + stamp); n++)
        {
            stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + n;
            target = path + mark + stamp;
        }

        if (File.Exists(path))
        {
            File.Move(path, target);
        }

        if (File.Exists(path + ".bak"))
        {
            File.Move(path + ".bak", path + ".bak" + mark + stamp);
        }

        return Path.GetFileName(target);
    }

    /// <summary>
    /// Brings back the newest copy of a file kept from an earlier key change that this key reads (by
    /// <paramref name="readable"/>, else as the save record its name says).
    /// </summary>
    internal static bool RestoreKeptForThisKey(string path, Func<string, bool>? readable = null)
    {
        BackgroundWrites.Settle();
        var dir = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(dir))
        {
            return false;
        }

        var candidates = Directory.GetFiles(dir, Path.GetFileName(path) + KeptForKeyMark + "*")
            .OrderByDescending(p => p, StringComparer.Ordinal);
        foreach (var kept in candidates)
        {
            if (readable != null)
            {
                if (!readable(kept))
                {
                    continue;
                }
            }
            else
            {
                try
                {
                    IOHelper.GetData(kept, path.EndsWith("GameData.sav", StringComparison.Ordinal) ? typeof(GameData) : typeof(SystemData));
                }
                catch (SaveFileUnreadableException)
                {
                    continue;
                }
            }

            var stamp = kept[(path.Length + KeptForKeyMark.Length)..];
            File.Move(kept, path);
            var keptBackup = path + ".bak" + KeptForKeyMark + stamp;
            if (File.Exists(keptBackup))
            {
                File.Move(keptBackup, path + ".bak", overwrite: true);
            }

            Log.Warning($"save file {Path.GetFileName(path)} restored from {Path.GetFileName(kept)}, kept from an earlier cipher key");
            return true;
        }

        return false;
    }

    /// <summary>A save of another version is set aside whole (the files are kept) and the store starts over.</summary>
    private void SetAsideOldVersion()
    {
        var system = SetAside(systemDataPath, ".oldversion-");
        var game = IOHelper.IsFileExists(gameDataPath) ? SetAside(gameDataPath, ".oldversion-") : "(none)";
        Log.Info($"save of another version kept as {system} and {game}; starting a new save");
    }

    /// <summary>Mends what a cut-off first start or a hand edit leaves in a readable save: the menu and the counts.</summary>
    private void RepairGameData(GameData data)
    {
        var changes = new List<string>();
        if (data.playerMenu == null)
        {
            data.playerMenu = new List<Dish>();
            changes.Add("menu was empty");
        }

        var unnamed = data.playerMenu.RemoveAll(d => d.name == null);
        if (unnamed > 0)
        {
            changes.Add($"{unnamed} dish(es) without a name dropped");
        }

        var missing = InitialMenu.Where(n => data.playerMenu.All(d => d.name != n)).ToList();
        foreach (var name in missing)
        {
            data.playerMenu.Add(new Dish(name, 1, false));
        }

        if (missing.Count > 0)
        {
            changes.Add("added " + string.Join(", ", missing));
        }

        foreach (var dish in data.playerMenu.Where(d => d.curPhase < 0))
        {
            dish.curPhase = 0;
            changes.Add(dish.name + " phase below 0 set to 0");
        }

        if (data.gold < 0)
        {
            changes.Add($"gold {data.gold} set to 0");
            data.gold = 0;
        }

        if (data.playGameTimes < 0)
        {
            changes.Add($"playGameTimes {data.playGameTimes} set to 0");
            data.playGameTimes = 0;
        }

        if (!float.IsFinite(data.makeTime) || data.makeTime < 0 || !float.IsFinite(data.allTime) || data.allTime < 0)
        {
            changes.Add("cooking times out of range set to 0");
            data.makeTime = float.IsFinite(data.makeTime) && data.makeTime >= 0 ? data.makeTime : 0;
            data.allTime = float.IsFinite(data.allTime) && data.allTime >= 0 ? data.allTime : 0;
        }

        if (data.listSkyFood == null || data.listSkyFood.RemoveAll(n => n == null || n.Length > MaxNameLength) > 0)
        {
            data.listSkyFood ??= new List<string>();
            changes.Add("side ingredients without a fitting name dropped");
        }

        if (data.listSkyFood.Count > MaxSkyFoods)
        {
            changes.Add($"{data.listSkyFood.Count} side ingredients cut to {MaxSkyFoods}");
            data.listSkyFood.RemoveRange(MaxSkyFoods, data.listSkyFood.Count - MaxSkyFoods);
        }

        if (data.roleName?.Length > MaxNameLength || data.selectDishName?.Length > MaxNameLength)
        {
            changes.Add("over-long customer or dish name cleared");
            data.roleName = data.roleName?.Length > MaxNameLength ? null : data.roleName;
            data.selectDishName = data.selectDishName?.Length > MaxNameLength ? null : data.selectDishName;
        }

        var longDishes = data.playerMenu.RemoveAll(d => d.name!.Length > MaxNameLength);
        if (longDishes > 0)
        {
            changes.Add($"{longDishes} dish(es) with an over-long name dropped");
        }

        if (changes.Count == 0)
        {
            return;
        }

        Log.Warning("save repaired at start: " + string.Join("; ", changes));
        SaveGameData(data);
    }

    private static bool DeleteWithBackup(string path)
    {
        BackgroundWrites.Settle();
        var existed = File.Exists(path);
        if (existed)
        {
            File.Delete(path);
        }

        if (File.Exists(path + ".bak"))
        {
            File.Delete(path + ".bak");
        }

        return existed;
    }
}
