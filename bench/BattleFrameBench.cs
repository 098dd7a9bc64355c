using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// One frame of a battle of N against N of the game's own units, in the thick of it: every unit
/// has reached its foe and strikes, flashes, punches, pays money labels and sparks. The units
/// cannot die here, so the frame is the steady state. Melee armies allocate nothing per frame;
/// archers make a new arrow object for every shot, so mixed armies allocate per arrow.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class BattleFrameBench
{
    private GameHost _host = null!;

    [Params(15, 100, 1000)]
    public int UnitsPerSide;

    [Params(false, true)]
    public bool WithArchers;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Seed = 1 });
        Tweens.SetCapacity(8 * UnitsPerSide + 200, 4 * UnitsPerSide + 100);
        GameContent.Load();
        GamePlatform.Haptics = new NoHaptics();
        BattleContent.Register();
        var game = new SceneObject("Game").AddComponent<GMgr>();
        new SceneObject("Money").AddComponent<MoneyMgr>();
        BattleContent.CreateBattle();
        NavigationWorld.Current.SetWalkableArea(new WalkableRect(-200f, -200f, 200f, 200f));
        // The stored level's army makes way for the bench's own.
        _host.Step();
        BattleMgr.Instance!.GetAllLivingUnits();
        EnemyMgr.Instance!.ClearExisting();
        var columns = (int)MathF.Ceiling(MathF.Sqrt(UnitsPerSide));
        for (var i = 0; i < UnitsPerSide; i++)
        {
            var type = WithArchers && i % 3 == 2 ? UnitType.Ranged : UnitType.Melee;
            var x = (i % columns - columns / 2f) * 1.2f;
            var z = i / columns * 1.2f;
            Place(true, type, x, -1.5f - z);
            Place(false, type, x, 1.5f + z);
        }

        _host.Step();
        game.OnBattleButtonClicked();
        // Armies meet and settle into striking; pools, tweens and caches reach their working sizes.
        _host.Step(900);
        if (!game.IsDuringFight) throw new InvalidOperationException("The battle ended during warm-up.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    // The default haptics record every request; a device's do not.
    private sealed class NoHaptics : IHaptics
    {
        public void Play(HapticType type) { }

        public void PlayTransient(float intensity, float sharpness) { }

        public void PlayContinuous(float intensity, float sharpness, float duration, HapticType fallback) { }

        public void StopContinuous() { }
    }

    private static void Place(bool playerSide, UnitType type, float x, float z)
    {
        var unit = BattleMgr.Instance!.Spawn(type, 0, playerSide)!;
        unit.Initialize(null);
        unit.Transform.Position = new Vector3(x, 0f, z);
        unit.Health.Initialize(float.MaxValue);
    }
}
