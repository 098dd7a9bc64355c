namespace MergeArena.Engine;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> into mono samples. Pure and deterministic (noise comes from
/// a fixed-seed generator), so a recipe always sounds the same and can be checked without a device.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>How many samples the recipe fills at <paramref name="sampleRate"/>.</summary>
    public static int SampleCount(SoundRecipe recipe, int sampleRate = DefaultSampleRate) =>
        (int)MathF.Ceiling(Math.Max(0f, recipe.Length) * sampleRate);

    /// <summary>The recipe as floats in [-1, 1].</summary>
    public static float[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[SampleCount(recipe, sampleRate)];
        Mix(recipe, samples, sampleRate);
        return samples;
    }

    /// <summary>The recipe as signed 16-bit samples, the layout an audio device takes as it is.</summary>
    public static void Render(SoundRecipe recipe, Span<short> destination, int sampleRate = DefaultSampleRate)
    {
        var samples = Render(recipe, sampleRate);
        var n = Math.Min(samples.Length, destination.Length);
        for (var i = 0; i < n; i++) destination[i] = (short)MathF.Round(samples[i] * short.MaxValue);
        destination[n..].Clear();
    }

    private static void Mix(SoundRecipe recipe, float[] samples, int sampleRate)
    {
        var seed = 0x9E3779B9u;
        foreach (var voice in recipe.Voices) AddVoice(voice, samples, sampleRate, seed++);

        // Voices are summed, so loud chords would clip; a soft knee keeps them in range without a hard edge.
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]);
    }

    private static void AddVoice(SoundVoice v, float[] samples, int sampleRate, uint seed)
    {
        if (v.Duration <= 0f || v.Gain == 0f) return;
        var first = Math.Max(0, (int)MathF.Round(v.Start * sampleRate));
        var count = (int)MathF.Round(v.Duration * sampleRate);
        var last = Math.Min(samples.Length, first + count);
        var phase = 0.0;
        var noise = seed;
        var held = 0f;
        for (var i = first; i < last; i++)
        {
            var t = (i - first) / (float)sampleRate;
            var progress = t / v.Duration;
            var hz = Glide(v.StartHz, v.EndHz, progress);
            if (v.VibratoHz > 0f) hz *= 1f + v.VibratoDepth * MathF.Sin(2f * MathF.PI * v.VibratoHz * t);

            var previousPhase = phase;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);

            float s;
            if (v.Wave == Waveform.Noise)
            {
                // Pitched noise: a new random level each time the phase wraps; white noise when no pitch is given.
                if (hz <= 0f || phase < previousPhase) held = NextNoise(ref noise);
                s = held;
            }
            else
            {
                s = Oscillator(v.Wave, (float)phase);
            }

            samples[i] += s * v.Gain * Envelope(v, t);
        }
    }

    // Exponential glides sound even to the ear; a glide to or from zero falls back to a straight line.
    private static float Glide(float from, float to, float progress) =>
        from > 0f && to > 0f ? from * MathF.Pow(to / from, progress) : from + (to - from) * progress;

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => 0f,
    };

    private static float Envelope(SoundVoice v, float t)
    {
        var attack = v.Attack > 0f ? Math.Min(1f, t / v.Attack) : 1f;
        var left = v.Duration - t;
        var release = v.Release > 0f ? Math.Clamp(left / v.Release, 0f, 1f) : 1f;
        return Math.Min(attack, release);
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
