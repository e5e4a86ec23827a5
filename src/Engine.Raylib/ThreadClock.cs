using System.Runtime.InteropServices;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// CPU time of the calling thread. The window's frame loop waits on the GL driver's rasterizer threads and they
/// on it, so its own share of a frame is the figure that load from other processes disturbs least.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Milliseconds of CPU this thread has used; NaN where the clock cannot be read.</summary>
    public static double CpuMs()
    {
        if (!available)
        {
            return double.NaN;
        }

        try
        {
            return ClockGetTime(ThreadCpuTime, out var t) == 0 ? (t.Seconds * 1000.0) + (t.Nanoseconds / 1e6) : double.NaN;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            return double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
