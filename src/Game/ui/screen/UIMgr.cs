using System.Globalization;
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The heads-up screen around the board: the level caption, the preparation screen (buy buttons,
/// battle button, key counter) and the battle screen (key counter, booster buttons), the first-time
/// tutorial that walks a new player through buying, merging and starting a battle, and the booster
/// reward path.
/// </summary>
public sealed partial class UIMgr : SceneSingleton<UIMgr>
{
    public const float BOOSTERS_GROW_DELAY = 0.5f;
    public const float BOOSTERS_GROW_TIME = 0.3f;

    /// <summary>What the H key's money-dragon dialog offers.</summary>
    public const long TEST_DRAGON_EARNINGS = 123123;

    public SceneObject? BeforeStartGUI;
    public SceneObject? gameUI;
    public Text? levelText;
    public List<BoosterAdButton> boosterAdButtons = new();
    public BoosterAdButton? boosterButtonHealth;
    public KeyPanel? keyPanel;
    public KeyPanel? duringBattleKeyPanel;
    public KeyBubble? keyBubble;
    public SceneObject? keyBubbleTutorialHand;
    public CanvasGroup? coinsPanel;
    public SceneObject? skinsButton;

    /// <summary>The two buy buttons: [0] melee, [1] ranged. The board gives them their buying behaviour.</summary>
    public SceneObject?[] upgradeButtons = new SceneObject?[2];

    public SceneObject? tutorialDisableWrapper;
    public TutorialHand? tutorialHand;
    public TutorialHandBG? tutorialHandBG;
    public SceneObject? mergeBlackBG;

    /// <summary>The merge step's hand, which follows the first two units.</summary>
    public HandMergeTutorial? mergeHand;

    /// <summary>The merge step's instruction, in the bottom panel while its buttons are away.</summary>
    public SceneObject? mergeHint;
    public SceneObject? battleButton;
    public SceneObject? botPanel;
    public SceneObject? battleButtonText;
    public SceneObject? myCardsButton;
    public SceneObject? backpackButton;

    /// <summary>The light flash over every screen.</summary>
    public UIFlash? flash;

    public bool SpawnTutorialActive { get; private set; }

    public bool Spawn2TutorialActive { get; private set; }

    public bool MergeTutorialActive { get; private set; }

    /// <summary>Whether a key bubble crosses the battle screen this level; cleared at every level load.</summary>
    public bool ShowBubbleOnThisLevel { get; set; }

    /// <summary>The booster buttons' grow-in after battle start, for tests.</summary>
    internal Routine? BoostersRoutine { get; private set; }

    public void UpdateUI()
    {
        if (levelText.IsAlive()) levelText.Show(GameTexts.LevelCaption, Storage.LevelTotal.Value);
        ShowBossRibbon(EnemyArmyRules.IsBossLevel(Storage.LevelTotal.Value));
    }

    /// <summary>A short, light flash over everything, for a moment worth marking: a chest opening, a new best unit.</summary>
    public static void FlashScreen()
    {
        var screen = Instance;
        if (screen.IsAlive() && screen.flash.IsAlive()) screen.flash.Flash();
    }

    /// <summary>The flash swelling in before it goes, for a boss's entrance.</summary>
    public static void SwellScreen()
    {
        var screen = Instance;
        if (screen.IsAlive() && screen.flash.IsAlive()) screen.flash.Swell();
    }

    public void HideBoosters()
    {
        foreach (var button in boosterAdButtons)
            if (button.IsAlive()) button.SceneObject.SetActive(false);
        HideSpinwheel();
    }

    /// <summary>
    /// Step 2 of the tutorial, after the first purchase: only slots 0 and 1 stay, the merge hand drags
    /// from the first unit to the second, and the bottom panel says what to do. The battle button goes
    /// too: a battle now would leave the other slots hidden and the dark layer up for the next level.
    /// </summary>
    public void ShowMergeTutorial()
    {
        SpawnTutorialActive = false;
        MergeTutorialActive = true;
        SetActive(mergeBlackBG, true);
        if (tutorialHandBG.IsAlive()) tutorialHandBG.SceneObject.SetActive(false);
        SetBuyButtonsActive(false);
        SetActive(battleButton, false);
        SetActive(mergeHint, true);
        ShowOnlyFirstSlots(2);
        if (tutorialHand.IsAlive()) tutorialHand.SceneObject.SetActive(false);
        SetMergeHandActive(true);
    }

    /// <summary>Step 3, after the merge: the hand points at the ranged buy button, whose unit is paid for.</summary>
    public void CompleteMergeTutorial()
    {
        MergeTutorialActive = false;
        SetActive(mergeBlackBG, false);
        SetActive(mergeHint, false);
        SetMergeHandActive(false);
        if (tutorialHandBG.IsAlive()) tutorialHandBG.SceneObject.SetActive(false);
        SetActive(tutorialDisableWrapper, false);
        BringHandToFront();
        PointAtBuyButton(1);
        SetBuyButtonsActive(false);
        SetActive(upgradeButtons[1], true);
        Spawn2TutorialActive = true;
        PayNextUnit(1);
        SetAllSlotsActive(true);
    }

    /// <summary>Step 4, after the second purchase: the hand points at the battle button.</summary>
    public void CompleteSpawn2Tutorial()
    {
        Spawn2TutorialActive = false;
        if (tutorialHand.IsAlive()) tutorialHand.SceneObject.SetActive(false);
        SetActive(battleButton, true);
        SetBuyButtonsActive(false);
        BringHandToFront();
        if (tutorialHand.IsAlive()) tutorialHand.SceneObject.SetActive(true);
        PointAtBattleButton();
    }

    public void OnBoosterClicked(BoosterAdButton button) =>
        RewardedVideo.Request(button.type == BoosterAdButtonType.EXTRA_HEALTH ? RewardedAdType.BOOSTER_HEALTH : RewardedAdType.BOOSTER_ATTACK, OnVideoReward);

    public void OnBackpackClicked() => ToggleBackpack();

    public void SkinsButttonClicked() => OpenSkinShop();

    /// <summary>
    /// The backpack button shows from level 41 on, and earlier while the backpack is open or holds a
    /// unit: a full board opens it at any level, and what the player stored must stay in reach.
    /// </summary>
    public void RefreshBackpackButton()
    {
        var inUse = false;
        CheckBackpackInUse(ref inUse);
        SetActive(backpackButton, Storage.LevelTotal.Value > 40 || inUse);
    }

    public void MyCardsButtonClicked()
    {
        var dialog = GMgr.CreateDialog<MyCardsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        GMgr.OnLevelStart += OnLevelstart;
        GMgr.OnLevelLoaded += OnLevelLoaded;
        GMgr.OnBattleStart += OnBattleStart;
        AdManager.OnVideoReward += OnVideoReward;
        Storage.OnKeysChanged += OnKeysChanged;
    }

    protected override void Start() => OnKeysChanged();

    protected override void Update()
    {
        if (DeveloperKeys.Pressed(Key.M))
        {
            long cost = 0;
            GetBuyCost(0, ref cost);
            Storage.AddMoney(MoneyMath.Multiply(cost, 3));
        }

        if (DeveloperKeys.Pressed(Key.H)) ShowTestDragonEarnings();
        ChestsDeveloperKeys();
        ShopDeveloperKeys();
        KeepClearOfBanner();
    }

    /// <summary>The testers' look at the money dragon's reward dialog.</summary>
    private static void ShowTestDragonEarnings()
    {
        var dialog = GMgr.CreateDialog<FlyingDragonEarningsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(TEST_DRAGON_EARNINGS);
        dialog.RequestShow();
    }

    protected override void OnDestroy()
    {
        GMgr.OnLevelStart -= OnLevelstart;
        GMgr.OnLevelLoaded -= OnLevelLoaded;
        GMgr.OnBattleStart -= OnBattleStart;
        AdManager.OnVideoReward -= OnVideoReward;
        Storage.OnKeysChanged -= OnKeysChanged;
    }

    private void OnLevelstart() => SetActive(BeforeStartGUI, true);

    private void OnLevelLoaded()
    {
        UpdateUI();
        SetActive(gameUI, false);
        if (tutorialHand.IsAlive()) tutorialHand.SceneObject.SetActive(false);
        SetMergeHandActive(false);
        if (coinsPanel.IsAlive()) coinsPanel.Alpha = 1f;
        if (keyBubble.IsAlive())
        {
            keyBubble.SceneObject.SetActive(false);
            keyBubble.Transform.LocalScale = Vector3.One;
        }

        ShowBubbleOnThisLevel = false;
        DecideKeyBubble();
        RefreshBackpackButton();
        SetActive(tutorialDisableWrapper, true);
        if (battleButtonText.IsAlive())
        {
            Tweens.Kill(battleButtonText.Transform);
            battleButtonText.Transform.LocalScale = Vector3.One;
        }

        SetActive(battleButton, true);
        SetBuyButtonsActive(true);
        if (Storage.LevelTotal.Value != 1) return;

        if (Storage.LevelAttempts.Value == 0)
        {
            SpawnTutorialActive = true;
            SetBuyButtonsActive(false);
            EnterTutorialMode();
            PointAtBattleButton();
        }
        else if (Storage.LevelAttempts.Value == 1 && SpawnTutorialActive)
        {
            SetActive(battleButton, false);
            EnterTutorialMode();
            PointAtBuyButton(0);
            SetActive(upgradeButtons[1], false);
            PayNextUnit(0);
        }
    }

    private void OnBattleStart()
    {
        if (tutorialHand.IsAlive()) tutorialHand.SceneObject.SetActive(false);
        SetMergeHandActive(false);
        if (tutorialHandBG.IsAlive()) tutorialHandBG.SceneObject.SetActive(false);
        GamePlatform.Analytics.ProgressionEvent(ProgressionStatus.Start, "world1", "stage1", Storage.LevelTotal.Value.ToString(CultureInfo.InvariantCulture));
        SetActive(BeforeStartGUI, false);
        SetActive(gameUI, true);
        if (duringBattleKeyPanel.IsAlive())
        {
            Tweens.Kill(duringBattleKeyPanel.Transform);
            duringBattleKeyPanel.Transform.LocalScale = Vector3.Zero;
        }

        foreach (var button in boosterAdButtons)
        {
            if (!button.IsAlive()) continue;
            Tweens.Kill(button.Transform);
            button.SceneObject.SetActive(true);
            button.SetInteractable(false);
            button.Transform.LocalScale = Vector3.Zero;
        }

        ShrinkSpinwheel();
        SetActive(keyBubbleTutorialHand, false);
        BoostersRoutine = StartRoutine(GrowBoostersIn());
        if (ShowBubbleOnThisLevel && keyBubble.IsAlive()) StartRoutine(LaunchKeyBubbleLater());
    }

    /// <summary>
    /// The battle screen's video offers (the booster buttons and the spin wheel) start each battle at
    /// scale 0; they grow in shortly after, for players who may be offered videos, the same players
    /// the buy buttons offer a free unit for a video.
    /// </summary>
    private IEnumerator<Wait> GrowBoostersIn()
    {
        yield return Wait.Seconds(BOOSTERS_GROW_DELAY);
        if (!GMgr.FightInProgress || !Storage.MeetsRewardedAdsRequirements()) yield break;
        foreach (var button in boosterAdButtons)
        {
            if (!button.IsAlive() || !button.SceneObject.ActiveSelf) continue;
            button.Transform.TweenScale(1f, BOOSTERS_GROW_TIME);
            button.SetInteractable(true);
        }

        GrowSpinwheelIn();

        if (GMgr.Instance.IsAlive()) GMgr.Instance.BoostersShownThisRound = true;
    }

    private IEnumerator<Wait> LaunchKeyBubbleLater()
    {
        yield return Wait.RealSeconds(Rng.Range(0.5f, 3f));
        if (keyBubble.IsAlive()) keyBubble.Launch(this);
    }

    private void OnVideoReward()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive()) return;
        if (ads.RewardedAdType == RewardedAdType.BOOSTER_HEALTH) PayHealthBooster();
        else if (ads.RewardedAdType == RewardedAdType.BOOSTER_ATTACK) PayAttackBooster();
    }

    private void PayHealthBooster()
    {
        if (GMgr.Instance.IsAlive()) GMgr.Instance.HpBoostAdWatchedThisRound = true;
        Storage.ExtraHealthBoosterActive.Value = true;
        Storage.ExtraHealthBoosterRemainingRounds.Increase(3);
        if (boosterButtonHealth.IsAlive()) boosterButtonHealth.SceneObject.SetActive(false);
        if (GMgr.Instance.IsAlive()) GMgr.Instance.ActivateBoosterHealth();
    }

    /// <summary>Harder blows for the rest of this battle; the button goes, as the health booster's does.</summary>
    private void PayAttackBooster()
    {
        foreach (var button in boosterAdButtons)
            if (button.IsAlive() && button.type == BoosterAdButtonType.EXTRA_ATTACK) button.SceneObject.SetActive(false);
        if (GMgr.Instance.IsAlive()) GMgr.Instance.ActivateBoosterAttack();
    }

    private void OnKeysChanged()
    {
        var keys = Storage.Keys;
        if (keyPanel.IsAlive()) keyPanel.SetKeyCount(keys);
        if (duringBattleKeyPanel.IsAlive()) duringBattleKeyPanel.SetKeyCount(keys);
    }

    /// <summary>Hides what the tutorial does not point at and puts the hand over the bottom panel over the dim.</summary>
    private void EnterTutorialMode()
    {
        SetActive(tutorialDisableWrapper, false);
        if (tutorialHandBG.IsAlive())
        {
            tutorialHandBG.SceneObject.SetActive(true);
            if (tutorialHandBG.text.IsAlive()) tutorialHandBG.text.SceneObject.SetActive(false);
        }

        BringHandToFront();
    }

    private void BringHandToFront()
    {
        if (tutorialHandBG.IsAlive()) tutorialHandBG.Transform.SetAsLastSibling();
        if (botPanel.IsAlive()) botPanel.Transform.SetAsLastSibling();
        if (tutorialHand.IsAlive()) tutorialHand.Transform.SetAsLastSibling();
    }

    private void PointAtBattleButton()
    {
        if (!battleButton.IsAlive()) return;
        PointAt(battleButton, new Vector2(0.18f, -0.04f));
        if (battleButtonText.IsAlive())
            battleButtonText.Transform.TweenScale(1.1f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void PointAtBuyButton(int index)
    {
        var button = upgradeButtons[index];
        if (button.IsAlive()) PointAt(button, new Vector2(0.07f, -0.05f));
    }

    /// <summary>The hand taps <paramref name="button"/> from beside it (<paramref name="offset"/>: fractions of the screen's width and height).</summary>
    private void PointAt(SceneObject button, Vector2 offset)
    {
        SettleLayout();
        var from = button.Transform.Position + new Vector3(offset.X * Screen.Width, offset.Y * Screen.Height, 0);
        StartHand(from, from + new Vector3(0, 0.05f * Screen.Width, 0), emitPS: true, comeBack: true);
        _pointedButton = button;
        _pointedOffset = offset;
    }

    private void StartHand(Vector3 from, Vector3 to, bool emitPS, bool comeBack)
    {
        _pointedButton = null;
        if (!tutorialHand.IsAlive()) return;
        tutorialHand.SceneObject.SetActive(true);
        tutorialHand.Initialize(from, to, emitPS, comeBack);
    }

    /// <summary>The tutorial's free unit: its price is added to the balance, and the button shows it again.</summary>
    private void PayNextUnit(int index)
    {
        long cost = 0;
        GetBuyCost(index, ref cost);
        Storage.AddMoney(cost);
        RefreshBuyButtonCost(index);
    }

    private void SetMergeHandActive(bool active)
    {
        if (mergeHand.IsAlive()) mergeHand.SceneObject.SetActive(active);
    }

    private void SetBuyButtonsActive(bool active)
    {
        SetActive(upgradeButtons[0], active);
        SetActive(upgradeButtons[1], active);
    }

    /// <summary>The first level starts before the screen has been laid out for a frame: lay it out now, so the hand finds its buttons.</summary>
    private static void SettleLayout() => UiSystem.Current.Refresh();

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }

    // The board connects these (its buy buttons, slots and backpack live with it).

    /// <summary>The current price of the unit that buy button <paramref name="index"/> sells.</summary>
    partial void GetBuyCost(int index, ref long cost);

    /// <summary>Buy button <paramref name="index"/> recomputes and shows its price.</summary>
    partial void RefreshBuyButtonCost(int index);

    partial void SetAllSlotsActive(bool active);

    /// <summary>
    /// Hides every slot but the first <paramref name="count"/>. Those are never switched off on the
    /// way: that would stop the unit just bought in its spawn animation, invisible.
    /// </summary>
    partial void ShowOnlyFirstSlots(int count);

    /// <summary>Opens the backpack when closed, closes it when open.</summary>
    partial void ToggleBackpack();

    // The chests decide which levels bring a key bubble.
    partial void DecideKeyBubble();

    partial void OpenSkinShop();

    /// <summary>The testers' shortcut to the chest room.</summary>
    partial void ChestsDeveloperKeys();

    /// <summary>The testers' shortcut to diamonds for the shop.</summary>
    partial void ShopDeveloperKeys();

    /// <summary>Whether the backpack is open or holds a unit.</summary>
    partial void CheckBackpackInUse(ref bool inUse);

    // The spin wheel joins the booster buttons on the battle screen.
    partial void ShrinkSpinwheel();

    partial void GrowSpinwheelIn();

    partial void HideSpinwheel();
}
