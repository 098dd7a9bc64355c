namespace MergeArena.Game;

/// <summary>A dialog that pays for a rewarded video: its handler is on the ad manager's reward event exactly once while the dialog exists.</summary>
public abstract class RewardedVideoDialog : BaseDialog
{
    /// <summary>A video has paid; the handler checks the ad manager's current type is its own.</summary>
    protected abstract void OnVideoReward();

    protected override void OnAwake()
    {
        AdManager.OnVideoReward -= OnVideoReward;
        AdManager.OnVideoReward += OnVideoReward;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AdManager.OnVideoReward -= OnVideoReward;
    }
}
