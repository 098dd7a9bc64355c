namespace MergeArena.Engine;

/// <summary>
/// Colliders in order, kept inside their owner (a trigger's contacts, the trigger pass's scratch):
/// reading them reads no list object on the way, and adding one needs no check of its type.
/// </summary>
internal struct ColliderList
{
    private Slot[] _items;

    public ColliderList(int capacity) => _items = new Slot[capacity];

    public int Count { get; private set; }

    public readonly Collider this[int index] => _items[index].Collider;

    public void Add(Collider c)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++].Collider = c;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    private struct Slot
    {
        public Collider Collider;
    }
}
