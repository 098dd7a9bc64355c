using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// A frame of a real battle on the main scene: N of the game's own units a side, a third of them
/// archers, that run, strike, shoot and die. Each iteration starts a fresh battle, runs it until the
/// first unit falls, and then measures the next second of frames; it fails when no unit died in
/// that second or the battle ended inside it, so the figure is always one of fighting and dying.
/// </summary>
[Config(typeof(Config))]
public class BattleFrameBench
{
    public const int MeasuredFrames = 60;
    private const float Spacing = 1.2f;
    private const float FrontGap = 1.5f;

    private MainSceneRun? _run;
    private int _aliveBefore;

    [Params(15, 100, 200, 1000)]
    public int UnitsPerSide;

    [IterationSetup]
    public void StartBattle()
    {
        _run?.Dispose();
        _run = MainSceneRun.Start(seed: 1);
        Tweens.SetCapacity(8 * UnitsPerSide + 200, 4 * UnitsPerSide + 100);
        PlaceArmies(UnitsPerSide);
        var battle = BattleMgr.Instance!;
        var game = GMgr.Instance!;
        game.OnBattleButtonClicked();
        var start = battle.AliveUnits.Count;
        for (var i = 0; i < 60 * 60 && battle.AliveUnits.Count == start; i++) _run.Host.Step();
        if (battle.AliveUnits.Count == start) throw new InvalidOperationException("No unit died within a minute of battle.");
        _aliveBefore = battle.AliveUnits.Count;
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void Frame() => _run!.Host.Step(MeasuredFrames);

    [IterationCleanup]
    public void CheckTheSecondWasAFight()
    {
        if (!GMgr.Instance!.IsDuringFight) throw new InvalidOperationException("The battle ended inside the measured second.");
        if (BattleMgr.Instance!.AliveUnits.Count == _aliveBefore) throw new InvalidOperationException("No unit died in the measured second.");
    }

    [GlobalCleanup]
    public void Cleanup() => _run?.Dispose();

    /// <summary>
    /// Replaces the level's armies with N a side in facing blocks, every third unit an archer; a
    /// block wider than the field gets a walkable area around it.
    /// </summary>
    internal static void PlaceArmies(int unitsPerSide)
    {
        foreach (var slot in UnitMgr.Instance!.Slots)
            if (slot.OccupyingUnit.IsAlive()) slot.OccupyingUnit!.SceneObject.Destroy();
        BattleMgr.Instance!.GetAllLivingUnits();
        EnemyMgr.Instance!.ClearExisting();

        var columns = (int)MathF.Ceiling(MathF.Sqrt(unitsPerSide));
        var rows = (unitsPerSide + columns - 1) / columns;
        var halfWidth = MathF.Max(BattleContent.Field.MaxX, columns * Spacing / 2f + 2f);
        var depth = MathF.Max(BattleContent.Field.MaxZ, FrontGap + rows * Spacing + 2f);
        if (halfWidth > BattleContent.Field.MaxX || depth > BattleContent.Field.MaxZ)
            NavigationWorld.Current.SetWalkableArea(new WalkableRect(-halfWidth, -depth, halfWidth, depth));
        for (var i = 0; i < unitsPerSide; i++)
        {
            var type = i % 3 == 2 ? UnitType.Ranged : UnitType.Melee;
            var x = (i % columns - (columns - 1) / 2f) * Spacing;
            var z = FrontGap + i / columns * Spacing;
            Place(true, type, x, -z);
            Place(false, type, x, z);
        }

        GameHost.Current!.Step();
    }

    private static void Place(bool playerSide, UnitType type, float x, float z)
    {
        var unit = BattleMgr.Instance!.Spawn(type, 0, playerSide)!;
        unit.Initialize(null);
        unit.Transform.Position = new Vector3(x, 0f, z);
    }

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // A fresh battle per iteration: one invocation each.
            AddJob(Job.Default.WithRuntime(BenchmarkDotNet.Environments.CoreRuntime.Core10_0)
                .WithLaunchCount(1).WithWarmupCount(3).WithIterationCount(6)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddDiagnoser(MemoryDiagnoser.Default);
        }
    }
}
