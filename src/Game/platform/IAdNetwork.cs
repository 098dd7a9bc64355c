namespace MergeArena.Game;

/// <summary>An error an ad network reports, with its own description and code.</summary>
public readonly record struct AdError(string Description, int Code);

/// <summary>
/// The ad mediation service: consent, start-up with an app key, rewarded videos, interstitials and a
/// banner, with their callbacks (<see cref="Events"/>), which may arrive on any thread.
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

    /// <summary>The network's callbacks.</summary>
    AdNetworkEvents Events { get; }
}
