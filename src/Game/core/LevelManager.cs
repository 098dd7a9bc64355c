namespace MergeArena.Game;

/// <summary>In a developer run, can start the game from a chosen level (--level).</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public bool StartFromSpecificLevelIndex;
    public int specificLevelIndex;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || !DeveloperTools.IsDeveloperRun || !StartFromSpecificLevelIndex) return;
        Storage.LevelIndex.Value = specificLevelIndex;
        Storage.LevelTotal.Value = specificLevelIndex + 1;
    }
}
