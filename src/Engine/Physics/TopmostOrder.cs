/*
 * Compares colliders by sorting layer, then order within the layer, then z, then place in the
 * hierarchy, moving on only when the earlier keys tie. Sorting finds the first two keys by walking
 * up from the collider's object, and CompareHierarchy settles the last. A negative result means x
 * is on top, so an ascending sort puts the topmost collider first.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Physics;

/// <summary>Orders colliders by how they are drawn, the one on top first.</summary>
internal sealed class TopmostOrder : IComparer<Collider2D>
{
    public static readonly TopmostOrder TopmostFirst = new();

    public int Compare(Collider2D? x, Collider2D? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x == null || y == null)
        {
            // Nulls sort behind every real collider.
            return x == null ? 1 : -1;
        }

        var (xRank, xOrder) = Sorting(x.SceneObject);
        var (yRank, yOrder) = Sorting(y.SceneObject);
        if (xRank != yRank)
        {
            // Operands are swapped because a higher rank is on top and must come first; the order
            // below works the same way.
            return yRank.CompareTo(xRank);
        }

        if (xOrder != yOrder)
        {
            return yOrder.CompareTo(xOrder);
        }

        // Nearer the camera (smaller z) is on top.
        var xz = x.Transform.Position.Z;
        var yz = y.Transform.Position.Z;
        if (xz != yz)
        {
            return xz.CompareTo(yz);
        }

        // Later in the hierarchy is drawn later.
        return -CompareHierarchy(x.SceneObject, y.SceneObject);
    }

    /// <summary>The highest sorting of a renderer (or other <see cref="IDrawOrder"/>) on the object, else on its nearest ancestor with one.</summary>
    private static (int Rank, int Order) Sorting(SceneObject obj)
    {
        // The walk stops at the first object with a sorting, so an ancestor's higher value does
        // not override a nearer one.
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var found = false;
            (int Rank, int Order) best = (int.MinValue, int.MinValue);
            foreach (var c in t.SceneObject.Components)
            {
                (int SortingLayerRank, int SortingOrder)? sorting = c switch
                {
                    _ when c.IsDestroyed => null,
                    Renderer r => (r.SortingLayerIndex, r.SortingOrder),
                    IDrawOrder d => (d.SortingLayerRank, d.SortingOrder),
                    _ => null,
                };
                if (sorting is { } key)
                {
                    if (!found || key.SortingLayerRank > best.Rank || (key.SortingLayerRank == best.Rank && key.SortingOrder > best.Order))
                    {
                        best = key;
                    }

                    found = true;
                }
            }

            if (found)
            {
                return best;
            }
        }

        // With nothing drawn on the object or above it, it counts as order 0 in the default layer.
        return (SortingLayers.IndexOf(SortingLayers.Default), 0);
    }

    /// <summary>
    /// Compares sibling indices from the root down: [0, 2] comes after [0, 1, 5] because 2 &gt; 1
    /// at the second level. If one path begins with the other, the shorter one, the ancestor, comes
    /// first.
    /// </summary>
    private static int CompareHierarchy(SceneObject a, SceneObject b)
    {
        var pa = Path(a);
        var pb = Path(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
        {
            if (pa[i] != pb[i])
            {
                return pa[i].CompareTo(pb[i]);
            }
        }

        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> Path(SceneObject o)
    {
        var path = new List<int>();
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            path.Add(t.GetSiblingIndex());
        }

        // Indices are gathered from the object upwards, but the comparison needs the root first.
        path.Reverse();
        return path;
    }
}
