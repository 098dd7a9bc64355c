/*
 * Runs the gift calendar: counts today's opening, draws the cells from the stored number of
 * claimed gifts and pays the next gift in line. That number is also the index of the next cell, so
 * gifts are claimed strictly in list order. A video reward ends in UnlockNextReward, which moves
 * the number on, banks the gift and refreshes the cells and buttons. Balances are stored at once;
 * the flying items and running counters only illustrate them.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The everyday-gift calendar: 25 gifts (diamonds, money or a helmet skin), one free on every day
/// the calendar is opened, and the next ones ahead of their day for a video each.
/// </summary>
public sealed class EverydayGiftDialog : RewardedVideoDialog
{
    public const int FLYING_ITEMS = 50;

    public List<EveryDayGiftEntryButton> entries = new();
    public ButtonBase? claimButton;
    public ButtonBase? claimNextDayButton;
    public ButtonBase? closeButton;
    public Text? hintText;
    public Text? gemsText;
    public Text? coinsText;
    public UICoinsAnimation? gemsAnimation;
    public Transform? gemsAnimationTarget;
    public UICoinsAnimation? coinsAnimation;
    public Transform? coinsAnimationTarget;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.25f;

    public override float AnimationOutTime() => 0.15f;

    protected internal override ButtonBase? EscapeButton => closeButton;

    public void Initialize()
    {
        // Must come before Refresh, which reads the counted day: with 4 days counted and 4 gifts
        // claimed, a new day makes 5, equal to 4 + 1, and the offer becomes Free.
        GiftCalendar.CountOpening(TimeManager.TimeNow());
        Refresh();
        if (gemsText.IsAlive()) gemsText.Value = MathUtils.FormatNumber(Storage.Diamonds.Value);
        if (coinsText.IsAlive()) coinsText.Value = MathUtils.FormatNumber(Storage.Money);
    }

    public void Refresh()
    {
        var unlocked = GiftCalendar.Unlocked;
        for (var i = 0; i < entries.Count; i++)
        {
            // With 3 gifts claimed, cells 0 to 2 are claimed and cell 3 is current.
            entries[i].IsClaimed = i < unlocked;
            entries[i].IsCurrent = i == unlocked;
            entries[i].Refresh();
        }

        // A gift taken early by video uses up a later free day: with 6 claimed on day 5, day 6
        // still gives Video, and day 7 gives Free if nothing more is claimed.
        var offer = GiftCalendar.Offer(GiftCalendar.DayNumber, unlocked);
        SetActive(claimButton?.SceneObject, offer == GiftClaim.Free);
        SetActive(claimNextDayButton?.SceneObject, offer == GiftClaim.Video);
        if (hintText.IsAlive())
            hintText.Show(offer switch
            {
                GiftClaim.Free => GameTexts.TodaysGiftReady,
                GiftClaim.Video => GameTexts.NextGiftTomorrow,
                _ => GameTexts.AllGiftsClaimed,
            });
    }

    /// <summary>Claims the current cell's gift (today's free one, or one paid for by a video).</summary>
    public void UnlockNextReward()
    {
        var index = GiftCalendar.Unlocked;
        // A fully claimed calendar, or a list with fewer cells than gifts, leaves the count and
        // balances untouched.
        if (index >= GiftCalendar.GIFT_COUNT || index >= entries.Count) return;
        var cell = entries[index];
        // From here on Unlocked points at the following gift, which is why the index and cell are
        // read first.
        Storage.EveryDayGift_UnlockedGifts.Value = index + 1;
        switch (cell.giftType)
        {
            case GiftType.SKIN:
                Storage.GiveHelmetSkin(cell.skinId);
                break;
            case GiftType.GEMS:
                // The old balance is kept as the counter's starting point, since the stored one
                // changes before the animation begins.
                var gems = Storage.Diamonds.Value;
                Storage.Diamonds.Value = MoneyMath.Add(gems, cell.gemsCount);
                FlyAndCount(cell, gemsAnimation, gemsAnimationTarget, gemsText, gems, Storage.Diamonds.Value);
                break;
            case GiftType.MONEY:
                // Both ends of the count are read from Storage around the payment, so the label
                // finishes on the balance as stored.
                var money = Storage.Money;
                Storage.AddMoney(cell.MoneyAmount);
                FlyAndCount(cell, coinsAnimation, coinsAnimationTarget, coinsText, money, Storage.Money);
                break;
        }

        AudioManager.PlayFx(FxType.COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
        Refresh();
    }

    /// <summary>The next gift ahead of its day, for a video.</summary>
    public void ClaimClicked() => RewardedVideo.Request(RewardedAdType.EVERYDAY_BONUS_NEXT_DAY, OnVideoReward);

    public void CloseClicked() => Hide(false);

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        // The type check keeps a reward for some other video from claiming a gift here.
        if (ads.IsAlive() && ads.RewardedAdType == RewardedAdType.EVERYDAY_BONUS_NEXT_DAY) UnlockNextReward();
    }

    protected override void OutAnimationEnded()
    {
        base.OutAnimationEnded();
        var screen = UIMgr.Instance;
        // The visit may have counted a day or claimed a gift, so the main screen's gift button is
        // brought up to date.
        if (screen.IsAlive()) screen.RefreshEverydayGiftButtonVisibility();
    }

    /// <summary>
    /// The caller has already stored the new balance, so a missing shower, target or label costs
    /// only its part of the effect.
    /// </summary>
    private void FlyAndCount(EveryDayGiftEntryButton cell, UICoinsAnimation? shower, Transform? target, Text? balance, long from, long to)
    {
        if (shower.IsAlive() && target.IsAlive())
        {
            shower.Transform.Position = cell.Transform.Position;
            shower.Animate(target, FLYING_ITEMS, 200f, false);
        }

        AudioManager.PlayFx(FxType.MONEY_COUNTER, FxPlayMode.FRAME, 1f, 1f);
        StartRoutine(VibrationMgr.VibrateContinously(VibrationType.LightImpact, 5, 0.2f, 0f));
        if (balance.IsAlive()) StartRoutine(MathUtils.MoneyCounter(from, to, balance, 1f, ""));
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
