namespace MergeArena.Engine;

internal enum WaitKind : byte
{
    Frame,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    EndOfFrame,
    Routine,
}

/// <summary>
/// What a timed routine waits for before it resumes. A routine is an iterator of these:
/// <c>yield return Wait.Seconds(0.5f);</c>. A wait of 0 seconds resumes on the next frame.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds_;
    internal readonly Func<bool>? Condition;
    internal readonly Routine? Inner;

    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, Routine? inner = null)
    {
        Kind = kind;
        Seconds_ = seconds;
        Condition = condition;
        Inner = inner;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many seconds of game time (stops while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first frame on which the condition holds (checked from the next frame on).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume when another routine has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, inner: routine);
}
