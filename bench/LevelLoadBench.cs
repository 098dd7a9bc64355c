using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// A level load on the real main scene and the real SQLite store, with all 15 slots full: the
/// stored army is rebuilt, every slot rebuilds its unit, the listeners refresh and the frame's
/// writes are committed. Measured as the two frames it takes (the routine resumes a frame after it
/// starts), beside two frames of the same scene at rest. Loads are spaced like play: two seconds of
/// frames pass before each one, so nothing is still warm from the last. With
/// <see cref="FramesInRealTime"/> those frames also take a player's two seconds, at the window's 60
/// a second: the runtime's own work between loads (compiling again, in the background, what ran
/// often) is done by the next load, as it is in play, instead of running beside it.
/// </summary>
[Config(typeof(Config))]
public class LevelLoadBench
{
    private const int FramesBetweenLoads = 120;

    private MainSceneRun _run = null!;
    private GMgr _gmgr = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = MainSceneRun.Start(sqlite: true);
        var units = UnitMgr.Instance!;
        for (var i = 0; i < units.Slots.Count; i++)
        {
            if (!units.Slots[i].IsEmpty) units.Slots[i].OccupyingUnit!.SceneObject.Destroy();
            var unit = BattleMgr.Instance!.Spawn(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, i % 6, playerSide: true)!;
            unit.Initialize(units.Slots[i]);
        }

        _run.Host.Step(60);
        _gmgr = GMgr.Instance!;
    }

    [Params(false, true)]
    public bool FramesInRealTime;

    [IterationSetup]
    public void PlayBetweenLoads()
    {
        if (!FramesInRealTime)
        {
            _run.Host.Step(FramesBetweenLoads);
            return;
        }

        var played = Stopwatch.StartNew();
        for (var frame = 1; frame <= FramesBetweenLoads; frame++)
        {
            _run.Host.Step();
            var wait = TimeSpan.FromSeconds(frame / 60.0) - played.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
    }

    [Benchmark(Baseline = true)]
    public void TwoFramesAtRest() => _run.Host.Step(2);

    [Benchmark]
    public void LevelLoadWithFullBoard()
    {
        _gmgr.StartRoutine(_gmgr.LoadLevel(0, playerWon: false));
        _run.Host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithRuntime(BenchmarkDotNet.Environments.CoreRuntime.Core10_0)
                .WithStrategy(RunStrategy.Throughput).WithLaunchCount(1).WithWarmupCount(5).WithIterationCount(40)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median);
            AddDiagnoser(MemoryDiagnoser.Default);
        }
    }
}
