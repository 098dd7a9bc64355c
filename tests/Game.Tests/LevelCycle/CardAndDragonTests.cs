/*
 * Plays the main scene through the card upgrade that follows a win on level 4 and through the
 * money dragon's flight and payout. Each test builds its own scene with MainSceneFixture and puts
 * the level, platform and settings in place through the before callback, because the scene reads
 * them while it comes up. From then on game time moves only when the test steps it, so the waits
 * between clicks and checks are part of what is tested.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class CardAndDragonTests
{
    [Fact]
    public void The_fourth_win_upgrades_one_kind_and_the_video_adds_exactly_one_more_then_the_reward_follows()
    {
        var network = new ThreadedAdNetwork();
        using var scene = MainSceneFixture.Start(before: () =>
        {
            GamePlatform.Platform = RuntimePlatform.Android;
            GamePlatform.Ads = network;
            // Level 4 is the one about to be played. CompleteLevel raises the total to 5, and it
            // is the win on the level divisible by four that brings the card.
            Storage.LevelTotal.Value = 4;
        });
        var game = scene.Game;
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        game.RunUntil(() => scene.Dialog<CardUpgradedDialog>() is { IsActive: true }, seconds: 1.5f);
        var dialog = scene.Dialog<CardUpgradedDialog>()!;
        // Single doubles as a check: it throws when no kind was upgraded and when more than one
        // was.
        var entry = UpgradeMgr.Instance!.Upgrades.Single(u => u.UpgradeLevel > 0);
        Assert.Equal(1, entry.UpgradeLevel);
        Assert.Equal(entry.UpgradeLevel, dialog.UpgradeLevel);
        Assert.False(game.Find("Chest").ActiveSelf);
        game.RunSeconds(1.5f);
        Assert.Equal("ATK +20%", dialog.powerPercentageText!.Value);
        Assert.Equal("HP +40%", dialog.earningsPercentageText!.Value);

        game.Click("CardDoubleButton");
        Assert.Equal(RewardedAdType.DOUBLE_DRAGON_UPGRADE, AdManager.Instance!.RewardedAdType);
        network.WatchWhole();
        game.RunSeconds(1.2f);
        Assert.Equal(2, entry.UpgradeLevel);
        // Each upgrade level is worth 20 points on both lines, with HP one step ahead: level 1
        // reads 20 and 40, level 2 reads 40 and 60.
        Assert.Equal("ATK +40%", dialog.powerPercentageText!.Value);
        Assert.Equal("HP +60%", dialog.earningsPercentageText!.Value);

        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 2);
        Assert.Equal(2, entry.UpgradeLevel);
        Assert.True(scene.Dialog<LevelCompletedDialog>()!.LevelCompleted);
        var stage = NewUnitRender.Instance!;
        Assert.DoesNotContain(stage.rangedUnits.Concat(stage.meleeUnits), m => m.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(true, 14, true)]
    [InlineData(true, 8, false)]
    [InlineData(true, 5, false)]
    [InlineData(false, 7, false)]
    [InlineData(null, 7, true)]
    public void The_money_dragon_flies_on_every_seventh_level_only_with_its_switch_which_the_settings_set_on_by_default(bool? enabled, int level, bool flies)
    {
        using var scene = MainSceneFixture.Start(before: () =>
        {
            // The settings are the switch's outside source: start-up writes them over whatever was stored.
            Storage.AB_FlyingDragonEnabled.Value = !(enabled ?? true);
            // A null row leaves the settings untouched and so tests their default. The stored
            // switch is then false, yet the dragon must fly on level 7, which shows that the
            // settings won over the store.
            if (enabled is { } setting) GamePlatform.Settings = new ServiceSettings { FlyingDragonEnabled = setting };
            Storage.LevelTotal.Value = level;
        });
        scene.GMgr.OnBattleButtonClicked();
        scene.Game.RunSeconds(1f);

        Assert.Equal(flies, scene.GMgr.flyingMoneyDragon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_money_dragon_offers_four_melee_prices_paid_only_by_the_video()
    {
        using var scene = MainSceneFixture.Start(before: () => Storage.LevelTotal.Value = 7);
        var game = scene.Game;
        var price = PurchaseMgr.Instance!.MeleeCost;
        // An army that holds out while the dragon crosses.
        for (var slot = 1; slot < 8; slot++) BattleMgr.Instance!.Spawn(UnitType.Melee, 4, true)!.Initialize(UnitMgr.Instance!.Slots[slot]);
        game.RunSeconds(1f);
        scene.GMgr.OnBattleButtonClicked();
        var dragon = scene.GMgr.flyingMoneyDragon!;
        System.Numerics.Vector3 OnScreen() => Camera.Main!.WorldToScreenPoint(dragon.Transform.Position);
        // Tap it as soon as it is well inside the view.
        game.RunUntil(() => OnScreen().X > Screen.Width * 0.15f, seconds: 8);
        // The tap has to land while the battle still runs, which is why seven extra level 4 units
        // were put on slots 1 to 7.
        Assert.True(scene.GMgr.IsDuringFight);
        var p = OnScreen();
        game.Press(new System.Numerics.Vector2(p.X, p.Y));
        game.Release();
        game.RunUntil(() => scene.Dialog<FlyingDragonEarningsDialog>() is { IsActive: true }, seconds: 1);
        Assert.False(dragon.SceneObject.ActiveSelf);
        Assert.Equal(4 * price, scene.Dialog<FlyingDragonEarningsDialog>()!.AmountToAdd);
        // Read with the dialog open and before Collect, so the gain of four prices checked at the
        // end can only come from closing the offer.
        var before = Storage.Money;
        game.RunSeconds(0.3f);

        game.Click("Collect");
        game.RunUntil(() => scene.Dialog<FlyingDragonEarningsDialog>() is null, seconds: 2);
        Assert.Equal(before + 4 * price, Storage.Money);
    }
}
