namespace MergeArena.Engine;

/// <summary>A sound by name and length. How it sounds is the backend's business: it renders the recipe.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, SoundRecipe? recipe = null)
    {
        Name = name;
        Length = length;
        Recipe = recipe;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public SoundRecipe? Recipe { get; }

    public override string ToString() => Name;
}

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>One voice of a synthesised sound: a tone or noise with a pitch glide and an envelope.</summary>
public sealed record SoundVoice(
    Waveform Wave,
    float StartHz,
    float EndHz,
    float Start,
    float Duration,
    float Gain = 0.5f,
    float Attack = 0.005f,
    float Release = 0.05f,
    float VibratoHz = 0f,
    float VibratoDepth = 0f);

/// <summary>A sound made in code: its voices are mixed; its length is where the last voice ends.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(params SoundVoice[] voices) => Voices = voices;

    public IReadOnlyList<SoundVoice> Voices { get; }

    public float Length
    {
        get
        {
            var end = 0f;
            foreach (var v in Voices) end = Math.Max(end, v.Start + v.Duration);
            return end;
        }
    }
}
