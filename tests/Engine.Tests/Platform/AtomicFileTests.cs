/*
 * Checks when AtomicFile.WriteAllBytes touches the disk, as told by its return value and by the
 * file and its .bak copy afterwards. Each test works in its own temporary folder, which it must
 * create before writing because Dispose deletes it.
 */
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Tests.Platform;

public class AtomicFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "atomic-" + Guid.NewGuid().ToString("N"));

    private string File1 => Path.Combine(dir, "GameData.sav");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private bool Write(string text) => AtomicFile.WriteAllBytes(File1, System.Text.Encoding.UTF8.GetBytes(text), keepBackup: true);

    private (string Main, string? Backup) OnDisk() =>
        (File.ReadAllText(File1), File.Exists(File1 + ".bak") ? File.ReadAllText(File1 + ".bak") : null);

    [Fact]
    public void A_backed_up_write_is_skipped_only_when_file_and_backup_both_hold_the_data()
    {
        // Each step: what is written, whether it reaches the disk, and the file and backup afterwards.
        var steps = new (string Text, bool Written, string Main, string? Backup)[]
        {
            ("A", true, "A", null),
            ("A", true, "A", "A"),
            ("A", false, "A", "A"),
            ("B", true, "B", "A"),
            ("B", true, "B", "B"),
            ("B", false, "B", "B"),
            ("C", true, "C", "B"),
        };
        Directory.CreateDirectory(dir);
        // The steps build on each other's disk state. The second "A" is still written because no
        // backup holds it yet; the third finds "A" in both places and returns false.
        foreach (var (text, written, main, backup) in steps)
        {
            Assert.Equal(written, Write(text));
            Assert.Equal((main, backup), OnDisk());
        }
    }

    [Fact]
    public void A_write_without_a_backup_always_reaches_the_disk()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(File1, "A");
        Assert.True(AtomicFile.WriteAllBytes(File1, "A"u8.ToArray()));
        // Without a backup, even identical bytes count as a write, so the repeat returns true as
        // well.
        Assert.True(AtomicFile.WriteAllBytes(File1, "A"u8.ToArray()));
        Assert.False(File.Exists(File1 + ".bak"));
    }
}
