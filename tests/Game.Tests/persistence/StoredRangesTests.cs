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
        Assert.Single(scene.Game.LogLines, l => l.StartsWith("Stored levelTotal ", StringComparison.Ordinal));
        Assert.Single(scene.Game.LogLines, l => l.StartsWith("Stored BossIndex ", StringComparison.Ordinal));
        Assert.NotEmpty(EnemyMgr.Instance!.EnemySlots);
        player.BuyAndMerge();
        Assert.True(player.UnitCount() > 0);
        player.Battle();
    }
}
