using System.Diagnostics;
using MergeArena.Engine;
using MergeArena.Game;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// One run of the program: checks for a display, opens the data folder and the store, starts the
/// host and tells the game about the machine, opens the window, the font, the icons and the sound,
/// starts <c>startScene</c>, and drives the host's frames until the window closes, the game quits,
/// or the asked number of frames has run.
/// </summary>
internal static class DesktopRun
{
    public const int ExitNoDisplay = 2;
    public const int ExitFailed = 1;
    public const int ExitAlreadyRunning = 3;

    /// <param name="stats">Where the frame's costs go; a benchmark passes its own to read them.</param>
    public static int Run(DesktopOptions options, Action<GameHost> startScene, FrameStats? stats = null)
    {
        if (SaveCommands.Asked(options)) return ResolveFolder(options, out var saves) ? SaveCommands.Run(options, saves) : ExitFailed;

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitNoDisplay;
        }

        // Named but out of reach (a dead socket, a refused authorisation): raylib would crash opening its window.
        if (!DisplayCheck.CanReachDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.UnreachableMessage);
            return ExitNoDisplay;
        }

        if (!ResolveFolder(options, out var folder)) return ExitFailed;

        // Before the store is touched: a second copy on this save would overwrite the first one's progress.
        using var saveLock = SaveLock.TryTake(folder);
        if (saveLock is null)
        {
            Console.Error.WriteLine(AlreadyRunningMessage(folder));
            return ExitAlreadyRunning;
        }

        try
        {
            return RunWindow(options, startScene, folder, stats ?? new FrameStats());
        }
        catch (Exception e)
        {
            DesktopLog.Release();
            DesktopLog.Error("fatal: " + e);
            Console.Error.WriteLine($"Merge Arena stopped after an error; the details are above and in {PlatformLog.FileIn(folder)}.");
            return ExitFailed;
        }
    }

    private static bool ResolveFolder(DesktopOptions options, out string folder)
    {
        try
        {
            folder = UserDataFolder.Resolve(options.DataDir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot use the data folder: {e.Message}");
            folder = "";
            return false;
        }
    }

    public static string SaveInUseMessage(string file) =>
        $"Another program holds the save file {file} locked; close it and start Merge Arena again.";

    public static string AlreadyRunningMessage(string folder) =>
        $"Merge Arena is already running on the save in {folder}; close that window first (two copies on one save would overwrite each other's progress).";

    private static int RunWindow(DesktopOptions options, Action<GameHost> startScene, string folder, FrameStats stats)
    {
        // Lines wait until the host exists and the log knows its folder.
        DesktopLog.Hold();
        EngineLog.Sink = DesktopLog.Engine;
        StartupCompilation.Begin(folder);
        // The CPU work of start-up runs on the thread pool while the window and its GL context come up.
        var icon = Task.Run(AppIcon.Paint);
        var glyphs = Task.Run(() => GameFont.Prepare(GameFont.Folder, 64));
        var store = Task.Run(() => new SqliteSettingsStore(folder));

        RaylibLog.Route(verbose: options.Developer || options.Editor);
        // Waited for last: the store closes on a worker while the window and the sound device close.
        using var runEnd = new RunEnd();
        // The sound device needs no window: it opens, and the clips are synthesised, while the window opens.
        using var audio = new RaylibAudio();
        audio.OpenInBackground(DesktopLog.At, SoundRecipes.Clips);
        // No icon is drawn before the main screen, behind the loading bar: the icons are painted, or read
        // back, once the first frame is shown. On the spare cores while the window opened or the first
        // frame was drawn, they held both up.
        // A painted sheet is handed over first and cached after: the frame that names the first icon waits for it.
        var sheet = new Task<SpriteSheet>(() => SpriteSheetCache.LoadOrPaint(folder, DesktopLog.Warning, runEnd.Add));
        // The game's draw phase is in place before the scene adds its own; the renderer needs the window first.
        FrameRenderer? renderer = null;
        var game = Task.Run(() => GameStart.Run(options, folder, store, audio, () => renderer!.Draw(), startScene));
        // The game starts on a worker while the window opens; the main thread takes its host over below.
        using var window = GameWindow.Open(options, Task.Run(() => WindowStateFile.Load(folder, DesktopLog.Write)));
        var started = game.GetAwaiter().GetResult();
        // Closed after the host's last commit: closing folds the write-ahead log back into the save file.
        var settings = started.Settings;
        using var closeSettings = runEnd.After(settings);
        if (started.Host is null)
        {
            DesktopLog.Release();
            Console.Error.WriteLine(SaveInUseMessage(settings.FilePath));
            return ExitAlreadyRunning;
        }

        using var host = started.Host;
        host.HandOverToThisThread();
        var input = started.Input;

        using var font = GameFont.Upload(glyphs.GetAwaiter().GetResult());
        // The loading screen names no icon: its first frames need not wait for the sheet.
        using var sprites = SpriteTextures.When(sheet);
        var text = new TextPainter(font);
        var overlay = new DebugOverlay(stats, text) { Visible = options.Developer };

        var (nativeWidth, nativeHeight) = window.NativeResolution;
        window.SetRenderResolution(nativeWidth, nativeHeight);
        ApplyScreen(host.Screen, window);
        using var frameRenderer = new FrameRenderer(window, text, sprites, stats);
        renderer = frameRenderer;
        DesktopLog.Write($"started: window {Describe(window.State)}, render {window.RenderWidth}x{window.RenderHeight}, data in {folder}");

        Action drawOverlay = () => overlay.Draw(host);
        var screenshotSaved = true;
        var pause = new PauseWatch();
        var requested = default((int Width, int Height)?);
        var frame = 0;
        var frameRate = 60;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            window.TrackWindowed();
            if (host.Screen.TakeResolutionRequest() is { } request)
            {
                // The game lowers its render resolution this way; the window itself keeps the size the player gave it.
                requested = (request.Width, request.Height);
                DesktopLog.Write($"render resolution {request.Width}x{request.Height} asked by the game");
            }

            if (Raylib.IsWindowResized()) window.Measure();
            var (width, height) = requested ?? window.NativeResolution;
            window.SetRenderResolution(width, height);
            ApplyScreen(host.Screen, window);
            if (host.Screen.TargetFrameRate != frameRate && host.Screen.TargetFrameRate > 0)
            {
                frameRate = host.Screen.TargetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            input.Layout = window.Layout;
            pause.Apply(host);

            stats.BeginFrame();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            stats.EndStep(Stopwatch.GetTimestamp() - start);
            // From the second frame on, after the step: the first frame shows without waiting for it,
            // and its cost falls inside a frame whose game time is already taken, not before the next one's.
            if (frame > 0) sprites.UploadIfReady();
            if (host.Screen.TakeScreenshotRequest() is { } shot) window.SaveFrame(shot);
            overlay.HandleToggle(host);
            window.HandleFullScreenKeys(host);
            audio.Update();

            frame++;
            var last = options.Frames is { } n && frame >= n;
            screenshotSaved &= window.Present(drawOverlay, last ? options.ScreenshotPath : null);
            if (last) break;
            if (frame == 1)
            {
                // The window's own icon follows the first frame too: handing it to the display takes a while.
                window.SetIcon(icon.GetAwaiter().GetResult());
                sprites.Begin();
            }
        }

        // Closed or quit before the asked frames (or with no count): the picture is of the last frame drawn.
        if (options.ScreenshotPath is { } path && !(options.Frames is { } count && frame >= count))
            screenshotSaved &= window.Present(drawOverlay, path);

        // Quitting leaves the game as a phone's background does, so it knows when it was left.
        host.SetPaused(true);
        WindowStateFile.Save(folder, window.State, DesktopLog.Write);
        DesktopLog.Write($"closed after {frame} frames, window {Describe(window.State)}");
        if (screenshotSaved) return 0;
        Console.Error.WriteLine($"The screenshot could not be saved to {Path.GetFullPath(options.ScreenshotPath!)}.");
        return ExitFailed;
    }

    private static string Describe(WindowState s) => $"{s.Width}x{s.Height} at ({s.X}, {s.Y}){(s.FullScreen ? ", full screen" : "")}";

    private static void ApplyScreen(ScreenState screen, GameWindow window)
    {
        screen.Width = window.RenderWidth;
        screen.Height = window.RenderHeight;
        // Render pixels per inch: the frame spans Layout.Width window units of 1/96 inch each.
        screen.Dpi = 96f * window.RenderWidth / Math.Max(1f, window.Layout.Width);
    }
}
