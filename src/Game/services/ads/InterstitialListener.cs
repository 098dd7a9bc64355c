/*
 * Connects the ad network's interstitial events to AdManager. Opening sets the time scale to 0;
 * closing sets it back to 1 and then requests the next interstitial, while the ready event marks
 * one as available. Load and show failures are only logged. Subscribe and Unsubscribe must be
 * called on the same listener, because four of the handlers are bound to their instance.
 */
namespace MergeArena.Game;

/// <summary>The interstitial callbacks: pause the game while one covers it, and ask for the next one when it closes.</summary>
internal sealed class InterstitialListener
{
    private readonly AdManager _ads;

    public InterstitialListener(AdManager ads) => _ads = ads;

    /// <summary>
    /// True from a click until the next interstitial opens, so it still holds after the clicked ad
    /// has closed.
    /// </summary>
    public bool WasAdClicked { get; private set; }

    public void Subscribe(IAdNetwork network)
    {
        network.Events.InterstitialReady += OnReady;
        network.Events.InterstitialLoadFailed += OnLoadFailed;
        network.Events.InterstitialShowFailed += OnShowFailed;
        network.Events.InterstitialClicked += OnClicked;
        network.Events.InterstitialOpened += OnOpened;
        network.Events.InterstitialClosed += OnClosed;
    }

    public void Unsubscribe(IAdNetwork network)
    {
        network.Events.InterstitialReady -= OnReady;
        network.Events.InterstitialLoadFailed -= OnLoadFailed;
        network.Events.InterstitialShowFailed -= OnShowFailed;
        network.Events.InterstitialClicked -= OnClicked;
        network.Events.InterstitialOpened -= OnOpened;
        network.Events.InterstitialClosed -= OnClosed;
    }

    private static void OnLoadFailed(AdError e) => Logs.D("[AdManager] Interstitial LoadFailed: " + e.Description + " Code: " + e.Code);

    private static void OnShowFailed(AdError e) => Logs.D("[AdManager] Interstitial ShowFailed: " + e.Description + " Code: " + e.Code);

    private void OnReady()
    {
        Logs.D("[AdManager] Interstitial AdReady");
        _ads.MarkInterstitialReady();
    }

    private void OnClicked()
    {
        Logs.D("[AdManager] Interstitial Clicked");
        WasAdClicked = true;
    }

    private void OnOpened()
    {
        // This class only sets the flag; OnClosed restores the time scale but leaves the flag
        // true.
        AdManager.LeftGameForAd = true;
        _ads.SetTimeScaleFromCallback(0);
        Logs.D("[AdManager] Interstitial Opened");
        WasAdClicked = false;
    }

    private void OnClosed()
    {
        _ads.SetTimeScaleFromCallback(1);
        Logs.D("[AdManager] Interstitial AdClosed");
        _ads.RequestInterstitial();
    }
}
