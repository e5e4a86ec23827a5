using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.SaveWriter;

/// <summary>
/// Writes the save in the given data folder without pause, printing "ready" once the store is up, until
/// it is killed. Each round raises the gold by one, so the parent can tell the save only ever moves forward.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: AnimalDiner.Game.SaveWriter <data folder>");
            return 2;
        }

        EngineHarness.StartFresh(args[0]);
        var store = DataManager.Instance;
        var gold = store.GetGameData().gold;
        Console.WriteLine("ready");
        Console.Out.Flush();
        for (var round = 0; ; round++)
        {
            store.SaveGold(++gold);
            if (round % 40 == 39)
            {
                store.InitSkyFood();
            }
            else
            {
                // Changes the file's length too, so a torn write could not pass for a whole one.
                store.AddSkyFood("炸虾的面衣");
            }
        }
    }
}
