/*
 * Pins down when routines resume and what ends them, along with the queue that hands work to the
 * main thread. Each test starts its own host, puts a Runner on a scene object, starts iterator
 * methods on it and steps the host frame by frame. The iterators write to a list, so the order and
 * number of entries show when a routine ran. The host must exist before the objects and routines
 * are made.
 */
namespace MergeArena.Engine.Tests.Time;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>Destroys one component of its object in its update.</summary>
    private sealed class ComponentKiller : Component
    {
        public Component? Victim { get; set; }

        /// <summary>
        /// Victim is null until a test sets it, so the frames before that pass null to Destroy.
        /// Clearing it afterwards limits the kill to one frame.
        /// </summary>
        protected internal override void Update()
        {
            SceneObject.Destroy(Victim);
            Victim = null;
        }
    }

    /// <summary>
    /// The loop has no end, so only a stop from outside can finish this routine; the last number
    /// logged tells how often it was resumed.
    /// </summary>
    private static IEnumerator<Wait> EveryFrame(List<int> log)
    {
        for (var i = 0; ; i++)
        {
            log.Add(i);
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Mark(List<string> log, Wait wait, string label)
    {
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_while_real_time_waits_go_on()
    {
        using var host = TestHost.Start(step: 0.1);
        var runner = new SceneObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartRoutine(Mark(log, Wait.Seconds(0.25f), "game"));
        runner.StartRoutine(Mark(log, Wait.RealSeconds(0.25f), "real"));

        Engine.Time.TimeScale = 0;
        // Frames of 0.1 s pass 0.25 s on the third one, so five are enough for the real-time wait,
        // while game time gains 5 × 0.1 × 0 = 0.
        host.Step(5);
        Assert.Equal(new[] { "real" }, log);

        Engine.Time.TimeScale = 1;
        host.Step(3);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void A_zero_wait_resumes_on_the_next_frame_and_a_routine_ends_with_its_object()
    {
        using var host = TestHost.Start();
        var runner = new SceneObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartRoutine(Mark(log, Wait.Seconds(0), "zero"));
        var slow = runner.StartRoutine(Mark(log, Wait.Seconds(1), "slow"));
        Assert.Empty(log);

        host.Step();
        Assert.Equal(new[] { "zero" }, log);

        runner.SceneObject.Destroy();
        Assert.False(slow.IsRunning);
        // Two seconds of frames, twice the slow wait, so a routine that had outlived its object
        // would have logged by now.
        host.Step(120);
        Assert.Equal(new[] { "zero" }, log);
    }

    [Fact]
    public void Main_thread_queue_runs_actions_from_other_threads_on_the_next_frame()
    {
        using var host = TestHost.Start();
        var ranOn = -1;
        var worker = new Thread(() => MainThreadQueue.Enqueue(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the action is queued before the check below, which then proves that
        // Enqueue didn't run it on the worker. No managed thread has the id -1.
        worker.Join();
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(host.MainThreadId, ranOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_an_object_off_stops_its_routines_and_no_other(bool atEndOfFrame)
    {
        using var host = TestHost.Start();
        var switchedOff = new SceneObject("off").AddComponent<Runner>();
        var other = new SceneObject("other").AddComponent<Runner>();
        var log = new List<string>();
        var wait = atEndOfFrame ? Wait.EndOfFrame : Wait.Seconds(0.5f);
        var stopped = switchedOff.StartRoutine(Mark(log, wait, "off"));
        var going = other.StartRoutine(Mark(log, wait, "other"));

        switchedOff.SceneObject.SetActive(false);
        // One second of frames outlasts the 0.5 s wait, so both routines have ended by now and
        // only the log tells the stopped one from the finished one.
        host.Step(60);

        Assert.False(stopped.IsRunning);
        Assert.False(going.IsRunning);
        Assert.Equal(new[] { "other" }, log);
    }

    [Fact]
    public void A_routine_stops_as_soon_as_its_component_is_destroyed()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("r");
        var killer = obj.AddComponent<ComponentKiller>();
        var runner = obj.AddComponent<Runner>();
        var log = new List<int>();
        var routine = runner.StartRoutine(EveryFrame(log));
        host.Step();

        // Destroyed in this frame's updates, before the routines resume: the routine must not run again.
        killer.Victim = runner;
        host.Step(3);
        Assert.False(routine.IsRunning);
        // 0 is logged as the routine starts and 1 in the first step; a 2 would mean it resumed
        // after its component was destroyed.
        Assert.Equal(new[] { 0, 1 }, log);
    }

    [Fact]
    public void A_throwing_wait_condition_ends_its_routine_and_the_frame_goes_on()
    {
        using var host = TestHost.Start();
        var runner = new SceneObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var faulty = runner.StartRoutine(Faulty());
        runner.StartRoutine(Mark(log, Wait.NextFrame, "other"));

        host.Step(2);
        Assert.False(faulty.IsRunning);
        Assert.Equal(new[] { "other" }, log);

        static IEnumerator<Wait> Faulty()
        {
            // The exception comes out of the condition while the host polls it, not out of the
            // iterator body.
            yield return Wait.Until(() => throw new InvalidOperationException("broken condition"));
        }
    }
}
