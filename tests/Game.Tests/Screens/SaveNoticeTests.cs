/*
 * Runs the main scene on real save files in a temporary folder and checks what the player is told
 * when a save cannot be written or read. Each test prepares the file first, then opens the store
 * on it and starts the scene on that store. A notice about failed writing stays until writing
 * works again, while one about a damaged file is a message that closes. The using declarations
 * release in reverse order: scene, store, then folder.
 */
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Tests;

namespace MergeArena.Game.Tests.Screens;

public sealed class SaveNoticeTests
{
    [Fact]
    public void A_save_that_cannot_be_written_is_played_with_a_lasting_notice_until_saving_works_again()
    {
        using var folder = new TempFolder();
        // The block closes the seeding store before the file is made read-only, so both values are
        // on disk by then.
        using (var seed = new SqliteSettingsStore(folder.Path))
        {
            seed.SetInt("levelTotal", 7);
            seed.SetString("money", "12345");
        }

        using var unwritable = FileConditions.ReadOnly(Path.Combine(folder.Path, SqliteSettingsStore.FileName));
        if (unwritable is null) return; // Windows: no read-only condition to make.
        using var store = new SqliteSettingsStore(folder.Path);
        // Errors that name the save file belong to this case, so the filter lists them as
        // expected.
        using var scene = MainSceneFixture.Start(store, expectedErrors: line => line.Contains(store.FilePath));
        var game = scene.Game;

        Assert.Equal(7, Storage.LevelTotal.Value);
        Assert.Equal(12345, Storage.Money);
        var notice = game.Find("SaveNotice").GetComponent<SaveNotice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal(Texts.Get(GameTexts.SaveNotSaving), game.Find("SaveNoticeTitle").GetComponent<Text>()!.Value);
        Assert.Equal(Texts.Get(GameTexts.SaveReadOnly), game.Find("SaveNoticeDetail").GetComponent<Text>()!.Value);
        // The notice must outlast these 5 s, because the condition it reports still holds.
        game.RunSeconds(5);
        Assert.True(notice.IsShowing);

        // The amount is set while the file is still read-only, so it can only wait in memory. Once
        // the condition is lifted, the game has to write it within a second without being asked.
        Storage.Money = 20000;
        unwritable.Dispose();
        game.RunSeconds(1);
        Assert.False(notice.IsShowing);
        // A second store reads the file itself; asking the first one could just return the value
        // it holds in memory.
        using var beside = new SqliteSettingsStore(folder.Path);
        Assert.Equal("20000", beside.GetString("money"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_save_is_announced_once_and_the_message_closes_on_a_tap_or_by_itself(bool tap)
    {
        using var folder = new TempFolder();
        // Plain text is no SQLite database, and the folder holds no backup, so the only way on is
        // a new save.
        File.WriteAllText(Path.Combine(folder.Path, SqliteSettingsStore.FileName), "not a save");
        using var store = new SqliteSettingsStore(folder.Path);
        using var scene = MainSceneFixture.Start(store);
        var game = scene.Game;
        var notice = game.Find("SaveNotice").GetComponent<SaveNotice>()!;

        Assert.True(notice.IsShowing);
        Assert.Equal(Texts.Get(GameTexts.SaveDamaged), game.Find("SaveNoticeTitle").GetComponent<Text>()!.Value);
        Assert.Equal(Texts.Get(GameTexts.SaveStartedFresh), game.Find("SaveNoticeDetail").GetComponent<Text>()!.Value);
        // A tap closes the message with no further frame; without one it must be gone after
        // RecoverySeconds.
        if (tap) game.Click("SaveNoticePanel");
        else game.RunSeconds(SaveNotice.RecoverySeconds);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void A_damaged_save_restored_from_a_backup_says_from_when_and_the_player_plays_on_from_there()
    {
        using var folder = new TempFolder();
        var taken = new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc);
        // A fixed clock gives the backup a known time, which the notice must repeat below.
        using (var first = new SqliteSettingsStore(folder.Path, () => taken))
        {
            first.SetInt("levelTotal", 7);
            // The level is set before the backup is made, so the backup can give back the 7.
            first.BackUpIfDue();
            first.Commit();
        }

        // Only the main file is overwritten. The backup survives and is what the next store
        // recovers from.
        File.WriteAllText(Path.Combine(folder.Path, SqliteSettingsStore.FileName), "not a save");
        using var store = new SqliteSettingsStore(folder.Path);
        using var scene = MainSceneFixture.Start(store, expectedErrors: line => line.Contains("is damaged"));
        var game = scene.Game;

        Assert.Equal(7, Storage.LevelTotal.Value);
        Assert.True(game.Find("SaveNotice").GetComponent<SaveNotice>()!.IsShowing);
        Assert.Equal(Texts.Get(GameTexts.SaveDamaged), game.Find("SaveNoticeTitle").GetComponent<Text>()!.Value);
        // The expected text goes through the same conversion to local time, so the test holds in
        // any time zone.
        var when = DeviceClock.ToLocal(taken).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Texts.Format(GameTexts.SaveRestored, when), game.Find("SaveNoticeDetail").GetComponent<Text>()!.Value);
    }
}
