/*
 * Relays an ad network's callbacks to whoever has subscribed. C# lets only the declaring class
 * invoke an event, so each event is paired with a Raise method that the network calls. A raise
 * runs the handlers synchronously on the calling thread, in the order they subscribed, and nothing
 * here moves them to another thread. No state is kept besides the subscriptions, so a raise with
 * no subscriber is lost and a late subscriber hears only later ones.
 */
namespace MergeArena.Game;

/// <summary>
/// The callbacks of an ad network, declared once: the network raises them (from any thread), the
/// ad manager's listeners subscribe to them.
/// </summary>
public sealed class AdNetworkEvents
{
    public event Action? RewardedOpened;
    public event Action<string>? RewardedClicked;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    /// <summary>
    /// Separate from RewardedClosed and RewardedEnded; no order among the three is enforced here,
    /// so a listener must not infer one from this class.
    /// </summary>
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

    /// <summary>
    /// The null-conditional call reads the delegate once, so a handler removed on another thread
    /// meanwhile cannot cause a null call, though it may still run this time.
    /// </summary>
    public void RaiseRewardedOpened() => RewardedOpened?.Invoke();

    public void RaiseRewardedClicked(string placement) => RewardedClicked?.Invoke(placement);

    public void RaiseRewardedClosed() => RewardedClosed?.Invoke();

    /// <summary>
    /// Passes the value on without comparing it to the last one, so listeners can hear the same
    /// availability twice.
    /// </summary>
    public void RaiseRewardedAvailabilityChanged(bool available) => RewardedAvailabilityChanged?.Invoke(available);

    public void RaiseRewardedStarted() => RewardedStarted?.Invoke();

    public void RaiseRewardedEnded() => RewardedEnded?.Invoke();

    public void RaiseRewarded(string placement) => Rewarded?.Invoke(placement);

    public void RaiseRewardedShowFailed(AdError error) => RewardedShowFailed?.Invoke(error);

    public void RaiseInterstitialReady() => InterstitialReady?.Invoke();

    public void RaiseInterstitialLoadFailed(AdError error) => InterstitialLoadFailed?.Invoke(error);

    public void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();

    public void RaiseInterstitialShowFailed(AdError error) => InterstitialShowFailed?.Invoke(error);

    public void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();

    public void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();

    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();

    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();

    /// <summary>
    /// An exception from a handler skips the handlers after it and reaches the caller, as with the
    /// other raises.
    /// </summary>
    public void RaiseBannerLoadFailed(AdError error) => BannerLoadFailed?.Invoke(error);

    public void RaiseBannerClicked() => BannerClicked?.Invoke();

    public void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();

    public void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();

    public void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();
}
