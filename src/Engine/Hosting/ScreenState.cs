namespace MergeArena.Engine;

/// <summary>
/// The game's screen: its size in pixels (the internal render resolution of the 9:16 frame),
/// and the settings the game asks of it. Screen coordinates start at the bottom-left corner, y up.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1080;

    public int Height { get; set; } = 1920;

    public float Dpi { get; set; } = 96f;

    public int TargetFrameRate { get; set; } = 60;

    public int VSyncCount { get; set; } = 1;

    public int QualityLevel { get; set; }

    /// <summary>The device may sleep after this many seconds; a negative value means never.</summary>
    public int SleepTimeout { get; set; } = -1;

    public bool MultiTouchEnabled { get; set; }

    /// <summary>The resolution the game asked for and the backend has not applied yet.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);

    /// <summary>Taken by the backend when it applies the request.</summary>
    public (int Width, int Height, bool FullScreen)? TakeResolutionRequest()
    {
        var request = RequestedResolution;
        RequestedResolution = null;
        return request;
    }

    /// <summary>The file the game asked a picture of its next drawn frame to be saved in, until the backend takes it.</summary>
    public string? RequestedScreenshot { get; private set; }

    public void CaptureScreenshot(string path) => RequestedScreenshot = path;

    /// <summary>Taken by the backend once the frame is drawn.</summary>
    public string? TakeScreenshotRequest()
    {
        var path = RequestedScreenshot;
        RequestedScreenshot = null;
        return path;
    }
}

/// <summary>The current host's screen.</summary>
public static class Screen
{
    private static ScreenState State => GameHost.Require().Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static float Dpi => State.Dpi;

    public static void SetResolution(int width, int height, bool fullScreen) => State.SetResolution(width, height, fullScreen);
}

/// <summary>Pictures of the game's frame, saved by the backend.</summary>
public static class ScreenCapture
{
    /// <summary>Saves this frame's picture, as drawn, to a PNG file at <paramref name="path"/>; failures reach the log.</summary>
    public static void CaptureScreenshot(string path) => GameHost.Require().Screen.CaptureScreenshot(path);
}
