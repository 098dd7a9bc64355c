/*
 * Plays drags on the real board and checks what a drop does: equal units merge, an empty slot
 * takes the unit, and anything else sends it back. Most tests use DragSlot, which presses on the
 * unit, moves to the target and releases with a frame after each; others script the pointer
 * themselves to look at the board in mid-drag, use a finger or end over a button. Units are placed
 * with Put and given time to settle before the drag, since the press aims at where the unit
 * currently stands. Results are read from the slots, the store, the sounds and the scene objects.
 */
using System.Numerics;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Board;

public sealed class DragDropTests
{
    /// <summary>
    /// Level 8 is the highest level here that still merges, giving level 9; two level-9 units are
    /// refused in a later test.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Melee, 3)]
    [InlineData(UnitType.Ranged, 0)]
    [InlineData(UnitType.Melee, 8)]
    public void Two_equal_units_merge_into_one_of_the_next_level_in_the_target(UnitType type, int level)
    {
        using var world = BoardWorld.Start();
        var merges = new List<UnitController>();
        UnitMgr.NewMergeEvent += merges.Add;
        world.Put(0, type, level);
        world.Put(6, type, level);
        world.Settle();

        world.DragSlot(0, 6);

        var contents = world.Contents();
        Assert.Null(contents[0]);
        Assert.Equal((type, level + 1), contents[6]);
        Assert.Single(merges);
        Assert.True(DialogMgr.Instance!.IsShowing<NewWeaponDialog>());
        var store = world.Game.Store;
        Assert.Equal(0, store.GetInt("SlotUnitExists0"));
        Assert.Equal((1, (int)type, level + 1), (store.GetInt("SlotUnitExists6"), store.GetInt("SlotUnitType6"), store.GetInt("SlotUnitLevel6")));
        // The new highest level must reach both the running manager and the store, where each unit
        // type has its own key.
        Assert.Equal(level + 1, UnitMgr.HighestLevel(type));
        Assert.Equal(level + 1, store.GetInt(type == UnitType.Melee ? "UnitMgrHighestMeleeLevel" : "UnitMgrHighestRangedLevel"));
        Assert.Equal(1, world.Played(FxType.MERGESOUND));
        var burst = SceneManager.FindObjectsOfType<ParticleSystem>().Single(p => p.Name == BoardEffects.MergeParticle);
        Assert.Equal(world.Slot(6).Transform.Position, burst.Transform.Position);
        Assert.True(burst.IsPlaying);
        world.Game.Step();
        // Two units went in and one player unit is left, so neither source survives as a stray
        // object.
        Assert.Single(SceneManager.FindObjectsOfType<UnitController>(), u => u.PlayerSide);
    }

    [Fact]
    public void Only_the_first_merge_to_a_level_announces_the_new_weapon()
    {
        using var world = BoardWorld.Start();
        // Four equal units make two separate pairs, so the same level can be reached twice.
        for (var i = 0; i < 4; i++) world.Put(i, UnitType.Ranged, 2);
        world.Settle();

        world.DragSlot(1, 0);
        Assert.Equal(3, world.Units.HighestRangedLevel);
        Assert.True(DialogMgr.Instance!.IsShowing<NewWeaponDialog>());
        // The dialog is closed first, so the check after the second merge can only see one which
        // that merge opened.
        world.Game.CloseNewWeaponDialog();

        world.DragSlot(3, 2);
        Assert.Equal((UnitType.Ranged, 3), world.Contents()[2]);
        Assert.False(DialogMgr.Instance.IsShowing<NewWeaponDialog>());
        Assert.Equal(0, world.Units.HighestMeleeLevel);
    }

    [Fact]
    public void A_unit_dropped_on_an_empty_slot_moves_there_and_stays_after_a_restart()
    {
        var store = new InMemorySettingsStore();
        using (var world = BoardWorld.Start(store))
        {
            var unit = world.Put(1, UnitType.Ranged, 2);
            world.Settle();
            world.DragSlot(1, 13);
            Assert.Null(world.Contents()[1]);
            // The same object moves instead of being rebuilt, and the link runs both ways: the
            // slot knows its unit and the unit its slot. Both ends must change together.
            Assert.Same(unit, world.Slot(13).OccupyingUnit);
            Assert.Same(world.Slot(13), unit.OccupiedSlot);
            // Only X and Z are compared, to three decimals; the height is left open.
            Assert.Equal(world.Slot(13).Transform.Position.X, unit.Transform.Position.X, 3);
            Assert.Equal(world.Slot(13).Transform.Position.Z, unit.Transform.Position.Z, 3);

            // The holders were exchanged, so the next drag from the new slot still works.
            world.DragSlot(13, 12);
            Assert.Same(unit, world.Slot(12).OccupyingUnit);
            // The unit goes back to slot 13, so the restart below expects it there and not in slot
            // 12.
            world.DragSlot(12, 13);
        }

        using (var world = BoardWorld.Start(store, emptyBoard: false))
        {
            Assert.Null(world.Contents()[1]);
            Assert.Equal((UnitType.Ranged, 2), world.Contents()[13]);
        }
    }

