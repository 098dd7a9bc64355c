/*
 * Puts a save file into a bad state, opens the store on it, and checks the values, the reported
 * problem, the log lines and the files left behind. Tests that need real content write it first
 * through Seed or SeedPages, and the file is then broken by Spoil, by FileConditions or by SQL
 * over a Raw connection that bypasses the store. The store used for seeding is closed before that,
 * so its writes are in the file being broken. The read-only and full-disk tests share
 * AssertChangesWaitUntilTheDiskTakesThem, which needs the seeded levelTotal of 7.
 */
using MergeArena.Tests;
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine.Tests.Storage;

/// <summary>
/// Every state a save file can be found in, and what the store makes of it: a damaged file is set
/// aside and a fresh one starts; a readable file is always played, and one that cannot be written
/// keeps its changes waiting until it can; a place that cannot be opened at all leaves the run in memory.
/// </summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Spoil makes the states that come from changing the file, its -wal or its owner. The
    /// read-only ones have no branch there, because the test holds them as a disposable condition
    /// and lifts it halfway through.
    /// </summary>
    public enum Case
    {
        Truncated,
        Garbage,
        ZeroFilled,
        TextFile,
        OtherTables,
        OtherColumns,
        CorruptPage,
        FolderInPlace,
        GarbageWal,
        ForeignOwned,
        ReadOnlyFile,
        ReadOnlyFolder,
        FullDisk,
    }

    [Theory]
    [InlineData(Case.Truncated)]
    [InlineData(Case.Garbage)]
    [InlineData(Case.ZeroFilled)]
    [InlineData(Case.TextFile)]
    [InlineData(Case.OtherTables)]
    [InlineData(Case.OtherColumns)]
    [InlineData(Case.CorruptPage)]
    public void A_damaged_file_is_moved_aside_untouched_with_one_log_line_and_a_fresh_store_opens(Case damage)
    {
        using var folder = new StoreFolder();
        // The bytes are read after spoiling but before the store opens, since opening moves the
        // file away. The log is cleared last because some cases open a store of their own while
        // spoiling.
        Spoil(folder, damage);
        var spoiled = File.ReadAllBytes(folder.DbPath);
        // Garbage plants a -wal of its own; where no -wal exists this stays null and the later
        // comparison is skipped.
        var companion = File.Exists(folder.DbPath + "-wal") ? File.ReadAllBytes(folder.DbPath + "-wal") : null;
        folder.Log.Clear();

        using (var store = folder.Open())
        {
            Assert.True(store.IsDurable);
            Assert.False(store.HasKey("levelTotal"));
            Assert.Equal(Path.GetFileName(Assert.Single(folder.DamagedFiles())), Path.GetFileName(store.Recovery!.DamagedCopy));
            store.SetInt("fresh", 1);
        }

        // DamagedFiles leaves out the -wal and -shm companions, so a single entry means one save
        // was set aside, however many files moved with it.
        var copy = Assert.Single(folder.DamagedFiles());
        Assert.Matches(@"^settings\.db\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(copy));
        Assert.Equal(spoiled, File.ReadAllBytes(copy));
        if (companion is not null) Assert.Equal(companion, File.ReadAllBytes(copy + "-wal"));
        var line = Assert.Single(folder.Log);
        Assert.Contains("damaged", line);
        Assert.Contains(Path.GetFileName(copy), line);
        Assert.DoesNotContain('\n', line);
        // The second open must find the fresh file sound: no Recovery, and still just the one log
        // line from the first open.
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Null(reopened.Recovery);
        Assert.Single(folder.Log);
    }

    [Theory]
    [InlineData(Case.GarbageWal)]
    [InlineData(Case.ForeignOwned)]
    public void A_readable_file_is_played_and_saved(Case state)
    {
        using var folder = new StoreFolder();
        Seed(folder);
        // Random bytes in the -wal do not make a valid WAL header, so SQLite ignores them and the
        // seeded rows in the main file still count.
        Spoil(folder, state);

        using (var store = folder.Open())
        {
            Assert.Equal(SaveProblem.None, store.Problem);
            AssertSeeded(store);
            store.SetInt("levelTotal", 8);
        }

        Assert.Empty(folder.DamagedFiles());
        // Reading 8 through a new store shows that the change reached the file, not just the first
        // store's memory.
        using var reopened = folder.Open();
        Assert.Equal(8, reopened.GetInt("levelTotal"));
    }

    [Theory]
    [InlineData(Case.ReadOnlyFile)]
    [InlineData(Case.ReadOnlyFolder)]
    public void A_file_that_cannot_be_written_is_played_as_it_is_and_saved_once_it_can_be(Case state)
    {
        using var folder = new StoreFolder();
        Seed(folder);
        // ReadOnly returns a condition that lasts until it is disposed. It is set after Seed,
        // which has to write, and its Dispose is handed to the shared check as the step that makes
        // writing possible again.
        var unwritable = FileConditions.ReadOnly(state == Case.ReadOnlyFile ? folder.DbPath : folder.Path);
        if (unwritable is null) return; // Windows: no such condition to make.

        using var store = folder.Open();
        Assert.Equal(SaveProblem.ReadOnly, store.Problem);
        AssertSeeded(store);
        Assert.Contains("cannot be written", Assert.Single(folder.Log));
        AssertChangesWaitUntilTheDiskTakesThem(folder, store, unwritable.Dispose, SaveProblem.ReadOnly);
    }

    [Fact]
    public void A_disk_that_fills_up_during_play_loses_nothing_once_it_has_room_again()
    {
        using var disk = FileConditions.TinyDisk(kilobytes: 256);
        // Locals are disposed in reverse order: the store closes first, then the folder is
        // deleted, and only then does the disk it may live on go away.
        using var folder = new StoreFolder(disk?.Path);
        Seed(folder);
        using var store = folder.Open();
        Action free;
        if (disk is not null)
        {
            disk.Fill();
            free = disk.Free;
        }
        else
        {
            // No filesystem of our own to fill here: a file that refuses every write stands in for it.
            using (var connection = Raw(folder))
                Execute(connection, "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END");
            // The trigger lives in the file, so a second connection can drop it while the store
            // stays open, just as room can come back on a disk during play.
            free = () =>
            {
                using var connection = Raw(folder);
                Execute(connection, "DROP TRIGGER refuse");
            };
        }

        // An aborted insert is not a full disk, so the expected problem depends on which of the
        // two set-ups ran.
        AssertChangesWaitUntilTheDiskTakesThem(folder, store, free, disk is null ? SaveProblem.WriteFailed : SaveProblem.DiskFull);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_left_alone_and_the_run_goes_on_in_memory()
    {
        using var folder = new StoreFolder();
        Directory.CreateDirectory(folder.DbPath);

        using (var store = folder.Open())
        {
            Assert.Equal(SaveProblem.Unreadable, store.Problem);
            store.SetInt("k", 1);
            store.Commit();
            Assert.Equal(1, store.GetInt("k"));
        }

        Assert.True(Directory.Exists(folder.DbPath));
        Assert.Empty(folder.DamagedFiles());
        // Collection demands exactly these two lines in this order, so the Commit in between must
        // not log anything.
        Assert.Collection(folder.Log,
            opened => Assert.Contains("a folder is in its place); this run's progress is kept in memory only", opened),
            closed => Assert.Contains("Closing without saving k", closed));
    }

    [Fact]
    public void Rows_that_do_not_fit_are_skipped_with_a_log_line_and_the_rest_loads()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("good", 7);
            store.SetString("money", "100");
        }

        // The store's typed setters cannot produce such rows, so they go in through SQL. For
        // example, 4294967296 is 2^32, beyond int.MaxValue (2147483647), and an unchecked cast
        // would turn it into 0 instead of rejecting it.
        using (var connection = Raw(folder))
        {
            Execute(connection, """
                INSERT INTO settings (key, kind, value) VALUES
                  ('unknown-kind', 9, 1),
                  ('int-as-text', 0, 'abc'),
                  ('int-too-big', 0, 4294967296),
                  ('text-as-blob', 2, x'00ff'),
                  ('kind-as-text', 'int', 1)
                """);
        }

        using var reopened = folder.Open();
        Assert.Equal(7, reopened.GetInt("good"));
        Assert.Equal("100", reopened.GetString("money"));
        Assert.Empty(folder.DamagedFiles());
        // Five bad rows give five lines, and the loop below ties each line to one key by its
        // quoted name.
        Assert.Equal(5, folder.Log.Count);
        foreach (var key in new[] { "unknown-kind", "int-as-text", "int-too-big", "text-as-blob", "kind-as-text" })
        {
            Assert.False(reopened.HasKey(key));
            Assert.Single(folder.Log, line => line.Contains($"'{key}'"));
        }
    }

    /// <summary>
    /// While the disk refuses: the changes wait (none reaches the file), one line names them, closing a
    /// store then never throws and says what it could not save; once the disk takes writes again,
    /// every waiting change is written within the store's retry interval.
    /// </summary>
    private static void AssertChangesWaitUntilTheDiskTakesThem(StoreFolder folder, SqliteSettingsStore store, Action lift, SaveProblem expected)
    {
        folder.Log.Clear();
        store.SetInt("levelTotal", 8);
        store.SetString("money", "99999");
        // Three retry intervals' worth of commits make the store fail repeatedly, yet the log
        // below may hold just one line for all of them.
        for (var i = 0; i < 3 * SqliteSettingsStore.CommitsBetweenRetries; i++) store.Commit();
        Assert.Equal(expected, store.Problem);
        // The 7 comes from Seed, so a caller that skips seeding fails here.
        Assert.Equal(7, OnDisk(folder, "levelTotal"));
        var failed = Assert.Single(folder.Log);
        Assert.Contains("levelTotal, money", failed);

        // A second store on the same folder meets the same refusal. Leaving the block disposes it
        // with an unsaved change, and the test fails if that throws.
        using (var closing = folder.Open())
        {
            closing.SetInt("lost", 1);
        }

        Assert.Contains(folder.Log, line => line.Contains("Closing without saving lost"));

        lift();
        folder.Log.Clear();
        // Nothing is set again here, so the 8 found on disk must come from the change that was
        // waiting. One full interval of commits is enough wherever in the interval the store stood
        // when the refusal was lifted.
        for (var i = 0; i < SqliteSettingsStore.CommitsBetweenRetries; i++) store.Commit();
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.Contains("works again", Assert.Single(folder.Log));
        Assert.Equal(8, OnDisk(folder, "levelTotal"));
    }

    /// <summary>
    /// There is no Commit call: disposing the store writes the values. AssertSeeded and OnDisk's
    /// callers depend on exactly these two.
    /// </summary>
    private static void Seed(StoreFolder folder)
    {
        using var store = folder.Open();
        store.SetInt("levelTotal", 7);
        store.SetString("money", "12345");
    }

    private static void AssertSeeded(SqliteSettingsStore store)
    {
        Assert.Equal(7, store.GetInt("levelTotal"));
        Assert.Equal("12345", store.GetString("money"));
    }

    /// <summary>The value on disk as another reader sees it (as the file alone where the folder allows no reader's companions).</summary>
    private static long OnDisk(StoreFolder folder, string key)
    {
        // A database in WAL mode normally needs its -shm file even for reading, which may be
        // impossible to create in a read-only folder. With immutable=1 SQLite takes the file as
        // unchanging and skips locks and the WAL, so the fallback sees only what is in the main
        // file.
        try
        {
            return Read($"Data Source={folder.DbPath};Mode=ReadOnly;Pooling=False", key);
        }
        catch (SqliteException)
        {
            return Read($"Data Source=file:{folder.DbPath}?immutable=1;Mode=ReadOnly;Pooling=False", key);
        }
    }

    private static long Read(string connectionString, string key)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A missing key gives null, which Convert turns into 0, so it fails a comparison with 7 or
        // 8 instead of throwing.
        return Convert.ToInt64(command.ExecuteScalar());
    }

    /// <summary>
    /// Call this with no store open on the folder. Some cases go through a store or create the file
    /// themselves, so they need no seeding; GarbageWal and ForeignOwned build on a file that
    /// already exists.
    /// </summary>
    private static void Spoil(StoreFolder folder, Case damage)
    {
        switch (damage)
        {
            case Case.Truncated:
                SeedPages(folder);
                using (var file = File.OpenWrite(folder.DbPath)) file.SetLength(file.Length / 2);
                break;
            case Case.Garbage:
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(1).NextBytes(bytes);
                File.WriteAllBytes(folder.DbPath, bytes);
                File.WriteAllBytes(folder.DbPath + "-wal", bytes[..4096]);
                break;
            case Case.ZeroFilled:
                SeedPages(folder);
                // The length stays that of the seeded file; only the content is lost.
                File.WriteAllBytes(folder.DbPath, new byte[new FileInfo(folder.DbPath).Length]);
                break;
            case Case.TextFile:
                File.WriteAllText(folder.DbPath, "levelTotal=5\n");
                break;
            case Case.OtherTables:
                // This is a sound SQLite database without a settings table, so it has to be told
                // apart by its schema.
                using (var connection = Raw(folder)) Execute(connection, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case Case.OtherColumns:
                // The table has the right name but lacks the kind column.
                using (var connection = Raw(folder)) Execute(connection, "CREATE TABLE settings (key TEXT PRIMARY KEY, value)");
                break;
            case Case.CorruptPage:
                SeedPages(folder);
                using (var file = File.OpenWrite(folder.DbPath))
                {
                    // Page 1 holds the header and schema; scribble over the table's pages after it.
                    file.Position = 4096 + 100;
                    // OpenWrite does not truncate, so just 12288 bytes change, from offset 4196 to
                    // 16483. The byte cast wraps the pattern at 256: 0, 31, 62 and so on up to
                    // 248, then 23.
                    file.Write(new byte[4096 * 3].Select((_, i) => (byte)(i * 31)).ToArray());
                }

                break;
            case Case.GarbageWal:
                var wal = new byte[8192];
                new Random(2).NextBytes(wal);
                File.WriteAllBytes(folder.DbPath + "-wal", wal);
                break;
            case Case.ForeignOwned:
                // Only root can hand a file to another user; elsewhere the file stays this user's own.
                FileConditions.GiveToAnotherUser(folder.DbPath);
                break;
        }
    }

    /// <summary>
    /// 2000 values of 40 characters are 80000 bytes before any overhead, so the table spans many
    /// 4096-byte pages and both halving and scribbling hit real data.
    /// </summary>
    private static void SeedPages(StoreFolder folder)
    {
        using var store = folder.Open();
        for (var i = 0; i < 2000; i++) store.SetString("k" + i, new string('x', 40));
    }

    /// <summary>
    /// The default mode creates a missing file, which OtherTables and OtherColumns rely on. Without
    /// pooling, disposing the connection really closes the file, so a store can then move it. The
    /// caller disposes it.
    /// </summary>
    private static SqliteConnection Raw(StoreFolder folder)
    {
        var connection = new SqliteConnection($"Data Source={folder.DbPath};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
