using BenchmarkDotNet.Attributes;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// A level load on the real main scene with all 15 slots full: the stored army is rebuilt, every
/// slot destroys and rebuilds its unit, and the listeners refresh. Measured as the two frames it
/// takes (the routine resumes a frame after it starts), beside two frames of the same scene at rest.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBench
{
    private GameHost _host = null!;
    private GMgr _gmgr = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Seed = 7 });
        Storage.LevelTotal.Value = 12;
        GameScenes.Define(_host);
        GameContent.Load();
        _host.Scenes.Load(InitialScript.NEXT_SCENE_NAME);
        _host.Step(30);
        var units = UnitMgr.Instance!;
        for (var i = 0; i < units.Slots.Count; i++)
        {
            var unit = BattleMgr.Instance!.Spawn(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, i % 6, playerSide: true)!;
            unit.Initialize(units.Slots[i]);
        }

        _host.Step(60);
        _gmgr = GMgr.Instance!;
    }

    [Benchmark(Baseline = true)]
    public void TwoFramesAtRest() => _host.Step(2);

    [Benchmark]
    public void LevelLoadWithFullBoard()
    {
        _gmgr.StartRoutine(_gmgr.LoadLevel(0, playerWon: false));
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
