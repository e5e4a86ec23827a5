using System.Text;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Writes that never leave a torn file: the data goes to a temporary file in the same folder, is flushed to
/// disk, then renamed over the target (optionally keeping the previous file as &lt;name&gt;.bak).
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text), keepBackup);

    public static void WriteAllBytes(string path, byte[] data, bool keepBackup = false)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(data, 0, data.Length);
                fs.Flush(flushToDisk: true);
            }

            if (keepBackup && File.Exists(path))
            {
                File.Copy(path, path + ".bak", overwrite: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }
}
