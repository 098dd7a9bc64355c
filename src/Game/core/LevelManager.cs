namespace MergeArena.Game;

/// <summary>In the development set-up, can start the game from a chosen level.</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public bool StartFromSpecificLevelIndex;
    public int specificLevelIndex;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed || !PlatformUtils.IsEditorPlatform() || !StartFromSpecificLevelIndex) return;
        Storage.LevelIndex.Value = specificLevelIndex;
        Storage.LevelTotal.Value = specificLevelIndex + 1;
    }
}
