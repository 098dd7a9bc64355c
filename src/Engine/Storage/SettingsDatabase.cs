using Microsoft.Data.Sqlite;

namespace MergeArena.Engine;

/// <summary>
/// The save file itself: one table of (key, kind, value) rows in an SQLite database in WAL mode.
/// It only loads everything once and writes batches; the store serves reads from memory.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    // NORMAL in WAL mode: a commit is in the operating system's hands when it returns, so it
    // survives the game being killed; a power cut can lose the last commits, never consistency.
    internal const string Pragmas = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;";

    internal const string UpsertSql =
        "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // No declared type on value: SQLite keeps each value's own storage class, so "007" stays text.
    private const string CreateSql = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";
    private const string ExpectedColumns = "key,kind,value";

    /// <summary>How long a statement waits for another program's lock before it fails.</summary>
    internal const int LockWaitSeconds = 2;

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    private const int SqliteDbConfigNoCheckpointOnClose = 1006;

    private static readonly object[] BoxedKinds = [(long)StoredKind.Int, (long)StoredKind.Float, (long)StoredKind.Text];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _kind;
    private readonly SqliteParameter _value;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;

    private SettingsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _value = _upsert.CreateParameter();
        _value.ParameterName = "$value";
        _upsert.Parameters.Add(_value);
        _deleteAll = Prepared(connection, "DELETE FROM settings");
        // Prepared once: BeginTransaction would parse BEGIN and COMMIT again every frame.
        _begin = Prepared(connection, "BEGIN IMMEDIATE");
        _commit = Prepared(connection, "COMMIT");
    }

    /// <summary>
    /// Opens the file for writing (creating it when missing) and loads every readable row into <paramref name="values"/>.
    /// Throws <see cref="SettingsFileDamagedException"/> when the file is not a sound save file; other
    /// failures (read-only, no access, no space, locked) come through as they are.
    /// </summary>
    public static SettingsDatabase Open(string path, Dictionary<string, StoredValue> values)
    {
        OwnerOnlyFiles.CreateIfMissing(path);
        var connection = OpenConnection(path);
        try
        {
            // SQLite falls back to reading a file it may not write; this save has to be written.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("attempt to write a readonly database", SqliteReadOnly);
            // Checked before anything is written, and closing must not fold the log into the file
            // or delete it until the file has passed, so a file that is not ours is set aside untouched.
            CheckpointOnClose(connection, false);
            var empty = CheckSound(connection);
            ApplyPragmas(connection);
            if (empty) Execute(connection, CreateSql);
            else Load(connection, path, values);
            CheckpointOnClose(connection, true);
            var database = new SettingsDatabase(connection);
            database._upsert.Prepare();
            return database;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            values.Clear();
            throw new SettingsFileDamagedException(OneLineMessage(e), e);
        }
        catch
        {
            connection.Dispose();
            values.Clear();
            throw;
        }
    }

    /// <summary>
    /// Loads a save that can be read but not written, changing nothing on disk; a missing file loads
    /// nothing. Throws <see cref="SettingsFileDamagedException"/> when it is not a sound save file.
    /// </summary>
    public static void Read(string path, Dictionary<string, StoredValue> values)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var connection = OpenForReading(path);
            if (!CheckSound(connection)) Load(connection, path, values);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            values.Clear();
            throw new SettingsFileDamagedException(OneLineMessage(e), e);
        }
        catch
        {
            values.Clear();
            throw;
        }
    }

    /// <summary>An open connection to <paramref name="path"/>, created when missing.</summary>
    internal static SqliteConnection OpenConnection(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // No pooling: closing must really close the file, so it can be checkpointed and moved aside.
        // A short wait for another program's lock, then an error: never a long silent freeze.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A read-only connection; in a folder that cannot be written, SQLite can only read a WAL save as immutable.</summary>
    private static SqliteConnection OpenForReading(string path)
    {
        var connection = OpenConnection(path, SqliteOpenMode.ReadOnly);
        try
        {
            Scalar(connection, "PRAGMA schema_version");
            return connection;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SqliteCantOpen)
        {
            connection.Dispose();
            return OpenConnection(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
    }

    /// <summary>
    /// Why the file at <paramref name="path"/> is not a sound save of this game (not a database, the
    /// full integrity check fails, no settings table as this game writes it), or null when it is one.
    /// Changes nothing on disk.
    /// </summary>
    internal static string? Problem(string path)
    {
        try
        {
            using var connection = OpenForReading(path);
            var check = Scalar(connection, "PRAGMA integrity_check") as string;
            if (check != "ok") return $"integrity check failed: {LogText.OneLine(check ?? "no answer")}";
            var columns = Scalar(connection, "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('settings') ORDER BY cid)");
            return columns is string found
                ? found == ExpectedColumns ? null : $"unexpected columns ({found})"
                : "it holds no settings of this game";
        }
        catch (SqliteException e)
        {
            return OneLineMessage(e);
        }
    }

    /// <summary>A consistent copy of the database at <paramref name="source"/> into <paramref name="destination"/>, through SQLite's online backup on connections of its own.</summary>
    internal static void Copy(string source, string destination)
    {
        using var from = OpenForReading(source);
        using var to = OpenConnection(destination);
        from.BackupDatabase(to);
        // The copy is a file at rest: in rollback mode a reader leaves no -wal or -shm beside it.
        // The store puts a restored or imported copy back in WAL mode when it opens it.
        Execute(to, "PRAGMA journal_mode=DELETE");
    }

    /// <summary>What SQLite keeps beside a copy in rollback mode while it is written; a copy cut short leaves it.</summary>
    internal const string JournalSuffix = "-journal";

    /// <summary>How copying a save fails: SQLite or the file system refused.</summary>
    internal static bool IsCopyFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>SQLite's complaint on one line (some carry a line break).</summary>
    internal static string OneLineMessage(Exception e) => LogText.OneLine(e.Message);

    /// <summary>The save file's pragmas; the benchmark's bare loop uses them too.</summary>
    internal static void ApplyPragmas(SqliteConnection connection) => Execute(connection, Pragmas);

    /// <summary>Writes one batch in one transaction: first the wipe if asked, then the latest value of each key.</summary>
    public void Write(bool deleteAllFirst, Dictionary<string, StoredValue> values)
    {
        if (!deleteAllFirst && values.Count == 1)
        {
            // One statement is a transaction of its own.
            foreach (var (key, value) in values) Upsert(key, value);
            return;
        }

        _begin.ExecuteNonQuery();
        try
        {
            if (deleteAllFirst) _deleteAll.ExecuteNonQuery();
            foreach (var (key, value) in values) Upsert(key, value);
            _commit.ExecuteNonQuery();
        }
        catch
        {
            // Some failures end the transaction themselves; others leave it open for the next frame to trip on.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0) Execute(_connection, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _deleteAll.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        try
        {
            // Fold the log back into the file so a closed save is one self-contained file.
            Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        finally
        {
            _connection.Dispose();
        }
    }

    private void Upsert(string key, StoredValue value)
    {
        _key.Value = key;
        _kind.Value = BoxedKinds[(int)value.Kind];
        _value.Value = value.Kind switch
        {
            StoredKind.Int => value.Int,
            // SQLite has no NaN; it is kept as NULL and read back as NaN.
            StoredKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text,
        };
        _upsert.ExecuteNonQuery();
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool checkpoint)
    {
        var rc = SQLitePCL.raw.sqlite3_db_config(connection.Handle, SqliteDbConfigNoCheckpointOnClose, checkpoint ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Throws when the file is not a sound save file; returns whether it is an empty database that needs the table.</summary>
    private static bool CheckSound(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new SettingsFileDamagedException($"integrity check failed: {check}");

        var columns = Scalar(connection, "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('settings') ORDER BY cid)");
        if (columns is string found)
        {
            if (found != ExpectedColumns) throw new SettingsFileDamagedException($"unexpected columns ({found})");
            return false;
        }

        if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master")) != 0)
            throw new SettingsFileDamagedException("it holds other tables and no settings");
        return true;
    }

    private static void Load(SqliteConnection connection, string path, Dictionary<string, StoredValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (StoredRow.TryRead(reader, out var value, out var problem)) values[key] = value;
            else EngineLog.Error($"Skipped setting '{key}' in {path}: {problem}.");
        }
    }

    private static SqliteCommand Prepared(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
