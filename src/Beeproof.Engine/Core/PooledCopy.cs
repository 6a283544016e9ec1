using System.Buffers;

namespace Beeproof.Engine;

/// <summary>
/// A copy of a list as it stands, to walk while the walk may change the list (a child that moves away, a component
/// that adds another), in an array borrowed from the shared pool and handed back on dispose: building and clearing
/// levels copies the lists of every node they touch, and fresh arrays for that were most of a new bee's garbage.
/// </summary>
internal readonly ref struct PooledCopy<T> where T : class
{
    private readonly T[] items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
