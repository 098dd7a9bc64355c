
/*
 * Checks how enemy armies are sized, generated, stored, reloaded and cleared. EnemyArmyRules turns
 * a level into a budget and a level range, and the enemy manager fills EnemySlots from it or from
 * records in the settings store. Tests seed the store through the callback of BattleWorld.Start,
 * then step once before reading the army. Those that reload call GetAllLivingUnits before Load, so
 * that the old army is known to the battle and can be cleared.
 */
namespace MergeArena.Game.Tests.Battle;

public class EnemyArmyTests
{
    [Theory]
    [InlineData(2, 4, 0, 0)]
    [InlineData(5, 10, 0, 1)]
    [InlineData(10, 15, 0, 3)]
    [InlineData(15, 22, 0, 4)]
    [InlineData(16, 24, 0, 3)]
    [InlineData(20, 30, 0, 4)]
    [InlineData(21, 30, 1, 3)]
    [InlineData(25, 33, 1, 4)]
    [InlineData(28, 35, 1, 5)]
    [InlineData(36, 41, 2, 6)]
    [InlineData(40, 44, 2, 5)]
    [InlineData(60, 58, 4, 6)]
    [InlineData(75, 68, 6, 6)]
    [InlineData(100, 86, 8, 7)]
    [InlineData(105, 89, 9, 7)]
    [InlineData(161, 128, 9, 10)]
    [InlineData(162, 129, 9, 10)]
    [InlineData(330, 247, 9, 10)]
    public void Budget_minimum_and_maximum_follow_the_level(int L, int budget, int min, int max)
    {
        Assert.Equal(budget, EnemyArmyRules.TotalEnemyPower(L));
        Assert.Equal(min, EnemyArmyRules.MinPossibleLevel(L));
        Assert.Equal(max, EnemyArmyRules.MaxPossibleLevel(L));
    }

    [Fact]
    public void The_first_level_is_one_melee_and_one_ranged_recruit()
    {
        using var world = BattleWorld.Start(levelTotal: 1);
        world.Step();
        AssertRecords(world, (0, UnitType.Melee, 0), (1, UnitType.Ranged, 0));
        Assert.Equal(2, world.Store.GetInt(EnemyMgr.COUNT_KEY));
        // The record's slot is an index into SpawnPoints, so the recruit in slot 1 stands exactly
        // on the second point.
        Assert.Equal(world.Enemies.SpawnPoints[1].Position, FindEnemy(UnitType.Ranged).Transform.Position);
    }

    [Fact]
    public void The_third_level_is_a_single_level_two_dragon()
    {
        using var world = BattleWorld.Start(levelTotal: 3);
        world.Step();
        AssertRecords(world, (0, UnitType.Melee, 2));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(22)]
    public void Boss_levels_field_one_boss_and_every_attempt_meets_the_next(int L)
    {
        // The stored index starts at 4 and goes up once per load, so the first army leaves 5 and
        // the replay leaves 6.
        using var world = BattleWorld.Start(L, store => store.SetInt("BossIndex", 4));
        world.Step();
        AssertRecords(world, (0, UnitType.Melee, 0));
        Assert.Equal(5, Storage.BossIndex.Value);
        Assert.Single(SceneManager.FindObjectsOfType<Boss>());

        // The battle saw the army; the replay clears it first.
        world.Battle.GetAllLivingUnits();
        world.Enemies.Load();
        world.Step();
        Assert.Equal(6, Storage.BossIndex.Value);
        // A single boss after the second load shows that the first one was removed and not merely
        // joined by another.
        Assert.Single(SceneManager.FindObjectsOfType<Boss>());
    }

    [Theory]
    [InlineData(7, 0, 2)]
    [InlineData(12, 0, 3)]
    [InlineData(45, 3, 5)]
    [InlineData(100, 8, 8)]
    [InlineData(105, 9, 9)]
    public void A_random_army_spends_its_budget_within_the_level_range(int L, int min, int max)
    {
        using var world = BattleWorld.Start(L);
        world.Step();
        var records = world.Enemies.EnemySlots;
        var budget = EnemyArmyRules.TotalEnemyPower(L);
        var spentBeforeLast = 0;
        for (var j = 0; j < records.Count; j++)
        {
            Assert.Equal(j, records[j].SlotIndex);
            Assert.InRange(records[j].Level, min, max);
            // A unit costs its level plus one. At level 100 the budget is 86 and each unit costs
            // 9: nine units spend 81, so a tenth is bought and the total ends at 90.
            if (j < records.Count - 1) spentBeforeLast += records[j].Level + 1;
        }

        // It stops once the budget is spent or every spawn point is taken; the last one may overdraw.
        Assert.True(spentBeforeLast < budget);
        Assert.True(records.Count == 15 || spentBeforeLast + records[^1].Level + 1 >= budget);
        Assert.Equal(records.Count, world.Count(playerSide: false));
    }

    [Fact]
    public void A_load_after_a_loss_restores_the_same_army_and_writes_nothing()
    {
        using var world = BattleWorld.Start(levelTotal: 12);
        world.Step();
        var before = Snapshot(world);
        // The values are copied because the store itself may change during the reload, and
        // comparing it with itself would prove nothing.
        var stored = new Dictionary<string, object>(world.Store.Values);

        world.Battle.GetAllLivingUnits();
        world.Enemies.Load();
        world.Step();

        Assert.Equal(before, Snapshot(world));
        Assert.Equal(stored, world.Store.Values);
        Assert.Equal(before.Count, world.Count(playerSide: false));
    }

