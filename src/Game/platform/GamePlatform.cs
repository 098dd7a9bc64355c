using MergeArena.Engine;

namespace MergeArena.Game;

/// <summary>The platforms the game knows; the desktop reports its own, or emulates a phone.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    Mac,
    Android,
    IPhone,
}

/// <summary>Opens a web page in the system browser.</summary>
public interface IWebLinks
{
    /// <summary>Opens an http or https link; returns false when it was refused or could not be opened.</summary>
    bool Open(string url);
}

/// <summary>Whether the network can be reached.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>
/// What the program that runs the game tells it about the machine: the platform, whether this is
/// the development set-up (--editor) or developer mode was asked for (--dev), and the outside services.
/// A new host resets all of it, so the program sets it after starting the host.
/// </summary>
public static class GamePlatform
{
    static GamePlatform()
    {
        Reset();
        StaticState.Register(Reset);
    }

    public static RuntimePlatform Platform { get; set; }

    /// <summary>The development set-up: testers' keys, debug logging, short timers, regenerated enemies.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>Developer mode was asked for on the command line.</summary>
    public static bool DeveloperModeRequested { get; set; }

    /// <summary>The level a developer run starts at (--level), or null for the stored level.</summary>
    public static int? StartLevel { get; set; }

    /// <summary>The platform has a keyboard (developer keys are read).</summary>
    public static bool HasKeyboard { get; set; } = true;

    /// <summary>The system's locale as the machine names it ("zh_CN.UTF-8", "zh-CN", "en-US"); empty when unknown.</summary>
    public static string SystemLocale { get; set; } = "";

    /// <summary>The folder of the save data, logs and the analytics log; null in tests that write no files.</summary>
    public static string? DataFolder { get; set; }

    public static IWebLinks Links { get; set; } = new NoWebLinks();

    public static INetworkReachability Network { get; set; } = new AlwaysReachable();

    public static IHaptics Haptics { get; set; } = new RecordingHaptics();

    /// <summary>The ad network; the desktop's default has no ads at all.</summary>
    public static IAdNetwork Ads { get; set; } = new NoAdNetwork();

    /// <summary>The ad network's application key, a setting of the build (<see cref="ServiceSettings"/>); never logged or shown.</summary>
    public static string AdAppKey { get; set; } = "";

    public static IAnalytics Analytics { get; set; } = new NoAnalytics();

    /// <summary>The install-attribution service.</summary>
    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    /// <summary>The build's settings of the outside services (keys, store page, web links).</summary>
    public static ServiceSettings Settings { get; set; } = new();

    /// <summary>
    /// Takes the build's settings and the ad network chosen for this run (--ads, else the platform's
    /// default), and logs analytics to the data folder. Call it after <see cref="Platform"/> and
    /// <see cref="DataFolder"/> are set.
    /// </summary>
    public static void UseSettings(ServiceSettings settings, string? adNetwork = null)
    {
        Settings = settings;
        AdAppKey = settings.AdAppKey;
        Ads = AdNetworks.Create(adNetwork, Platform, settings);
        if (DataFolder is not null) Analytics = new JsonLinesAnalytics(DataFolder);
    }

    private static void Reset()
    {
        Platform = OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.Mac : RuntimePlatform.Linux;
        IsEditor = false;
        DeveloperModeRequested = false;
        StartLevel = null;
        HasKeyboard = true;
        SystemLocale = "";
        DataFolder = null;
        Links = new NoWebLinks();
        Network = new AlwaysReachable();
        Haptics = new RecordingHaptics();
        Ads = new NoAdNetwork();
        Settings = new ServiceSettings();
        AdAppKey = Settings.AdAppKey;
        Analytics = new NoAnalytics();
        Attribution = new LocalAttribution();
    }

    private sealed class NoWebLinks : IWebLinks
    {
        public bool Open(string url) => false;
    }

    private sealed class AlwaysReachable : INetworkReachability
    {
        public bool IsReachable => true;
    }
}
