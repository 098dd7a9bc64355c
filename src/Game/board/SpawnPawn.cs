namespace MergeArena.Game;

/// <summary>
/// A buy button of the main screen: shows its unit's price, buys a level-0 unit into the first
/// free slot, and once per level offers a free unit for a rewarded video when the player cannot pay.
/// </summary>
public sealed partial class SpawnPawn : Component
{
    private Action? _onVideoReward;
    private Action? _onLevelLoaded;
    private Action? _onLevelStart;
    private Action? _updateCost;

    public SpawnPawnButtonType ButtonType;

    /// <summary>Every label that shows this button's price.</summary>
    public List<Text> priceTexts = new();

    /// <summary>A button that never offers a video.</summary>
    public bool IsSlotButton;

    public SceneObject? normalWrapper;
    public SceneObject? inactiveWrapper;
    public SceneObject? adWrapper;

    public bool BoughtForAdThisRound;

    static SpawnPawn() => StaticState.Register(() => UpgradeBoughtEvent = null);

    /// <summary>Raised after every paid purchase, so every button reprices.</summary>
    public static event Action? UpgradeBoughtEvent;

    /// <summary>Tells every buy button to re-check its price and what the player can afford (after money arrived from elsewhere).</summary>
    public static void RaiseUpgradeBought() => UpgradeBoughtEvent?.Invoke();

    public SpawnPawnButtonState ButtonState { get; private set; }

    private UnitType Type => ButtonType == SpawnPawnButtonType.RANGED ? UnitType.Ranged : UnitType.Melee;

    private RewardedAdType AdType => ButtonType == SpawnPawnButtonType.RANGED ? RewardedAdType.EXTRA_PAWN_RANGED : RewardedAdType.EXTRA_PAWN_MEELE;

    public long BuyCost
    {
        get
        {
            var prices = PurchaseMgr.Instance;
            if (!prices.IsAlive()) return 0;
            return ButtonType == SpawnPawnButtonType.RANGED ? prices.RangedCost : prices.MeleeCost;
        }
    }

    public bool CanBuyUpgrade() => Storage.Money >= BuyCost;

    protected override void Awake()
    {
        _onVideoReward = OnVideoReward;
        _onLevelLoaded = OnLevelLoaded;
        _onLevelStart = UpdateButtonState;
        _updateCost = UpdateCost;
        // A button registers once, however often it is woken.
        AdManager.OnVideoReward -= _onVideoReward;
        AdManager.OnVideoReward += _onVideoReward;
        GMgr.OnLevelLoaded -= _onLevelLoaded;
        GMgr.OnLevelLoaded += _onLevelLoaded;
        GMgr.OnLevelStart += _onLevelStart;
        UpgradeBoughtEvent -= _updateCost;
        UpgradeBoughtEvent += _updateCost;
    }

    protected override void OnDestroy()
    {
        AdManager.OnVideoReward -= _onVideoReward;
        GMgr.OnLevelLoaded -= _onLevelLoaded;
        GMgr.OnLevelStart -= _onLevelStart;
        UpgradeBoughtEvent -= _updateCost;
    }

    protected override void Start() => UpdateCost();

    /// <summary>Writes the price into every label, then refreshes the state.</summary>
    public void UpdateCost()
    {
        var text = MathUtils.FormatNumber(BuyCost);
        foreach (var label in priceTexts)
            if (label.IsAlive()) label.Value = text;
        UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        var canBuy = CanBuyUpgrade();
        var mayOfferVideo = Storage.MeetsRewardedAdsRequirements() && !BoughtForAdThisRound && SlotAvailable() && !canBuy;
        if (mayOfferVideo && !IsSlotButton) SetState(SpawnPawnButtonState.AD);
        else SetState(canBuy ? SpawnPawnButtonState.NORMAL : SpawnPawnButtonState.INACTIVE);
    }

    public void SetState(SpawnPawnButtonState state)
    {
        normalWrapper.OrNone()?.SetActive(state == SpawnPawnButtonState.NORMAL);
        inactiveWrapper.OrNone()?.SetActive(state == SpawnPawnButtonState.INACTIVE);
        adWrapper.OrNone()?.SetActive(state == SpawnPawnButtonState.AD);
        ButtonState = state;
    }

    /// <summary>The button's press.</summary>
    public void OnButtonClicked()
    {
        if (ButtonState == SpawnPawnButtonState.AD)
        {
            WatchAdClicked();
            return;
        }

        if (!SlotAvailable())
        {
            Fail(GameTexts.NotEnoughRoom);
            return;
        }

        if (Storage.Money < BuyCost)
        {
            Fail(GameTexts.NotEnoughCoins);
            return;
        }

        var prices = PurchaseMgr.Instance!;
        // Charge and reprice before the unit is placed: the other button sees the slot still free.
        Storage.Money -= prices.CostOf(Type);
        (Type == UnitType.Ranged ? prices.RangedBought : prices.MeleeBought).Increase(1);
        UpgradeBoughtEvent?.Invoke();
        VibrationMgr.VibrateTransient(0.25f, 0.25f);
        AudioManager.PlayFx(FxType.PURCHASESUCCESS, FxPlayMode.FRAME, 0.6f, 1f);
        Place(prices);
        var dragDrop = DragDrop.Instance;
        if (dragDrop.IsAlive() && dragDrop.IsBoardUnmergable())
        {
            GMgr.ShowMessage(GameTexts.StoreUnitsInBackpack);
            OpenBackpack();
        }

        UpdateButtonState();
        AdvanceTutorial();
    }

    /// <summary>The video path: one free unit for a rewarded video.</summary>
    public void WatchAdClicked() => RewardedVideo.Request(AdType, _onVideoReward!);

    private void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive() || ads.RewardedAdType != AdType) return;
        BoughtForAdThisRound = true;
        if (!SlotAvailable())
        {
            AudioManager.PlayFx(FxType.PURCHASEFAIL, FxPlayMode.FRAME, 0.6f, 1f);
        }
        else
        {
            AudioManager.PlayFx(FxType.AD_SPAWN_PAWN, FxPlayMode.FRAME, 1f, 1f);
            Place(PurchaseMgr.Instance!);
        }

        UpdateButtonState();
    }

    private void OnLevelLoaded() => BoughtForAdThisRound = false;

    private void Place(PurchaseMgr prices)
    {
        if (Type == UnitType.Ranged) prices.OnBuyRangedClicked(true);
        else prices.OnBuyMeleeClicked(true);
    }

    private static void Fail(GameText message)
    {
        GMgr.ShowMessage(message);
        AudioManager.PlayFx(FxType.PURCHASEFAIL, FxPlayMode.FRAME, 0.6f, 1f);
    }

    private static bool SlotAvailable()
    {
        var board = UnitMgr.Instance;
        return board.IsAlive() && board.IsSlotAvailable();
    }

    /// <summary>The main screen's spawn steps of the first-time tutorial.</summary>
    private static void AdvanceTutorial()
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive()) return;
        if (screen.SpawnTutorialActive) screen.ShowMergeTutorial();
        if (screen.Spawn2TutorialActive) screen.CompleteSpawn2Tutorial();
    }

    // A seam to the backpack panel, which opens on a full board without a pair.
    partial void OpenBackpack();
}
