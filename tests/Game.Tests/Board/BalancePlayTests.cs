using Xunit.Abstractions;

namespace MergeArena.Game.Tests.Board;

/// <summary>
/// Plays the first ten levels through the board as a sensible player would: buy the cheaper unit
/// while money and room allow, drag every equal pair together, press the battle button, bank what
/// the battle paid. The prices are balanced when every level is won at the first try while each
/// battle still pays for only a few units.
/// </summary>
public sealed class BalancePlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Buying_and_merging_with_the_battle_money_wins_levels_one_to_ten()
    {
        // A new player: level 1 and the free unit the first start gives.
        using var world = BoardWorld.Start(prepare: () => Storage.LevelTotal.Value = 1, emptyBoard: false);
        var outcomes = new List<bool>();
        GMgr.OnBattleEnd += outcomes.Add;
        var report = new List<string>();

        for (var battle = 0; battle < 11; battle++)
        {
            var level = Storage.LevelTotal.Value;
            Prepare(world);
            var board = string.Join(" ", world.Contents().Where(c => c is not null).Select(c => $"{c!.Value.Item1.ToString()[0]}{c.Value.Item2}"));
            world.Game.RunSeconds(0.3f);
            world.Click("BattleButton");
            world.Game.RunUntil(() => outcomes.Count > battle, 150f);
            var paid = MoneyMgr.Instance!.MoneyCollectedThisRound;
            report.Add($"L{level} {(outcomes[^1] ? "won" : "lost")} with [{board}], paid {paid}, prices {world.Board.Purchases.MeleeCost}/{world.Board.Purchases.RangedCost}");
            FinishLevel(world);
        }

        output.WriteLine(string.Join("\n", report));
        // The very first battle is fought with the free unit alone while the tutorial hides the
        // buy buttons, and is lost; after it every level falls at the first try.
        Assert.False(outcomes[0]);
        Assert.True(outcomes.Skip(1).All(won => won), string.Join("\n", report));
        Assert.Equal(11, Storage.LevelTotal.Value);
    }

    /// <summary>Answers every dialog without watching a video: the reward is banked and the next level loads.</summary>
    private static void FinishLevel(BoardWorld world)
    {
        var starts = 0;
        void Count() => starts++;
        GMgr.OnLevelStart += Count;
        string[] refusals = { "NoThanksButton", "CardNoThanksButton", "RateUsClose" };
        for (var frame = 0; frame < 60 * 30 && (starts == 0 || DialogMgr.Instance!.CurrentDialog is not null); frame++)
        {
            world.Game.Step();
            var dialog = DialogMgr.Instance!.CurrentDialog;
            if (dialog is null) continue;
            world.Game.RunSeconds(0.3f); // past the buttons' click guard
            foreach (var name in refusals)
                if (world.Game.Tap(dialog.Transform, name)) break;
        }

        GMgr.OnLevelStart -= Count;
        Assert.True(starts > 0 && DialogMgr.Instance!.CurrentDialog is null, "the next level did not start");
        world.Settle();
    }

    private static void Prepare(BoardWorld world)
    {
        MergeAll(world);
        for (var guard = 0; guard < 30; guard++)
        {
            var button = Cheaper(world);
            if (button is null || !world.Units.IsSlotAvailable() || Storage.Money < button.BuyCost) break;
            world.Game.RunSeconds(0.25f);
            world.Click(button.Name);
            world.Settle();
            MergeAll(world);
        }
    }

    /// <summary>The cheaper of the buy buttons the screen shows (the tutorial hides some).</summary>
    private static SpawnPawn? Cheaper(BoardWorld world)
    {
        SpawnPawn? best = null;
        foreach (var button in new[] { world.MeleeButton, world.RangedButton })
            if (button.SceneObject.ActiveInHierarchy && (best is null || button.BuyCost < best.BuyCost)) best = button;
        return best;
    }

    private static void MergeAll(BoardWorld world)
    {
        for (var merged = true; merged;)
        {
            merged = false;
            var slots = world.Units.Slots;
            for (var a = 0; a < slots.Count && !merged; a++)
            for (var b = a + 1; b < slots.Count && !merged; b++)
            {
                if (slots[a].IsEmpty || slots[b].IsEmpty || !slots[a].SceneObject.ActiveInHierarchy || !slots[b].SceneObject.ActiveInHierarchy) continue;
                if (!DragDrop.CanMerge(slots[a].OccupyingUnit!, slots[b].OccupyingUnit!)) continue;
                world.DragSlot(b, a);
                world.Game.CloseNewWeaponDialog();
                world.Settle();
                merged = true;
            }
        }
    }
}
