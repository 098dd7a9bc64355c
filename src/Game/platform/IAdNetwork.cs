namespace MergeArena.Game;

/// <summary>An error an ad network reports, with its own description and code.</summary>
public readonly record struct AdError(string Description, int Code);

/// <summary>
/// The ad mediation service: consent, start-up with an app key, rewarded videos, interstitials and a
/// banner, with their callbacks. Callbacks may arrive on any thread.
/// </summary>
public interface IAdNetwork
{
    void SetConsent(bool consent);

    void Init(string appKey);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    bool IsInterstitialReady { get; }

    void LoadInterstitial();

    void ShowInterstitial();

    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    void OnApplicationPause(bool paused);

    void ValidateIntegration();

    void SetAdaptersDebug(bool enabled);

    event Action? RewardedOpened;
    event Action<string>? RewardedClicked;
    event Action? RewardedClosed;
    event Action<bool>? RewardedAvailabilityChanged;
    event Action? RewardedStarted;
    event Action? RewardedEnded;
    event Action<string>? Rewarded;
    event Action<AdError>? RewardedShowFailed;

    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<AdError>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;
    event Action? BannerLeftApplication;
}
