using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// Plays the first ten levels with the game's own units and armies, as a player who buys what
/// the battle money affords and merges every pair, and checks that each level is won.
/// </summary>
public class BalanceTests
{
    private const int BoardSize = 15;
    private const int TopMergeLevel = 8;

    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(1234)]
    public void A_player_who_buys_and_merges_sensibly_wins_levels_one_to_ten(int seed)
    {
        using var world = BattleWorld.Start(levelTotal: 1, seed: seed);
        var board = new List<(UnitType Type, int Level)> { (UnitType.Melee, 0) };
        var bought = new int[2];
        var attempts = new List<int>();
        var report = new List<string>();
        var lastLost = false;

        while (Storage.LevelTotal.Value <= 10 && attempts.Count < 20)
        {
            var level = Storage.LevelTotal.Value;
            if (attempts.Count > 0)
            {
                if (lastLost) world.Enemies.Load();
                else world.Enemies.GenerateNewEnemies();
            }

            Prepare(board, bought);
            // The board's own slots, front row first.
            for (var i = 0; i < board.Count; i++)
                world.Place(true, board[i].Type, board[i].Level, BoardLayout.SlotPosition(i).X, BoardLayout.SlotPosition(i).Z);
            GMgr.RaiseLevelStart();
            world.Step();
            world.Fight();
            world.RunToOutcome(120f);
            lastLost = !world.Outcomes[^1];
            report.Add($"L{level} {(lastLost ? "lost" : "won")} with {string.Join(" ", board)} against {string.Join(" ", world.Enemies.EnemySlots)}");
            attempts.Add(level);
            Storage.Money += world.Money.MoneyCollectedThisRound;
            world.Step(70);
        }

        // Every level on the first try.
        Assert.True(attempts.SequenceEqual(Enumerable.Range(1, 10)), string.Join("\n", report));
    }

    /// <summary>Merge every pair, buy the cheaper unit while money and room allow, and merge again.</summary>
    private static void Prepare(List<(UnitType Type, int Level)> board, int[] bought)
    {
        Merge(board);
        while (board.Count < BoardSize)
        {
            var type = Price(UnitType.Ranged, bought) < Price(UnitType.Melee, bought) ? UnitType.Ranged : UnitType.Melee;
            var price = Price(type, bought);
            if (Storage.Money < price) break;
            Storage.Money -= price;
            bought[(int)type]++;
            board.Add((type, 0));
            Merge(board);
        }
    }

    private static void Merge(List<(UnitType Type, int Level)> board)
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < board.Count && !merged; i++)
            for (var j = i + 1; j < board.Count && !merged; j++)
            {
                if (board[i] != board[j] || board[i].Level > TopMergeLevel) continue;
                board[i] = (board[i].Type, board[i].Level + 1);
                board.RemoveAt(j);
                merged = true;
            }
        }
    }

    // The buy buttons' own curves: evaluated at the number bought, then truncated.
    private static long Price(UnitType type, int[] bought) =>
        (long)(type == UnitType.Melee ? PriceCurves.MeleeCost() : PriceCurves.RangedCost()).Evaluate(bought[(int)type]);
}
