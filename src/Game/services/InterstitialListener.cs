/*
 * Turns the ad network's interstitial events into calls on AdManager. Opening sets game time to 0;
 * closing sets it back to 1 and loads the next ad. AdManager defers the time change to its next
 * Update when the callback arrives off the main thread.
 */
namespace MergeArena.Game;

/// <summary>The interstitial callbacks: pause the game while one covers it, and ask for the next one when it closes.</summary>
internal sealed class InterstitialListener
{
    private readonly AdManager _ads;

    public InterstitialListener(AdManager ads) => _ads = ads;

    public bool WasAdClicked { get; private set; }

    public void Subscribe(IAdNetwork network)
    {
        network.InterstitialReady += () =>
        {
            Logs.D("[AdManager] Interstitial AdReady");
            _ads.MarkInterstitialReady();
        };
        // Nothing is retried here; AdManager's periodic load check asks again.
        network.InterstitialLoadFailed += e => Logs.D("[AdManager] Interstitial LoadFailed: " + e.Description + " Code: " + e.Code);
        network.InterstitialShowFailed += e => Logs.D("[AdManager] Interstitial ShowFailed: " + e.Description + " Code: " + e.Code);
        network.InterstitialClicked += () =>
        {
            Logs.D("[AdManager] Interstitial Clicked");
            WasAdClicked = true;
        };
        network.InterstitialOpened += () =>
        {
            AdManager.LeftGameForAd = true;
            _ads.SetTimeScaleFromCallback(0);
            Logs.D("[AdManager] Interstitial Opened");
            // Cleared on opening, so the flag tells of the latest ad shown and keeps its value
            // after that ad closes.
            WasAdClicked = false;
        };
        network.InterstitialClosed += () =>
        {
            _ads.SetTimeScaleFromCallback(1);
            Logs.D("[AdManager] Interstitial AdClosed");
            _ads.RequestInterstitial();
        };
    }
}
