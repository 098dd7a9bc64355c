using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// Plays the game's clips on raylib's audio device. Each clip is synthesised once from its recipe
/// straight into a raylib wave; a few aliases of it let one-shots overlap. Music, tens of seconds
/// long, is synthesised off the main thread the first time it is asked for and starts when ready.
/// With no device the game runs silent after one line in the log.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, ClipVoices?> _clips = new();
    private Action<LogLevel, string> _log = (_, _) => { };
    private ClipVoices? _music;
    private bool _musicLoops;
    private (AudioClip Clip, float Volume)? _waitingMusic;
    private (string Name, Task<short[]> Samples)? _musicRender;

    private Task? _opening;

    /// <summary>False until the opening found a device; until then, and without one, every call is silent.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>
    /// Opens the device and makes and synthesises the <paramref name="clips"/> off the main thread, so
    /// start-up goes on meanwhile (the window opens); <see cref="WaitOpen"/> before the first frame.
    /// </summary>
    public void OpenInBackground(Action<LogLevel, string> log, Func<IEnumerable<AudioClip>> clips) =>
        _opening = Task.Run(() =>
        {
            Open(log);
            Preload(clips());
        });

    public void WaitOpen() => _opening?.GetAwaiter().GetResult();

    private void Open(Action<LogLevel, string> log)
    {
        _log = log;
        AlsaErrors.Quiet();
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) log(LogLevel.Warning, "no audio device: the game runs silent");
    }

    /// <summary>Synthesises the clips now, during start-up, so the first play of each never stalls a frame.</summary>
    private void Preload(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips) Voices(clip);
    }

    public void PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        if (Voices(clip) is not { } voices) return;
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Max(0.05f, pitch));
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        _musicLoops = loop;
        if (!IsAvailable) return;
        if (_clips.TryGetValue(clip.Name, out var known) || clip.Recipe is not { } recipe || SoundSynth.SampleCount(recipe) == 0)
        {
            if ((known ?? Voices(clip)) is { } voices) StartMusic(voices, volume);
            return;
        }

        _waitingMusic = (clip, volume);
        _musicRender ??= (clip.Name, Task.Run(() => Samples(recipe)));
    }

    public void StopMusic()
    {
        if (_music is { } music) Raylib.StopSound(music.Main);
        _music = null;
        _waitingMusic = null;
    }

    /// <summary>Once a frame: music synthesised meanwhile starts, and a looping clip starts again when it has run out.</summary>
    public void Update()
    {
        if (_musicRender is { Samples.IsCompleted: true } render)
        {
            _musicRender = null;
            var voices = Load(render.Samples.Result);
            _clips[render.Name] = voices;
            _log(LogLevel.Info, $"music '{render.Name}' synthesised, {render.Samples.Result.Length / (float)SoundSynth.DefaultSampleRate:0.00} s");
            if (_waitingMusic is { } waiting) PlayMusic(waiting.Clip, waiting.Volume, _musicLoops);
        }

        if (_music is { } music && _musicLoops && !Raylib.IsSoundPlaying(music.Main)) Raylib.PlaySound(music.Main);
    }

    public void Dispose()
    {
        // A start that failed while the device was opening closes it only once it is open.
        try
        {
            WaitOpen();
        }
        catch (Exception e)
        {
            _log(LogLevel.Error, "opening the audio device failed: " + e.Message);
        }

        if (!IsAvailable) return;
        _musicRender?.Samples.Wait();
        foreach (var voices in _clips.Values) voices?.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipVoices? Voices(AudioClip clip)
    {
        if (!IsAvailable) return null;
        if (_clips.TryGetValue(clip.Name, out var known)) return known;
        ClipVoices? voices = null;
        if (clip.Recipe is { } recipe && SoundSynth.SampleCount(recipe) > 0)
        {
            voices = Load(Samples(recipe));
            _log(LogLevel.Info, $"sound '{clip.Name}' synthesised, {recipe.Length:0.00} s");
        }
        else
        {
            _log(LogLevel.Warning, $"the clip '{clip.Name}' has no recipe; it stays silent");
        }
        _clips[clip.Name] = voices;
        return voices;
    }

    private void StartMusic(ClipVoices voices, float volume)
    {
        _waitingMusic = null;
        _music = voices;
        Raylib.SetSoundVolume(voices.Main, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voices.Main);
    }

    private static short[] Samples(SoundRecipe recipe)
    {
        var samples = new short[SoundSynth.SampleCount(recipe)];
        SoundSynth.Render(recipe, samples);
        return samples;
    }

    private static ClipVoices Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.DefaultSampleRate, SampleSize = 16, Channels = 1, Data = data };
            return new ClipVoices(Raylib.LoadSoundFromWave(wave));
        }
    }

    private sealed class ClipVoices
    {
        private readonly Sound[] _aliases = new Sound[VoicesPerClip - 1];
        private int _next;

        public ClipVoices(Sound main)
        {
            Main = main;
            for (var i = 0; i < _aliases.Length; i++) _aliases[i] = Raylib.LoadSoundAlias(main);
        }

        public Sound Main { get; }

        /// <summary>A voice that is free, or else the one that started longest ago.</summary>
        public Sound Next()
        {
            for (var i = 0; i < _aliases.Length; i++)
            {
                var candidate = _aliases[(_next + i) % _aliases.Length];
                if (!Raylib.IsSoundPlaying(candidate))
                {
                    _next = (_next + i + 1) % _aliases.Length;
                    return candidate;
                }
            }

            var oldest = _aliases[_next];
            _next = (_next + 1) % _aliases.Length;
            return oldest;
        }

        public void Unload()
        {
            foreach (var alias in _aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(Main);
        }
    }
}
