using System.Text;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Writes that never leave a torn file: the data goes to a temporary file in the same folder, is flushed to
/// disk, then renamed over the target (optionally keeping the previous file as &lt;name&gt;.bak, itself made
/// through a flushed temporary copy and a rename, so a kill at any moment leaves whole files only).
/// <para>Every write into the data folder goes through here, and here it is withheld while a scratch copy
/// stands in for the player's folder (<see cref="DataFolder.BeginScratch"/>): a write aimed at the player's own
/// folder then is refused with a log line.</para>
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text), keepBackup);

    /// <summary>
    /// Replaces the file's bytes. With <paramref name="keepBackup"/>, a file whose backup holds the same bytes as
    /// it and the new data is left as it is (nothing would change on disk, and flushing costs a start-up dear);
    /// returns whether anything was written.
    /// </summary>
    public static bool WriteAllBytes(string path, byte[] data, bool keepBackup = false)
    {
        if (DataFolder.IsWithheld(path))
        {
            Core.Log.Error($"write withheld while a scratch copy stands in for the data folder: {Core.Log.Escape(Path.GetFileName(path))}");
            return false;
        }

        if (keepBackup && Holds(path, data) && Holds(path + ".bak", data))
        {
            return false;
        }

        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = TempPath(dir, path);
        string? tempBackup = null;
        try
        {
            WriteFlushed(temp, data);
            if (keepBackup && File.Exists(path))
            {
                tempBackup = TempPath(dir, path + ".bak");
                WriteFlushed(tempBackup, File.ReadAllBytes(path));
                File.Move(tempBackup, path + ".bak", overwrite: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        finally
        {
            foreach (var leftover in new[] { temp, tempBackup })
            {
                if (leftover != null && File.Exists(leftover))
                {
                    File.Delete(leftover);
                }
            }
        }
    }

    private static bool Holds(string path, byte[] data)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length == data.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string TempPath(string dir, string path) =>
        Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");

    private static void WriteFlushed(string path, byte[] data)
    {
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(data, 0, data.Length);
        fs.Flush(flushToDisk: true);
    }
}
