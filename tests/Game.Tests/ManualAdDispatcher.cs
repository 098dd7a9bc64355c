namespace MergeArena.Game.Tests;

/// <summary>
/// An ad network's dispatcher that the test steps by hand on a clock of its own: nothing runs until
/// the test delivers or advances it. Callbacks run on a worker thread, joined before the call returns,
/// so they cross threads as they do in the program, yet in a known order at a known moment.
/// </summary>
public sealed class ManualAdDispatcher : IAdCallbackDispatcher
{
    // A callback that keeps posting itself with no delay would otherwise hang the test.
    private const int MostPerCall = 10_000;

    private readonly object _gate = new();
    private readonly List<(double Due, long Order, Action Callback)> _pending = new();
    private long _posted;
    private bool _disposed;

    // Seconds of this dispatcher's own clock.
    private double _now;

    public void Post(double delaySeconds, Action callback)
    {
        lock (_gate)
        {
            if (!_disposed) _pending.Add((_now + Math.Max(0, delaySeconds), _posted++, callback));
        }
    }

    /// <summary>Delivers every callback due now, those they post for now included.</summary>
    public void DeliverDue() => Advance(0);

    /// <summary>Moves the clock on, delivering each callback at its due time, earliest first.</summary>
    public void Advance(double seconds)
    {
        var end = _now + seconds;
        WorkerThread.Run(() =>
        {
            for (var delivered = 0; TakeNext(end) is { } next; delivered++)
            {
                if (delivered == MostPerCall) throw new InvalidOperationException($"More than {MostPerCall} callbacks in one step: one keeps posting itself with no delay.");
                _now = Math.Max(_now, next.Due);
                next.Callback();
            }
        });
        _now = end;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _pending.Clear();
        }
    }

    private (double Due, Action Callback)? TakeNext(double end)
    {
        lock (_gate)
        {
            if (_pending.Count == 0) return null;
            var next = _pending.MinBy(p => (p.Due, p.Order));
            if (next.Due > end) return null;
            _pending.Remove(next);
            return (next.Due, next.Callback);
        }
    }
}
