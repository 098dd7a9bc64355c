/*
 * Drives iterators that yield Wait values. Start runs a routine up to its first wait at once;
 * ResumeDue and ResumeEndOfFrame later carry it from wait to wait, and all three go through Step,
 * which records what the routine waits for next. Stopping only marks a routine finished, and the
 * two resume passes drop marked ones from the list after their loops.
 */
namespace MergeArena.Engine;

/// <summary>Runs the host's timed routines in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly GameHost _host;
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Routines listed here stay in _running too, which is why ResumeDue has to skip end-of-frame
    /// waits.
    /// </summary>
    private readonly List<Routine> _endOfFrame = new();

    public RoutineScheduler(GameHost host) => _host = host;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // A routine on an inactive or destroyed object would be stopped at once; it never runs.
            EngineLog.Info($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed.");
            // The caller still gets a handle, already finished, so a routine that waits for it is
            // not held up forever.
            routine.Finish();
            return routine;
        }

        owner.HadRoutine = true;
        // Listed before its first step, so a routine started inside that step lands behind it and
        // start order holds.
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Most components never run a routine, and every one that is switched off asks.
        if (!owner.HadRoutine) return;
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
        foreach (var r in _endOfFrame)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over (except end-of-frame waits).</summary>
    public void ResumeDue()
    {
        var frame = _host.Clock.FrameCount;
        // Routines started during the loop are appended past this count; Start has already stepped
        // them.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Finished || r.WaitFrame == frame) continue;
            if (r.Current.Kind == WaitKind.EndOfFrame) continue;
            if (IsDueGuarded(r)) Step(r);
        }

        _running.RemoveAll(r => r.Finished);
    }

    public void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Works on a copy because Step adds a routine that yields EndOfFrame again to the emptied
        // list, leaving it for the next call.
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var r in batch)
        {
            if (r.Finished) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            Step(r);
        }

        _running.RemoveAll(r => r.Finished);
    }

    // A condition is the game's code: one that throws ends its routine, not the frame.
    private bool IsDueGuarded(Routine r)
    {
        try
        {
            return IsDue(r);
        }
        catch (Exception e)
        {
            Report(r, "wait condition", e);
            r.Stop();
            return false;
        }
    }

    private bool IsDue(Routine r)
    {
        var wait = r.Current;
        return wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.GameSeconds => _host.Clock.GameTime >= r.ResumeAt,
            WaitKind.RealSeconds => _host.Clock.RealTime >= r.ResumeAt,
            WaitKind.Until => wait.Condition!(),
            WaitKind.While => !wait.Condition!(),
            WaitKind.Routine => wait.Inner!.Finished,
            _ => true,
        };
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Report(r, "step", e);
            more = false;
        }

        // A step may stop its own routine; the wait it then yields is ignored.
        if (!more || r.Finished)
        {
            r.Stop();
            return;
        }

        var wait = r.Steps.Current;
        r.Current = wait;
        // A wait of 0 seconds is due at once by its time, so this frame number is what holds it
        // back until the next frame. Half a second yielded at game time 2.0 resumes on the first
        // later frame at 2.5 or beyond.
        r.WaitFrame = _host.Clock.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.GameSeconds:
                r.ResumeAt = _host.Clock.GameTime + wait.Seconds_;
                break;
            case WaitKind.RealSeconds:
                r.ResumeAt = _host.Clock.RealTime + wait.Seconds_;
                break;
            case WaitKind.EndOfFrame:
                _endOfFrame.Add(r);
                break;
        }
    }

    private static void Report(Routine r, string what, Exception e) =>
        EngineLog.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.SceneObject.Name}' failed in its {what}: {e}");
}
