/*
 * Offers an amount that is paid only after a rewarded video. Initialize sets the amount,
 * OnButtonClicked requests the video, and OnVideoReward passes the sum to EarningsPayout. The
 * collected flag is shared by paying and leaving, so whichever comes first shuts out the other.
 */
namespace MergeArena.Game;

/// <summary>The money dragon was caught: four melee prices of money, paid only for a video.</summary>
public sealed class FlyingDragonEarningsDialog : BaseDialog
{
    public Text? amountText;
    public ButtonBase? collectButton;
    public ButtonBase? exitButton;
    public Transform? chestImage;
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

    public void OnButtonClicked()
    {
        if (!collected) RewardedVideo.Request(RewardedAdType.FLYING_DRAGON_MONEY, OnVideoReward);
    }

    public void OnContinueClicked()
    {
        if (collected) return;
        // Leaving uses up the offer without paying: a reward arriving during the closing animation
        // is ignored.
        collected = true;
        Hide(false);
    }

    protected override void OnAwake()
    {
        // Removing first keeps a single subscription; removing a handler that is not there does
        // nothing.
        AdManager.OnVideoReward -= OnVideoReward;
        AdManager.OnVideoReward += OnVideoReward;
        if (!chestImage.IsAlive()) return;
        chestImage.TweenScaleX(0.95f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        // The target is absolute: from a local Y of 100 the chest swings between 100 and 125.
        chestImage.TweenLocalMoveY(chestImage.LocalPosition.Y + 25f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AdManager.OnVideoReward -= OnVideoReward;
    }

    private void OnVideoReward()
    {
        var ads = AdManager.Instance;
        // The event is shared by the reward types, so other videos' rewards are filtered out here.
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.FLYING_DRAGON_MONEY || collected) return;
        collected = true;
        AudioManager.PlayFx(FxType.DOUBLE_COINS, FxPlayMode.FRAME, 1f, 1f);
        EarningsPayout.AnimateAndHide(this, AmountToAdd, coinsAnimation, collectButton, exitButton);
    }
}
