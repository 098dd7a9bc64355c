namespace MergeArena.Game;

/// <summary>The game's logging: debug lines only while <see cref="DEBUG"/> is set, info lines always (both through the platform log).</summary>
public static class Logs
{
    /// <summary>Debug lines are written; false at program start and for every new host.</summary>
    public static bool DEBUG;

    static Logs() => StaticState.Register(() => DEBUG = false);

    public static void D(string message)
    {
        if (DEBUG) PlatformLog.Write(message);
    }

    public static void I(string message) => PlatformLog.Write(message);
}
