using System.Globalization;
using System.Text;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// The engine's debug log: an in-memory record (read by tests), the console when verbose, and a file
/// under logs/ in the data folder once <see cref="OpenFile"/> is called.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogEntry> Records = new();
    private static StreamWriter? file;

    // While the file opens: the task opening it, and the lines it is to write first.
    private static Task? opening;
    private static List<string>? waiting;

    /// <summary>Echo every line to the console.</summary>
    public static bool Verbose { get; set; }

    /// <summary>At most this many lines are kept in memory; older ones are dropped first.</summary>
    public static int MemoryCapacity { get; set; } = 20000;

    public static string? FilePath { get; private set; }

    public static event Action<LogEntry>? Written;

    /// <summary>How many run logs are kept in logs/; the oldest beyond this are removed when a run starts.</summary>
    public const int KeptRunLogs = 20;

    /// <summary>
    /// A value from outside (a file, a link, a server) made safe to log: control characters as \n, \r, \uXXXX
    /// escapes, so it can never forge a log line, and cut to at most <paramref name="max"/> characters.
    /// </summary>
    public static string Escape(string? value, int max = 200)
    {
        if (value == null)
        {
            return "(null)";
        }

        var sb = new StringBuilder(Math.Min(value.Length, max) + 8);
        foreach (var c in value)
        {
            if (sb.Length >= max)
            {
                sb.Append("…(").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" chars)");
                break;
            }

            switch (c)
            {
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029')
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        return sb.ToString();
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Time.UnscaledTime, Time.FrameCount);
        lock (Gate)
        {
            Records.Add(entry);
            if (Records.Count > MemoryCapacity)
            {
                Records.RemoveRange(0, Records.Count - MemoryCapacity);
            }

            var line = Format(entry);
            file?.WriteLine(line);
            waiting?.Add(line);
            if (Verbose || level == LogLevel.Error)
            {
                var stream = level >= LogLevel.Warning ? Console.Error : Console.Out;
                stream.WriteLine(line);
            }
        }

        Written?.Invoke(entry);
    }

    /// <summary>A copy of the lines kept in memory.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (Gate)
            {
                return Records.ToArray();
            }
        }
    }

    public static bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public static void ClearMemory()
    {
        lock (Gate)
        {
            Records.Clear();
        }
    }

    /// <summary>
    /// Starts writing to logs/animal-diner-&lt;timestamp&gt;.log in the given folder. The file is opened (and old
    /// logs pruned) on a worker, as that costs a start-up dear; lines written meanwhile go to it first thing.
    /// </summary>
    public static void OpenFile(string dataFolder)
    {
        CloseFile();
        lock (Gate)
        {
            waiting = new List<string>();
            opening = Task.Run(() => Open(dataFolder));
        }
    }

    /// <summary>Closes the file, once every line written so far is in it.</summary>
    public static void CloseFile()
    {
        Task? open;
        lock (Gate)
        {
            open = opening;
            opening = null;
        }

        open?.Wait();
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    private static void Open(string dataFolder)
    {
        var dir = Path.Combine(dataFolder, "logs");
        var path = Path.Combine(dir, "animal-diner-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".log");
        StreamWriter? opened = null;
        string? why = null;
        try
        {
            Directory.CreateDirectory(dir);
            opened = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            why = ex.Message;
        }

        lock (Gate)
        {
            if (opened != null)
            {
                foreach (var line in waiting ?? new List<string>())
                {
                    opened.WriteLine(line);
                }

                file = opened;
                FilePath = path;
            }

            waiting = null;
        }

        if (why != null)
        {
            Warning($"the log file {Escape(path)} cannot be written: {Escape(why)}");
            return;
        }

        PruneRunLogs(dir, path);
    }

    private static void PruneRunLogs(string dir, string current)
    {
        // Names sort by their time stamp; this run's file makes the twentieth.
        string[] all;
        try
        {
            all = Directory.GetFiles(dir, "animal-diner-*.log");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var path in all.Where(p => p != current).OrderByDescending(p => p, StringComparer.Ordinal).Skip(KeptRunLogs - 1))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Another run may still hold it open; it goes next time.
            }
        }
    }

    private static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }

    // One entry is one line in the file and on the console, whatever its message holds.
    private static string Format(LogEntry e) =>
        string.Create(CultureInfo.InvariantCulture, $"[{e.UnscaledTime,9:F3} #{e.Frame}] {e.Level.ToString().ToUpperInvariant()} {OneLine(e.Message)}");

    private static string OneLine(string message)
    {
        foreach (var c in message)
        {
            if (char.IsControl(c) && c != '\t')
            {
                return Escape(message, int.MaxValue);
            }
        }

        return message;
    }
}
