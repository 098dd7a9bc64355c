namespace MergeArena.Engine.Tests.Storage;

/// <summary>A fresh folder for one test's save file, removed afterwards; it also collects the engine's log lines.</summary>
internal sealed class StoreFolder : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;

    public StoreFolder()
    {
        Path = Directory.CreateTempSubdirectory("mergearena-store-").FullName;
        _previousSink = EngineLog.Sink;
        EngineLog.Sink = (_, line) => Log.Add(line);
    }

    public string Path { get; }

    public string DbPath => System.IO.Path.Combine(Path, SqliteSettingsStore.FileName);

    public List<string> Log { get; } = new();

    public SqliteSettingsStore Open() => new(Path);

    public string[] DamagedCopies() => Directory.GetFiles(Path, SqliteSettingsStore.FileName + ".damaged-*");

    public void Dispose()
    {
        EngineLog.Sink = _previousSink;
        Directory.Delete(Path, recursive: true);
    }
}
