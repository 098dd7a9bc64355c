/*
 * Pins how unit upgrades are listed, stored and picked. An entry's Id is both its position in the
 * list and the number at the end of its key in the store, so saved levels depend on the order of
 * the list staying as it is. Some tests read a saved store back through a new manager, others draw
 * random upgrades often enough to see each permitted kind.
 */
namespace MergeArena.Game.Tests.Board;

public sealed class UpgradeTests
{
    [Fact]
    public void The_list_has_every_type_and_level_index_0_to_9_with_Id_equal_to_its_position()
    {
        var list = UpgradeList.Build();
        Assert.Equal(20, list.Count);
        for (var i = 0; i < list.Count; i++) Assert.Equal(i, list[i].Id);
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
            for (var level = 0; level <= 9; level++)
                Assert.Single(list, e => e.UnitType == type && e.UnitLevel == level);
    }

    [Fact]
    public void The_first_run_writes_the_list_and_a_later_run_reads_it_back_by_position()
    {
        var store = new InMemorySettingsStore();
        using (var world = BoardWorld.Start(store))
        {
            var keys = 0;
            foreach (var key in store.Values.Keys)
                if (key.StartsWith("UpgradeMgr", StringComparison.Ordinal)) keys++;
            // The 61 keys are one for the list as a whole and three for each of the 20 entries.
            Assert.Equal(1 + 3 * 20, keys);
            Assert.All(world.Board.Upgrades.Upgrades, e => Assert.Equal(0, e.UpgradeLevel));
            world.Board.Upgrades.UpgradeSpecific(0, UnitType.Ranged);
            world.Board.Upgrades.UpgradeSpecific(0, UnitType.Ranged);
        }

        // The second world gets the same store after the first is disposed, so the level 2 can
        // only come from saved values.
        using (var world = BoardWorld.Start(store, emptyBoard: false))
        {
            Assert.Equal(2, world.Board.Upgrades.GetUpgradeLevel(0, UnitType.Ranged));
            Assert.Equal(0, world.Board.Upgrades.GetUpgradeLevel(0, UnitType.Melee));
            // A level without an entry reads as 0 and does not throw.
            Assert.Equal(0, world.Board.Upgrades.GetUpgradeLevel(42, UnitType.Melee));
        }
    }

    [Fact]
    public void Stored_upgrades_are_read_as_soon_as_the_manager_exists()
    {
        // The first level start can come before the manager's first frame: its units must see them.
        using var game = TestGame.Start();
        game.Store.SetInt("UpgradeMgrSavedOnce", 1);
        game.Store.SetInt("UpgradeMgrUpgradeLevel0", 4);
        var upgrades = new SceneObject("Upgrades").AddComponent<UpgradeMgr>(u => u.Upgrades = UpgradeList.Build());
        // No frame is stepped before this read, so the stored 4 must have been loaded while the
        // component was being added.
        Assert.Equal(4, upgrades.GetUpgradeLevel(0, UnitType.Melee));
    }

    /// <summary>
    /// With a best of 5, only the 3 is two behind in the first case. In the second the gap is 1, so
    /// any entry may be picked. In the third, with a best of 6, both 3 and 4 qualify, not just the
    /// lowest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 4 }, new[] { 1 })]
    [InlineData(new[] { 5, 4, 4 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 6, 3, 4 }, new[] { 1, 2 })]
    public void UpgradeLowest_raises_a_kind_two_or_more_behind_the_best_else_any(int[] levels, int[] allowed)
    {
        using var world = BoardWorld.Start();
        var upgrades = world.Board.Upgrades;
        upgrades.Upgrades = new List<UpgradeEntry>();
        for (var i = 0; i < levels.Length; i++)
            upgrades.Upgrades.Add(new UpgradeEntry { Id = i, UnitType = UnitType.Melee, UnitLevel = i, UpgradeLevel = levels[i] });
        // A fourth kind above the highest merged level never takes part.
        upgrades.Upgrades.Add(new UpgradeEntry { Id = 3, UnitType = UnitType.Melee, UnitLevel = 3, UpgradeLevel = 0 });
        // The fourth entry, at level 0, is the furthest behind in every case, so it would be drawn
        // if this limit did not shut it out.
        world.Units.HighestMeleeLevel = 2;

        var picked = new HashSet<int>();
        // The pick is random: if three entries are equally likely, 40 draws miss one of them with
        // a chance of about 3 * (2/3)^40, below one in a million.
        for (var draw = 0; draw < 40; draw++)
        {
            // Copies the numbers, because the returned entry is the live object and has already
            // been raised.
            var before = upgrades.Upgrades.ConvertAll(e => e.UpgradeLevel);
            var entry = upgrades.UpgradeLowest()!;
            picked.Add(entry.Id);
            Assert.Equal(before[entry.Id] + 1, entry.UpgradeLevel);
            Assert.Equal(entry.UpgradeLevel, world.Game.Store.GetInt("UpgradeMgrUpgradeLevel" + entry.Id));
            for (var i = 0; i < levels.Length; i++) upgrades.Upgrades[i].UpgradeLevel = levels[i]; // same table each draw
        }

        Assert.Equal(allowed, picked.Order());
    }

    [Fact]
    public void Only_reached_kinds_are_upgraded()
    {
        using var world = BoardWorld.Start();
        var picked = new HashSet<(UnitType, int)>();
        for (var i = 0; i < 30; i++)
        {
            var entry = world.Board.Upgrades.UpgradeRandomUnit()!;
            picked.Add((entry.UnitType, entry.UnitLevel));
        }

        // Nothing has been merged on a new board, so level 0 of each type is all that can be
        // drawn.
        Assert.Equal(new[] { (UnitType.Melee, 0), (UnitType.Ranged, 0) }, picked.Order());
    }

    [Fact]
    public void Upgrading_a_kind_without_entry_logs_and_writes_nothing()
    {
        using var world = BoardWorld.Start();
        Logs.DEBUG = true;
        var keys = world.Game.Store is InMemorySettingsStore s ? s.Values.Count : -1;
        // The list ends at level 9, so 12 finds no entry; a key written anyway would raise the
        // count taken above.
        world.Board.Upgrades.UpgradeSpecific(12, UnitType.Melee);
        Assert.Contains("Entry not found", world.Game.LogLines);
        Assert.Equal(keys, ((InMemorySettingsStore)world.Game.Store).Values.Count);
    }
}
