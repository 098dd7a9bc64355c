/*
 * Stands in for an ad network by doing nothing: loads and shows return at once, and both
 * availability properties stay false.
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

    public void ValidateIntegration() => Logs.I("[Ads] No ad network on this platform: nothing to validate.");

    public void SetAdaptersDebug(bool enabled) { }

    /// <summary>
    /// One object for the network's lifetime, so subscribers can attach as usual; nothing here
    /// raises its events.
    /// </summary>
    public AdNetworkEvents Events { get; } = new();
}
