namespace MergeArena.Engine;

/// <summary>
/// The live components of one kind, in the order they were enabled. Backends walk it every frame
/// with <c>for</c> or <c>foreach</c> (a struct enumerator), so walking allocates nothing. Each member
/// knows its slot, so adding and removing cost the same however many there are; a removal leaves a
/// hole that the next read, or an add that finds the list full and half holes, closes in one pass that
/// keeps the order. Kinds that reserve room as their components are made never grow it by switching.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private static readonly Predicate<T> IsHole = item => item is null;
    private readonly List<T> _items = new();
    private int _holes;
    private int _members;

    public int Count
    {
        get { Compact(); return _items.Count; }
    }

    public T this[int index]
    {
        get { Compact(); return _items[index]; }
    }

    public List<T>.Enumerator GetEnumerator()
    {
        Compact();
        return _items.GetEnumerator();
    }

    /// <summary>Members and holes, for tests: what the set keeps in memory.</summary>
    internal int Slots => _items.Count;

    /// <summary>
    /// Room for twice the components of this kind there are, kept as each is made: making one
    /// allocates anyway, and switching it on later (an effect played from its pool mid-battle) then
    /// never grows the list, since a full list is at least half holes.
    /// </summary>
    internal void Reserve() => _items.EnsureCapacity(2 * ++_members);

    internal void Release() => _members--;

    internal void Add(T item)
    {
        if (item.ListedIn == this) return;
        // Closed here too: a set that nothing reads (no backend draws a headless game) would otherwise
        // grow by every switch off and on for as long as it runs. Only a full list that is half holes
        // is closed, so a nearly full one is not copied at every add.
        if (_items.Count == _items.Capacity && _holes > 0 && _holes >= _items.Count / 2) Compact();
        _items.Add(item);
        item.ListedIn = this;
        item.ListedSlot = _items.Count;
    }

    internal void Remove(T item)
    {
        if (item.ListedIn != this) return;
        _items[item.ListedSlot - 1] = null!;
        item.ListedIn = null;
        item.ListedSlot = 0;
        _holes++;
    }

    internal void MoveToEnd(T item)
    {
        if (item.ListedIn != this) return;
        Remove(item);
        Add(item);
    }

    private void Compact()
    {
        if (_holes == 0) return;
        _items.RemoveAll(IsHole);
        for (var i = 0; i < _items.Count; i++) _items[i].ListedSlot = i + 1;
        _holes = 0;
    }
}
