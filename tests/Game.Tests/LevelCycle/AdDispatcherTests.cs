/*
 * Checks that callbacks posted to the ad dispatcher run in posting order on one worker thread,
 * with Dispose waiting for them before the results are read.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class AdDispatcherTests
{
    [Fact]
    public void The_programs_dispatcher_calls_back_in_order_from_one_thread_that_is_not_the_callers()
    {
        var ran = new List<(int Order, int Thread)>();
        var dispatcher = new WorkerThreadAdDispatcher("Test ad callbacks");
        for (var i = 0; i < 3; i++)
        {
            // Each callback needs its own copy, since one that runs late would otherwise record a
            // later value of i.
            var order = i;
            dispatcher.Post(0, () => ran.Add((order, Environment.CurrentManagedThreadId)));
        }

        // Runs what is due, then waits for the worker to end.
        dispatcher.Dispose();

        Assert.Equal(new[] { 0, 1, 2 }, ran.Select(r => r.Order));
        var thread = Assert.Single(ran.Select(r => r.Thread).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }
}
