using System.Runtime.InteropServices;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// glibc's allocator as the window uses it: pictures (ours and the GL driver's copies) are large blocks freed at
/// every scene change, and by default glibc raises its mmap threshold after the first such free, so later blocks
/// come from heaps that never shrink. A fixed threshold gives every picture its own mapping, returned to the
/// system when freed; a trim after a scene's pictures are freed hands back the rest. No-ops off glibc.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Blocks of at least this many bytes get a mapping of their own.</summary>
    public const int LargeBlockBytes = 128 * 1024;

    public static void Tune()
    {
        Call(() =>
        {
            _ = Mallopt(MmapThreshold, LargeBlockBytes);

            // Painting workers would each get an arena that keeps its freed memory.
            _ = Mallopt(ArenaMax, 2);
        });
    }

    /// <summary>Returns freed memory to the system (after a scene's pictures were freed).</summary>
    public static void Trim() => Call(() => _ = MallocTrim(0));

    private static void Call(Action call)
    {
        if (!available)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
