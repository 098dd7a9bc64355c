namespace MergeArena.Engine;

/// <summary>A sound channel on a scene object: volume, pitch, one-shots, and a looping clip for music.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The pitch of the one-shots started from now on; those already sounding keep theirs.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        GameHost.Require().Audio.PlayOneShot(clip, Volume * volumeScale, Pitch);
    }

    /// <summary>Plays <see cref="Clip"/> as the music of the game.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        GameHost.Require().Audio.PlayMusic(Clip, Volume, Loop);
        IsPlaying = true;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        GameHost.Current?.Audio.StopMusic();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
