using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>The live canvases; the draw list and the event system start from here.</summary>
internal static class UiRegistry
{
    private static readonly List<Canvas> Canvases = new();

    /// <summary>Bumped when the set of canvases changes.</summary>
    public static int Version { get; private set; }

    public static IReadOnlyList<Canvas> All => Canvases;

    public static void AddCanvas(Canvas c)
    {
        if (!Canvases.Contains(c))
        {
            Canvases.Add(c);
            Version++;
        }
    }

    public static void RemoveCanvas(Canvas c)
    {
        if (Canvases.Remove(c))
        {
            Version++;
        }
    }

    /// <summary>Root canvases in draw order (sort order, then creation order: later on top), into a list the caller keeps.</summary>
    public static void RootsInDrawOrder(List<Canvas> roots)
    {
        roots.Clear();
        foreach (var c in Canvases)
        {
            if (c.IsActiveAndEnabled && !c.IsDestroyed && c.IsRootCanvas)
            {
                roots.Add(c);
            }
        }

        roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Serial.CompareTo(b.Serial));
    }

    public static void Reset()
    {
        Canvases.Clear();
        Version++;
    }
}
