/*
 * Checks the samples that SoundSynth renders from recipes of voices, without a game host. Pitch is
 * measured by counting upward zero crossings with RisingCrossings, since a wave crosses once per
 * cycle whatever its shape or loudness. The other tests look at length, silence, level and
 * repeatability. The low sample rate keeps the arrays small.
 */
namespace MergeArena.Engine.Tests.Audio;

public class SoundSynthTests
{
    private const int Rate = 8000;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_its_pitch(Waveform wave)
    {
        var samples = SoundSynth.Render(new SoundRecipe(new SoundVoice(wave, 440, 440, 0, 1f, Attack: 0, Release: 0)), Rate);

        Assert.InRange(RisingCrossings(samples, 0, samples.Length), 436, 444);
    }

    [Fact]
    public void A_voice_sounds_only_between_its_start_and_end()
    {
        var recipe = new SoundRecipe(new SoundVoice(Waveform.Square, 300, 300, 0.1f, 0.1f, Attack: 0, Release: 0));

        var samples = SoundSynth.Render(recipe, Rate);

        Assert.Equal((int)(0.2f * Rate), samples.Length);
        Assert.All(samples[..(int)(0.1f * Rate)], s => Assert.Equal(0f, s));
        Assert.Contains(samples[(int)(0.1f * Rate)..], s => Math.Abs(s) > 0.3f);
    }

    [Fact]
    public void The_envelope_rises_from_silence_and_falls_back_to_it()
    {
        // A square wave sits at full level all along, so quiet samples at the ends can only come
        // from the envelope. The attack spans 400 samples, so a linear ramp has sample 1 at about
        // 0.002.
        var samples = SoundSynth.Render(new SoundRecipe(new SoundVoice(Waveform.Square, 200, 200, 0, 0.5f, Gain: 0.8f, Attack: 0.05f, Release: 0.1f)), Rate);

        Assert.True(Math.Abs(samples[1]) < 0.05f);
        Assert.True(Math.Abs(samples[^1]) < 0.05f);
        Assert.Contains(samples, s => Math.Abs(s) > 0.6f);
    }

    [Fact]
    public void A_glide_moves_the_pitch_from_start_to_end()
    {
        var samples = SoundSynth.Render(new SoundRecipe(new SoundVoice(Waveform.Sine, 200, 800, 0, 1f, Attack: 0, Release: 0)), Rate);

        // A linear glide averages 230 Hz in the first tenth and 770 Hz in the last, giving 23 and
        // 77 cycles; one with an even pitch ratio gives about 21 and 75, which also fits.
        var first = RisingCrossings(samples, 0, Rate / 10);
        var last = RisingCrossings(samples, Rate * 9 / 10, Rate);
        Assert.InRange(first, 18, 24);
        Assert.InRange(last, 74, 82);
    }

    [Fact]
    public void Loud_chords_stay_in_range_and_noise_is_the_same_every_time()
    {
        // Three voices at full gain can add up to 3, so the mix has to be limited to stay within
        // 1.
        var recipe = new SoundRecipe(
            new SoundVoice(Waveform.Square, 100, 100, 0, 0.3f, Gain: 1f),
            new SoundVoice(Waveform.Saw, 150, 150, 0, 0.3f, Gain: 1f),
            new SoundVoice(Waveform.Noise, 0, 0, 0, 0.3f, Gain: 1f));

        var a = SoundSynth.Render(recipe, Rate);
        var b = SoundSynth.Render(recipe, Rate);
        var pcm = new short[a.Length + 10];
        SoundSynth.Render(recipe, pcm, Rate);

        Assert.Equal(a, b);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal((short)MathF.Round(a[100] * short.MaxValue), pcm[100]);
        Assert.All(pcm[a.Length..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void An_empty_recipe_is_no_samples()
    {
        Assert.Empty(SoundSynth.Render(new SoundRecipe(), Rate));
    }

    private static int RisingCrossings(float[] samples, int from, int to)
    {
        var count = 0;
        // Starts at 1 at the earliest because each step looks one sample back. A sample of exactly
        // zero counts as risen, so -0.2, 0, 0.3 is one crossing, and leading silence adds none.
        for (var i = Math.Max(1, from); i < to; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }
}
