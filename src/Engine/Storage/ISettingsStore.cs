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

    /// <summary>Why this run's changes are not reaching the disk right now; <see cref="SaveProblem.None"/> while they are.</summary>
    SaveProblem Problem => SaveProblem.None;

    /// <summary>What opening did about a damaged save, for the player to hear once; null when the save opened as it was.</summary>
    SaveRecovery? Recovery => null;

    /// <summary>A moment that costs the player nothing (a level has just ended): the store may take a backup now.</summary>
    void BackUpIfDue()
    {
    }
}
