namespace MergeArena.Game.Tests.Harness;

/// <summary>An in-memory store that notes every key the game reads, and as which kind.</summary>
internal sealed class ReadRecordingStore : ISettingsStore
{
    private readonly InMemorySettingsStore _values = new();

    public enum Kind
    {
        Int,
        Float,
        Text,
    }

    /// <summary>Every key read, with the kind of its first read, in the order first read.</summary>
    public Dictionary<string, Kind> Reads { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => Read(key, Kind.Int, _values.GetInt(key, defaultValue));

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, Kind.Float, _values.GetFloat(key, defaultValue));

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => Read(key, Kind.Text, _values.GetString(key, defaultValue));

    public void SetString(string key, string value) => _values.SetString(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteAll() => _values.DeleteAll();

    public void Commit()
    {
    }

    public void Dispose()
    {
    }

    private T Read<T>(string key, Kind kind, T value)
    {
        Reads.TryAdd(key, kind);
        return value;
    }
}
