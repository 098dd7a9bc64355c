/*
 * Checks what happens when saving fails, at two levels. The first test makes the database refuse
 * one key and follows the settings store from the failed commit to a later one that works. The
 * second gives the game host a store whose commits throw, and reads the log to see that the host
 * keeps running and reports the failure and the recovery once each.
 */
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine.Tests.Storage;

public sealed class CommitFailureTests
{
    [Fact]
    public void A_frame_whose_commit_fails_writes_nothing_and_leaves_the_store_usable()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("before", 1);
        using (var connection = new SqliteConnection($"Data Source={folder.DbPath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The trigger is stored in the database file, so it also binds the store opened next.
            // ABORT undoes just the refused insert and reports an error; earlier writes of an open
            // transaction would stay unless rolled back.
            command.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'refused' BEGIN SELECT RAISE(ABORT, 'refused'); END";
            command.ExecuteNonQuery();
        }

        using (var store = folder.Open())
        {
            store.SetInt("same-frame", 2);
            store.SetInt("refused", 3);
            store.Commit();
            Assert.Equal(SaveProblem.WriteFailed, store.Problem);

            // Also drops the refused key still waiting to be written; otherwise the trigger would
            // stop each later attempt as well.
            store.DeleteAll();
            store.SetInt("after", 4);
            store.SetInt("after-too", 5);
            // After a failure the store lets some commits pass before it tries again, so a single
            // call might not write anything.
            for (var i = 0; i < SqliteSettingsStore.CommitsBetweenRetries; i++) store.Commit();
            Assert.Equal(SaveProblem.None, store.Problem);
        }

        // Read through a new store, so the answers come from the disk and not from values held in
        // memory.
        using var reopened = folder.Open();
        Assert.False(reopened.HasKey("before"));
        Assert.False(reopened.HasKey("same-frame"));
        Assert.Equal(4, reopened.GetInt("after"));
        Assert.Equal(5, reopened.GetInt("after-too"));
    }

    [Fact]
    public void A_host_whose_store_throws_goes_on_and_logs_it_once_and_once_more_when_it_works_again()
    {
        var lines = new List<(LogLevel Level, string Line)>();
        // The sink is shared by the whole process, so it is put back in the finally block even
        // when an assertion fails.
        var previousSink = EngineLog.Sink;
        EngineLog.Sink = (level, line) => lines.Add((level, line));
        try
        {
            var store = new RefusingStore { Refusing = true };
            using var host = new GameHost(new HostOptions { Store = store });
            host.Step(30);
            // Holds after 30 steps with a refusing store, so repeated failures must not repeat the
            // line.
            var failed = Assert.Single(lines);
            Assert.Equal(LogLevel.Error, failed.Level);
            Assert.Contains("Saving failed", failed.Line);

            store.Refusing = false;
            host.Step(30);
            Assert.Equal(2, lines.Count);
            Assert.Equal(LogLevel.Warning, lines[1].Level);
            Assert.Contains("works again", lines[1].Line);
        }
        finally
        {
            EngineLog.Sink = previousSink;
        }
    }

    /// <summary>A store whose disk refuses every commit while <see cref="Refusing"/> is set.</summary>
    private sealed class RefusingStore : ISettingsStore
    {
        /// <summary>
        /// Reads and writes work as usual in memory; the commit alone can fail, which keeps the
        /// host's other use of the store undisturbed.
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
            if (Refusing) throw new IOException("disk full");
        }
    }
}
