/*
 * Follows the opacity of the one full-screen flash through a merge, a win and the opening of a
 * chest. The tests trigger each moment through the game itself, then read the canvas group at once
 * and again after the fade. A flash must also end fully clear and let touches through, or it would
 * block the screen beneath it.
 */
using MergeArena.Game.Tests.Board;
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Rewards;

namespace MergeArena.Game.Tests.Screens;

/// <summary>The light flash over every screen, on the moments that bring it.</summary>
public sealed class ScreenFlashTests
{
    /// <summary>
    /// Looked up anew on each read, so it follows the UIMgr of the running scene and not one from
    /// an earlier test.
    /// </summary>
    private static CanvasGroup Flash => UIMgr.Instance!.flash!.canvasGroup;

    [Fact]
    public void A_merge_to_a_new_best_level_flashes_briefly_and_a_merge_to_a_level_reached_before_does_not()
    {
        using var world = BoardWorld.Start();
        world.Put(0, UnitType.Melee, 0);
        world.Put(1, UnitType.Melee, 0);
        world.Settle();
        Assert.Equal(0f, Flash.Alpha);

        world.DragSlot(1, 0);
        Assert.InRange(Flash.Alpha, 0.5f, 1f);
        // The extra 0.05 s is about three frames of margin, so the fade has surely ended.
        world.Game.RunSeconds(UIFlash.HIDE_TIME + 0.05f);
        Assert.Equal(0f, Flash.Alpha);
        Assert.False(Flash.BlocksRaycasts);
        // The new best level also opened a dialog, which has to go before the board is used again.
        world.Game.CloseNewWeaponDialog();

        world.Put(2, UnitType.Melee, 0);
        world.Put(3, UnitType.Melee, 0);
        world.Settle();
        world.DragSlot(3, 2);
        // Shows that the second merge did take place; without this, a drag that failed would also
        // leave the flash at 0.
        Assert.Equal((UnitType.Melee, 1), world.Contents()[2]);
        Assert.Equal(0f, Flash.Alpha);
    }

    [Theory]
    [InlineData(5, true)]  // into level 6, a boss level
    [InlineData(2, false)]
    public void Winning_into_a_boss_level_swells_the_flash_once_the_cover_between_levels_has_lifted(int level, bool boss)
    {
        using var scene = MainSceneFixture.Start(before: () => Storage.LevelTotal.Value = level);
        var game = scene.Game;
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 2);
        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");

        // The peak is kept separately for frames under the cover and after it, as a look at the
        // end alone would miss a swell that has come and gone. A flash that started too early
        // would show in the first value.
        float underCover = 0f, after = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            if (ScreenLoadTransition.Instance!.SceneObject.ActiveSelf) underCover = MathF.Max(underCover, Flash.Alpha);
            else after = MathF.Max(after, Flash.Alpha);
        }

        Assert.Equal(boss, SceneManager.FindObjectOfType<Boss>() is not null);
        Assert.Equal(0f, underCover);
        // Unlike the merge flash, which is only held to between 0.5 and 1, this one has to reach
        // full opacity.
        Assert.Equal(boss ? 1f : 0f, after, 2);
        Assert.Equal(0f, Flash.Alpha);
        Assert.False(Flash.BlocksRaycasts);
    }

    [Fact]
    public void Each_chest_that_opens_flashes_over_the_chest_room()
    {
        // The keys are put into the store before the scene loads, so that closing the reward leads
        // on to the chest room.
        using var scene = MainSceneFixture.Start(before: () => GameHost.Current!.Store.SetInt("Keys", 3));
        Assert.NotNull(ChestRoom.WinAndCloseReward(scene));
        Assert.Equal(0f, Flash.Alpha);

        scene.Game.Click("Chest0");
        Assert.InRange(Flash.Alpha, 0.5f, 1f);
        scene.Game.RunSeconds(UIFlash.HIDE_TIME + 0.05f);
        Assert.Equal(0f, Flash.Alpha);
    }
}
