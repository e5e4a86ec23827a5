using System.Buffers;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// A copy of a list to walk while the callbacks it runs change the list, in an array from the shared pool, so a
/// walk made every frame allocates nothing. Dispose hands the array back cleared, so it keeps nothing alive.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    private readonly T[] items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        items = ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public PooledCopy(IReadOnlyList<T> list)
    {
        Count = list.Count;
        items = ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++)
        {
            items[i] = list[i];
        }
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: true);
}
