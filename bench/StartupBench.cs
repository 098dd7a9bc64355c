using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using MergeArena.Desktop;
using MergeArena.Game;
using Raylib_cs;

namespace MergeArena.Bench;

/// <summary>
/// Start-up to the first drawn frame: the game's whole start (store, host, window, font, painted
/// icons, sound, the first scene and its first frame) beside a bare Raylib-cs window that opens and
/// draws one frame; a first start paints the icons, a later one reads back those it cached. Each launch is a fresh process measured once, so the figures include the JIT.
/// Needs a display: run it under xvfb-run on a machine without one.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, RuntimeMoniker.Net10_0, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class StartupBench : WindowStartupBench
{
    [Benchmark]
    public int MergeArenaFirstFrame() =>
        DesktopRun.Run(new DesktopOptions { Frames = 1, DataDir = DataDir }, GameScenes.Start);

    /// <summary>A returning player's start: the icon sheet an earlier start kept in the data folder is read back.</summary>
    [Benchmark]
    public int MergeArenaFirstFrameIconsCached() => MergeArenaFirstFrame();

    [GlobalSetup(Target = nameof(MergeArenaFirstFrameIconsCached))]
    public void SetupWithIconsCached() => SetupWithIconCache();

    /// <summary>A returning player's start: the data folder as an earlier run of the program left it.</summary>
    [Benchmark]
    public int MergeArenaFirstFrameAfterEarlierRun() => MergeArenaFirstFrame();

    [GlobalSetup(Target = nameof(MergeArenaFirstFrameAfterEarlierRun))]
    public void SetupAfterAnEarlierRun() => SetupAfterEarlierRun();
}

/// <summary>
/// What the start-up benchmarks share: a fresh data folder per run, quiet Raylib-cs logging, and the
/// bare window that opens and draws one frame as the baseline.
/// </summary>
public abstract class WindowStartupBench
{
    protected string DataDir { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "merge-arena-bench", Guid.NewGuid().ToString("N"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>A fresh data folder that already holds the icon cache, as an earlier start leaves it.</summary>
    protected void SetupWithIconCache()
    {
        Setup();
        SpriteSheetCache.LoadOrPaint(DataDir, message => throw new InvalidOperationException(message));
    }

    /// <summary>
    /// A fresh data folder as an earlier run of the program (its own process, a few seconds into the
    /// main scene) leaves it: the save, the window's place, the icon sheet and the compile profile.
    /// </summary>
    protected void SetupAfterEarlierRun()
    {
        Setup();
        var program = typeof(DesktopRun).Assembly.Location;
        using var run = Process.Start("dotnet", [program, "--data-dir", DataDir, "--frames", "180"]);
        run.WaitForExit();
        if (run.ExitCode != 0) throw new InvalidOperationException($"the earlier run of {program} failed with exit code {run.ExitCode}");
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
