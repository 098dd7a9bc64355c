namespace MergeArena.Engine;

/// <summary>
/// The listeners of an event, kept in a list that is reused: adding and removing allocate nothing
/// once it has grown, where a multicast delegate builds a new invocation list every time. It keeps
/// a delegate's rules: listeners run in the order they were added, a removal takes the last-added
/// equal listener, and a change made while the event is being raised counts from the next raise.
/// Declare the event with <c>add</c> and <c>remove</c> accessors over it.
/// </summary>
public abstract class Listeners<TDelegate> where TDelegate : Delegate
{
    // From this many listeners on, a removal finds its listener through an index instead of a search:
    // a battle's thousands of units leaving one event would otherwise cost the square of their number.
    private const int IndexedFrom = 32;

    private TDelegate?[] _items = new TDelegate?[4];
    private TDelegate?[] _spare = Array.Empty<TDelegate?>();
    private Dictionary<TDelegate, Copies>? _index;
    private int _slots;
    private int _count;
    private int _holes;
    private int _raising;
    private bool _shared;

    public int Count => _count;

    public void Add(TDelegate? listener)
    {
        if (listener is null) return;
        PrepareChange(_slots + 1);
        var slot = _slots++;
        _items[slot] = listener;
        _count++;
        if (_index is not null) Index(listener, slot);
        else if (_count >= IndexedFrom) BuildIndex();
    }

    public void Remove(TDelegate? listener)
    {
        if (listener is null) return;
        var slot = _index is not null ? Unindex(listener) : PreviousSlotOf(listener, _slots);
        if (slot < 0) return;
        PrepareChange(_slots);
        _items[slot] = null;
        _count--;
        _holes++;
        while (_slots > 0 && _items[_slots - 1] is null)
        {
            _slots--;
            _holes--;
        }

        if (_holes > _count) CloseHoles();
    }

    public void Clear()
    {
        PrepareChange(0);
        Array.Clear(_items, 0, _slots);
        _slots = 0;
        _count = 0;
        _holes = 0;
        _index?.Clear();
    }

    /// <summary>
    /// Starts a raise: the listeners to call, in slots up to <paramref name="count"/> (a removed
    /// listener leaves an empty slot). Pair with <see cref="EndRaise"/>.
    /// </summary>
    protected TDelegate?[] BeginRaise(out int count)
    {
        _raising++;
        _shared = true;
        count = _slots;
        return _items;
    }

    /// <summary>
    /// Starts the last raise: the listeners are let go of first, so those that leave during it find
    /// nothing to remove and copy nothing. Pair with <see cref="EndLastRaise"/>.
    /// </summary>
    protected TDelegate?[] BeginLastRaise(out int count)
    {
        var items = BeginRaise(out count);
        _slots = 0;
        _count = 0;
        _holes = 0;
        _index?.Clear();
        return items;
    }

    protected void EndLastRaise(TDelegate?[] raised, int count)
    {
        EndRaise(raised);
        if (_raising == 0 && raised == _items) Array.Clear(raised, 0, count);
    }

    protected void EndRaise(TDelegate?[] raised)
    {
        if (--_raising > 0) return;
        _shared = false;
        if (raised == _items) return;
        // Changed during the raise: the list that was being walked is the spare for the next time.
        Array.Clear(raised);
        _spare = raised;
    }

    private int PreviousSlotOf(TDelegate listener, int before)
    {
        // Equal delegates share their target, and comparing targets is cheap where a full
        // comparison of two different methods asks the runtime.
        var target = listener.Target;
        for (var i = before - 1; i >= 0; i--)
            if (_items[i] is { } item && (ReferenceEquals(item, listener) || (ReferenceEquals(item.Target, target) && listener.Equals(item)))) return i;
        return -1;
    }

    private void BuildIndex()
    {
        _index ??= new Dictionary<TDelegate, Copies>(IndexedFrom * 2, ByTarget.Instance);
        _index.Clear();
        for (var i = 0; i < _slots; i++)
            if (_items[i] is { } item) Index(item, i);
    }

    private void Index(TDelegate listener, int slot)
    {
        ref var copies = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_index!, listener, out _);
        copies = new Copies(slot, copies.Count + 1);
    }

    // The listener's last slot, taken out of the index, or -1: one look-up finds it and moves the entry on.
    private int Unindex(TDelegate listener)
    {
        ref var copies = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_index!, listener);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref copies)) return -1;
        var slot = copies.Last;
        if (copies.Count == 1) _index!.Remove(listener);
        else copies = new Copies(PreviousSlotOf(listener, slot), copies.Count - 1);
        return slot;
    }

    private void CloseHoles()
    {
        var kept = 0;
        for (var i = 0; i < _slots; i++)
            if (_items[i] is { } item) _items[kept++] = item;
        Array.Clear(_items, kept, _slots - kept);
        _slots = kept;
        _holes = 0;
        if (_index is not null) BuildIndex();
    }

    // While a raise walks the list, a change goes to a copy, so the raise sees the listeners it started with.
    private void PrepareChange(int needed)
    {
        if (_shared)
        {
            var copy = _spare.Length >= Math.Max(needed, _slots) && _spare != _items ? _spare : new TDelegate?[Math.Max(_items.Length, needed)];
            _spare = Array.Empty<TDelegate?>();
            Array.Copy(_items, copy, _slots);
            _items = copy;
            _shared = false;
        }

        if (needed > _items.Length) Array.Resize(ref _items, Math.Max(needed, _items.Length * 2));
    }

    /// <summary>Where the last-added of a listener's equal copies sits, and how many there are.</summary>
    private readonly record struct Copies(int Last, int Count);

    // A delegate's own hash asks the runtime for its type each time. Equal delegates share their target,
    // so its identity is hash enough, and a listener kept in a field and removed again is the same instance.
    private sealed class ByTarget : IEqualityComparer<TDelegate>
    {
        public static readonly ByTarget Instance = new();

        public bool Equals(TDelegate? a, TDelegate? b) => ReferenceEquals(a, b) || (a is not null && a.Equals(b));

        public int GetHashCode(TDelegate listener) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(listener.Target);
    }
}

/// <summary>Listeners without arguments.</summary>
public sealed class ActionListeners : Listeners<Action>
{
    public void Raise()
    {
        var items = BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++) items[i]?.Invoke();
        }
        finally
        {
            EndRaise(items);
        }
    }

    /// <summary>Raises the event once more and lets go of every listener, for an event that never comes again (a death).</summary>
    public void RaiseLast()
    {
        var items = BeginLastRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++) items[i]?.Invoke();
        }
        finally
        {
            EndLastRaise(items, count);
        }
    }
}

/// <summary>Listeners with one argument.</summary>
public sealed class ActionListeners<T> : Listeners<Action<T>>
{
    public void Raise(T value)
    {
        var items = BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++) items[i]?.Invoke(value);
        }
        finally
        {
            EndRaise(items);
        }
    }
}
