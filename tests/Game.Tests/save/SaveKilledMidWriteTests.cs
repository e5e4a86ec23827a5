/*
 * Starts a separate writer process on one data folder, kills it after a random pause and checks
 * that the save it leaves is whole, again and again. Each round builds on the last one's file, so
 * gold may stay or rise but not fall. At the end the store opens the same folder.
 */
using System.Diagnostics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class SaveKilledMidWriteTests
{
    private const int Kills = 40;

    [Fact]
    public void A_writer_killed_at_random_points_always_leaves_a_readable_save()
    {
        EngineHarness.StartFresh();
        var dataDir = DataFolder.Path;
        // Printed on failure so the pauses can be repeated, though the exact moment of each kill
        // still depends on the system.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var lastGold = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var child = StartWriter(dataDir);
            // Blocks until the writer reports in, so the pause of 0 to 39 ms does not count
            // process start-up. A writer that dies early gives null and fails here.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 40));
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end; without this, the file could be read
            // while still in use.
            child.WaitForExit();

            // The file itself must be whole: readable without the backup.
            var json = Decipher(GamePath);
            var data = (GameData)IOHelper.DeserializeObject(json, typeof(GameData))!;
            Assert.True(data.gold >= lastGold, $"save went back from {lastGold} to {data.gold} (seed {seed}, kill {kill})");
            Assert.Equal(6, data.playerMenu!.Count);
            lastGold = data.gold;
        }

        // Guards against an empty pass: 40 rounds must bring the gold above 40.
        Assert.True(lastGold > Kills, $"the writer barely wrote (gold {lastGold}); the kills did not land mid-write");

        EngineHarness.StartFresh(dataDir);
        Assert.Equal(lastGold, DataManager.Instance.GetGameData().gold);
        Assert.False(Log.Contains("restored from its backup"));
        Assert.Empty(Directory.GetFiles(SaveDir, "*.corrupt-*"));
        // A killed writer may leave a temporary file; none may remain once the store has started.
        Assert.Empty(Directory.GetFiles(SaveDir, ".*.tmp"));
    }

    private static Process StartWriter(string dataDir)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "AnimalDiner.Game.SaveWriter.dll"));
        info.ArgumentList.Add(dataDir);
        // The child inherits this process's environment; a key set there would make its saves
        // unreadable to Decipher above.
        info.Environment.Remove(SaveCipherKey.EnvironmentVariable);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the save writer");
    }
}
