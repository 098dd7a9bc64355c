/*
 * Settles the money of a finished battle and hands over to the next level load. Initialize fixes
 * the base amount, the entrance animation starts the arrow, and LateUpdate keeps the offered
 * multiplier in step with the arrow's position. Both the video reward and the refusal end in
 * CompletePhase1, which banks the money at once and then plays the closing timeline. That timeline
 * calls HideDialog, which covers the screen, advances the level and lifts the cover. One-time
 * flags guard the payment, the level load and the uncovering, so an interrupted animation still
 * finishes the cycle without repeating a step.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Shown after every battle: turns the battle's money into the level reward, offers three to five
/// times as much for a video through an arrow running over a multiplier bar, banks the money and
/// closes, which loads the next level (the same one after a loss).
/// </summary>
public sealed class LevelCompletedDialog : RewardedVideoDialog
{
    public const float ArrowSeconds = 0.6f;

    /// <summary>The base amount of the previous reward dialog, for the rest of the run (not stored).</summary>
    public static float PreviousMoneyEarned;

    public Transform? XCoinsArrow;
    public Transform? XCoinsArrow2;
    public Transform? leftX2;
    public Transform? leftX3;
    public Transform? leftX4;
    public Transform? X5;
    public Transform? rightX4;
    public Transform? rightX3;
    public Transform? rightX2;
    public Text? XAmountText;
    public ButtonBase? buttonPhase1;
    public ButtonBase? noThanksButton;
    public Text? noThanksButtonText;
    public Text? coinsEarnedText;
    public Text? CoinsTitleText;
    public Transform? coinsUpperPanel;
    public Text? coinsUpperValue;
    public List<Transform> animatedElements1 = new();
    public SceneObject? wrapperPhase1;
    public SceneObject? wrapperMultiplierNormal;
    public SceneObject? headerWin;
    public SceneObject? headerLose;
    public UICoinsAnimation? uICoinsAnimation;
    public Transform? coinsAnimationTarget;

    private bool levelCompleted;
    /// <summary>
    /// Last multiplier the arrow stood on. It starts at 1, so the first zone with a different value
    /// counts as a change and refreshes the button.
    /// </summary>
    private int arrowMultiplier = 1;
    private bool phase1Completed;
    /// <summary>
    /// True once HideDialog has taken over the ending; it keeps the kill handler of closeSequence
    /// from finishing early while the cover timeline is running.
    /// </summary>
    private bool closing;
    private bool levelCycleAdvanced;
    private bool coverLifted;
    private Tween arrowTween;
    private Tween arrowTween2;
    private Sequence phaseSequence;
    private Sequence closeSequence;
    private Routine? earnedCounter;

    /// <summary>
    /// Static values outlive a dialog, so the previous amount is registered to go back to 0 when
    /// static state is reset.
    /// </summary>
    static LevelCompletedDialog() => StaticState.Register(() => PreviousMoneyEarned = 0);

    public int CompletedLevelNumber { get; private set; }

    /// <summary>The dialog's base amount: the battle's money after the level multiplier.</summary>
    public long MoneyCollectedThisRound { get; private set; }

    public int ArrowMultiplier => arrowMultiplier;

    /// <summary>
    /// The multiplier actually paid. It is separate from the arrow's, which may go on changing, and
    /// stays 1 unless a video pays.
    /// </summary>
    public int RealXCoinsMultiplier { get; private set; } = 1;

    public bool XCoinsAdWatched { get; private set; }

    public bool LevelCompleted => levelCompleted;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    protected internal override ButtonBase? EscapeButton => noThanksButton;

    public override float AnimationInTime() => 0.02f;

    public override float AnimationOutTime() => 0.02f;

    /// <summary>
    /// Call once per battle, before showing: it replaces the manager's round money with the
    /// computed reward, so a second call would take that reward as battle money and compute from it
    /// again.
    /// </summary>
    public void Initialize(bool levelCompleted)
    {
        this.levelCompleted = levelCompleted;
        var level = Storage.LevelTotal.Value;
        SetActive(headerWin, levelCompleted);
        SetActive(headerLose, !levelCompleted);
        SetActive(wrapperMultiplierNormal, true);

        var money = MoneyMgr.Instance;
        var battleMoney = money.IsAlive() ? money.MoneyCollectedThisRound : 0;
        var multiplier = LevelReward.LevelMultiplier(level);
        // Reads the previous dialog's amount, so it must run before PreviousMoneyEarned is
        // overwritten below.
        var amount = LevelReward.BaseAmount(battleMoney, level, PreviousMoneyEarned);
        if (money.IsAlive()) money.MoneyCollectedThisRound = amount;
        PreviousMoneyEarned = amount;
        Logs.I("MoneyMultiplier: " + multiplier);
        Logs.I("MoneyCollectedthisRouns: " + amount);
        MoneyCollectedThisRound = amount;

        if (CoinsTitleText.IsAlive()) CoinsTitleText.Show(LevelReward.IsBossBonus(level) ? GameTexts.BossBonus : GameTexts.YouEarned);
        CompletedLevelNumber = level - 1;
        foreach (var element in animatedElements1) element.LocalScale = Vector3.Zero;
        if (coinsUpperPanel.IsAlive()) coinsUpperPanel.LocalScale = Vector3.Zero;
        if (coinsEarnedText.IsAlive()) coinsEarnedText.Value = "0";
        SetActive(wrapperPhase1, true);
        if (noThanksButtonText.IsAlive()) noThanksButtonText.Color = Color.White.WithAlpha(0);
        // Disabled and with transparent text until ShowPhase1 enables it 2 seconds into its
        // timeline.
        if (noThanksButton.IsAlive()) noThanksButton.ButtonEnabled = false;
        ShowAmountOnButton();
    }

    /// <summary>The multiplier button: stop the arrow where it is and ask for the video.</summary>
    public void XMoneyClicked()
    {
        if (phase1Completed) return;
        arrowTween.Kill();
        arrowTween2.Kill();
        // Reads the zone once more after the arrow stops, so the multiplier that OnVideoReward
        // later pays matches where the arrow stands.
        CheckArrow();
        RewardedVideo.Request(RewardedAdType.LVL_FINISHED_X_MONEY, OnVideoReward);
    }

    /// <summary>
    /// Pays the base amount only, because RealXCoinsMultiplier is still 1 when CompletePhase1 reads
    /// it.
    /// </summary>
    public void NoThanksClicked()
    {
        if (phase1Completed) return;
        if (noThanksButton.IsAlive())
        {
            noThanksButton.ButtonEnabled = false;
            noThanksButton.Transform.TweenScale(0f, 0.2f);
        }

        if (buttonPhase1.IsAlive()) buttonPhase1.ButtonEnabled = false;
        CompletePhase1();
    }

    /// <summary>
    /// Runs when the entrance animation ends, or again from the developer key. The running timeline
    /// is killed first so two sets of callbacks do not overlap.
    /// </summary>
    public void ShowPhase1()
    {
        phaseSequence.Kill();
        phaseSequence = Tweens.Sequence().SetTarget(this);
        RewardFlyIn.Insert(phaseSequence, animatedElements1);

        phaseSequence.InsertCallback(0.3f, () =>
        {
            if (coinsEarnedText.IsAlive()) CountEarned(0, MoneyCollectedThisRound, 1f);
            AudioManager.PlayFx(FxType.MONEY_COUNTER, FxPlayMode.FRAME, 1f, 1f);
            StartRoutine(VibrationMgr.VibrateContinously(VibrationType.LightImpact, 5, 0.2f, 0f));
        });
        phaseSequence.InsertCallback(2f, () =>
        {
            // The player may take the video before the 2 seconds are up; the refusal must not come
            // back after the payment.
            if (phase1Completed) return;
            if (noThanksButtonText.IsAlive()) noThanksButtonText.TweenFade(0.7f, 0.8f);
            if (noThanksButton.IsAlive()) noThanksButton.ButtonEnabled = true;
        });
    }

    /// <summary>Pays T = B × the paid multiplier, flies the coins, then closes. Runs once.</summary>
    public void CompletePhase1()
    {
        if (phase1Completed) return;
        // Set before any payment, so a second tap or a repeated reward call returns above and
        // cannot add the money twice.
        phase1Completed = true;
        foreach (var button in new[] { buttonPhase1, noThanksButton })
        {
            if (!button.IsAlive()) continue;
            button.ButtonEnabled = false;
            button.SceneObject.SetActive(false);
        }

        var baseAmount = MoneyCollectedThisRound;
        var total = MoneyMath.Multiply(baseAmount, RealXCoinsMultiplier);
        // Banked before the animation starts, so killing the timeline cannot cost the player the
        // reward.
        Storage.AddMoney(total);
        var coins = LevelReward.CoinCount(total, baseAmount);
        var balance = Storage.Money;
        // The balance already includes the reward, so the counter's start is worked back: a base
        // of 200 at multiplier 4 pays 800, and a new balance of 1000 counts up from 200. It is
        // held at 0 or above.
        var from = Math.Max(0, balance - total);
        if (coinsUpperValue.IsAlive()) coinsUpperValue.Value = MathUtils.FormatNumber(from);

        closeSequence.Kill();
        closeSequence = Tweens.Sequence().SetTarget(this);
        if (XCoinsAdWatched && coinsEarnedText.IsAlive())
            closeSequence.InsertCallback(0f, () => CountEarned(baseAmount, total, 0.3f));
        // The coin count is capped at the largest int before the cast, so a huge reward cannot
        // wrap to a negative number.
        closeSequence.InsertCallback(0.25f, () =>
        {
            if (uICoinsAnimation.IsAlive() && coinsAnimationTarget.IsAlive())
                uICoinsAnimation.Animate(coinsAnimationTarget, (int)Math.Min(coins, int.MaxValue), 400f, false);
        });
        if (coinsUpperPanel.IsAlive()) closeSequence.Insert(0.3f, coinsUpperPanel.TweenScale(1f, 0.3f));
        // The balance starts counting after the coins have set off and ends at 1.1 s, just before
        // the parts begin to shrink at 1.2 s.
        closeSequence.InsertCallback(0.7f, () =>
        {
            if (coinsUpperValue.IsAlive()) StartRoutine(MathUtils.MoneyCounter(from, balance, coinsUpperValue, 0.4f, ""));
            StartRoutine(VibrationMgr.VibrateContinously(VibrationType.MediumImpact, 6, 0.2f, 0f));
        });
        closeSequence.InsertCallback(1.2f, HidePhase1);
        closeSequence.InsertCallback(1.4f, HideDialog);
        if (coinsUpperPanel.IsAlive()) closeSequence.Insert(1.6f, coinsUpperPanel.TweenScale(0f, 0.2f));
        // Killed before it reached HideDialog (with the dialog, or by anyone): the cycle still goes on.
        closeSequence.OnKill(() =>
        {
            // Still false only when the timeline ended before its 1.4 s step; afterwards the
            // timeline made in HideDialog is responsible for finishing.
            if (!closing) FinishClosing();
        });
    }

    /// <summary>
    /// Shrinks the parts in list order, each starting 0.1 s after the one before, so the third
    /// begins 0.2 s in.
    /// </summary>
    public void HidePhase1()
    {
        for (var i = 0; i < animatedElements1.Count; i++)
            animatedElements1[i].TweenScale(0f, 0.2f).SetDelay(i * 0.1f);
    }

    public void HideDialog()
    {
        closing = true;
        // Given no target, unlike the other sequences here, and not stored, so OnDestroy does not
        // kill it: the dialog is hidden at its 0.1 s step while the cover is still to be lifted at
        // 0.3 s.
        var seq = Tweens.Sequence();
        seq.InsertCallback(0f, () => ScreenLoadTransition.Cover());
        seq.InsertCallback(0.1f, AdvanceLevelCycle);
        seq.InsertCallback(0.3f, LiftCover);
        // The next level loads however this timeline ends, completed or killed.
        seq.OnKill(FinishClosing);
    }

    /// <summary>
    /// Catches up on whatever the timeline did not reach. After a full run both calls return at
    /// once through their flags.
    /// </summary>
    private void FinishClosing()
    {
        AdvanceLevelCycle();
        LiftCover();
    }

    /// <summary>The next level load (the same level after a loss) and the interstitial check; once.</summary>
    private void AdvanceLevelCycle()
    {
        if (levelCycleAdvanced) return;
        levelCycleAdvanced = true;
        var gmgr = GMgr.Instance;
        if (gmgr.IsAlive())
        {
            // Started on the game manager and not on this dialog, which is hidden just below and
            // may be destroyed while the level loads.
            gmgr.StartRoutine(gmgr.LoadLevel(0, levelCompleted));
            // A player who has just watched the rewarded video is spared the interstitial check.
            if (!XCoinsAdWatched) gmgr.CheckLevelFinishedInterstitialAd();
        }

        // This can be reached from OnDestroy through the kill handler, when there is no dialog
        // left to hide.
        if (!IsDestroyed) Hide(false);
    }

    private void LiftCover()
    {
        if (coverLifted) return;
        coverLifted = true;
        ScreenLoadTransition.Uncover();
        // The chest room spends the keys itself, one per chest opened: none is lost before it shows.
        if (Storage.Keys > 2) GMgr.OpenChestsDialog();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        arrowTween.Kill();
        arrowTween2.Kill();
        phaseSequence.Kill();
        // If the closing had begun but not reached HideDialog, this kill runs the handler set in
        // CompletePhase1, so the next level still loads.
        closeSequence.Kill();
    }

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        arrowTween = RunArrow(XCoinsArrow);
        arrowTween2 = RunArrow(XCoinsArrow2);
        GMgr.BringKeyBubbleToFront();
    }

    protected override void InAnimationEnded()
    {
        base.InAnimationEnded();
        ShowPhase1();
    }

    protected override void OutAnimationEnded()
    {
        base.OutAnimationEnded();
        PlayerShopPreviewPlatform.DisableCameraIfPresent();
    }

    protected override void Update()
    {
        base.Update();
        if (DeveloperKeys.Pressed(Key.Y)) ShowPhase1();
    }

    // After the tweens have moved the arrow: the amount the frame shows is what a tap on it pays.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        CheckArrow();
    }

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive()) return;
        if (ads.RewardedAdType != RewardedAdType.LVL_FINISHED_X_MONEY) return;
        // A reward that comes after the money was banked is dropped, which also covers the handler
        // being called twice for one video.
        if (phase1Completed) return;
        AudioManager.PlayFx(FxType.DOUBLE_COINS, FxPlayMode.FRAME, 1f, 1f);
        // This flag and the multiplier must be set before CompletePhase1, which reads both for the
        // total and for the second count.
        XCoinsAdWatched = true;
        RealXCoinsMultiplier = arrowMultiplier;
        CompletePhase1();
    }

    /// <summary>One count on the earned amount at a time: the paid count replaces the first one if that is still running.</summary>
    private void CountEarned(long from, long to, float seconds)
    {
        // Callers check that coinsEarnedText is alive first, as it is used below without a check.
        StopRoutine(earnedCounter);
        earnedCounter = StartRoutine(MathUtils.MoneyCounter(from, to, coinsEarnedText!, seconds, "+"));
    }

    private void CheckArrow()
    {
        if (!XCoinsArrow.IsAlive()) return;
        // A position without a multiplier leaves the last one in force, so the button keeps its
        // amount.
        var (multiplier, mark) = LevelReward.Zone(XCoinsArrow.LocalPosition.X);
        // The amount on the button changes only with the multiplier, so it is rebuilt only then.
        if (multiplier is not { } value || value == arrowMultiplier) return;
        var pulse = Mark(mark);
        if (pulse.IsAlive())
        {
            // The pulse lasts 0.48 s in all: 0.12 up, 0.16 held and 0.2 back.
            var seq = Tweens.Sequence().SetTarget(pulse);
            seq.Append(pulse.TweenScale(1.2f, 0.12f));
            seq.AppendInterval(0.16f);
            seq.Append(pulse.TweenScale(1f, 0.2f));
        }

        VibrationMgr.Vibrate(VibrationType.Selection);
        arrowMultiplier = value;
        ShowAmountOnButton();
    }

    private void ShowAmountOnButton()
    {
        if (XAmountText.IsAlive()) XAmountText.Value = MathUtils.FormatNumber(MoneyMath.Multiply(MoneyCollectedThisRound, arrowMultiplier));
    }

    /// <summary>
    /// Marks not listed give null; CheckArrow then skips the pulse but still vibrates and takes the
    /// new multiplier.
    /// </summary>
    private Transform? Mark(MultiplierMark mark) => mark switch
    {
        MultiplierMark.LeftX3 => leftX3,
        MultiplierMark.LeftX4 => leftX4,
        MultiplierMark.X5 => X5,
        MultiplierMark.RightX4 => rightX4,
        MultiplierMark.RightX3 => rightX3,
        _ => null,
    };

    private static Tween RunArrow(Transform? arrow)
    {
        if (!arrow.IsAlive()) return default;
        var p = arrow.LocalPosition;
        // Starts at the left end so the endless back-and-forth covers the whole bar; one crossing
        // takes ArrowSeconds, a return trip 1.2 s.
        arrow.LocalPosition = new Vector3(-LevelReward.ArrowTravel, p.Y, 0);
        return arrow.TweenLocalMoveX(LevelReward.ArrowTravel, ArrowSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive()) obj.SetActive(active);
    }
}
