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
    private GameStart(SqliteSettingsStore settings, GameHost? host, WindowInput input)
    {
        Settings = settings;
        Host = host;
        Input = input;
    }

    /// <summary>The player's store; disposed after the host's last commit.</summary>
    public SqliteSettingsStore Settings { get; }

    /// <summary>The started host, or none when another program holds the save (nothing was started on it).</summary>
    public GameHost? Host { get; }

    /// <summary>The window's mouse and keyboard; the main thread lays it over the window's frame.</summary>
    public WindowInput Input { get; }

    /// <param name="draw">The host's draw phase, added before the scene's own handlers; it runs only once the main thread steps.</param>
    public static GameStart Run(
        DesktopOptions options,
        string folder,
        Task<SqliteSettingsStore> store,
        RaylibAudio audio,
        Action draw,
        Action<GameHost> startScene)
    {
        // Its key table is compiled at first use: here, not on the main thread before the window.
        var input = new WindowInput(emulateTouch: options.Phone is not null);
        var settings = store.GetAwaiter().GetResult();
        // Played empty, the session would later be written over the real progress.
        if (settings.Problem == SaveProblem.InUse) return new GameStart(settings, null, input);

        GameHost? started = null;
        IInputSource hands = options.Monkey is { } seed ? new RandomInput(seed, () => (started!.Screen.Width, started.Screen.Height)) : input;
        // The bot plays a game of its own in memory, on a steady 60 fps clock, so a seed plays the same game as in the balance tool.
        started = new GameHost(new HostOptions
        {
            Clock = options.Autoplay ? new FixedClock(1.0 / 60.0) : new WindowClock(),
            Input = options.Autoplay ? new AutoPlayer(keys: input) : hands,
            Audio = audio,
            Store = options.Autoplay ? new InMemorySettingsStore() : settings,
            Seed = options.Seed,
        });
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
        return new GameStart(settings, started, input);
    }
}
