/*
 * Answers the ad calls with empty methods and constant false, so the game can make them on a
 * platform without ads. It holds no state of its own besides the event subscriptions, so calls may
 * come in any order and be repeated freely. Since no callback ever follows, a caller must test the
 * two availability properties before showing an ad and must not wait for a close or failure event.
 */
namespace MergeArena.Game;

/// <summary>The desktop's default network: nothing ever loads, so no interstitial or banner ever shows.</summary>
public sealed class NoAdNetwork : IAdNetwork
{
    public bool IsRewardedVideoAvailable => false;

    public bool IsInterstitialReady => false;

    public void SetConsent(bool consent) { }

    public void Init(string appKey) { }

    public void ShowRewardedVideo() { }

    public void LoadInterstitial() { }

    public void ShowInterstitial() { }

    public void LoadBanner() { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Leaves a log line, so that someone checking the integration sees why no ad appears.
    /// </summary>
    public void ValidateIntegration() => Logs.I("[Ads] No ad network on this platform: nothing to validate.");

    public void SetAdaptersDebug(bool enabled) { }

#pragma warning disable CS0067 // This network never loads anything, so it never calls back.
    /// <summary>
    /// Subscribing to these events is harmless: handlers are stored but never run.
    /// </summary>
    public event Action? RewardedOpened;
    public event Action<string>? RewardedClicked;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action<string>? Rewarded;
    public event Action<AdError>? RewardedShowFailed;
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
#pragma warning restore CS0067
}
