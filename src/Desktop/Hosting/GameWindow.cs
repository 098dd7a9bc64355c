using System.Numerics;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The native window: opened resizable, high-DPI aware, with vsync at 60 frames a second. The game
/// draws into an offscreen target at its render resolution; each frame that picture is scaled
/// into the 9:16 frame of the window, with bars of a matching backdrop around it.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The painted icon the window shows in the task bar.</summary>
    public const string IconSprite = "unit_melee_0";

    private static readonly Color BackdropTop = new(74, 140, 190, 255);
    private static readonly Color BackdropBottom = new(150, 200, 228, 255);
    private RenderTexture2D _target;

    private GameWindow()
    {
    }

    public int RenderWidth => _target.Texture.Width;

    public int RenderHeight => _target.Texture.Height;

    public RenderTexture2D Target => _target;

    public FrameLayout Layout { get; private set; }

    public static GameWindow Open(DesktopOptions options)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Merge Arena");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(60);
        // Escape belongs to the game (dialogs close with it), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FullScreen)
        {
            // Full screen at the monitor's own size; the frame is letterboxed inside it.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        var window = new GameWindow();
        window.Measure();
        return window;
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

    public unsafe void SetIcon(PaintedSprite? sprite)
    {
        if (sprite is null) return;
        fixed (byte* pixels = sprite.Rgba)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = sprite.Size, Height = sprite.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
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

    // raylib's own screenshot writes only into the working folder; the picture of the screen can go anywhere.
    private static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DesktopLog.Error($"Cannot create the folder of the screenshot {full}: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) DesktopLog.Write($"Screenshot saved to {full}");
        else DesktopLog.Error($"Could not save the screenshot to {full}");
        return saved;
    }
}
