using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// The game started headless the way the program starts it: the game's scenes defined, the main
/// scene built by its builder and its first level started, on a silent audio device and, when asked,
/// the real SQLite store in a folder of its own.
/// </summary>
internal sealed class MainSceneRun : IDisposable
{
    private readonly SqliteSettingsStore? _sqlite;
    private readonly string? _folder;

    private MainSceneRun(int seed, int levelTotal, bool sqlite)
    {
        ISettingsStore store = new InMemorySettingsStore();
        if (sqlite)
        {
            _folder = Directory.CreateTempSubdirectory("mergearena-bench-").FullName;
            store = _sqlite = new SqliteSettingsStore(_folder);
        }

        Host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Audio = new SilentAudioOutput(), Store = store, Seed = seed });
        Storage.LevelTotal.Value = levelTotal;
        GameContent.Load();
        GameScenes.Define(Host);
        Host.Scenes.Load(InitialScript.NEXT_SCENE_NAME);
        Host.Step(30);
        if (!GMgr.Instance.IsAlive()) throw new InvalidOperationException("The main scene did not start.");
    }

    public GameHost Host { get; }

    public static MainSceneRun Start(int seed = 7, int levelTotal = 12, bool sqlite = false) => new(seed, levelTotal, sqlite);

    public void Dispose()
    {
        Host.Dispose();
        _sqlite?.Dispose();
        if (_folder is not null) Directory.Delete(_folder, recursive: true);
    }
}
