using System.Collections.Concurrent;

namespace MergeArena.Game;

/// <summary>
/// Calls back from one worker thread of its own, in the order the callbacks fall due, each after its
/// delay in real time. Callbacks catch their own failures: an exception that escapes one ends the program.
/// </summary>
public sealed class WorkerThreadAdDispatcher : IAdCallbackDispatcher
{
    private readonly BlockingCollection<Action> _due = new();
    private readonly Thread _worker;

    public WorkerThreadAdDispatcher(string threadName)
    {
        _worker = new Thread(Deliver) { IsBackground = true, Name = threadName };
        _worker.Start();
    }

    public void Post(double delaySeconds, Action callback)
    {
        var milliseconds = (int)Math.Round(Math.Max(0, delaySeconds) * 1000);
        if (milliseconds == 0) Enqueue(callback);
        else _ = Task.Delay(milliseconds).ContinueWith(_ => Enqueue(callback), TaskScheduler.Default);
    }

    /// <summary>Takes no more callbacks, lets the worker run those already due, and waits for it to end.</summary>
    public void Dispose()
    {
        _due.CompleteAdding();
        if (Thread.CurrentThread != _worker) _worker.Join();
    }

    private void Enqueue(Action callback)
    {
        try
        {
            _due.Add(callback);
        }
        catch (InvalidOperationException)
        {
            // Disposed meanwhile: nothing more is delivered.
        }
    }

    private void Deliver()
    {
        foreach (var callback in _due.GetConsumingEnumerable()) callback();
    }
}
