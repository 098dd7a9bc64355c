using Microsoft.Data.Sqlite;

namespace MergeArena.Engine;

/// <summary>
/// The player's settings in one SQLite file, <c>settings.db</c>, in a given folder. Everything is
/// loaded at opening and read from memory after that; the writes of a frame are collected and
/// written in one transaction by <see cref="Commit"/>, which the host calls at the end of every
/// frame. Once Commit returns, the frame's writes survive the game being killed.
/// Opening never throws for the state of the file: a damaged file is moved aside and a fresh one
/// started; a file that cannot be opened at all leaves the store working in memory only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    public const string FileName = "settings.db";

    private readonly Dictionary<string, StoredValue> _values = new();
    private readonly Dictionary<string, StoredValue> _pending = new();
    private readonly SettingsDatabase? _database;
    private bool _deleteAllPending;
    private bool _disposed;

    public SqliteSettingsStore(string folder)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _database = OpenOrStartFresh();
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened: this run's writes are kept in memory only.</summary>
    public bool IsDurable => _database is not null;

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
    /// Writes every change since the last commit in one transaction; nothing to do when nothing changed.
    /// When the disk refuses, nothing of it is written, the changes stay pending and the error comes through.
    /// </summary>
    public void Commit()
    {
        if (_pending.Count == 0 && !_deleteAllPending) return;
        _database?.Write(_deleteAllPending, _pending);
        _pending.Clear();
        _deleteAllPending = false;
    }

    /// <summary>Commits what is left and closes the file, folding its write-ahead log back in.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        try
        {
            Commit();
        }
        finally
        {
            _disposed = true;
            _database?.Dispose();
        }
    }

    private void Set(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        _pending[key] = value;
    }

    private SettingsDatabase? OpenOrStartFresh()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            try
            {
                return SettingsDatabase.Open(FilePath, _values);
            }
            catch (SettingsFileDamagedException e)
            {
                var aside = DamagedSaveFile.SetAside(FilePath, DateTime.UtcNow);
                EngineLog.Error($"Save file {FilePath} is damaged ({e.Message}); moved it to {aside} and started a fresh one.");
                return SettingsDatabase.Open(FilePath, _values);
            }
        }
        catch (Exception e) when (e is SqliteException or SettingsFileDamagedException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Save file {FilePath} cannot be opened ({e.Message}); this run's progress is kept in memory only.");
            return null;
        }
    }
}
