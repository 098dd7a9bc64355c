namespace MergeArena.Desktop;

/// <summary>
/// What a run hands to workers and must see done before it ends: the store's close (once the host
/// has made its last commit, the store folds its write-ahead log back into the save file while the
/// window and the sound device close) and the icon cache's write. Disposing this waits for all of
/// it, so a run never ends before the save is whole; what the work threw is thrown there.
/// </summary>
internal sealed class RunEnd : IDisposable
{
    private readonly object _gate = new();
    private readonly List<Task> _work = new();

    /// <summary>Starts <paramref name="work"/> on a worker; safe from any thread.</summary>
    public void Add(Action work)
    {
        lock (_gate) _work.Add(Task.Run(work));
    }

    /// <summary>A handle that starts closing <paramref name="store"/> when it is disposed: where the store itself would have been.</summary>
    public IDisposable After(IDisposable store) => new Start(this, store);

    public void Dispose()
    {
        Task[] work;
        lock (_gate) work = _work.ToArray();
        // All of it is waited for, even after one fails: a failed icon write must not cut the store's close short.
        Task.WhenAll(work).GetAwaiter().GetResult();
    }

    private sealed class Start(RunEnd end, IDisposable store) : IDisposable
    {
        public void Dispose() => end.Add(store.Dispose);
    }
}
