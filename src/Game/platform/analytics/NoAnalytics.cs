namespace MergeArena.Game;

/// <summary>Sends nothing; the default until the program sets a real one.</summary>
public sealed class NoAnalytics : IAnalytics
{
    public void Initialize() { }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3) { }
}
