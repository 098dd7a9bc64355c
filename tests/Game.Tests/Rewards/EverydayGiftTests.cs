/*
 * Checks the gift calendar through the main screen: how days are counted, what is offered, what a
 * claim pays and what survives a restart. Each test seeds Storage in GiftScene's seed callback,
 * before the scene is built, then opens the calendar and taps buttons by name. Two counters decide
 * the offer: with EveryDayGift_DayNumber ahead of EveryDayGift_UnlockedGifts the next gift is
 * free, otherwise it costs a video, until every gift is claimed. The number of claimed gifts is
 * also the index of the next cell.
 */
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

public sealed class EverydayGiftTests
{
    /// <summary>
    /// Looks at the whole parent chain, so an active button inside a hidden panel counts as not
    /// shown.
    /// </summary>
    private static bool Shown(TestGame game, string name) => game.Find(name).ActiveInHierarchy;

    /// <summary>
    /// The stored day of the month and date of the last counted opening, as days from today (null:
    /// never), the counted days and the gifts claimed; then the days counted once the calendar is
    /// open, and what it offers. Today is 10 March.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 0, 1, GiftClaim.Free)]    // the first opening ever: cell 0 is free
    [InlineData(0, 0, 3, 2, 3, GiftClaim.Free)]          // counted today, today's gift not claimed yet
    [InlineData(0, 0, 3, 3, 3, GiftClaim.Video)]         // opened again on a day already counted and claimed
    [InlineData(-1, -1, 3, 3, 4, GiftClaim.Free)]        // the next day
    [InlineData(-2, -2, 2, 5, 3, GiftClaim.Video)]       // gifts claimed ahead: days catch up first
    [InlineData(0, -28, 3, 3, 3, GiftClaim.Video)]       // the 10th of the month before counts as the same day
    [InlineData(3, 3, 3, 3, 3, GiftClaim.Video)]         // the clock went back three days: no day counts
    [InlineData(-1, -1, 24, 25, 25, GiftClaim.None)]     // every gift claimed
    public void Opening_the_calendar_counts_a_new_day_once_and_offers_the_free_gift_when_days_are_one_ahead(
        int? storedDay, int? lastCounted, int days, int claimed, int daysAfter, GiftClaim offer)
    {
        using var gifts = GiftScene.Start(seed: () =>
        {
            var now = DeviceClock.Now();
            // Only the day of the month is kept here, while the line below keeps the full date.
            // For the row with 0 and -28 that gives day 10 and the date 10 February, which shows
            // that a matching day number alone stops the count. A null leaves the store untouched,
            // as on a first start.
            if (storedDay is { } d) Storage.EveryDayGift_PreviousDayClaimed.Value = now.AddDays(d).Day;
            if (lastCounted is { } l) Storage.EveryDayGift_PreviousDayDate.Value = now.AddDays(l);
            Storage.EveryDayGift_DayNumber.Value = days;
            Storage.EveryDayGift_UnlockedGifts.Value = claimed;
        });
        // The badge must be right before the calendar is opened, so a new day has to show on the
        // main screen before it is counted in storage.
        Assert.Equal(offer == GiftClaim.Free, gifts.CalendarBadge);

        var dialog = gifts.OpenCalendar();

        Assert.Equal(daysAfter, Storage.EveryDayGift_DayNumber.Value);
        Assert.Equal(offer == GiftClaim.Free, Shown(gifts.Game, "ClaimButton"));
        Assert.Equal(offer == GiftClaim.Video, Shown(gifts.Game, "ClaimNextDayButton"));
        // With 3 claimed, cell 3 is the current one. With all claimed no cell is current, and
        // FindIndex returns -1.
        Assert.Equal(claimed < GiftCalendar.GIFT_COUNT ? claimed : -1, dialog.entries.FindIndex(e => e.IsCurrent));
        Assert.Equal(claimed, dialog.entries.Count(e => e.IsClaimed));
        // A comparison with null is false, so the log line is demanded only in the row where the
        // stored date lies three days ahead.
        if (lastCounted > 0) Assert.Contains(gifts.Game.LogLines, l => l.Contains("the clock went back"));
    }

