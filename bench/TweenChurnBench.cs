using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using MergeArena.Engine;

namespace MergeArena.Bench;

/// <summary>
/// Making and killing tweens the way hit effects do (a flash sequence and a punch per hit), from
/// pools sized at start-up: no allocation once the pools are filled.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class TweenChurnBench
{
    private GameHost _host = null!;
    private Transform _unit = null!;
    private Sequence _flash;
    private Action _white = null!;
    private Action _restore = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Seed = 1 });
        Tweens.SetCapacity(500, 300);
        _unit = new SceneObject("unit").Transform;
        _white = () => { };
        _restore = () => { };
        for (var i = 0; i < 100; i++) Hit();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Hit()
    {
        _flash.Kill();
        _flash = Tweens.Sequence().AppendCallback(_white).AppendInterval(0.15f).AppendCallback(_restore);
        Tweens.Complete(_unit, withCallbacks: false);
        _unit.TweenPunchScale(new System.Numerics.Vector3(0.01f), 0.15f, 10f, 1f);
        _host.Step();
    }
}
