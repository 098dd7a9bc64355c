using System.Globalization;

namespace MergeArena.Game;

/// <summary>The game manager's side of the level cycle: the first level start, the reward dialogs, the next army, the dragon and the offers.</summary>
public sealed partial class GMgr
{
    /// <summary>The first level start of the run.</summary>
    protected override void Start()
    {
        StartAds();
        Logs.I("Before Level Start");
        RaiseLevelStart();
        GiveFreeUnitToEmptyBoard();
        OfferOfflineEarningsOnStart();
    }

    protected override void Update()
    {
        if (DeveloperKeys.Pressed(Key.T))
        {
            Logs.D("Timescale");
            Time.TimeScale = MathF.Abs(Time.TimeScale - 5f) < 0.01f ? 1f : 5f;
        }

        if (DeveloperKeys.Pressed(Key.Q)) Storage.AddMoney(500);
        if (DeveloperKeys.Pressed(Key.W)) ShowNewMergeDialog();
        if (DeveloperKeys.Pressed(Key.V)) ShowNewWeaponDialog();
    }

    private static void ShowNewMergeDialog()
    {
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive() || battle.TemplateUnits.Count < 2) return;
        var dialog = CreateDialog<NewMergeDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(battle.TemplateUnits[1]);
        dialog.RequestShow();
    }

    private void ShowNewWeaponDialog()
    {
        var dialog = CreateDialog<NewWeaponDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(UnitType.Ranged, unitTestIndex % 10);
        unitTestIndex++;
        dialog.RequestShow();
    }

    public void ShowRateUsDialog() => Show<RateUsDialog>();

    /// <summary>Keeps the key bubble above the reward dialog while it flies.</summary>
    public static void BringKeyBubbleToFront()
    {
        var screen = UIMgr.Instance;
        if (screen.IsAlive() && screen.keyBubble.IsAlive() && screen.keyBubble.SceneObject.ActiveInHierarchy) screen.keyBubble.Transform.SetAsLastSibling();
    }

    private void StartAds()
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive()) return;
        if (!PlatformUtils.isApple())
        {
            ads.Initialize();
            return;
        }

        Logs.D("IsApple, Checking IDFA");
        var consent = AttConsent.Instance;
        if (!consent.IsAlive() || consent.IsIDFAAnswered())
        {
            var value = consent.IsAlive() && consent.GetIDFAValue();
            Logs.D("IDFA already answered, setting value to: " + (value ? "True" : "False"));
            AdManager.SetAdvertiserTrackingEnabled(value);
            ads.Initialize();
            return;
        }

        Logs.D("IDFA not answered, requesting ");
        consent.RequestIDFA(answer =>
        {
            Logs.D("IDFA request completed with value: " + (answer ? "True" : "False"));
            AdManager.SetAdvertiserTrackingEnabled(answer);
            if (AdManager.Instance.IsAlive()) AdManager.Instance.Initialize();
        });
    }

    partial void RewardStep()
    {
        AudioManager.PlayFx(FxType.GAME_LEVEL_WIN, FxPlayMode.FRAME, 1f, 1.5f);
        VibrationMgr.VibrateTransient(0.2f, 0.2f);
        if ((Storage.LevelTotal.Value - 1) % 4 != 0)
        {
            ShowLevelCompleted(true);
            return;
        }

        if (chestShower.IsAlive()) chestShower.HideChest();
        ShowCardUpgrade();
    }

    partial void ShowLostLevelDialog() => ShowLevelCompleted(false);

    partial void PrepareEnemyArmy(bool playerWon)
    {
        var enemies = EnemyMgr.Instance;
        if (!enemies.IsAlive()) return;
        if (playerWon) enemies.GenerateNewEnemies();
        else enemies.Load();
    }

    partial void AfterLevelLoaded() => CheckRateUs();

    internal static void ShowLevelCompleted(bool won)
    {
        var dialog = CreateDialog<LevelCompletedDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(won);
        dialog.RequestShow();
    }

    /// <summary>A new dialog of this kind, or none (logged) when the scene has no dialog manager or no such template.</summary>
    internal static T? CreateDialog<T>() where T : BaseDialog
    {
        var dialogs = DialogMgr.Instance;
        if (dialogs.IsAlive() && dialogs.GetTemplate<T>() is not null) return dialogs.Create<T>();
        Logs.W("No " + typeof(T).Name + " can be shown in this scene.");
        return null;
    }

    private static void Show<T>() where T : BaseDialog
    {
        var dialog = CreateDialog<T>();
        if (dialog.IsAlive()) dialog.RequestShow();
    }

    /// <summary>After each level load: offer the rate-us dialog on its day.</summary>
    private void CheckRateUs()
    {
        var day = DeviceClock.Now().Day;
        if (!ShouldOfferRateUs(Storage.LevelTotal.Value, Storage.RateUsCompleted.Value, Storage.RateUsPreviousShowDay.Value, day)) return;
        Storage.RateUsPreviousShowDay.Value = day;
        ShowRateUsDialog();
    }

    /// <summary>The board gives a new player one free melee unit (the board's part of the cycle).</summary>
    partial void GiveFreeUnitToEmptyBoard();

    /// <summary>Offline earnings for a player who quit long enough ago (the rewards' part).</summary>
    partial void OfferOfflineEarningsOnStart();

    /// <summary>Every fourth win: the upgrade and its dialog, which then shows the reward.</summary>
    partial void ShowCardUpgrade();

    /// <summary>The level-completed dialog closed with three keys or more.</summary>
    public static void OpenChestsDialog() => OpenChests();

    static partial void OpenChests();
}
