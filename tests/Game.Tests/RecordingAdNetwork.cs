/*
 * Adds an entry to Calls for each method invoked and does nothing else: no ad is loaded or shown,
 * and no event is raised from here. Tests set the two availability flags themselves and read Calls
 * to check which calls came and in what order.
 */
namespace MergeArena.Game.Tests;

/// <summary>An ad network that records every call by name; tests decide what is loaded.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();

    public bool IsRewardedVideoAvailable { get; set; }

    public bool IsInterstitialReady { get; set; }

    /// <summary>
    /// The argument becomes part of the entry, as in "SetConsent(True)".
    /// </summary>
    public void SetConsent(bool consent) => Calls.Add($"SetConsent({consent})");

    /// <summary>
    /// The key is left out of the entry, so tests match plain "Init".
    /// </summary>
    public void Init(string appKey) => Calls.Add("Init");

    public void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public void LoadBanner() => Calls.Add("LoadBanner");

    public void DisplayBanner() => Calls.Add("DisplayBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void OnApplicationPause(bool paused) => Calls.Add($"OnApplicationPause({paused})");

    public void ValidateIntegration() => Calls.Add("ValidateIntegration");

    public void SetAdaptersDebug(bool enabled) => Calls.Add($"SetAdaptersDebug({enabled})");

    public AdNetworkEvents Events { get; } = new();
}
