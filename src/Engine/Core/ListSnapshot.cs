using System.Buffers;

namespace StyleDuel.Engine;

/// <summary>
/// A copy of a list taken before a walk whose calls may change the list (an object that moves itself to
/// another parent while waking must not make its next sibling miss its turn). Pooled, so no garbage.
/// </summary>
internal readonly ref struct ListSnapshot<T>
{
    private readonly T[] _items;

    public ListSnapshot(List<T> list)
    {
        Count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose() => ArrayPool<T>.Shared.Return(_items, clearArray: true);
}
