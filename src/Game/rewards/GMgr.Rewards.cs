namespace MergeArena.Game;

/// <summary>The game manager's calls into the rewards: the card upgrade, the money dragon and offline earnings (on return and at start), priced in melee units.</summary>
public sealed partial class GMgr
{
    public FlyingMoneyDragon? flyingMoneyDragon;

    /// <summary>The money dragon was tapped: four melee prices for a video.</summary>
    public static void OfferDragonEarnings()
    {
        var dialog = CreateDialog<FlyingDragonEarningsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(MoneyMath.Multiply(MeleeCost(), 4));
        dialog.RequestShow();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Storage.AppLeftTime.Value = DeviceClock.Now();
            return;
        }

        OfferOfflineEarnings(DeviceClock.Now() - Storage.PreviousAppCameBackTime.Value);
        AdManager.LeftGameForAd = false;
    }

    /// <summary>
    /// On the desktop the usual way back is starting the game again: the same offer, counted from the
    /// moment the game was left. A save that never recorded these times records them now instead of paying at once.
    /// </summary>
    partial void OfferOfflineEarningsOnStart()
    {
        var now = DeviceClock.Now();
        if (Storage.PreviousAppCameBackTime.Value == default) Storage.UpdateAppCameBackTime();
        if (Storage.AppLeftTime.Value == default)
        {
            Storage.AppLeftTime.Value = now;
            return;
        }

        OfferOfflineEarnings(now - Storage.AppLeftTime.Value);
    }

    private void OfferOfflineEarnings(TimeSpan away)
    {
        if (!ShouldOfferOfflineEarnings(away, BoughtAnyUnit(), AdManager.LeftGameForAd, PlatformUtils.IsEditorPlatform())) return;
        AudioManager.PlayFx(FxType.COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
        Storage.UpdateAppCameBackTime();
        var dialog = CreateDialog<OfflineEarningsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize(MeleeCost());
        dialog.RequestShow();
    }

    partial void ShowCardUpgrade()
    {
        var upgrades = UpgradeMgr.Instance;
        var entry = upgrades.IsAlive() ? upgrades.UpgradeLowest() : null;
        var dialog = entry is null ? null : CreateDialog<CardUpgradedDialog>();
        if (!dialog.IsAlive())
        {
            ShowLevelCompleted(true);
            return;
        }

        dialog.Initialize(entry!.UnitType, entry.UnitLevel, entry.UpgradeLevel);
        dialog.RequestShow();
    }

    partial void HideFlyingDragon()
    {
        if (flyingMoneyDragon.IsAlive()) flyingMoneyDragon.Hide();
    }

    partial void LaunchFlyingDragon()
    {
        var level = Storage.LevelTotal.Value;
        if (!Storage.AB_FlyingDragonEnabled.Value || level < 6 || level % 7 != 0 || !flyingMoneyDragon.IsAlive()) return;
        flyingMoneyDragon.SceneObject.SetActive(true);
        flyingMoneyDragon.InitializeAndShow();
    }

    private static long MeleeCost() => PurchaseMgr.Instance.IsAlive() ? PurchaseMgr.Instance.MeleeCost : 0;

    private static bool BoughtAnyUnit()
    {
        var purchases = PurchaseMgr.Instance;
        return purchases.IsAlive() && (purchases.MeleeBought.Value > 0 || purchases.RangedBought.Value > 0);
    }
}
