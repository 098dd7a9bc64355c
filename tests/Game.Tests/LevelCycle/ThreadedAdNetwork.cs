namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>An ad network whose callbacks the test raises, each from a fresh worker thread, as real networks do.</summary>
internal sealed class ThreadedAdNetwork : IAdNetwork
{
    public bool IsRewardedVideoAvailable { get; set; } = true;

    public bool IsInterstitialReady { get; set; }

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

    public void Opened() => OnWorker(() => RewardedOpened?.Invoke());

    public void Reward() => OnWorker(() => Rewarded?.Invoke("p"));

    public void Close() => OnWorker(() => RewardedClosed?.Invoke());

    public void Click() => OnWorker(() => RewardedClicked?.Invoke("p"));

    public void InterstitialOpen() => OnWorker(() => InterstitialOpened?.Invoke());

    public void InterstitialClose() => OnWorker(() => InterstitialClosed?.Invoke());

    /// <summary>A whole video watched to its end: opened, rewarded, closed.</summary>
    public void WatchWhole()
    {
        Opened();
        Reward();
        Close();
    }

    private static void OnWorker(Action callback)
    {
        var thread = new Thread(() => callback());
        thread.Start();
        thread.Join();
    }

#pragma warning disable CS0067 // The tests raise only the callbacks they need.
    public event Action<string>? Rewarded;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? InterstitialReady;
    public event Action? InterstitialClosed;
    public event Action? RewardedOpened;
    public event Action<string>? RewardedClicked;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action<AdError>? RewardedShowFailed;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
#pragma warning restore CS0067
}
