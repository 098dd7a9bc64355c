namespace MergeArena.Game;

/// <summary>
/// Loads the game's content into the running host: what an editor would author. The program calls
/// it once after starting a host (a new host starts with nothing loaded).
/// </summary>
public static class GameContent
{
    public static void Load()
    {
        LoadedAssets.Load(GameConstants.Build());
        ScreenContent.Load();
    }
}
