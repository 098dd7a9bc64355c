using System.Runtime.ExceptionServices;

namespace MergeArena.Game.Tests;

internal static class WorkerThread
{
    /// <summary>
    /// Runs the action on a thread of its own and returns once that thread has ended, so work that
    /// crosses threads happens at a moment the test chooses. What the action throws is rethrown here.
    /// </summary>
    public static void Run(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
