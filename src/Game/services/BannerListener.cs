/*
 * Writes a debug line for each banner event of the ad network and changes no game state. AdManager
 * subscribes it before asking for the first banner, so the outcome of that request is logged too.
 */
namespace MergeArena.Game;

/// <summary>The banner callbacks only write debug lines.</summary>
internal sealed class BannerListener
{
    public void Subscribe(IAdNetwork network)
    {
        network.BannerLoaded += () => Logs.D("[AdManager] Banner AdLoaded");
        network.BannerLoadFailed += e => Logs.D("[AdManager] Banner AdFailedLoad: " + e.Description + " " + e.Code);
        network.BannerClicked += () => Logs.D("[AdManager] Banner AdClicked");
        network.BannerScreenPresented += () => Logs.D("[AdManager] Banner AdScreenPresented");
        network.BannerScreenDismissed += () => Logs.D("[AdManager] Banner AdScreenDismissed");
        network.BannerLeftApplication += () => Logs.D("[AdManager] Banner AdLeftApplication");
    }
}
