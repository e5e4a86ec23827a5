using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Every visible graphic of every canvas in draw order: canvases by sort order (ties: creation order), then
/// hierarchy order within a canvas (parents before children, later siblings on top). The overlay pass draws
/// it front to back of the list; the event system hits it from the end. Built fresh on each call, so a panel
/// shown in a click handler is hit at once.
/// </summary>
public static class UiDrawList
{
    public static List<Graphic> Build() => Build(null);

    /// <summary>As <see cref="Build()"/>, also filling each graphic's canvas sort order.</summary>
    public static List<Graphic> Build(List<int>? orders)
    {
        orders?.Clear();
        var buckets = new List<(int Order, List<Graphic> Items)>();
        foreach (var root in UiRegistry.RootsInDrawOrder())
        {
            var items = new List<Graphic>();
            buckets.Add((root.SortOrder, items));
            Walk(root.SceneObject, items, buckets);
        }

        var result = new List<Graphic>();
        foreach (var b in buckets.OrderBy(static b => b.Order))
        {
            result.AddRange(b.Items);
            for (var i = 0; orders != null && i < b.Items.Count; i++)
            {
                orders.Add(b.Order);
            }
        }

        return result;
    }

    private static void Walk(SceneObject obj, List<Graphic> items, List<(int Order, List<Graphic> Items)> buckets)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in obj.Components)
        {
            if (c is Graphic g && g.IsActiveAndEnabled)
            {
                items.Add(g);
            }
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.GetComponent<Canvas>() is { OverrideSorting: true, IsActiveAndEnabled: true } nested)
            {
                var own = new List<Graphic>();
                buckets.Add((nested.SortOrder, own));
                Walk(child, own, buckets);
            }
            else
            {
                Walk(child, items, buckets);
            }
        }
    }
}
