/*
 * Pays an amount as it stands, or doubled after a rewarded video. Both routes end in Collect,
 * which sets the collected flag and hands the sum to EarningsPayout, while OnContinueClicked sets
 * the same flag and closes unpaid. Initialize must run first, or the amount is zero.
 */
namespace MergeArena.Game;

/// <summary>Back after a long absence: one melee price of money, twice that for a video.</summary>
public sealed class OfflineEarningsDialog : BaseDialog
{
    public Text? amountText;
    public ButtonBase? collectButton;
    public ButtonBase? collectX2Button;
    public ButtonBase? exitButton;
    public UICoinsAnimation? coinsAnimation;

    private bool collected;

    public long AmountToAdd { get; private set; }

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.2f;

    public override float AnimationOutTime() => 0.4f;

    public void Initialize(long amountToAdd)
    {
        AmountToAdd = amountToAdd;
        if (amountText.IsAlive()) amountText.Value = amountToAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnCollectClicked() => Collect();

    public void OnDoubleClicked()
    {
        // Only requests the video; the doubling waits for OnVideoReward.
        if (!collected) RewardedVideo.Request(RewardedAdType.OFFLINE_EARN, OnVideoReward);
    }

    public void OnContinueClicked()
    {
        if (collected) return;
        collected = true;
        Hide(false);
    }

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

    private void OnVideoReward()
    {
        var ads = AdManager.Instance;
        // Checking collected here also keeps a late or repeated reward from doubling the amount or
        // replaying the sound.
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.OFFLINE_EARN || collected) return;
        AudioManager.PlayFx(FxType.DOUBLE_COINS, FxPlayMode.FRAME, 1f, 1f);
        // Doubled before Collect reads it: 500 pays 1000.
        AmountToAdd *= 2;
        Collect();
    }

    private void Collect()
    {
        if (collected) return;
        // Set before the payout, so further clicks during the closing delay add nothing.
        collected = true;
        EarningsPayout.AnimateAndHide(this, AmountToAdd, coinsAnimation, collectButton, collectX2Button, exitButton);
    }
}
