/*
 * Checks how the game is wired to outside services: the analytics log, the service settings,
 * attribution and the choice of ad network. The analytics and settings-file tests work on a
 * temporary folder, while the start-up tests put a ServiceSettings into the static GamePlatform
 * and look at what ends up in Storage. That assignment happens in the callback handed to the
 * fixture, because the start itself copies the settings. The attribution test swaps GamePlatform's
 * members after the game has started and before measurement begins.
 */
using System.Text.Json;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class ServiceTests
{
    [Fact]
    public void Progression_events_are_appended_as_json_lines_in_the_data_folder()
    {
        using var folder = new TempFolder();
        var analytics = new JsonLinesAnalytics(folder.Path, () => new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc));
        analytics.ProgressionEvent(ProgressionStatus.Start, "world1", "stage1", "3");
        analytics.ProgressionEvent(ProgressionStatus.Complete, "world1", "stage1", "3");
        // A second instance on the same folder writes the third event, so finding three lines
        // shows that opening the log appends and does not truncate. It gets no clock, which is why
        // the time is checked on the first event alone.
        new JsonLinesAnalytics(folder.Path).ProgressionEvent(ProgressionStatus.Fail, "world1", "stage1", "4");

        var lines = File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl"));
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(new[] { "start", "complete", "fail" }, events.Select(e => e.GetProperty("status").GetString()));
        Assert.Equal(new[] { "3", "3", "4" }, events.Select(e => e.GetProperty("progression3").GetString()));
        Assert.All(events, e => Assert.Equal("world1", e.GetProperty("progression1").GetString()));
        Assert.Equal("2026-12-22T10:00:00.000Z", events[0].GetProperty("time").GetString());
        // Unix modes don't exist on Windows, where the call throws. Elsewhere the mode must equal
        // owner read and write exactly, so a group or world bit fails the test.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder.Path, "analytics.jsonl")));
    }

    [Fact]
    public void Settings_come_from_the_environment_then_the_file_then_the_defaults_and_never_show_a_key()
    {
        using var folder = new TempFolder();
        // Each line exercises a parsing rule: a whole-line comment, spaces around the equals sign,
        // a trailing comment cut from 0.25, a non-number that leaves the default latency, a #
        // inside an address that must survive, and "off" read as false. The frequency of 2 is
        // there to lose against the environment.
        File.WriteAllLines(Path.Combine(folder.Path, ServiceSettings.FileName), new[]
        {
            "# keys of this build",
            "ad_app_key = abc123def",
            "attribution_dev_key = fileKeyfileKeyfileKey1",
            "ad_fill = 0.25   # a quarter of the requests fill",
            "ad_latency_seconds = lots",
            "privacy_policy_url = https://example.com/legal#privacy",
            "flying_dragon_enabled = off",
            "interstitial_ad_frequency = 2",
        });
        // Environment names are the file's keys in upper case behind MERGEARENA_. The first two
        // compete with the file, and the third has no line there.
        var env = new Dictionary<string, string>
        {
            ["MERGEARENA_AD_APP_KEY"] = "0f0f0f0f0",
            ["MERGEARENA_INTERSTITIAL_AD_FREQUENCY"] = "3",
            ["MERGEARENA_KEYS_CHESTROOM_FREQUENCY"] = "every_5_level_complete",
        };

        // A name missing from the dictionary gives null, which sends the lookup on to the file and
        // then to the default.
        var settings = ServiceSettings.Load(folder.Path, name => env.GetValueOrDefault(name));

        Assert.Equal("0f0f0f0f0", settings.AdAppKey);
        Assert.Equal("fileKeyfileKeyfileKey1", settings.AttributionDevKeyOther);
        Assert.Equal(new ServiceSettings().StoreAppId, settings.StoreAppId);
        Assert.Equal(0.25, settings.AdFill);
        Assert.Equal("https://example.com/legal#privacy", settings.PrivacyPolicyUrl);
        Assert.Equal(new ServiceSettings().AdLatencySeconds, settings.AdLatencySeconds);
        Assert.False(settings.FlyingDragonEnabled);
        Assert.Equal(3, settings.InterstitialAdFrequency);
        Assert.Equal("every_5_level_complete", settings.KeysChestroomFrequency);
        // The default is true, so the False above can come only from the file's "off".
        Assert.True(new ServiceSettings().FlyingDragonEnabled);
        Assert.DoesNotContain("0f0f0f0f0", settings.ToString());
        // Searching for the start of the key also catches a text that prints just part of it.
        Assert.DoesNotContain("fileKey", settings.ToString());
    }

    [Fact]
    public void Start_up_writes_the_settings_of_the_three_stored_switches_over_what_the_store_held()
    {
        var store = new InMemorySettingsStore();
        // Both stored values differ from the settings below (1 against 4, on against off), so the
        // assertions fail if the start keeps what the store held.
        store.SetInt("InterstitialAdFrequency", 1);
        store.SetInt("AB_FlyingDragonEnabled", 1);
        using var scene = MainSceneFixture.Start(store, before: () => GamePlatform.Settings = new ServiceSettings
        {
            FlyingDragonEnabled = false,
            InterstitialAdFrequency = 4,
            KeysChestroomFrequency = "every_5_level_complete",
        });

        Assert.False(Storage.AB_FlyingDragonEnabled.Value);
        Assert.Equal(4, Storage.InterstitialAdFrequency.Value);
        Assert.Equal("every_5_level_complete", Storage.KeysChestroomFrequency.Value);
    }

    [Fact]
    public void A_setting_of_no_interstitials_stands_from_one_start_to_the_next_without_a_warning()
    {
        var store = new InMemorySettingsStore();
        // What the start before wrote from the same setting.
        store.SetInt("InterstitialAdFrequency", 0);
        using var scene = MainSceneFixture.Start(store, before: () => GamePlatform.Settings = new ServiceSettings { InterstitialAdFrequency = 0 });

        Assert.Equal(0, Storage.InterstitialAdFrequency.Value);
        // Zero is a legal frequency meaning no interstitials. A start that treated the stored 0 as
        // invalid and reported it by name would fail here.
        Assert.DoesNotContain(scene.Game.LogLines, l => l.Contains("InterstitialAdFrequency", StringComparison.Ordinal));
    }

    [Fact]
    public void Attribution_starts_with_the_platform_key_and_logs_neither_key_nor_app_id()
    {
        using var game = TestGame.Start();
        Logs.DEBUG = true;
        // With no folder and an environment that answers null, the defaults are what remains.
        var settings = ServiceSettings.Load(null, _ => null);
        GamePlatform.Settings = settings;
        var attribution = new RecordingAttribution();
        GamePlatform.Attribution = attribution;
        GamePlatform.Platform = RuntimePlatform.IPhone;
        // The component has to exist before measurement starts, since adding it is what provides
        // the Instance used below.
        new SceneObject("Attribution").AddComponent<BrimelAttribution>();

        GameMeasurement.Start();
        BrimelAttribution.Instance!.onConversionDataSuccess("{\"af_status\":\"Organic\"}");

        Assert.Equal(settings.AttributionDevKeyApple, attribution.DevKey);
        Assert.True(attribution.Started);
        Assert.DoesNotContain(game.LogLines, l => l.Contains(settings.AttributionDevKeyApple) || l.Contains(settings.StoreAppId));
        Assert.Equal(new[] { "onConversionDataSuccess" }, attribution.Logged);
    }

    [Fact]
    public void The_desktop_asks_nothing_and_a_phone_gets_the_simulated_network_unless_told_otherwise()
    {
        // Without a name the platform decides: Linux gets no ads and Android the simulated
        // network. A given name wins over the platform, shown by pairing each name with a platform
        // of the opposite kind.
        var settings = new ServiceSettings();
        Assert.IsType<NoAdNetwork>(AdNetworks.Create(null, RuntimePlatform.Linux, settings));
        Assert.IsType<SimulatedAdNetwork>(AdNetworks.Create(null, RuntimePlatform.Android, settings));
        Assert.IsType<NoAdNetwork>(AdNetworks.Create("none", RuntimePlatform.IPhone, settings));
        Assert.IsType<SimulatedAdNetwork>(AdNetworks.Create("Simulated", RuntimePlatform.Windows, settings));
    }

    /// <summary>
    /// Keeps what the test asks about and drops the app id, the listener and the message text.
    /// Parsing goes to LocalAttribution, so the conversion callback still works on properly parsed
    /// data.
    /// </summary>
    private sealed class RecordingAttribution : IAttribution
    {
        public string? DevKey { get; private set; }
        public bool Started { get; private set; }
        public List<string> Logged { get; } = new();

        public void Init(string devKey, string appId, IConversionDataListener listener) => DevKey = devKey;

        public void Start() => Started = true;

        public void Log(string method, string message) => Logged.Add(method);

        public Dictionary<string, string> ParseData(string data) => new LocalAttribution().ParseData(data);
    }
}
