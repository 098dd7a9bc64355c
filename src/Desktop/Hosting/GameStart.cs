using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>
/// The game's side of a start, none of it on the GPU: the store, the host, what the game is told
/// about the machine, and the first scene built. It runs on a worker while the main thread opens
/// the window, which is most of a start's wait; the main thread touches the host only once this is
/// done, then takes it over, so no game code ever runs on two threads at once.
/// </summary>
internal sealed class GameStart
{
    private GameStart(SqliteSettingsStore settings, GameHost? host)
    {
        Settings = settings;
        Host = host;
    }

    /// <summary>The player's store; disposed after the host's last commit.</summary>
    public SqliteSettingsStore Settings { get; }

    /// <summary>The started host, or none when another program holds the save (nothing was started on it).</summary>
    public GameHost? Host { get; }

    /// <param name="host">The host's options, once the store is open.</param>
    /// <param name="draw">The host's draw phase, added before the scene's own handlers; it runs only once the main thread steps.</param>
    public static GameStart Run(
        DesktopOptions options,
        string folder,
        Task<SqliteSettingsStore> store,
        Func<ISettingsStore, HostOptions> host,
        RaylibAudio audio,
        Action draw,
        Action<GameHost> startScene)
    {
        var settings = store.GetAwaiter().GetResult();
        // Played empty, the session would later be written over the real progress.
        if (settings.Problem == SaveProblem.InUse) return new GameStart(settings, null);

        var started = new GameHost(host(settings));
        if (options.Autoplay) BotClock.Pin(started);
        GamePlatform.Platform = PlatformIdentity.For(options.Phone);
        GamePlatform.IsEditor = options.Editor;
        GamePlatform.DeveloperModeRequested = options.Developer;
        GamePlatform.StartLevel = options.Level;
        GamePlatform.HasKeyboard = options.Phone is null;
        GamePlatform.SystemLocale = SystemLocale.Read();
        GamePlatform.DataFolder = folder;
        GamePlatform.Links = new BrowserLinks(DesktopLog.Warning);
        GamePlatform.Network = new NetworkReachability();
        // Keys, links, the ad network and the analytics log: settings beside the program or in the environment.
        GamePlatform.UseSettings(ServiceSettings.Load(AppContext.BaseDirectory), options.Ads);
        DesktopLog.Release();

        audio.WaitOpen();
        started.AddPhaseHandler(FramePhase.Draw, draw);
        startScene(started);
        return new GameStart(settings, started);
    }
}
