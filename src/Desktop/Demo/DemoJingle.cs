using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>The demo greets with a short rising chime, so a run with a sound device plays a synthesised clip.</summary>
internal sealed class DemoJingle : Component
{
    private static readonly SoundRecipe Chime = new(
        new SoundVoice(Waveform.Triangle, 523f, 523f, 0f, 0.16f, 0.4f),
        new SoundVoice(Waveform.Triangle, 659f, 659f, 0.1f, 0.16f, 0.4f),
        new SoundVoice(Waveform.Triangle, 784f, 784f, 0.2f, 0.3f, 0.45f, Release: 0.2f),
        new SoundVoice(Waveform.Sine, 1568f, 1568f, 0.2f, 0.3f, 0.12f, Release: 0.25f));

    public static readonly AudioClip Clip = new("demo_chime", Chime.Length, Chime);

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source.IsAlive()) source.PlayOneShot(Clip);
    }
}
