/*
 * Plays the first five levels through real taps and drags and compares the game's books after each
 * battle. Player does the buying, merging and fighting, while the loop here walks through the
 * dialogs in the order they come: card, reward, then rate us. Each pass reads the level, army and
 * money before the battle and checks them against the state afterwards, so a loss and its replay
 * are covered by the same loop.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class PlayThroughTests
{
    private static List<(int, UnitType, int)> Army() =>
        EnemyMgr.Instance!.EnemySlots.Select(s => (s.SlotIndex, s.UnitType, s.Level)).ToList();

    [Fact]
    public void Levels_1_to_5_as_a_player_plays_them()
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        var player = new Player(scene);
        Assert.Equal(1, player.UnitCount());
        Assert.Equal((UnitType.Melee, 0), (UnitMgr.Instance!.Slots[0].OccupyingUnit!.UnitType, UnitMgr.Instance.Slots[0].OccupyingUnit!.Level));
        var losses = 0;
        var rateUsAt = new List<int>();
        var upgradesBefore = UpgradeMgr.Instance!.Upgrades.Sum(u => u.UpgradeLevel);

        // The limit of 12 battles ends the loop when the player keeps losing; the checks below it
        // then fail instead of the test hanging.
        for (var battles = 0; Storage.LevelTotal.Value <= 5 && battles < 12; battles++)
        {
            var level = Storage.LevelTotal.Value;
            var army = Army();
            player.BuyAndMerge();
            // Read after the purchases, which spend money, so that the reward is the only change
            // up to the later check.
            var banked = Storage.Money;
            player.Battle();
            Assert.Equal(battles + 1, Storage.LevelAttempts.Value);
            var won = Storage.LevelTotal.Value == level + 1;
            if (!won)
            {
                losses++;
                Assert.Equal(level, Storage.LevelTotal.Value);
            }

            // Here level is the one just fought, not the raised total. The card comes before the
            // reward dialog and has to be dismissed first.
            if (won && level % 4 == 0)
            {
                game.RunUntil(() => scene.Dialog<CardUpgradedDialog>() is not null, seconds: 1.5f);
                Assert.Equal(upgradesBefore + 1, UpgradeMgr.Instance.Upgrades.Sum(u => u.UpgradeLevel));
                game.RunSeconds(3.6f);
                game.Click("CardNoThanksButton");
            }

            game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is { IsActive: true }, seconds: 2.5f);
            var dialog = scene.Dialog<LevelCompletedDialog>()!;
            // After a win this is already the next level, and that total is the one the multiplier
            // is looked up with.
            var total = Storage.LevelTotal.Value;
            Assert.Equal(1f, LevelReward.LevelMultiplier(total));
            // M is 1 up to level 24, so the base amount is the battle's money as the money manager holds it.
            Assert.Equal(MoneyMgr.Instance!.MoneyCollectedThisRound, dialog.MoneyCollectedThisRound);
            if (won) Assert.True(dialog.MoneyCollectedThisRound > 0);

            game.RunSeconds(2.5f);
            game.Click("NoThanksButton");
            game.RunSeconds(0.35f);
            var coins = dialog.uICoinsAnimation!.Transform.Children.Count(c => c.SceneObject.ActiveSelf);
            // Without a multiplier at most ten coins fly, and fewer when less was earned: a reward
            // of 7 shows 7.
            Assert.Equal(Math.Min(dialog.MoneyCollectedThisRound, 10), coins);
            // The whole sum is banked while the coins are still in the air.
            Assert.Equal(banked + dialog.MoneyCollectedThisRound, Storage.Money);
            game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is null, seconds: 4);
            game.RunSeconds(0.5f);
            if (scene.Dialog<RateUsDialog>() is not null)
            {
                rateUsAt.Add(Storage.LevelTotal.Value);
                game.Click("RateUsClose");
            }

            game.RunUntil(() => !DialogMgr.Instance!.AreThereActiveDialogs, seconds: 2);
            // Only a lost level keeps its army; after a win the slots already hold the next
            // level's.
            if (!won) Assert.Equal(army, Army());
            game.RunSeconds(0.5f);
        }

        // The tutorial sends the lone free unit into the first battle, which it loses; the replay meets the same army.
        Assert.Equal(1, losses);
        // The offer comes when level 4 loads, that is after level 3 was won, and not again during
        // the run.
        Assert.Equal(new[] { 4 }, rateUsAt);
        Assert.Equal(6, Storage.LevelTotal.Value);
        Assert.Equal(5, Storage.LevelIndex.Value);
        Assert.Equal(5 + losses, Storage.LevelAttempts.Value);
    }
}
