using System.Globalization;

namespace MergeArena.Desktop;

/// <summary>
/// The game's log: one file in the data folder, each line stamped with the time. The engine's and
/// raylib's diagnostic lines come here too; with <see cref="Echo"/> they also go to standard error.
/// </summary>
internal sealed class GameLog : IDisposable
{
    public const string FileName = "game.log";

    private readonly object _gate = new();
    private readonly StreamWriter? _file;

    public GameLog(string? folder, bool echo)
    {
        Echo = echo;
        if (folder is null) return;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // One run's log: the previous run's is kept once as game.log.old.
            if (File.Exists(Path)) File.Move(Path, Path + ".old", overwrite: true);
            _file = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the log {Path}: {e.Message}");
            Echo = true;
        }
    }

    public string? Path { get; }

    public bool Echo { get; }

    public void Write(string line)
    {
        var stamped = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line;
        lock (_gate)
        {
            _file?.WriteLine(stamped);
            if (Echo || _file is null) Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
