namespace MergeArena.Engine;

/// <summary>What plays sound: the desktop's audio device, or a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device; the game then runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a clip once; one-shots overlap.</summary>
    void PlayOneShot(AudioClip clip, float volume, float pitch);

    void PlayMusic(AudioClip clip, float volume, bool loop);

    void StopMusic();
}

/// <summary>Plays nothing and remembers what it was asked, for tests and for machines without sound.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<(string Clip, float Volume, float Pitch)> OneShots { get; } = new();

    public string? Music { get; private set; }

    public bool IsAvailable => true;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) => OneShots.Add((clip.Name, volume, pitch));

    public void PlayMusic(AudioClip clip, float volume, bool loop) => Music = clip.Name;

    public void StopMusic() => Music = null;
}

/// <summary>A device that plays nothing and keeps nothing: for runs that measure a frame's cost.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => true;

    public void PlayOneShot(AudioClip clip, float volume, float pitch) { }

    public void PlayMusic(AudioClip clip, float volume, bool loop) { }

    public void StopMusic() { }
}
