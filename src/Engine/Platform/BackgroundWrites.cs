namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Save files written by a writer thread, so the frame that saves does not wait for the disk. The writes run one
/// at a time in the order they were asked for, each through <see cref="AtomicFile"/>, so a kill at any moment
/// leaves whole files only. Until a file's last write is on disk, <see cref="TryPending"/> gives its newest bytes:
/// a reader sees what it would read once the writes are done. The writer is a foreground thread, so the process
/// does not end before what was asked for is on disk; <see cref="Settle"/> waits for that.
/// <para>Off (tests, tools), each write runs at once on the caller's thread.</para>
/// </summary>
public static class BackgroundWrites
{
    private static readonly object Gate = new();
    private static readonly Queue<Job> Jobs = new();

    // Full path -> the newest bytes asked for and how many of its writes are not on disk yet.
    private static readonly Dictionary<string, (byte[] Data, int Count)> Pending = new(StringComparer.Ordinal);
    private static bool writing;
    private static int holds;

    /// <summary>Hand writes to the writer thread (the game sets this at launch).</summary>
    public static bool Enabled { get; set; }

    /// <summary>Writes not on disk yet.</summary>
    public static int Waiting
    {
        get
        {
            lock (Gate)
            {
                return Jobs.Count;
            }
        }
    }

    /// <summary>
    /// Replaces the file's bytes as <see cref="AtomicFile.WriteAllBytes"/> does, now or on the writer thread;
    /// false only for a write run now that found nothing to change.
    /// </summary>
    public static bool Write(string path, byte[] data, bool keepBackup)
    {
        if (!Enabled)
        {
            return AtomicFile.WriteAllBytes(path, data, keepBackup);
        }

        var full = System.IO.Path.GetFullPath(path);
        lock (Gate)
        {
            Jobs.Enqueue(new Job(full, data, keepBackup));
            Pending[full] = (data, Pending.TryGetValue(full, out var p) ? p.Count + 1 : 1);
            if (!writing)
            {
                writing = true;
                new Thread(Drain) { Name = "save writer", IsBackground = false }.Start();
            }
        }

        return true;
    }

    /// <summary>The newest bytes asked for a file whose writes are not all on disk yet.</summary>
    public static bool TryPending(string path, out byte[] data)
    {
        lock (Gate)
        {
            if (Pending.Count > 0 && Pending.TryGetValue(System.IO.Path.GetFullPath(path), out var p))
            {
                data = p.Data;
                return true;
            }
        }

        data = Array.Empty<byte>();
        return false;
    }

    /// <summary>
    /// Keeps the writer from starting another write until the result is disposed, so writes queue up: for checks
    /// that readers see saves still on their way. <see cref="Settle"/> must not be called meanwhile.
    /// </summary>
    public static IDisposable Hold()
    {
        lock (Gate)
        {
            holds++;
        }

        return new Release();
    }

    /// <summary>Waits until every write asked for is on disk (before files are moved, deleted or swapped, and at exit).</summary>
    public static void Settle()
    {
        lock (Gate)
        {
            while (writing)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    private static void Drain()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                while (holds > 0)
                {
                    Monitor.Wait(Gate);
                }

                if (Jobs.Count == 0)
                {
                    writing = false;
                    Monitor.PulseAll(Gate);
                    return;
                }

                // It stays pending until it is on disk.
                job = Jobs.Peek();
            }

            try
            {
                AtomicFile.WriteAllBytes(job.Path, job.Data, job.KeepBackup);
            }
            catch (Exception ex)
            {
                // As a failed write on the game's thread was: logged, and the game goes on with the file it has.
                Core.Log.Error($"could not save {Core.Log.Escape(System.IO.Path.GetFileName(job.Path))}: {ex.Message}");
            }

            lock (Gate)
            {
                Jobs.Dequeue();
                var p = Pending[job.Path];
                if (p.Count == 1)
                {
                    Pending.Remove(job.Path);
                }
                else
                {
                    Pending[job.Path] = (p.Data, p.Count - 1);
                }
            }
        }
    }

    private sealed class Release : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            lock (Gate)
            {
                if (!done)
                {
                    done = true;
                    holds--;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    private readonly record struct Job(string Path, byte[] Data, bool KeepBackup);
}
