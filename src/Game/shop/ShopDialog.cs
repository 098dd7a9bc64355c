/*
 * Runs the shop dialog from Initialize, which gives the buttons their skin ids and wires the
 * scroll view, to OutAnimationEnded, which switches the preview camera off. Initialize has to come
 * before the dialog is shown, because the later refreshes read the ids it hands out. A purchase
 * goes from UnlockSkinClicked through the timed callbacks of rollSequence to FinishRoll, and
 * RollResult marks a roll in progress for the methods between. Balance, ownership and selection
 * live in Storage; the controls only mirror them, so a change there needs the matching refresh
 * after it.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The helmet-skin shop: three pages of skins, the preview stage, and the unlock button that takes
/// the page's price and, after a short roll over the page's locked skins, gives one of them at random
/// and puts it on. Owned skins are put on by tapping them. A video gives 350 diamonds at most every 15 minutes.
/// The rolled skin is stored as owned in the frame the price is taken, so a crash mid-roll never takes
/// diamonds for nothing; the roll only shows it, and puts it on at its end.
/// </summary>
public sealed class ShopDialog : RewardedVideoDialog
{
    public const int PAGE_NORMAL = 0;
    public const int PAGE_EPIC = 1;
    public const int PAGE_BONUS = 2;
    public const int ROLL_STEPS = 15;
    /// <summary>
    /// The time of the last roll step in seconds: steps are 0.135 s apart, so step 14 falls at 14 *
    /// 0.135 = 1.89. It has to match the spacing used in UnlockSkinClicked.
    /// </summary>
    public const float ROLL_LAST_STEP = (ROLL_STEPS - 1) * (0.15f - 0.015f);
    public const int EXTRA_GEMS = 350;
    public static readonly TimeSpan ExtraGemsInterval = TimeSpan.FromMinutes(15);

    public List<ShopSkinButton> buttonsHelmetNormal = new();
    public List<ShopSkinButton> buttonsHelmetEpic = new();
    public List<ShopSkinButton> buttonsHelmetEverydayGift = new();
    public List<ShopSkinButton> buttonsHelmet = new();
    /// <summary>
    /// A button's position in this list is its skin id, so the order normal, epic, bonus must agree
    /// with the id ranges in Initialize.
    /// </summary>
    public List<ShopSkinButton> allButtons = new();
    public Text? title;
    public PagedScrollView? scrollSnap;
    public ButtonBase? unlockButton;
    public ColorButton? unlockColorButton;
    public SceneObject? bonusHint;
    public Text? coinsText;
    public ButtonBase? extraGemsButton;
    public ButtonBase? closeButton;
    public UICoinsAnimation? gemsAnimation;
    public Transform? gemsAnimationTarget;
    public CameraView? preview;

    private Sequence rollSequence;
    private Sequence gemsSequence;
    private Action<int>? pageChanged;

    public float dialogInitTime { get; private set; }

    public int TargetStartingPage { get; private set; }

    /// <summary>The skin the running roll lands on, or -1.</summary>
    public int RollResult { get; private set; } = -1;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    protected internal override ButtonBase? EscapeButton => closeButton;

    public override float AnimationInTime() => 0.25f;

    public override float AnimationOutTime() => 0.15f;

    public void Initialize()
    {
        buttonsHelmet = buttonsHelmetNormal.Concat(buttonsHelmetEpic).ToList();
        allButtons = buttonsHelmet.Concat(buttonsHelmetEverydayGift).ToList();
        for (var id = 0; id < allButtons.Count; id++) AssignSkin(allButtons[id], id);

        var stage = PlayerShopPreviewPlatform.Instance;
        if (stage.IsAlive())
        {
            stage.EnableForShop();
            if (preview.IsAlive()) preview.Source = stage.PreviewCamera;
        }

        dialogInitTime = Time.GameTime;
        RefreshButtons();
        if (scrollSnap.IsAlive())
        {
            // The delegate is kept so that OnDestroy can remove it, and removing it before adding
            // leaves one subscription even if Initialize runs again.
            pageChanged ??= OnScrollPageChanged;
            scrollSnap.PageChanged -= pageChanged;
            scrollSnap.PageChanged += pageChanged;
            OnScrollPageChanged(scrollSnap.CurrentPage);
        }

        // The shop opens on the page of the skin being worn: id 8 gives the normal page, 9 and 18
        // the epic page, 19 the bonus page.
        var selected = Storage.SkinSelectedHelmet;
        TargetStartingPage = selected switch
        {
            >= 9 and <= 18 => PAGE_EPIC,
            > 18 => PAGE_BONUS,
            _ => PAGE_NORMAL,
        };
        // Replaces the title just set for the scroll view's current page, since the scroll to the
        // starting page waits for InAnimationEnded.
        ShowTitle(TargetStartingPage);
        if (extraGemsButton.IsAlive())
            extraGemsButton.SceneObject.SetActive(DeviceClock.Now() - Storage.PreviousExtraGemsUsedTime.Value > ExtraGemsInterval);
    }

    public void RefreshButtons()
    {
        // Hidden buttons are skipped because AssignSkin gave them no id. Refresh also clears the
        // roll frame, which is how the frame disappears after a roll.
        foreach (var button in allButtons)
            if (button.IsAlive() && button.SceneObject.ActiveSelf) button.Refresh();
        RefreshCoins();
    }

    public void OnScrollPageChanged(int screen)
    {
        // Silent for the first half second, so the call from Initialize makes no tick.
        if (Time.GameTime - dialogInitTime > 0.5f) AudioManager.PlayFx(FxType.SHOP_TICK);
        ShowTitle(screen);
        RefreshBuyButton(screen);
    }

    public void RefreshBuyButton(int screen)
    {
        var page = CurrentPage();
        // The bonus page is ruled out first because LockedIds answers with the epic list for any
        // page but the normal one.
        var show = page != PAGE_BONUS && LockedIds(page).Count > 0;
        if (bonusHint.IsAlive()) bonusHint.SetActive(page == PAGE_BONUS);
        if (!unlockButton.IsAlive()) return;
        unlockButton.SceneObject.SetActive(show);
        if (!unlockColorButton.IsAlive()) return;
        var cost = GetCostOnCurrentPage();
        unlockColorButton.SetText(MathUtils.FormatNumber(cost));
        // Only shows whether the balance is enough; UnlockSkinClicked compares it with the price
        // again before taking anything.
        unlockColorButton.ToggleActive(Storage.Diamonds.Value >= cost);
    }

    public int GetCostOnCurrentPage() => CurrentPage() == PAGE_NORMAL ? Storage.SKIN_COST_NORMAL : Storage.SKIN_COST_EPIC;

    public void OnSkinButtonClicked(ShopSkinButton button)
    {
        if (!button.IsUnlocked()) return;
        AudioManager.PlayFx(FxType.SHOP_TICK, FxPlayMode.FRAME, 0.3f, 1f);
        Storage.SkinSelectedHelmet = button.ButtonIndex;
        RefreshButtons();
    }

    public void UnlockSkinClicked()
    {
        // A roll is still running, so a second tap must not pay again or replace the prize.
        if (RollResult >= 0) return;
        var candidates = LockedIds(CurrentPage());
        if (candidates.Count == 0) return;
        var price = GetCostOnCurrentPage();
        if (Storage.Diamonds.Value < price)
        {
            VibrationMgr.VibrateTransient(0.6f, 0.3f);
            FlashBalance();
            return;
        }

        // The prize is settled before the first step is shown. Price and ownership are then stored
        // together, ahead of the animation, which decides nothing.
        var picks = RollPicks(candidates);
        RollResult = picks[^1];
        Storage.Diamonds.Increase(-price);
        Storage.SkinUnlockedHelmet[RollResult] = true;
        RefreshCoins();
        if (unlockButton.IsAlive()) unlockButton.ButtonEnabled = false;

        rollSequence.Kill();
        rollSequence = Tweens.Sequence().SetTarget(Transform);
        for (var k = 0; k < ROLL_STEPS; k++)
        {
            // A copy for each step: the callbacks run after the loop, when k is already 15 and
            // picks[k] would be out of range.
            var pick = picks[k];
            rollSequence.InsertCallback(k * 0.15f - k * 0.015f, () =>
            {
                SelectRollButton(pick);
                VibrationMgr.Vibrate(VibrationType.HeavyImpact);
                AudioManager.PlayFx(FxType.SHOP_TICK);
            });
        }

        // The button comes back at 2.19 s and FinishRoll runs at 2.39 s; a tap in between is still
        // turned away by the RollResult check.
        rollSequence.InsertCallback(ROLL_LAST_STEP + 0.3f, () =>
        {
            if (unlockButton.IsAlive()) unlockButton.ButtonEnabled = true;
        });
        rollSequence.InsertCallback(ROLL_LAST_STEP + 0.5f, FinishRoll);
    }

    public void GetExtraGemsClicked() => RewardedVideo.Request(RewardedAdType.SHOP_EXTRA_GEMS, OnVideoReward);

    public void ContinueClicked() => Hide(false);

    /// <summary>The arrows beside the pages, for a mouse as well as a swipe.</summary>
    public void TurnPage(int step)
    {
        if (scrollSnap.IsAlive()) scrollSnap.ScrollToPage(scrollSnap.CurrentPage + step);
    }

    /// <summary>The roll frame on the skin with this id only.</summary>
    public void SelectRollButton(int index)
    {
        foreach (var button in allButtons)
            if (button.IsAlive()) button.SetRollFrame(button.ButtonIndex == index);
    }

    public void RefreshCoins()
    {
        if (coinsText.IsAlive()) coinsText.Value = MathUtils.FormatNumber(Storage.Diamonds.Value);
    }

    /// <summary>
    /// The roll's fifteen picks among the candidates, drawn at once: each differs from the one before
    /// (up to 100 draws), so a single candidate repeats; the last is the prize.
    /// </summary>
    public static int[] RollPicks(IReadOnlyList<int> candidates)
    {
        var picks = new int[ROLL_STEPS];
        // No skin has the id -1, so the first pick is accepted without a redraw.
        var previous = -1;
        for (var k = 0; k < ROLL_STEPS; k++)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            // With candidates 3, 5 and 7 after a 3, it draws until 5 or 7 comes. With 4 alone no
            // other id can come, and the limit of 100 ends the loop with 4 again.
            for (var redraw = 0; redraw < 100 && pick == previous; redraw++) pick = candidates[Rng.Range(0, candidates.Count)];
            picks[k] = previous = pick;
        }

        return picks;
    }

    protected override void InAnimationEnded()
    {
        base.InAnimationEnded();
        if (scrollSnap.IsAlive()) scrollSnap.ScrollToPage(TargetStartingPage);
    }

    protected override void OutAnimationEnded()
    {
        base.OutAnimationEnded();
        // Done only after the closing animation, so the preview keeps its picture while the dialog
        // is leaving.
        PlayerShopPreviewPlatform.DisableCameraIfPresent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (scrollSnap.IsAlive() && pageChanged is not null) scrollSnap.PageChanged -= pageChanged;
        // The callbacks of both sequences use this dialog and its controls, so they must not
        // outlive it.
        rollSequence.Kill();
        gemsSequence.Kill();
    }

    // Closing the shop mid-roll lands the roll at once: the skin paid for is put on.
    protected override void OnHide()
    {
        // FinishRoll is the last callback of the sequence; running it here also sets RollResult
        // back to -1.
        if (RollResult >= 0) rollSequence.Complete(withCallbacks: true);
    }

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        // Rewards of other video types are ignored, so they neither add diamonds nor restart the
        // 15 minutes.
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.SHOP_EXTRA_GEMS) return;
        AudioManager.PlayFx(FxType.DOUBLE_COINS);
        // The diamonds are stored at once and the animation only catches up: from 200, the balance
        // is 550 immediately, while the label starts counting from 200 to 550 after 0.6 s.
        var before = Storage.Diamonds.Value;
        Storage.Diamonds.Increase(EXTRA_GEMS);
        RefreshBuyButton(CurrentPage());
        if (extraGemsButton.IsAlive()) extraGemsButton.SceneObject.SetActive(false);
        Storage.PreviousExtraGemsUsedTime.Value = DeviceClock.Now();
        var after = Storage.Diamonds.Value;
        gemsSequence.Kill();
        gemsSequence = Tweens.Sequence().SetTarget(this);
        gemsSequence.InsertCallback(0.1f, () =>
        {
            if (gemsAnimation.IsAlive() && gemsAnimationTarget.IsAlive()) gemsAnimation.Animate(gemsAnimationTarget, 40, 400f, false);
        });
        gemsSequence.InsertCallback(0.6f, () =>
        {
            StartRoutine(VibrationMgr.VibrateContinously(VibrationType.MediumImpact, 4, 0.2f, 0f));
            if (coinsText.IsAlive()) StartRoutine(MathUtils.MoneyCounter(before, after, coinsText, 0.8f, ""));
        });
    }

    private void FinishRoll()
    {
        // Copied before the reset, which lets the next roll start.
        var prize = RollResult;
        RollResult = -1;
        Storage.GiveHelmetSkin(prize);
        RefreshButtons();
        VibrationMgr.Vibrate(VibrationType.HeavyImpact);
        AudioManager.PlayFx(FxType.SHOP_WIN);
        // Comes after the skin is given, so a page whose last locked skin was just won hides its
        // unlock button.
        RefreshBuyButton(CurrentPage());
    }

    /// <summary>Button k shows skin k; a button past the skin table has no skin and is left out (logged).</summary>
    private static void AssignSkin(ShopSkinButton button, int id)
    {
        if (!Storage.IsHelmetSkin(id))
        {
            Logs.I("The shop has a skin button " + id + " past the skin table (0 to " + (Storage.HELMET_SKIN_COUNT - 1) + "); it is left out.");
            button.SceneObject.SetActive(false);
            return;
        }

        // Refresh, IsUnlocked and the roll frame all go by this id, so it must be set before the
        // first RefreshButtons.
        button.ButtonIndex = id;
        if (button.icon.IsAlive()) button.icon.Sprite = ChestsDialog.HelmetSprite(id);
    }

    /// <summary>
    /// Lists the skins a roll may give on a page, read afresh from Storage through IsUnlocked, so a
    /// skin just paid for is no longer among them.
    /// </summary>
    private List<int> LockedIds(int page)
    {
        var list = page == PAGE_NORMAL ? buttonsHelmetNormal : buttonsHelmetEpic;
        var locked = new List<int>(list.Count);
        foreach (var button in list)
            if (button.IsAlive() && button.SceneObject.ActiveSelf && !button.IsUnlocked()) locked.Add(button.ButtonIndex);
        return locked;
    }

    /// <summary>
    /// Without a scroll view the shop behaves as if it had only the normal page.
    /// </summary>
    private int CurrentPage() => scrollSnap.IsAlive() ? scrollSnap.CurrentPage : PAGE_NORMAL;

    private void ShowTitle(int page)
    {
        if (title.IsAlive()) title.Show(page switch { PAGE_EPIC => GameTexts.EpicHats, PAGE_BONUS => GameTexts.BonusHats, _ => GameTexts.Hats });
    }

    private void FlashBalance()
    {
        if (!coinsText.IsAlive()) return;
        var label = coinsText;
        // Ends a flash still running, so quick taps don't leave two colour changes competing for
        // the label.
        Tweens.Kill(label);
        label.TweenColor(GameColors.NotEnoughMoney, 0.2f).OnComplete(() =>
        {
            // Checked again because the label may be gone by the time the first 0.2 s have passed.
            if (label.IsAlive()) label.TweenColor(Color.White, 0.2f);
        });
    }
}
