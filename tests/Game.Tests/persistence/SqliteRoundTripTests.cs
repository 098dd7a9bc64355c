/*
 * Writes settings through Storage into a save file on disk, closes it, opens the same folder with
 * a second store and reads them back. The game must be started with the store before Storage is
 * used, and the first store must be disposed before the second one opens. DeviceClock.Zone is
 * shared state that each half of the first test sets for itself.
 */
namespace MergeArena.Game.Tests.persistence;

public sealed class SqliteRoundTripTests
{
    /// <summary>
    /// Custom zones with fixed offsets keep the result independent of the time zone data and
    /// settings of the machine running the tests.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo = TimeZoneInfo.CreateCustomTimeZone("Test/PlusTwo", TimeSpan.FromHours(2), "PlusTwo", "PlusTwo");
    private static readonly TimeZoneInfo MinusSeven = TimeZoneInfo.CreateCustomTimeZone("Test/MinusSeven", TimeSpan.FromHours(-7), "MinusSeven", "MinusSeven");

    [Fact]
    public void Every_kind_of_stored_value_survives_closing_and_reopening_the_save_file()
    {
        using var folder = new TempFolder();
        var cameBack = new DateTime(2026, 8, 9, 10, 11, 12, DateTimeKind.Local);
        // The inner using ends first, so the game shuts down while its store is still open, and
        // then the file closes.
        using (var store = new SqliteSettingsStore(folder.Path))
        using (TestGame.Start(store: store))
        {
            DeviceClock.Zone = PlusTwo;
            Storage.LevelTotal.Value = 42;
            Storage.Money = 9_876_543_210;
            Storage.SoundEnabled.Value = false;
            Storage.KeysChestroomFrequency.Value = "every_5_level_complete";
            Storage.SkinUnlockedHelmet[7] = true;
            Storage.PreviousAppCameBackTime.Value = cameBack;
        }

        using var reopened = new SqliteSettingsStore(folder.Path);
        using var game = TestGame.Start(store: reopened);
        DeviceClock.Zone = MinusSeven;

        Assert.Equal(42, Storage.LevelTotal.Value);
        Assert.Equal(9_876_543_210, Storage.Money);
        Assert.False(Storage.SoundEnabled.Value);
        Assert.Equal("every_5_level_complete", Storage.KeysChestroomFrequency.Value);
        Assert.True(Storage.SkinUnlockedHelmet[7]);
        Assert.False(Storage.SkinUnlockedHelmet[8]);
        // 10:11:12 at +2 is 08:11:12 UTC, which is 01:11:12 at -7, nine hours earlier: the stored
        // time is an instant, not a wall-clock reading.
        Assert.Equal(cameBack.AddHours(-9), Storage.PreviousAppCameBackTime.Value);
    }

    [Fact]
    public void Deleted_settings_stay_deleted_after_reopening()
    {
        using var folder = new TempFolder();
        using (var store = new SqliteSettingsStore(folder.Path))
        using (TestGame.Start(store: store))
        {
            Storage.Money = 5000;
            Storage.LevelTotal.Value = 9;
            var tools = new SceneObject("DeveloperTools").AddComponent<DeveloperTools>();
            tools.Dev_DeleteSettings();
        }

        using var reopened = new SqliteSettingsStore(folder.Path);
        using var game = TestGame.Start(store: reopened);
        // 2 and 1 are the defaults, so neither the 5000 nor the 9 written before the deletion came
        // back from the file.
        Assert.Equal(2, Storage.Money);
        Assert.Equal(1, Storage.LevelTotal.Value);
    }
}
