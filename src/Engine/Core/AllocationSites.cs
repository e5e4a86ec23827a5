using System.Runtime.InteropServices;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// Charges the bytes allocated on the frame loop's thread to what was running: a component's type (its
/// callbacks), an engine system, a renderer's type, a timed sequence's routine, a named stage. A site's count
/// leaves out what the sites it calls allocate. Off unless a benchmark turns it on; while off, a site costs a
/// flag test.
/// </summary>
public static class AllocationSites
{
    /// <summary>Bytes allocated inside the frame loop but outside every named site.</summary>
    public const string FrameLoop = "(frame loop)";

    private static readonly Dictionary<object, long> Bytes = new();
    private static readonly Stack<object> Open = new();
    private static long mark;

    public static bool Enabled { get; private set; }

    /// <summary>Starts counting from zero.</summary>
    public static void Start()
    {
        Bytes.Clear();
        Open.Clear();
        Bytes.EnsureCapacity(256);
        Enabled = true;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Stops counting and returns each site's bytes, most first (types by their full name).</summary>
    public static List<(string Site, long Bytes)> Stop()
    {
        Charge();
        Enabled = false;
        var sites = Bytes.Where(kv => kv.Value > 0).Select(kv => (kv.Key is Type t ? t.FullName ?? t.Name : kv.Key.ToString() ?? "?", kv.Value)).ToList();
        sites.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        Bytes.Clear();
        Open.Clear();
        return sites;
    }

    /// <summary>Opens a site (a <see cref="Type"/> or a fixed string: no allocation to name it).</summary>
    public static void Enter(object site)
    {
        if (!Enabled)
        {
            return;
        }

        Charge();
        Open.Push(site);
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Closes the site opened last.</summary>
    public static void Exit()
    {
        if (!Enabled)
        {
            return;
        }

        Charge();
        Open.TryPop(out _);
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    private static void Charge()
    {
        var spent = GC.GetAllocatedBytesForCurrentThread() - mark;
        if (spent > 0)
        {
            var site = Open.Count > 0 ? Open.Peek() : FrameLoop;
            CollectionsMarshal.GetValueRefOrAddDefault(Bytes, site, out _) += spent;
        }
    }
}
