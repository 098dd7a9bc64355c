namespace MergeArena.Game;

/// <summary>
/// The platform's log output: standard error and a size-bounded log file in the data folder (none
/// without a data folder). Every line has a level; switched off, the log drops the debug and info
/// chatter, while warnings and errors are always written.
/// </summary>
public static class PlatformLog
{
    static PlatformLog()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>Debug and info lines are written; warnings and errors are, whatever this says.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Raised for every line written, so tests and tools can watch the log.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>The log file in <paramref name="folder"/>.</summary>
    public static string FileIn(string folder) => Path.Combine(folder, LogFile.FileName);

    /// <summary>The one rule of what reaches the log.</summary>
    public static bool Writes(LogLevel level) => level >= LogLevel.Warning || Enabled;

    public static void Write(LogLevel level, string message)
    {
        if (!Writes(level)) return;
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
