using System.Globalization;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;

namespace AnimalDiner.App;

/// <summary>
/// A check's switch: prints what the save files on disk hold, read as they are (no backup fallback, no repair,
/// no engine), so a harness can tell a torn or lost save from what a start-up would mend.
/// </summary>
internal static class SaveReport
{
    public static int Run(string? dataDir)
    {
        DataFolder.Configure(dataDir);
        var folder = Path.Combine(DataFolder.Path, "Save");
        var game = Describe(Path.Combine(folder, "GameData.sav"), typeof(GameData), r =>
        {
            var d = (GameData)r;
            return string.Create(CultureInfo.InvariantCulture, $"gold={d.gold} playGameTimes={d.playGameTimes} menu={d.playerMenu?.Count(x => x?.name != null) ?? 0}");
        });
        var gameBak = Describe(Path.Combine(folder, "GameData.sav.bak"), typeof(GameData), _ => string.Empty);
        var system = Describe(Path.Combine(folder, "SystemData.sav"), typeof(SystemData), r => "version=" + ((SystemData)r).DataVersion);
        Console.WriteLine($"save game={game} game.bak={gameBak} system={system}");
        return 0;
    }

    private static string Describe(string path, Type type, Func<object, string> facts)
    {
        if (!File.Exists(path))
        {
            return "missing";
        }

        try
        {
            var record = IOHelper.DeserializeObject(IOHelper.RijndaelDecrypt(File.ReadAllText(path), SaveCipherKey.Current), type);
            return record == null ? "unreadable(null)" : ("ok " + facts(record)).TrimEnd();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return "unreadable(" + ex.GetType().Name + ")";
        }
    }
}
