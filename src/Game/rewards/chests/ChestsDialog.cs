using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The chest room: three keys to open chests of diamonds, one of them holding a helmet skin the player
/// does not own yet, and once per visit three more keys for a video. The keys are the player's stored
/// keys, spent one per chest in the same frame its prize is banked, so a visit cut short by a crash
/// keeps what was won and the keys not spent.
/// </summary>
public sealed class ChestsDialog : RewardedVideoDialog
{
    public static readonly int[] GEMS_COUNTS = { 10, 30, 20, 50, 100, 250 };

    public const int KEYS_PER_VISIT = 3;

    public List<ChestButton> chestButtons = new();
    public KeyPanel? keyPanel;
    public SceneObject? skinPanel;
    public Image? skinImage;
    public Text? diamondsCountText;
    public Transform? diamondsAnimationTarget;
    public UICoinsAnimation? gemsAnimation;
    public ButtonBase? buyMoreKeysButton;
    public ButtonBase? buyMoreKeysNoThanksButton;

    private Sequence offerSequence;
    private Routine? diamondsWait;
    private Routine? diamondsCount;
    private long countedDiamonds;

    public int KeysLeft { get; private set; }

    public bool BuyMoreKeysUsed { get; private set; }

    public bool AdWatched { get; private set; }

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    /// <summary>Escape answers the extra-keys offer with "No thanks" once it shows, as the button would.</summary>
    protected internal override ButtonBase? EscapeButton => buyMoreKeysNoThanksButton;

    public override float AnimationInTime() => 0.25f;

    public override float AnimationOutTime() => 0.15f;

    public void Initialize()
    {
        countedDiamonds = Storage.Diamonds.Value;
        ShowDiamonds(countedDiamonds);
        foreach (var chest in chestButtons)
        {
            chest.Initialize();
            chest.SetGems(GEMS_COUNTS[Rng.Range(0, GEMS_COUNTS.Length)]);
        }

        var skin = Storage.GetRandomSkinToUnlock();
        if (skin is not null && chestButtons.Count > 0)
        {
            chestButtons[Rng.Range(0, chestButtons.Count)].SetSkin(skin.id);
            if (skinImage.IsAlive()) skinImage.Sprite = HelmetSprite(skin.id);
        }

        if (skinPanel.IsAlive()) skinPanel.SetActive(skin is not null);
        KeysLeft = KEYS_PER_VISIT;
        if (keyPanel.IsAlive()) keyPanel.SetKeyCount(KeysLeft);
        HideOffer();
    }

    /// <summary>A chest with a key to open it: bank its prize and spend the key.</summary>
    public void OnChestButtonClicked(ChestButton button)
    {
        button.ShowOpened();
        UIMgr.FlashScreen();
        if (button.HasSkin)
        {
            VibrationMgr.Vibrate(VibrationType.HeavyImpact);
            AudioManager.PlayFx(FxType.CHEST_OPEN_BIGPRIZE);
            Storage.GiveHelmetSkin(button.SkinId);
        }
        else
        {
            AudioManager.PlayFx(FxType.CHEST_OPEN);
            Storage.Diamonds.Increase(button.GemsCount);
            FlyGems(button);
            VibrationMgr.Vibrate(VibrationType.HeavyImpact);
            StopRoutine(diamondsWait);
            diamondsWait = StartRoutine(CountDiamonds(Storage.Diamonds.Value));
        }

        KeysLeft--;
        if (Storage.Keys > 0) Storage.Keys -= 1;
        if (keyPanel.IsAlive()) keyPanel.SetKeyCount(KeysLeft);
        if (KeysLeft > 0) return;
        if (!BuyMoreKeysUsed) OfferMoreKeys();
        else StartRoutine(HideAfterRealSecond());
    }

    /// <summary>The extra-keys video, once per visit.</summary>
    public void BuyMoreKeysClicked()
    {
        if (BuyMoreKeysUsed) return;
        RewardedVideo.Request(RewardedAdType.BUY_MORE_CHEST_KEYS, OnVideoReward);
    }

    public void NoThanksClicked()
    {
        if (buyMoreKeysNoThanksButton.IsAlive()) buyMoreKeysNoThanksButton.ButtonEnabled = false;
        Hide(false);
    }

