using System.Collections.Concurrent;

namespace MergeArena.Engine;

/// <summary>Actions queued from any thread run on the main thread during the next frame, before the per-frame updates.</summary>
public static class MainThreadQueue
{
    private static ConcurrentQueue<Action> _queue = new();

    static MainThreadQueue() => StaticState.Register(() => _queue = new ConcurrentQueue<Action>());

    public static void Enqueue(Action action) => _queue.Enqueue(action);

    internal static void RunPending()
    {
        // Only what was queued before this frame started; actions queued while running wait for the next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Main-thread action failed: {e}");
            }
        }
    }
}
