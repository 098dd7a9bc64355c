using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The game manager: owns the global game events through which every manager follows the level
/// cycle, starts battles, completes or fails levels when the battle manager reports the outcome,
/// and loads the next level.
/// </summary>
public sealed partial class GMgr : SceneSingleton<GMgr>
{
    private static float nextHitVibration;

    static GMgr() => StaticState.Register(ResetStatics);

    private static readonly ActionListeners _levelLoadingListeners = new();

    /// <summary>Raised first at every level start.</summary>
    public static event Action? LevelLoadingEvent
    {
        add => _levelLoadingListeners.Add(value);
        remove => _levelLoadingListeners.Remove(value);
    }

    private static readonly ActionListeners _levelLoadedListeners = new();

    public static event Action? OnLevelLoaded
    {
        add => _levelLoadedListeners.Add(value);
        remove => _levelLoadedListeners.Remove(value);
    }

    private static readonly ActionListeners _levelStartListeners = new();

    public static event Action? OnLevelStart
    {
        add => _levelStartListeners.Add(value);
        remove => _levelStartListeners.Remove(value);
    }

    private static readonly ActionListeners _beforeBattleStartListeners = new();

    public static event Action? OnBeforeBattleStart
    {
        add => _beforeBattleStartListeners.Add(value);
        remove => _beforeBattleStartListeners.Remove(value);
    }

    private static readonly ActionListeners _battleStartListeners = new();

    public static event Action? OnBattleStart
    {
        add => _battleStartListeners.Add(value);
        remove => _battleStartListeners.Remove(value);
    }

    private static readonly ActionListeners _levelEndListeners = new();

    public static event Action? OnLevelEnd
    {
        add => _levelEndListeners.Add(value);
        remove => _levelEndListeners.Remove(value);
    }

    private static readonly ActionListeners<bool> _battleEndListeners = new();

    /// <summary>The argument is true when the player won.</summary>
    public static event Action<bool>? OnBattleEnd
    {
        add => _battleEndListeners.Add(value);
        remove => _battleEndListeners.Remove(value);
    }

    /// <summary>True from the battle button until the level is completed or failed.</summary>
    public bool IsDuringFight { get; set; }

    public bool BoosterHealthActive { get; set; }
    public bool HpBoostAdWatchedThisRound { get; set; }
    public bool BoostersShownThisRound { get; set; }
    public int NumberOfMergesPrepPhase { get; set; }
    public int unitTestIndex;

    /// <summary>The main camera, for icons and bars that turn to the viewer.</summary>
    public Camera? mainCamera;

    /// <summary>The board's decorative chest, hidden while the card upgrade shows.</summary>
    public ChestShower? chestShower;

    public bool DEBUG_LEVEL_TOTAL_ENABLED;
    public int DEBUG_LEVEL_TOTAL;
    public bool DEBUG_REGENERATE_ENEMIES;

