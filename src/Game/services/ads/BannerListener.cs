/*
 * Turns the ad network's six banner events into debug log lines. Subscribe attaches one static
 * handler per event and Unsubscribe detaches the same six, so the two lists must stay in step. The
 * handlers touch no game state: here a banner neither stops game time nor requests another ad.
 */
namespace MergeArena.Game;

/// <summary>The banner callbacks only write debug lines.</summary>
internal sealed class BannerListener
{
    public void Subscribe(IAdNetwork network)
    {
        network.Events.BannerLoaded += OnLoaded;
        network.Events.BannerLoadFailed += OnLoadFailed;
        network.Events.BannerClicked += OnClicked;
        network.Events.BannerScreenPresented += OnScreenPresented;
        network.Events.BannerScreenDismissed += OnScreenDismissed;
        network.Events.BannerLeftApplication += OnLeftApplication;
    }

    /// <summary>
    /// The handlers are static, so a delegate built here equals the one added in Subscribe,
    /// whichever listener instance added it.
    /// </summary>
    public void Unsubscribe(IAdNetwork network)
    {
        network.Events.BannerLoaded -= OnLoaded;
        network.Events.BannerLoadFailed -= OnLoadFailed;
        network.Events.BannerClicked -= OnClicked;
        network.Events.BannerScreenPresented -= OnScreenPresented;
        network.Events.BannerScreenDismissed -= OnScreenDismissed;
        network.Events.BannerLeftApplication -= OnLeftApplication;
    }

    private static void OnLoaded() => Logs.D("[AdManager] Banner AdLoaded");

    private static void OnLoadFailed(AdError e) => Logs.D("[AdManager] Banner AdFailedLoad: " + e.Description + " " + e.Code);

    private static void OnClicked() => Logs.D("[AdManager] Banner AdClicked");

    private static void OnScreenPresented() => Logs.D("[AdManager] Banner AdScreenPresented");

    private static void OnScreenDismissed() => Logs.D("[AdManager] Banner AdScreenDismissed");

    private static void OnLeftApplication() => Logs.D("[AdManager] Banner AdLeftApplication");
}
