using Microsoft.Data.Sqlite;

namespace MergeArena.Engine;

/// <summary>
/// The player's settings in one SQLite file, <c>settings.db</c>, in a given folder. Everything is
/// loaded at opening and read from memory after that; the writes of a frame are collected and
/// written in one transaction by <see cref="Commit"/>, which the host calls at the end of every
/// frame. Once Commit returns with <see cref="Problem"/> at none, the frame's writes survive the game being killed.
/// Nothing about the file's state throws: a damaged file is moved aside and a fresh one started; a
/// file that can be read but not written (read-only, no room left) is played as it is while its
/// changes wait and are retried; a file that cannot be opened at all leaves the run in memory only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    public const string FileName = "settings.db";

    // While saving fails, one try every half second at 60 frames a second instead of one every frame;
    // a lock held by another program makes each try wait, so those come far less often.
    internal const int CommitsBetweenRetries = 30;
    private const int CommitsBetweenRetriesWhileInUse = 600;
    private const int KeysNamedInLog = 12;

    private readonly Dictionary<string, StoredValue> _values = new();
    private readonly Dictionary<string, StoredValue> _pending = new();
    private readonly Func<DateTime> _utcNow;
    private readonly SaveBackups _backups;
    private SettingsDatabase? _database;
    private bool _backupWanted;
    // The problem the last failed write logged: one line when a spell of failures starts, not one per try.
    private SaveProblem _logged;
    // The file's rows are what this run started from (or it had none), so this run's changes may go into it.
    private bool _mayWrite;
    private int _retryIn;
    private bool _deleteAllPending;
    private bool _disposed;

    /// <param name="utcNow">The clock of backups and damaged copies; the system's by default.</param>
    public SqliteSettingsStore(string folder, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _backups = new SaveBackups(FilePath, _utcNow);
        Open();
    }

    public string FilePath { get; }

    /// <summary>False while this run's changes are not reaching the file (see <see cref="Problem"/>).</summary>
    public bool IsDurable => Problem == SaveProblem.None;

    public SaveProblem Problem { get; private set; }

    public SaveRecovery? Recovery { get; private set; }

    /// <summary>The backup being taken, if one is; tests wait for it.</summary>
    internal Task? BackupTask { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text! : defaultValue;

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.Clear();
        _pending.Clear();
        _deleteAllPending = true;
    }

    /// <summary>
    /// Writes every change since the last successful commit in one transaction; nothing to do when
    /// nothing changed. When the disk refuses, nothing of it is written, the changes wait, the failure
    /// is logged once and <see cref="Problem"/> says why; a later commit tries again.
    /// </summary>
    public void Commit()
    {
        if (Waiting && _mayWrite && (Problem == SaveProblem.None || --_retryIn <= 0)) TryWrite();
        // After the frame's writes, so the copy holds them.
        if (_backupWanted && Problem == SaveProblem.None && _mayWrite)
        {
            _backupWanted = false;
            BackupTask = Task.Run(_backups.Take);
        }
    }

    /// <summary>Asks for a backup when the newest is old enough; it is taken off the main thread after the next commit.</summary>
    public void BackUpIfDue()
    {
        if (_disposed || BackupTask is { IsCompleted: false }) return;
        _backupWanted = _backups.IsDue;
    }

    /// <summary>Commits what is left and closes the file, folding its write-ahead log back in. Never throws; what could not be saved is logged.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        BackupTask?.Wait();
        if (Waiting && _mayWrite) TryWrite();
        if (Waiting)
            EngineLog.Error($"Closing without saving {WaitingKeys()} to {FilePath} ({Describe(Problem)}).");
        try
        {
            _database?.Dispose();
        }
        catch (Exception e) when (IsSaveFailure(e))
        {
            EngineLog.Warning($"Closing {FilePath} did not fold its write-ahead log back in ({SettingsDatabase.OneLineMessage(e)}); the next start reads it from there.");
        }
    }

    /// <summary>The problem a failure of the disk or the file means for saving.</summary>
    internal static SaveProblem ProblemOf(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            SqliteFull => SaveProblem.DiskFull,
            SqlitePerm or SqliteReadOnly or SqliteCantOpen or SqliteAuth => SaveProblem.ReadOnly,
            SqliteBusy or SqliteLocked => SaveProblem.InUse,
            _ => SaveProblem.WriteFailed,
        },
        UnauthorizedAccessException => SaveProblem.ReadOnly,
        IOException io when IsDiskFull(io) => SaveProblem.DiskFull,
        _ => SaveProblem.WriteFailed,
    };

    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteAuth = 23;

    private bool Waiting => _pending.Count > 0 || _deleteAllPending;

    private void Set(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // The same value again is already saved, or already waiting to be.
        if (_values.TryGetValue(key, out var known) && known.Equals(value)) return;
        _values[key] = value;
        _pending[key] = value;
    }

    private void TryWrite()
    {
        var waited = _pending.Count;
        try
        {
            _database ??= Reconnect();
            _database.Write(_deleteAllPending, _pending);
        }
        catch (Exception e) when (IsSaveFailure(e))
        {
            Failed(e);
            return;
        }

        _pending.Clear();
        _deleteAllPending = false;
        _logged = SaveProblem.None;
        if (Problem == SaveProblem.None) return;
        Problem = SaveProblem.None;
        EngineLog.Warning($"Saving to {FilePath} works again; the {waited} changes that waited are written.");
    }

    private void Failed(Exception e)
    {
        var problem = ProblemOf(e);
        if (problem == SaveProblem.ReadOnly) DropConnection();
        if (problem != _logged)
            EngineLog.Error($"Saving to {FilePath} failed ({Describe(problem)}: {SettingsDatabase.OneLineMessage(e)}); not written yet: {WaitingKeys()}. Retrying.");
        Problem = _logged = problem;
        _retryIn = problem == SaveProblem.InUse ? CommitsBetweenRetriesWhileInUse : CommitsBetweenRetries;
    }

    // A connection that came up read-only stays so: a new one is opened once the file can be written.
    private void DropConnection()
    {
        try
        {
            _database?.Dispose();
        }
        catch (Exception e) when (IsSaveFailure(e))
        {
            // It is being given up because the file cannot be written; closing it cannot write either.
        }

        _database = null;
    }

    private void Open()
    {
        if (PlaceProblem() is { } why)
        {
            InMemoryOnly(SaveProblem.Unreadable, why);
            return;
        }

        try
        {
            Connect();
        }
        catch (SettingsFileDamagedException e)
        {
            if (SetAside(e)) Open();
        }
        catch (Exception e) when (IsSaveFailure(e))
        {
            ReadOnlyAfter(e);
        }
    }

    private string? PlaceProblem()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its folder cannot be made: {e.Message}";
        }

        return Directory.Exists(FilePath) ? "a folder is in its place" : null;
    }

    private void Connect()
    {
        _database = SettingsDatabase.Open(FilePath, _values);
        _mayWrite = true;
        if (OwnerOnlyFiles.TryRestrict(FilePath) is { } why)
            EngineLog.Warning($"Save file {FilePath} cannot be made private to its owner ({why}); it is played and saved as it is.");
    }

    private SettingsDatabase Reconnect()
    {
        var database = SettingsDatabase.Open(FilePath, new Dictionary<string, StoredValue>());
        OwnerOnlyFiles.TryRestrict(FilePath);
        return database;
    }

    /// <summary>
    /// Moves a damaged file aside and puts the newest good backup in its place, so opening can go on
    /// (from the backup, or fresh when none is good); false (and memory only) when it cannot be moved.
    /// </summary>
    private bool SetAside(SettingsFileDamagedException damage)
    {
        string aside;
        try
        {
            aside = DamagedSaveFile.SetAside(FilePath, _utcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemoryOnly(SaveProblem.Unreadable, $"it is damaged ({LogText.OneLine(damage.Message)}) and cannot be moved aside: {e.Message}");
            return false;
        }

        var restored = _backups.RestoreNewestGood();
        var outcome = restored is { } taken ? $"restored the backup of {taken:yyyy-MM-dd HH:mm:ss} UTC" : "started a fresh one (no good backup)";
        EngineLog.Error($"Save file {FilePath} is damaged ({LogText.OneLine(damage.Message)}); moved it to {aside} and {outcome}.");
        Recovery = new SaveRecovery(aside, restored);
        return true;
    }

    /// <summary>The file could not be opened for writing: play what it holds, and keep its changes waiting until it can be written.</summary>
    private void ReadOnlyAfter(Exception failure)
    {
        var problem = ProblemOf(failure);
        var reason = SettingsDatabase.OneLineMessage(failure);
        if (problem == SaveProblem.InUse)
        {
            InMemoryOnly(problem, $"another program holds its lock: {reason}");
            return;
        }

        try
        {
            SettingsDatabase.Read(FilePath, _values);
        }
        catch (SettingsFileDamagedException e)
        {
            InMemoryOnly(SaveProblem.Unreadable, $"it is damaged ({LogText.OneLine(e.Message)}) and cannot be written ({reason}), so it stays as it is");
            return;
        }
        catch (Exception e) when (IsSaveFailure(e))
        {
            InMemoryOnly(SaveProblem.Unreadable, SettingsDatabase.OneLineMessage(e));
            return;
        }

        _mayWrite = true;
        Problem = problem;
        _retryIn = CommitsBetweenRetries;
        EngineLog.Error($"Save file {FilePath} cannot be written ({Describe(problem)}: {reason}); playing it as it is, and every change waits to be saved until it can be.");
    }

    private void InMemoryOnly(SaveProblem problem, string why)
    {
        _values.Clear();
        _mayWrite = false;
        Problem = problem;
        EngineLog.Error($"Save file {FilePath} cannot be opened ({why}); this run's progress is kept in memory only.");
    }

    private string WaitingKeys()
    {
        var keys = _pending.Keys.Take(KeysNamedInLog).ToList();
        if (_deleteAllPending) keys.Insert(0, "the wipe of every key");
        var more = _pending.Count - Math.Min(_pending.Count, KeysNamedInLog);
        return string.Join(", ", keys) + (more > 0 ? $" and {more} more" : "");
    }

    private static string Describe(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => "read-only",
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.InUse => "in use by another program",
        SaveProblem.Unreadable => "it cannot be opened",
        _ => "the disk refused the write",
    };

    private static bool IsSaveFailure(Exception e) =>
        e is SqliteException or SettingsFileDamagedException or IOException or UnauthorizedAccessException;

    private static bool IsDiskFull(IOException e)
    {
        const int enospc = 28;
        const int errorDiskFull = 0x70;
        const int errorHandleDiskFull = 0x27;
        var code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is errorDiskFull or errorHandleDiskFull : code == enospc;
    }
}
