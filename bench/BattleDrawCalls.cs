using System.Numerics;
using MergeArena.Desktop;
using MergeArena.Engine;
using MergeArena.Game;
using Raylib_cs;

namespace MergeArena.Bench;

/// <summary>
/// The draw calls of a full 15 v 15 battle in the real window: every slot of the board holds a
/// unit, every enemy spawn point an enemy, and the battle runs to its end. Reports the most in
/// preparation and the median and most during the battle. A count, not a time: it runs once
/// (<c>dotnet run -c Release --project bench -- --draw-calls</c>, under xvfb-run without a display).
/// </summary>
internal static class BattleDrawCalls
{
    public const string Argument = "--draw-calls";

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("mergearena-drawcalls-").FullName;
        var stats = new FrameStats();
        var preparation = new List<int>();
        var battle = new List<int>();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var code = DesktopRun.Run(new DesktopOptions { DataDir = folder, Frames = 60 * 90, Seed = 3 }, host => Start(host, stats, preparation, battle), stats);
        Directory.Delete(folder, recursive: true);
        if (battle.Count == 0)
        {
            Console.Error.WriteLine("The battle never started.");
            return 1;
        }

        battle.Sort();
        Console.WriteLine($"draw calls, full 15 v 15: preparation most {preparation.Max()}, battle median {battle[battle.Count / 2]}, battle most {battle[^1]} ({battle.Count} battle frames)");
        return code;
    }

    private static void Start(GameHost host, FrameStats stats, List<int> preparation, List<int> battle)
    {
        GameScenes.Start(host);
        var frame = -1;
        var started = false;
        GMgr.OnLevelStart += () =>
        {
            if (frame < 0) frame = 0;
        };
        GMgr.OnBattleEnd += _ => host.QuitRequested = true;
        host.AddPhaseHandler(FramePhase.EndOfFrame, () =>
        {
            if (frame < 0) return;
            // The draw of this frame is counted once the step ends: this reads the one before.
            if (frame > 2 && !started) preparation.Add(stats.DrawCalls);
            if (started) battle.Add(stats.DrawCalls);
            frame++;
            if (frame == 1) FillBoardAndArmy();
            if (frame == 120 && !started)
            {
                started = true;
                GMgr.Instance!.OnBattleButtonClicked();
            }
        });
    }

    private static void FillBoardAndArmy()
    {
        var units = UnitMgr.Instance!;
        for (var i = 0; i < units.Slots.Count; i++)
        {
            if (!units.Slots[i].IsEmpty) units.Slots[i].OccupyingUnit!.SceneObject.Destroy();
            var unit = BattleMgr.Instance!.Spawn(i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, i % 6, playerSide: true)!;
            unit.Initialize(units.Slots[i]);
        }

        BattleMgr.Instance!.GetAllLivingUnits();
        var enemies = EnemyMgr.Instance!;
        enemies.ClearExisting();
        for (var i = 0; i < enemies.SpawnPoints.Count; i++)
        {
            var unit = BattleMgr.Instance!.Spawn(i % 3 == 2 ? UnitType.Ranged : UnitType.Melee, i % 4, playerSide: false)!;
            unit.Initialize(null);
            unit.Transform.Position = enemies.SpawnPoints[i].Position;
        }
    }
}
