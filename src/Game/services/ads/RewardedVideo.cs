namespace MergeArena.Game;

/// <summary>
/// How every requester asks for a rewarded video: on a desktop platform the reward is paid at once;
/// on a device the video is shown if one is loaded; otherwise the player is told why not.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Asks for a video of <paramref name="type"/>; <paramref name="rewardHandler"/> is the requester's own handler.</summary>
    public static void Request(RewardedAdType type, Action rewardHandler)
    {
        var ads = AdManager.Instance;
        if (!ads.IsAlive())
        {
            Logs.W("No ad manager: the rewarded video of " + type + " cannot be asked for.");
            return;
        }

        if (PlatformUtils.isDesktopPlatform())
        {
            ads.RewardedAdType = type;
            rewardHandler();
            return;
        }

        if (ads.IsRewardedVideoLoaded())
        {
            ads.RewardedAdType = type;
            ads.ShowRewardedVideo();
            return;
        }

        GMgr.ShowMessage(GMgr.HasInternetConnection() ? GameTexts.AdLoading : GameTexts.NoInternet);
    }
}
