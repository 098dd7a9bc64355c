namespace MergeArena.Game;

/// <summary>
/// Plays the game's sound effects and owns the music channel. Requests of a frame are collected and
/// played together late in the frame; a play mode drops repeats of one effect.
/// </summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public const string MUSIC_ENABLED_KEY = "PLAYER_MUSIC_ENABLED";
    public const string SOUND_ENABLED_KEY = "PLAYER_SOUND_ENABLED";

    private static readonly int FlagCount = Enum.GetValues<FxType>().Length + 1;
    private readonly AudioClip?[] _fxAudioClips = new AudioClip?[FlagCount];
    private readonly List<FxRequest> _fxQueue = new();

    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public List<AudioClip> clips = new();

    private float[] inPlayingTimeFlags = Array.Empty<float>();
    private int[] inPlayingFrameFlags = Array.Empty<int>();
    private bool soundEnabled;

    private static ISettingsStore Store => GameHost.Current!.Store;

    public bool MusicEnabled
    {
        get => Store.GetInt(MUSIC_ENABLED_KEY, 1) == 1;
        set
        {
            Store.SetInt(MUSIC_ENABLED_KEY, value ? 1 : 0);
            if (!musicAudioSource.IsAlive()) return;
            if (value) musicAudioSource.Play();
            else musicAudioSource.Stop();
        }
    }

    public bool SoundEnabled
    {
        get => Store.GetInt(SOUND_ENABLED_KEY, 1) == 1;
        set => Store.SetInt(SOUND_ENABLED_KEY, value ? 1 : 0);
    }

    /// <summary>The queue of this frame, for tests.</summary>
    internal IReadOnlyList<FxRequest> Queue => _fxQueue;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        soundEnabled = SoundEnabled;
        // The music channel follows the sound switch here, not the music one.
        if (fxAudioSource.IsAlive()) fxAudioSource.Enabled = soundEnabled;
        if (musicAudioSource.IsAlive()) musicAudioSource.Enabled = soundEnabled;
        inPlayingTimeFlags = new float[FlagCount];
        inPlayingFrameFlags = new int[FlagCount];
        foreach (var clip in clips)
        {
            if (!Enum.TryParse<FxType>(clip.Name.ToUpperInvariant(), out var type) || !Enum.IsDefined(type))
            {
                Logs.W("Sound clip is not an effect: " + clip.Name);
                continue;
            }

            if (_fxAudioClips[(int)type] is not null)
            {
                Logs.W("Two sound clips for one effect: " + clip.Name);
                continue;
            }

            _fxAudioClips[(int)type] = clip;
        }
    }

    /// <summary>The music plays from the first frame while its switch is on.</summary>
    protected override void Start()
    {
        if (MusicEnabled && musicAudioSource.IsAlive()) musicAudioSource.Play();
    }

    public AudioClip? GetClip(FxType fxType) => (int)fxType is >= 0 and < 55 ? _fxAudioClips[(int)fxType] : null;

    /// <summary>Requests an effect; it plays late in this frame unless its mode drops it.</summary>
    public void Play(FxType fxType, FxPlayMode mode, float volume, float pitch)
    {
        var settingsOn = !GameSettings.Instance.IsAlive() || GameSettings.Instance.SoundEnabled;
        if (!settingsOn || !soundEnabled || fxType == FxType.NONE) return;
        var clip = GetClip(fxType);
        if (clip is null)
        {
            Logs.W("Requested clip not found: " + fxType);
            return;
        }

        var index = (int)fxType;
        var frame = Time.FrameCount;
        var now = Time.GameTime;
        if (mode == FxPlayMode.FRAME && inPlayingFrameFlags[index] == frame) return;
        if (mode == FxPlayMode.SINGLE && now - inPlayingTimeFlags[index] < clip.Length) return;
        inPlayingTimeFlags[index] = now;
        inPlayingFrameFlags[index] = frame;
        _fxQueue.Add(new FxRequest(clip, fxType, volume, pitch));
    }

    /// <summary>Static form for callers that may run without an audio manager (tests, start-up).</summary>
    public static void PlayFx(FxType fxType, FxPlayMode mode = FxPlayMode.FRAME, float volume = 1f, float pitch = 1f)
    {
        if (Instance.IsAlive()) Instance.Play(fxType, mode, volume, pitch);
    }

    protected override void LateUpdate()
    {
        if (_fxQueue.Count == 0) return;
        foreach (var request in _fxQueue)
        {
            if (!fxAudioSource.IsAlive()) break;
            // The pitch is a setting of the whole channel, so it also bends one-shots still sounding.
            fxAudioSource.Pitch = request.pitch;
            fxAudioSource.PlayOneShot(request.clip, request.volume);
        }

        _fxQueue.Clear();
    }
}
