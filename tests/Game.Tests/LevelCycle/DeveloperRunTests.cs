/*
 * Checks what start-up does with a stored level and army when the run is a developer's or the
 * editor's. Both tests use StartUp rather than Start, because the requested level and the
 * regenerated army come from the program's own start-up, which Start skips. The store is seeded by
 * hand with the keys the game itself reads.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class DeveloperRunTests
{
    private static List<(int, UnitType, int)> Army() =>
        EnemyMgr.Instance!.EnemySlots.Select(s => (s.SlotIndex, s.UnitType, s.Level)).ToList();

    /// <summary>A store at level 5 whose army is one level-0 ranged enemy on spawn point 4.</summary>
    private static InMemorySettingsStore StoreAtLevel5()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("levelTotal", 5);
        store.SetInt("levelIndex", 4);
        store.SetInt(EnemyMgr.COUNT_KEY, 1);
        store.SetInt(EnemyMgr.SLOT_INDEX_KEY + "0", 4);
        // The unit type is stored as a number, and 1 reads back as Ranged in the comparison below.
        store.SetInt(EnemyMgr.UNIT_TYPE_KEY + "0", 1);
        store.SetInt(EnemyMgr.LEVEL_KEY + "0", 0);
        // Equal to levelTotal above, so the stored army belongs to the level about to be played.
        store.SetInt(EnemyMgr.LEVEL_TOTAL_KEY, 5);
        return store;
    }

    [Theory]
    [InlineData(true, false, 12)]
    [InlineData(false, true, 12)]
    [InlineData(false, false, 5)]
    public void A_level_asked_for_on_the_command_line_is_played_only_in_a_developer_run(bool developer, bool editor, int played)
    {
        using var scene = MainSceneFixture.StartUp(StoreAtLevel5(), before: () =>
        {
            GamePlatform.StartLevel = 12;
            GamePlatform.DeveloperModeRequested = developer;
            GamePlatform.IsEditor = editor;
        });

        Assert.Equal(played, Storage.LevelTotal.Value);
        // The index stays one below the total, also when the level comes from the command line: 12
        // gives 11.
        Assert.Equal(played - 1, Storage.LevelIndex.Value);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_development_set_up_regenerates_the_stored_army(bool editor, int storedArmiesKept)
    {
        using var scene = MainSceneFixture.StartUp(StoreAtLevel5(), before: () => GamePlatform.IsEditor = editor);

        var kept = Army().SequenceEqual(new[] { (4, UnitType.Ranged, 0) }) ? 1 : 0;
        Assert.Equal(storedArmiesKept, kept);
    }
}
