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

        world.Click("SpawnMelee");
        Assert.True(world.Screen.MergeTutorialActive);
        Assert.True(world.Slot(0).SceneObject.ActiveSelf && world.Slot(1).SceneObject.ActiveSelf);
        Assert.False(world.Slot(2).SceneObject.ActiveSelf);

        world.Settle();
        world.DragSlot(1, 0);
        world.Game.CloseNewWeaponDialog();
        Assert.Equal((UnitType.Melee, 1), world.Contents()[0]);
        Assert.False(world.Screen.MergeTutorialActive);
        Assert.True(world.Screen.Spawn2TutorialActive);
        Assert.True(world.Slot(2).SceneObject.ActiveSelf);
        Assert.Equal(world.Board.Purchases.RangedCost, Storage.Money);

        world.Game.RunSeconds(0.3f);
        world.Click("SpawnRanged");
        Assert.False(world.Screen.Spawn2TutorialActive);
        Assert.Equal((UnitType.Ranged, 0), world.Contents()[1]);
        Assert.Equal(0, Storage.Money);
    }
}
