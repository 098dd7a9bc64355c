namespace MergeArena.Game.Tests.Rewards;

public sealed class GiftCountdownTests
{
    [Theory]
    [InlineData(0, "OPEN")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(30 * 3600 + 5 * 60, "30:05:00")]
    public void The_countdown_shows_whole_hours_minutes_and_seconds_and_OPEN_once_over(int secondsLeft, string shown)
    {
        using var game = TestGame.Start();
        var timer = new TimerProperty(TimeSpan.FromSeconds(secondsLeft + 1));

        timer.UpdateTimer();

        Assert.Equal(shown, timer.TimerString);
        Assert.Equal(secondsLeft == 0, timer.IsFinished);
    }

    [Fact]
    public void The_main_screen_counts_down_once_a_second_and_the_badge_comes_when_the_gift_is_ready()
    {
        using var gifts = GiftScene.Start(seed: () => GiftScene.SeedUnlockIn(TimeSpan.FromSeconds(90)), step: 0.25);

        Assert.Equal("00:01:29", gifts.Countdown);
        gifts.Game.RunSeconds(1f);
        Assert.Equal("00:01:28", gifts.Countdown);
        gifts.Game.RunSeconds(86f);
        Assert.False(gifts.TimedGiftBadge);
        gifts.Game.RunUntil(() => gifts.Countdown == "OPEN", seconds: 3);
        Assert.True(gifts.TimedGiftBadge);
    }

    /// <param name="secondsAhead">The stored unlock time from now; null with <paramref name="damaged"/> false is a first start.</param>
    [Theory]
    [InlineData(2 * 3600, false, "01:59:59", false)]
    [InlineData(-3600, false, "OPEN", false)]
    [InlineData(3 * 86400, false, "23:59:59", true)]   // the clock went back after a gift was collected, or the time is bad
    [InlineData(null, true, "23:59:59", true)]         // a damaged text
    [InlineData(null, false, "23:59:59", false)]       // a new player waits a day for the first gift
    public void The_stored_unlock_time_is_trusted_only_up_to_a_day_ahead_and_never_makes_a_gift_ready(int? secondsAhead, bool damaged, string shown, bool logged)
    {
        using var gifts = GiftScene.Start(seed: () =>
        {
            if (secondsAhead is { } s) GiftScene.SeedUnlockIn(TimeSpan.FromSeconds(s));
            if (!damaged) return;
            Storage.DailyTimerGiftFirstInitialize.Value = false;
            GameHost.Current!.Store.SetString("NextGiftUnlockTime", "12:00 tomorrow");
        });

        Assert.Equal(shown, gifts.Countdown);
        Assert.Equal(shown == "OPEN", gifts.TimedGiftBadge);
        var expected = secondsAhead is { } ahead && !logged ? gifts.Now.AddSeconds(ahead) : gifts.Now.AddDays(1);
        Assert.Equal(expected, Storage.NextGiftUnlockTime.Value);
        Assert.Equal(logged, gifts.Game.LogLines.Any(l => l.Contains("the gift countdown starts again")));
    }

    [Theory]
    [InlineData(2 * 3600, "OPEN")]        // an hour was left, and two passed in the background
    [InlineData(-3 * 86400, "23:59:59")]  // the clock was put back three days: a day to wait at most
    public void Coming_back_from_the_background_the_countdown_follows_the_device_clock(int secondsAway, string shown)
    {
        using var gifts = GiftScene.Start(seed: () => GiftScene.SeedUnlockIn(TimeSpan.FromHours(1)));

        gifts.Away(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(shown, gifts.Countdown);
        Assert.True(Storage.NextGiftUnlockTime.Value <= gifts.Now.AddDays(1));
    }
}
