using System.Numerics;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Board;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_time_tutorial_walks_through_buying_merging_and_buying_again()
    {
        using var world = BoardWorld.Start(prepare: () => Storage.LevelTotal.Value = 1);
        world.Put(0, UnitType.Melee, 0); // the first-frame gift
        Assert.True(world.Screen.SpawnTutorialActive);

        // Level 1 lost once: the hand points at the melee button and that unit is paid for.
        Storage.LevelAttempts.Value = 1;
        Storage.Money = 0;
        GMgr.RaiseLevelStart();
        world.Settle();
        Assert.Equal(world.Board.Purchases.MeleeCost, Storage.Money);

        // The merge step: only the two units' slots, the hand over them, the instruction instead of the
        // buttons (no battle now), and the unit just bought lands visibly.
        world.Click("SpawnMelee");
        Assert.True(world.Screen.MergeTutorialActive);
        Assert.True(world.Slot(0).SceneObject.ActiveSelf && world.Slot(1).SceneObject.ActiveSelf);
        Assert.False(world.Slot(2).SceneObject.ActiveSelf);
        Assert.False(world.Game.Find("BattleButton").ActiveInHierarchy);
        Assert.True(world.Game.Find("MergeHint").ActiveInHierarchy);
        Assert.True(world.Screen.mergeHand!.SceneObject.ActiveInHierarchy);
        Assert.False(world.Screen.tutorialHand!.SceneObject.ActiveInHierarchy);

        world.Settle();
        Assert.All(world.Slot(1).OccupyingUnit!.Renderers, r => Assert.True(r.Enabled));
        world.DragSlot(1, 0);
        world.Game.CloseNewWeaponDialog();
        Assert.Equal((UnitType.Melee, 1), world.Contents()[0]);
        Assert.False(world.Screen.MergeTutorialActive);
        Assert.False(world.Screen.mergeHand.SceneObject.ActiveInHierarchy);
        Assert.False(world.Game.Find("MergeHint").ActiveInHierarchy);
        Assert.True(world.Screen.Spawn2TutorialActive);
        Assert.True(world.Slot(2).SceneObject.ActiveSelf);
        Assert.Equal(world.Board.Purchases.RangedCost, Storage.Money);

        world.Game.RunSeconds(0.3f);
        world.Click("SpawnRanged");
        Assert.False(world.Screen.Spawn2TutorialActive);
        Assert.Equal((UnitType.Ranged, 0), world.Contents()[1]);
        Assert.Equal(0, Storage.Money);
    }

    [Fact]
    public void The_merge_hint_drags_from_beside_the_first_unit_to_beside_the_second_and_hides_once_one_is_left()
    {
        using var world = BoardWorld.Start();
        var first = world.Put(0, UnitType.Melee, 0);
        var second = world.Put(7, UnitType.Melee, 0);
        world.Settle();
        var hand = world.Screen.mergeHand!;
        hand.SceneObject.SetActive(true);

        world.Game.RunSeconds(0.9f);
        Assert.Equal(0f, hand.group!.Alpha);
        world.Game.RunSeconds(0.2f);
        Assert.Equal(1f, hand.group.Alpha);
        AssertBeside(world, first, hand);
        world.Game.RunSeconds(2.2f); // resting at the second unit
        AssertBeside(world, second, hand);
        world.Game.RunSeconds(0.5f); // back at the first for the next pass
        AssertBeside(world, first, hand);

        second.SceneObject.Destroy();
        world.Game.RunSeconds(2.5f);
        Assert.False(hand.SceneObject.ActiveSelf);
    }

    /// <summary>The hand stands just to the right of the unit as the player sees it.</summary>
    private static void AssertBeside(BoardWorld world, UnitController unit, HandMergeTutorial hand)
    {
        var unitPoint = world.ScreenPoint(unit.Transform.Position);
        var handPoint = new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y);
        Assert.InRange(handPoint.X - unitPoint.X, 10f, 80f);
        Assert.InRange(MathF.Abs(handPoint.Y - unitPoint.Y), 0f, 20f);
    }
}
