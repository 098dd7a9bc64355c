namespace MergeArena.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    public static bool IsPaused => GameHost.Require().IsPaused;

    /// <summary>Asks the program to end after this frame.</summary>
    public static void Quit() => GameHost.Require().QuitRequested = true;

    /// <summary>Raised when the application goes to (true) or comes back from (false) the background.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => GameHost.Require().PauseChanged += value;
        remove
        {
            if (GameHost.Current is { } host) host.PauseChanged -= value;
        }
    }
}
