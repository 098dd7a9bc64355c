using BenchmarkDotNet.Attributes;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Bench;

/// <summary>
/// The level-completed dialog at rest on the real main scene, its arrow running over the multiplier
/// bar and checked every 0.1 s: a tenth of a second of frames. The allocated column should stay at
/// what the scene itself allocates, however long the player watches the arrow.
/// </summary>
[MemoryDiagnoser]
public class LevelRewardDialogBench
{
    private MainSceneRun _run = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = MainSceneRun.Start(levelTotal: 1);
        var gmgr = GMgr.Instance!;
        MoneyMgr.Instance!.MoneyCollectedThisRound = 1234;
        gmgr.OnBattleButtonClicked();
        gmgr.CompleteLevel();
        // The reward step waits a second; the counting and the no-thanks fade are over by four.
        _run.Host.Step(60 * 4);
        if (DialogMgr.Instance!.CurrentDialog is not LevelCompletedDialog) throw new InvalidOperationException("The level-completed dialog did not open.");
    }

    [Benchmark]
    public void ArrowRunningForATenthOfASecond() => _run.Host.Step(6);

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();
}
