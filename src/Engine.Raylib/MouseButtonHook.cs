using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Sees every press and release of the left mouse button, in order, as the windowing layer delivers them.
/// raylib keeps only whether a button is down, so a click whose press and release arrive in the same event
/// poll is invisible to it. GLFW, built into the raylib library without exported symbols, hands each button
/// event to the window's mouse-button callback; this hook takes that callback slot in the GLFW window record,
/// queues the edge and passes the event on to raylib's own callback.
/// <para>The slot is found, not assumed: it is the first of GLFW's input callbacks in the window record, which
/// raylib fills in a fixed pattern (mouse button, cursor position, cursor enter, scroll, key and character
/// set, the character-with-modifiers one not, then drop), all of them code of the raylib library. Without an
/// exact match the hook stays out and the host falls back to raylib's per-frame button state.</para>
/// </summary>
internal static unsafe class MouseButtonHook
{
    /// <summary>How far into the window record the callbacks are looked for, in pointer slots (the record is a few KB).</summary>
    private const int ScanSlots = 256;

    private static readonly List<PointerEdge> Queue = new();
    private static nint* slot;
    private static nint original;

    public static bool Installed => slot != null;

    /// <summary>The mouse-button callback's slot in the window record (null when not hooked); the cursor one follows it.</summary>
    internal static nint* Slot => slot;

    /// <summary>Takes the edges seen since the last call, oldest first.</summary>
    public static PointerEdge[] Take()
    {
        if (Queue.Count == 0)
        {
            return Array.Empty<PointerEdge>();
        }

        var edges = Queue.ToArray();
        Queue.Clear();
        return edges;
    }

    // The raylib library's place in memory, being found ahead of Install, if asked for.
    private static Task<(nint Lo, nint Hi)>? locating;

    /// <summary>
    /// Starts finding the raylib library's address range on a worker (it reads the process's memory map, a few
    /// milliseconds in a process this size), so <see cref="Install"/> finds it ready. Touches no window state.
    /// </summary>
    public static void LocateAhead()
    {
        Volatile.Write(ref locating, Task.Run(() =>
        {
            // a harmless call that maps the library, if nothing has yet
            _ = Raylib.IsWindowReady();
            return LibraryRange();
        }));
    }

    public static bool Install()
    {
        if (slot != null)
        {
            return true;
        }

        var window = (nint*)Raylib.GetWindowHandle();
        var ahead = Interlocked.Exchange(ref locating, null);
        var (lo, hi) = ahead?.GetAwaiter().GetResult() ?? LibraryRange();
        if (window == null || lo == 0)
        {
            Log.Warning("window input: raylib's window record not found; clicks shorter than a frame may be missed");
            return false;
        }

        bool InLib(int i) => window[i] >= lo && window[i] < hi;
        var found = -1;
        for (var i = 0; i + 7 < ScanSlots && found < 0; i++)
        {
            if (InLib(i) && InLib(i + 1) && InLib(i + 2) && InLib(i + 3) && InLib(i + 4) && InLib(i + 5) && window[i + 6] == 0 && InLib(i + 7))
            {
                found = i;
            }
        }

        if (found < 0)
        {
            Log.Warning("window input: GLFW's mouse-button callback slot not found; clicks shorter than a frame may be missed");
            return false;
        }

        slot = window + found;
        original = *slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        Log.Debug($"window input: mouse-button edges hooked at slot {found}");
        return true;
    }

    public static void Uninstall()
    {
        if (slot != null)
        {
            *slot = original;
            slot = null;
        }

        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // GLFW: action 1 press, 0 release; button 0 is the left one.
        if (button == 0 && action is 0 or 1)
        {
            Queue.Add(new PointerEdge(action == 1, Raylib.GetMousePosition()));
        }

        ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)original)(window, button, action, mods);
    }

    /// <summary>The address range the raylib library is mapped at (Linux), or zeros.</summary>
    private static (nint Lo, nint Hi) LibraryRange()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return (0, 0);
        }

        nint lo = 0, hi = 0;
        foreach (var line in File.ReadLines(maps))
        {
            if (!line.EndsWith("/libraylib.so", StringComparison.Ordinal) && !line.Contains("/libraylib.so.", StringComparison.Ordinal))
            {
                continue;
            }

            var range = line[..line.IndexOf(' ', StringComparison.Ordinal)].Split('-');
            var a = (nint)long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var b = (nint)long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            lo = lo == 0 ? a : Math.Min(lo, a);
            hi = Math.Max(hi, b);
        }

        return (lo, hi);
    }
}
