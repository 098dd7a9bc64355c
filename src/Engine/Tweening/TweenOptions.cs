namespace MergeArena.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play back to the start, then forward again, and so on.</summary>
    Yoyo,
}

/// <summary>How a rotation tween turns from its start to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round; never more than half a turn.</summary>
    Fast,

    /// <summary>Each Euler angle runs from its start to its end value, so −360 on z is one full turn.</summary>
    FastBeyond360,
}

/// <summary>Which clock drives a tween.</summary>
public enum TweenClock
{
    /// <summary>Game time: scaled, and stopped while the time scale is 0.</summary>
    Game,

    /// <summary>Real time: runs on while the game is paused by a time scale of 0.</summary>
    Real,
}
