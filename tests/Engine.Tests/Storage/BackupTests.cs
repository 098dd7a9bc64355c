/*
 * Checks that a player's save survives damage, through timed backups, and can be carried between
 * folders by export and import. The tests write a real database in a temporary folder, close the
 * store, then damage or copy the file and open it again. Time comes from a settable clock passed
 * to the store, so backup times and the choice of which to keep are exact. Spoil must run on a
 * closed save, and BackUp only when a backup is due.
 */
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine.Tests.Storage;

public sealed class BackupTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public enum Damage
    {
        Truncated,
        Garbage,
        ZeroFilled,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.ZeroFilled)]
    public void A_damaged_save_comes_back_from_the_newest_good_backup_and_is_still_set_aside(Damage damage)
    {
        using var folder = new StoreFolder();
        var clock = new Clock(Start);
        BackUp(folder, clock, level: 6);
        clock.Now += TimeSpan.FromMinutes(30);
        // Taken half an hour after the first and holding level 7 instead of 6, so the level read
        // later tells which backup was used.
        var newest = BackUp(folder, clock, level: 7);
        Spoil(folder.DbPath, damage);
        // Drops what the two backups logged, so the single line expected below can come only from
        // the recovery.
        folder.Log.Clear();

        using var store = new SqliteSettingsStore(folder.Path, clock.Read);

        Assert.Equal(7, store.GetInt("levelTotal"));
        Assert.Equal(newest, store.Recovery!.RestoredFromUtc);
        Assert.Single(folder.DamagedFiles());
        Assert.Contains("restored the backup of 2026-03-01 09:30:00 UTC", Assert.Single(folder.Log));
        // A save that was restored counts as healthy: the recovery is reported through Recovery
        // and the log, not as a problem.
        Assert.Equal(SaveProblem.None, store.Problem);
    }

    [Fact]
    public void A_damaged_newest_backup_falls_back_to_the_one_before_it()
    {
        using var folder = new StoreFolder();
        var clock = new Clock(Start);
        var older = BackUp(folder, clock, level: 6);
        clock.Now += TimeSpan.FromMinutes(30);
        BackUp(folder, clock, level: 7);
        var backups = new SaveBackups(folder.DbPath, clock.Read).List();
        // The list runs from newest to oldest, so index 0 is the backup with level 7 and recovery
        // has to go on to the one with level 6.
        Spoil(backups[0].Path, Damage.Garbage);
        Spoil(folder.DbPath, Damage.Garbage);

        using var store = new SqliteSettingsStore(folder.Path, clock.Read);

        Assert.Equal(6, store.GetInt("levelTotal"));
        Assert.Equal(older, store.Recovery!.RestoredFromUtc);
        Assert.Contains(folder.Log, line => line.Contains("damaged too"));
    }

    [Fact]
    public async Task Many_level_completions_keep_the_last_three_backups_and_the_newest_of_each_of_the_last_seven_days()
    {
        using var folder = new StoreFolder();
        var clock = new Clock(Start);
        var taken = new List<DateTime>();
        using (var store = new SqliteSettingsStore(folder.Path, clock.Read))
        {
            // A level every 40 minutes for twelve days; a backup is due every fifth minute at most.
            for (var level = 1; level <= 12 * 36; level++, clock.Now += TimeSpan.FromMinutes(40))
            {
                store.SetInt("levelTotal", level);
                store.BackUpIfDue();
                store.Commit();
                // No task means that no backup was started. Waiting for each one before the clock
                // moves on keeps taken in step with the files.
                if (store.BackupTask is not { } backup) continue;
                await backup;
                taken.Add(clock.Now);
            }
        }

        // The loop moved the clock once more after the last level, so this brings it back to the
        // time of the last backup.
        clock.Now -= TimeSpan.FromMinutes(40);
        var kept = new SaveBackups(folder.DbPath, clock.Read).List().Select(b => b.TakenUtc).ToList();
        // The rule worked out independently from the times taken: the last few, joined with the
        // latest of each recent calendar day, without repeats and newest first.
        var expected = taken.TakeLast(SaveBackups.Recent)
            .Concat(taken.Where(t => clock.Now.Date - t.Date < TimeSpan.FromDays(SaveBackups.Days)).GroupBy(t => t.Date).Select(day => day.Max()))
            .Distinct().OrderDescending().ToList();
        Assert.Equal(expected, kept);
        // The newest backup of the last day is also among the recent ones, so it is counted once:
        // 7 + 3 - 1 = 9.
        Assert.Equal(SaveBackups.Days + SaveBackups.Recent - 1, kept.Count);
        // Counts files of any kind, so a pruned backup left on disk or a leftover temporary file
        // would fail here.
        Assert.Equal(kept.Count, Directory.GetFiles(Path.Combine(folder.Path, SaveBackups.FolderName)).Length);
        foreach (var (path, _) in new SaveBackups(folder.DbPath, clock.Read).List())
        {
            Assert.Null(SettingsDatabase.Problem(path));
            // Only the owner may read or write a backup. Unix file modes cannot be read on
            // Windows, hence the condition.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void Export_then_import_brings_every_key_back_and_keeps_the_save_it_replaced_as_a_backup()
    {
        using var from = new StoreFolder();
        // Disposing the store, with no call to Commit, must put the values on disk before the
        // export reads the file.
        using (var store = from.Open())
        {
            store.SetInt("levelTotal", 7);
            // Values that a careless copy could change: the lowest integer, a NaN, digits that
            // must stay text, and characters outside ASCII.
            store.SetInt("low", int.MinValue);
            store.SetFloat("volume", 0.25f);
            store.SetFloat("nan", float.NaN);
            store.SetString("money", "12345678901234");
            store.SetString("chinese", "金币不足!");
            store.SetString("empty", "");
        }

        // The test does not create the folder "out"; the export has to.
        var exported = Path.Combine(from.Path, "out", "my-save.db");
        Assert.Null(SaveTransfer.Export(from.Path, exported));

        using var into = new StoreFolder();
        // Gives the target a save of its own, whose level 2 must turn up in the file named by
        // keptAs.
        using (var store = into.Open()) store.SetInt("levelTotal", 2);
        Assert.Null(SaveTransfer.Import(into.Path, exported, () => Start, out var keptAs));

        using (var imported = into.Open())
        {
            Assert.Equal(7, imported.GetInt("levelTotal"));
            Assert.Equal(int.MinValue, imported.GetInt("low"));
            Assert.Equal(0.25f, imported.GetFloat("volume"));
            Assert.True(float.IsNaN(imported.GetFloat("nan")));
            Assert.Equal("12345678901234", imported.GetString("money"));
            Assert.Equal("金币不足!", imported.GetString("chinese"));
            Assert.True(imported.HasKey("empty"));
        }

        // Read directly with SQLite, read-only, so that opening the replaced save cannot alter it.
        // Without pooling the file is released as soon as the connection is disposed.
        using var kept = new SqliteConnection($"Data Source={keptAs};Mode=ReadOnly;Pooling=False");
        kept.Open();
        using var command = kept.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = 'levelTotal'";
        // SQLite hands back integers as 64-bit, so the expected value is a long.
        Assert.Equal(2L, command.ExecuteScalar());
        if (OperatingSystem.IsWindows()) return;
        foreach (var path in new[] { exported, keptAs!, into.DbPath })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Exporting_onto_the_save_itself_is_refused_and_changes_nothing()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("levelTotal", 7);
        var before = File.ReadAllBytes(folder.DbPath);

        // The extra "." spells the same file differently, so comparing the two paths as plain text
        // would not notice that source and target are one.
        Assert.NotNull(SaveTransfer.Export(folder.Path, Path.Combine(folder.Path, ".", SqliteSettingsStore.FileName)));

        Assert.Equal(before, File.ReadAllBytes(folder.DbPath));
    }

    public enum NotASave
    {
        TextFile,
        OtherSchema,
        Damaged,
        Missing,
    }

    [Theory]
    [InlineData(NotASave.TextFile)]
    [InlineData(NotASave.OtherSchema)]
    [InlineData(NotASave.Damaged)]
    [InlineData(NotASave.Missing)]
    public void Importing_what_is_not_a_save_of_this_game_is_refused_and_changes_nothing(NotASave kind)
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("levelTotal", 7);
        var file = Path.Combine(folder.Path, "candidate.db");
        switch (kind)
        {
            case NotASave.TextFile:
                File.WriteAllText(file, "levelTotal = 99\n");
                break;
            case NotASave.OtherSchema:
                using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    // A sound database with a table and columns of the expected names, so checking
                    // the names alone would let it through.
                    create.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY, value)";
                    create.ExecuteNonQuery();
                }

                break;
            case NotASave.Damaged:
                // Built in a subfolder to leave the real save alone. With 2000 entries the file
                // spans many pages, so cutting it in half loses stored data.
                using (var store = new SqliteSettingsStore(Path.Combine(folder.Path, "other")))
                    for (var i = 0; i < 2000; i++) store.SetString("k" + i, new string('x', 40));
                File.Copy(Path.Combine(folder.Path, "other", SqliteSettingsStore.FileName), file);
                Spoil(file, Damage.Truncated);
                break;
        }

        // The Missing case writes no file at all, so the import is given a path that leads
        // nowhere.
        var before = File.ReadAllBytes(folder.DbPath);

        var refusal = SaveTransfer.Import(folder.Path, file, () => Start, out var keptAs);

        Assert.NotNull(refusal);
        Assert.Null(keptAs);
        Assert.Equal(before, File.ReadAllBytes(folder.DbPath));
        // The refusal must come before the current save is backed up, so not even the backup
        // folder may appear.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, SaveBackups.FolderName)));
    }

    /// <summary>Writes a level into the save and takes a backup of it at the clock's time; returns that time.</summary>
    private static DateTime BackUp(StoreFolder folder, Clock clock, int level)
    {
        using var store = new SqliteSettingsStore(folder.Path, clock.Read);
        store.SetInt("levelTotal", level);
        // Filler makes the file several pages long, which gives Spoil something to destroy beyond
        // the first one.
        for (var i = 0; i < 200; i++) store.SetString("filler" + i, new string('x', 60));
        store.BackUpIfDue();
        store.Commit();
        // The backup runs as a task of its own, so the save may be spoiled only after it ends. If
        // none was due there is no task and this line throws.
        store.BackupTask!.Wait();
        return clock.Now;
    }

    private static void Spoil(string path, Damage damage)
    {
        // Measured before anything is written, because garbage and zeros keep the length: only the
        // content gives the damage away.
        var length = new FileInfo(path).Length;
        switch (damage)
        {
            case Damage.Truncated:
                using (var file = File.OpenWrite(path)) file.SetLength(length / 2);
                break;
            case Damage.Garbage:
                var bytes = new byte[length];
                // A fixed seed gives the same garbage on each run, so a failure can be repeated.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.ZeroFilled:
                File.WriteAllBytes(path, new byte[length]);
                break;
        }
    }

    /// <summary>
    /// The store is given the method Read, not a time, so setting Now also changes what an open
    /// store sees.
    /// </summary>
    private sealed class Clock(DateTime start)
    {
        public DateTime Now { get; set; } = start;

        public DateTime Read() => Now;
    }
}
