/*
 * Writes a fixed info log line for each milestone of levels reached or rewarded videos watched or
 * clicked. The static methods keep no count: the caller decides when a milestone is due, as
 * RewardedVideoListener does from its stored counters.
 */
namespace MergeArena.Game;

/// <summary>The maker's milestone events. They are recorded as log lines only; no service receives them.</summary>
public sealed class BrimelTracking : SceneSingleton<BrimelTracking>
{
    protected override void Awake()
    {
        base.Awake();
        // Only the object that Instance refers to after base.Awake() is kept across scene loads.
        if (Instance == this) SceneObject.DontDestroyOnLoad(SceneObject);
    }

    public static void LevelAchieved2()
    {
        // With no live instance the line ends in an empty string, so the call needs no scene
        // object.
        Logs.I("BrimelTracking: " + (Instance.IsAlive() ? Instance.ToString() : ""));
        Logs.I("Sending LevelAchieved2");
    }

    public static void LevelAchieved6() => Logs.I("Sending LevelAchieved6");

    public static void LevelAchieved20() => Logs.I("Sending LevelAchieved20");

    public static void SendWatchRewarded10() => Logs.I("Sending WatchRewarded10");

    public static void SendWatchRewarded20() => Logs.I("Sending WatchRewarded20");

    public static void ClickReward5() => Logs.I("Sending ClickRewarded5");

    public static void ClickReward10() => Logs.I("Sending ClickRewardeded10");
}
