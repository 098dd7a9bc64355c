namespace MergeArena.Engine.Tests.Storage;

/// <summary>A fresh folder for one test's save file, removed afterwards; it also collects the engine's log lines.</summary>
internal sealed class StoreFolder : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;

    /// <summary>A fresh folder under the system's temporary folder, or under <paramref name="parent"/> when given.</summary>
    public StoreFolder(string? parent = null)
    {
        Path = parent is null
            ? Directory.CreateTempSubdirectory("mergearena-store-").FullName
            : Directory.CreateDirectory(System.IO.Path.Combine(parent, "store")).FullName;
        _previousSink = EngineLog.Sink;
        EngineLog.Sink = (_, line) => Log.Add(line);
    }

    public string Path { get; }

    public string DbPath => System.IO.Path.Combine(Path, SqliteSettingsStore.FileName);

    public List<string> Log { get; } = new();

    public SqliteSettingsStore Open() => new(Path);

    /// <summary>The damaged save files set aside, without their companions.</summary>
    public string[] DamagedFiles() =>
        Directory.GetFiles(Path, SqliteSettingsStore.FileName + ".damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();

    public void Dispose()
    {
        EngineLog.Sink = _previousSink;
        Directory.Delete(Path, recursive: true);
    }
}
