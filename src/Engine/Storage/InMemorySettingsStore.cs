/*
 * Keeps settings as boxed values in one dictionary, where a write replaces whatever the key held
 * and a typed read falls back to its default on a mismatch.
 */
namespace MergeArena.Engine;

/// <summary>A store that lives in memory only, for tests. A value keeps the kind it was written as.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new();

    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>
    /// After SetFloat("a", 1f), GetInt("a", 5) gives 5: nothing is converted, and the default isn't
    /// stored.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => _values[key] = value;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>
    /// True for a value of any kind, so a typed read may still return its default.
    /// </summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteAll() => _values.Clear();

    public void Commit() { }

    /// <summary>
    /// Values stay readable afterwards.
    /// </summary>
    public void Dispose() { }
}
