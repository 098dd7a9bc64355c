namespace MergeArena.Game;

/// <summary>
/// The developer panel's operations, on an object kept across scene loads. Developer mode itself
/// (<see cref="DebugMode"/>) is decided at start-up.
/// </summary>
public sealed class DeveloperTools : Component
{
    /// <summary>Developer mode; off for every new host until start-up decides.</summary>
    public static bool DebugMode;

    /// <summary>The panel of developer buttons.</summary>
    public SceneObject? buttonsWrapper;

    /// <summary>The logging button's label.</summary>
    public Text? logsButtonText;

    /// <summary>The tools' own input-event system; the first scene's own takes over once "InitialScene" is loaded.</summary>
    public SceneObject? eventSystem;

    static DeveloperTools() => StaticState.Register(() => DebugMode = false);

    /// <summary>Developer mode or the development set-up: the runs that allow testers' shortcuts and a forced level.</summary>
    public static bool IsDeveloperRun => DebugMode || PlatformUtils.IsEditorPlatform();

    public void ToggleButtonsWrapper()
    {
        if (buttonsWrapper.IsAlive()) buttonsWrapper.SetActive(!buttonsWrapper.ActiveSelf);
    }

    /// <summary>Deletes every key of the store: all progress is reset.</summary>
    public void Dev_DeleteSettings()
    {
        Logs.I("Dev_DeleteSettings: deleting every stored setting");
        GameHost.Current?.Store.DeleteAll();
    }

    public void ToggleLogging()
    {
        var on = !PlatformLog.Enabled;
        PlatformLog.Enabled = on;
        Logs.DEBUG = on;
        Logs.I("LOGS SET TO: " + on);
        if (logsButtonText.IsAlive()) logsButtonText.Value = "Logs: " + (on ? "On" : "Off");
    }

    public void ToggleTimescale()
    {
        Logs.D("Timescale");
        Time.TimeScale = MathF.Abs(Time.TimeScale - 5f) < 0.01f ? 1f : 5f;
    }

    /// <summary>Asks the ad network to check its integration.</summary>
    public void OpenMediationTestSuite()
    {
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads.ValidateIntegration();
    }

    /// <summary>Switches the ad network's adapter debugging on, then asks it to check its integration.</summary>
    public void SetAdAdaptersDebug()
    {
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads.SetAdaptersDebug();
    }

    public void ShowRV()
    {
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads.ShowRewardedVideo();
    }

    public void ShowInterstitial()
    {
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads.ShowInterstitial();
    }

    // The panel keeps a button for notifications; the game sends none, so it does nothing.
    public void TestNotifications()
    {
    }

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == "InitialScene" && DebugMode && eventSystem.IsAlive()) eventSystem.Destroy();
    }
}
