namespace MergeArena.Game;

/// <summary>
/// The testers' keyboard shortcuts (money, speed, test dialogs). They answer only in a developer run
/// (developer mode or the development set-up) on a platform with a keyboard; a player's run ignores them.
/// </summary>
public static class DeveloperKeys
{
    public static bool Enabled => GamePlatform.HasKeyboard && DeveloperTools.IsDeveloperRun;

    /// <summary>The key went down this frame and shortcuts are on.</summary>
    public static bool Pressed(Key key) => Enabled && Input.GetKeyDown(key);
}
