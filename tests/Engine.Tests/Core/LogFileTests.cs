/*
 * Checks the log's file output in a temporary folder of its own: lines logged right after opening
 * must reach the file, and a folder that cannot be made must not stop logging.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Tests.Core;

public class LogFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "logfile-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Lines_written_while_the_file_opens_are_all_in_it_in_order_once_it_closes()
    {
        // The log is static and may hold lines from elsewhere, so a unique tag picks out this
        // test's own.
        var tag = Guid.NewGuid().ToString("N");
        Log.OpenFile(dir);
        for (var i = 0; i < 200; i++)
        {
            Log.Info($"{tag} {i}");
        }

        Log.CloseFile();
        var mine = File.ReadAllLines(Log.FilePath!).Where(l => l.Contains(tag, StringComparison.Ordinal)).ToList();
        // Cutting at the tag drops whatever the log puts before the message.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{tag} {i}"), mine.Select(l => l[(l.IndexOf(tag, StringComparison.Ordinal))..]));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_is_a_warning_not_a_failure()
    {
        // A plain file already has the name "logs", so creating that folder fails.
        File.WriteAllText(Path.Combine(dir, "logs"), "a file where the folder should be");
        Log.OpenFile(dir);
        Log.Info("still running");
        Log.CloseFile();
        Assert.True(Log.Contains("cannot be written"));
        Assert.True(Log.Contains("still running"));
    }
}