    [Fact]
    public void On_an_emulated_phone_a_finger_drags_the_unit()
    {
        using var world = BoardWorld.Start();
        // On Android the controls ignore the mouse, so the drag below has to use touch calls.
        GamePlatform.Platform = RuntimePlatform.Android;
        var unit = world.Put(2, UnitType.Melee, 1);
        world.Settle();

        world.Game.Input.TouchDown(0, world.UnitScreenPoint(2));
        world.Game.Step();
        // The finger needs a frame over slot 11 before it lifts, so that the drag registers the
        // target.
        world.Game.Input.TouchMove(0, world.ScreenPoint(world.Slot(11).Transform.Position));
        world.Game.Step();
        world.Game.Input.TouchUp(0);
        world.Game.Step();

        Assert.Same(unit, world.Slot(11).OccupyingUnit);
        Assert.True(world.Slot(2).IsEmpty);
    }

    /// <summary>
    /// The rows cover the three reasons for a refusal: another type, another level, and a pair
    /// already at level 9.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Melee, 2, UnitType.Ranged, 2)]
    [InlineData(UnitType.Melee, 2, UnitType.Melee, 3)]
    [InlineData(UnitType.Ranged, 9, UnitType.Ranged, 9)]
    public void Dropping_on_a_unit_it_cannot_merge_with_changes_nothing(UnitType type, int level, UnitType otherType, int otherLevel)
    {
        using var world = BoardWorld.Start();
        var unit = world.Put(0, type, level);
        var other = world.Put(1, otherType, otherLevel);
        world.Settle();
        // Taken after the spawn animation has landed, so the exact comparison below holds only if
        // the unit returns to the very same spot.
        var restingPlace = unit.Transform.Position;

        world.DragSlot(0, 1);

        Assert.Same(unit, world.Slot(0).OccupyingUnit);
        Assert.Same(other, world.Slot(1).OccupyingUnit);
        Assert.Equal(restingPlace, unit.Transform.Position);
        Assert.Equal(0, world.Played(FxType.MERGESOUND));
    }

    [Fact]
    public void Two_level_9_units_light_each_other_up_while_dragged()
    {
        using var world = BoardWorld.Start();
        var held = world.Put(0, UnitType.Melee, 9);
        var partner = world.Put(3, UnitType.Melee, 9);
        // A level-8 unit of the same type shows that the highlight needs an equal level, not just
        // an equal type.
        world.Put(4, UnitType.Melee, 8);
        world.Settle();

        world.Game.Input.MoveMouse(world.UnitScreenPoint(0));
        world.Game.Input.PressMouse();
        world.Game.Step();
        // The slot highlight marks equal units as soon as the drag begins, even though two level-9
        // units cannot merge. The outline is separate: the held unit has it at once, the partner
        // only when the pointer is over it.
        Assert.True(world.Slot(3).Highlight!.ActiveSelf);
        Assert.False(world.Slot(4).Highlight!.ActiveSelf);
        Assert.False(world.Slot(0).Highlight!.ActiveSelf);
        Assert.True(Outlined(held));
        Assert.False(Outlined(partner));

        world.Game.Input.MoveMouse(world.ScreenPoint(world.Slot(3).Transform.Position));
        world.Game.Step();
        Assert.True(Outlined(partner));
        world.Game.Input.ReleaseMouse();
        world.Game.Step();
        Assert.False(world.Slot(3).Highlight!.ActiveSelf);
        Assert.False(Outlined(held));
        Assert.False(Outlined(partner));
        Assert.Equal((UnitType.Melee, 9), world.Contents()[0]);
        Assert.Equal((UnitType.Melee, 9), world.Contents()[3]);
    }

