namespace MergeArena.Game;

/// <summary>
/// Stands for the platform's tracking-authorisation question. This build asks nothing: the question
/// counts as answered, with tracking not allowed, on every platform.
/// </summary>
public sealed class AttConsent : SceneSingleton<AttConsent>
{
    private Action<bool>? onComplete;

    /// <summary>Nothing reads it: no question is ever on screen in this build.</summary>
    public bool IsIDFACheckRunning { get; private set; }

    public bool IsIDFAAnswered() => true;

    public bool GetIDFAValue() => false;

    /// <summary>Remembers the action to run once the answer is known; at most one is kept.</summary>
    public void RequestIDFA(Action<bool> onComplete) => this.onComplete = onComplete;

    /// <summary>The pending action, if any, for tests and a real prompt.</summary>
    internal Action<bool>? PendingAction => onComplete;

    protected override void OnApplicationPause(bool paused) { }
}
