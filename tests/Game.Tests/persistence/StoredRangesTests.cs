/*
 * Seeds a store with values the game could not use, starts the main scene on it, and checks that
 * the values were corrected and logged. The seeding must come before the start, because the scene
 * takes the store as it finds it.
 */
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.persistence;

public sealed class StoredRangesTests
{
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(int.MaxValue, StoredRanges.MaxLevel)]
    public void A_stored_level_out_of_range_is_brought_into_it_with_one_log_line_and_the_level_plays(int stored, int expected)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("levelTotal", stored);
        store.SetInt("BossIndex", -3);

        using var scene = MainSceneFixture.Start(store);
        var player = new Player(scene);

        Assert.Equal(expected, Storage.LevelTotal.Value);
        Assert.Equal(0, Storage.BossIndex.Value);
        // One line for each corrected key: a correction repeated on later reads would log again
        // and fail here.
        Assert.Single(scene.Game.LogLines, l => l.StartsWith("Stored levelTotal ", StringComparison.Ordinal));
        Assert.Single(scene.Game.LogLines, l => l.StartsWith("Stored BossIndex ", StringComparison.Ordinal));
        Assert.NotEmpty(EnemyMgr.Instance!.EnemySlots);
        // Buying, merging and starting a battle show that the corrected level is really playable.
        player.BuyAndMerge();
        Assert.True(player.UnitCount() > 0);
        player.Battle();
    }

    /// <summary>
    /// 30 is no valid skin id and costs two log lines, an unowned 7 costs one, and an owned 7 is
    /// kept without any.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0, 2)]
    [InlineData(7, false, 0, 1)]
    [InlineData(7, true, 7, 0)]
    public void A_stored_helmet_the_player_does_not_own_gives_way_to_the_default_one(int selected, bool owned, int worn, int warnings)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("SkinSelectedHelmet", selected);
        if (owned) store.SetInt("SkinUnlockedHelmet" + selected, 1);

        using var scene = MainSceneFixture.Start(store);

        Assert.Equal(worn, Storage.SkinSelectedHelmet);
        Assert.Equal(warnings, scene.Game.LogLines.Count(l => l.Contains("SkinSelectedHelmet", StringComparison.Ordinal) || l.StartsWith("Stored helmet skin ", StringComparison.Ordinal)));
    }
}
