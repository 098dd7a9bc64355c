using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The timed gift. While its countdown runs the dialog shows the time left; once it is over the
/// player opens the gift (1500 diamonds, money worth ten melee units at their price of the moment
/// and, while one is left, a helmet skin the player does not own) and collects it, which starts the
/// next countdown. Everything is banked, and the countdown restarted, in the frame of the tap.
/// </summary>
public sealed class GiftPreviewDialog : BaseDialog
{
    public const long GIFT_GEMS = 1500;
    public const int GIFT_MELEE_PRICES = 10;
    public const float CLOSE_DELAY = 2.5f;
    public const int FLYING_ITEMS = 100;

    public SceneObject? waitingWrapper;
    public SceneObject? completedWrapper;
    public SceneObject? waitingClaimWrapper;
    public SceneObject? completedClaimWrapper;
    public ButtonBase? claimButton2;
    public ButtonBase? closeButton;
    public Text? gemsCountText;
    public Text? coinsCountText;
    public SceneObject? skinPrize;
    public Image? skinPrizeIcon;
    public CameraView? preview;
    public UICoinsAnimation? coinsAnimation;
    public UICoinsAnimation? gemsAnimation;
    public List<Transform> animatedElements1 = new();
    public List<Transform> animatedElements2 = new();

    private bool opened;
    private bool collected;
    private Sequence flyIn;

    public long GemsCount { get; private set; }

    public long CoinsCount { get; private set; }

    /// <summary>The skin prize, or none (every prize skin is owned).</summary>
    public Storage.SkinResult? skinResult { get; private set; }

    /// <summary>The countdown is over: the gift can be opened.</summary>
    public bool GiftReady { get; private set; }

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.3f;

    public override float AnimationOutTime() => 0.15f;

    protected internal override ButtonBase? EscapeButton => closeButton;

    public void Initialize()
    {
        foreach (var element in animatedElements1) element.LocalScale = Vector3.Zero;
        foreach (var element in animatedElements2) element.LocalScale = Vector3.Zero;
        ShowReadiness();
        SetActive(completedWrapper, false);
        SetActive(waitingWrapper, true);
    }

    /// <summary>Opens the gift: draws the prize and shows it.</summary>
    public void Claim1Clicked()
    {
        if (opened) return;
        if (!GiftReady)
        {
            GMgr.ShowMessage(GameTexts.GiftNotReady);
            return;
        }

        opened = true;
        GemsCount = GIFT_GEMS;
        CoinsCount = MoneyMath.Multiply(PurchaseMgr.Instance.IsAlive() ? PurchaseMgr.Instance.MeleeCost : 0, GIFT_MELEE_PRICES);
        skinResult = Storage.GetRandomSkinToUnlock();
        if (gemsCountText.IsAlive()) gemsCountText.Value = MathUtils.FormatNumber(GemsCount);
        if (coinsCountText.IsAlive()) coinsCountText.Value = MathUtils.FormatNumber(CoinsCount);
        ShowSkinPrize();
        // From here the gift is only collected: no closing it to draw another hat.
        SetActive(closeButton?.SceneObject, false);
        SetActive(completedWrapper, true);
        SetActive(waitingWrapper, false);
        flyIn.Kill();
        flyIn = Tweens.Sequence().SetTarget(this);
        RewardFlyIn.Insert(flyIn, animatedElements2, 0.2f, 0.4f, 0.2f, i =>
        {
            VibrationMgr.VibrateTransient(0.3f, 0.4f);
            AudioManager.PlayFx(FxType.COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f + 0.1f * i);
        });
    }

    /// <summary>Collects the opened gift: banks it, restarts the countdown, flies the prizes home and closes.</summary>
    public void Claim2Clicked()
    {
        if (!opened || collected) return;
        collected = true;
        TimeManager.ReinitializeGiftTimer();
        SetActive(claimButton2?.SceneObject, false);
        SetActive(closeButton?.SceneObject, false);
        Storage.AddMoney(CoinsCount);
        Storage.Diamonds.Value = MoneyMath.Add(Storage.Diamonds.Value, GemsCount);
        if (skinResult is { } skin) Storage.GiveHelmetSkin(skin.id);
        AudioManager.PlayFx(FxType.BUILDER_COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
        var screen = UIMgr.Instance;
        if (screen.IsAlive())
        {
            Fly(coinsAnimation, screen.coinsPanel?.Transform);
            Fly(gemsAnimation, screen.diamondsPanel);
        }

        StartRoutine(CloseLater());
    }

    public void CloseClicked()
    {
        if (!collected) Hide(false);
    }

    protected override void OnAwake() => TimeManager.GiftTimer.OnTimeChange += ShowReadiness;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimeManager.GiftTimer.OnTimeChange -= ShowReadiness;
        flyIn.Kill();
    }

    protected override void InAnimationStarted()
    {
        base.InAnimationStarted();
        flyIn.Kill();
        flyIn = Tweens.Sequence().SetTarget(this);
        RewardFlyIn.Insert(flyIn, animatedElements1, 0.3f, 0.5f, 0.3f, _ => VibrationMgr.VibrateTransient(0.1f, 0.1f));
    }

    protected override void OutAnimationEnded()
    {
        base.OutAnimationEnded();
        if (skinResult is not null) PlayerShopPreviewPlatform.DisableCameraIfPresent();
        var screen = UIMgr.Instance;
        if (screen.IsAlive()) screen.RefreshDailyGiftButtonVisibility();
        if (Storage.DailyTimerGiftAlreadyPresented.Value) return;
        Storage.DailyTimerGiftAlreadyPresented.Value = true;
        if (screen.IsAlive()) screen.AnimateDailyGiftPresentation();
    }

    /// <summary>The countdown can end while the dialog is up: its open button comes alive then.</summary>
    private void ShowReadiness()
    {
        GiftReady = TimeManager.GiftTimer.IsFinished;
        if (opened) return;
        SetActive(waitingClaimWrapper, !GiftReady);
        SetActive(completedClaimWrapper, GiftReady);
    }

    /// <summary>The hat on its own and on the preview stage's turning unit.</summary>
    private void ShowSkinPrize()
    {
        var skin = skinResult;
        SetActive(skinPrize, skin is not null);
        if (skin is null) return;
        if (skinPrizeIcon.IsAlive()) skinPrizeIcon.Sprite = ChestsDialog.HelmetSprite(skin.id);
        var stage = PlayerShopPreviewPlatform.Instance;
        if (!stage.IsAlive()) return;
        stage.EnableForShop();
        if (stage.helmetSkin.IsAlive()) stage.helmetSkin.ForceDisplaySkin(skin.id);
        if (preview.IsAlive()) preview.Source = stage.PreviewCamera;
    }

    private static void Fly(UICoinsAnimation? shower, Transform? target)
    {
        if (shower.IsAlive() && target.IsAlive()) shower.Animate(target, FLYING_ITEMS, 300f, false);
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(CLOSE_DELAY);
        Hide(false);
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
