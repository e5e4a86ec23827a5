using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Every visible graphic of every canvas in draw order: canvases by sort order (ties: creation order), then
/// hierarchy order within a canvas (parents before children, later siblings on top). The overlay pass draws
/// it front to back of the list; the event system hits it from the end. Built fresh on each call, so a panel
/// shown in a click handler is hit at once; the per-frame callers build into lists they keep, so it allocates
/// nothing once those have grown.
/// </summary>
public static class UiDrawList
{
    // Scratch of one build: a bucket per canvas that sorts on its own, reused from call to call. Builds never
    // nest (walking the hierarchy runs no game code) and every bucket is emptied before a build returns.
    private static readonly List<Bucket> Buckets = new();
    private static readonly List<Bucket> Spare = new();
    private static readonly List<Canvas> Roots = new();

    /// <summary>A fresh list (tests and one-off queries); per-frame callers use the overload that fills theirs.</summary>
    public static List<Graphic> Build()
    {
        var result = new List<Graphic>();
        Build(result, null);
        return result;
    }

    /// <summary>Fills <paramref name="result"/> with the draw list, and <paramref name="orders"/> (if given) with each graphic's canvas sort order.</summary>
    public static void Build(List<Graphic> result, List<int>? orders)
    {
        result.Clear();
        orders?.Clear();
        UiRegistry.RootsInDrawOrder(Roots);
        foreach (var root in Roots)
        {
            Walk(root.SceneObject, Open(root.SortOrder));
        }

        Roots.Clear();

        // Stable by order: a later bucket of the same order stays on top.
        for (var i = 1; i < Buckets.Count; i++)
        {
            var b = Buckets[i];
            var j = i - 1;
            while (j >= 0 && Buckets[j].Order > b.Order)
            {
                Buckets[j + 1] = Buckets[j];
                j--;
            }

            Buckets[j + 1] = b;
        }

        foreach (var b in Buckets)
        {
            result.AddRange(b.Items);
            for (var i = 0; orders != null && i < b.Items.Count; i++)
            {
                orders.Add(b.Order);
            }

            b.Items.Clear();
            Spare.Add(b);
        }

        Buckets.Clear();
    }

    private static Bucket Open(int order)
    {
        Bucket b;
        if (Spare.Count > 0)
        {
            b = Spare[^1];
            Spare.RemoveAt(Spare.Count - 1);
        }
        else
        {
            b = new Bucket();
        }

        b.Order = order;
        Buckets.Add(b);
        return b;
    }

    private static void Walk(SceneObject obj, Bucket bucket)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                bucket.Items.Add(g);
            }
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true } nested)
            {
                Walk(child, Open(nested.SortOrder));
            }
            else
            {
                Walk(child, bucket);
            }
        }
    }

    private sealed class Bucket
    {
        public readonly List<Graphic> Items = new();

        public int Order;
    }
}
