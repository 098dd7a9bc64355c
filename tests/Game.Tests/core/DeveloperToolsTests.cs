/*
 * Presses the developer panel's buttons by calling the DeveloperTools methods directly, then reads
 * the effect in the shared static state they change: time scale, stored values, log switches and
 * scene objects. Each test starts its own TestGame before CreateTools, because the scene objects,
 * the store and the log lines belong to the running game. The scene tests also cover what the
 * tools do unasked when a scene loads, and that this ends once they are destroyed.
 */
namespace MergeArena.Game.Tests.core;

public sealed class DeveloperToolsTests
{
    /// <summary>
    /// The two objects go through locals because a lambda cannot capture out parameters. The
    /// callback given to AddComponent fills in the tools' references, and the callers get the same
    /// objects back to check them.
    /// </summary>
    private static DeveloperTools CreateTools(out SceneObject wrapper, out SceneObject eventSystem)
    {
        var panel = new SceneObject("buttons");
        var events = new SceneObject("EventSystem");
        wrapper = panel;
        eventSystem = events;
        return new SceneObject("DeveloperTools").AddComponent<DeveloperTools>(t =>
        {
            t.buttonsWrapper = panel;
            t.eventSystem = events;
        });
    }

    [Fact]
    public void The_timescale_button_switches_between_5_and_1()
    {
        using var game = TestGame.Start();
        var tools = CreateTools(out _, out _);
        // The starting scale of 2 is neither of the button's values, so the first press shows that
        // a scale other than 5 goes to 5, and the second that 5 goes to 1 and not back to 2.
        Time.TimeScale = 2f;

        tools.ToggleTimescale();
        Assert.Equal(5f, Time.TimeScale);
        tools.ToggleTimescale();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Deleting_the_settings_brings_every_stored_value_back_to_its_default()
    {
        using var game = TestGame.Start();
        var tools = CreateTools(out _, out _);
        // Each value set here differs from its default, so a value the deletion missed fails its
        // assertion. Defaults are not all zero: money returns to 2 and the level to 1.
        Storage.Money = 123_456_789_000;
        Storage.LevelTotal.Value = 40;
        Storage.SoundEnabled.Value = false;
        Storage.SkinUnlockedHelmet[4] = true;
        Storage.UpdateAppCameBackTime();

        tools.Dev_DeleteSettings();

        Assert.Equal(2, Storage.Money);
        Assert.Equal(1, Storage.LevelTotal.Value);
        Assert.True(Storage.SoundEnabled.Value);
        Assert.False(Storage.SkinUnlockedHelmet[4]);
        Assert.Equal(default, Storage.PreviousAppCameBackTime.Value);
        Assert.Contains(game.LogLines, line => line.Contains("Dev_DeleteSettings"));
    }

    [Fact]
    public void The_logging_button_switches_the_platform_log_and_debug_lines_together()
    {
        using var game = TestGame.Start();
        var tools = CreateTools(out _, out _);
        var label = UiNode.Create("LogsLabel").AddComponent<Text>();
        tools.logsButtonText = label;

        tools.ToggleLogging();
        Assert.False(PlatformLog.Enabled);
        Assert.False(Logs.DEBUG);
        Assert.Equal("Logs: Off", label.Value);
        // Written while both switches are off, so it must be missing from the list compared at the
        // end.
        Logs.I("unseen");

        tools.ToggleLogging();
        Assert.True(Logs.DEBUG);
        Assert.Equal("Logs: On", label.Value);
        Logs.D("seen");

        // The whole list is compared in order, so it also proves that switching off left no line
        // of its own and that "unseen" was dropped.
        Assert.Equal(new[] { "LOGS SET TO: True", "seen" }, game.LogLines);
    }

    [Fact]
    public void The_panel_button_shows_and_hides_the_panel()
    {
        using var game = TestGame.Start();
        var tools = CreateTools(out var wrapper, out _);
        tools.ToggleButtonsWrapper();
        Assert.False(wrapper.ActiveSelf);
        tools.ToggleButtonsWrapper();
        Assert.True(wrapper.ActiveSelf);
    }

    [Theory]
    [InlineData("InitialScene", true, false)]
    [InlineData("InitialScene", false, true)]
    [InlineData("MainScene", true, true)]
    public void The_tools_survive_scene_loads_and_give_up_their_event_system_to_the_initial_scene_in_developer_mode(
        string scene, bool developerMode, bool eventSystemKept)
    {
        using var game = TestGame.Start();
        game.Host.Scenes.Define(scene, _ => { });
        var tools = CreateTools(out _, out var eventSystem);
        // Without this the scene load itself would remove the event system. Kept across loads, it
        // can only disappear because the tools destroyed it, which is expected just for
        // InitialScene with DebugMode on.
        SceneObject.DontDestroyOnLoad(eventSystem);
        DeveloperTools.DebugMode = developerMode;

        SceneManager.LoadScene(scene);

        Assert.True(tools.IsAlive());
        Assert.Equal(eventSystemKept, eventSystem.IsAlive());
    }

    [Fact]
    public void Destroyed_tools_stop_listening_for_scene_loads()
    {
        using var game = TestGame.Start();
        game.Host.Scenes.Define("InitialScene", _ => { });
        var tools = CreateTools(out _, out var eventSystem);
        SceneObject.DontDestroyOnLoad(eventSystem);
        // InitialScene with DebugMode on is the one combination in which living tools destroy the
        // event system, so its survival below shows that the destroyed tools no longer react.
        DeveloperTools.DebugMode = true;

        tools.SceneObject.Destroy();
        // The step lets the destruction finish before the scene load that must go unheard.
        game.Step();
        SceneManager.LoadScene("InitialScene");

        Assert.True(eventSystem.IsAlive());
    }

    [Fact]
    public void The_ad_buttons_reach_the_ad_network_through_the_ad_manager()
    {
        using var game = TestGame.Start();
        var network = new RecordingAdNetwork { IsRewardedVideoAvailable = true };
        GamePlatform.Ads = network;
        var tools = CreateTools(out _, out _);
        tools.ShowRV();
        // With no AdManager in the scene the button does nothing and does not throw, even though
        // the network has a video ready.
        Assert.Empty(network.Calls);

        new SceneObject("AdManager").AddComponent<AdManager>().Initialize();
        // Drops whatever Initialize asked of the network, so the list below holds only the calls
        // made by the buttons.
        network.Calls.Clear();
        tools.OpenMediationTestSuite();
        tools.SetAdAdaptersDebug();
        tools.ShowRV();
        tools.ShowInterstitial();

        // Four presses make five calls, because ValidateIntegration is expected both before and
        // after the adapters are switched to debug. The order counts as well as the content.
        Assert.Equal(new[] { "ValidateIntegration", "SetAdaptersDebug(True)", "ValidateIntegration", "ShowRewardedVideo", "ShowInterstitial" }, network.Calls);
    }
}
