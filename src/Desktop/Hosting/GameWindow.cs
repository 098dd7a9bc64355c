using System.Numerics;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The native window: opened resizable, high-DPI aware, with vsync at 60 frames a second, where and
/// as the player left it (<see cref="WindowPlacement"/>). F11 and Alt+Enter switch full screen (a
/// borderless window over the whole monitor, so the monitor keeps its mode). The game draws into an
/// offscreen target at its render resolution; each frame that picture is scaled into the 9:16 frame
/// of the window, with bars of a matching backdrop around it.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Merge Arena";

    private static readonly Color BackdropTop = new(74, 140, 190, 255);
    private static readonly Color BackdropBottom = new(150, 200, 228, 255);
    private RenderTexture2D _target;
    private WindowState _windowed;

    private GameWindow()
    {
    }

    public int RenderWidth => _target.Texture.Width;

    public int RenderHeight => _target.Texture.Height;

    public RenderTexture2D Target => _target;

    public FrameLayout Layout { get; private set; }

    /// <summary>Whether the window covers its monitor.</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window as it would be remembered now: its last windowed rectangle, and whether it is full screen.</summary>
    public WindowState State => _windowed with { FullScreen = IsFullScreen };

    /// <summary>
    /// Opens the window hidden, places it (the monitors are known only once it exists), then shows it.
    /// The remembered window is read meanwhile: it is needed only once the window exists.
    /// </summary>
    public static GameWindow Open(DesktopOptions options, Task<WindowState?> remembered)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        var (width, height) = options.Window ?? (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        var saved = remembered.GetAwaiter().GetResult();
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(60);
        // Escape belongs to the game (dialogs close with it), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);

        var placement = WindowPlacement.Choose(saved, options.Window, options.FullScreen, Monitors());
        if ((placement.Width, placement.Height) != (width, height)) Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.Position is { } at) Raylib.SetWindowPosition(at.X, at.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var window = new GameWindow();
        window.TrackWindowed();
        if (placement.FullScreen) window.ToggleFullScreen();
        window.Measure();
        return window;
    }

    /// <summary>
    /// After the host's step: F11, or Alt with Enter, switches between the window and full screen.
    /// The keys are read as the game's latched input saw them, so a quick tap counts too.
    /// </summary>
    public void HandleFullScreenKeys(MergeArena.Engine.GameHost host)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (host.Input.GetKeyDown(MergeArena.Engine.Key.F11) || (alt && host.Input.GetKeyDown(MergeArena.Engine.Key.Enter))) ToggleFullScreen();
    }

    /// <summary>Full screen covers the monitor the window is on; leaving it brings back the window's size and place.</summary>
    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Measure();
        DesktopLog.Write(IsFullScreen ? "full screen" : "windowed");
    }

    /// <summary>Notes the window's rectangle while it is a plain window (not full screen, not minimised): what is remembered.</summary>
    public void TrackWindowed()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized()) return;
        var position = Raylib.GetWindowPosition();
        _windowed = new WindowState((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>The render resolution that fills the frame pixel for pixel (window units times the screen's scale).</summary>
    public (int Width, int Height) NativeResolution
    {
        get
        {
            var scale = Raylib.GetWindowScaleDPI();
            var (width, height) = FrameLayout.NativeResolution(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return ((int)MathF.Round(width * MathF.Max(1f, scale.X)), (int)MathF.Round(height * MathF.Max(1f, scale.Y)));
        }
    }

    public unsafe void SetIcon(PaintedSprite sprite)
    {
        fixed (byte* pixels = sprite.Rgba)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = sprite.Size, Height = sprite.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return monitors;
    }

    /// <summary>Makes the offscreen target this size; does nothing when it already is.</summary>
    public void SetRenderResolution(int width, int height)
    {
        width = Math.Clamp(width, 16, 8192);
        height = Math.Clamp(height, 16, 8192);
        if (_target.Id != 0 && width == RenderWidth && height == RenderHeight) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Measure();
    }

    /// <summary>
    /// Recomputes the frame's place after a resize or a change of resolution. The layout is in window
    /// units, the ones raylib draws in and reports the mouse in; on a high-DPI screen raylib scales them
    /// to the framebuffer itself.
    /// </summary>
    public void Measure() =>
        Layout = FrameLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Math.Max(1, RenderWidth), Math.Max(1, RenderHeight));

    /// <summary>
    /// Shows the frame's picture in the window; <paramref name="overlay"/> draws on top in window pixels.
    /// Returns false when a screenshot was asked for and could not be saved.
    /// </summary>
    public bool Present(Action? overlay, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BackdropTop);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), BackdropTop, BackdropBottom);
        var layout = Layout;
        // Render textures are stored bottom-up: a negative source height flips the picture upright.
        var source = new Rectangle(0, 0, RenderWidth, -RenderHeight);
        var dest = new Rectangle(layout.X, layout.Y, layout.Width, layout.Height);
        Raylib.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        overlay?.Invoke();
        var saved = screenshotPath is null || SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Raylib.CloseWindow();
    }

    /// <summary>Saves the game's last drawn frame as it is, at its render resolution, without the window around it or the overlay.</summary>
    public void SaveFrame(string path)
    {
        if (PrepareScreenshotPath(path) is not { } full) return;
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        // Render textures are stored bottom-up.
        Raylib.ImageFlipVertical(ref image);
        Export(image, full);
    }

    // raylib's own screenshot writes only into the working folder; the picture of the screen can go anywhere.
    private static bool SaveScreenshot(string path)
    {
        if (PrepareScreenshotPath(path) is not { } full) return false;
        Rlgl.DrawRenderBatchActive();
        return Export(Raylib.LoadImageFromScreen(), full);
    }

    /// <summary>The screenshot's full path once its folder exists, else none (logged).</summary>
    private static string? PrepareScreenshotPath(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopLog.Error($"Cannot create the folder of the screenshot {full}: {e.Message}");
            return null;
        }
    }

    private static bool Export(Image image, string full)
    {
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) DesktopLog.Write($"Screenshot saved to {full}");
        else DesktopLog.Error($"Could not save the screenshot to {full}");
        return saved;
    }
}
