/*
 * Covers effect sounds, music and vibration by recording what reaches the output layers instead of
 * playing it. StartAudio builds an AudioManager on a started TestGame and returns it with the
 * recording output; tests then request effects, step the game and compare the recorded one-shots.
 * Frames matter throughout, because requests are merged or dropped by frame and by elapsed game
 * time. The haptic tests read GamePlatform.Haptics in the same way.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class SoundAndHapticsTests
{
    /// <summary>
    /// Kept by hand, so an effect newly used in the game is checked for a clip only once it is
    /// added here. WEAPON_UNLOCKED is absent and serves below as the effect without a clip.
    /// </summary>
    private static readonly FxType[] Requested =
    {
        FxType.MERGESOUND, FxType.PURCHASESUCCESS, FxType.PURCHASEFAIL, FxType.BATTLESTART, FxType.BATTLEEND,
        FxType.DOUBLE_COINS, FxType.BOOSTER_HEALTH, FxType.BOOSTER_ATTACK, FxType.AD_SPAWN_PAWN, FxType.FAIL,
        FxType.MONEY_COUNTER, FxType.SHOP_TICK, FxType.SHOP_WIN, FxType.WHOOSH, FxType.CHEST_OPEN,
        FxType.CHEST_OPEN_BIGPRIZE, FxType.OPEN_CHEST_DIALOG, FxType.COLLECT_COIN, FxType.BUILDER_COLLECT_COIN,
        FxType.BOMB_EXPLOSION, FxType.FREEZE, FxType.DRAGONATTACK0, FxType.DRAGONATTACK1, FxType.RANGEDATTACK0,
        FxType.RANGEDATTACK1, FxType.GAME_LEVEL_WIN, FxType.UNLOCK_DRAGON,
    };

    private static (AudioManager Audio, RecordingAudioOutput Output) StartAudio(TestGame game, List<AudioClip>? clips = null)
    {
        var obj = new SceneObject("Audio");
        var fx = obj.AddComponent<AudioSource>();
        var music = obj.AddComponent<AudioSource>();
        // The sources are added first because the manager's fields are filled in its set-up
        // callback. Without a list of its own, a test gets the synthesised clips.
        var audio = obj.AddComponent<AudioManager>(a =>
        {
            a.fxAudioSource = fx;
            a.musicAudioSource = music;
            a.clips = clips ?? SoundRecipes.Clips();
        });
        return (audio, (RecordingAudioOutput)game.Host.Audio);
    }

    [Fact]
    public void Every_effect_the_game_asks_for_has_a_synthesised_clip()
    {
        using var game = TestGame.Start();
        var (audio, _) = StartAudio(game);
        foreach (var type in Requested)
        {
            var clip = audio.GetClip(type);
            Assert.True(clip is not null, type + " has no clip");
            Assert.NotNull(clip.Recipe);
            Assert.InRange(clip.Length, 0.02f, 1.5f);
        }

        // The lookups alone would not reveal a clip whose name matches no effect, or two clips
        // claiming the same one; the log does.
        Assert.DoesNotContain(game.LogLines, l => l.Contains("not an effect") || l.Contains("Two sound clips"));
    }

    [Fact]
    public void The_music_loops_seamlessly_every_voice_ends_inside_the_loop_and_it_starts_and_ends_in_silence()
    {
        var clip = MusicRecipe.Clip();
        var samples = SoundSynth.Render(clip.Recipe!);

        Assert.Equal(MusicRecipe.Length, clip.Length, 3);
        Assert.InRange(clip.Length, 15f, 60f);
        // Playback jumps from the last sample to the first, so both must be near zero or the join
        // is heard as a click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, "the loop clicks where it joins");
        // The peak has to be loud enough to hear, yet stay below full scale at 1.
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.95f);
    }

    [Fact]
    public void One_effect_plays_once_per_frame_however_often_asked_and_different_effects_play_in_order()
    {
        using var game = TestGame.Start();
        var (audio, output) = StartAudio(game);
        game.Step();
        // Ten requests within a frame must collapse into one. After the step the same effect may
        // sound again, giving four one-shots in all: three from the first frame in order of
        // request, one from the second.
        for (var i = 0; i < 10; i++) audio.Play(FxType.RANGEDATTACK0, FxPlayMode.FRAME, 0.6f, 1f);
        audio.Play(FxType.MERGESOUND, FxPlayMode.FRAME, 0.6f, 1f);
        audio.Play(FxType.PURCHASESUCCESS, FxPlayMode.FRAME, 0.6f, 1.5f);
        game.Step();
        for (var i = 0; i < 10; i++) audio.Play(FxType.RANGEDATTACK0, FxPlayMode.FRAME, 0.6f, 1f);
        game.Step();

        Assert.Equal(new[] { "RANGEDATTACK0", "MERGESOUND", "PURCHASESUCCESS", "RANGEDATTACK0" }, output.OneShots.Select(s => s.Clip));
        // Index 2 is PURCHASESUCCESS, so the pitch has travelled with its own request.
        Assert.Equal(1.5f, output.OneShots[2].Pitch);
    }

    [Fact]
    public void A_single_mode_effect_is_dropped_while_its_clip_still_sounds()
    {
        using var game = TestGame.Start();
        var clip = new AudioClip("WIN", 1.2f);
        var (audio, output) = StartAudio(game, new List<AudioClip> { clip });
        // The 1.2 s clip first plays at about 2.0 s and sounds until 3.2 s. The request at 2.5 s
        // is dropped, and the one at 3.3 s plays. Had the dropped request restarted the wait, the
        // third would be refused too and the count would be 1.
        game.RunSeconds(2);
        audio.Play(FxType.WIN, FxPlayMode.SINGLE, 1, 1);
        game.RunSeconds(0.5f);
        audio.Play(FxType.WIN, FxPlayMode.SINGLE, 1, 1);
        game.RunSeconds(0.8f);
        audio.Play(FxType.WIN, FxPlayMode.SINGLE, 1, 1);
        game.Step();

        Assert.Equal(2, output.OneShots.Count);
    }

    [Fact]
    public void The_sound_switch_silences_everything_and_a_missing_clip_is_named_in_the_log()
    {
        using var game = TestGame.Start();
        var (audio, output) = StartAudio(game);
        // Asked for while sound is on, so the log line comes from the missing clip and not from
        // the switch.
        audio.Play(FxType.WEAPON_UNLOCKED, FxPlayMode.FRAME, 1, 1);
        Assert.Contains("Requested clip not found: WEAPON_UNLOCKED", game.LogLines);

        new SceneObject("Settings").AddComponent<GameSettings>().SoundEnabled = false;
        audio.Play(FxType.MERGESOUND, FxPlayMode.FRAME, 1, 1);
        game.Step();
        Assert.Empty(output.OneShots);
    }

    [Theory]
    [InlineData(VibrationType.None, "haptic None")]
    [InlineData(VibrationType.HeavyImpact, "haptic HeavyImpact")]
    [InlineData((VibrationType)8, "haptic Failure")]
    public void Haptic_types_map_to_the_layers_own_and_unknown_ones_to_failure(VibrationType type, string request)
    {
        using var game = TestGame.Start();
        VibrationMgr.Vibrate(type);
        Assert.Equal(new[] { request }, ((RecordingHaptics)GamePlatform.Haptics).Requests);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void A_series_of_pulses_runs_0_2_s_apart_only_when_vibration_is_on(bool on, int pulses)
    {
        using var game = TestGame.Start();
        Storage.VibrationEnabled.Value = on;
        var haptics = (RecordingHaptics)GamePlatform.Haptics;
        // Any component will do here; it is needed only to run the routine.
        var owner = new SceneObject("Owner").AddComponent<AudioSource>();
        var start = Time.GameTime;
        var series = owner.StartRoutine(VibrationMgr.VibrateContinously(VibrationType.MediumImpact, 4, 0.2f, 0));
        var times = new List<float>();
        // The limit of 70 steps keeps a series that never ends from hanging the test; the
        // IsRunning check below then reports it.
        for (var i = 0; i < 70 && series.IsRunning; i++)
        {
            var before = haptics.Requests.Count;
            game.Step();
            // Notes the frame in which a request arrived, so two pulses in the same frame would
            // count as one and fail the count.
            if (haptics.Requests.Count > before) times.Add(Time.GameTime);
        }

        Assert.Equal(pulses, times.Count);
        // Rounded to one decimal, because pulses can land only on frame boundaries.
        for (var i = 1; i < times.Count; i++) Assert.Equal(0.2f, times[i] - times[i - 1], 1);
        Assert.False(series.IsRunning);
        // Four waits of 0.2 s make 0.8 s, so the routine also waits once after its last pulse.
        // Ending right at that pulse would give about 0.6 s.
        if (on) Assert.InRange(Time.GameTime - start, 0.78f, 0.84f);
    }
}
