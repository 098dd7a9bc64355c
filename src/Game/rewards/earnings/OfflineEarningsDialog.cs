namespace MergeArena.Game;

/// <summary>Back after a long absence: one melee price of money, twice that for a video.</summary>
public sealed class OfflineEarningsDialog : EarningsDialog
{
    public ButtonBase? collectX2Button;

    protected override RewardedAdType VideoType => RewardedAdType.OFFLINE_EARN;

    protected override ButtonBase? ExtraButton => collectX2Button;

    public void OnCollectClicked() => AnimateAndHide();

    public void OnDoubleClicked() => RequestVideo();

    protected override void OnVideoPaid() => AmountToAdd = MoneyMath.Multiply(AmountToAdd, 2);
}
