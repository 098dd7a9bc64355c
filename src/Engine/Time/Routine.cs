namespace MergeArena.Engine;

/// <summary>A running timed routine. It ends by itself, when stopped, or with its component's object.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }

    public bool IsRunning => !Finished;

    internal IEnumerator<Wait> Steps { get; }

    internal bool Finished { get; private set; }

    internal Wait Current { get; set; }

    /// <summary>Game or real time at which a timed wait is over.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The frame the current wait began in: nothing resumes in the frame it started waiting.</summary>
    internal int WaitFrame { get; set; }

    public void Stop()
    {
        if (Finished) return;
        Finished = true;
        Steps.Dispose();
    }

    internal void Finish() => Finished = true;
}
