namespace MergeArena.Game;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The analytics service: started once, then progression events with a status and three names.</summary>
public interface IAnalytics
{
    void Initialize();

    void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3);
}
