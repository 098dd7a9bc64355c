using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Autoplay;

/// <summary>The bot as the host's input in the real main scene: what it does with the board it finds.</summary>
public sealed class BotTests
{
    [Fact]
    public void Once_top_units_crowd_the_board_it_buys_only_the_type_nearest_its_next_top_unit_though_the_other_is_cheaper()
    {
        var store = new InMemorySettingsStore();
        // Top melee and ranged units, a melee line worth 192 level-0 units and a ranged one worth 8.
        var board = new[] { (UnitType.Melee, 9), (UnitType.Ranged, 9), (UnitType.Melee, 7), (UnitType.Melee, 6), (UnitType.Ranged, 3) };
        using var scene = MainSceneFixture.Start(store, input: new AutoPlayer(), before: () =>
        {
            Storage.LevelTotal.Value = 45;
            Storage.LevelAttempts.Value = 60;
            Storage.Money = 20000;
            store.SetInt("PurchaseMgrMeleeBought", 200);
            for (var i = 0; i < board.Length; i++)
            {
                store.SetInt("SlotUnitExists" + i, 1);
                store.SetInt("SlotUnitType" + i, (int)board[i].Item1);
                store.SetInt("SlotUnitLevel" + i, board[i].Item2);
            }
        });
        var prices = PurchaseMgr.Instance!;
        Assert.True(prices.RangedCost * 10 < prices.MeleeCost);

        scene.Game.RunUntil(() => scene.GMgr.IsDuringFight, seconds: 60);

        Assert.Equal(0, prices.RangedBought.Value);
        Assert.InRange(prices.MeleeBought.Value, 201, 210);
        Assert.True(Storage.Money < prices.MeleeCost, $"{Storage.Money} left at a price of {prices.MeleeCost}");
    }

    [Fact]
    public void On_a_full_board_without_a_pair_it_makes_room_in_the_backpack_buys_merges_and_brings_the_unit_back()
    {
        var store = new InMemorySettingsStore();
        // Melee levels 0 to 7 and ranged 0 to 6: fifteen kinds, no pair, and money for one melee unit.
        var board = Enumerable.Range(0, 8).Select(l => (UnitType.Melee, l)).Concat(Enumerable.Range(0, 7).Select(l => (UnitType.Ranged, l))).ToList();
        using var scene = MainSceneFixture.Start(store, input: new AutoPlayer(), before: () =>
        {
            Storage.LevelTotal.Value = 45;
            Storage.LevelAttempts.Value = 60;
            Storage.Money = 2;
            for (var i = 0; i < board.Count; i++)
            {
                store.SetInt("SlotUnitExists" + i, 1);
                store.SetInt("SlotUnitType" + i, (int)board[i].Item1);
                store.SetInt("SlotUnitLevel" + i, board[i].Item2);
            }
        });

        scene.Game.RunUntil(() => scene.GMgr.IsDuringFight, seconds: 60);

        // Without room nothing could be bought: the ranged level-0 unit made room (the melee one is what the
        // purchase merges with), the new melee unit merged on up the line to level 8, and the stored unit
        // came back to fight in a slot the merges freed.
        Assert.Equal((1, 0), (PurchaseMgr.Instance!.MeleeBought.Value, PurchaseMgr.Instance.RangedBought.Value));
        Assert.DoesNotContain(BackpackMgr.Instance!.entries, e => e.HoldsUnit);
        var army = BattleMgr.Instance!.AliveUnits.Where(u => u.PlayerSide).Select(u => (u.UnitType, u.Level)).OrderBy(k => k).ToList();
        Assert.Equal(Enumerable.Range(0, 7).Select(l => (UnitType.Ranged, l)).Append((UnitType.Melee, 8)).OrderBy(k => k), army);
    }
}
