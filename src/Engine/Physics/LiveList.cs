namespace MergeArena.Engine;

/// <summary>
/// The enabled members of one world system (colliders, agents, animators). A member keeps its own
/// slot (<see cref="Component.LiveSlot"/>), so removal is O(1). Removal leaves a hole, so a system can
/// iterate while handlers add and remove members; <see cref="Compact"/> closes the holes at a moment
/// nothing iterates, once they are a share of the list. Beside each member the list keeps a mark its
/// system sets (the physics marks triggers), so a walk for the marked ones reads no other member.
/// </summary>
internal sealed class LiveList<T> where T : Component
{
    private const int FewHoles = 16;

    // Wrapped, so a store into the array needs no check of the member's type.
    private Slot[] _items = new Slot[16];
    private int _holes;
    // Slots below the first hole keep their members and numbers through a compaction.
    private int _firstHole = int.MaxValue;

    /// <summary>Slots in use, holes included.</summary>
    public int Count { get; private set; }

    public T? this[int index] => _items[index].Member;

    public bool IsMarked(int index) => _items[index].Marked;

    public void SetMark(T item, bool marked)
    {
        if (item.LiveSlot != 0) _items[item.LiveSlot - 1].Marked = marked;
    }

    public void Add(T item)
    {
        if (item.LiveSlot != 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = new Slot { Member = item };
        item.LiveSlot = ++Count;
    }

    public void Remove(T item)
    {
        var slot = item.LiveSlot;
        if (slot == 0) return;
        _items[slot - 1] = default;
        item.LiveSlot = 0;
        _holes++;
        _firstHole = Math.Min(_firstHole, slot - 1);
    }

    public void Compact()
    {
        // A walk passes a hole on a null check, but closing holes reads and renumbers every member after
        // the first: a large battle loses a few each frame, and closing them every frame read thousands.
        // They wait while few and while the room at the end holds twice as many: waiting makes the list
        // grow only if a quarter of it joins in one frame.
        var few = Math.Max(FewHoles, Count / 8);
        if (_holes == 0 || (_holes <= few && Count + 2 * few <= _items.Length)) return;
        var kept = _firstHole;
        for (var i = _firstHole; i < Count; i++)
        {
            var item = _items[i].Member;
            if (item is null) continue;
            _items[kept] = _items[i];
            item.LiveSlot = ++kept;
        }

        Array.Clear(_items, kept, Count - kept);
        Count = kept;
        _holes = 0;
        _firstHole = int.MaxValue;
    }

    private struct Slot
    {
        public T? Member;
        public bool Marked;
    }
}
