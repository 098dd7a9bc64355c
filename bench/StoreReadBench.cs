using BenchmarkDotNet.Attributes;
using Brimel.PersistenceStorage;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// Reads the game makes every frame, on the real SQLite store: the money balance (a 64-bit value
/// kept as text), a per-index flag (a helmet skin's owned flag) and, as the baseline, a plain
/// integer read straight from the store.
/// </summary>
[MemoryDiagnoser]
public class StoreReadBench
{
    private string _folder = "";
    private SqliteSettingsStore _store = null!;
    private GameHost _host = null!;
    private int _index;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("mergearena-bench-").FullName;
        _store = new SqliteSettingsStore(_folder);
        _host = new GameHost(new HostOptions { Store = _store, Audio = new SilentAudioOutput() });
        Storage.Money = 123_456_789_012L;
        Storage.LevelTotal.Value = 12;
        for (var i = 0; i < 15; i += 2) Storage.SkinUnlockedHelmet[i] = true;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int StoreInt() => _store.GetInt("levelTotal");

    [Benchmark]
    public long Money() => Storage.Money;

    [Benchmark]
    public bool SkinOwned() => Storage.SkinUnlockedHelmet[_index++ % 15];
}
