/*
 * Checks the queue that saves files in the background: pending data can be read back, writes land
 * in order, and one failure does not stop the rest. The constructor starts a fresh engine and
 * switches the queue on, and Dispose switches it off again.
 */
using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Tests.Platform;

public class BackgroundWritesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "writes-" + Guid.NewGuid().ToString("N"));

    public BackgroundWritesTests()
    {
        EngineHarness.StartFresh();
        Directory.CreateDirectory(dir);
        BackgroundWrites.Enabled = true;
    }

    public void Dispose()
    {
        // The queue must drain before the folder goes, or a late write would aim at a deleted
        // path.
        BackgroundWrites.Settle();
        BackgroundWrites.Enabled = false;
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Queued_writes_are_read_back_at_once_and_land_in_order_with_the_backup_one_behind()
    {
        var file = Path.Combine(dir, "GameData.sav");
        // While held, nothing lands, which is what makes the missing file and the count of 20
        // certain.
        using (BackgroundWrites.Hold())
        {
            for (var i = 0; i < 20; i++)
            {
                Assert.True(BackgroundWrites.Write(file, Encoding.UTF8.GetBytes("v" + i), keepBackup: true));
            }

            Assert.True(BackgroundWrites.TryPending(file, out var newest));
            Assert.Equal("v19", Encoding.UTF8.GetString(newest));
            Assert.False(File.Exists(file));
            Assert.Equal(20, BackgroundWrites.Waiting);
        }

        BackgroundWrites.Settle();
        Assert.False(BackgroundWrites.TryPending(file, out _));
        // A backup of v18 beside v19 shows that the last two writes landed separately and in
        // order.
        Assert.Equal(("v19", "v18"), (File.ReadAllText(file), File.ReadAllText(file + ".bak")));
        Assert.Single(Directory.GetFiles(dir, "*.sav"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_writes_after_it_still_land()
    {
        // An ordinary file takes the folder's name, so no path below it can be created and the
        // write must fail.
        var blocked = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var good = Path.Combine(dir, "SystemData.sav");

        BackgroundWrites.Write(Path.Combine(blocked, "GameData.sav"), Encoding.UTF8.GetBytes("lost"), keepBackup: true);
        BackgroundWrites.Write(good, Encoding.UTF8.GetBytes("kept"), keepBackup: true);
        BackgroundWrites.Settle();

        Assert.True(Log.Contains("could not save GameData.sav"));
        Assert.Equal("kept", File.ReadAllText(good));
        // The failed write must leave the queue too, or readers would keep getting data that was
        // not saved.
        Assert.False(BackgroundWrites.TryPending(Path.Combine(blocked, "GameData.sav"), out _));
    }
}
