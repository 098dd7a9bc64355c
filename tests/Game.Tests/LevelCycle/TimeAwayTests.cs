/*
 * Checks when offline earnings are offered, how much they pay and from which moment the absence is
 * counted. The tests replace DeviceClock with a hand-moved time in UTC, so minutes pass without
 * running frames. Away covers a pause and return within one game; LeftAgo and the quitting test
 * cover a new start on a saved store.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class TimeAwayTests
{
    /// <summary>
    /// Shared by the tests and never set back, so each must measure from its current value and not
    /// from this date.
    /// </summary>
    private static DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private static void Away(MainSceneFixture scene, TimeSpan away)
    {
        scene.Game.Host.SetPaused(true);
        // The clock moves between pause and resume, so the whole absence falls inside the pause.
        // The half second afterwards gives the dialog time to appear.
        now += away;
        scene.Game.Step();
        scene.Game.Host.SetPaused(false);
        scene.Game.RunSeconds(0.5f);
    }

    [Fact]
    public void Offline_earnings_come_once_after_25_minutes_not_2_minutes_later_and_never_after_an_ad()
    {
        using var scene = MainSceneFixture.Start(before: () =>
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => now;
        });
        var game = scene.Game;
        // Bought units are what make the player eligible; the amount offered is the melee price at
        // that moment.
        PurchaseMgr.Instance!.MeleeBought.Value = 3;
        var price = PurchaseMgr.Instance.MeleeCost;
        Storage.PreviousAppCameBackTime.Value = DeviceClock.Now();

        Away(scene, TimeSpan.FromMinutes(25));
        var dialog = scene.Dialog<OfflineEarningsDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(price, dialog.AmountToAdd);
        var before = Storage.Money;
        game.Click("Collect");
        game.RunUntil(() => scene.Dialog<OfflineEarningsDialog>() is null, seconds: 2);
        Assert.Equal(before + price, Storage.Money);

        Away(scene, TimeSpan.FromMinutes(2));
        Assert.Null(scene.Dialog<OfflineEarningsDialog>());

        AdManager.LeftGameForAd = true;
        // Forty minutes would be enough on its own, so the flag is what prevents the offer. It is
        // used up by this return, leaving later absences to count normally.
        Away(scene, TimeSpan.FromMinutes(40));
        Assert.Null(scene.Dialog<OfflineEarningsDialog>());
        Assert.False(AdManager.LeftGameForAd);
    }

    [Fact]
    public void Without_a_bought_unit_nothing_is_offered_and_the_clock_stays()
    {
        using var scene = MainSceneFixture.Start(before: () =>
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => now;
        });
        var last = DeviceClock.Now();
        Storage.PreviousAppCameBackTime.Value = last;

        Away(scene, TimeSpan.FromMinutes(30));

        Assert.Null(scene.Dialog<OfflineEarningsDialog>());
        // The refused absence is not consumed: the stored time stays where it was.
        Assert.Equal(last, Storage.PreviousAppCameBackTime.Value);
    }

    [Fact]
    public void The_double_video_pays_twice_the_melee_price()
    {
        using var scene = MainSceneFixture.Start(before: () =>
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => now;
        });
        // A ranged unit is enough to qualify, though the pay still follows the melee price.
        PurchaseMgr.Instance!.RangedBought.Value = 1;
        var price = PurchaseMgr.Instance.MeleeCost;
        Storage.PreviousAppCameBackTime.Value = DeviceClock.Now();
        Away(scene, TimeSpan.FromMinutes(21));
        var before = Storage.Money;

        scene.Game.Click("CollectX2");
        scene.Game.RunUntil(() => scene.Dialog<OfflineEarningsDialog>() is null, seconds: 2);

        // The video pays two prices in total, not two on top of the plain one.
        Assert.Equal(before + 2 * price, Storage.Money);
    }

    /// <summary>A save of a player who bought units and left the game <paramref name="minutesAway"/> minutes ago (never recorded when null).</summary>
    private static InMemorySettingsStore LeftAgo(int? minutesAway, int bought)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("PurchaseMgrMeleeBought", bought);
        if (minutesAway is { } m)
        {
            // Storage writes through a running game, so a short-lived one is started on this store
            // and disposed before the test's own start.
            using var writer = TestGame.Start(store: store);
            Storage.AppLeftTime.Value = now - TimeSpan.FromMinutes(m);
        }

        return store;
    }

    /// <summary>
    /// The first row is offered. The others each break one condition: 15 minutes is too short, no
    /// unit was bought, or no leaving time was recorded.
    /// </summary>
    [Theory]
    [InlineData(25, 2, true)]
    [InlineData(15, 2, false)]
    [InlineData(25, 0, false)]
    [InlineData(null, 2, false)]
    public void Starting_the_game_again_offers_offline_earnings_by_the_same_rule_counted_from_when_it_was_left(int? minutesAway, int bought, bool offered)
    {
        using var scene = MainSceneFixture.Start(LeftAgo(minutesAway, bought), before: () =>
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => now;
        });

        Assert.Equal(offered, scene.Dialog<OfflineEarningsDialog>() is not null);
        // With nothing recorded, the start stores the current time, giving later absences a point
        // to count from.
        if (minutesAway is null) Assert.Equal(DeviceClock.Now(), Storage.AppLeftTime.Value);
    }

    [Fact]
    public void Quitting_records_when_the_game_was_left_and_a_start_half_an_hour_later_pays()
    {
        var store = new InMemorySettingsStore();
        void Clock()
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => now;
        }

        using (var scene = MainSceneFixture.Start(store, Clock))
        {
            PurchaseMgr.Instance!.MeleeBought.Value = 1;
            // Frames run but the replaced clock stands still, so no absence builds up in this
            // first session.
            scene.Game.RunSeconds(60f);
            Assert.Null(scene.Dialog<OfflineEarningsDialog>());
            // What the window does when it closes.
            scene.Game.Host.SetPaused(true);
        }

        // The new game knows of the half hour only from the store, which holds both the leaving
        // time and the bought unit.
        now += TimeSpan.FromMinutes(30);
        using var again = MainSceneFixture.Start(store, Clock);
        Assert.NotNull(again.Dialog<OfflineEarningsDialog>());
    }
}
