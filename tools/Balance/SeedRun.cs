using System.Diagnostics;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Balance;

/// <summary>How one seed's run ended.</summary>
internal sealed record SeedOutcome(int Seed, int LevelsWon, string Ending, long PeakMemoryBytes, double WallSeconds);

/// <summary>
/// One seed played in this process: the game started as the program starts it, headless on a fixed
/// 60 fps clock with a store in memory, the bot as its input, and the recorder watching. It ends
/// when the last level asked for is won, when a level has taken the most attempts allowed, or when
/// a level stops moving (the bot is stuck).
/// </summary>
internal static class SeedRun
{
    /// <summary>Game seconds a level may take, every attempt included, before the run counts as stuck.</summary>
    public const double StuckAfterSeconds = 1800;

    public static SeedOutcome Play(int seed, RunSettings settings, Action<LevelRecord> levelDone)
    {
        var wall = Stopwatch.StartNew();
        var won = 0;
        using var host = new GameHost(new HostOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Input = new AutoPlayer(new BotOptions { TakeBoosters = settings.Boosters }),
            Audio = new SilentAudioOutput(),
            Store = new InMemorySettingsStore(),
            Seed = seed,
        });
        BotClock.Pin(host);
        var lastProgress = 0.0;
        var recorder = new BattleRecorder(seed, record =>
        {
            won = record.Level;
            lastProgress = host.Clock.GameTime;
            levelDone(record);
        });
        GameScenes.Start(host);

        string ending;
        while (true)
        {
            host.Step();
            recorder.Observe();
            if (won >= settings.Levels)
            {
                ending = "done";
                break;
            }

            if (recorder.Attempts >= settings.MaxAttempts && !GMgr.FightInProgress)
            {
                ending = $"level {Storage.LevelTotal.Value} lost {recorder.Attempts} times";
                break;
            }

            if (host.Clock.GameTime - lastProgress > StuckAfterSeconds)
            {
                ending = $"stuck on level {Storage.LevelTotal.Value} ({DescribeScreen()})";
                break;
            }
        }

        if (recorder.Unfinished is { } unfinished) levelDone(unfinished);
        using var process = Process.GetCurrentProcess();
        return new SeedOutcome(seed, won, ending, process.PeakWorkingSet64, wall.Elapsed.TotalSeconds);
    }

    /// <summary>What stood on the screen when the run stopped moving, for the report.</summary>
    private static string DescribeScreen()
    {
        var dialog = DialogMgr.Instance.IsAlive() ? DialogMgr.Instance.CurrentDialog : null;
        var board = UnitMgr.Instance.IsAlive() ? UnitMgr.Instance.Slots.Count(s => !s.IsEmpty) : 0;
        return $"dialog {(dialog is { IsActive: true } ? dialog.GetType().Name : "none")}, in battle {GMgr.FightInProgress}, " +
               $"preparation shown {(UIMgr.Instance.IsAlive() && UIMgr.Instance.BeforeStartGUI.IsAlive() && UIMgr.Instance.BeforeStartGUI.ActiveInHierarchy)}, " +
               $"{board} units on the board, money {Storage.Money}, held {(DragDrop.Instance.IsAlive() && DragDrop.Instance.SelectedUnit.IsAlive())}, off their slot " +
               (UnitMgr.Instance.IsAlive() ? string.Join(" ", UnitMgr.Instance.Slots.Where(s => !s.IsEmpty && System.Numerics.Vector3.Distance(s.OccupyingUnit!.Transform.Position, s.Transform.Position) > 0.1f).Select(s => s.ID + ":" + s.OccupyingUnit!.Transform.Position + "/" + s.Transform.Position)) : "");
    }
}