    /// <summary>A fight is running in the current game (false when there is no game manager).</summary>
    public static bool FightInProgress => Instance.IsAlive() && Instance.IsDuringFight;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        if (DeveloperTools.IsDeveloperRun && DEBUG_LEVEL_TOTAL_ENABLED) Storage.LevelTotal.Value = DEBUG_LEVEL_TOTAL;
        if (LoadingCanvas.Instance.IsAlive()) LoadingCanvas.Instance.SceneObject.Destroy();
        if (PlatformUtils.IsEditorPlatform()) Logs.DEBUG = true;
        if (PlatformUtils.IsEditorPlatform() || DeveloperTools.DebugMode) Storage.AddMoney(9_999_000);
        OnBattleStart += OnBattleStarted;
        OnLevelEnd += OnLevelEnded;
        OnLevelLoaded += OnLevelWasLoaded;
        Storage.SkinUnlockedHelmet[0] = true;
        Storage.WearOwnedHelmet();
        StoredSwitches.Write(GamePlatform.Settings);
    }

    protected override void OnDestroy()
    {
        OnBattleStart -= OnBattleStarted;
        OnLevelEnd -= OnLevelEnded;
        OnLevelLoaded -= OnLevelWasLoaded;
    }

    /// <summary>The battle button.</summary>
    public void OnBattleButtonClicked()
    {
        _beforeBattleStartListeners.Raise();
        _battleStartListeners.Raise();
        IsDuringFight = true;
        StartBattleBoosters();
        LaunchFlyingDragon();
    }

    /// <summary>The battle manager saw the last enemy die.</summary>
    public void CompleteLevel()
    {
        var level = Storage.LevelTotal.Value;
        GamePlatform.Analytics.ProgressionEvent(ProgressionStatus.Complete, "world1", "stage1", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (level == 19) BrimelTracking.LevelAchieved20();
        else if (level == 5) BrimelTracking.LevelAchieved6();
        else if (level == 1) BrimelTracking.LevelAchieved2();
        Storage.KeyBubbleAlreadyShownOnThisLevel.Value = false;
        _levelEndListeners.Raise();
        _battleEndListeners.Raise(true);
        StartRoutine(After(1f, () => RewardStep()));
        VibrationMgr.VibrateTransient(0.2f, 0.2f);
        AudioManager.PlayFx(FxType.BATTLEEND, FxPlayMode.FRAME, 0.6f, 1f);
        Storage.EnemyColorIndex.Increase(1);
        IsDuringFight = false;
        Storage.LevelIndex.Increase(1);
        Storage.LevelTotal.Increase(1);
    }

    /// <summary>The battle manager saw the last player unit die.</summary>
    public void FailLevel()
    {
        AudioManager.PlayFx(FxType.FAIL, FxPlayMode.FRAME, 1f, 1f);
        GamePlatform.Analytics.ProgressionEvent(ProgressionStatus.Fail, "world1", "stage1", Storage.LevelTotal.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _levelEndListeners.Raise();
        _battleEndListeners.Raise(false);
        VibrationMgr.Vibrate(VibrationType.Failure);
        StartRoutine(After(1f, () => ShowLostLevelDialog()));
        IsDuringFight = false;
    }

    /// <summary>Loads the next level (or the same one again after a loss); a timed routine.</summary>
    public IEnumerator<Wait> LoadLevel(float delay, bool playerWon)
    {
        yield return Wait.Seconds(delay);
        PrepareEnemyArmy(playerWon);
        RaiseLevelStart();
        AfterLevelLoaded();
    }

    /// <summary>Shows a short message as floating text at a screen position.</summary>
    public void AnimateText(string message, Vector3 position) => ShowFloatingText(message, position);

    /// <summary>Static form of <see cref="AnimateText"/>; nothing happens without a game manager.</summary>
    public static void AnimateTxt(string message, Vector3 position)
    {
        if (Instance.IsAlive()) Instance.AnimateText(message, position);
    }

    /// <summary>Shows a text of the table in the player's language as floating text at the screen centre, where the game's messages appear.</summary>
    public static void ShowMessage(GameText message, params object?[] args) =>
        AnimateTxt(Texts.Format(message, args), new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));

    /// <summary>True unless the platform reports the network as not reachable.</summary>
    public static bool HasInternetConnection() => GamePlatform.Network.IsReachable;

    /// <summary>At most one hit vibration per 0.2 s of game time, however many units are hit.</summary>
    public static void VibrateHitThrottle()
    {
        if (Time.GameTime <= nextHitVibration) return;
        nextHitVibration = Time.GameTime + 0.2f;
        VibrationMgr.VibrateTransient(0.2f, 0.2f);
    }

    public void Add2000Money() => Storage.AddMoney(2000);

    /// <summary>Raises the three level-start events in their order.</summary>
    internal static void RaiseLevelStart()
    {
        _levelLoadingListeners.Raise();
        _levelLoadedListeners.Raise();
        _levelStartListeners.Raise();
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void OnBattleStarted()
    {
        AudioManager.PlayFx(FxType.BATTLESTART, FxPlayMode.FRAME, 0.18f, 1f);
        IsDuringFight = true;
    }

    private void OnLevelEnded()
    {
        if (Storage.ExtraHealthBoosterActive.Value)
        {
            // Never below 0: an active booster with no rounds left (an old or edited save) ends now instead of never.
            var left = Math.Max(0, Storage.ExtraHealthBoosterRemainingRounds.Value - 1);
            Storage.ExtraHealthBoosterRemainingRounds.Value = left;
            if (left == 0) Storage.ExtraHealthBoosterActive.Value = false;
        }

        HideBattleScreenParts();
        IsDuringFight = false;
        Storage.LevelAttempts.Increase(1);
        // A moment that costs the player nothing: the store backs the save up if its newest backup is old enough.
        GameHost.Current?.Store.BackUpIfDue();
    }

    private void OnLevelWasLoaded()
    {
        NumberOfMergesPrepPhase = 0;
        HpBoostAdWatchedThisRound = false;
        BoostersShownThisRound = false;
        BoosterHealthActive = Storage.ExtraHealthBoosterActive.Value;
        if (AdManager.Instance.IsAlive()) AdManager.Instance.ToggleBanner(true);
        HideFlyingDragon();
    }

    private static void ResetStatics()
    {
        nextHitVibration = 0;
        _levelLoadingListeners.Clear();
        _levelLoadedListeners.Clear();
        _levelStartListeners.Clear();
        _beforeBattleStartListeners.Clear();
        _battleStartListeners.Clear();
        _levelEndListeners.Clear();
        _battleEndListeners.Clear();
    }

    // The seams below are filled by the screens and the level-cycle pieces of the game (partial declarations).
    partial void RewardStep();

    partial void ShowLostLevelDialog();

    partial void PrepareEnemyArmy(bool playerWon);

    partial void AfterLevelLoaded();

    partial void ShowFloatingText(string message, Vector3 position);

    partial void HideBattleScreenParts();

    partial void HideFlyingDragon();

    partial void LaunchFlyingDragon();

    /// <summary>The boosters that last across battles reach the units, once every unit has started fighting.</summary>
    partial void StartBattleBoosters();
}
