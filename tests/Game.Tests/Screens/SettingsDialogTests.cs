/*
 * Drives the settings dialog of the real main scene by taps and checks what reaches the store, the
 * recorded sound and haptics, the link opener and the floating text. A test seeds a store with
 * PastTutorial, starts the scene on it, opens the dialog through OpenSettings and flips its
 * switches with Tap. The restart tests dispose the first scene and start a second one on the same
 * store object, so a setting can carry over only through what was stored.
 */
using Brimel.Constants;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class SettingsDialogTests
{
    /// <summary>A player past the first-time tutorial, so the main screen takes taps.</summary>
    internal static InMemorySettingsStore PastTutorial()
    {
        var store = new InMemorySettingsStore();
        store.SetInt(Storage.LevelTotal.propertyName, 2);
        store.SetInt(Storage.LevelAttempts.propertyName, 1);
        return store;
    }

    /// <summary>Taps the settings button and lets the dialog finish coming in.</summary>
    internal static SettingsDialog OpenSettings(MainSceneFixture scene)
    {
        scene.Game.Click("SettingsButton");
        scene.Game.RunSeconds(0.5f);
        return scene.Dialog<SettingsDialog>() ?? throw new Xunit.Sdk.XunitException("The settings button opened no settings dialog.");
    }

    /// <summary>
    /// Runs a further quarter second after the click, so the check that follows sees the settled
    /// state and not just the frame of the release.
    /// </summary>
    private static void Tap(MainSceneFixture scene, string button)
    {
        scene.Game.Click(button);
        scene.Game.RunSeconds(0.25f);
    }

    private static Color On => Const.Colors.settings_icon_active;

    private static Color Off => Const.Colors.settings_icon_inactive;

    /// <summary>Asks for every effect and a vibration in one frame; returns the effects heard and the haptics felt.</summary>
    private static (string[] Heard, int Felt) PlayEverything(MainSceneFixture scene)
    {
        var output = (RecordingAudioOutput)scene.Game.Host.Audio;
        var haptics = (RecordingHaptics)GamePlatform.Haptics;
        // Both recorders keep everything since the scene started. These counts mark where this
        // call's own entries begin, so earlier sounds and vibrations are left out of the result.
        var (sounds, felt) = (output.OneShots.Count, haptics.Requests.Count);
        foreach (var type in Enum.GetValues<FxType>()) AudioManager.Instance!.Play(type, FxPlayMode.FRAME, 1f, 1f);
        VibrationMgr.Vibrate(VibrationType.HeavyImpact);
        // The recorders are read only after a whole frame, so a request that is carried out during
        // the step is counted as well.
        scene.Game.Step();
        return (output.OneShots.Skip(sounds).Select(s => s.Clip).ToArray(), haptics.Requests.Count - felt);
    }

    [Fact]
    public void The_sound_and_vibration_switches_silence_every_effect_at_once_leave_the_music_and_survive_a_restart()
    {
        var store = PastTutorial();
        // Both sides are sorted because the order in which effects come out does not matter here;
        // a missing or doubled clip still fails the comparison.
        var effects = SoundRecipes.Clips().Select(c => c.Name).Order().ToArray();
        using (var scene = MainSceneFixture.Start(store))
        {
            // The baseline with both switches on: without it, the silence checked later could just
            // mean that nothing was ever heard.
            Assert.Equal(effects, PlayEverything(scene).Heard.Order());
            var dialog = OpenSettings(scene);
            Assert.Equal(On, dialog.soundIcon!.Color);
            Tap(scene, "SoundButton");
            Tap(scene, "VibrationButton");

            Assert.Equal((Off, Off), (dialog.soundIcon.Color, dialog.vibrationIcon!.Color));
            Assert.Equal((Array.Empty<string>(), 0), PlayEverything(scene));
            Assert.Equal(MusicRecipe.CLIP_NAME, ((RecordingAudioOutput)scene.Game.Host.Audio).Music);
        }

        // The block above has already disposed the first scene, so the two never run at the same
        // time; this one lives until the test ends.
        using var restarted = MainSceneFixture.Start(store);
        // Checked before the dialog is opened, so the silence must come from the stored switches
        // and not from the dialog applying them.
        Assert.Equal((Array.Empty<string>(), 0), PlayEverything(restarted));
        var again = OpenSettings(restarted);
        Assert.Equal((Off, Off), (again.soundIcon!.Color, again.vibrationIcon!.Color));
        Tap(restarted, "SoundButton");
        Tap(restarted, "VibrationButton");
        var (heard, felt) = PlayEverything(restarted);
        Assert.Equal(effects, heard.Order());
        // PlayEverything asks for a single vibration, so exactly one must be felt once the switch
        // is on again.
        Assert.Equal(1, felt);
    }

    [Fact]
    public void The_music_plays_from_the_start_and_its_switch_stops_it_at_once_and_across_a_restart()
    {
        var store = PastTutorial();
        using (var scene = MainSceneFixture.Start(store))
        {
            var output = (RecordingAudioOutput)scene.Game.Host.Audio;
            Assert.Equal(MusicRecipe.CLIP_NAME, output.Music);
            var dialog = OpenSettings(scene);
            Tap(scene, "MusicButton");
            Assert.Null(output.Music);
            Assert.Equal(Off, dialog.musicIcon!.Color);
            // The sound icon stays lit, which shows that the music button flips its own switch
            // only.
            Assert.Equal(On, dialog.soundIcon!.Color);
        }

        using var restarted = MainSceneFixture.Start(store);
        // The restarted scene has its own host, so its recorder has to be fetched anew; the one
        // above belongs to the disposed scene.
        var music = (RecordingAudioOutput)restarted.Game.Host.Audio;
        Assert.Null(music.Music);
        OpenSettings(restarted);
        Tap(restarted, "MusicButton");
        Assert.Equal(MusicRecipe.CLIP_NAME, music.Music);
    }

    [Fact]
    public void The_three_pages_open_through_the_platform_and_a_page_it_refuses_is_said_so()
    {
        var links = new RecordingLinks();
        using var scene = MainSceneFixture.Start(PastTutorial(), before: () => GamePlatform.Links = links);
        OpenSettings(scene);
        Tap(scene, "PrivacyPolicyButton");
        Tap(scene, "LikeUsButton");
        Tap(scene, "MoreGamesButton");

        var pages = GamePlatform.Settings;
        Assert.Equal(new[] { pages.PrivacyPolicyUrl, pages.SocialPageUrl, pages.WebsiteUrl }, links.Opened);
        // Makes sure the refusal text is not there yet, so that finding it below proves the
        // refused tap wrote it.
        Assert.NotEqual("The page could not be opened", FloatingTextAnimation.Instance!.text!.Value);

        links.Refuses = true;
        Tap(scene, "MoreGamesButton");
        Assert.Equal("The page could not be opened", FloatingTextAnimation.Instance.text.Value);
    }

    [Fact]
    public void The_developer_switch_flips_the_stored_key_and_the_log_and_says_so_each_time()
    {
        var store = PastTutorial();
        using var scene = MainSceneFixture.Start(store);
        var dialog = OpenSettings(scene);
        Assert.Equal("Developer mode: off", dialog.developerModeText!.Value);

        // The mode starts off, so the first tap must store 1 and the second 0. Reading with a
        // default of -1 keeps a missing key from passing as 0.
        foreach (var expected in new[] { 1, 0 })
        {
            Tap(scene, "DeveloperModeButton");
            Assert.Equal(expected, store.GetInt(ResolutionScript.DeveloperModeForcedByUserKey, -1));
            Assert.Equal(expected == 1, PlatformLog.Enabled);
            Assert.Equal($"DeveloperModeForced set to {expected}", FloatingTextAnimation.Instance!.text!.Value);
            Assert.Equal(expected == 1 ? "Developer mode: on" : "Developer mode: off", dialog.developerModeText.Value);
        }

        // LogLines keeps the lines of the whole run, so the one written in the first round is
        // still found after the second round has turned the log off.
        Assert.Contains("DeveloperModeForced set to 1", scene.Game.LogLines);
    }

    private sealed class RecordingLinks : IWebLinks
    {
        public List<string> Opened { get; } = new();

        public bool Refuses { get; set; }

        public bool Open(string url)
        {
            // A refused page returns before it is added, so Opened holds only the pages that were
            // accepted, in the order they were asked for.
            if (Refuses) return false;
            Opened.Add(url);
            return true;
        }
    }
}
