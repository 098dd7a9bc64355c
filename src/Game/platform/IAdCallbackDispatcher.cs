namespace MergeArena.Game;

/// <summary>
/// Where and when an ad network's callbacks run. The program's dispatcher calls back from a worker
/// thread once real time has passed, as a real network does; a test's runs them when the test steps it.
/// </summary>
public interface IAdCallbackDispatcher : IDisposable
{
    /// <summary>Runs the callback once <paramref name="delaySeconds"/> have passed, never on the caller's stack; callbacks due together run in the order posted.</summary>
    void Post(double delaySeconds, Action callback);
}
