namespace MergeArena.Game;

/// <summary>The game manager's calls into the rewards: the card upgrade, the money dragon and offline earnings, priced in melee units.</summary>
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
        if (paused) return;
        var since = DeviceClock.Now() - Storage.PreviousAppCameBackTime.Value;
        if (ShouldOfferOfflineEarnings(since, BoughtAnyUnit(), AdManager.LeftGameForAd, PlatformUtils.IsEditorPlatform()))
        {
            AudioManager.PlayFx(FxType.COLLECT_COIN, FxPlayMode.FRAME, 1f, 1f);
            Storage.UpdateAppCameBackTime();
            var dialog = CreateDialog<OfflineEarningsDialog>();
            if (dialog.IsAlive())
            {
                dialog.Initialize(MeleeCost());
                dialog.RequestShow();
            }
        }

        AdManager.LeftGameForAd = false;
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
