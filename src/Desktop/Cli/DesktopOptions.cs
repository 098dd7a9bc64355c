namespace MergeArena.Desktop;

/// <summary>How the program was asked to run, from the command line.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The save folder given with --data-dir; null means the system's user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window size given with --window; null opens the window as it was left, else at the default size.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Start full screen (--fullscreen); without it a window size given on the command line opens windowed.</summary>
    public bool FullScreen { get; init; }

    public bool Developer { get; init; }

    public bool Editor { get; init; }

    /// <summary>The level to start at (--level, developer runs only); null keeps the stored level.</summary>
    public int? Level { get; init; }

    /// <summary>The phone to emulate (touch input instead of a mouse), or null for this machine.</summary>
    public EmulatedPhone? Phone { get; init; }

    /// <summary>The ad network asked for with --ads; null takes the platform's default.</summary>
    public string? Ads { get; init; }

    public int? Seed { get; init; }

    /// <summary>The bot plays a new game in memory (--autoplay); the save is left alone.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Seed of the random taps, drags and keys that play instead of the mouse and keyboard (soak tests); null plays by hand.</summary>
    public int? Monkey { get; init; }

    /// <summary>Write a copy of the save to this file and exit, with no window.</summary>
    public string? ExportSavePath { get; init; }

    /// <summary>Put this file in the save's place (the current save kept as a backup) and exit, with no window.</summary>
    public string? ImportSavePath { get; init; }

    /// <summary>Where to write a picture of the window after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}

internal enum EmulatedPhone
{
    Android,
    Ios,
}
