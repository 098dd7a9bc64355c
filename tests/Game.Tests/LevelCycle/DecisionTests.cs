/*
 * Checks three decisions of GMgr against tables of inputs and expected answers: the interstitial
 * after a battle, the rate-us offer and the offline earnings offer. The last two are static
 * methods that take their inputs as arguments, so they need no scene. The interstitial check reads
 * Storage and calls the ad network, so it runs in a real scene with a recording network.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class DecisionTests
{
    /// <summary>
    /// The ad shows when attempts divide evenly by a positive frequency: 6 by 2 does, 5 by 2 does
    /// not. Zero and negative frequencies show nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 7, true)]
    [InlineData(2, 5, false)]
    [InlineData(2, 6, true)]
    [InlineData(3, 9, true)]
    [InlineData(3, 10, false)]
    [InlineData(0, 4, false)]
    [InlineData(-2, 4, false)]
    public void An_interstitial_follows_every_f_th_finished_battle(int frequency, int attempts, bool shows)
    {
        var network = new RecordingAdNetwork();
        using var scene = MainSceneFixture.Start(before: () => GamePlatform.Ads = network);
        Logs.DEBUG = true;
        Storage.InterstitialAdFrequency.Value = frequency;
        Storage.LevelAttempts.Value = attempts;

        scene.GMgr.CheckLevelFinishedInterstitialAd();

        Assert.Equal(shows, network.Calls.Contains("ShowInterstitial"));
        Assert.Contains($"[Ads] Checking, InterstitialAdFrequency: {frequency} LevelAttempts: {attempts} ShowAd: {(shows ? "True" : "False")}", scene.Game.LogLines);
    }

    /// <summary>
    /// Only the day of the month is compared, and -1 matches no day. Level 0 divides by four but is
    /// still refused.
    /// </summary>
    [Theory]
    [InlineData(4, false, -1, 5, true)]
    [InlineData(8, false, 4, 5, true)]
    [InlineData(12, false, 4, 5, true)]
    [InlineData(8, false, 5, 5, false)]
    [InlineData(5, false, -1, 5, false)]
    [InlineData(0, false, -1, 5, false)]
    [InlineData(8, true, -1, 5, false)]
    public void Rate_us_comes_every_fourth_level_on_a_new_day_of_the_month_until_answered(int level, bool answered, int previousDay, int today, bool offered) =>
        Assert.Equal(offered, GMgr.ShouldOfferRateUs(level, answered, previousDay, today));

    /// <summary>
    /// The limit lies between 19 and 21 minutes, and in the editor between 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(19, true, false, false, false)]
    [InlineData(21, true, false, false, true)]
    [InlineData(21, false, false, false, false)]
    [InlineData(21, true, true, false, false)]
    [InlineData(4, true, false, true, true)]
    [InlineData(2, true, false, true, false)]
    public void Offline_earnings_need_a_long_absence_a_bought_unit_and_no_ad(int minutes, bool bought, bool fromAd, bool editor, bool offered) =>
        Assert.Equal(offered, GMgr.ShouldOfferOfflineEarnings(TimeSpan.FromMinutes(minutes), bought, fromAd, editor));
}
