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
    private TDelegate?[] _items = new TDelegate?[4];
    private TDelegate?[] _spare = Array.Empty<TDelegate?>();
    private int _count;
    private int _raising;
    private bool _shared;

    public int Count => _count;

    public void Add(TDelegate? listener)
    {
        if (listener is null) return;
        PrepareChange(_count + 1);
        _items[_count++] = listener;
    }

    public void Remove(TDelegate? listener)
    {
        if (listener is null) return;
        var target = listener.Target;
        for (var i = _count - 1; i >= 0; i--)
        {
            // Equal delegates share their target, and comparing targets is cheap where a full
            // comparison of two different methods asks the runtime: hundreds of listeners are passed over.
            var item = _items[i]!;
            if (!ReferenceEquals(item, listener) && (!ReferenceEquals(item.Target, target) || !listener.Equals(item))) continue;
            PrepareChange(_count);
            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null;
            return;
        }
    }

    public void Clear()
    {
        PrepareChange(0);
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>Starts a raise: the listeners to call, and how many. Pair with <see cref="EndRaise"/>.</summary>
    protected TDelegate?[] BeginRaise(out int count)
    {
        _raising++;
        _shared = true;
        count = _count;
        return _items;
    }

    /// <summary>
    /// Starts the last raise: the listeners are let go of first, so those that leave during it find
    /// nothing to remove and copy nothing. Pair with <see cref="EndLastRaise"/>.
    /// </summary>
    protected TDelegate?[] BeginLastRaise(out int count)
    {
        var items = BeginRaise(out count);
        _count = 0;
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

    // While a raise walks the list, a change goes to a copy, so the raise sees the listeners it started with.
    private void PrepareChange(int needed)
    {
        if (_shared)
        {
            var copy = _spare.Length >= Math.Max(needed, _count) && _spare != _items ? _spare : new TDelegate?[Math.Max(_items.Length, needed)];
            _spare = Array.Empty<TDelegate?>();
            Array.Copy(_items, copy, _count);
            _items = copy;
            _shared = false;
        }

        if (needed > _items.Length) Array.Resize(ref _items, Math.Max(needed, _items.Length * 2));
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
            for (var i = 0; i < count; i++) items[i]!();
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
            for (var i = 0; i < count; i++) items[i]!();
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
            for (var i = 0; i < count; i++) items[i]!(value);
        }
        finally
        {
            EndRaise(items);
        }
    }
}
