namespace MergeArena.Game;

/// <summary>
/// The game's logging, through the platform log: debug lines only while <see cref="DEBUG"/> is set,
/// info lines while the platform log is on, warnings and errors always.
/// </summary>
public static class Logs
{
    /// <summary>Debug lines are written; false at program start and for every new host.</summary>
    public static bool DEBUG;

    static Logs() => StaticState.Register(() => DEBUG = false);

    public static void D(string message)
    {
        if (DEBUG) PlatformLog.Write(LogLevel.Debug, message);
    }

    public static void I(string message) => PlatformLog.Write(LogLevel.Info, message);

    /// <summary>Something went wrong and the game went on around it. The line is the message as it is.</summary>
    public static void W(string message) => PlatformLog.Write(LogLevel.Warning, message);

    /// <summary>Something failed that the player or a maintainer must hear about.</summary>
    public static void E(string message) => PlatformLog.Write(LogLevel.Error, message);
}
