namespace MergeArena.Game;

/// <summary>The game manager's small decisions around the level cycle: interstitials, rate-us and time away.</summary>
public sealed partial class GMgr
{
    public static readonly TimeSpan OfflineEarningsAbsence = TimeSpan.FromMinutes(20);
    public static readonly TimeSpan OfflineEarningsAbsenceEditor = TimeSpan.FromMinutes(3);

    /// <summary>An interstitial every f-th finished battle. A frequency below 1 switches them off (it cannot divide).</summary>
    public static bool ShouldShowInterstitial(int frequency, int levelAttempts) => frequency > 0 && levelAttempts % frequency == 0;

    /// <summary>Every fourth level from level 4, until answered, at most once on a day of the month.</summary>
    public static bool ShouldOfferRateUs(int levelTotal, bool rateUsCompleted, int previousShowDay, int dayOfMonth) =>
        levelTotal >= 4 && levelTotal % 4 == 0 && !rateUsCompleted && dayOfMonth != previousShowDay;

    /// <summary>Offline earnings: long enough since the last offer, at least one unit bought, and not back from an ad.</summary>
    public static bool ShouldOfferOfflineEarnings(TimeSpan sinceLastOffer, bool boughtAnyUnit, bool leftGameForAd, bool editor) =>
        sinceLastOffer > (editor ? OfflineEarningsAbsenceEditor : OfflineEarningsAbsence) && boughtAnyUnit && !leftGameForAd;

    /// <summary>Called by the level-completed dialog as it closes, unless its multiplier video was watched.</summary>
    public void CheckLevelFinishedInterstitialAd()
    {
        var frequency = Storage.InterstitialAdFrequency.Value;
        var attempts = Storage.LevelAttempts.Value;
        var show = ShouldShowInterstitial(frequency, attempts);
        Logs.D("[Ads] Checking, InterstitialAdFrequency: " + frequency + " LevelAttempts: " + attempts + " ShowAd: " + (show ? "True" : "False"));
        if (show && AdManager.Instance.IsAlive()) AdManager.Instance.ShowInterstitial();
    }
}
