/*
 * Runs the real main scene through BoardWorld and checks the slot layout, what each slot stores,
 * and how the board comes through a restart, a battle and a level start. Most tests place units
 * with Put or SpawnUnit, act, and read the board back with Contents, often against an earlier
 * snapshot. Contents gives one nullable (type, level) pair per slot, so such a comparison covers
 * place, type and level, but not which unit object stands there. Checks on the store use the keys
 * SlotUnitExists, SlotUnitType and SlotUnitLevel, each followed by the slot index.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.Board;

public sealed class BoardTests
{
    [Fact]
    public void Fifteen_slots_five_by_three_on_the_near_half_with_stable_ids_and_order()
    {
        using var world = BoardWorld.Start();
        var slots = world.Units.Slots;
        Assert.Equal(15, slots.Count);
        // The list index must equal the ID, because the index also ends each slot's store keys;
        // reordering the slots would hand stored units to other places.
        for (var i = 0; i < slots.Count; i++)
        {
            Assert.Equal(i, slots[i].ID);
            Assert.True(slots[i].Transform.Position.Z < 0f);
        }

        // Distinct compares floats exactly, so a tiny rounding difference within a row or column
        // would raise these counts.
        Assert.Equal(5, slots.Select(s => s.Transform.Position.X).Distinct().Count());
        Assert.Equal(3, slots.Select(s => s.Transform.Position.Z).Distinct().Count());
    }

    [Fact]
    public void A_restart_on_the_same_store_shows_the_same_units_in_the_same_slots()
    {
        var store = new InMemorySettingsStore();
        (UnitType, int)?[] before;
        using (var world = BoardWorld.Start(store))
        {
            world.Put(0, UnitType.Melee, 0);
            world.Put(4, UnitType.Ranged, 2);
            world.Put(14, UnitType.Melee, 9);
            before = world.Contents();
        }

        // emptyBoard: false keeps Start from clearing the board, which would overwrite the stored
        // slots before they could be compared.
        using (var world = BoardWorld.Start(store, emptyBoard: false))
            Assert.Equal(before, world.Contents());
    }

    [Fact]
    public void Units_that_fell_in_battle_are_back_at_the_next_level_start()
    {
        using var world = BoardWorld.Start();
        world.Put(2, UnitType.Melee, 1);
        world.Put(7, UnitType.Ranged, 0);
        var before = world.Contents();

        world.Manager.OnBattleButtonClicked();
        Assert.All(world.Units.Slots, s => Assert.True(s.IsEmpty));
        Assert.All(world.Units.Slots, s => Assert.False(s._renderer!.Enabled));
        // The units are destroyed without a fight, so whatever stands on the board after the level
        // start has to be rebuilt rather than left over.
        foreach (var unit in SceneManager.FindObjectsOfType<UnitController>()) unit.SceneObject.Destroy();
        world.Game.Step();
        // No battle end runs in this test, so the flag is cleared by hand.
        world.Manager.IsDuringFight = false;

        GMgr.RaiseLevelStart();
        Assert.Equal(before, world.Contents());
        Assert.All(world.Units.Slots, s => Assert.True(s._renderer!.Enabled));
    }

    [Fact]
    public void A_lost_battle_leaves_the_board_as_it_was_for_the_replay()
    {
        using var world = BoardWorld.Start();
        world.Put(3, UnitType.Melee, 0);
        world.Put(9, UnitType.Ranged, 0);
        var before = world.Contents();
        var outcomes = new List<bool>();
        GMgr.OnBattleEnd += outcomes.Add;
        world.Game.RunSeconds(0.3f);

        world.Click("BattleButton");
        world.Game.RunUntil(() => outcomes.Count > 0, 120f);
        Assert.False(outcomes[0]); // two level-0 units against level 3's level-2 dragon
        Assert.DoesNotContain(SceneManager.FindObjectsOfType<UnitController>(), u => u.PlayerSide);

        // LoadLevel is a routine, so its work is spread over frames; Settle then runs a full
        // second before the board is read.
        world.Manager.StartRoutine(world.Manager.LoadLevel(0f, playerWon: false));
        world.Settle();
        Assert.Equal(before, world.Contents());
    }

    /// <summary>
    /// The 2 shows that the stored value is compared with 1, not merely tested for being non-zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_a_stored_existence_of_exactly_1_rebuilds_a_unit(int exists, bool rebuilt)
    {
        // The keys are written before the scene is built, so the slots find them when they load.
        using var world = BoardWorld.Start(emptyBoard: false, prepare: () =>
        {
            var store = GameHost.Current!.Store;
            store.SetInt("SlotUnitExists3", exists);
            store.SetInt("SlotUnitType3", 1);
            store.SetInt("SlotUnitLevel3", 5);
        });
        Assert.Equal(rebuilt ? (UnitType.Ranged, 5) : null, world.Contents()[3]);
    }

    [Fact]
    public void Spawns_fill_free_slots_in_order_and_a_full_board_spawns_nothing()
    {
        using var world = BoardWorld.Start();
        Logs.DEBUG = true;
        world.Put(0, UnitType.Melee, 0);
        world.Put(2, UnitType.Ranged, 2);
        // Each unit counts as its level plus one: level 0 gives 1 and level 2 gives 3, together 4.
        Assert.Equal(1 + 3, world.Units.GetTotalLevel());
        // Slot 1 is the gap between the two placed units, so the first free slot is taken rather
        // than the one after the last unit.
        world.Units.SpawnUnit(UnitType.Melee, 0);
        Assert.Equal((UnitType.Melee, 0), world.Contents()[1]);
        Assert.Equal(1, world.Game.Store.GetInt("SlotUnitExists1"));

        // Slots 0 to 2 are taken by now, so twelve spawns fill slots 3 to 14.
        for (var i = 3; i < 15; i++) world.Units.SpawnUnit(UnitType.Ranged, 3);
        Assert.False(world.Units.IsSlotAvailable());
        var before = world.Contents();
        world.Units.SpawnUnit(UnitType.Melee, 0);
        Assert.Contains("No Free slots", world.Game.LogLines);
        Assert.Equal(before, world.Contents());
        Assert.Equal(0, world.Units.HighestRangedLevel); // spawning never raises the highest levels
        Assert.Equal(0, world.Game.Store.GetInt("UnitMgrHighestRangedLevel"));
    }

    [Fact]
    public void A_slot_that_empties_rewrites_only_its_existence_key()
    {
        using var world = BoardWorld.Start();
        world.Put(1, UnitType.Ranged, 4);
        world.Settle();
        world.DragSlot(1, 5);
        var store = world.Game.Store;
        // Type 1 and level 4 stay behind under slot 1, so these two keys mean nothing unless the
        // existence key is 1.
        Assert.Equal((0, 1, 4), (store.GetInt("SlotUnitExists1"), store.GetInt("SlotUnitType1"), store.GetInt("SlotUnitLevel1")));
        Assert.Equal((1, 1, 4), (store.GetInt("SlotUnitExists5"), store.GetInt("SlotUnitType5"), store.GetInt("SlotUnitLevel5")));
    }

    [Fact]
    public void A_spawned_unit_gets_a_rising_sparkle_on_its_slot_after_0_4_s_for_2_s()
    {
        using var world = BoardWorld.Start();
        world.Game.RunSeconds(2.5f); // the first start's free unit has had its sparkle
        world.Units.SpawnUnit(UnitType.Melee, 0);
        ParticleSystem? Sparkle() => world.Slot(0).GetComponentInChildren<ParticleSystem>();
        world.Game.RunSeconds(0.3f);
        Assert.Null(Sparkle());
        world.Game.RunSeconds(0.2f);
        var sparkle = Sparkle()!;
        Assert.True(sparkle.IsPlaying);
        // A dot product above 0.99 allows a tilt of about 8 degrees from straight up.
        Assert.True(Vector3.Dot(sparkle.Transform.Forward, Vector3.UnitY) > 0.99f);
        // This reaches 2.5 s after the spawn, just past the expected end at 0.4 + 2 = 2.4 s.
        world.Game.RunSeconds(2f);
        Assert.False(sparkle.IsAlive());
    }
}
