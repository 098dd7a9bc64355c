namespace MergeArena.Engine;

/// <summary>
/// The components of one per-frame hook, in creation order, with a flag beside each that says
/// whether it runs (<see cref="Component.Ready"/>). A battle keeps thousands of pooled copies switched
/// off in these lists: a walk passes them by on the flags, without reading the copies themselves, and
/// reads of the ones that run only what their hook reads.
/// </summary>
internal sealed class UpdateList
{
    private readonly bool _late;
    private Component?[] _items = new Component?[64];
    private bool[] _ready = new bool[64];

    public UpdateList(bool late) => _late = late;

    public int Count { get; private set; }

    // Slots below Count always hold a component (removed ones stay until Compact closes the list up), and a slot past it is never ready.
    public Component this[int index] => _items[index]!;

    public bool IsReady(int index) => _ready[index];

    public void Add(Component c)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _ready, Count * 2);
        }

        _items[Count] = c;
        _ready[Count] = c.Ready;
        Count++;
        SetSlot(c, Count);
    }

    /// <summary>Brings the component's flag up to date after it was switched, started or destroyed.</summary>
    public void Refresh(Component c)
    {
        var slot = _late ? c.LateUpdateSlot : c.UpdateSlot;
        if (slot > 0) _ready[slot - 1] = c.Ready;
    }

    /// <summary>Closes the holes the removed components leave, keeping the order.</summary>
    public void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var c = _items[i]!;
            if (c.Removed)
            {
                SetSlot(c, 0);
                continue;
            }

            _items[kept] = c;
            _ready[kept] = _ready[i];
            kept++;
            SetSlot(c, kept);
        }

        Array.Clear(_items, kept, Count - kept);
        Array.Clear(_ready, kept, Count - kept);
        Count = kept;
    }

    private void SetSlot(Component c, int slot)
    {
        if (_late) c.LateUpdateSlot = slot;
        else c.UpdateSlot = slot;
    }
}
