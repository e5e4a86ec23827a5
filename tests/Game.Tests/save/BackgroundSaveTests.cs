/*
 * Checks that saves queued for a background writer are already visible to the game and reach the
 * disk in the order they were made. Hold keeps the writes back while the test changes both stores;
 * once it is disposed, Settle waits for the queue to empty and the files can be compared.
 */
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;
using static AnimalDiner.Game.Tests.save.SaveTestSupport;

namespace AnimalDiner.Game.Tests.save;

public class BackgroundSaveTests
{
    public BackgroundSaveTests() => EngineHarness.StartFresh();

    [Fact]
    public void Saves_still_on_their_way_are_what_the_game_reads_and_they_land_in_order()
    {
        var store = DataManager.Instance;
        var times = BestTimes.Instance;
        BackgroundWrites.Enabled = true;
        using (BackgroundWrites.Hold())
        {
            // Read, change and write again, as every save does, while nothing reaches the disk.
            store.AddPlayTimes(1);
            store.SaveGold(store.GetGameData().gold + 2);
            store.AddPlayTimes(1);
            Assert.True(times.RecordPhase("炒面", "做面条", 30f));
            // 40 s is refused against a 30 s that is still only queued; a read from disk would
            // have found no best and accepted it.
            Assert.False(times.RecordPhase("炒面", "做面条", 40f));

            var data = store.GetGameData();
            Assert.Equal((2, 2), (data.playGameTimes, data.gold));
            Assert.Equal(30f, times.GetData().Dish("炒面")!.phases!.Single(p => p.name == "做面条").seconds);
            Assert.Contains("\"playGameTimes\":0", Decipher(GamePath), StringComparison.Ordinal);
            Assert.False(File.Exists(BestTimes.FilePath));
        }

        BackgroundWrites.Settle();
        Assert.Equal(0, BackgroundWrites.Waiting);
        // The three queued saves held play times and gold of (1, 0), (1, 2) and (2, 2), so the
        // main file ends with the last pair.
        var onDisk = Decipher(GamePath);
        Assert.Contains("\"gold\":2", onDisk, StringComparison.Ordinal);
        Assert.Contains("\"playGameTimes\":2", onDisk, StringComparison.Ordinal);

        // The backup is the write before the last, as when each write waited for the disk.
        Assert.Contains("\"playGameTimes\":1", Decipher(GamePath + ".bak"), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(SaveDir, ".*.tmp"));
        Assert.True(File.Exists(BestTimes.FilePath));
    }
}
