namespace MergeArena.Engine;

/// <summary>
/// The persistent key/value store of integers, floats and texts. Reads with a default never write;
/// every write reaches durable storage before the next frame at the latest.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Removes every key: all progress is gone.</summary>
    void DeleteAll();

    /// <summary>Makes every write so far durable; the host calls it at the end of each frame.</summary>
    void Commit();
}
