namespace MergeArena.Game;

/// <summary>
/// The platform's log output: standard error and a size-bounded log file in the data folder (none
/// without a data folder). Switched off, it writes nothing anywhere.
/// </summary>
public static class PlatformLog
{
    static PlatformLog()
    {
        Reset();
        StaticState.Register(Reset);
    }

    public static bool Enabled { get; set; }

    /// <summary>Raised for every line written, so tests and tools can watch the log.</summary>
    public static event Action<string>? LineWritten;

    public static void Write(string message)
    {
        if (!Enabled) return;
        Console.Error.WriteLine(message);
        LogFile.Append(GamePlatform.DataFolder, message);
        LineWritten?.Invoke(message);
    }

    private static void Reset()
    {
        Enabled = true;
        LineWritten = null;
        LogFile.Close();
    }
}
