/*
 * Checks that a scratch run works on a copy of the data folder and leaves the player's own folder
 * unchanged. The first test fills a folder, snapshots it, writes through the scratch copy, ends
 * the run and compares the folder with the snapshot. The second checks that a new engine start
 * clears a scratch run that was not ended.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Tests.Platform;

public class DataFolderScratchTests
{
    /// <summary>
    /// Keys are paths relative to the folder and values are whole file contents, so two snapshots
    /// can be compared name by name and byte by byte.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string dir) =>
        Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(dir, f), File.ReadAllBytes);

    [Fact]
    public void A_scratch_run_reads_the_players_files_and_leaves_them_byte_for_byte()
    {
        var dir = Path.Combine(Path.GetTempPath(), "scratch-" + Guid.NewGuid().ToString("N"));
        var host = EngineHarness.StartFresh(dir);
        Prefs.SetInt("Level", 4);
        AtomicFile.WriteAllText(Path.Combine(dir, "Save", "GameData.sav"), "before", keepBackup: true);
        // The second write pushes "before" into the .bak file, so the copy can be checked for
        // both.
        AtomicFile.WriteAllText(Path.Combine(dir, "Save", "GameData.sav"), "player", keepBackup: true);
        Directory.CreateDirectory(Path.Combine(dir, "logs"));
        File.WriteAllText(Path.Combine(dir, "logs", "run.log"), "log");
        File.WriteAllText(Path.Combine(dir, "screenshot-1.png"), "png");
        // Changed preferences are written at the end of a frame, so this puts them on disk before
        // the snapshot is taken.
        host.Frame();
        var before = Snapshot(dir);
        var moves = 0;
        DataFolder.PathChanged += Count;
        try
        {
            DataFolder.BeginScratch();
            Assert.True(DataFolder.InScratch);
            var scratch = DataFolder.Path;
            Assert.NotEqual(dir, scratch);
            Assert.Equal(dir, DataFolder.PlayerPath);

            // The copy holds the player's state, not their logs or pictures.
            Assert.Equal("player", File.ReadAllText(Path.Combine(scratch, "Save", "GameData.sav")));
            Assert.Equal("before", File.ReadAllText(Path.Combine(scratch, "Save", "GameData.sav.bak")));
            Assert.False(Directory.Exists(Path.Combine(scratch, "logs")));
            Assert.False(File.Exists(Path.Combine(scratch, "screenshot-1.png")));
            Assert.Equal(4, Prefs.GetInt("Level"));

            Prefs.SetInt("Level", 9);
            Prefs.SetString("New", "x");
            AtomicFile.WriteAllText(Path.Combine(scratch, "Save", "GameData.sav"), "demo", keepBackup: true);
            AtomicFile.WriteAllText(Path.Combine(scratch, "Best.json"), "{}");
            host.Frame();
            Assert.Equal("demo", File.ReadAllText(Path.Combine(scratch, "Save", "GameData.sav")));

            // A path remembered from before the copy stood in is refused, not written.
            AtomicFile.WriteAllText(Path.Combine(dir, "Save", "GameData.sav"), "leak");
            // This file does not exist in the player's folder, so a leak would show up as an extra
            // key in the later snapshot.
            AtomicFile.WriteAllText(Path.Combine(dir, "fresh.json"), "leak");
            Assert.Contains(Log.Entries, l => l.Message.Contains("write withheld") && l.Message.Contains("fresh.json"));

            DataFolder.EndScratch();
            Assert.False(DataFolder.InScratch);
            Assert.Equal(dir, DataFolder.Path);
            Assert.False(Directory.Exists(scratch));
            // Preferences must be read again from the player's folder: the 9 and the "New" key
            // belonged to the copy.
            Assert.Equal(4, Prefs.GetInt("Level"));
            Assert.False(Prefs.HasKey("New"));
            // The path changes once when the copy takes over and once when it is dropped.
            Assert.Equal(2, moves);
            // One more frame gives any leftover preference write the chance to reach the folder
            // before it is compared.
            host.Frame();

            var after = Snapshot(dir);
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            Assert.All(before, kv => Assert.Equal(kv.Value, after[kv.Key]));
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            DataFolder.PathChanged -= Count;
        }

        void Count() => moves++;
    }

    [Fact]
    public void A_fresh_engine_start_drops_a_scratch_copy_left_standing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "scratch-" + Guid.NewGuid().ToString("N"));
        EngineHarness.StartFresh(dir);
        DataFolder.BeginScratch();
        var scratch = DataFolder.Path;

        EngineHarness.StartFresh(dir);
        Assert.False(DataFolder.InScratch);
        Assert.Equal(dir, DataFolder.Path);
        Assert.False(Directory.Exists(scratch));
    }
}
