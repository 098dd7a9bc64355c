/*
 * Translates the ad network's rewarded-video events into AdManager state and stored counters.
 * Opening stops game time and clears the rewarded and closed marks; the reward and close events
 * then each set their own mark, so neither handler depends on which comes first. Availability and
 * start events switch the loaded state on and off. Clicks and rewards also queue a counter update,
 * which reports milestones to BrimelTracking.
 */
namespace MergeArena.Game;

/// <summary>The rewarded-video callbacks: flags and time scale here, stored counters on the main thread.</summary>
internal sealed class RewardedVideoListener
{
    private readonly AdManager _ads;

    public RewardedVideoListener(AdManager ads) => _ads = ads;

    /// <summary>Set after a click, cleared when the next video starts; nothing reads it.</summary>
    public bool WasAdClicked { get; private set; }

    public void Subscribe(IAdNetwork network)
    {
        network.Events.RewardedOpened += OnOpened;
        network.Events.RewardedClicked += OnClicked;
        network.Events.RewardedClosed += OnClosed;
        network.Events.RewardedAvailabilityChanged += OnAvailabilityChanged;
        network.Events.RewardedStarted += OnStarted;
        network.Events.RewardedEnded += OnEnded;
        network.Events.Rewarded += OnRewarded;
        network.Events.RewardedShowFailed += OnShowFailed;
    }

    public void Unsubscribe(IAdNetwork network)
    {
        network.Events.RewardedOpened -= OnOpened;
        network.Events.RewardedClicked -= OnClicked;
        network.Events.RewardedClosed -= OnClosed;
        network.Events.RewardedAvailabilityChanged -= OnAvailabilityChanged;
        network.Events.RewardedStarted -= OnStarted;
        network.Events.RewardedEnded -= OnEnded;
        network.Events.Rewarded -= OnRewarded;
        network.Events.RewardedShowFailed -= OnShowFailed;
    }

    private static void OnEnded() => Logs.D("[AdManager] RV AdEnded");

    private static void OnShowFailed(AdError e) => Logs.D("[AdManager] RV AdShowFailed: " + e.Description + " Code: " + e.Code);

    private void OnOpened()
    {
        Logs.D("[AdManager] RV AdOpened");
        _ads.SetTimeScaleFromCallback(0);
        // A new video starts clean: a reward whose video never reported its close must not pay this one's requester.
        _ads.MarkRewarded(false);
        // Cleared together with the rewarded mark, so that both describe the current video and not
        // the one before it.
        _ads.MarkClosed(false);
        AdManager.LeftGameForAd = true;
    }

    private void OnClicked(string placement)
    {
        Logs.D("[AdManager] RV AdClicked");
        WasAdClicked = true;
        // Only the flag is set in the callback itself; the stored counter waits for the queue, so
        // Storage changes on the main thread whichever thread raised the event.
        MainThreadQueue.Enqueue(() =>
        {
            Storage.RewardedAdsClicked.Increase(1);
            var clicked = Storage.RewardedAdsClicked.Value;
            // Equality ties each milestone to the click that reaches it: a stored 4 becomes 5 and
            // logs ClickReward5, while 6 to 9 log nothing.
            if (clicked == 10) BrimelTracking.ClickReward10();
            else if (clicked == 5) BrimelTracking.ClickReward5();
        });
    }

    private void OnClosed()
    {
        Logs.D("[AdManager] RV AdClosed");
        _ads.SetTimeScaleFromCallback(1);
        _ads.MarkClosed(true);
    }

    private void OnAvailabilityChanged(bool available)
    {
        Logs.D("[AdManager] RV Availablity Changed: " + (available ? "True" : "False"));
        // Only true changes the state; a report of false is just logged.
        if (available) _ads.SetRewardedState(RewardedAdState.LOADED);
    }

    private void OnStarted()
    {
        Logs.D("[AdManager] RV AdStarted");
        WasAdClicked = false;
        // The video now playing is used up, so the state stays NOT_LOADED until availability is
        // reported as true again.
        _ads.SetRewardedState(RewardedAdState.NOT_LOADED);
    }

    private void OnRewarded(string placement)
    {
        Logs.D("[AdManager] RV AdRewarded");
        // Set at once, ahead of the queued counter, so the mark is already there if the close
        // event follows immediately.
        _ads.MarkRewarded(true);
        MainThreadQueue.Enqueue(() =>
        {
            Storage.RewardedAdsWatched.Increase(1);
            var watched = Storage.RewardedAdsWatched.Value;
            if (watched == 20) BrimelTracking.SendWatchRewarded20();
            else if (watched == 10) BrimelTracking.SendWatchRewarded10();
        });
    }
}
