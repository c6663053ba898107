using System.Buffers;

namespace Ringout.Engine.Scenes;

/// <summary>A copy of a list in an array borrowed from the shared pool, for walking a list that the walk itself
/// may change without allocating a copy each time. Dispose gives the array back.</summary>
internal readonly struct PooledSnapshot<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledSnapshot(IReadOnlyList<T> list)
    {
        Count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        for (int i = 0; i < Count; i++) _items[i] = list[i];
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