    [Theory]
    [InlineData(0, GiftType.MONEY)]
    [InlineData(1, GiftType.GEMS)]
    [InlineData(4, GiftType.SKIN)]
    public void Today_s_free_gift_pays_its_cell_and_the_badge_goes(int claimed, GiftType type)
    {
        using var gifts = GiftScene.Start(seed: () =>
        {
            Storage.EveryDayGift_UnlockedGifts.Value = claimed;
            // Days equal claims and no earlier opening is stored, so opening the calendar counts
            // one day and puts days one ahead: the gift is free.
            Storage.EveryDayGift_DayNumber.Value = claimed;
            Storage.Diamonds.Value = 10;
        });
        var dialog = gifts.OpenCalendar();
        var cell = dialog.entries[claimed];
        Assert.Equal(type, cell.giftType);
        // Money and the melee cost are read before the tap, because a money gift is worth a number
        // of melee prices at that moment.
        var money = Storage.Money;
        var price = PurchaseMgr.Instance!.MeleeCost;

        gifts.Tap("ClaimButton");

        Assert.Equal(claimed + 1, Storage.EveryDayGift_UnlockedGifts.Value);
        Assert.Equal(money + (type == GiftType.MONEY ? cell.meleePrices * (long)price : 0), Storage.Money);
        Assert.Equal(10 + (type == GiftType.GEMS ? cell.gemsCount : 0), Storage.Diamonds.Value);
        if (type == GiftType.SKIN)
        {
            Assert.True(Storage.SkinUnlockedHelmet[cell.skinId]);
            Assert.Equal(cell.skinId, Storage.SkinSelectedHelmet);
        }

        // The claim makes the two counters equal again, so the next gift costs a video and the
        // badge goes.
        Assert.False(Shown(gifts.Game, "ClaimButton"));
        Assert.True(Shown(gifts.Game, "ClaimNextDayButton"));
        gifts.Tap("CloseCalendar");
        Assert.False(gifts.CalendarBadge);
    }

    [Fact]
    public void Gifts_ahead_of_their_day_cost_a_video_each_and_a_failed_request_claims_nothing()
    {
        var network = new ThreadedAdNetwork { IsRewardedVideoAvailable = false };
        using var gifts = GiftScene.Start(platform: () =>
        {
            GamePlatform.Platform = RuntimePlatform.Android;
            GamePlatform.Ads = network;
        }, seed: () =>
        {
            Storage.EveryDayGift_UnlockedGifts.Value = 1;
            Storage.EveryDayGift_DayNumber.Value = 1;
            // Marks today as already counted. Opening the calendar then adds no day, both counters
            // stay at 1, and the video button is offered.
            Storage.EveryDayGift_PreviousDayClaimed.Value = DeviceClock.Now().Day;
        });
        gifts.OpenCalendar();

        // With no video available the tap must neither reach the network's show call nor move the
        // claim counter.
        gifts.Tap("ClaimNextDayButton");
        Assert.Equal(0, network.ShowCalls);
        Assert.Equal(1, Storage.EveryDayGift_UnlockedGifts.Value);

        network.IsRewardedVideoAvailable = true;
        for (var video = 1; video <= 2; video++)
        {
            gifts.Tap("ClaimNextDayButton");
            Assert.Equal(video, network.ShowCalls);
            // The gift is counted after the video is watched and some frames have run, not on the
            // tap. The counter goes 1, 2, 3 over the two videos while the day stays at 1.
            network.WatchWhole();
            gifts.Game.RunSeconds(0.2f);
            Assert.Equal(1 + video, Storage.EveryDayGift_UnlockedGifts.Value);
        }

        Assert.True(Shown(gifts.Game, "ClaimNextDayButton"));
    }

    [Fact]
    public void Gifts_collected_are_not_offered_again_the_same_day_after_the_game_is_started_again()
    {
        using var folder = new TempFolder();
        // The unlock time is seeded five minutes in the past, so the timed gift is ready at once.
        // The scene is disposed before the store, and both are closed before the folder is opened
        // again.
        using (var store = new SqliteSettingsStore(folder.Path))
        using (var gifts = GiftScene.Start(store, seed: () => GiftScene.SeedUnlockIn(TimeSpan.FromMinutes(-5))))
        {
            gifts.OpenCalendar();
            gifts.Tap("ClaimButton");
            gifts.Tap("CloseCalendar");
            gifts.OpenTimedGift();
            gifts.Tap("OpenGift");
            gifts.Tap("CollectGift");
            gifts.Game.RunUntil(() => gifts.Scene.Dialog<GiftPreviewDialog>() is null, seconds: 3);
        }

        using var reopened = new SqliteSettingsStore(folder.Path);
        // Noon plus six hours is still 10 March, so no new calendar day may be counted.
        using var again = GiftScene.Start(reopened, now: GiftScene.Start0.AddHours(6));
        Assert.False(again.CalendarBadge);
        Assert.False(again.TimedGiftBadge);
        // Collecting the timed gift starts a wait of 24 hours, so six hours later just under 18
        // remain. The last digit is cut off, which accepts 17:59:50 to 17:59:59.
        Assert.Equal("17:59:5", again.Countdown[..7]);
        again.OpenCalendar();
        Assert.False(Shown(again.Game, "ClaimButton"));
        Assert.Equal(1, Storage.EveryDayGift_UnlockedGifts.Value);
        again.Tap("CloseCalendar");
        again.OpenTimedGift();
        Assert.True(Shown(again.Game, "OpenGiftLocked"));
    }
}
