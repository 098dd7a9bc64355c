/*
 * Checks the strip of level cells in the main scene against a stored level. Each case starts a new
 * scene on its own store, then compares the two end labels and the state, colour and icons of the
 * cells with values worked out from the row.
 */
using Brimel.Constants;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class ProgressionPanelTests
{
    /// <summary>
    /// The block starts at the last multiple of ten below the level, plus 1, so level 10 is still
    /// the last cell of 1 to 10 and 11 opens the next block. Bosses and chests are given as cell
    /// indexes: index 5 of the first block is level 6, and index 3 of the second is level 14.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 0, new[] { 5 }, new[] { 3, 7 })]
    [InlineData(10, 1, 10, 9, new[] { 5 }, new[] { 3, 7 })]
    [InlineData(11, 11, 20, 0, new[] { 3 }, new[] { 1, 5, 9 })]
    [InlineData(14, 11, 20, 3, new[] { 3 }, new[] { 1, 5, 9 })]
    public void The_strip_shows_the_block_of_ten_levels_the_current_one_and_where_bosses_and_chests_come(
        int level, int first, int last, int current, int[] bosses, int[] chests)
    {
        var store = new InMemorySettingsStore();
        // The level must be in the store before the scene starts, as the panel is read straight
        // afterwards with no further frame.
        store.SetInt(Storage.LevelTotal.propertyName, level);
        using var scene = MainSceneFixture.Start(store);
        var panel = SceneManager.FindObjectOfType<ProgressionPanel>()!;

        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal((first.ToString(), last.ToString()), (panel.levelTextFirst!.Value, panel.levelTextSecond!.Value));
        Assert.Equal(ProgressionPanel.CELLS, panel.entries.Count);
        var colors = Const.Colors;
        for (var i = 0; i < panel.entries.Count; i++)
        {
            var cell = panel.entries[i];
            // Cells before the current one count as passed and those after it as still to come, so
            // each index has exactly one expected state and tint.
            var (state, tint) = i == current ? (ProgressionPanelEntryState.CURRENT, colors.progressionPanelCurrent)
                : i < current ? (ProgressionPanelEntryState.ACTIVE, colors.progressionPanelActive)
                : (ProgressionPanelEntryState.INACTIVE, colors.progressionPanelInactive);
            Assert.Equal(first + i, cell.Level);
            Assert.Equal((state, tint), (cell.State, cell.square!.Color));
            Assert.Equal(bosses.Contains(i), cell.BossIcon!.ActiveInHierarchy);
            Assert.Equal(chests.Contains(i), cell.Chest!.ActiveInHierarchy);
            Assert.False(cell.skull!.ActiveSelf);
        }
    }
}
