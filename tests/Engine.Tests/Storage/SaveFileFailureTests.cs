/*
 * Checks what happens when a save cannot be read, opened or committed, both in the SQLite store
 * and in the game host above it. The store tests build a file, harm it through Spoil or a Raw
 * connection while no store has it open, then reopen it and compare values, files and log lines.
 * The host test needs no file: RefusingStore fails on demand, and the test swaps the global log
 * sink for its own list and puts it back afterwards.
 */
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine.Tests.Storage;

public sealed class SaveFileFailureTests
{
    /// <summary>
    /// Each value selects a branch in Spoil, and each must end the same way: old file set aside,
    /// fresh store opened.
    /// </summary>
    public enum Damage
    {
        RandomBytes,
        TextFile,
        OtherDatabase,
        OtherColumns,
        CorruptPage,
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.TextFile)]
    [InlineData(Damage.OtherDatabase)]
    [InlineData(Damage.OtherColumns)]
    [InlineData(Damage.CorruptPage)]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_a_fresh_store_opens(Damage damage)
    {
        using var folder = new StoreFolder();
        Spoil(folder, damage);
        // Snapshots are taken before the store opens, because opening renames the file. The log is
        // cleared after spoiling, since CorruptPage opens a store of its own.
        var spoiled = File.ReadAllBytes(folder.DbPath);
        var companion = File.Exists(folder.DbPath + "-wal") ? File.ReadAllBytes(folder.DbPath + "-wal") : null;
        folder.Log.Clear();

        using (var store = folder.Open())
        {
            Assert.True(store.IsDurable);
            // CorruptPage writes k0 before the damage, so its absence shows that the fresh store
            // did not carry over rows from the damaged file.
            Assert.False(store.HasKey("k0"));
            store.SetInt("fresh", 1);
        }

        // The companions are filtered out, so exactly one main file must remain, named with eight
        // digits, a T, six digits and a Z.
        var copy = Assert.Single(folder.DamagedCopies(), path => !path.EndsWith("-wal") && !path.EndsWith("-shm"));
        Assert.Matches(@"^settings\.db\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(copy));
        Assert.Equal(spoiled, File.ReadAllBytes(copy));
        if (companion is not null) Assert.Equal(companion, File.ReadAllBytes(copy + "-wal"));
        var line = Assert.Single(folder.Log);
        Assert.Contains("damaged", line);
        Assert.Contains(Path.GetFileName(copy), line);
        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still one line after the second open: the fresh file raises no new complaint.
        Assert.Single(folder.Log);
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

        // Plain SQL is needed because the store's setters only write matching kinds and values.
        // The value 4294967296 is 2^32, one more than 32 bits can hold.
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
        Assert.Empty(folder.DamagedCopies());
        // One line for each of the five bad rows; the two good keys must add none.
        Assert.Equal(5, folder.Log.Count);
        foreach (var key in new[] { "unknown-kind", "int-as-text", "int-too-big", "text-as-blob", "kind-as-text" })
        {
            Assert.False(reopened.HasKey(key));
            Assert.Single(folder.Log, line => line.Contains($"'{key}'"));
        }
    }

    [Fact]
    public void A_frame_whose_commit_fails_writes_nothing_and_leaves_the_store_usable()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("before", 1);
        // The trigger aborts only the row whose key is 'refused', so the frame holds one
        // acceptable write and one that fails.
        using (var connection = Raw(folder))
            Execute(connection, "CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'refused' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        using (var store = folder.Open())
        {
            store.SetInt("same-frame", 2);
            store.SetInt("refused", 3);
            // The failure reaches the caller as SQLite's own exception.
            Assert.Throws<SqliteException>(store.Commit);

            // The trigger is still in the file, so the next Commit can succeed only if DeleteAll
            // also drops the waiting 'refused' write. It removes the stored 'before' as well,
            // leaving just the two values set afterwards.
            store.DeleteAll();
            store.SetInt("after", 4);
            store.SetInt("after-too", 5);
            store.Commit();
        }

        using var reopened = folder.Open();
        Assert.False(reopened.HasKey("before"));
        Assert.False(reopened.HasKey("same-frame"));
        Assert.Equal(4, reopened.GetInt("after"));
        Assert.Equal(5, reopened.GetInt("after-too"));
    }

    [Fact]
    public void A_host_whose_saving_fails_goes_on_and_logs_it_once_and_once_more_when_it_works_again()
    {
        var lines = new List<string>();
        var previousSink = EngineLog.Sink;
        // The sink is static and shared by the whole process, so the finally block must restore it
        // even when an assertion fails.
        EngineLog.Sink = (_, line) => lines.Add(line);
        try
        {
            var store = new RefusingStore { Refusing = true };
            using var host = new GameHost(new HostOptions { Store = store });
            // Single allows one line for the whole call, however many commits fail during it.
            host.Step(30);
            Assert.Contains("Saving failed", Assert.Single(lines));

            store.Refusing = false;
            host.Step(30);
            // The count covers both calls: one line for the failure and one for the recovery, with
            // no repeats in between.
            Assert.Equal(2, lines.Count);
            Assert.Contains("works again", lines[1]);
        }
        finally
        {
            EngineLog.Sink = previousSink;
        }
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_left_where_it_is_and_the_run_goes_on_in_memory()
    {
        using var folder = new StoreFolder();
        // SQLite cannot open a folder as a database, so this is a failure to open and nothing may
        // be renamed.
        Directory.CreateDirectory(folder.DbPath); // a folder in the file's place: no access, not damage

        using (var store = folder.Open())
        {
            Assert.False(store.IsDurable);
            store.SetInt("k", 1);
            store.Commit();
            Assert.Equal(1, store.GetInt("k"));
        }

        Assert.True(Directory.Exists(folder.DbPath));
        Assert.Empty(folder.DamagedCopies());
        // One line covers opening, committing and closing together.
        Assert.Contains("in memory only", Assert.Single(folder.Log));
    }

    /// <summary>A store whose disk refuses every commit while <see cref="Refusing"/> is set.</summary>
    private sealed class RefusingStore : ISettingsStore
    {
        /// <summary>
        /// Values live in memory, so reads and writes keep working while Refusing is set and only
        /// Commit fails.
        /// </summary>
        private readonly InMemorySettingsStore _values = new();

        public bool Refusing { get; set; }

        public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _values.SetInt(key, value);
        public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) => _values.SetFloat(key, value);
        public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
        public void SetString(string key, string value) => _values.SetString(key, value);
        public bool HasKey(string key) => _values.HasKey(key);
        public void DeleteAll() => _values.DeleteAll();
        public void Dispose() { }

        public void Commit()
        {
            // An IOException, unlike the SqliteException above, makes the host cope with a failure
            // that is not SQLite's.
            if (Refusing) throw new IOException("disk full");
        }
    }

    private static void Spoil(StoreFolder folder, Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[8192];
                // A fixed seed keeps the bytes the same on every run.
                new Random(1).NextBytes(bytes);
                File.WriteAllBytes(folder.DbPath, bytes);
                File.WriteAllBytes(folder.DbPath + "-wal", bytes[..4096]);
                break;
            case Damage.TextFile:
                File.WriteAllText(folder.DbPath, "levelTotal=5\n");
                break;
            case Damage.OtherDatabase:
                using (var connection = Raw(folder)) Execute(connection, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case Damage.OtherColumns:
                using (var connection = Raw(folder)) Execute(connection, "CREATE TABLE settings (key TEXT PRIMARY KEY, value)");
                break;
            case Damage.CorruptPage:
                // The store is closed at the end of this statement, before the file is
                // overwritten. The 80000 characters of values spread over far more pages than the
                // scribble covers.
                using (var store = folder.Open())
                    for (var i = 0; i < 2000; i++) store.SetString("k" + i, new string('x', 40));
                using (var file = File.OpenWrite(folder.DbPath))
                {
                    // Page 1 holds the header and schema; scribble over the table's pages after it.
                    file.Position = 4096 + 100;
                    // This overwrites 12288 bytes from offset 4196, which is byte 100 of the
                    // second 4096-byte page; the rest of the file keeps its content.
                    file.Write(new byte[4096 * 3].Select((_, i) => (byte)(i * 31)).ToArray());
                }

                break;
        }
    }

    /// <summary>
    /// Creates the file if it is missing, and with pooling off releases it as soon as the caller
    /// disposes the connection.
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
