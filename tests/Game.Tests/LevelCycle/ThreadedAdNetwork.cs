/*
 * Lets a test play an ad network step by step and check that the game copes with callbacks
 * arriving off its main thread. Show calls are merely counted; nothing opens, pays or closes until
 * the test calls the matching method, which raises the event through WorkerThread.
 */
namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>An ad network whose callbacks the test raises, each from a fresh worker thread, as real networks do.</summary>
internal sealed class ThreadedAdNetwork : IAdNetwork
{
    public bool IsRewardedVideoAvailable { get; set; } = true;

    /// <summary>
    /// Starts out false and loading does not change it, so a test that wants an interstitial sets
    /// it.
    /// </summary>
    public bool IsInterstitialReady { get; set; }

    /// <summary>
    /// Counts requests from the game, whether or not the test goes on to open the video.
    /// </summary>
    public int ShowCalls { get; private set; }

    public int InterstitialShowCalls { get; private set; }

    public void SetConsent(bool consent) { }

    public void Init(string appKey) { }

    public void ShowRewardedVideo() => ShowCalls++;

    public void LoadInterstitial() { }

    public void ShowInterstitial() => InterstitialShowCalls++;

    public void LoadBanner() { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void OnApplicationPause(bool paused) { }

    public void ValidateIntegration() { }

    public void SetAdaptersDebug(bool enabled) { }

    public void Opened() => WorkerThread.Run(() => Events.RaiseRewardedOpened());

    public void Reward() => WorkerThread.Run(() => Events.RaiseRewarded("p"));

    public void Close() => WorkerThread.Run(() => Events.RaiseRewardedClosed());

    public void Click() => WorkerThread.Run(() => Events.RaiseRewardedClicked("p"));

    public void InterstitialOpen() => WorkerThread.Run(() => Events.RaiseInterstitialOpened());

    public void InterstitialClose() => WorkerThread.Run(() => Events.RaiseInterstitialClosed());

    /// <summary>A whole video watched to its end: opened, rewarded, closed.</summary>
    public void WatchWhole()
    {
        // The reward comes before the close, so the game already knows of it when the video ends.
        Opened();
        Reward();
        Close();
    }

    public AdNetworkEvents Events { get; } = new();
}
