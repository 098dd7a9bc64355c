using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using MergeArena.Desktop;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// Start-up to the first interactive frame of the main scene: the window, the three scenes with
/// the loading bar (including their short deliberate waits: 0.1 s before the resolution step, 0.2 s
/// and the 0.1 s polls of "InitialScene"), until the game manager has raised the first level start.
/// Beside it a bare Raylib-cs window that opens and draws one frame. Each launch is a fresh process
/// measured once, so the figures include the JIT. Needs a display: run it under xvfb-run.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, RuntimeMoniker.Net10_0, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class MainSceneStartupBench : WindowStartupBench
{
    [Benchmark]
    public int MainSceneFirstInteractiveFrame() =>
        DesktopRun.Run(new DesktopOptions { DataDir = DataDir, Frames = 10_000 }, StartAndQuitWhenInteractive);

    /// <summary>A returning player's start: the icon sheet an earlier start kept in the data folder is read back.</summary>
    [Benchmark]
    public int MainSceneFirstInteractiveFrameIconsCached() => MainSceneFirstInteractiveFrame();

    [GlobalSetup(Target = nameof(MainSceneFirstInteractiveFrameIconsCached))]
    public void SetupWithIconsCached() => SetupWithIconCache();

    /// <summary>A returning player's start: the data folder as an earlier run of the program left it.</summary>
    [Benchmark]
    public int MainSceneFirstInteractiveFrameAfterEarlierRun() => MainSceneFirstInteractiveFrame();

    [GlobalSetup(Target = nameof(MainSceneFirstInteractiveFrameAfterEarlierRun))]
    public void SetupAfterAnEarlierRun() => SetupAfterEarlierRun();

    private static void StartAndQuitWhenInteractive(GameHost host)
    {
        var levelStarted = false;
        GameScenes.Start(host);
        GMgr.OnLevelStart += () => levelStarted = true;
        host.AddPhaseHandler(FramePhase.EndOfFrame, () =>
        {
            if (levelStarted) host.QuitRequested = true;
        });
    }
}
