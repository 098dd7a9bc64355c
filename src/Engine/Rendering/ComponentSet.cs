namespace MergeArena.Engine;

/// <summary>
/// The live components of one kind, in the order they were enabled. Backends walk it every frame
/// with <c>for</c> or <c>foreach</c> (a struct enumerator), so walking allocates nothing.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    internal void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(T item) => _items.Remove(item);

    internal void MoveToEnd(T item)
    {
        if (_items.Remove(item)) _items.Add(item);
    }
}
