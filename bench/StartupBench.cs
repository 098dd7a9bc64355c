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
/// draws one frame. Each launch is a fresh process measured once, so the figures include the JIT.
/// Needs a display: run it under xvfb-run on a machine without one.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, RuntimeMoniker.Net10_0, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class StartupBench
{
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "merge-arena-bench", Guid.NewGuid().ToString("N"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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

    [Benchmark]
    public int MergeArenaFirstFrame() =>
        DesktopRun.Run(new DesktopOptions { Frames = 1, DataDir = _dataDir }, GameScenes.Start);

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