    /// <summary>Gems fly from a chest's spot: one shower serves every chest.</summary>
    public static int GemsToFly(int gemsCount) => (int)MathUtils.Map(gemsCount, 10, 100, 10, 29);

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        AudioManager.PlayFx(FxType.OPEN_CHEST_DIALOG);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        offerSequence.Kill();
    }

    protected override void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive() || ads.RewardedAdType != RewardedAdType.BUY_MORE_CHEST_KEYS || BuyMoreKeysUsed) return;
        AdWatched = true;
        offerSequence.Kill();
        BuyMoreKeysUsed = true;
        HideOffer();
        KeysLeft = KEYS_PER_VISIT;
        Storage.Keys += KEYS_PER_VISIT;
        if (!keyPanel.IsAlive()) return;
        keyPanel.SetKeyCount(KeysLeft);
        var seq = Tweens.Sequence().SetTarget(keyPanel.Transform);
        for (var i = 0; i < keyPanel.keys.Count && i < KEYS_PER_VISIT; i++)
        {
            var key = keyPanel.keys[i].Transform;
            var pitch = 1f + 0.1f * i;
            key.LocalScale = Vector3.Zero;
            seq.Insert(i * 0.3f, key.TweenScale(1f, 1f).SetEase(Ease.OutElastic));
            seq.InsertCallback(i * 0.3f + 0.3f, () => AudioManager.PlayFx(FxType.COLLECT_COIN, FxPlayMode.FRAME, 1f, pitch));
        }
    }

    private void OfferMoreKeys()
    {
        offerSequence.Kill();
        offerSequence = Tweens.Sequence().SetTarget(Transform);
        offerSequence.InsertCallback(0.5f, () => Offer(buyMoreKeysButton));
        offerSequence.InsertCallback(3.5f, () => Offer(buyMoreKeysNoThanksButton));
    }

    private static void Offer(ButtonBase? button)
    {
        if (!button.IsAlive()) return;
        button.SceneObject.SetActive(true);
        button.ButtonEnabled = true;
        button.Transform.LocalScale = Vector3.Zero;
        button.Transform.TweenScale(1f, 0.4f);
    }

    private void HideOffer()
    {
        foreach (var button in new[] { buyMoreKeysButton, buyMoreKeysNoThanksButton })
        {
            if (!button.IsAlive()) continue;
            Tweens.Kill(button.Transform);
            button.Transform.LocalScale = Vector3.Zero;
            button.SceneObject.SetActive(false);
        }
    }

    private void FlyGems(ChestButton chest)
    {
        if (!gemsAnimation.IsAlive() || !diamondsAnimationTarget.IsAlive()) return;
        gemsAnimation.Transform.Position = chest.Transform.Position;
        gemsAnimation.Animate(diamondsAnimationTarget, GemsToFly(chest.GemsCount), 200f, false);
    }

    /// <summary>The balance counts up from what it last showed.</summary>
    private IEnumerator<Wait> CountDiamonds(long to)
    {
        yield return Wait.RealSeconds(1f);
        var from = countedDiamonds;
        countedDiamonds = to;
        StartRoutine(VibrationMgr.VibrateContinously(VibrationType.HeavyImpact, 3, 0.2f, 0f));
        AudioManager.PlayFx(FxType.MONEY_COUNTER, FxPlayMode.FRAME, 1f, 1.1f);
        if (!diamondsCountText.IsAlive()) yield break;
        // A later chest's count takes over from an earlier one still running.
        StopRoutine(diamondsCount);
        diamondsCount = StartRoutine(MathUtils.MoneyCounter(from, to, diamondsCountText, 0.8f, ""));
    }

    private IEnumerator<Wait> HideAfterRealSecond()
    {
        yield return Wait.RealSeconds(1f);
        Hide(false);
    }

    // The count that follows a chest ends in the short format, so the balance starts in it too.
    private void ShowDiamonds(long diamonds)
    {
        if (diamondsCountText.IsAlive()) diamondsCountText.Value = MathUtils.FormatNumber(diamonds);
    }

    /// <summary>The picture of a helmet skin, from the shared list.</summary>
    public static string HelmetSprite(int id)
    {
        var sprites = Brimel.Constants.Const.Sprites.skinsHelmet;
        return id >= 0 && id < sprites.Count ? sprites[id] : "";
    }
}
