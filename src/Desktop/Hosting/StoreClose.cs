namespace MergeArena.Desktop;

/// <summary>
/// The store's close, on a worker: once the host has made its last commit, the store folds its
/// write-ahead log back into the save file while the window and the sound device close. Disposing
/// this waits for it, so a run never ends before the save is whole; what the close threw is thrown there.
/// </summary>
internal sealed class StoreClose : IDisposable
{
    private Task? _closing;

    /// <summary>A handle that starts closing <paramref name="store"/> when it is disposed: where the store itself would have been.</summary>
    public IDisposable After(IDisposable store) => new Start(this, store);

    public void Dispose() => _closing?.GetAwaiter().GetResult();

    private sealed class Start(StoreClose close, IDisposable store) : IDisposable
    {
        public void Dispose() => close._closing ??= Task.Run(store.Dispose);
    }
}
