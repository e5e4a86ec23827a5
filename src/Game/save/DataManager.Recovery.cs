using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.save;

public partial class DataManager
{
    /// <summary>
    /// Reads a record fresh from its file. A file that exists but is unreadable even from its backup is moved
    /// aside for the player, and the save starts over as on a version mismatch (so does one that vanished).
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
            StartOver(path, ex.Message);
        }

        return IOHelper.GetData<T>(path);
    }

    private void StartOver(string path, string reason)
    {
        recovering++;
        try
        {
            if (IOHelper.IsFileExists(path))
            {
                var aside = IOHelper.MoveAside(path);
                Log.Error($"{reason}; damaged save kept as {Path.GetFileName(aside)}; starting a new save");
            }
            else
            {
                Log.Error($"save file {Path.GetFileName(path)}: {reason}; starting a new save");
            }

            DeleteData();
            CheckData();
        }
        finally
        {
            recovering--;
        }
    }

    private static bool DeleteWithBackup(string path)
    {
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
