namespace MergeArena.Game.Tests;

/// <summary>An ad network that records every call by name; tests decide what is loaded.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();

    public bool IsRewardedVideoAvailable { get; set; }

    public bool IsInterstitialReady { get; set; }

    public void SetConsent(bool consent) => Calls.Add($"SetConsent({consent})");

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

#pragma warning disable CS0067 // Raised by no test yet; add a method that raises one when a test needs it.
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
