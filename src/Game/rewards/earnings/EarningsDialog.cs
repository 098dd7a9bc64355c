namespace MergeArena.Game;

/// <summary>
/// What the offline and money-dragon earnings dialogs share: the amount, the close button, the video
/// that pays, and the payout (bank, hide the buttons, coins and sound, then close a second later).
/// </summary>
public abstract class EarningsDialog : RewardedVideoDialog
{
    public Text? amountText;
    public ButtonBase? collectButton;
    public ButtonBase? exitButton;
    public UICoinsAnimation? coinsAnimation;

    private bool collected;

    public long AmountToAdd { get; protected set; }

    /// <summary>The video this dialog pays for.</summary>
    protected abstract RewardedAdType VideoType { get; }

    /// <summary>A further button hidden by the payout, if the dialog has one.</summary>
    protected virtual ButtonBase? ExtraButton => null;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    protected internal override ButtonBase? EscapeButton => exitButton;

    public override float AnimationInTime() => 0.2f;

    public override float AnimationOutTime() => 0.4f;

    public void Initialize(long amountToAdd)
    {
        AmountToAdd = amountToAdd;
        if (amountText.IsAlive()) amountText.Value = amountToAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnContinueClicked()
    {
        if (collected) return;
        collected = true;
        Hide(false);
    }

    protected void RequestVideo()
    {
        if (!collected) RewardedVideo.Request(VideoType, OnVideoReward);
    }

    /// <summary>The video paid; the amount is banked after this.</summary>
    protected virtual void OnVideoPaid() { }

    /// <summary>Banks the amount, hides the buttons, flies the coins to the money label and hides the dialog a second later.</summary>
    protected void AnimateAndHide()
    {
        if (collected) return;
        collected = true;
        Storage.AddMoney(AmountToAdd);
        foreach (var button in new[] { collectButton, ExtraButton, exitButton })
            if (button.IsAlive()) button.SceneObject.SetActive(false);
        AudioManager.PlayFx(FxType.BUILDER_COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
        AudioManager.PlayFx(FxType.MONEY_COUNTER, FxPlayMode.FRAME, 1f, 1f);
        StartRoutine(VibrationMgr.VibrateContinously(VibrationType.MediumImpact, 6, 0.2f, 0f));
        var label = MoneyMgr.Instance.IsAlive() ? MoneyMgr.Instance.moneyText : null;
        if (coinsAnimation.IsAlive() && label.IsAlive()) coinsAnimation.Animate(label.Transform, 50, 200f, true);
        StartRoutine(CloseLater());
    }

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive() || ads.RewardedAdType != VideoType || collected) return;
        AudioManager.PlayFx(FxType.DOUBLE_COINS, FxPlayMode.FRAME, 1f, 1f);
        OnVideoPaid();
        AnimateAndHide();
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(1f);
        SpawnPawn.RaiseUpgradeBought();
        Hide(false);
    }
}