    [Fact]
    public void A_stored_count_of_zero_generates_a_new_army_whatever_else_is_stored()
    {
        using var world = BattleWorld.Start(levelTotal: 2, store =>
        {
            // Zero means no saved army, so the leftover level 9 below must be ignored. Level 2 has
            // a budget of 4 and a maximum level of 0, which gives four units costing 1 each.
            store.SetInt(EnemyMgr.COUNT_KEY, 0);
            store.SetInt(EnemyMgr.LEVEL_KEY + "0", 9);
        });
        world.Step();
        // The types are left out of the comparison because only slots and levels are fixed for
        // this level.
        AssertRecords(world, (0, UnitType.Melee, 0), (1, UnitType.Melee, 0), (2, UnitType.Melee, 0), (3, UnitType.Melee, 0), ignoreType: true);
        Assert.Equal(4, world.Store.GetInt(EnemyMgr.COUNT_KEY));
    }

    [Fact]
    public void Damaged_records_are_skipped_with_a_log_line_and_the_rest_of_the_army_loads()
    {
        using var world = BattleWorld.Start(levelTotal: 12, store =>
        {
            Record(store, 0, 3, 0, 2);
            Record(store, 1, 15, 0, 1); // no such spawn point
            Record(store, 2, 4, 2, 1); // no such type
            Record(store, 3, 5, 1, 11); // no such level
            Record(store, 4, -1, 1, 0);
            // Slot 14 and level 10 are the highest accepted values, so this record must load while
            // slot 15 and level 11 above are refused.
            Record(store, 5, 14, 1, 10);
            store.SetInt(EnemyMgr.COUNT_KEY, 6);
        });
        world.Step();
        // Loaded records keep their stored slots, 3 and 14, and are not renumbered to close the
        // gaps.
        AssertRecords(world, (3, UnitType.Melee, 2), (14, UnitType.Ranged, 10));
        Assert.Equal(2, world.Count(playerSide: false));
        Assert.Equal(4, world.Log.FindAll(line => line.StartsWith("Skipping stored enemy", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Clearing_takes_the_survivors_of_both_sides_off_the_field_and_leaves_the_dead_in_the_list()
    {
        using var world = BattleWorld.Start(levelTotal: 12);
        world.Step();
        var survivor = world.Place(true, UnitType.Melee, 0, 0, 0);
        world.Battle.GetAllLivingUnits();
        var fallen = world.Battle.AliveUnits[0];
        // Only the flag is set, with no damage dealt, so the unit is dead while still in
        // AliveUnits, which is the case that ClearExisting must leave alone.
        fallen.IsDead = true;

        world.Enemies.ClearExisting();
        Assert.Empty(world.Enemies.EnemySlots);
        Assert.Equal(new[] { fallen }, world.Battle.AliveUnits);
        Assert.False(survivor.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(survivor, SceneManager.FindObjectsOfType<UnitController>());
    }

    /// <summary>
    /// Writes one record under keys ending in its index, with type 0 for melee and 1 for ranged. It
    /// does not touch the stored count, so the caller must set COUNT_KEY or the records are not
    /// read.
    /// </summary>
    private static void Record(ISettingsStore store, int i, int slot, int type, int level)
    {
        store.SetInt(EnemyMgr.SLOT_INDEX_KEY + i, slot);
        store.SetInt(EnemyMgr.UNIT_TYPE_KEY + i, type);
        store.SetInt(EnemyMgr.LEVEL_KEY + i, level);
    }

    private static List<(int, UnitType, int)> Snapshot(BattleWorld world) =>
        world.Enemies.EnemySlots.ConvertAll(r => (r.SlotIndex, r.UnitType, r.Level));

    private static void AssertRecords(BattleWorld world, params (int Slot, UnitType Type, int Level)[] expected) =>
        AssertRecords(world, expected, ignoreType: false);

    /// <summary>
    /// A params array must come last, so a call that also passes ignoreType needs this overload,
    /// which takes exactly four records.
    /// </summary>
    private static void AssertRecords(BattleWorld world, (int Slot, UnitType Type, int Level) a, (int, UnitType, int) b,
        (int, UnitType, int) c, (int, UnitType, int) d, bool ignoreType) => AssertRecords(world, new[] { a, b, c, d }, ignoreType);

    /// <summary>
    /// Compares by position, so the order of the records matters. The length is checked first,
    /// which keeps the indexing below in range.
    /// </summary>
    private static void AssertRecords(BattleWorld world, (int Slot, UnitType Type, int Level)[] expected, bool ignoreType)
    {
        var actual = world.Enemies.EnemySlots;
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Slot, actual[i].SlotIndex);
            Assert.Equal(expected[i].Level, actual[i].Level);
            if (!ignoreType) Assert.Equal(expected[i].Type, actual[i].UnitType);
        }
    }

    /// <summary>
    /// Gives the first match in the scene. With no such enemy the result is null despite the
    /// non-null mark, and the caller fails when it reads the unit.
    /// </summary>
    private static UnitController FindEnemy(UnitType type) =>
        SceneManager.FindObjectsOfType<UnitController>().Find(u => !u.PlayerSide && u.UnitType == type)!;
}
