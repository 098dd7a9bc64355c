namespace MergeArena.Engine;

/// <summary>Supplies the real time that passed since the previous frame.</summary>
public interface IClock
{
    /// <summary>Seconds of real time since the previous call (the first call returns the first frame's step).</summary>
    double NextFrameSeconds();
}

/// <summary>A clock that advances by the same step every frame, for tests and deterministic runs.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(double step = 1.0 / 60.0) => Step = step;

    /// <summary>The step of the next frames; tests may change it between frames.</summary>
    public double Step { get; set; }

    public double NextFrameSeconds() => Step;
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IClock
{
    private long _last = System.Diagnostics.Stopwatch.GetTimestamp();

    public double NextFrameSeconds()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var seconds = (now - _last) / (double)System.Diagnostics.Stopwatch.Frequency;
        _last = now;
        return seconds;
    }
}