    [Fact]
    public void Released_off_the_board_the_unit_drops_on_the_last_slot_crossed()
    {
        using var world = BoardWorld.Start();
        var unit = world.Put(0, UnitType.Melee, 0);
        world.Settle();
        var crossed = world.Slot(7).Transform.Position;
        var offBoard = new Vector3(0f, 0f, -12f);

        // The path crosses slot 7 and ends outside, so the drop has to use the remembered slot
        // rather than the release point.
        world.Drag(0, crossed, offBoard);

        Assert.Same(unit, world.Slot(7).OccupyingUnit);
        Assert.True(world.Slot(0).IsEmpty);
    }

    [Fact]
    public void Released_over_a_button_the_unit_still_drops_on_the_last_slot_crossed()
    {
        using var world = BoardWorld.Start();
        var unit = world.Put(0, UnitType.Melee, 0);
        world.Settle();
        var game = world.Game;
        game.Press(world.UnitScreenPoint(0));
        game.MoveTo(world.ScreenPoint(world.Slot(7).Transform.Position));
        // Releasing over a UI button must still end the drag; otherwise the unit would stay
        // selected with no finger down.
        game.MoveTo(game.ScreenPoint(world.Screen.upgradeButtons[0]!.Name));
        game.Release();

        Assert.Null(world.Board.DragDrop.SelectedUnit);
        Assert.Same(unit, world.Slot(7).OccupyingUnit);
        Assert.True(world.Slot(0).IsEmpty);
        // Both holders must be back at their slot's origin, the emptied one too, or the next unit
        // put there would stand off centre.
        Assert.Equal(Vector3.Zero, world.Slot(0).UnitHolder.LocalPosition);
        Assert.Equal(Vector3.Zero, world.Slot(7).UnitHolder.LocalPosition);
    }

    [Fact]
    public void A_touch_on_an_enemy_or_during_battle_selects_nothing()
    {
        using var world = BoardWorld.Start();
        world.Put(0, UnitType.Melee, 0);
        var enemy = world.Battle.Spawn(UnitType.Melee, 0, false)!;
        // An enemy belongs to no slot, so it is initialised with null and then moved by hand onto
        // slot 10, where a touch can hit it.
        enemy.Initialize(null);
        enemy.Transform.Position = world.Slot(10).Transform.Position;
        world.Settle();

        // Aims half a unit above the ground, at the body, as UnitScreenPoint does for units in
        // slots.
        world.Game.Input.MoveMouse(world.ScreenPoint(enemy.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        world.Game.Input.PressMouse();
        world.Game.Step();
        Assert.Null(world.Board.DragDrop.SelectedUnit);
        world.Game.Input.ReleaseMouse();
        world.Game.Step();

        // Only the flag is set and no battle starts, so the unit is still in slot 0 and the flag
        // alone has to block the drag.
        world.Manager.IsDuringFight = true;
        world.DragSlot(0, 5);
        Assert.Null(world.Board.DragDrop.SelectedUnit);
        Assert.False(world.Slot(0).IsEmpty);
    }

    [Theory]
    [InlineData(false, false, false)] // a free slot
    [InlineData(true, false, true)] // full, every unit different
    [InlineData(true, true, false)] // full with one equal pair of level-9 units: still a pair
    public void The_board_is_unmergeable_only_when_full_without_an_equal_pair(bool full, bool nines, bool unmergeable)
    {
        using var world = BoardWorld.Start();
        var count = full ? 15 : 14;
        // Even slots get melee and odd ones ranged, at level i / 2, so no two are equal: slots 0
        // and 1 hold melee 0 and ranged 0, slots 2 and 3 melee 1 and ranged 1, and slot 14 holds
        // melee 7.
        for (var i = 0; i < count; i++) world.Put(i, i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, i / 2);
        // Slots 0 and 1 are refilled with the same unit, which leaves the count at 15. The other
        // ranged units stop at level 6, so this is the only pair on the board.
        if (nines)
        {
            world.Slot(0).OccupyingUnit!.SceneObject.Destroy();
            world.Put(0, UnitType.Ranged, 9);
            world.Slot(1).OccupyingUnit!.SceneObject.Destroy();
            world.Put(1, UnitType.Ranged, 9);
        }

        Assert.Equal(unmergeable, world.Board.DragDrop.IsBoardUnmergable());
        Assert.Equal(count, world.Board.DragDrop.GetOccupiedSlotsCount());
    }

    /// <summary>
    /// Reads the selection from the colour of the first outline; inactive children are searched
    /// too, so a switched-off outline component is still found.
    /// </summary>
    private static bool Outlined(UnitController unit)
    {
        var outline = unit.GetComponentInChildren<SelectedOutlineShower>(includeInactive: true)!;
        return outline.OutlineShader[0].OutlineColor == outline.SelectedColor;
    }
}
