/*
 * Drives AdManager through fake ad networks, following videos, banners and interstitials from load
 * to close. Network events can arrive on other threads while the game's state changes on its own,
 * so the tests raise an event, step the game and only then look at the outcome. A rewarded video
 * pays when both its reward and its close have come. The payout is the static OnVideoReward, which
 * reaches every subscriber, and each compares RewardedAdType to learn whether it is the one meant.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class AdManagerTests
{
    /// <summary>
    /// Needs a running test game, as the manager is added to its scene. Platform and network are
    /// static and must be set before Initialize, where the manager attaches to the network.
    /// </summary>
    private static AdManager StartAds(IAdNetwork network)
    {
        GamePlatform.Platform = RuntimePlatform.Android;
        GamePlatform.Ads = network;
        var ads = new SceneObject("Ads").AddComponent<AdManager>();
        ads.Initialize();
        return ads;
    }

    [Fact]
    public void A_simulated_video_loads_after_its_latency_and_pays_exactly_once_on_the_main_thread_while_game_time_stands_still()
    {
        using var game = TestGame.Start();
        // Ad time moves only through Advance, apart from game time, so the latency can be tested
        // to the tenth of a second.
        var dispatcher = new ManualAdDispatcher();
        using var network = new SimulatedAdNetwork(fill: 1, latencySeconds: 1.5, dispatcher, seed: 3);
        var callbackThreads = new HashSet<int>();
        network.Events.Rewarded += _ => callbackThreads.Add(Environment.CurrentManagedThreadId);
        network.Events.RewardedClosed += () => callbackThreads.Add(Environment.CurrentManagedThreadId);
        var ads = StartAds(network);
        var paidOn = new List<int>();
        AdManager.OnVideoReward += () =>
        {
            if (ads.RewardedAdType == RewardedAdType.LVL_FINISHED_X_MONEY) paidOn.Add(Environment.CurrentManagedThreadId);
        };
        // Loading began in Initialize: 1.4 seconds is short of the 1.5 of latency, and the next
        // 0.1 completes it.
        dispatcher.Advance(1.4);
        Assert.False(ads.IsRewardedVideoLoaded());
        dispatcher.Advance(0.1);
        Assert.True(ads.IsRewardedVideoLoaded());

        RewardedVideo.Request(RewardedAdType.LVL_FINISHED_X_MONEY, () => Assert.Fail("a device never pays before the video"));
        // Two steps are needed for each event: the dispatcher raises it off the main thread, then
        // a game frame acts on it.
        dispatcher.DeliverDue();
        game.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AdManager.LeftGameForAd);
        var gameTime = Time.GameTime;
        // The screen refuses to close before its time is up, so a player cannot skip to the
        // reward.
        Assert.False(network.Screen!.Close());
        // The ad's countdown has to run on while the time scale is 0, or the screen could never be
        // closed.
        game.RunUntil(() => network.Screen!.CanClose, seconds: SimulatedAdNetwork.RewardedSeconds + 0.1f);
        dispatcher.DeliverDue();
        game.Step(3);
        Assert.Equal(gameTime, Time.GameTime);
        // The video has been watched to the end, but payment still waits for the close.
        Assert.Empty(paidOn);

        Assert.True(network.Screen!.Close());
        dispatcher.DeliverDue();
        game.Step();
        Assert.Equal(new[] { game.Host.MainThreadId }, paidOn);
        Assert.Equal(1f, Time.TimeScale);
        // Showing used up the loaded video; the next one takes the full latency again.
        Assert.False(ads.IsRewardedVideoLoaded());
        dispatcher.Advance(1.5);
        Assert.True(ads.IsRewardedVideoLoaded());
        // Thirty more frames give a repeated payout the chance to show up.
        game.Step(30);

        Assert.Single(paidOn);
        Assert.NotEmpty(callbackThreads);
        Assert.DoesNotContain(game.Host.MainThreadId, callbackThreads);
        Assert.Equal(1, Storage.RewardedAdsWatched.Value);
    }

    [Fact]
    public void A_game_built_on_a_worker_and_handed_over_pauses_for_an_ad_at_once_on_the_frames_thread_and_later_from_the_worker()
    {
        // The desktop program builds its game while the window opens, then steps it from the main thread.
        TestGame? built = null;
        WorkerThread.Run(() => built = TestGame.Start());
        using var game = built!;
        // From here on this thread counts as the game's main thread in place of the worker that
        // built it.
        game.Host.HandOverToThisThread();
        var ads = StartAds(new RecordingAdNetwork());

        // A change from another thread is held until the next frame, so the scale is still 1 right
        // after the call.
        WorkerThread.Run(() => ads.SetTimeScaleFromCallback(0f));
        Assert.Equal(1f, Time.TimeScale);
        game.Step();
        Assert.Equal(0f, Time.TimeScale);

        // On the frame's own thread the change applies at once, without a step.
        ads.SetTimeScaleFromCallback(1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_reward_whose_video_never_closed_does_not_pay_the_next_video_s_requester()
    {
        using var game = TestGame.Start();
        var network = new RecordingAdNetwork { IsRewardedVideoAvailable = true };
        var ads = StartAds(network);
        var paid = new List<RewardedAdType>();
        AdManager.OnVideoReward += () => paid.Add(ads.RewardedAdType);

        RewardedVideo.Request(RewardedAdType.OFFLINE_EARN, () => { });
        network.Events.RaiseRewardedOpened();
        network.Events.RaiseRewarded("offline");
        game.Step(3);
        // That video's close never came; the next one is skipped before its reward.
        RewardedVideo.Request(RewardedAdType.LVL_FINISHED_X_MONEY, () => { });
        // This video opens and closes without a reward. If the first video's reward were still
        // pending, this close would complete it and pay LVL_FINISHED_X_MONEY.
        network.Events.RaiseRewardedOpened();
        network.Events.RaiseRewardedClosed();
        game.Step(3);

        Assert.Empty(paid);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void The_simulated_banner_shows_once_loaded_and_asked_for(double fill, bool shows)
    {
        using var game = TestGame.Start();
        var dispatcher = new ManualAdDispatcher();
        using var network = new SimulatedAdNetwork(fill, latencySeconds: 1, dispatcher, seed: 5);
        var failed = 0;
        network.Events.BannerLoadFailed += _ => failed++;
        var ads = StartAds(network);
        // The request comes before the banner has loaded, so it must be remembered and met when
        // loading succeeds.
        ads.ToggleBanner(true);
        game.Step();
        Assert.False(network.BannerVisible);

        // A fill of 1 makes the load succeed and 0 makes it fail, which must be reported exactly
        // once.
        dispatcher.Advance(1);
        game.Step();
        Assert.Equal(shows, network.BannerVisible);
        Assert.Equal(shows ? 0 : 1, failed);
        ads.ToggleBanner(false);
        Assert.False(network.BannerVisible);
    }

    [Fact]
    public void A_reward_pays_on_the_first_frame_after_the_close_and_a_close_without_reward_pays_nothing()
    {
        using var game = TestGame.Start();
        var network = new ThreadedAdNetwork();
        StartAds(network);
        var paid = 0;
        AdManager.OnVideoReward += () => paid++;

        network.Opened();
        network.Reward();
        // With the reward in but no close, no number of frames may pay.
        game.Step(3);
        Assert.Equal(0, paid);
        network.Close();
        game.Step();
        Assert.Equal(1, paid);

        // The second round also shows that the first reward was used up: a leftover would be paid
        // by this close.
        network.Opened();
        network.Close();
        game.Step(3);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Only_the_subscriber_whose_type_was_asked_for_acts()
    {
        using var game = TestGame.Start();
        var network = new ThreadedAdNetwork();
        var ads = StartAds(network);
        var paid = new List<RewardedAdType>();
        // The loop variable is new in each pass, so each subscriber keeps its own type to compare.
        foreach (var type in new[] { RewardedAdType.OFFLINE_EARN, RewardedAdType.FLYING_DRAGON_MONEY })
            AdManager.OnVideoReward += () => { if (ads.RewardedAdType == type) paid.Add(type); };

        RewardedVideo.Request(RewardedAdType.FLYING_DRAGON_MONEY, () => { });
        Assert.Equal(1, network.ShowCalls);
        network.WatchWhole();
        game.Step(2);

        Assert.Equal(new[] { RewardedAdType.FLYING_DRAGON_MONEY }, paid);
    }

    [Fact]
    public void With_no_video_loaded_nothing_is_shown_and_the_player_is_told_why()
    {
        using var game = TestGame.Start();
        Logs.DEBUG = true;
        var network = new ThreadedAdNetwork { IsRewardedVideoAvailable = false };
        var ads = StartAds(network);

        Assert.False(ads.ShowRewardedVideo());
        Assert.Contains("ShowRewardedVideo - Video Not Loaded", game.LogLines);
        Assert.Equal(0, network.ShowCalls);
        // A refused show leaves no type behind that a later payout could be matched to.
        Assert.Equal(RewardedAdType.NONE, ads.RewardedAdType);
    }

    [Fact]
    public void Milestones_go_out_at_the_tenth_and_twentieth_watched_and_fifth_and_tenth_clicked_video()
    {
        using var game = TestGame.Start();
        var network = new ThreadedAdNetwork();
        StartAds(network);
        var milestonesAt = new List<(int Video, string Line)>();
        // Declared outside the loop because the log handler reads it to note which video was
        // running.
        var video = 0;
        PlatformLog.LineWritten += line =>
        {
            if (line.StartsWith("Sending ", StringComparison.Ordinal)) milestonesAt.Add((video, line));
        };

        // Each pass adds one click and one watch; 21 goes one past the last milestone to show that
        // nothing is sent again.
        for (video = 1; video <= 21; video++)
        {
            network.Click();
            network.WatchWhole();
            game.Step(2);
        }

        Assert.Equal(new[]
        {
            (5, "Sending ClickRewarded5"),
            (10, "Sending ClickRewardeded10"),
            (10, "Sending WatchRewarded10"),
            (20, "Sending WatchRewarded20"),
        }, milestonesAt);
        Assert.Equal(21, Storage.RewardedAdsWatched.Value);
    }

    [Fact]
    public void An_interstitial_stops_game_time_until_it_closes_and_marks_the_game_as_left_for_an_ad()
    {
        using var game = TestGame.Start();
        var network = new ThreadedAdNetwork();
        StartAds(network);

        network.InterstitialOpen();
        game.Step();
        // The time is read after the frame that took in the opening, so the ten frames below must
        // add nothing.
        var frozen = Time.GameTime;
        game.Step(10);
        Assert.Equal(frozen, Time.GameTime);
        Assert.True(AdManager.LeftGameForAd);

        network.InterstitialClose();
        game.Step(2);
        Assert.True(Time.GameTime > frozen);
    }

    [Fact]
    public void A_destroyed_ad_manager_takes_its_listeners_off_the_network()
    {
        using var game = TestGame.Start();
        var network = new ThreadedAdNetwork();
        StartAds(network).SceneObject.Destroy();
        // The frame lets the destruction take effect before a second manager attaches to the same
        // network.
        game.Step();
        var ads = new SceneObject("Ads again").AddComponent<AdManager>();
        ads.Initialize();

        network.WatchWhole();
        network.Click();
        game.Step(2);

        // Listeners left by the destroyed manager would count each video and click twice, giving
        // 2.
        Assert.Equal(1, Storage.RewardedAdsWatched.Value);
        Assert.Equal(1, Storage.RewardedAdsClicked.Value);
    }
}
